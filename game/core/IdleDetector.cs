using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Pauses the game after three minutes of game time without a key, button or touch.</summary>
public sealed class IdleDetector : Component
{
    public float idleTimer;
    /// <summary>A new game's start panel: while it is shown the idle time passes without a pause.</summary>
    public SceneObject? startGamePanel;

    const float IdleSeconds = 180f;

    protected override void Update()
    {
        if (AnyInputDown()) idleTimer = 0f;
        // game time: a paused game does not count towards the next pause
        idleTimer += GameTime.DeltaTime;
        if (idleTimer < IdleSeconds) return;
        idleTimer = 0f;
        if (startGamePanel != null && startGamePanel.ActiveSelf) return;
        GameManager.Instance?.PauseGameForce();
    }

    static bool AnyInputDown()
    {
        if (Input.AnyKeyDown) return true;
        foreach (var touch in Input.Touches)
            if (touch.Phase == TouchPhase.Began) return true;
        return false;
    }
}
