using Quillmere.Engine;

namespace Quillmere.Game;

public enum CursorEnum { Normal, Click, Move }

/// <summary>The pointer's pictures by kind. The pointer keeps the system's look: setting a kind changes nothing.</summary>
public sealed class CursorManager : Component
{
    public string? normal, click, move;
    public PlayerRay? playerRay;

    public static CursorManager? Instance
    {
        get => SceneSingleton<CursorManager>.Value;
        set => SceneSingleton<CursorManager>.Value = value;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetCursorType(CursorEnum type) => _ = type;
}
