using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The notice in the middle of the screen (the policeman talks through it).</summary>
public sealed class MiddleInfoManager : Component
{
    // one per running game: the slot lives in the engine context
    public static MiddleInfoManager? Instance
    {
        get => SceneSingleton<MiddleInfoManager>.Value;
        set => SceneSingleton<MiddleInfoManager>.Value = value;
    }

    public Transform? headerObj;
    public Text? headerTxt;
    public VerticalLayoutGroup? verticalLayout;
    public Ease myEase = Ease.OutBack;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows an already localised notice; a newer notice replaces it and restarts the wait.</summary>
    public void OpenMiddleInfo(string headerTxt, float showedTime)
    {
        headerObj?.TweenScale(1f, 0.5f).SetEase(myEase);
        if (this.headerTxt != null) this.headerTxt.Value = headerTxt ?? "";
        CancelInvoke(nameof(CloseHeaderInfo));
        Invoke(nameof(CloseHeaderInfo), showedTime + 0.5f);
        // the panel takes the new text's size at once
        if (verticalLayout != null)
        {
            verticalLayout.Enabled = false;
            verticalLayout.Enabled = true;
        }
    }

    public void CloseHeaderInfo()
    {
        headerObj?.TweenScale(0f, 0.5f).SetEase(myEase);
    }
}
