using System.Numerics;

namespace Quillmere.Engine;

/// <summary>Marker of every pointer and drag handler interface.</summary>
public interface IEventSystemHandler { }

public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }
public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData eventData); }
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData eventData); }
public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData eventData); }
public interface IDropHandler : IEventSystemHandler { void OnDrop(PointerEventData eventData); }
public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData eventData); }

/// <summary>
/// The state of the one pointer, handed to every handler. Positions and deltas are window pixels from the
/// top-left; <see cref="CanvasPosition"/> is the same point in the pixel space of the canvas under the pointer
/// (for a world canvas: its texture's pixels).
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 CanvasPosition { get; internal set; }
    /// <summary>The movement since the last frame on the pixels of the canvas under the pointer.</summary>
    public Vector2 CanvasDelta { get; internal set; }
    public Canvas? Canvas { get; internal set; }
    /// <summary>0 primary, 1 secondary, 2 middle.</summary>
    public int Button { get; internal set; }
    public int ClickCount { get; internal set; }
    public double ClickTime { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }
    /// <summary>The deepest object under the pointer (a raycast target), or null.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }
    /// <summary>The object that last received pointer enter.</summary>
    public SceneObject? PointerEnter { get; internal set; }
    /// <summary>The object that took the press (down or click handler), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object that takes the drag events of this press.</summary>
    public SceneObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    /// <summary>Set by a handler that consumed the event; the routing itself does not look at it.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;
    internal void Reset() => Used = false;
}

/// <summary>A list of parameterless calls, as set up on a control in the scene (or by code).</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();

    public int Count => listeners.Count;
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var a in listeners.ToArray())
        {
            try { a(); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}

/// <summary>A list of calls that take the control's new value.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public int Count => listeners.Count;
    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var a in listeners.ToArray())
        {
            try { a(value); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}

/// <summary>The host's clipboard; tests and headless runs use a private in-memory one.</summary>
public static class Clipboard
{
    static UiState S => EngineContext.Current.Ui;

    /// <summary>Set by the host to read the system clipboard.</summary>
    public static Func<string>? GetTextHandler
    {
        get => S.getClipboard;
        set => S.getClipboard = value;
    }

    /// <summary>Set by the host to write the system clipboard.</summary>
    public static Action<string>? SetTextHandler
    {
        get => S.setClipboard;
        set => S.setClipboard = value;
    }

    public static string GetText()
    {
        var s = S;
        if (s.getClipboard == null) return s.clipboard;
        try { return s.getClipboard() ?? ""; }
        catch (Exception e) { Log.Exception(e, "clipboard read"); return ""; }
    }

    public static void SetText(string text)
    {
        var s = S;
        if (s.setClipboard == null) { s.clipboard = text; return; }
        try { s.setClipboard(text); }
        catch (Exception e) { Log.Exception(e, "clipboard write"); }
    }
}
