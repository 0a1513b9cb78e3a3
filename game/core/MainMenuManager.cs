using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The main menu: configures the store, offers Continue when a game was saved, starts a new game (wiping the
/// store but keeping the settings, then asking for the cafe name and the three game switches) and loads the
/// game scene through the loading screen.
/// </summary>
public sealed class MainMenuManager : Component
{
    public const string DefaultCafeName = "Quillmere";
    public const string CafeNameKey = "cafename";
    public const string FamilyKey = "family";
    public const string CharacterStatsKey = "characterstats";
    public const string SaboteurKey = "saboteur";
    public const string On = "on", Off = "off";

    const float PanelSeconds = 0.5f;

    public LoadingScreenManager? lsm;
    public Transform? optionPanel;
    public bool optionPanelIsOpened;
    public bool btndelay;
    public SceneObject? exitSurePanel;
    public Button? loadButton;
    public SceneObject? newGameSurePanel;
    public SettingMenu? settingMenu;
    public InputField? cafeNameInput;
    public SceneObject? cafeNamePanel;
    public SceneObject? rainObj;
    public ParticleEffect[] rainParticles = Array.Empty<ParticleEffect>();
    public bool cancelactive = true;

    protected override void Awake() => GameStore.Configure();

    protected override void OnEnable()
    {
        if (SaveStore.GetString("gamesaved") == "saved" && loadButton != null) loadButton.Interactable = true;
    }

    protected override void Start()
    {
        GameTime.TimeScale = 1f;
        rainObj?.SetActive(true);
        foreach (var p in rainParticles) p?.Play();
    }

    // a start-up path asked for by the host's flags, run once every panel of the menu has started
    Action<MainMenuManager>? requested;

    protected override void Update()
    {
        if (requested == null) return;
        var run = requested;
        requested = null;
        run(this);
    }

    /// <summary>Runs a start-up path on the menu of the current scene; without a menu the game scene loads directly.</summary>
    public static void Request(Action<MainMenuManager> path)
    {
        var menu = Runtime.CurrentScene.FindObjectOfType<MainMenuManager>();
        if (menu != null) { menu.requested = path; return; }
        if (Runtime.HasScene(GameScenes.MainScene)) LoadingScreen.Load(GameScenes.MainScene);
        else Log.Error($"no main menu and no '{GameScenes.MainScene}' to start");
    }

    /// <summary>New game, Yes when a saved game asks, Start with the name left empty.</summary>
    public void ScriptedNewGame()
    {
        bool asks = SaveStore.GetString("gamesaved") == "saved";
        PlayGame();
        if (asks) SureStartNewGame();
        cafeNameInput?.SetTextWithoutNotify("");
        StartGame();
    }

    /// <summary>Continue, when it is clickable.</summary>
    public void ScriptedContinue()
    {
        if (loadButton != null && !loadButton.IsInteractable())
        {
            Log.Warning("continue: there is no saved game; staying in the main menu");
            return;
        }
        LoadGame();
    }

    /// <summary>New game: asks first when a game is saved; otherwise wipes the store and asks for the cafe name.</summary>
    public void PlayGame()
    {
        if (SaveStore.GetString("gamesaved") == "saved")
        {
            newGameSurePanel?.SetActive(true);
            return;
        }
        cafeNamePanel?.SetActive(true);
        SaveStore.DeleteAll();
        settingMenu?.SaveOptionStatus();
    }

    /// <summary>The confirmation's yes: the saved game is gone from the file at once, whatever follows.</summary>
    public void SureStartNewGame()
    {
        SaveStore.DeleteAll();
        settingMenu?.SaveOptionStatus();
        cafeNamePanel?.SetActive(true);
        if (loadButton != null) loadButton.Interactable = false;
    }

    public void CancelNewGame() => newGameSurePanel?.SetActive(false);

    /// <summary>Stores the name (the default for an empty field) and the switches never touched as "on", then loads the game.</summary>
    public void StartGame()
    {
        string name = cafeNameInput?.Text ?? "";
        if (string.IsNullOrEmpty(name)) name = DefaultCafeName;
        SaveStore.SetString(CafeNameKey, name);
        foreach (var key in new[] { FamilyKey, CharacterStatsKey, SaboteurKey })
            if (!SaveStore.HasKey(key)) SaveStore.SetString(key, On);
        Load();
    }

    public void LoadGame() => Load();

    void Load()
    {
        if (lsm != null) lsm.Load(GameScenes.MainScene);
        else LoadingScreen.Load(GameScenes.MainScene);
    }

    public void Family(bool on) => SaveStore.SetString(FamilyKey, on ? On : Off);
    public void CharacterStats(bool on) => SaveStore.SetString(CharacterStatsKey, on ? On : Off);
    public void Saboteur(bool on) => SaveStore.SetString(SaboteurKey, on ? On : Off);

    /// <summary>Opens or closes the options panel by scaling it; a press while it moves is ignored.</summary>
    public void Options()
    {
        if (btndelay || optionPanel == null) return;
        btndelay = true;
        if (optionPanelIsOpened)
        {
            optionPanel.TweenScale(0f, PanelSeconds).SetEase(Ease.InBack).OnComplete(() =>
            {
                optionPanelIsOpened = false;
                btndelay = false;
            });
        }
        else
        {
            optionPanel.TweenScale(1f, PanelSeconds).SetEase(Ease.OutBack).OnComplete(() =>
            {
                optionPanelIsOpened = true;
                btndelay = false;
            });
        }
    }

    public void ExitGame()
    {
        exitSurePanel?.Transform.TweenScale(1f, PanelSeconds).SetEase(Ease.OutBack);
        cancelactive = true;
    }

    public void YesExit() => Runtime.Quit();

    public void NoClose()
    {
        if (!cancelactive) return;
        cancelactive = false;
        exitSurePanel?.Transform.TweenScale(0f, PanelSeconds).SetEase(Ease.InBack);
    }
}
