using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using static Quillmere.Tests.Game.Pilot;

namespace Quillmere.Tests.Game;

/// <summary>The player's cleaning in the real game scene, with the player's own inputs.</summary>
internal static class UpkeepPilot
{
    /// <summary>In through the garage door: E on the door, then a few steps in.</summary>
    public static void WalkIn(this Pilot p)
    {
        var garage = p.Game.Scene.FindObjectsOfType<Door>().Single(d => d.closecafe);
        p.Route(new Vector3(0f, 0f, -3f));
        Assert.True(p.Face(ColliderCentre(garage.SceneObject)));
        p.Press("interact");
        p.Wait(3f);
        p.Route(new Vector3(0f, 0f, 1.5f));
    }

    /// <summary>E at the mop in the back-left corner takes it.</summary>
    public static void TakeTheMop(this Pilot p)
    {
        var mop = p.Gm.mop!.SceneObject;
        var at = ColliderCentre(mop);
        p.Route(new Vector3(-3.9f, 0f, 8.8f), new Vector3(-4.7f, 0f, 10.3f));
        Assert.True(p.Face(at));
        Assert.Equal("mop", p.LookedAtTag);
        p.Press("interact");
        p.Wait(1f);
        Assert.Equal("mop", p.Ray.takedItemName);
    }

    /// <summary>Walks up to a piece of dirt, looks at it and strokes the mop until it is gone from its area.</summary>
    public static void MopUp(this Pilot p, SceneObject piece)
    {
        var area = piece.GetComponent<Trash>()!.myArea!;
        var at = piece.Transform.Position;
        var away = new Vector2(p.Feet.X - at.X, p.Feet.Z - at.Z);
        away = away.Length() < 0.01f ? Vector2.UnitY * -1f : Vector2.Normalize(away);
        var stand = new Vector3(at.X + away.X * 1.2f, 0f, at.Z + away.Y * 1.2f);
        Assert.True(p.WalkTo(stand, within: 0.3f, seconds: 20f), $"could not reach {stand} from {p.Feet}");
        for (int stroke = 0; stroke < 4 && area.SpawnedDirtyObjects.Contains(piece); stroke++)
        {
            Assert.True(p.Face(piece.Transform.Position), $"could not look at {piece.Name} at {piece.Transform.Position}");
            Assert.Same(piece, p.Ray.hitsweep.Collider?.SceneObject);
            Input.ClickMouse(0);
            p.Wait(0.8f);
        }
        Assert.DoesNotContain(piece, area.SpawnedDirtyObjects);
    }

    /// <summary>With the mop in hand, mops the first room until its dirt meter reads clean.</summary>
    public static void CleanTheStartDirt(this Pilot p)
    {
        var area = p.Gm.footstepsManager!.footprintsSpawnAreas[0]!;
        var tutorial = p.Gm.tutorialHelper!;
        while (tutorial.lastID == TutorialHelper.CleanCafeStep)
        {
            Assert.True(area.SpawnedDirtyObjects.Count > 4, "clean, but the tutorial did not move on");
            var next = area.SpawnedDirtyObjects.OrderBy(o => Vector3.Distance(o.Transform.Position, p.Feet)).First();
            p.MopUp(next);
            p.Wait(0.4f);
        }
    }

    /// <summary>C throws the held item into the room.</summary>
    public static void ThrowAway(this Pilot p)
    {
        Assert.True(p.Face(p.Eye.Position + new Vector3(0.3f, -0.3f, -1f) * 3f));
        p.Press("cancelbuild");
        p.Wait(1f);
        Assert.Equal("", p.Ray.takedItemName);
    }
}

[RunsLong]
public sealed class UpkeepPlayThroughTests
{
    [Fact]
    public void A_new_player_mops_the_cafe_clean_mops_a_customers_dirt_sprays_reads_the_thermometer_and_cools_the_room()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame(cafeName: "Pixel Den");
        SaveStore.SetString("language", "English");
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var p = new Pilot(game, gm);
            game.Step(10);
            // the cafe as bought ahead: a spray on the counter, a fan on the floor and an air conditioner on the
            // left wall, all kept by save slots; and a hot day
            var spray = Place(save, "airfreshener", new Vector3(-0.9f, 1.1f, 10.05f), 0f, built: false);
            var fan = Place(save, "fan", new Vector3(3.5f, 0.1f, 5.5f), 0f, built: true);
            var unit = Place(save, "airconditioner", new Vector3(-5.8f, 2.3f, 9.6f), 90f, built: true);
            var climate = gm.cafeTemperatureManager!;
            for (int seed = 0; climate.globalTemp != 34; seed++)
            {
                GameRandom.Seed(seed);
                climate.ChangeTemp();
            }
            unit.GetComponent<AirConditioner>()!.ClimateBuilded();
            var room = climate.floorTempRoom[0];
            Assert.Equal(36f, room.temp);

            p.Press("ESC");
            p.Wait(1f);
            var tutorial = gm.tutorialHelper!;
            foreach (int step in new[] { 1, 2, 3 })
            {
                p.Press(HudBuilder.TutorialNextButton);
                p.Wait(0.1f);
            }
            Assert.Equal(3, tutorial.lastID);
            var area = gm.footstepsManager!.footprintsSpawnAreas[0]!;
            Assert.Equal(9, area.SpawnedDirtyObjects.Count);

            // in, the mop from its corner: the dirt meter shows beside it, and the mop cleans until it reads clean
            p.WalkIn();
            p.TakeTheMop();
            var meter = gm.footstepsManager.dirtyCalculator!;
            p.Wait(0.8f);
            Assert.Equal(Vector3.One, meter.Transform.LocalScale);
            Assert.True(gm.footstepsManager.dirty!.ActiveSelf, $"near {gm.footstepsManager.nearSpawnAre?.Name} n {gm.footstepsManager.nearSpawnAre?.SpawnedDirtyObjects.Count} clean {gm.footstepsManager.clean!.ActiveSelf} very {gm.footstepsManager.veryDirty!.ActiveSelf} at {p.Feet}");
            p.CleanTheStartDirt();
            Assert.Equal(4, tutorial.lastID);
            Assert.Equal("cleaned", SaveStore.GetString("cleancafe"));
            Assert.True(gm.footstepsManager.clean!.ActiveSelf);

            // the mains: the power step, then the ready tables; the open switch opens the cafe
            var mainsSpot = ColliderCentre(gm.electricalSwitch!.SceneObject);
            p.Route(new Vector3(mainsSpot.X + 1f, 0f, 2.5f), new Vector3(mainsSpot.X, 0f, mainsSpot.Z + 1.3f));
            Assert.True(p.Face(mainsSpot));
            p.Press("interact");
            p.Wait(0.2f);
            Assert.Equal(TutorialHelper.BuyPartsStep, tutorial.lastID);
            var sw = game.Scene.FindObjectsOfType<OpenCloseSwitch>().Single();
            var switchSpot = ColliderCentre(sw.SceneObject);
            p.Route(new Vector3(switchSpot.X, 0f, switchSpot.Z + 1.3f));
            Assert.True(p.Face(switchSpot));
            p.Press("interact");
            Assert.True(gm.civilManager!.shopisOpened);

            // customers walk in at the hour and bring dirt; the air gets worse with it
            var clock = gm.skyClock!;
            float smell = gm.globalCafeSmell;
            var left = area.SpawnedDirtyObjects.ToList();
            SceneObject? Brought() => area.SpawnedDirtyObjects.FirstOrDefault(o => !left.Contains(o));
            p.Wait((MathF.Floor(clock.TimeOfDay) + 1f - clock.TimeOfDay) * 60f + 1f, 1f / 30f);
            for (int i = 0; i < 12 && Brought() == null; i++) p.Wait(10f, 1f / 30f);
            Assert.NotNull(Brought());
            Assert.True(gm.globalCafeSmell < smell);
            p.Wait(2f);
            var brought = Brought()!;
            p.MopUp(brought);
            p.ThrowAway();

            // the spray from the counter: held down inside, the air is fresh again, and the smell meter shows it
            var sprayAt = ColliderCentre(spray.SceneObject);
            p.Route(new Vector3(sprayAt.X, 0f, 8.9f));
            Assert.True(p.Face(sprayAt, withinDegrees: 0.5f));
            Assert.Equal("airfreshener", p.LookedAtTag);
            p.Press("interact");
            p.Wait(1f);
            gm.globalCafeSmell = 70f;
            VirtualInput.SetButton("attack", true);
            p.Wait(1f);
            Assert.Equal(Vector3.One, gm.footstepsManager.smellDetector!.Transform.LocalScale);
            Assert.InRange(gm.globalCafeSmell, 83f, 85f);
            VirtualInput.SetButton("attack", false);
            p.Wait(0.5f);
            Assert.False(spray.GetComponent<Deodarant>()!.pressed);
            Assert.Equal(95f, gm.inventory!.handSlot!.durability, 0);
            p.ThrowAway();

            // the thermometer beside it: V reads the hot room
            var thermometer = gm.thermometer!.SceneObject.GetComponent<Thermometer>()!;
            var thermometerAt = ColliderCentre(thermometer.SceneObject);
            p.Route(new Vector3(thermometerAt.X, 0f, 8.9f));
            Assert.True(p.Face(thermometerAt, withinDegrees: 0.5f));
            Assert.True("thermometer" == p.LookedAtTag, $"{p.LookedAtTag} {p.Ray.hit.Collider?.SceneObject.Name} at {thermometerAt} feet {p.Feet} held {p.Ray.takedItemName}");
            p.Press("interact");
            p.Wait(1f);
            p.Press("calculate");
            Assert.Equal("36", thermometer.degreeTxt!.Text);
            Assert.True(thermometer.veryHot!.ActiveSelf);

            // F at the fan starts it: the room is its degrees cooler
            var fanAt = ColliderCentre(fan.SceneObject);
            p.Route(new Vector3(3.5f, 0f, 7.3f));
            Assert.True(p.Face(fanAt));
            Assert.Equal("fan", p.LookedAtTag);
            p.Press("interact2");
            Assert.True(fan.GetComponent<Fan>()!.fanisWorking);
            Assert.Equal(33f, room.temp);
            p.Wait(0.2f);
            p.Press("interact2");
            Assert.Equal(36f, room.temp);

            // F at the air conditioner opens its panel: on, the slider down to 18, closed; the room is 7 cooler
            var unitAt = ColliderCentre(unit.SceneObject);
            p.Route(new Vector3(-3.9f, 0f, 8.8f), new Vector3(-4.3f, 0f, 9.4f));
            Assert.True(p.Face(unitAt));
            Assert.Equal("airconditioner", p.LookedAtTag);
            p.Press("interact2");
            var panel = gm.climateAdjustPanel!;
            Assert.True(panel.ActiveInHierarchy && p.Ray.freezed);
            UiDriver.FrameDelta = TestGame.Delta;
            Assert.True(UiDriver.Click(panel.Transform.Find("PowerButton")!.SceneObject));
            var slider = climate.climateSlider!;
            Assert.True(UiDriver.Click(slider.SceneObject));
            while (slider.Value > 18f) UiDriver.PressKey(Key.Left);
            Assert.Equal(18f, unit.GetComponent<AirConditioner>()!.climateDegree);
            Assert.Equal("18°", climate.degree!.Value);
            Assert.True(UiDriver.Click(panel.Transform.Find("CloseButton")!.SceneObject));
            p.Wait(0.2f);
            Assert.False(panel.ActiveInHierarchy || p.Ray.freezed);
            Assert.Equal(29f, room.temp);
            p.Wait(1.2f);
            p.Press("calculate");
            Assert.Equal("29", thermometer.degreeTxt.Text);
            Assert.True(thermometer.warm!.ActiveSelf);
        }
    }

    static Item Place(SaveManager save, string tag, Vector3 at, float yaw, bool built)
    {
        var item = Templates.Create(tag).GetComponent<Item>()!;
        item.Transform.Position = at;
        item.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        item.GetComponent<Rigidbody>()!.IsKinematic = true;
        item.builded = built;
        ItemSaver.FirstFree(save.allSavers)!.AddItem(item);
        return item;
    }
}
