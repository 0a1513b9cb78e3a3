using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The notice at the top of the screen: the game's usual way to say no, or that something happened.</summary>
public sealed class HeaderInfoManager : Component
{
    // one per running game: the slot lives in the engine context
    public static HeaderInfoManager? Instance
    {
        get => SceneSingleton<HeaderInfoManager>.Value;
        set => SceneSingleton<HeaderInfoManager>.Value = value;
    }

    public Transform? headerObj;
    public Text? headerTxt;
    public VerticalLayoutGroup? verticalLayout;
    public Ease myEase = Ease.OutBack;

    /// <summary>The notice on screen, empty when none.</summary>
    public string shownText = "";
    public bool isOpen;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows an already localised notice; a newer notice replaces it and restarts the wait.</summary>
    public void OpenHeaderInfo(string headerTxt, float showedTime)
    {
        headerObj?.TweenScale(1f, 0.5f).SetEase(myEase);
        shownText = headerTxt ?? "";
        isOpen = true;
        if (this.headerTxt != null) this.headerTxt.Value = shownText;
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
        isOpen = false;
        shownText = "";
        headerObj?.TweenScale(0f, 0.5f).SetEase(myEase);
    }
}
