using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The player's own computer on a desk beside the counter: desk, chair, case with its fan, keyboard and mouse, the
/// monitor the interaction ray names ("playerComputer") with the desktop on its screen, the seat camera and the
/// points its moves run through; then the desktop on its screen and the seat's hints on the HUD (<see cref="BuildScreen"/>).
/// </summary>
internal static class DeskComputerBuilder
{
    public const string ItemTag = "playerComputer";
    /// <summary>The desktop's texture: the 1920×1080 desktop at this many pixels.</summary>
    public static readonly Vector2 ScreenPixels = new(1600, 900);

    const float DeskTop = 0.75f;
    // the screen's middle above the desk's foot and its face along the desk, and its size in metres (16:9)
    const float ScreenY = 1.2f, ScreenFace = 0.15f - 0.0275f;
    static readonly Vector2 ScreenSize = new(0.9f, 0.50625f);
    static readonly Color ChairColor = new(0.16f, 0.17f, 0.22f);
    static readonly Color Lit = new(0.3f, 0.85f, 1f);

    /// <summary>The desk in <paramref name="room"/> at a local position, facing +Z (the player sits on its -Z side).</summary>
    public static PlayerComputer Create(Transform room, Vector3 localPosition)
    {
        var desk = World.Group(room, "PlayerComputerDesk", localPosition);
        var d = desk.Transform;
        var top = World.Box(d, "Desk", new Vector3(0, DeskTop - 0.03f, 0.1f), new Vector3(1.5f, 0.06f, 0.75f), Palette.Wood);
        top.AddComponent<BoxCollider>();
        foreach (float x in new[] { -0.7f, 0.7f })
            World.Box(d, x < 0 ? "Leg L" : "Leg R", new Vector3(x, 0.35f, 0.1f), new Vector3(0.06f, 0.7f, 0.7f), Palette.Dark).AddComponent<BoxCollider>();

        var keyboard = World.Box(d, "Keyboard", new Vector3(-0.05f, DeskTop + 0.012f, -0.12f), new Vector3(0.45f, 0.024f, 0.15f), Palette.Dark);
        World.Glow(World.Box(keyboard.Transform, "Keys", new Vector3(0, 0.013f, 0), new Vector3(0.42f, 0.004f, 0.12f), new Color(0.2f, 0.22f, 0.3f)),
            Lit * 0.25f);
        World.Shape(d, "Mouse", ShapeKind.Sphere, new Vector3(0.33f, DeskTop + 0.015f, -0.12f), new Vector3(0.06f, 0.03f, 0.1f), Palette.Dark);

        var pcCase = World.Box(d, "Case", new Vector3(0.6f, DeskTop + 0.23f, 0.15f), new Vector3(0.22f, 0.46f, 0.45f), new Color(0.1f, 0.1f, 0.13f));
        pcCase.AddComponent<BoxCollider>();
        World.Glow(World.Box(pcCase.Transform, "Power light", new Vector3(-0.04f, 0.17f, -0.226f), new Vector3(0.02f, 0.02f, 0.005f), Lit), Lit);
        World.Glow(World.Box(pcCase.Transform, "Fan ring", new Vector3(0.111f, 0.05f, 0f), new Vector3(0.005f, 0.16f, 0.16f), new Color(0.4f, 0.2f, 0.7f)),
            new Color(0.35f, 0.15f, 0.6f));

        // the monitor: the ray names it, the pointer ray of the seat finds the computer on it
        var monitor = World.Group(d, "Monitor", new Vector3(0, 0, 0.15f));
        var m = monitor.Transform;
        World.Shape(m, "Stand", ShapeKind.Cylinder, new Vector3(0, DeskTop + 0.1f, 0.05f), new Vector3(0.06f, 0.2f, 0.06f), Palette.Dark);
        World.Box(m, "Foot", new Vector3(0, DeskTop + 0.01f, 0.05f), new Vector3(0.3f, 0.02f, 0.2f), Palette.Dark);
        var frameSize = new Vector3(ScreenSize.X + 0.06f, ScreenSize.Y + 0.06f, 0.05f);
        World.Box(m, "Frame", new Vector3(0, ScreenY, 0), frameSize, new Color(0.05f, 0.05f, 0.06f));
        World.Box(m, "Glass", new Vector3(0, ScreenY, -0.026f), new Vector3(ScreenSize.X, ScreenSize.Y, 0.002f), new Color(0.01f, 0.012f, 0.02f));
        Interactables.Make(monitor, ItemTag, Messages.ComputerName, new Vector3(0, ScreenY, 0), frameSize);
        var pc = monitor.AddComponent<PlayerComputer>();

        var chair = World.Group(d, "Chair", new Vector3(0, 0, -0.75f)).Transform;
        World.Box(chair, "Seat", new Vector3(0, 0.48f, 0), new Vector3(0.52f, 0.08f, 0.5f), ChairColor).AddComponent<BoxCollider>();
        World.Box(chair, "Back", new Vector3(0, 0.9f, -0.25f), new Vector3(0.52f, 0.72f, 0.07f), ChairColor).AddComponent<BoxCollider>();
        World.Shape(chair, "Post", ShapeKind.Cylinder, new Vector3(0, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.06f), Palette.Dark);

        // the seat's points: behind the chair's back, in front of the screen, close to it
        pc.chairPos = Point(d, "ChairPos", new Vector3(0, 1.24f, -1f), 6f);
        pc.lookPos = Point(d, "LookPos", new Vector3(0, ScreenY + 0.06f, ScreenFace - 0.8f), 4f);
        // the zoom keeps the seat's slight downward look (the free look turns back to it), so it sits a little higher
        // (it stops short of filling the view, so the HUD's corners stay off the window's title bar)
        pc.focusPos = Point(d, "FocusPos", new Vector3(0, ScreenY + 0.038f, ScreenFace - 0.54f), 4f);

        var camObj = new SceneObject("ComputerCamera", desk.Scene, d) { Tag = "MainCamera" };
        camObj.Transform.Position = pc.lookPos.Position;
        camObj.Transform.Rotation = pc.lookPos.Rotation;
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.NearClip = 0.03f;
        cam.Background = new Color(0.6f, 0.72f, 0.86f);
        cam.Enabled = false;
        pc.computerCamera = cam;
        var listener = camObj.AddComponent<AudioListener>();
        listener.Enabled = false;
        pc.myListener = listener;
        var look = camObj.AddComponent<RotateMoveCamera>();
        look.Camera = camObj;
        // the free look turns the camera about the desk's own axes, from the view in front of the screen
        look.xStartedValue = 0f;
        look.yStartedValue = -4f;
        pc.rotateMoveCamera = look;
        pc.myEase = Ease.InOutQuad;

        var fan = pcCase.AddComponent<AudioSource>();
        fan.Clip = AudioClip.Get("pcFan");
        fan.Loop = true;
        fan.SpatialBlend = 1f;
        fan.MaxDistance = 8f;
        fan.Volume = 0f;
        fan.Enabled = false;
        pc.mySource = fan;
        var force = pcCase.AddComponent<VolumeForce>();
        force.forcedVolume = 0.03f;
        force.forcedAudioSource = fan;
        force.Enabled = false;
        pc.caseVolumeForce = force;
        pc.btnClip = AudioClip.Get("pcPowerButton");
        pc.biosbeep = AudioClip.Get("pcBiosBeep");
        pc.beep = AudioClip.Get("pcBeep");

        // the desktop on the screen, read from the chair's side
        var screen = new SceneObject("DesktopCanvas", desk.Scene, m);
        screen.Transform.LocalPosition = new Vector3(0, ScreenY, -0.0275f);
        RectTransform.Of(screen);
        var canvas = screen.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldPixelSize = ScreenPixels;
        canvas.WorldScaleFactor = ScreenPixels.X / DesktopBuilder.Width;
        canvas.WorldSize = ScreenSize;
        canvas.EventCamera = cam;
        var raycaster = screen.AddComponent<GraphicRaycaster>();
        raycaster.Enabled = false;
        pc.myGraphicRaycaster = raycaster;
        var detector = screen.AddComponent<ComputerCanvas>();
        detector.pcCamera = cam;
        pc.computerCursorTriggerDetector = detector;
        return pc;
    }

    static Transform Point(Transform desk, string name, Vector3 localPosition, float pitchDown)
    {
        var p = World.Group(desk, name, localPosition).Transform;
        p.LocalEulerAngles = new Vector3(pitchDown, 0, 0);
        return p;
    }

    public sealed record Screen(DesktopBuilder.Parts Desktop, CursorManager Cursor);

    /// <summary>The desk computer's desktop with its pointer and the fruit slot app, and the seat's hints on the HUD.</summary>
    public static Screen BuildScreen(PlayerComputer pc, Transform hud)
    {
        Hints(hud, pc);

        var canvas = pc.computerCursorTriggerDetector!.GetComponent<Canvas>()!;
        var desktop = DesktopBuilder.Build(canvas, pc);
        var cursor = desktop.Canvas.SceneObject.AddComponent<CursorManager>();
        cursor.normal = "cursor_normal";
        cursor.click = "cursor_click";
        cursor.move = "cursor_move";

        var slot = FruitSlotBuilder.Create(desktop);
        desktop.Computer.fruitloopsound = slot.slotbgSource;
        // the volume slider starts full
        desktop.Computer.OnVolumeChanged(1f);
        return new Screen(desktop, cursor);
    }

    /// <summary>The seat's key hints over the HUD: switch on, stand up and zoom, scaled away until seated.</summary>
    static void Hints(Transform hud, PlayerComputer pc)
    {
        var bar = Ui.Panel(hud, "ExitComputerBar", new Vector2(860, 80), new Vector2(0, 26), Ui.BottomCenter, new Color(0.05f, 0.06f, 0.09f, 0.78f), 18f);
        bar.RaycastTarget = false;
        bar.Transform.LocalScale = Vector3.Zero;
        pc.exitComputerBar = bar.SceneObject;
        pc.exitComputerInfo = Hint(hud, "ExitComputerInfo", "X", Messages.ComputerHintStandUp, new Vector2(-230, 36));
        // the zoom hint is the eye's picture, its key and word beside it; the eye lights while zoomed in
        var eye = Ui.Panel(hud, "EyeInfo", new Vector2(52, 52), new Vector2(120, 40), Ui.BottomCenter, Color.white, 10f);
        eye.Sprite = "icon_eye";
        eye.RaycastTarget = false;
        var zoom = Hint(eye.Transform, "Key", "Z", Messages.ComputerHintZoom, new Vector2(66, 0), anchor: Ui.LeftMiddle);
        zoom.Transform.LocalScale = Vector3.One;
        eye.Transform.LocalScale = Vector3.Zero;
        pc.eyeInfo = eye;
        pc.normalEyeColor = Color.white;
        pc.focusedEyeColor = Ui.Accent;
        pc.spacebarInfo = Hint(hud, "SpacebarInfo", Messages.KeyNameSpace.English, Messages.ComputerHintSwitchOn, new Vector2(0, 150), keyWidth: 150);
    }

    static SceneObject Hint(Transform hud, string name, string key, Msg label, Vector2 position, float keyWidth = 56, Vector2? anchor = null)
    {
        var hint = Ui.Node(hud, name, new Vector2(360, 60), position, anchor ?? Ui.BottomCenter);
        var badge = Ui.Panel(hint.Transform, "Key", new Vector2(keyWidth, 52), Vector2.Zero, Ui.LeftMiddle, Ui.Accent, 10f);
        badge.RaycastTarget = false;
        var keyText = Ui.Label(badge.Transform, "Label", key, 30f, TextAnchor.MiddleCenter, new Color(0.1f, 0.08f, 0.02f));
        if (key == Messages.KeyNameSpace.English) Ui.Localize(keyText, Messages.KeyNameSpace);
        Ui.Label(hint.Transform, "Text", label, 32f, TextAnchor.MiddleLeft, Ui.Ink).RectTransform.Stretch(keyWidth + 14, 0, 0, 0);
        hint.Transform.LocalScale = Vector3.Zero;
        return hint.SceneObject;
    }
}
