using Quillmere.Engine;

namespace Quillmere.Game;

// A fire looked at with the extinguisher in hand: the prompt until spraying, then the spray weakens it.
public sealed partial class PlayerRay
{
    [RayBranches]
    static void FireBranches(RayBranches on) => on
        .Tag("fire", static ray => ray.takedItemName == "extinguisher", static ray => ray.FireBranch());

    const float SprayPerSecond = 14f;

    void FireBranch()
    {
        var ext = takedItem.Alive() ? takedItem!.GetComponent<Extinguisher>() : null;
        var fire = itemInfo!.GetComponentInParent<Fire>();
        if (ext == null || fire == null) return;
        if (!ext.opened)
        {
            BottomInfoManager.Instance?.OpenBottomInfo("M1", Messages.RaySprayFire.Text);
            return;
        }
        BottomInfoManager.Instance?.CloseBottomInfo();
        if (ext.fuel < 1f) return;
        fire.extinguishTimer -= SprayPerSecond * GameTime.DeltaTime;
        fire.Weaken();
    }
}
