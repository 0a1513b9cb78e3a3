/*
 * Keeps one world item per numbered slot across save and load. AddItem and DeleteItem tie and
 * untie the item and its mySaver link; Save then writes the held item, or deletes the slot's keys
 * when there is none. Load checks that the stored kind is known, creates a copy, restores its
 * state and takes it in through AddItem. SaveGroup and LoadGroup handle what only certain item
 * groups have and must agree on keys and words. SlotKeys has to cover every key the two save
 * methods write.
 */
using System.Globalization;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// One numbered save slot of a placed, thrown or unboxed world item. The save writes the item's kind, transform,
/// build state and group state under keys ending in the slot's number; the load re-creates the item from the
/// template of its kind.
/// </summary>
public sealed class ItemSaver : Component
{
    /// <summary>
    /// The words Save deletes when the slot is empty. A word written by Save or SaveGroup but
    /// absent here would stay in the store after its item is gone.
    /// </summary>
    static readonly string[] SlotKeys =
    {
        "itemsaver", "posX", "posY", "posZ", "rotX", "rotY", "rotZ", "buildedValue", "rbKinematic",
        "backpackitemsave1", "backpackitemsave2", "backpackitemsave3", "backpackitemsave4", "backpackitemsave5",
        "backpackitemsave6", "backpackitemsave7", "backpackitemsave8", "backpackitemsave9", "backpackitemsave10",
        "itemquaternionYSaver", "baseballBatDurability", "climateDegree", "climatecurrentchangedvalue",
        "climateisworking", "climateautomod", "fanisworking", "itemnamesave", "extinguisherfuel", "sprayCount",
        "minerriggraphiccardcount", "minerrigisworking", "btcminerisworking",
    };

    public const string TemplateMissingLog = "SPAWNED ITEM NOT FOUND LOOK GAME MANAGER PREFAB LIST.";

    /// <summary>
    /// Ends every key of the slot, so it must be unique among slots and stay the same between save
    /// and load; two slots with one number would overwrite each other.
    /// </summary>
    public int number;
    public Item? item;
    /// <summary>
    /// The outcome of the last Load that found a saved item: the created copy, or null when its
    /// kind could not be created.
    /// </summary>
    public Item? _spawnedItem;

    /// <summary>Whether the slot can take an item: none yet, released, or its item destroyed.</summary>
    public bool IsFree => !item.Alive();

    /// <summary>
    /// Expects a free slot: an item already held is replaced without its mySaver being cleared.
    /// </summary>
    public void AddItem(Item newItem)
    {
        item = newItem;
        newItem.mySaver = this;
    }

    /// <summary>
    /// Unties both sides but leaves the store alone; the slot's keys go at the next Save if it is
    /// still empty then.
    /// </summary>
    public void DeleteItem()
    {
        if (item == null) return;
        item.mySaver = null;
        item = null;
    }

    /// <summary>The first free slot of the pool in its order, or null when every slot holds an item.</summary>
    public static ItemSaver? FirstFree(IReadOnlyList<ItemSaver>? pool)
    {
        if (pool == null) return null;
        foreach (var slot in pool) if (slot.Alive() && slot.IsFree) return slot;
        return null;
    }

    /// <summary>
    /// Slot 12 keeps its X position under "posX12". Backpack words carry the place first, so place
    /// 10 of slot 5 is "backpackitemsave105", which no other place and slot can produce, as numbers
    /// are written without leading zeros.
    /// </summary>
    string Key(string word) => word + number.ToString(CultureInfo.InvariantCulture);

    public void Save()
    {
        if (!item.Alive())
        {
            // every key is written together with "itemsaver": a slot without it has nothing to delete
            if (!SaveStore.HasKey(Key("itemsaver"))) return;
            foreach (var word in SlotKeys) SaveStore.DeleteKey(Key(word));
            return;
        }
        var it = item!;
        var t = it.Transform;
        SaveStore.SetString(Key("itemsaver"), it.myItem?.itemTag ?? "");
        // Local values, which Load sets as local again, so the item returns to the same spot only
        // under an equivalent parent.
        var p = t.LocalPosition;
        SaveStore.SetFloat(Key("posX"), p.X);
        SaveStore.SetFloat(Key("posY"), p.Y);
        SaveStore.SetFloat(Key("posZ"), p.Z);
        var euler = t.LocalEulerAngles;
        SaveStore.SetFloat(Key("rotX"), euler.X);
        SaveStore.SetFloat(Key("rotY"), euler.Y);
        SaveStore.SetFloat(Key("rotZ"), euler.Z);
        SaveStore.SetString(Key("buildedValue"), Bool(it.builded));
        var body = it.GetComponent<Rigidbody>();
        // Without a body the key is not written; Load reads it only when the copy has a body.
        if (body != null) SaveStore.SetString(Key("rbKinematic"), Bool(body.IsKinematic));
        var bag = it.GetComponent<Backpack>();
        if (bag != null)
            for (int place = 1; place <= 10; place++)
            {
                string key = Key("backpackitemsave" + place.ToString(CultureInfo.InvariantCulture));
                var held = bag[place];
                // An emptied place must lose its key, or the item taken out since the last save
                // would be back after loading.
                if (held != null) SaveStore.SetString(key, held.itemTag);
                else SaveStore.DeleteKey(key);
            }
        SaveStore.SetFloat(Key("itemquaternionYSaver"), it.quaternionYSaver);
        SaveGroup(it);
        SaveStore.SetString(Key("itemnamesave"), it.SceneObject.Name);
    }

    /// <summary>
    /// Needs both the group name and the matching component; otherwise nothing extra is stored. A
    /// new case needs its counterpart in LoadGroup and its words in SlotKeys.
    /// </summary>
    void SaveGroup(Item it)
    {
        switch (it.myItem?.itemGroup)
        {
            case "BaseballBat":
                if (it.GetComponent<BaseballBat>() is { } bat) SaveStore.SetFloat(Key("baseballBatDurability"), bat.durability);
                break;
            case "Extinguisher":
                if (it.GetComponent<Extinguisher>() is { } ext) SaveStore.SetFloat(Key("extinguisherfuel"), ext.fuel);
                break;
            case "spray":
                if (it.GetComponent<Deodarant>() is { } spray) SaveStore.SetFloat(Key("sprayCount"), spray.spreyCount);
                break;
            case "airconditioner":
                if (it.GetComponent<AirConditioner>() is not { } ac) break;
                SaveStore.SetFloat(Key("climateDegree"), ac.climateDegree);
                SaveStore.SetFloat(Key("climatecurrentchangedvalue"), ac.CurrentChangedClimateValue);
                if (ac.climateteisWorking)
                {
                    SaveStore.SetString(Key("climateisworking"), "working");
                    // Written only while the unit works. An older value may remain after it stops,
                    // but LoadGroup reads this key only together with "working".
                    SaveStore.SetString(Key("climateautomod"), ac.autoMod ? "active" : "close");
                }
                else
                {
                    SaveStore.SetString(Key("climateisworking"), "stopped");
                }
                break;
            case "fan":
                if (it.GetComponent<Fan>() is { } fan) SaveStore.SetString(Key("fanisworking"), Working(fan.fanisWorking));
                break;
            case "minerrig":
                if (it.GetComponent<MinerRigCase>() is not { } rig) break;
                SaveStore.SetInt(Key("minerriggraphiccardcount"), rig.GetTotalGraphicCountNumber());
                SaveStore.SetString(Key("minerrigisworking"), Working(rig.rigIsWorking));
                break;
            case "btcminer":
                if (it.GetComponent<BtcMiner>() is { } miner) SaveStore.SetString(Key("btcminerisworking"), Working(miner.minerisWorking));
                break;
        }
    }

    public void Load()
    {
        // A slot that was empty when saved is left untouched.
        if (!SaveStore.HasKey(Key("itemsaver"))) return;
        string tag = SaveStore.GetString(Key("itemsaver"));
        _spawnedItem = FindTemplate(tag);
        // The kind must be known twice: in the game manager's prefab list and in Templates, which
        // makes the copy. The prefab found here serves only as a check. On failure the slot gets
        // no item, and if it is still empty at the next Save its keys are deleted.
        if (_spawnedItem == null || !Templates.Has(tag))
        {
            _spawnedItem = null;
            Log.Info(TemplateMissingLog);
            return;
        }

        var copy = Templates.Create(tag).GetComponent<Item>();
        _spawnedItem = copy;
        if (copy == null)
        {
            Log.Info(TemplateMissingLog);
            return;
        }
        var t = copy.Transform;
        t.LocalPosition = new Vector3(SaveStore.GetFloat(Key("posX")), SaveStore.GetFloat(Key("posY")), SaveStore.GetFloat(Key("posZ")));
        t.LocalEulerAngles = new Vector3(SaveStore.GetFloat(Key("rotX")), SaveStore.GetFloat(Key("rotY")), SaveStore.GetFloat(Key("rotZ")));

        // Only the exact text written by Bool counts as true. This comes before the lamp and group
        // steps because both read builded.
        copy.builded = SaveStore.GetString(Key("buildedValue")) == "True";
        var body = copy.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = SaveStore.GetString(Key("rbKinematic")) == "True";

        // Only a built lamp joins the light switch; a loose one is restored without it.
        var lamp = copy.GetComponent<LightObj>();
        if (lamp != null && copy.builded) GameManager.Instance?.lightSwitch?.AddNewLight(lamp);

        var bag = copy.GetComponent<Backpack>();
        if (bag != null)
            for (int place = 1; place <= 10; place++)
            {
                string key = Key("backpackitemsave" + place.ToString(CultureInfo.InvariantCulture));
                // A place without a key keeps whatever the new copy holds there.
                if (SaveStore.HasKey(key)) bag[place] = GameManager.Instance?.GiveMeItemObject(SaveStore.GetString(key));
            }

        copy.quaternionYSaver = SaveStore.GetFloat(Key("itemquaternionYSaver"));
        LoadGroup(copy);
        copy.SceneObject.Name = SaveStore.GetString(Key("itemnamesave"));
        // Sets the slot's item and the copy's mySaver together, so the slot is no longer free and
        // the next Save writes this copy.
        AddItem(copy);
    }

    /// <summary>
    /// The first prefab with the tag wins; null when there is no game manager, no list or no match.
    /// </summary>
    static Item? FindTemplate(string tag)
    {
        var prefabs = GameManager.Instance?.allGamePrefabs;
        if (prefabs == null) return null;
        foreach (var prefab in prefabs)
            if (prefab != null && prefab.myItem != null && prefab.myItem.itemTag == tag) return prefab;
        return null;
    }

    /// <summary>
    /// Numbers are put back first, then devices saved as "working" are started through their own
    /// methods. Nothing is switched off here: a device saved as "stopped" stays as the copy was
    /// created.
    /// </summary>
    void LoadGroup(Item copy)
    {
        switch (copy.myItem?.itemGroup)
        {
            case "BaseballBat":
                if (copy.GetComponent<BaseballBat>() is { } bat) bat.durability = SaveStore.GetFloat(Key("baseballBatDurability"));
                break;
            case "Extinguisher":
                if (copy.GetComponent<Extinguisher>() is { } ext) ext.fuel = SaveStore.GetFloat(Key("extinguisherfuel"));
                break;
            case "spray":
                if (copy.GetComponent<Deodarant>() is { } spray) spray.spreyCount = SaveStore.GetFloat(Key("sprayCount"));
                break;
            case "airconditioner":
                if (copy.GetComponent<AirConditioner>() is not { } ac) break;
                ac.climateDegree = SaveStore.GetFloat(Key("climateDegree"));
                ac.CurrentChangedClimateValue = SaveStore.GetFloat(Key("climatecurrentchangedvalue"));
                if (SaveStore.GetString(Key("climateisworking")) == "working")
                {
                    // Only ever turns the mode on; with "close" the copy's own value stands.
                    if (SaveStore.GetString(Key("climateautomod")) == "active") ac.autoMod = true;
                    ac.ClimateBuilded();
                    ac.climateteisWorking = true;
                    ac.ClimateSetToRoomTempature(false);
                    if (ac._airConditionerSound != null) ac._airConditionerSound.Enabled = true;
                }
                else if (copy.builded)
                {
                    // Built but stopped: the unit gets its built state without the working flag,
                    // the room temperature call or the sound. A loose, stopped unit gets only its
                    // two numbers.
                    ac.ClimateBuilded();
                }
                break;
            case "fan":
                if (copy.GetComponent<Fan>() is { } fan && SaveStore.GetString(Key("fanisworking")) == "working") fan.StartFan();
                break;
            case "minerrig":
                if (copy.GetComponent<MinerRigCase>() is not { } rig) break;
                // The card count is loaded before the rig is started, so OpenGraphicCards runs on
                // a rig that already has its count.
                rig.Load(SaveStore.GetInt(Key("minerriggraphiccardcount")));
                if (SaveStore.GetString(Key("minerrigisworking")) == "working") rig.OpenGraphicCards();
                break;
            case "btcminer":
                if (copy.GetComponent<BtcMiner>() is { } miner && SaveStore.GetString(Key("btcminerisworking")) == "working") miner.OpenMinerDevices();
                break;
        }
    }

    static string Bool(bool b) => b ? "True" : "False";

    /// <summary>
    /// LoadGroup compares with "working" alone, so that spelling has to match on both sides.
    /// </summary>
    static string Working(bool b) => b ? "working" : "stopped";
}
