using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A delivered or dropped box with an item inside.</summary>
public sealed class CargoBox : Component
{
    public ItemObject? item;
    /// <summary>Where the unpacked item appears; the box's own place without one.</summary>
    public Transform? itemSpawnPos;

    public const float InfoDelay = 0.2f;

    protected override void OnEnable() => Invoke(nameof(setiteminfo), InfoDelay);

    /// <summary>The box takes its content's tag and name, so the interaction ray names it by what it holds.</summary>
    public void setiteminfo()
    {
        if (item == null) return;
        var info = GetComponent<ItemInfo>() ?? AddComponent<ItemInfo>();
        info.itemTag = item.itemTag;
        info.showedItemInfo = ZamazorItem.ShownName(item);
    }

    /// <summary>
    /// Unpacks the box for the player: its item where the box stood, numbered by the ray's counter, kept by a
    /// save slot, with a burst where it appears. Without a template, or without a free save slot, the box stays shut.
    /// </summary>
    public bool OpenBox(PlayerRay ray)
    {
        var gm = GameManager.Instance;
        var tag = item?.itemTag;
        var template = gm?.allGamePrefabs.FirstOrDefault(p => p != null && p.myItem?.itemTag == tag);
        if (tag == null || template == null || !Templates.Has(tag))
        {
            Log.Info(ItemSaver.TemplateMissingLog + " The box stays shut: " + tag);
            return false;
        }
        var pool = SaveManager.Instance?.allSavers;
        var saver = ItemSaver.FirstFree(pool);
        if (pool != null && saver == null)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.NoRoomToKeepItem.Text, 2f);
            return false;
        }

        var at = (itemSpawnPos ?? Transform).Position;
        var copy = Templates.Create(tag);
        copy.Transform.Position = at;
        copy.Name += ray.globalitemcounterforname.ToString(CultureInfo.InvariantCulture);
        ray.globalitemcounterforname++;
        var burst = gm!.boxSpawnParticle;
        if (burst.Length > 0 && Templates.Has(burst)) Templates.Create(burst).Transform.Position = at;
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.boxopensfx, 0.5f, 0f);
        var unpacked = copy.GetComponent<Item>();
        if (unpacked != null) saver?.AddItem(unpacked);
        Destroy(SceneObject);
        ray.CloseOutlineAndItemInfo();
        return true;
    }
}
