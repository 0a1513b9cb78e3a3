using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The player's hand slot and backpack.</summary>
public sealed class Inventory : Component
{
    public Slot[] allSlots = Array.Empty<Slot>();

    public void SaveAllSlots()
    {
        foreach (var slot in allSlots) if (slot.Alive()) slot.SaveSlot();
    }

    public void LoadAllSlots()
    {
        foreach (var slot in allSlots) if (slot.Alive()) slot.LoadSlot();
    }
}
