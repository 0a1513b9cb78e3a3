using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Desktop;

/// <summary>When a binding applies: always, while the pointer is captured for looking, or while it is free (panels, seats).</summary>
public enum InputContext { Any, Looking, Pointer }

/// <summary>Whether a name is one of the on-screen layer's virtual controls or one of the engine's named inputs.</summary>
public enum BindTarget { Virtual, Engine }

public enum MouseAxis { X, Y }

/// <summary>
/// A button bound to a key or a mouse button (0 left, 1 right, 2 middle), with what it does for the keys table.
/// A binding whose action the game does not have yet stays off the table (<paramref name="Listed"/>).
/// </summary>
public readonly record struct ButtonBinding(string Name, BindTarget Target, InputContext Context, Key Key, Msg Label, int MouseButton = -1, bool Listed = true)
{
    /// <summary>The key's or mouse button's name in the current language.</summary>
    public string Source => MouseButton >= 0 ? MouseButtonName(MouseButton) : KeyBindings.KeyName(Key);

    static string MouseButtonName(int b) =>
        (b switch { 0 => Messages.KeyNameLeftMouse, 1 => Messages.KeyNameRightMouse, _ => Messages.KeyNameMiddleMouse }).Text;
}

/// <summary>
/// An axis driven by two pairs of keys (−1 … +1). The player's walking axes (<paramref name="Walks"/>) give the
/// walking value forward and the full value only with the run modifier held.
/// </summary>
public readonly record struct KeyAxisBinding(string Name, BindTarget Target, Key Negative, Key Positive, Key AltNegative, Key AltPositive, bool Walks = false);

/// <summary>
/// An axis driven by the mouse's motion while it is captured: per frame (the engine's axes, like a mouse's delta)
/// or as a rate (the on-screen look pad, which the game turns by per second).
/// </summary>
public readonly record struct MouseAxisBinding(string Name, BindTarget Target, MouseAxis Axis, bool Rate = false);

/// <summary>
/// The one table from keyboard and mouse to the game's named buttons and axes (the README's key table lists it).
/// </summary>
public static class KeyBindings
{
    /// <summary>Per-frame mouse axes: units per pixel of motion.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    /// <summary>
    /// Look-pad rate per pixel per second: the frame's motion divided by the frame's time, so the game's
    /// rate × frame time gives back the motion and a pixel turns the view by the same angle at any frame rate
    /// (0.125° at the default sensitivity).
    /// </summary>
    public const float LookRatePerPixel = 1f / 600f;

    /// <summary>
    /// The mouse button that, held while the pointer is free, turns the seat's view: the engine's per-frame mouse
    /// axes then follow the pointer's motion. Only while held, so the pointer can travel to the desktop's buttons
    /// without pulling the screen away from under it.
    /// </summary>
    public const int TurnButton = 1;

    /// <summary>Forward on the walking axes without the run modifier: below the game's run threshold (0.8).</summary>
    public const float WalkValue = 0.5f;

    /// <summary>Held with forward, the walking axes give their full value: the player runs.</summary>
    public static readonly Key[] RunModifiers = { Key.LeftShift, Key.RightShift };

    public static readonly ButtonBinding[] Buttons =
    {
        new("ESC", BindTarget.Virtual, InputContext.Any, Key.Escape, Messages.KeyBack),
        new("backpack", BindTarget.Virtual, InputContext.Any, Key.Tab, Messages.KeyBackpack),
        new("map", BindTarget.Virtual, InputContext.Any, Key.M, Messages.KeyMap),
        new("skill", BindTarget.Virtual, InputContext.Any, Key.K, Messages.KeySkills),
        new("interact", BindTarget.Virtual, InputContext.Any, Key.E, Messages.KeyInteract),
        new("interact2", BindTarget.Virtual, InputContext.Any, Key.F, Messages.KeyInteract2),
        // the tutorial's button, which the captured pointer cannot reach while walking
        new(HudBuilder.TutorialNextButton, BindTarget.Virtual, InputContext.Any, Key.N, Messages.KeyTutorialNext),

        new("attack", BindTarget.Virtual, InputContext.Looking, Key.None, Messages.KeyAttack, MouseButton: 0),
        new("punch", BindTarget.Virtual, InputContext.Looking, Key.None, Messages.KeyPunch, MouseButton: 1),
        new("finger", BindTarget.Virtual, InputContext.Looking, Key.G, Messages.KeyFinger),
        new("build", BindTarget.Virtual, InputContext.Looking, Key.B, Messages.KeyBuild),
        new("buildcompleted", BindTarget.Virtual, InputContext.Looking, Key.Enter, Messages.KeyPlace),
        new("cancelbuild", BindTarget.Virtual, InputContext.Looking, Key.C, Messages.KeyCancelBuild),
        new("leftrotate", BindTarget.Virtual, InputContext.Looking, Key.Q, Messages.KeyRotateLeft),
        new("rightrotate", BindTarget.Virtual, InputContext.Looking, Key.R, Messages.KeyRotateRight),
        new("calculate", BindTarget.Virtual, InputContext.Looking, Key.V, Messages.KeyMeasure),
        new("takedmoney", BindTarget.Virtual, InputContext.Looking, Key.T, Messages.KeyTakeMoney),
        new("jump", BindTarget.Virtual, InputContext.Looking, Key.Space, Messages.KeyJump),
        new("crouch", BindTarget.Virtual, InputContext.Looking, Key.LeftControl, Messages.KeyCrouch),

        new("exitcomputer", BindTarget.Virtual, InputContext.Pointer, Key.X, Messages.KeyExitSeat),
        new("focus", BindTarget.Virtual, InputContext.Pointer, Key.Z, Messages.KeyFocus),
        new("spacebutton", BindTarget.Virtual, InputContext.Pointer, Key.Space, Messages.KeyComputerOn),

        // the in-game role-playing game runs on the computer; its keys stay clear of everything else
        new("mmoattack1", BindTarget.Engine, InputContext.Any, Key.Alpha1, Messages.KeyRpgAttack, Listed: false),
        new("mmoattack2", BindTarget.Engine, InputContext.Any, Key.Alpha2, Messages.KeyRpgCombo, Listed: false),
        new("mmojump", BindTarget.Engine, InputContext.Any, Key.J, Messages.KeyRpgJump, Listed: false),
        new("mmoroll", BindTarget.Virtual, InputContext.Any, Key.L, Messages.KeyRpgRoll, Listed: false),
        new("mmopotion", BindTarget.Virtual, InputContext.Any, Key.P, Messages.KeyRpgPotion, Listed: false),
        new("mmointeract", BindTarget.Virtual, InputContext.Any, Key.I, Messages.KeyRpgInteract, Listed: false),
    };

    public static readonly KeyAxisBinding[] KeyAxes =
    {
        new("Horizontal", BindTarget.Virtual, Key.A, Key.D, Key.Left, Key.Right, Walks: true),
        new("Vertical", BindTarget.Virtual, Key.S, Key.W, Key.Down, Key.Up, Walks: true),
        new("Horizontal", BindTarget.Engine, Key.A, Key.D, Key.Left, Key.Right),
        new("Vertical", BindTarget.Engine, Key.S, Key.W, Key.Down, Key.Up),
        new("MMOVertical", BindTarget.Virtual, Key.S, Key.W, Key.Down, Key.Up),
        new("MMOHorizontal", BindTarget.Engine, Key.A, Key.D, Key.Left, Key.Right),
    };

    public static readonly MouseAxisBinding[] MouseAxes =
    {
        new("MouseX", BindTarget.Virtual, MouseAxis.X, Rate: true),
        new("MouseY", BindTarget.Virtual, MouseAxis.Y, Rate: true),
        new("Mouse X", BindTarget.Engine, MouseAxis.X),
        new("Mouse Y", BindTarget.Engine, MouseAxis.Y),
    };

    public static bool Applies(InputContext binding, InputContext now) => binding == InputContext.Any || binding == now;

    /// <summary>Whether two contexts can be in force at once.</summary>
    public static bool Overlap(InputContext a, InputContext b) => a == InputContext.Any || b == InputContext.Any || a == b;

    /// <summary>
    /// Held state of every bound button in a context; buttons of the other context read as released, and so do
    /// the keyboard's while a text field takes the keys.
    /// </summary>
    public static IEnumerable<(ButtonBinding binding, bool held)> EvaluateButtons(InputContext now, Func<Key, bool> keyHeld, Func<int, bool> mouseHeld, bool typing = false)
    {
        foreach (var b in Buttons)
        {
            bool held = Applies(b.Context, now) && (b.MouseButton >= 0 ? mouseHeld(b.MouseButton) : !typing && keyHeld(b.Key));
            yield return (b, held);
        }
    }

    /// <summary>An axis on its own keys: −1, 0 or +1; opposite keys cancel.</summary>
    public static float EvaluateAxis(in KeyAxisBinding a, Func<Key, bool> keyHeld)
    {
        float v = 0;
        if (keyHeld(a.Positive) || keyHeld(a.AltPositive)) v += 1;
        if (keyHeld(a.Negative) || keyHeld(a.AltNegative)) v -= 1;
        return v;
    }

    /// <summary>
    /// Every key axis's value. Forward on the walking axes walks: the forward value is <see cref="WalkValue"/> and
    /// the sideways value is scaled with it, so a diagonal keeps its direction; with a run modifier held both are
    /// full. Backwards and sideways alone stay full: the game slows those gaits itself.
    /// </summary>
    public static IEnumerable<(KeyAxisBinding binding, float value)> EvaluateAxes(Func<Key, bool> keyHeld)
    {
        bool running = RunModifiers.Any(keyHeld);
        bool walkingForward = !running && KeyAxes.Any(a => a.Walks && a.Name == "Vertical" && EvaluateAxis(a, keyHeld) > 0);
        foreach (var a in KeyAxes)
        {
            float v = EvaluateAxis(a, keyHeld);
            if (a.Walks && walkingForward) v *= WalkValue;
            yield return (a, v);
        }
    }

    /// <summary>
    /// Mouse motion in window pixels (y down) to look axes (y up); nothing while the pointer is free, but for the
    /// engine's per-frame axes while <paramref name="turning"/> (the <see cref="TurnButton"/> held over a free
    /// pointer). A rate axis spreads the motion over the frame's <paramref name="frameSeconds"/>, and gives nothing
    /// for a frame without time.
    /// </summary>
    public static float EvaluateMouseAxis(in MouseAxisBinding a, System.Numerics.Vector2 deltaPixels, bool captured, float frameSeconds,
        bool turning = false)
    {
        if (!captured && !(turning && !a.Rate && a.Target == BindTarget.Engine)) return 0;
        float pixels = a.Axis == MouseAxis.X ? deltaPixels.X : -deltaPixels.Y;
        if (!a.Rate) return pixels * MouseAxisPerPixel;
        return frameSeconds > 0f ? pixels * LookRatePerPixel / frameSeconds : 0f;
    }

    /// <summary>
    /// The table as lines for the settings screen, in the same words as the README's key table and in the language
    /// stored now (the settings read it again each time they show it).
    /// </summary>
    public static IEnumerable<InputGuide.Row> GuideRows()
    {
        yield return new("W A S D / " + Messages.KeyNameArrows.Text, Messages.KeyMove.Text);
        yield return new(Messages.KeyNameShift.Text + " + W / ↑", Messages.KeyRun.Text);
        yield return new(Messages.KeyNameMouse.Text, Messages.KeyLook.Text + " " + Messages.KeyWhileWalking.Text);
        yield return new(Messages.KeyNameRightMouse.Text + " + " + Messages.KeyNameMouse.Text, Messages.KeyLook.Text + " " + Messages.KeyAtComputer.Text);
        foreach (var b in Buttons)
        {
            if (!b.Listed) continue;
            string when = b.Context switch
            {
                InputContext.Looking => " " + Messages.KeyWhileWalking.Text,
                InputContext.Pointer => " " + Messages.KeyAtPanel.Text,
                _ => "",
            };
            yield return new(b.Source, b.Label.Text + when);
        }
        yield return new(Messages.KeyNameCtrl.Text + "+V", Messages.KeyPaste.Text);
    }

    public static string KeyName(Key k) => k switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(k - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        Key.LeftControl => Messages.KeyNameLeftCtrl.Text,
        Key.Enter => Messages.KeyNameEnter.Text,
        Key.Space => Messages.KeyNameSpace.Text,
        _ => k.ToString(),
    };
}
