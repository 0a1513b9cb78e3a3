/*
 * Runs purchases against the full cafe scene and checks what they change: walls and locks,
 * furniture tiers, materials, staff, money and the keys in SaveStore. Tests of an upgrade's effect
 * go through Upgrades.Buy, which first adds the price to the balance; those about payment set the
 * money and call Buy or TextureBuy themselves. A saved game is imitated by writing the "buyed"
 * keys and then loading. What runs by the frame, such as the tip box label and the hot-dog
 * register, is read after s.Step.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The upgrade page's purchases applied to the real cafe: rooms, fixtures, tiers, speakers, textures, and the money fixtures.</summary>
public sealed class UpgradeTests : IDisposable
{
    readonly ClockScene s = new();
    GameManager Gm => s.Gm;
    MyCafe Cafe => s.Gm.myCafe!;

    public void Dispose() => s.Dispose();

    [Fact]
    public void The_kitchen_opens_its_doorway_unlocks_the_chef_and_the_maid_and_is_charged_once()
    {
        var kitchen = Cafe.upgradeItem2!;
        // One short of the price: the purchase has to fail whole, with the message shown, nothing
        // saved and the wall still up.
        Gm.money = kitchen.price - 1f;
        kitchen.Buy();
        Assert.Equal(Messages.BillInsufficientBalance.Text, HeaderInfoManager.Instance!.shownText);
        Assert.False(kitchen.buyed || SaveStore.HasKey("buyed" + kitchen.number));
        Assert.True(Cafe.upgradeWall2!.SceneObject.ActiveSelf);

        Gm.money = kitchen.price + 100f;
        kitchen.Buy();
        Assert.Equal(100f, Gm.money);
        Assert.Equal("buyed", SaveStore.GetString("buyed" + kitchen.number));
        Assert.False(Cafe.upgradeWall2.SceneObject.ActiveSelf || Cafe.lockedObj1!.ActiveSelf);
        Assert.All(Cafe.kitchenLocked, o => Assert.False(o.ActiveSelf));
        Assert.All(new[] { Cafe.chefEmployee!, Cafe.maidEmployee! }, e =>
        {
            Assert.False(e.isLocked || e.lockedObj!.ActiveSelf);
            Assert.Equal("unlocked", SaveStore.GetString(e.employeName + "lockedControl"));
        });
        Assert.True(kitchen.buyedPanel!.ActiveSelf && !kitchen.btn!.Interactable);
        // the back room's wall stays
        Assert.True(Cafe.upgradeWall1!.SceneObject.ActiveSelf);

        // a second press cannot take the money again
        Gm.money = 5000f;
        // The balance was raised to 5000 just before, so a second charge would show in it.
        kitchen.Buy();
        Assert.Equal(5000f, Gm.money);
    }

    [Fact]
    public void The_later_tier_and_the_last_speakers_bought_are_the_ones_shown()
    {
        var chairs = new[] { Cafe.chair1!, Cafe.chair2!, Cafe.chair3!, Cafe.chair4! };
        Assert.Equal(new[] { true, false, false, false }, chairs.Select(c => c.ActiveSelf));
        // The picks are bought in the order given, tier 4 before tier 3, so the highest tier has
        // to win over the latest purchase.
        Upgrades.Buy(Gm, c => c.upgradeItemchair4, c => c.upgradeItemchair3);
        Assert.Equal(new[] { false, false, false, true }, chairs.Select(c => c.ActiveSelf));

        // the second set needs the first: its lock goes with it
        Assert.True(Cafe.lockedObj17!.ActiveSelf);
        Upgrades.Buy(Gm, c => c.Item16);
        Assert.False(Cafe.lockedObj17.ActiveSelf);
        Upgrades.Buy(Gm, c => c.Item17);
        Assert.Equal(new[] { false, true, false }, new[] { Cafe.speaker1!, Cafe.speaker2!, Cafe.speaker3! }.Select(o => o.ActiveSelf));
        Assert.False(Cafe.lockedObj18!.ActiveSelf);
        Assert.True(Gm.spooky!.speaker1!.buyed);
    }

    [Fact]
    public void A_bought_texture_goes_on_its_surface_the_ceiling_from_the_floors_list_and_comes_back_at_load()
    {
        var ceiling2 = Cafe.allCeilingBtns[2];
        Gm.money = 1000f;
        ceiling2.TextureBuy();
        Assert.Equal(1000f - ceiling2.price, Gm.money);
        Assert.Equal(2, SaveStore.GetInt("Ceilingbuyedtextures"));
        // Ceiling buttons index into the floor materials: button 2 puts allFloorMaterial[2] on
        // each ceiling mesh and saves the 2.
        Assert.All(Cafe.ceilingMeshes, m => Assert.Same(Cafe.allFloorMaterial[2], m.Material));
        Assert.True(ceiling2.buyedPanel!.ActiveSelf && !ceiling2.btn!.Interactable);

        // another ceiling texture frees the first again
        var ceiling4 = Cafe.allCeilingBtns[4];
        ceiling4.TextureBuy();
        Assert.All(Cafe.ceilingMeshes, m => Assert.Same(Cafe.allFloorMaterial[4], m.Material));
        Assert.True(ceiling2.btn.Interactable && !ceiling2.buyedPanel.ActiveSelf);
        Assert.False(ceiling4.btn!.Interactable);

        // at load: the saved ceiling again; a floor index no button has changes nothing
        var floorBefore = Cafe.floorMeshes.Select(m => m.Material).ToArray();
        // Wipes the ceilings back to material 0, so that seeing material 4 afterwards proves Load
        // put it there from the save.
        foreach (var m in Cafe.ceilingMeshes) m.Material = Cafe.allFloorMaterial[0];
        SaveStore.SetInt("Floorbuyedtextures", 5);
        Cafe.Load();
        Assert.All(Cafe.ceilingMeshes, m => Assert.Same(Cafe.allFloorMaterial[4], m.Material));
        // The earlier materials were copied with ToArray; a lazy Select would be read only now and
        // compare the floors with themselves.
        Assert.Equal(floorBefore, Cafe.floorMeshes.Select(m => m.Material));
    }

    [Fact]
    public void An_item_mounted_on_an_expansion_wall_falls_the_first_time_the_wall_goes_only()
    {
        var wall = Cafe.upgradeWall1!;
        // With a collider 0.1 deep, this one spans 0.15 to 0.25 from the wall's position along Z,
        // while the other starts 2.95 away and must stay mounted.
        var item = MountedItem(wall.Transform.Position + new Vector3(0f, 0.2f, -0.2f));
        var farAway = MountedItem(wall.Transform.Position + new Vector3(0f, 0.2f, -3f));
        s.Step();
        Upgrades.Buy(Gm, c => c.upgradeItem1);
        Assert.False(wall.SceneObject.ActiveSelf);
        Assert.False(item.builded || item.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(farAway.builded && farAway.GetComponent<Rigidbody>()!.IsKinematic);

        // mounted again in the open doorway: a later purchase leaves it be
        item.builded = true;
        item.GetComponent<Rigidbody>()!.IsKinematic = true;
        // This purchase comes while the first wall is already gone; only the change from standing
        // to gone may knock items loose.
        Upgrades.Buy(Gm, c => c.Item2);
        Assert.True(item.builded && item.GetComponent<Rigidbody>()!.IsKinematic);
    }

    /// <summary>
    /// Builds by hand the state of a mounted item: builded set and the body kinematic, so it hangs
    /// in place until something releases it.
    /// </summary>
    Item MountedItem(Vector3 at)
    {
        var o = new SceneObject("Mounted clock", s.Game.Scene);
        o.Layer = GameLayers.Item;
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.1f);
        o.AddComponent<Rigidbody>().IsKinematic = true;
        var item = o.AddComponent<Item>();
        item.builded = true;
        return item;
    }

    [Fact]
    public void A_saved_game_opens_what_was_bought_and_the_toilet_takes_customers_again()
    {
        var toilets = Gm.toiletManager!;
        Assert.False(toilets.toiletIsActive);
        Assert.Null(toilets.GetToilet());
        // Written straight to the store with no money spent, so all that follows comes from
        // loading and not from Buy.
        foreach (var u in new[] { Cafe.upgradeItem3!, Cafe.Item9!, Cafe.Item15!, Cafe.ledSystem! }) SaveStore.SetString("buyed" + u.number, "buyed");
        s.Save.Load();
        s.Step();
        Assert.False(Cafe.upgradeWall3!.SceneObject.ActiveSelf || Cafe.upgradeWall4!.SceneObject.ActiveSelf || Cafe.lockedObj2!.ActiveSelf);
        Assert.True(toilets.toiletIsActive);
        Assert.NotNull(toilets.GetToilet());
        Assert.True(Gm.hotDogCart!.ActiveSelf);
        Assert.False(Cafe.MarketTable!.ActiveSelf);
        Assert.All(Gm.allLedSystem, l => Assert.True(l.SceneObject.ActiveSelf));
        Assert.False(Cafe.ledBuyed!.ActiveSelf);
        Assert.True(Cafe.upgradeItem3!.buyed && Cafe.upgradeItem3.buyedPanel!.ActiveSelf && !Cafe.upgradeItem3.lockedPanel!.ActiveSelf);
    }

    [Fact]
    public void The_tip_box_shows_its_name_with_the_tips_inside()
    {
        Upgrades.Buy(Gm, c => c.Item2);
        var box = s.Save.tipBox!;
        s.Step();
        string name = box.tipBoxName;
        Assert.Equal(Messages.TipBoxName.Text, name);
        box.tipboxmoney = 12.34f;
        s.Step();
        // One decimal is shown, so 12.34 reads 12.3; at zero the amount is left out and only the
        // name remains.
        Assert.Equal(name + " :12.3$", box.itemInfo!.showedItemInfo);
        box.tipboxmoney = 0f;
        s.Step();
        Assert.Equal(name, box.itemInfo.showedItemInfo);
    }

    [Fact]
    public void The_hot_dog_register_adds_ten_to_fourteen_about_every_other_200_seconds()
    {
        // the vendor sells only at a cart that is there
        Upgrades.Buy(Gm, c => c.Item15);
        var register = s.Save.cashRegister!;
        var gains = new List<float>();
        for (int period = 0; period < 40; period++)
        {
            float before = register.totalMoney;
            // Set a hundredth of a second short of the period, so the next step crosses it and 40
            // periods need no 200-second waits.
            register.timer = CashRegister.Period - 0.01f;
            s.Step();
            gains.Add(register.totalMoney - before);
            Assert.True(register.timer < 0.1f);
        }
        Assert.All(gains, g => Assert.True(g == 0f || g is >= 10f and <= 14f, $"gained {g}"));
        // About half of 40 is 20. If each period is an even chance, the standard deviation is
        // about 3.2, so 10 and 30 lie some three deviations out and chance alone seldom fails the
        // test.
        Assert.InRange(gains.Count(g => g > 0f), 10, 30);
    }
}
