namespace Quillmere.Engine;

/// <summary>The scene's UI: canvases, pointer routing and focus (engine/UI).</summary>
public sealed partial class Scene
{
    UiSystem? ui;

    public UiSystem Ui => ui ??= new UiSystem(this);

    partial void InitUi() => ui = new UiSystem(this);

    partial void RunUiEvents()
    {
        try { Ui.RunEvents(); }
        catch (Exception e) { Log.Exception(e, "UI events"); }
    }

    partial void UnloadUi() => ui?.Unload();
}
