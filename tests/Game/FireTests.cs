/*
 * Lights fires on PC cases by repeated tries and follows them until they burn out, are put out by
 * the sprinklers or are ended by hand. FireScene links a game manager, a table with a case and a
 * detector, and Ignite gives the timed tests a burning case to start from. The chance tests count
 * many tries against wide limits, while the others add up short runs to land just before and just
 * after each event.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>Fires on PC cases: the roll, burning down, the sprinklers, and the extinguisher's water.</summary>
public sealed class FireTests
{
    /// <summary>A game manager with the fire template, one case on a ready table, and a fire detector (off unless asked).</summary>
    sealed class FireScene : IDisposable
    {
        public readonly TestGame Game;
        public GameManager Gm = null!;
        public TableController Table = null!;
        public FireableItem Case = null!;
        public SmokeDetector Detector = null!;

        public FireScene(float protection = 0f, bool detector = false)
        {
            Game = new TestGame(scene =>
            {
                KitchenBuilder.RegisterFire();
                Gm = new SceneObject("GameManager", scene).AddComponent<GameManager>();
                Gm.firePrefab = KitchenBuilder.FireTemplate;
                Table = NewCase(scene, "Table", out Case, protection);
                var d = new SceneObject("FireDetector", scene);
                Detector = d.AddComponent<SmokeDetector>();
                Detector.waterPrefabs = [new SceneObject("Water", scene, d.Transform)];
                Detector.waterPrefabs[0].SetActive(false);
                Gm.smokeDetector = Detector;
                d.SetActive(detector);
            });
        }

        /// <summary>
        /// Item and table must point at each other: SpawnFire depends on the table's pcReady, and a
        /// burnt case has to clear the table's pccase.
        /// </summary>
        public TableController NewCase(Scene scene, string name, out FireableItem fireable, float protection)
        {
            var table = new SceneObject(name, scene).AddComponent<TableController>();
            table.pcReady = true;
            var o = new SceneObject(name + " case", scene);
            var item = o.AddComponent<Item>();
            item.myItem = new ItemObject { itemTag = "pccase", itemGroup = TableController.GroupCase };
            item.myTableController = table;
            table.pccase = item;
            fireable = ItemCatalogue.Fireable(o, 0.42f, protection);
            return table;
        }

        /// <summary>
        /// A destroyed case is answered with null before its children are searched.
        /// </summary>
        public Fire? FireOn(FireableItem f) => f.IsAlive ? f.GetComponentInChildren<Fire>() : null;

        /// <summary>Rolls until the case burns.</summary>
        public Fire Ignite(FireableItem f)
        {
            // At three chances in four, 200 misses in a row practically cannot happen, so a
            // failure here points to the setup; the message lists what a fire needs. A case with
            // full protection would never pass.
            for (int i = 0; i < 200 && !f.myItem!.fired; i++) f.SpawnFire();
            Assert.True(f.myItem!.fired, $"no fire: instance {GameManager.Instance != null}, template {Templates.Has(KitchenBuilder.FireTemplate)}, ready {f.myItem.myTableController?.pcReady}");
            return FireOn(f)!;
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(1f, 0, 0)]
    [InlineData(0f, 265, 335)]
    [InlineData(0.5f, 120, 180)]
    public void A_case_catches_fire_on_three_tries_in_four_less_its_protection(float protection, int atLeast, int atMost)
    {
        // The chance is 0.75 * (1 - protection). Over 400 tries that gives 300 fires without
        // protection and 400 * 0.375 = 150 at one half, with margins of 35 and 30 for luck; full
        // protection allows none at all.
        using var s = new FireScene(protection);
        int fires = 0;
        for (int i = 0; i < 400; i++)
        {
            s.Case.SpawnFire();
            if (!s.Case.myItem!.fired) continue;
            fires++;
            // A burning case refuses another fire, so the flag is cleared and the fire removed at
            // once, before the next try, to keep the tries independent.
            s.Case.myItem.fired = false;
            Runtime.DestroyImmediate(s.FireOn(s.Case)!.SceneObject);
        }
        Assert.InRange(fires, atLeast, atMost);
    }

    [Fact]
    public void No_fire_starts_on_a_table_that_is_not_ready_or_on_a_case_that_burns_already()
    {
        using var s = new FireScene();
        s.Table.pcReady = false;
        // Forty misses in a row by chance are out of the question, so no fire here means the
        // table's state prevented it.
        for (int i = 0; i < 40; i++) s.Case.SpawnFire();
        Assert.False(s.Case.myItem!.fired);
        Assert.Null(s.FireOn(s.Case));

        s.Table.pcReady = true;
        s.Ignite(s.Case);
        for (int i = 0; i < 40; i++) s.Case.SpawnFire();
        s.Game.Step();
        Assert.Single(s.Case.GetComponentsInChildren<Fire>());
    }

    [Fact]
    public void A_fire_left_alone_takes_the_case_off_its_table_at_90_seconds()
    {
        using var s = new FireScene();
        var fire = s.Ignite(s.Case);
        Assert.Equal(s.Case.firePosition, fire.Transform.Parent);
        // Quarter-second steps keep the long wait cheap. The two runs end at 89 s and 90.5 s, one
        // on each side of the burning time.
        s.Game.Run(Item.BurnSeconds - 1f, 0.25f);
        Assert.True(s.Case.IsAlive && fire.IsAlive);
        Assert.Same(s.Case.myItem, s.Table.pccase);
        s.Game.Run(1.5f, 0.25f);
        Assert.False(s.Case.IsAlive || fire.IsAlive);
        Assert.Null(s.Table.pccase);
    }

    [Fact]
    public void The_detector_puts_a_fire_out_about_8_seconds_after_it_started_and_keeps_the_water_on_8_seconds_more()
    {
        using var s = new FireScene(detector: true);
        var water = s.Detector.waterPrefabs[0];
        var fire = s.Ignite(s.Case);
        Assert.Same(fire, s.Detector.currentFire);
        // Seconds since ignition at the checks: dry at 1.4, water at 1.6, still burning at 7.9,
        // out at 8.3. The water's own end falls at 3.5 + 8 = 11.5, so it still runs at 11.4 and
        // has stopped at 11.6.
        s.Game.Run(1.4f);
        Assert.False(water.ActiveSelf);
        s.Game.Run(0.2f);
        Assert.True(water.ActiveSelf);
        s.Game.Run(6.3f);
        Assert.True(fire.IsAlive);
        s.Game.Run(0.4f);
        Assert.False(fire.IsAlive);
        Assert.False(s.Case.myItem!.fired);
        // the water runs until 8 s after the sprinklers took the fire (3.5 s in)
        s.Game.Run(11.4f - 8.3f);
        Assert.True(water.ActiveSelf);
        s.Game.Run(0.2f);
        Assert.False(water.ActiveSelf);
    }

    [Fact]
    public void A_second_fire_within_the_sprinklers_sequence_takes_them_and_the_first_is_left_to_the_player()
    {
        using var s = new FireScene(detector: true);
        FireableItem second = null!;
        s.NewCase(s.Game.Scene, "Table 2", out second, 0f);
        var first = s.Ignite(s.Case);
        // Three seconds is before the sprinklers take their fire at 3.5 s, so the second fire can
        // still replace the first as the detector's target.
        s.Game.Run(3f);
        second.myItem!.myTableController!.pcReady = true;
        var later = s.Ignite(second);
        s.Game.Run(12f);
        Assert.False(later.IsAlive);
        Assert.True(first.IsAlive && !first.autoend);
        // the sprinklers' own end on a fire that is out already changes nothing
        later.FireEnd();
        // Setting the timer to zero stands in for the player's spraying; the fire then ends on the
        // next step and frees the case.
        first.extinguishTimer = 0f;
        s.Game.Step();
        Assert.False(first.IsAlive || s.Case.myItem!.fired);
    }

    [Fact]
    public void The_extinguisher_sprays_until_its_water_is_gone_and_then_refuses()
    {
        using var hud = new HudGame();
        var ext = new SceneObject("Extinguisher", hud.Game.Scene).AddComponent<Extinguisher>();
        // This little fuel lasts beyond 0.1 s but not 0.3 s. Running dry closes the extinguisher
        // by itself and leaves exactly 0, not a negative rest.
        ext.fuel = 1.5f;
        ext.Press();
        Assert.True(ext.opened);
        hud.Game.Run(0.1f);
        Assert.True(ext.opened);
        hud.Game.Run(0.2f);
        Assert.False(ext.opened);
        Assert.Equal(0f, ext.fuel);
        ext.Press();
        Assert.False(ext.opened);
        Assert.Equal("There is no water left to spray!", hud.Hud.header.headerTxt!.Value);
    }
}
