using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's toilets.</summary>
public sealed class ToiletManager : Component
{
    public Toilet[] toilets = Array.Empty<Toilet>();
    public Door? toiletEnterDoor;
    public bool toiletIsActive;
    public Transform? exitToiletTransform;
    /// <summary>The wall that closes off the toilet room until it is bought; none means the room is open.</summary>
    public SceneObject? toiletWallBlock;

    protected override void Update()
    {
        // opened once, never closed again
        if (!toiletIsActive && (toiletWallBlock == null || !toiletWallBlock.ActiveInHierarchy)) toiletIsActive = true;
    }

    /// <summary>A random free toilet, or none.</summary>
    public Toilet? GetToilet()
    {
        var free = toilets.Where(t => t.Alive() && t.IsUsuable()).ToList();
        return free.Count == 0 ? null : free[GameRandom.IntExclusive(0, free.Count)];
    }
}
