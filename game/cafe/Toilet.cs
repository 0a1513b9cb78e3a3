using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A toilet: its flush, its trash box and its door.</summary>
public sealed class Toilet : Component
{
    public PoopDetector? poopDetector;
    public objectInteraction? toiletObjectInteraction;
    public Door? myDoor;
}
