using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Where the mop, the thermometer and the coffee jug go back to: their places in the cafe at the start.</summary>
internal static class ToolResetPointsBuilder
{
    public sealed record Points(Transform Mop, Transform Thermometer, Transform CoffeeJug);

    public static Points Build(CafeBuilder.Places cafe)
    {
        var room = cafe.Root.Transform.Find("Inner room") ?? cafe.Root.Transform;
        float counter = CafeBuilder.Depth - 1.8f;
        // a little above the floor and the counter top, so a loose tool settles onto them
        return new Points(
            World.Group(room, "MopResetPosition", new Vector3(-5.4f, 0.12f, CafeBuilder.Depth - 0.6f)).Transform,
            World.Group(room, "ThermometerResetPosition", new Vector3(-0.4f, 1.3f, counter)).Transform,
            World.Group(room, "CoffeeJugResetPosition", new Vector3(0.4f, 1.33f, counter)).Transform);
    }
}
