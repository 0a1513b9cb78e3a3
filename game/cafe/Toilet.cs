using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A toilet: its flush, its trash box and its door.</summary>
public sealed class Toilet : Component
{
    public PoopDetector? poopDetector;
    public objectInteraction? toiletObjectInteraction;
    public Door? myDoor;
    /// <summary>Where a customer stands to use it, and who does.</summary>
    public Transform? walkPosition;
    public Civil? currentCivil;
    /// <summary>Where a customer's poo lands.</summary>
    public Transform? pooPosition;

    public bool IsUsuable() => SceneObject.ActiveInHierarchy && currentCivil == null;
}
