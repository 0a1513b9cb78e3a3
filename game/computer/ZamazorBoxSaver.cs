using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// One save slot of a delivered cargo box not yet opened. When every slot holds a box, a new slot is added to the
/// pool, and the pool's size is saved with it, so a paid box is never lost at a reload.
/// </summary>
public sealed class ZamazorBoxSaver : Component
{
    public const string PoolSizeKey = "zamboxslots";

    static readonly string[] SlotKeys = { "zamboxitemtag", "zamboxPosX", "zamboxPosY", "zamboxPosZ", "hasitem", "zamboxtrasname" };

    public int number;
    public CargoBox? _cargoBox;

    /// <summary>Holds no box, or only one that has been opened since.</summary>
    public bool IsFree => !_cargoBox.Alive();

    string N => number.ToString(CultureInfo.InvariantCulture);

    public void SaveZamazorBox()
    {
        if (IsFree || _cargoBox!.item == null)
        {
            // written and deleted together with "hasitem": an unused slot has none to delete
            if (!SaveStore.HasKey("hasitem" + N)) return;
            foreach (var key in SlotKeys) SaveStore.DeleteKey(key + N);
            return;
        }
        var p = _cargoBox.Transform.Position;
        SaveStore.SetString("zamboxitemtag" + N, _cargoBox.item.itemTag);
        SaveStore.SetFloat("zamboxPosX" + N, p.X);
        SaveStore.SetFloat("zamboxPosY" + N, p.Y);
        SaveStore.SetFloat("zamboxPosZ" + N, p.Z);
        SaveStore.SetString("hasitem" + N, "true");
        SaveStore.SetString("zamboxtrasname" + N, _cargoBox.SceneObject.Name);
    }

    public void LoadZamazorBox()
    {
        if (SaveStore.GetString("hasitem" + N) != "true") return;
        var gm = GameManager.Instance;
        var templates = gm?.cargoboxes ?? [];
        if (templates.Length == 0)
        {
            Log.Error("no cargo box templates: box " + N + " stays in the save");
            return;
        }
        string template = templates[GameRandom.IntInclusive(0, templates.Length - 1)];
        if (!Templates.Has(template))
        {
            Log.Error("no cargo box template " + template + ": box " + N + " stays in the save");
            return;
        }
        var obj = Templates.Create(template);
        obj.Transform.Position = new System.Numerics.Vector3(
            SaveStore.GetFloat("zamboxPosX" + N), SaveStore.GetFloat("zamboxPosY" + N), SaveStore.GetFloat("zamboxPosZ" + N));
        obj.Name = "loaded" + SaveStore.GetString("zamboxtrasname" + N);
        _cargoBox = obj.GetComponent<CargoBox>() ?? obj.AddComponent<CargoBox>();
        // a tag no kind has any more: the box comes back empty and opens to nothing
        _cargoBox.item = gm!.GiveMeItemObject(SaveStore.GetString("zamboxitemtag" + N));
    }

    /// <summary>Gives a box the first free slot of the save manager's pool, adding a slot when none is free.</summary>
    public static ZamazorBoxSaver? Keep(CargoBox box)
    {
        var save = SaveManager.Instance;
        if (save == null) return null;
        ZamazorBoxSaver? slot = null;
        foreach (var s in save.zamazorBoxSaver)
            if (s.Alive() && s.IsFree)
            {
                slot = s;
                break;
            }
        if (slot == null)
        {
            slot = Add(save);
            Log.Info("every box save slot is taken: slot " + slot.N + " added");
        }
        slot._cargoBox = box;
        return slot;
    }

    /// <summary>The save of the pool's size, so that the load finds the slots added after the scene was built.</summary>
    public static void SavePoolSize(SaveManager save) => SaveStore.SetInt(PoolSizeKey, save.zamazorBoxSaver.Length);

    /// <summary>Before the load: as many slots as the saved game had.</summary>
    public static void GrowToSaved(SaveManager save)
    {
        int saved = SaveStore.GetInt(PoolSizeKey);
        while (save.zamazorBoxSaver.Length < saved) Add(save);
    }

    static ZamazorBoxSaver Add(SaveManager save)
    {
        var pool = save.zamazorBoxSaver;
        int number = pool.Length + 1;
        var parent = pool.Length > 0 && pool[^1].Alive() ? pool[^1].Transform.Parent : save.Transform;
        var slot = new SceneObject("ZamazorBoxSaver" + number.ToString(CultureInfo.InvariantCulture), save.SceneObject.Scene, parent)
            .AddComponent<ZamazorBoxSaver>();
        slot.number = number;
        save.zamazorBoxSaver = [.. pool, slot];
        return slot;
    }
}
