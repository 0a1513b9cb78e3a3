/*
 * The tests put items into numbered slots, save, and check both the stored keys and the scene that
 * a later start builds from them. Place binds an item to the first free slot, and SaveAndContinue
 * saves, drops the running game and starts the next one from the store. Slot numbers in the keys
 * count from 1 while allSavers counts from 0, so allSavers[0] writes the keys ending in 1. Loading
 * finishes some time after the scene starts, which is why the next game runs 0.6 s before anything
 * is checked.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The numbered save slots of world items: what a night's save writes and what the next start re-creates.</summary>
public class ItemSaverTests
{
    /// <summary>
    /// Slots are handed out in the order of the calls, so the first item placed in a new game gets
    /// the keys ending in 1, the second those ending in 2. At least one slot must be free, because
    /// FirstFree returns null otherwise and the call on it throws.
    /// </summary>
    static Item Place(GameManager gm, SaveManager save, string tag, Vector3 position, float yaw = 0f)
    {
        var item = Templates.Create(tag).GetComponent<Item>()!;
        item.Transform.Position = position;
        item.Transform.EulerAngles = new Vector3(0, yaw, 0);
        ItemSaver.FirstFree(save.allSavers)!.AddItem(item);
        return item;
    }

    /// <summary>Saves the night, ends the process and starts the saved game until its load has run.</summary>
    static (TestGame game, GameManager gm, SaveManager save) SaveAndContinue(GameStateSandbox sandbox, TestGame game, SaveManager save)
    {
        // The save has to come before the game is disposed, since it reads the live items. The
        // caller owns the returned game and must dispose it; the one passed in is already gone.
        save.Save();
        game.Dispose();
        sandbox.NewProcess();
        var next = GameStateSandbox.StartMainScene();
        next.game.Run(0.6f);
        return next;
    }

    /// <summary>
    /// Single throws when no item or more than one has the name, so an item loaded twice fails the
    /// test as well.
    /// </summary>
    static Item Loaded(TestGame game, string name) =>
        game.Scene.FindObjectsOfType<Item>().Single(i => i.SceneObject.Name == name);

    [Fact]
    public void Thrown_and_built_items_come_back_where_they_were_with_their_state()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();

        // The six items take slots 1 to 6 in this order, so the bat is found under keys ending in
        // 1 and the backpack under keys ending in 3.
        var bat = Place(gm, save, "bat", new Vector3(1.5f, 0.2f, 3f), 30f);
        bat.GetComponent<BaseballBat>()!.durability = 42f;
        // The body's kinematic flag is saved as text, which gives the "False" read from
        // "rbKinematic1" below.
        bat.GetComponent<Rigidbody>()!.IsKinematic = false;
        var lamp = Place(gm, save, "ceilinglamp", new Vector3(0, 3.4f, 6f));
        lamp.builded = true;
        lamp.quaternionYSaver = 90f;
        lamp.GetComponent<Rigidbody>()!.IsKinematic = true;
        var bag = Place(gm, save, "backpack2", new Vector3(-2f, 0.2f, 4f));
        var pack = bag.GetComponent<Backpack>()!;
        // Places 1 and 3 are filled and place 2 stays empty, so the load must keep the gap and not
        // move the keyboard up.
        pack.item1 = gm.GiveMeItemObject("mouse");
        pack.item3 = gm.GiveMeItemObject("keyboard");
        var fan = Place(gm, save, "fan", new Vector3(2f, 0.1f, 8f));
        fan.GetComponent<Fan>()!.StartFan();
        var rig = Place(gm, save, "minerrig", new Vector3(-3f, 0.1f, 8f));
        var rigCase = rig.GetComponent<MinerRigCase>()!;
        rigCase.Load(3);
        rigCase.OpenGraphicCards();
        var spray = Place(gm, save, "airfreshener", new Vector3(-1f, 1.2f, 10f));
        spray.GetComponent<Deodarant>()!.spreyCount = 12.5f;
        // The names are collected while the objects still exist, because they are the only link
        // between these items and the loaded ones.
        var names = new[] { bat, lamp, bag, fan, rig, spray }.Select(i => i.SceneObject.Name).ToArray();

        save.Save();
        Assert.Equal("bat", SaveStore.GetString("itemsaver1"));
        Assert.Equal("False", SaveStore.GetString("rbKinematic1"));
        // The key is the place k followed by the slot number 3. Only the filled places write one,
        // so "backpackitemsave13" and "backpackitemsave33" exist and "backpackitemsave23" does
        // not.
        Assert.Equal(new[] { true, false, true, false, false, false, false, false, false, false },
            Enumerable.Range(1, 10).Select(k => SaveStore.HasKey("backpackitemsave" + k + "3")).ToArray());

        var (next, nextGm, _) = SaveAndContinue(sandbox, game, save);
        using (next)
        {
            var b = Loaded(next, names[0]);
            // a loose bat is dynamic: it has settled a little since the load
            Assert.Equal((1.5f, 3f), (b.Transform.Position.X, b.Transform.Position.Z));
            // The bat was saved at a height of 0.2. It may have sunk by up to 0.1, and the extra
            // 0.0001 allows for rounding.
            Assert.InRange(b.Transform.Position.Y, 0.1f, 0.2001f);
            Assert.Equal(30f, b.Transform.EulerAngles.Y, 3);
            Assert.False(b.builded);
            Assert.Equal(42f, b.GetComponent<BaseballBat>()!.durability);
            // The loaded bat must be bound to the same slot again, or the next save would not
            // write it there.
            Assert.Same(SaveManager.Instance!.allSavers[0], b.mySaver);

            var l = Loaded(next, names[1]);
            Assert.True(l.builded);
            Assert.True(l.GetComponent<Rigidbody>()!.IsKinematic);
            Assert.Equal(90f, l.quaternionYSaver);
            // A lamp loaded as built also has to be registered with the light switch.
            Assert.Contains(l.GetComponent<LightObj>()!, nextGm.lightSwitch!.allLights);

            var p = Loaded(next, names[2]).GetComponent<Backpack>()!;
            Assert.Equal(("mouse", null, "keyboard"), (p.item1?.itemTag, p.item2?.itemTag, p.item3?.itemTag));
            Assert.True(Loaded(next, names[3]).GetComponent<Fan>()!.fanisWorking);
            var r = Loaded(next, names[4]).GetComponent<MinerRigCase>()!;
            Assert.Equal((3, true), (r.GetTotalGraphicCountNumber(), r.rigIsWorking));
            Assert.Equal(12.5f, Loaded(next, names[5]).GetComponent<Deodarant>()!.spreyCount);
        }
    }

    [Fact]
    public void A_slot_whose_item_was_taken_or_destroyed_deletes_its_keys_and_is_free_again()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        using var _ = game;
        // The extinguisher takes slot 1 and the chair slot 2, which the key endings below rely on.
        var taken = Place(gm, save, "extinguisher", new Vector3(0, 0.2f, 2f));
        var burnt = Place(gm, save, "chair", new Vector3(1, 0.2f, 2f));
        save.Save();
        Assert.True(SaveStore.HasKey("extinguisherfuel1"));
        Assert.True(SaveStore.HasKey("itemnamesave2"));

        save.allSavers[0].DeleteItem();   // taken into the hand
        Assert.Null(taken.mySaver);
        // Nobody calls DeleteItem for the chair. Its slot has to become free through the
        // destruction alone, after a frame has run.
        Runtime.Destroy(burnt.SceneObject);
        game.Step();
        // Both slots are free by now, and FirstFree returns the one that comes first in the array.
        Assert.Same(save.allSavers[0], ItemSaver.FirstFree(save.allSavers));
        Assert.True(save.allSavers[1].IsFree);

        save.Save();
        // The key is passed as the message, so a failure tells which one was left behind.
        foreach (var key in new[] { "itemsaver", "posX", "rotZ", "buildedValue", "rbKinematic", "extinguisherfuel", "itemnamesave" })
            Assert.False(SaveStore.HasKey(key + "1"), key);
        Assert.False(SaveStore.HasKey("itemsaver2"));
    }

    [Fact]
    public void A_stopped_air_conditioner_keeps_the_automatic_key_of_an_earlier_save_but_loads_stopped()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        var unit = Place(gm, save, "airconditioner", new Vector3(0, 2.5f, 11.8f));
        unit.builded = true;
        var ac = unit.GetComponent<AirConditioner>()!;
        ac.climateteisWorking = true;
        ac.autoMod = true;
        ac.climateDegree = 19f;
        save.Save();
        Assert.Equal(("working", "active"), (SaveStore.GetString("climateisworking1"), SaveStore.GetString("climateautomod1")));

        ac.ClimateStopped();
        var (next, _, _) = SaveAndContinue(sandbox, game, save);
        using (next)
        {
            // Saving a stopped unit writes "stopped" but leaves the automatic key as it was. That
            // key therefore says nothing alone: the load yields autoMod false although "active" is
            // stored.
            Assert.Equal(("stopped", "active"), (SaveStore.GetString("climateisworking1"), SaveStore.GetString("climateautomod1")));
            var loaded = next.Scene.FindObjectsOfType<AirConditioner>().Single();
            Assert.False(loaded.climateteisWorking);
            Assert.False(loaded.autoMod);
            // The chosen temperature is kept for a stopped unit too.
            Assert.Equal(19f, loaded.climateDegree);
            Assert.NotNull(loaded.myTempatureRoom);   // built, so bound to its room
        }
    }

    [Fact]
    public void A_stored_tag_without_a_template_is_logged_and_its_keys_go_at_the_next_save()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, _, save) = GameStateSandbox.StartMainScene();
        // A regular save comes first, so the store holds a complete game, and the keys for slot 5
        // are then planted on top of it.
        save.Save();
        SaveStore.SetString("itemsaver5", "hoverboard");
        SaveStore.SetFloat("posX5", 3f);
        SaveStore.SetString("backpackitemsave25", "nothing");
        // The planted keys are written out before the process ends, so the next start can find
        // them.
        SaveStore.Save();
        game.Dispose();
        sandbox.NewProcess();

        var (next, _, nextSave) = GameStateSandbox.StartMainScene();
        next.Run(0.6f);
        using (next)
        {
            Assert.True(Log.Contains(ItemSaver.TemplateMissingLog));
            // Slot 5 is index 4. The unknown tag creates no item, so the slot stays free, and the
            // next save clears its keys like those of any empty slot.
            Assert.True(nextSave.allSavers[4].IsFree);
            nextSave.Save();
            Assert.False(SaveStore.HasKey("itemsaver5"));
            Assert.False(SaveStore.HasKey("posX5"));
        }
    }

    [Fact]
    public void With_every_slot_busy_a_new_item_gets_none_and_is_lost_at_the_next_start()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        // One mouse per slot uses them all up. They stand 0.2 apart from x = -10 on, so they do
        // not share one spot.
        for (int i = 0; i < save.allSavers.Length; i++) Place(gm, save, "mouse", new Vector3(i * 0.2f - 10f, 0.2f, 3f));
        Assert.Null(ItemSaver.FirstFree(save.allSavers));
        // The tv is created without Place, which would throw here because there is no free slot to
        // add it to.
        var extra = Templates.Create("tv").GetComponent<Item>()!;
        Assert.Null(extra.mySaver);

        var (next, _, _) = SaveAndContinue(sandbox, game, save);
        using (next)
        {
            // Items without a slot are left out, so the count covers only what the slots
            // re-created.
            var items = next.Scene.FindObjectsOfType<Item>().Where(i => i.mySaver != null).ToList();
            Assert.Equal(save.allSavers.Length, items.Count);
            Assert.DoesNotContain(items, i => i.myItem!.itemTag == "tv");
        }
    }
}
