using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The trigger volumes that tell the game where the player is, with their usual bindings: the cafe sets the
/// player's inside flag, the top floor its floor flag, and every area its flag in the position reset (the scene's
/// wiring adds the game manager's cafe flag, which the power warning reads too).
/// </summary>
public static class AreaBuilder
{
    public static AreaParts Build(Scene scene, AreaBox cafe, AreaBox home, AreaBox? topFloor = null,
        AreaBox? club = null, AreaBox? dealer = null, AreaBox? miner = null, AreaBox? rivalCafe = null)
    {
        var reset = new SceneObject("PositionResetEvents", scene).AddComponent<PositionResetEvents>();

        var cafeArea = Volume(scene, "CafeArea", cafe, reset.PlayerCafe);
        cafeArea.myevents.AddListener(cafeArea.PlayerEnterCafe);
        cafeArea.myExitevents.AddListener(cafeArea.PlayerExitCafe);

        EnterExitController? top = null;
        if (topFloor is { } floor)
        {
            top = Volume(scene, "CafeTopFloorArea", floor, null);
            top.myevents.AddListener(top.PlayerEnterTopFloor);
            top.myExitevents.AddListener(top.PlayerExitTopFloor);
        }

        reset.cafe = cafeArea;
        reset.home = Volume(scene, "HomeArea", home, reset.PlayerHome);
        if (club is { } c) reset.club = Volume(scene, "ClubArea", c, reset.PlayerClub);
        if (dealer is { } d) reset.dealer = Volume(scene, "DealerArea", d, reset.PlayerDealer);
        if (miner is { } m) reset.miner = Volume(scene, "MinerArea", m, reset.PlayerMiner);
        if (rivalCafe is { } r) reset.rivalCafe = Volume(scene, "RivalCafeArea", r, reset.PlayerRivalCafe);

        return new AreaParts
        {
            resetEvents = reset, cafe = cafeArea, topFloor = top, home = reset.home,
            club = reset.club, dealer = reset.dealer, miner = reset.miner, rivalCafe = reset.rivalCafe,
        };
    }

    /// <summary>One trigger volume; with a flag setter it sets the flag on entering and clears it on leaving.</summary>
    public static EnterExitController Volume(Scene scene, string name, AreaBox box, Action<bool>? flag)
    {
        // the interaction ray looks through area volumes
        var o = new SceneObject(name, scene) { Layer = LayerMask.NameToLayer("Ignore Raycast") };
        o.Transform.Position = box.Center;
        var collider = o.AddComponent<BoxCollider>();
        collider.Size = box.Size;
        collider.IsTrigger = true;
        var area = o.AddComponent<EnterExitController>();
        if (flag != null)
        {
            area.myevents.AddListener(() => flag(true));
            area.myExitevents.AddListener(() => flag(false));
        }
        return area;
    }
}
