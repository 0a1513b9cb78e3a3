/*
 * Builds the main menu scene in code and connects it to one MainMenuManager, which supplies the
 * button callbacks and holds the references to the panels. Build makes the manager first, then the
 * street with its camera, then a canvas for the menu column, dialogs and loading screen. Street
 * hands back the camera's quality component because the settings panel needs it, and gives the
 * manager the rain. Confirm and CafeNamePanel both start from Ui.Dialog, while Box, Glow and Lamp
 * make the scenery. The panels end up hidden, some by zero scale and others by being inactive, and
 * the manager's show and hide code has to match.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The "MainMenu" scene: a rainy night street before the cafe, and over it the title, Continue, New game,
/// Options and Quit, the two confirmations, the cafe-name panel with its three switches, the settings panel and
/// the loading screen.
/// </summary>
internal static class MainMenuBuilder
{
    static readonly Vector2 MenuButton = new(480, 92);
    static readonly Vector2 DialogButton = new(300, 84);

    public static void Build(Scene scene)
    {
        GameLayers.Register();
        // first, so the store is configured before anything else wakes up
        var manager = new SceneObject("MainMenuManager", scene).AddComponent<MainMenuManager>();
        // the buttons' click and hover sounds play through it
        HudBuilder.BuildAudio(scene);

        // Comes before the canvas because the settings panel below takes the returned camera
        // quality component; the call also sets the manager's rain fields.
        var camera = Street(scene, manager);

        var canvas = Ui.Canvas(scene, "MenuCanvas");
        var root = canvas.Transform;

        // the menu column on the left, the street stays in view on the right
        var column = Ui.Panel(root, "MenuColumn", new Vector2(700, 1080), Vector2.Zero, Ui.LeftMiddle, new Color(0.02f, 0.025f, 0.05f, 0.78f), 0f);
        // Pins the column to the left edge over the full height. With the anchors apart
        // vertically, a size delta of 0 means as tall as the parent, so the 1080 given above no
        // longer counts and only the width of 700 stays fixed.
        column.RectTransform.AnchorMin = Vector2.Zero;
        column.RectTransform.AnchorMax = new Vector2(0, 1);
        column.RectTransform.SizeDelta = new Vector2(700, 0);
        var col = column.Transform;
        Ui.Label(col, "Title", "Quillmere", 118f, TextAnchor.MiddleLeft, Ui.Accent)
            .RectTransform.Place(Ui.TopLeft, new Vector2(600, 150), new Vector2(96, -150));
        Ui.Label(col, "Tagline", Messages.MenuTagline, 34f, TextAnchor.MiddleLeft, Ui.Muted)
            .RectTransform.Place(Ui.TopLeft, new Vector2(560, 60), new Vector2(100, -292));

        var load = Ui.Button(col, "ContinueButton", Messages.MenuContinue, MenuButton, MenuPos(0), Ui.TopLeft, manager.LoadGame, primary: true);
        // Continue starts disabled, and the manager gets the button so that it can enable it.
        load.Interactable = false;
        manager.loadButton = load;
        var newGame = Ui.Button(col, "NewGameButton", Messages.MenuNewGame, MenuButton, MenuPos(1), Ui.TopLeft, manager.PlayGame);
        var options = Ui.Button(col, "OptionsButton", Messages.MenuOptions, MenuButton, MenuPos(2), Ui.TopLeft, manager.Options);
        var quit = Ui.Button(col, "QuitButton", Messages.MenuQuit, MenuButton, MenuPos(3), Ui.TopLeft, manager.ExitGame);
        foreach (var b in new[] { load, newGame, options, quit }) PointerFeedback.HoverGrow(b);

        // settings: shown and hidden by scale
        var settings = SettingsPanelBuilder.Build(root, gamescene: false, new[] { camera }, manager.Options);
        // Zero scale hides the panel but leaves its object active, so SetActive alone would not
        // bring it into view; the manager gets the transform, whose scale has to be restored.
        settings.Panel.Transform.LocalScale = Vector3.Zero;
        manager.optionPanel = settings.Panel.Transform;
        manager.settingMenu = settings.Menu;

        var (sure, _) = Confirm(root, "NewGameSurePanel", Messages.NewGameConfirm, manager.SureStartNewGame, manager.CancelNewGame);
        // Hidden by deactivation, unlike the quit confirmation below, which is hidden by scale.
        // Changing either one means changing how the manager shows it too.
        sure.SetActive(false);
        manager.newGameSurePanel = sure;

        CafeNamePanel(root, manager);

        var (exit, _) = Confirm(root, "ExitSurePanel", Messages.QuitConfirm, manager.YesExit, manager.NoClose);
        exit.Transform.LocalScale = Vector3.Zero;
        manager.exitSurePanel = exit;

        manager.lsm = LoadingPanel(root);
        // These run once the menu's controls exist; the sounds call receives only the scene, not
        // the individual buttons.
        PointerFeedback.TitleBar(settings.Window.RectTransform);
        PointerFeedback.Sounds(scene);
    }

    /// <summary>
    /// Position of the menu button in row i, counted from 0 and measured down from the column's top
    /// left: row 0 is at y -430 and row 3 at -778. The step of 116 leaves a gap of 24 between
    /// buttons 92 high.
    /// </summary>
    static Vector2 MenuPos(int i) => new(96, -430 - i * 116);

    /// <summary>
    /// Builds a yes/no question. The no action goes both to the dialog itself and to the No button,
    /// so it should only cancel. The layer is returned still showing, and each caller hides it in
    /// its own way.
    /// </summary>
    static (SceneObject layer, Image window) Confirm(Transform root, string name, Msg question, Action yes, Action no)
    {
        var (layer, window) = Ui.Dialog(root, name, new Vector2(900, 400), no);
        var w = window.Transform;
        var text = Ui.Label(w, "Question", question, 40f, TextAnchor.MiddleCenter);
        text.RectTransform.Place(Ui.TopCenter, new Vector2(780, 200), new Vector2(0, -40));
        // The centres are 340 apart and the buttons 300 wide, which leaves 40 between Yes and No.
        Ui.Button(w, "YesButton", Messages.Yes, DialogButton, new Vector2(-170, 56), Ui.BottomCenter, yes, primary: true);
        Ui.Button(w, "NoButton", Messages.No, DialogButton, new Vector2(170, 56), Ui.BottomCenter, no);
        return (layer, window);
    }

    static void CafeNamePanel(Transform root, MainMenuManager manager)
    {
        // No cancel action is passed here, unlike in Confirm.
        var (layer, window) = Ui.Dialog(root, "CafeNamePanel", new Vector2(1000, 760));
        var w = window.Transform;
        Ui.Label(w, "Title", Messages.CafeNameTitle, 54f, TextAnchor.MiddleCenter, Ui.Accent)
            .RectTransform.Place(Ui.TopCenter, new Vector2(880, 90), new Vector2(0, -40));
        manager.cafeNameInput = Ui.InputField(w, "CafeNameInput", Messages.CafeNamePlaceholder, new Vector2(800, 92), new Vector2(0, -160),
            Ui.TopCenter, characterLimit: 32);

        // One entry per switch: the object name's prefix, the label and the manager method that
        // receives the new value. The order here is the order on screen.
        var rows = new (string name, Msg label, Action<bool> set)[]
        {
            ("Family", Messages.SwitchFamily, manager.Family),
            ("CharacterStats", Messages.SwitchCharacterStats, manager.CharacterStats),
            ("Saboteur", Messages.SwitchSaboteurs, manager.Saboteur),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            // The rows land at -300, -396 and -492; a label is 64 high, so 32 stays free between
            // rows.
            float y = -300 - i * 96;
            Ui.Label(w, rows[i].name + "Label", rows[i].label, 36f).RectTransform.Place(Ui.TopLeft, new Vector2(600, 64), new Vector2(100, y));
            // Anchored to the window's top right, so the negative x moves it inwards, while the
            // label is measured from the left.
            Ui.Switch(w, rows[i].name + "Switch", true, new Vector2(-100, y - 6), new Vector2(1, 1), rows[i].set);
        }
        Ui.Button(w, "StartButton", Messages.StartGame, new Vector2(400, 92), new Vector2(0, 56), Ui.BottomCenter, manager.StartGame, primary: true);
        layer.SetActive(false);
        manager.cafeNamePanel = layer;
    }

    static LoadingScreenManager LoadingPanel(Transform root)
    {
        // The manager component sits on the parent object and only the child panel is switched off
        // below, so the component stays active while the screen is hidden.
        var lsm = new SceneObject("LoadingScreen", root.SceneObject.Scene, root).AddComponent<LoadingScreenManager>();
        var panel = Ui.Shade(lsm.Transform, "LoadingPanel", new Color(0.03f, 0.035f, 0.06f, 1f));
        Ui.Label(panel.Transform, "Title", "Quillmere", 96f, TextAnchor.MiddleCenter, Ui.Accent)
            .RectTransform.Place(Ui.Center, new Vector2(900, 140), new Vector2(0, 120));
        Ui.Label(panel.Transform, "Loading", Messages.Loading, 40f, TextAnchor.MiddleCenter, Ui.Muted)
            .RectTransform.Place(Ui.Center, new Vector2(900, 60), new Vector2(0, 0));
        lsm.progressBar = Ui.Bar(panel.Transform, "Progress", new Vector2(720, 18), new Vector2(0, -80), Ui.Center);
        lsm.loadingPanel = panel.SceneObject;
        panel.SceneObject.SetActive(false);
        return lsm;
    }

    /// <summary>The street behind the menu: wet asphalt, the cafe's lit front with its sign, two lamps and the rain.</summary>
    static CameraQuality Street(Scene scene, MainMenuManager manager)
    {
        // These settings are static, not owned by the scene, so the reset has to come before the
        // values below or it would wipe them.
        RenderSettings.Reset();
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.05f, 0.06f, 0.1f);
        RenderSettings.FogStart = 8f;
        RenderSettings.FogEnd = 45f;
        RenderSettings.AmbientColor = new Color(0.2f, 0.22f, 0.32f);

        var cam = new SceneObject("Main Camera", scene) { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(-1.2f, 1.55f, -5.5f);
        cam.Transform.EulerAngles = new Vector3(4f, 12f, 0);
        var c = cam.AddComponent<Camera>();
        c.Background = new Color(0.04f, 0.05f, 0.09f);
        c.FieldOfView = 58f;
        cam.AddComponent<AudioListener>();
        var quality = cam.AddComponent<CameraQuality>();

        var world = new SceneObject("Street", scene);
        // Positions are box centres: the road's top is at 0 and the pavement's at 0.12. The cafe's
        // front face is at z 9.5, and the windows and door reach from 9.4 to 9.5, so they stand
        // out from the wall instead of sharing its plane.
        Box(world, "Road", new Vector3(0, -0.05f, 2), new Vector3(60, 0.1f, 30), new Color(0.09f, 0.1f, 0.12f));
        Box(world, "Pavement", new Vector3(0, 0.06f, 7.5f), new Vector3(60, 0.12f, 4), new Color(0.25f, 0.25f, 0.27f));
        Box(world, "CafeFront", new Vector3(3.5f, 2.6f, 10), new Vector3(12, 5.2f, 1), new Color(0.36f, 0.3f, 0.27f));
        Box(world, "NextDoor", new Vector3(-8f, 3.4f, 11), new Vector3(8, 6.8f, 1), new Color(0.22f, 0.22f, 0.26f));
        Glow(Box(world, "Window left", new Vector3(0.4f, 1.7f, 9.45f), new Vector3(3.2f, 1.8f, 0.1f), new Color(0.1f, 0.25f, 0.5f)),
            new Color(0.15f, 0.4f, 0.85f));
        Glow(Box(world, "Window right", new Vector3(6.6f, 1.7f, 9.45f), new Vector3(3.2f, 1.8f, 0.1f), new Color(0.1f, 0.25f, 0.5f)),
            new Color(0.15f, 0.4f, 0.85f));
        Glow(Box(world, "Door", new Vector3(3.5f, 1.2f, 9.45f), new Vector3(1.6f, 2.4f, 0.1f), new Color(0.5f, 0.4f, 0.25f)),
            new Color(0.9f, 0.7f, 0.4f));
        var board = Box(world, "SignBoard", new Vector3(3.5f, 4.1f, 9.4f), new Vector3(6.4f, 1.2f, 0.15f), new Color(0.08f, 0.09f, 0.16f));
        var sign = new SceneObject("Sign", scene, board.Transform);
        // The board's face is 0.075 in front of its centre, so -0.1 puts the text 0.025 clear of
        // it, on the camera's side.
        sign.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        var text = sign.AddComponent<WorldText>();
        text.Text = MainMenuManager.DefaultCafeName;
        text.Height = 0.7f;
        text.Color = new Color(1f, 0.82f, 0.4f);
        Lamp(world, new Vector3(-2.5f, 0, 6.2f));
        Lamp(world, new Vector3(9.5f, 0, 6.2f));

        var rain = new SceneObject("Rain", scene);
        rain.Transform.Position = new Vector3(2f, 0, 6f);
        var fx = rain.AddComponent<ParticleEffect>();
        fx.Kind = ParticleKind.Rain;
        fx.PlayOnAwake = false;
        fx.Rate = 40f;
        fx.Radius = 0.7f;
        // the road's top: it lies under all of the rain and the eye
        fx.Ground = 0f;
        // The rain starts inactive and does not play on awake, so the manager has to activate the
        // object and start the effect.
        rain.SetActive(false);
        manager.rainObj = rain;
        manager.rainParticles = new[] { fx };
        return quality;
    }

    /// <summary>
    /// The size goes to the renderer and the transform's scale is left alone, so children such as
    /// the sign's text keep their offsets in world units.
    /// </summary>
    static SceneObject Box(SceneObject parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var o = new SceneObject(name, parent.Scene, parent.Transform);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<ShapeRenderer>();
        r.Kind = ShapeKind.Box;
        r.Size = size;
        r.Color = color;
        return o;
    }

    static void Glow(SceneObject o, Color emission)
    {
        // Needs a ShapeRenderer on the object, as Box adds; without one this line throws.
        var m = o.GetComponent<ShapeRenderer>()!.Material;
        m.SetColor("_EmissionColor", emission);
        m.EnableKeyword("_EMISSION");
    }

    /// <summary>
    /// Stands a lamp with its base at the given point. The light sits on the head, 4.4 up, and has
    /// no night switch attached, so it is lit from the start.
    /// </summary>
    static void Lamp(SceneObject parent, Vector3 foot)
    {
        Box(parent, "LampPost", foot + new Vector3(0, 2.2f, 0), new Vector3(0.14f, 4.4f, 0.14f), new Color(0.15f, 0.15f, 0.17f));
        var head = Box(parent, "LampHead", foot + new Vector3(0, 4.4f, 0), new Vector3(0.5f, 0.2f, 0.5f), new Color(1f, 0.9f, 0.65f));
        Glow(head, new Color(1f, 0.85f, 0.55f));
        var light = head.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.8f, 0.5f);
        light.Intensity = 1.6f;
        light.Range = 9f;
    }
}
