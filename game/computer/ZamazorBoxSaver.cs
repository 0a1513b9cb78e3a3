using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One save slot of a delivered cargo box not yet opened.</summary>
public sealed class ZamazorBoxSaver : Component
{
    public int number;
    public CargoBox? box;

    string N => number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SaveZamazorBox()
    {
        if (!box.Alive() || box!.item == null)
        {
            // written and deleted together with "hasitem": an unused slot has none to delete
            if (!SaveStore.HasKey("hasitem" + N)) return;
            foreach (var key in new[] { "zamboxitemtag", "zamboxPosX", "zamboxPosY", "zamboxPosZ", "hasitem", "zamboxtrasname" })
                SaveStore.DeleteKey(key + N);
            return;
        }
        var p = box.Transform.LocalPosition;
        SaveStore.SetString("zamboxitemtag" + N, box.item.itemTag);
        SaveStore.SetFloat("zamboxPosX" + N, p.X);
        SaveStore.SetFloat("zamboxPosY" + N, p.Y);
        SaveStore.SetFloat("zamboxPosZ" + N, p.Z);
        SaveStore.SetString("hasitem" + N, "true");
        SaveStore.SetString("zamboxtrasname" + N, box.SceneObject.Name);
    }

    public void LoadZamazorBox()
    {
        if (SaveStore.GetString("hasitem" + N) != "true") return;
        var gm = GameManager.Instance;
        if (gm == null || gm.cargoboxes.Length == 0) return;
        string template = GameRandom.Pick(gm.cargoboxes);
        if (!Templates.Has(template)) return;
        var obj = Templates.Create(template);
        obj.Transform.LocalPosition = new System.Numerics.Vector3(
            SaveStore.GetFloat("zamboxPosX" + N), SaveStore.GetFloat("zamboxPosY" + N), SaveStore.GetFloat("zamboxPosZ" + N));
        obj.Name = "loaded" + SaveStore.GetString("zamboxtrasname" + N);
        box = obj.GetComponent<CargoBox>() ?? obj.AddComponent<CargoBox>();
        box.item = gm.GiveMeItemObject(SaveStore.GetString("zamboxitemtag" + N));
    }
}
