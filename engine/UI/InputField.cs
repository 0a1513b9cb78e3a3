/*
 * Turns typed text, editing keys and pointer events into changes to one string, and mirrors that
 * string in a Text component. The caret and anchor are UTF-16 indexes into the stored string, and
 * the selection is whatever lies between them. Code sets the string through SetText, typing and
 * pasting go through Insert, and cutting and deleting go through DeleteSelection; each path ends
 * in ShowText and can raise OnValueChanged. Focus is held by the scene's UI rather than by the
 * field. Password masking affects only what is shown, so positions are converted with DisplayIndex
 * before measuring.
 */
using System.Text;

namespace Quillmere.Engine;

/// <summary>
/// The two number kinds restrict what Insert takes. Password accepts what Standard does, but masks
/// the display and keeps Ctrl+C and Ctrl+X from filling the clipboard.
/// </summary>
public enum ContentType { Standard, IntegerNumber, DecimalNumber, Password }

/// <summary>
/// A one-line text entry. Focused by a click (or <see cref="ActivateInputField"/>), it takes the host's typed
/// unicode text, Backspace, Delete, arrows with Shift selection, Home, End, Ctrl+A/C/X/V. Enter submits;
/// Tab moves the focus to the next field. Its text component shows the text literally (never as markup),
/// masked for passwords.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDragHandler, IBeginDragHandler
{
    string text = "";
    /// <summary>
    /// The caret is the moving end of the selection and the anchor the fixed end; equal values mean
    /// nothing is selected. Both must stay within 0..text.Length, because SelectedText and the
    /// edits slice the string with them.
    /// </summary>
    int caret, anchor;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Shows the text (rich text is switched off on it).</summary>
    public Text? TextComponent { get; set { field = value; ShowText(); } }
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set { field = value; ShowText(); } }
    /// <summary>
    /// A change re-shows the text, masked or plain, but leaves the stored characters alone; the
    /// number rules act only on what later comes in through Insert.
    /// </summary>
    public ContentType ContentType { get; set { field = value; ShowText(); } }
    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set { field = Math.Max(0, value); if (field > 0 && Length(text) > field) Text = Truncate(text, field); } }
    /// <summary>A read-only field can be focused, selected and copied from, and rewritten from code only.</summary>
    public bool ReadOnly { get; set; }
    public char AsteriskChar { get; set; } = '*';
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);
    public Color SelectionColor { get; set; } = new(0.66f, 0.8f, 1f, 0.75f);

    public bool IsFocused => SceneObject.Scene.Ui.FocusedField == this;

    /// <summary>The text; setting it from code keeps to the limit and raises value-changed.</summary>
    public string Text { get => text; set => SetText(value, true); }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public int CaretPosition
    {
        get => caret;
        // Moving the caret from code also moves the anchor, so it drops the selection.
        set { caret = Math.Clamp(value, 0, text.Length); anchor = caret; }
    }

    public int SelectionStart => Math.Min(caret, anchor);
    public int SelectionEnd => Math.Max(caret, anchor);
    public string SelectedText => text[SelectionStart..SelectionEnd];

    public void SelectAll()
    {
        anchor = 0;
        caret = text.Length;
    }

    /// <summary>What the field shows: the text, or one mask character per character for passwords.</summary>
    public string DisplayText => ContentType == ContentType.Password ? new string(AsteriskChar, Length(text)) : text;

    public void ActivateInputField() => SceneObject.Scene.Ui.Focus(this);

    public void DeactivateInputField()
    {
        if (IsFocused) SceneObject.Scene.Ui.Focus(null);
    }

    internal void Activated()
    {
        // The caret goes to the end with nothing selected, so a click that focuses the field has
        // to place its own position after this.
        caret = anchor = text.Length;
        UiSystem.Touch();
    }

    internal void Deactivated()
    {
        // Collapses the selection onto the caret before listeners run, so code called by OnEndEdit
        // finds nothing selected.
        anchor = caret;
        UiSystem.Touch();
        OnEndEdit.Invoke(text);
    }

    void SetText(string value, bool notify)
    {
        // Order matters: null becomes empty, then the limit cuts, and only then is the result
        // compared. With a limit of 3 and "abc" stored, setting "abcd" changes nothing and raises
        // no event. The number rules in Accepts are not applied here.
        value ??= "";
        if (CharacterLimit > 0 && Length(value) > CharacterLimit) value = Truncate(value, CharacterLimit);
        if (value == text) return;
        text = value;
        // A shorter text could leave either index past its end, so both are pulled back before a
        // listener can read the selection.
        caret = Math.Min(caret, text.Length);
        anchor = Math.Min(anchor, text.Length);
        ShowText();
        if (notify) OnValueChanged.Invoke(text);
    }

    void ShowText()
    {
        if (TextComponent != null && TextComponent.IsAlive)
        {
            // Rich text is turned off before the value is set, so a typed "<b>" appears as those
            // three characters; wrapping is off to keep the entry on one line. The flags are set
            // again on each call, which overrides changes made to the component elsewhere.
            TextComponent.RichText = false;
            TextComponent.Wrap = false;
            TextComponent.Value = DisplayText;
        }
        if (Placeholder != null && Placeholder.IsAlive) Placeholder.Enabled = text.Length == 0;
    }

    protected internal override void Awake() => ShowText();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // A disabled field gives up the focus, so it does not remain the scene's focused field.
        DeactivateInputField();
    }

    /// <summary>
    /// Counts Unicode scalar values, not chars: "a" followed by an emoji stored as a surrogate pair
    /// has a string length of 3 but counts as 2. The character limit and the password mask both use
    /// this count.
    /// </summary>
    static int Length(string s)
    {
        int n = 0;
        foreach (var _ in s.EnumerateRunes()) n++;
        return n;
    }

    /// <summary>
    /// Cuts between runes, so a surrogate pair is kept whole or dropped whole.
    /// </summary>
    static string Truncate(string s, int runes)
    {
        var sb = new StringBuilder();
        int n = 0;
        foreach (var r in s.EnumerateRunes())
        {
            if (n++ >= runes) break;
            sb.Append(r.ToString());
        }
        return sb.ToString();
    }

    // editing

    /// <summary>Whether a character may go in at a position of the text as it stands (selection already removed).</summary>
    bool Accepts(Rune r, string current, int at)
    {
        if (Rune.IsControl(r)) return false;
        switch (ContentType)
        {
            case ContentType.IntegerNumber:
                // A digit may not go in front of the minus sign: with "-5" and the caret at 0,
                // typing 3 is refused because "3-5" is no number.
                if (r.Value is >= '0' and <= '9') return !(at == 0 && current.StartsWith('-'));
                return r.Value == '-' && at == 0 && !current.StartsWith('-');
            case ContentType.DecimalNumber:
                if (r.Value is >= '0' and <= '9') return !(at == 0 && current.StartsWith('-'));
                if (r.Value == '-') return at == 0 && !current.StartsWith('-');
                // One decimal point is allowed, and it may come first, as in ".5", but not before
                // a minus sign.
                return r.Value == '.' && !current.Contains('.') && !(at == 0 && current.StartsWith('-'));
            default:
                return true;
        }
    }

    /// <summary>Puts text in at the caret (replacing the selection) as typing does; what does not fit or is refused is dropped.</summary>
    public void Insert(string typed)
    {
        if (ReadOnly) return;
        // Works on a copy without the selection, so the limit and the number rules judge the text
        // as it will be. With "abcd", "bc" selected and a limit of 5, typing "wxyz" starts from
        // "ad", takes w, x and y, and gives "awxyd" with the caret at 4.
        string current = text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        int at = SelectionStart;
        var sb = new StringBuilder(current);
        int count = Length(current);
        // Removing a selection counts as a change even if no typed character is accepted.
        bool changed = SelectionEnd > SelectionStart;
        foreach (var r in typed.EnumerateRunes())
        {
            // Reaching the limit ends the loop, while a refused character is only skipped: pasting
            // "12a3" into an integer field gives "123".
            if (CharacterLimit > 0 && count >= CharacterLimit) break;
            var now = sb.ToString();
            if (!Accepts(r, now, at)) continue;
            var s = r.ToString();
            sb.Insert(at, s);
            at += s.Length;
            count++;
            changed = true;
        }
        if (!changed) return;
        text = sb.ToString();
        caret = anchor = at;
        ShowText();
        OnValueChanged.Invoke(text);
    }

    void DeleteSelection()
    {
        // The selection bounds come from the caret and anchor alone, so they are still right after
        // the text is shortened, and the start is a valid index in the new text.
        text = text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        caret = anchor = SelectionStart;
        ShowText();
        OnValueChanged.Invoke(text);
    }

    /// <summary>
    /// Steps back one rune: from the end of "a" plus a surrogate pair, index 3 goes to 1 instead of
    /// landing at 2 inside the pair. Next mirrors this going forward.
    /// </summary>
    int Prev(int i)
    {
        if (i <= 0) return 0;
        i--;
        if (i > 0 && char.IsLowSurrogate(text[i]) && char.IsHighSurrogate(text[i - 1])) i--;
        return i;
    }

    int Next(int i)
    {
        if (i >= text.Length) return text.Length;
        i++;
        if (i < text.Length && char.IsLowSurrogate(text[i]) && char.IsHighSurrogate(text[i - 1])) i++;
        return i;
    }

    /// <summary>
    /// Leaving the anchor in place when extending is what makes Shift+arrow and dragging grow or
    /// shrink the selection.
    /// </summary>
    void MoveCaret(int to, bool extend)
    {
        caret = Math.Clamp(to, 0, text.Length);
        if (!extend) anchor = caret;
        UiSystem.Touch();
    }

    /// <summary>This frame's keys and typed text, while focused.</summary>
    internal void ProcessKeyboard()
    {
        bool ctrl = Input.ControlHeld, shift = Input.ShiftHeld;
        if (ctrl)
        {
            if (Input.GetKeyDown(Key.A)) SelectAll();
            if (Input.GetKeyDown(Key.C) && SelectionEnd > SelectionStart && ContentType != ContentType.Password) Clipboard.SetText(SelectedText);
            if (Input.GetKeyDown(Key.X) && SelectionEnd > SelectionStart && !ReadOnly)
            {
                // Cutting from a password field deletes the selection without copying it.
                if (ContentType != ContentType.Password) Clipboard.SetText(SelectedText);
                DeleteSelection();
            }
            if (Input.GetKeyDown(Key.V) && !ReadOnly)
                Insert(Clipboard.GetText().Replace("\r", "").Replace("\n", " ").Replace("\t", " "));
        }
        else
        {
            // Typed text is read only while Ctrl is up, so shortcut letters are not inserted as
            // well.
            foreach (var s in Input.TypedText) Insert(s);
        }
        if (Input.GetKeyDown(Key.Backspace) && !ReadOnly)
        {
            // With nothing selected, the anchor is moved one rune away to select it, so Backspace
            // and Delete share DeleteSelection.
            if (SelectionEnd > SelectionStart) DeleteSelection();
            else if (caret > 0) { anchor = Prev(caret); DeleteSelection(); }
        }
        if (Input.GetKeyDown(Key.Delete) && !ReadOnly)
        {
            if (SelectionEnd > SelectionStart) DeleteSelection();
            else if (caret < text.Length) { anchor = Next(caret); DeleteSelection(); }
        }
        // Without Shift, an arrow key collapses an existing selection to its near edge instead of
        // moving one step from the caret.
        if (Input.GetKeyDown(Key.Left))
            MoveCaret(!shift && SelectionEnd > SelectionStart ? SelectionStart : Prev(caret), shift);
        if (Input.GetKeyDown(Key.Right))
            MoveCaret(!shift && SelectionEnd > SelectionStart ? SelectionEnd : Next(caret), shift);
        if (Input.GetKeyDown(Key.Home)) MoveCaret(0, shift);
        if (Input.GetKeyDown(Key.End)) MoveCaret(text.Length, shift);
    }

    internal void Submit()
    {
        // The value is taken before focus is dropped, so OnSubmit gets the submitted text even if
        // an end-of-edit listener changes the field.
        var value = text;
        DeactivateInputField();
        OnSubmit.Invoke(value);
    }

    // pointer: a press focuses and places the caret; dragging selects

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (e.Button != 0 || !IsInteractable()) return;
        if (!IsFocused) ActivateInputField();
        int at = IndexAt(e.CanvasPosition);
        if (at >= 0)
        {
            if (e.ClickCount >= 2) SelectAll();
            else MoveCaret(at, Input.ShiftHeld);
        }
    }

    public void OnPointerClick(PointerEventData e) { }
    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (!IsFocused) return;
        int at = IndexAt(e.CanvasPosition);
        // Extends from the anchor left by the press, so dragging back past the starting point
        // selects the other way.
        if (at >= 0) MoveCaret(at, true);
    }

    /// <summary>The caret index nearest a point on the canvas's pixels, or -1 without a text component.</summary>
    int IndexAt(System.Numerics.Vector2 px)
    {
        var tc = TextComponent;
        if (tc == null || !tc.IsAlive) return -1;
        var (x0, scale) = TextStart(tc);
        string shown = DisplayText;
        float fs = tc.FontSize * scale;
        var m = TextMeasure.Current;
        int best = 0;
        float bestD = float.MaxValue;
        // Measures the shown prefix up to each rune boundary and keeps the closest. With
        // boundaries at 0, 10 and 20 pixels, a press at 14 gives the second; a tie keeps the
        // earlier one.
        for (int i = 0; i <= text.Length; i = Next(i))
        {
            float x = x0 + m.Measure(shown.AsSpan(0, DisplayIndex(i)), fs).X;
            float d = MathF.Abs(px.X - x);
            if (d < bestD) { bestD = d; best = i; }
            // Next returns the length again at the end of the text, so without this break the loop
            // would never finish.
            if (i == text.Length) break;
        }
        return best;
    }

    /// <summary>
    /// Maps a text index to an index in the mask, which has one character per rune; for plain
    /// content the two are the same.
    /// </summary>
    int DisplayIndex(int textIndex)
    {
        if (ContentType != ContentType.Password) return textIndex;
        return Length(text[..textIndex]);
    }

    /// <summary>Where the first character starts on the canvas's pixels, and the text's pixel scale.</summary>
    (float x, float scale) TextStart(Text tc)
    {
        var rt = tc.RectTransform;
        var g = Geom.Of(rt);
        float fs = tc.FontSize * g.ScaleY;
        float w = TextMeasure.Current.Measure(DisplayText, fs).X;
        // Finds the left edge of the text from its width: in a rectangle at 100 that is 200 wide,
        // text 50 wide starts at 100, 175 or 250 for left, centre and right.
        float x = tc.Alignment switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => g.Rect.X + (g.Rect.Width - w) / 2,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => g.Rect.Right - w,
            _ => g.Rect.X,
        };
        return (x, g.ScaleY);
    }

    /// <summary>Selection highlight and a blinking caret over the text while focused.</summary>
    internal void EmitCaret(UiDrawList list, float alpha)
    {
        if (!IsFocused) return;
        var tc = TextComponent;
        if (tc == null || !tc.IsAlive || !tc.IsActiveAndEnabled) return;
        var g = Geom.Of(tc.RectTransform);
        var (x0, scale) = TextStart(tc);
        float fs = tc.FontSize * scale;
        var m = TextMeasure.Current;
        string shown = DisplayText;
        // The full name is needed because in this class Text means the string property, not the
        // component type.
        float lineH = global::Quillmere.Engine.Text.LineHeight(fs);
        float y = tc.Alignment switch
        {
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => g.Rect.Y + (g.Rect.Height - lineH) / 2,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => g.Rect.Bottom - lineH,
            _ => g.Rect.Y,
        };
        if (SelectionEnd > SelectionStart)
        {
            float a = x0 + m.Measure(shown.AsSpan(0, DisplayIndex(SelectionStart)), fs).X;
            float b = x0 + m.Measure(shown.AsSpan(0, DisplayIndex(SelectionEnd)), fs).X;
            list.Rect(new RectF(a, y, b - a, lineH), SelectionColor with { a = SelectionColor.a * alpha });
        }
        else if (!ReadOnly && (GameTime.UnscaledTime % 1.06) < 0.53)
        {
            float cx = x0 + m.Measure(shown.AsSpan(0, DisplayIndex(caret)), fs).X;
            list.Rect(new RectF(cx, y, MathF.Max(1f, 2f * scale), lineH), CaretColor with { a = CaretColor.a * alpha });
        }
    }
}
