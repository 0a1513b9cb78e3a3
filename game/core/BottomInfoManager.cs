using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The interaction prompts: the bottom one for "interact" (E) and the middle one for "interact2" (F). They have no
/// timer; the interaction ray closes them when the view leaves the object.
/// </summary>
public sealed class BottomInfoManager : Component
{
    // one per running game: the slot lives in the engine context
    public static BottomInfoManager? Instance
    {
        get => SceneSingleton<BottomInfoManager>.Value;
        set => SceneSingleton<BottomInfoManager>.Value = value;
    }

    public Transform? bottomInfo;
    public Transform? midInfo;
    public Text? bottomInfoTxt;
    public Text? midInfoTxt;
    public VerticalLayoutGroup? verticalLayout;
    public VerticalLayoutGroup? verticalLayout2;
    public Ease myEase = Ease.OutBack;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows <paramref name="content"/> in the bottom prompt; <paramref name="key"/> names the control and is not shown.</summary>
    public void OpenBottomInfo(string key, string content) => Open(bottomInfo, bottomInfoTxt, verticalLayout, content);

    /// <summary>The same on the middle prompt.</summary>
    public void OpenBottomInfo2(string key, string content) => Open(midInfo, midInfoTxt, verticalLayout2, content);

    public void CloseBottomInfo() => bottomInfo?.TweenScale(0f, 0.2f).SetEase(Ease.Linear);

    public void CloseMidInfo() => midInfo?.TweenScale(0f, 0.2f).SetEase(Ease.Linear);

    void Open(Transform? panel, Text? text, VerticalLayoutGroup? layout, string content)
    {
        panel?.TweenScale(1.2f, 0.2f).SetEase(myEase);
        if (text != null) text.Value = content ?? "";
        if (layout != null)
        {
            layout.Enabled = false;
            layout.Enabled = true;
        }
    }
}
