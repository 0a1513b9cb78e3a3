using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// A trigger volume of an area: fires its enter list when the player comes in and its exit list when the player
/// leaves. Nothing else that passes through (town characters, thrown items) fires anything.
/// </summary>
public sealed class EnterExitController : Component
{
    public UiEvent myevents = new();
    public UiEvent myExitevents = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) myevents.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) myExitevents.Invoke();
    }

    static bool IsPlayer(Collider other) => other.IsAlive && other.SceneObject.GetComponent<PlayerRay>() != null;

    public void PlayerEnterCafe()
    {
        var player = GameManager.Instance?.playerRay;
        if (player != null) player.playerIsInside = true;
    }

    public void PlayerExitCafe()
    {
        var player = GameManager.Instance?.playerRay;
        if (player != null) player.playerIsInside = false;
    }

    public void PlayerEnterTopFloor()
    {
        var player = GameManager.Instance?.playerRay;
        if (player != null) player.playerTopFloor = true;
    }

    public void PlayerExitTopFloor()
    {
        var player = GameManager.Instance?.playerRay;
        if (player != null) player.playerTopFloor = false;
    }
}
