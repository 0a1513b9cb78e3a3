using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A toilet: where a customer stands, its flush, its door and who uses it.</summary>
public sealed class Toilet : Component
{
    public objectInteraction? toiletObjectInteraction;
    public Door? myDoor;
    public Transform? walkPosition;
    public Civil? currentCivil;
}
