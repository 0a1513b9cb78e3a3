using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>A game scene holding the whole HUD as the scene builder makes it, a game manager and a player.</summary>
internal sealed class HudGame : IDisposable
{
    public readonly TestGame Game;
    public HudParts Hud = null!;
    public GameManager Manager = null!;
    public PlayerRay Player = null!;

    public HudGame(Action<Scene, HudGame>? extra = null)
    {
        Game = new TestGame(scene =>
        {
            Manager = new SceneObject("GameManager", scene).AddComponent<GameManager>();
            Player = new SceneObject("Player", scene).AddComponent<PlayerRay>();
            Manager.playerRay = Player;
            Hud = HudBuilder.Build(scene);
            MainSceneWiring.Hud(Hud, Manager, Player);
            extra?.Invoke(scene, this);
        });
        Game.Step();
    }

    public void Run(float seconds) => Game.Run(seconds);

    public void Dispose() => Game.Dispose();
}
