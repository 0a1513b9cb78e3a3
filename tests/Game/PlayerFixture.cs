/*
 * Builds a small headless world and keeps handles to the parts that tests drive and read. The
 * constructor fills the scene inside the TestGame callback, then looks up the player's components,
 * then steps ten frames so the player is at rest when a test begins. Tests set input through Stick
 * or VirtualInput, advance Game and read Position or the components. Disposing the fixture
 * disposes the game.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>A floor, a wall ahead and the player, for driving movement headless.</summary>
internal sealed class PlayerFixture : IDisposable
{
    public const float WallZ = 40f;

    public PlayerFixture(string surface = "Concrete", Action<Scene>? extra = null)
    {
        Game = new TestGame(scene =>
        {
            var gm = new SceneObject("GameManager", scene);
            Manager = gm.AddComponent<GameManager>();
            Canvas = gm.AddComponent<GameCanvas>();

            var floor = new SceneObject("Floor", scene);
            // The floor is 1 thick and centred at -0.5, so its top lies at height 0 and a standing
            // player's Position.Y stays near 0.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            SurfacesBuilder.Ground(floor, surface).Size = new Vector3(120f, 1f, 120f);

            var wall = new SceneObject("Wall", scene);
            wall.Transform.Position = new Vector3(0f, 1.5f, WallZ);
            wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 3f, 0.4f);
            SurfacesBuilder.MarkWall(wall, front: true);

            Ray = PlayerBuilder.Build(scene, Vector3.Zero);
            Ray.gameCanvas = Canvas;
            var hud = new SceneObject("Hud", scene);
            hud.AddComponent<Canvas>();
            Ray.runBarImage = hud.Child("RunBar").AddComponent<Image>();
            extra?.Invoke(scene);
        });
        // These lookups need Ray, which the callback above assigns while TestGame is being
        // constructed.
        Fps = Ray.fpsController!;
        Input = Ray.GetComponent<InputHandler>()!;
        Camera = Ray.GetComponentInChildren<CameraController>()!;
        Game.Step(10);
    }

    public TestGame Game { get; }
    public GameManager Manager { get; private set; } = null!;
    public GameCanvas Canvas { get; private set; } = null!;
    public PlayerRay Ray { get; private set; } = null!;
    public FirstPersonController Fps { get; }
    public InputHandler Input { get; }
    public CameraController Camera { get; }

    public Vector3 Position => Ray.Transform.Position;

    /// <summary>
    /// Leaves out height, so a fall or a jump does not count as distance.
    /// </summary>
    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Horizontal speed over <paramref name="seconds"/> of steady input.</summary>
    public float MeasureSpeed(float seconds = 1f)
    {
        // The result is net displacement over time, so a turn or a wall met on the way lowers it.
        var from = Position;
        Game.Run(seconds);
        return Flat(Position, from) / seconds;
    }

    public void Stick(float x, float y)
    {
        VirtualInput.SetAxis("Horizontal", x);
        VirtualInput.SetAxis("Vertical", y);
    }

    public void Dispose()
    {
        Game.Dispose();
    }
}
