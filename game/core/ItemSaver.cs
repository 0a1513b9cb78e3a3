using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One numbered save slot of a placed, thrown or unboxed world item.</summary>
public sealed class ItemSaver : Component
{
    static readonly string[] SlotKeys =
    {
        "itemsaver", "posX", "posY", "posZ", "rotX", "rotY", "rotZ", "buildedValue", "rbKinematic",
        "backpackitemsave1", "backpackitemsave2", "backpackitemsave3", "backpackitemsave4", "backpackitemsave5",
        "backpackitemsave6", "backpackitemsave7", "backpackitemsave8", "backpackitemsave9", "backpackitemsave10",
        "itemquaternionYSaver", "baseballBatDurability", "climateDegree", "climatecurrentchangedvalue",
        "climateisworking", "climateautomod", "fanisworking", "itemnamesave", "extinguisherfuel", "sprayCount",
        "minerriggraphiccardcount", "minerrigisworking", "btcminerisworking",
    };

    public int number;
    public Item? item;

    public void AddItem(Item newItem)
    {
        item = newItem;
        newItem.mySaver = this;
    }

    public void DeleteItem()
    {
        if (item == null) return;
        item.mySaver = null;
        item = null;
    }

    public void Save()
    {
        string n = number.ToString(CultureInfo.InvariantCulture);
        if (!item.Alive())
        {
            // the slot's keys are written and deleted together with "itemsaver": an unused slot has none to delete
            if (!SaveStore.HasKey("itemsaver" + n)) return;
            foreach (var key in SlotKeys) SaveStore.DeleteKey(key + n);
            return;
        }
        var t = item!.Transform;
        SaveStore.SetString("itemsaver" + n, item.myItem?.itemTag ?? "");
        SaveStore.SetFloat("posX" + n, t.LocalPosition.X);
        SaveStore.SetFloat("posY" + n, t.LocalPosition.Y);
        SaveStore.SetFloat("posZ" + n, t.LocalPosition.Z);
        var euler = t.LocalEulerAngles;
        SaveStore.SetFloat("rotX" + n, euler.X);
        SaveStore.SetFloat("rotY" + n, euler.Y);
        SaveStore.SetFloat("rotZ" + n, euler.Z);
        SaveStore.SetString("buildedValue" + n, item.builded ? "True" : "False");
        SaveStore.SetString("itemnamesave" + n, item.SceneObject.Name);
    }

    /// <summary>Re-creating the stored item needs the item templates of the catalogue; until then the slot stays empty.</summary>
    public void Load() { }
}
