using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A scene tool for looking over the town from above the spawn; kept switched off in the shipped scene.</summary>
internal static class FlyCameraBuilder
{
    public static void Build(Scene scene, Vector3 spawn, float yaw)
    {
        var fly = new SceneObject("FlyCamera", scene);
        fly.Transform.Position = spawn + new Vector3(0f, 6f, 0f);
        fly.Transform.Rotation = QuaternionEx.Euler(20f, yaw, 0f);
        fly.AddComponent<Camera>().Depth = 10;
        fly.AddComponent<FlyCamera>();
        fly.SetActive(false);
    }
}
