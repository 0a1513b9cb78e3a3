using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One floor area of the cafe and the dirt lying in it.</summary>
public sealed class FootprintsSpawnArea : Component
{
    public List<SceneObject> SpawnedDirtyObjects = new();
    public bool isTopFloor;
    public ShapeRenderer? myMesh;
    public float boundMinX, boundMaxX, boundMinY, boundMaxY, boundMinZ, boundMaxZ;
    /// <summary>1 marks the area whose cleaning the tutorial waits for.</summary>
    public int idneedfortutorialquest;

    /// <summary>The six bounds from the floor surface's box.</summary>
    public void GetMyLimits()
    {
        if (myMesh == null) return;
        var centre = myMesh.Transform.Position;
        var s = myMesh.Transform.LossyScale;
        var extent = new System.Numerics.Vector3(myMesh.Size.X * s.X, myMesh.Size.Y * s.Y, myMesh.Size.Z * s.Z) / 2f;
        boundMinX = centre.X - extent.X; boundMaxX = centre.X + extent.X;
        boundMinY = centre.Y - extent.Y; boundMaxY = centre.Y + extent.Y;
        boundMinZ = centre.Z - extent.Z; boundMaxZ = centre.Z + extent.Z;
    }
}
