using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One cell of the inventory: the hand slot, the bag slot or a backpack slot.</summary>
public sealed class Slot : Component
{
    public int slotNumber;
    public ItemObject? item;
    public bool isBackpackSlot;
    public bool isHandSlot;
    public float durability;

    public void SaveSlot()
    {
        string n = slotNumber.ToString(CultureInfo.InvariantCulture);
        SaveStore.SetString("saveslot" + n, item?.itemTag ?? "empty");
        SaveStore.SetFloat("saveslotdurability" + n, item != null ? durability : 0f);
    }

    public void LoadSlot()
    {
        string n = slotNumber.ToString(CultureInfo.InvariantCulture);
        string tag = SaveStore.GetString("saveslot" + n);
        if (tag.Length == 0 || tag == "empty") return;
        durability = SaveStore.GetFloat("saveslotdurability" + n);
        item = GameManager.Instance?.GiveMeItemObject(tag);
    }
}
