using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// The player's pointer and keyboard on the desk computer's screen: a click goes where the seat camera sees the
/// control on the monitor, typed text goes to the field that has the focus.
/// </summary>
internal static class DesktopPointer
{
    /// <summary>Moves the pointer onto the control as the camera shows it and clicks it.</summary>
    public static void Click(this Pilot p, Component control)
    {
        var rt = RectTransform.Of(control.SceneObject);
        p.Game.Step();
        var canvas = rt.Canvas;
        Assert.True(canvas != null && rt.SceneObject.ActiveInHierarchy, $"{control.SceneObject.Name} is not on a shown canvas");
        Assert.True(UiSystem.CanvasToWindow(canvas!, rt.ScreenRect.Center, out var window), $"{control.SceneObject.Name} is not in view");
        Input.MousePosition = window;
        p.Game.Step();
        LastHit = UiSystem.Current.Raycast(window).Graphic?.SceneObject.Name;
        Input.SetMouseButton(0, true);
        p.Game.Step();
        Input.SetMouseButton(0, false);
        p.Game.Step();
    }

    public static string? LastHit;

    public static void Click(this Pilot p, SceneObject control) => p.Click(RectTransform.Of(control));

    /// <summary>Clicks a text field and types into it.</summary>
    public static void TypeInto(this Pilot p, InputField field, string text)
    {
        p.Click(field);
        var rt = RectTransform.Of(field.SceneObject);
        var hit = UiSystem.Current.Raycast(Input.MousePosition);
        Assert.True(field.IsFocused, $"{field.SceneObject.Name} did not take the focus; hit {hit.Graphic?.SceneObject.Name} pressed {UiSystem.Current.PressedObject?.Name} rect {rt.ScreenRect} at {Input.MousePosition} focused {UiSystem.Current.FocusedField?.SceneObject.Name}");
        Input.Type(text);
        p.Game.Step();
    }

    /// <summary>At the first start of a new game: the account form filled in and finished, then the lock screen opened.</summary>
    public static void MakeAccountAndSignIn(this Pilot p, string password = "hunter22")
    {
        var scene = p.Game.Scene;
        var form = scene.FindObjectsOfType<AccountCreate>(includeInactive: true).Single();
        var checks = form.creationError!;
        p.TypeInto(form.firstnameText!, "Ada");
        p.TypeInto(form.lastnameText!, "Lovelace");
        p.Click(checks.welcomeButton!);
        p.TypeInto(form.passwordText!, password);
        p.TypeInto(form.securityQuestionText!, "First pet?");
        p.TypeInto(form.securityQuestionHintText!, "It purred");
        p.Click(checks.passwordButton!);
        p.Click(checks.allrightButton!);
        p.Wait(0.2f);
        var lockScreen = scene.FindObjectsOfType<UserPassword>(includeInactive: true).Single();
        p.TypeInto(lockScreen.passwordLine!, password);
        p.PressKey(Key.Enter);
        p.Wait(0.8f);
        Assert.False(lockScreen.SceneObject.ActiveInHierarchy, "the lock screen did not open");
    }

    public static void PressKey(this Pilot p, Key key)
    {
        Input.PressKey(key);
        p.Game.Step();
    }
}
