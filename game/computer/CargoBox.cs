using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A delivered or dropped box with an item inside.</summary>
public sealed class CargoBox : Component
{
    public ItemObject? item;
}
