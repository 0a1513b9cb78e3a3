/*
 * Builds one lookup table from engine keys to raylib key codes when the class is initialised. Runs
 * of letters, digits and function keys are filled by offset, and the remaining keys are paired by
 * name.
 */
using Quillmere.Engine;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>The engine's keys and the window library's codes for them.</summary>
public static class RaylibKeys
{
    /// <summary>
    /// A key that Build leaves out has no entry, so indexing with it throws; TryGetValue covers
    /// that case.
    /// </summary>
    public static readonly IReadOnlyDictionary<Key, KeyboardKey> Map = Build();

    static Dictionary<Key, KeyboardKey> Build()
    {
        var m = new Dictionary<Key, KeyboardKey>();
        // The offset carries over only while both enums number these keys consecutively in the
        // same order: Key.C is A + 2 and gets KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++) m[k] = KeyboardKey.A + (k - Key.A);
        // Counting starts at zero on both sides, so Alpha7 becomes Zero + 7, which is
        // KeyboardKey.Seven.
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) m[k] = KeyboardKey.Zero + (k - Key.Alpha0);
        for (var k = Key.F1; k <= Key.F12; k++) m[k] = KeyboardKey.F1 + (k - Key.F1);
        // Assigning through the indexer means a key listed twice keeps its last code without an
        // error.
        m[Key.Space] = KeyboardKey.Space;
        m[Key.Enter] = KeyboardKey.Enter;
        m[Key.Escape] = KeyboardKey.Escape;
        m[Key.Tab] = KeyboardKey.Tab;
        m[Key.Backspace] = KeyboardKey.Backspace;
        m[Key.Delete] = KeyboardKey.Delete;
        m[Key.Insert] = KeyboardKey.Insert;
        m[Key.Home] = KeyboardKey.Home;
        m[Key.End] = KeyboardKey.End;
        m[Key.PageUp] = KeyboardKey.PageUp;
        m[Key.PageDown] = KeyboardKey.PageDown;
        m[Key.Left] = KeyboardKey.Left;
        m[Key.Right] = KeyboardKey.Right;
        m[Key.Up] = KeyboardKey.Up;
        m[Key.Down] = KeyboardKey.Down;
        m[Key.LeftShift] = KeyboardKey.LeftShift;
        m[Key.RightShift] = KeyboardKey.RightShift;
        m[Key.LeftControl] = KeyboardKey.LeftControl;
        m[Key.RightControl] = KeyboardKey.RightControl;
        m[Key.LeftAlt] = KeyboardKey.LeftAlt;
        m[Key.RightAlt] = KeyboardKey.RightAlt;
        m[Key.Minus] = KeyboardKey.Minus;
        m[Key.Equals] = KeyboardKey.Equal;
        m[Key.Comma] = KeyboardKey.Comma;
        m[Key.Period] = KeyboardKey.Period;
        m[Key.Slash] = KeyboardKey.Slash;
        m[Key.Semicolon] = KeyboardKey.Semicolon;
        m[Key.Apostrophe] = KeyboardKey.Apostrophe;
        m[Key.LeftBracket] = KeyboardKey.LeftBracket;
        m[Key.RightBracket] = KeyboardKey.RightBracket;
        m[Key.Backslash] = KeyboardKey.Backslash;
        m[Key.Grave] = KeyboardKey.Grave;
        return m;
    }
}
