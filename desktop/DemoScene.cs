/*
 * Builds a walkable demo scene entirely in code: a floor, coloured shapes, lights, fog, a sign,
 * smoke, music and a monitor with a working button. Register hands Build to the runtime under a
 * fixed name, and the runtime calls it with the scene to fill. Build makes its solids through
 * Shape and leaves the monitor to BuildMonitor. Two small components then run per frame: Spin
 * turns the green box, and FlyCamera turns input into the camera's rotation and position.
 */
using System.Numerics;
using Quillmere.Engine;
using EColor = Quillmere.Engine.Color;

namespace Quillmere.Desktop;

/// <summary>A small scene of our own, shown when the game registers no main menu: something to look at and walk around.</summary>
public static class DemoScene
{
    public const string Name = "HostDemo";

    public static void Register() => Runtime.RegisterScene(Name, Build);

    /// <summary>
    /// Creates an object with one ShapeRenderer. The position is local, so with a parent it is an
    /// offset in the parent's space, and without one it is a world position.
    /// </summary>
    static SceneObject Shape(Scene scene, string name, ShapeKind kind, Vector3 pos, Vector3 size, EColor color, Transform? parent = null)
    {
        var o = new SceneObject(name, scene, parent);
        o.Transform.LocalPosition = pos;
        var r = o.AddComponent<ShapeRenderer>();
        r.Kind = kind;
        r.Size = size;
        r.Color = color;
        return o;
    }

    static void Build(Scene scene)
    {
        // These settings are static rather than part of the scene, so they are reset first to keep
        // values from an earlier scene out of this one.
        RenderSettings.Reset();
        RenderSettings.Fog = true;
        // From the camera's start at z -4, the nearest pillar (z 2) is about 8 units away and
        // clear of the fog, while the last (z 46) is about 50 away and deep in it.
        RenderSettings.FogStart = 15;
        RenderSettings.FogEnd = 60;
        RenderSettings.FogColor = new EColor(0.62f, 0.7f, 0.8f);
        RenderSettings.AmbientColor = new EColor(0.35f, 0.37f, 0.42f);

        // Centred half its thickness below zero, so the top face lies at y = 0. The boxes standing
        // on it use half their height as y, such as 0.75 for the green box of height 1.5.
        Shape(scene, "Floor", ShapeKind.Box, new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), new EColor(0.42f, 0.44f, 0.4f));
        Shape(scene, "Red box", ShapeKind.Box, new Vector3(-2.5f, 0.5f, 3), Vector3.One, new EColor(0.85f, 0.2f, 0.18f));
        var green = Shape(scene, "Green box", ShapeKind.Box, new Vector3(0, 0.75f, 4), new Vector3(1.5f, 1.5f, 1.5f), new EColor(0.25f, 0.7f, 0.3f));
        green.AddComponent<Spin>();
        var outline = green.AddComponent<Outline>();
        outline.OutlineColor = new EColor(1f, 0.85f, 0.2f);
        Shape(scene, "Blue box", ShapeKind.Box, new Vector3(2.6f, 0.4f, 2.5f), new Vector3(0.8f, 0.8f, 0.8f), new EColor(0.2f, 0.35f, 0.85f));
        Shape(scene, "Sphere", ShapeKind.Sphere, new Vector3(-1.2f, 0.4f, 1.2f), new Vector3(0.8f, 0.8f, 0.8f), new EColor(0.9f, 0.9f, 0.92f));
        Shape(scene, "Cylinder", ShapeKind.Cylinder, new Vector3(1.3f, 0.5f, 1.2f), new Vector3(0.6f, 1f, 0.6f), new EColor(0.9f, 0.6f, 0.15f));
        Shape(scene, "Capsule", ShapeKind.Capsule, new Vector3(4f, 0.9f, 5f), new Vector3(0.6f, 1.8f, 0.6f), new EColor(0.55f, 0.4f, 0.7f));
        var lamp = Shape(scene, "Lamp", ShapeKind.Sphere, new Vector3(-3.5f, 2.2f, 5.5f), new Vector3(0.3f, 0.3f, 0.3f), new EColor(1f, 0.9f, 0.6f));
        // The keyword and the colour go together: one turns emission on for the lamp's material,
        // the other sets its glow.
        lamp.GetComponent<ShapeRenderer>()!.Material.EnableKeyword("_EMISSION");
        lamp.GetComponent<ShapeRenderer>()!.Material.SetColor("_EmissionColor", new EColor(1f, 0.85f, 0.5f));
        // The light sits on the lamp's own object, so it shines from the sphere's centre and moves
        // with it.
        var pl = lamp.AddComponent<Light>();
        pl.Kind = LightKind.Point;
        pl.Color = new EColor(1f, 0.8f, 0.5f);
        pl.Intensity = 1.5f;
        pl.Range = 7f;

        // a row of pillars towards the fog
        for (int i = 0; i < 12; i++)
            Shape(scene, $"Pillar {i}", ShapeKind.Box, new Vector3(-6, 1.5f, 2 + i * 4), new Vector3(0.5f, 3, 0.5f), EColor.HSVToRGB(i / 12f, 0.5f, 0.85f));

        var board = Shape(scene, "Sign board", ShapeKind.Box, new Vector3(0, 2.6f, 7), new Vector3(5.2f, 1.5f, 0.1f), new EColor(0.12f, 0.14f, 0.2f));
        var sign = new SceneObject("Sign", scene, board.Transform);
        // The board is 0.1 thick, so its face is at -0.05. The text sits 0.01 in front of it, on
        // the -Z side that faces the camera, and so is not hidden in the board.
        sign.Transform.LocalPosition = new Vector3(0, 0, -0.06f);
        var text = sign.AddComponent<WorldText>();
        text.Text = "Quillmere\nКомпьютерный клуб · 网吧";
        text.Height = 0.36f;
        text.Color = new EColor(1f, 0.95f, 0.8f);

        BuildMonitor(scene);

        var smoke = new SceneObject("Chimney smoke", scene);
        // Just above the blue box, whose top is at 0.4 + 0.4 = 0.8.
        smoke.Transform.Position = new Vector3(2.6f, 0.9f, 2.5f);
        var fx = smoke.AddComponent<ParticleEffect>();
        fx.Kind = ParticleKind.Smoke;
        fx.Rate = 12;
        fx.Radius = 0.6f;

        var sun = new SceneObject("Sun", scene);
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        var sl = sun.AddComponent<Light>();
        sl.Kind = LightKind.Directional;
        sl.Color = new EColor(1f, 0.96f, 0.88f);
        sl.Intensity = 0.9f;

        var cam = new SceneObject("Main Camera", scene) { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 1.7f, -4);
        // The pitch of 8 has to match FlyCamera's starting pitch. That component overwrites the
        // rotation from its own fields, so a different value here would be lost at its first
        // update.
        cam.Transform.EulerAngles = new Vector3(8, 0, 0);
        var c = cam.AddComponent<Camera>();
        c.Background = new EColor(0.55f, 0.68f, 0.85f);
        c.FieldOfView = 60;
        cam.AddComponent<FlyCamera>();
        cam.AddComponent<AudioListener>();
        var music = cam.AddComponent<AudioSource>();
        music.Clip = AudioClip.Get("menuMusic");
        music.Loop = true;
        music.Volume = 0.6f;
        music.PlayOnAwake = true;
    }

    /// <summary>A desk monitor whose screen is a world canvas with a clickable button, reached through the view ray.</summary>
    static void BuildMonitor(Scene scene)
    {
        // The stand and the screen are children of this box, so the turn of -25 degrees carries
        // them along and their offsets stay in the monitor's own axes.
        var monitor = Shape(scene, "Monitor", ShapeKind.Box, new Vector3(3.4f, 1.2f, 0.6f), new Vector3(1.1f, 0.7f, 0.06f), new EColor(0.08f, 0.08f, 0.1f));
        monitor.Transform.EulerAngles = new Vector3(0, -25, 0);
        // Its centre is 0.6 below the monitor's and it is 0.5 tall, so its top is at -0.35, which
        // is the monitor's lower edge.
        Shape(scene, "Monitor stand", ShapeKind.Cylinder, new Vector3(0, -0.6f, 0.05f), new Vector3(0.08f, 0.5f, 0.08f), new EColor(0.2f, 0.2f, 0.22f), monitor.Transform);

        var screen = new SceneObject("Screen", scene, monitor.Transform);
        // Half the monitor's depth is 0.03, so the canvas floats 0.005 in front of the face
        // instead of coinciding with it.
        screen.Transform.LocalPosition = new Vector3(0, 0, -0.035f);
        var canvas = screen.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        // Pixel size and world size share one ratio, 640 / 1.0 = 384 / 0.6 = 640 pixels per unit.
        // Changing one without the other would stretch the interface.
        canvas.WorldPixelSize = new Vector2(640, 384);
        canvas.WorldSize = new Vector2(1.0f, 0.6f);
        screen.AddComponent<GraphicRaycaster>();   // a world canvas takes the pointer only with one

        var bg = new SceneObject("Background", scene, screen.Transform);
        var bgRect = RectTransform.Of(bg);
        // Anchors at opposite corners with a zero SizeDelta make the rectangle exactly as large as
        // its parent. The button's label is laid out the same way.
        bgRect.AnchorMin = Vector2.Zero;
        bgRect.AnchorMax = Vector2.One;
        bgRect.SizeDelta = Vector2.Zero;
        bg.AddComponent<Image>().Color = new EColor(0.1f, 0.25f, 0.45f);

        var title = new SceneObject("Title", scene, screen.Transform);
        var titleRect = RectTransform.Of(title);
        titleRect.AnchoredPosition = new Vector2(0, 110);
        titleRect.SizeDelta = new Vector2(600, 80);
        var titleText = title.AddComponent<Text>();
        titleText.Value = "Cafe OS · 网吧 · Клуб";
        titleText.FontSize = 48;
        titleText.Color = EColor.white;
        titleText.Alignment = TextAnchor.MiddleCenter;

        var button = new SceneObject("Button", scene, screen.Transform);
        var buttonRect = RectTransform.Of(button);
        // The title and the button are 170 pixels apart vertically, more than the height of either
        // (80 and 90), so they do not overlap.
        buttonRect.AnchoredPosition = new Vector2(0, -60);
        buttonRect.SizeDelta = new Vector2(300, 90);
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Color = new EColor(0.95f, 0.7f, 0.2f);
        buttonImage.CornerRadius = 14;
        var b = button.AddComponent<Button>();
        b.TargetGraphic = buttonImage;
        var label = new SceneObject("Label", scene, button.Transform);
        var labelRect = RectTransform.Of(label);
        labelRect.AnchorMin = Vector2.Zero;
        labelRect.AnchorMax = Vector2.One;
        labelRect.SizeDelta = Vector2.Zero;
        var labelText = label.AddComponent<Text>();
        labelText.Value = "Click me";
        labelText.FontSize = 36;
        labelText.Alignment = TextAnchor.MiddleCenter;
        // A local captured by the listener, so each build of the scene starts its own count. It is
        // raised before formatting, so the first click shows "Clicked 1".
        int clicks = 0;
        b.OnClick.AddListener(() => labelText.Value = $"Clicked {++clicks}");
    }

    sealed class Spin : Component
    {
        /// <summary>
        /// Scaling by the frame time makes this 30 degrees a second at any frame rate, a full turn
        /// in 12 seconds.
        /// </summary>
        protected override void Update() => Transform.Rotate(new Vector3(0, 30f * GameTime.DeltaTime, 0));
    }

    /// <summary>Walk with the movement axes, look with the mouse; a click grabs the pointer and Esc frees it.</summary>
    sealed class FlyCamera : Component
    {
        /// <summary>
        /// The view angles are kept here rather than read back from the transform, which lets pitch
        /// be clamped as a plain number.
        /// </summary>
        float yaw, pitch = 8;

        protected override void Update()
        {
            // A click over the interface does not grab the pointer, so a button can be pressed
            // while the cursor is free.
            if (Screen.CursorVisible && Input.GetMouseButtonDown(0) && !UiSystem.IsPointerOverUi) Screen.CursorVisible = false;
            else if (!Screen.CursorVisible && VirtualInput.GetButtonDown("ESC")) Screen.CursorVisible = true;
            // the look axes are rates
            float turn = 75f * GameTime.DeltaTime;
            yaw += VirtualInput.GetAxis("MouseX") * turn;
            // At full axis, 75 degrees a second is 1.25 degrees in a frame of 1/60 s. Stopping at
            // 80 degrees also keeps the view off the vertical, where the flattened forward vector
            // below would have no length to normalise.
            pitch = Math.Clamp(pitch - VirtualInput.GetAxis("MouseY") * turn, -80f, 80f);
            Transform.EulerAngles = new Vector3(pitch, yaw, 0);
            // Forward is read after the new rotation is set, so movement follows this frame's
            // look. Dropping Y shortens the vector when looking up or down, and normalising
            // restores full walking speed.
            var flat = Vector3.Normalize(Transform.Forward with { Y = 0 });
            // Needs no normalising: without roll, the right vector is already level.
            var right = Transform.Right with { Y = 0 };
            var move = flat * VirtualInput.GetAxis("Vertical") + right * VirtualInput.GetAxis("Horizontal");
            // Four units a second along either axis. Both directions have no Y part, so the camera
            // keeps its starting height of 1.7.
            Transform.Position += move * 4f * GameTime.DeltaTime;
        }
    }
}
