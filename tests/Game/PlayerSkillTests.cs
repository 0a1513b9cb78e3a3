/*
 * Checks the skills panel: abilities bought with points, and nodes unlocked by holding the pointer
 * on them and paying soul. PanelFixture writes the starting save values, builds a scene with the
 * managers and the panel, and offers Hold and Release to act as the mouse. Tests then read the
 * panel's objects, the managers and SaveStore. The save test moves values from one fixture to
 * another with Snapshot and Restore, and the speed test uses PlayerFixture because it needs a real
 * controller.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public class PlayerSkillTests
{
    sealed class PanelFixture : IDisposable
    {
        /// <summary>
        /// As a field initializer this runs before the constructor body, so the process is in place
        /// before anything is written to SaveStore. Dispose goes the other way and ends the game
        /// first.
        /// </summary>
        readonly TestProcess process = new();

        public PanelFixture(int soul = 0, string? language = null)
        {
            // Both values are stored before the scene is built, so the panel finds them from its
            // first frame. A soul of 0 is not written at all.
            if (language != null) SaveStore.SetString("language", language);
            if (soul > 0) SaveStore.SetInt("entrepreneurialsoul", soul);
            Game = new TestGame(scene =>
            {
                var managers = new SceneObject("Managers", scene);
                Manager = managers.AddComponent<GameManager>();
                Header = managers.AddComponent<HeaderInfoManager>();
                var canvas = new SceneObject("Canvas", scene);
                canvas.AddComponent<Canvas>();
                Parts = SkillsPanelBuilder.Build(canvas.Transform, null);
                Parts.Root.Transform.LocalScale = Vector3.One;
            });
            Game.Step();
        }

        public TestGame Game { get; }
        public GameManager Manager { get; private set; } = null!;
        public HeaderInfoManager Header { get; private set; } = null!;
        public SkillsPanelParts Parts { get; private set; } = null!;

        /// <summary>
        /// Single throws when the id is missing or used twice, so a mistyped id fails here and not
        /// in a later assertion.
        /// </summary>
        public CharacterSkill Skill(string id) => Parts.Skills.Single(s => s.skillID == id);

        /// <summary>Puts the pointer on the node and holds the primary button for a while.</summary>
        public void Hold(CharacterSkill node, float seconds)
        {
            Input.MousePosition = RectTransform.Of(node.SceneObject).ScreenRect.Center;
            // The pointer rests on the node for two frames before the button goes down, so the
            // node has noticed it by then. The button is still down when Hold returns; a test that
            // goes on to something else must call Release.
            Game.Step(2);
            Input.SetMouseButton(0, true);
            Game.Run(seconds);
        }

        public void Release()
        {
            Input.SetMouseButton(0, false);
            Game.Step();
        }

        public void Dispose()
        {
            Game.Dispose();
            process.Dispose();
        }
    }

    [Fact]
    public void One_point_buys_one_level_and_then_every_upgrade_button_hides()
    {
        using var f = new PanelFixture();
        f.Manager.totalunusedabilitypoint = 1;
        f.Game.Step();
        Assert.All(f.Parts.Abilities, a => Assert.True(a.upgradeButton!.ActiveSelf));

        var energy = f.Parts.Energy;
        energy.UpgradeSkill();
        f.Game.Step();
        Assert.Equal(0, f.Manager.totalunusedabilitypoint);
        Assert.Equal(1, energy.currentSkill);
        // Levels count from 1 and the array from 0, so level 1 opens entry 0 and entry 1 stays
        // closed.
        Assert.True(energy.allSkillLevels[0].opened && energy.allSkillLevels[0].openedObj!.ActiveSelf);
        Assert.False(energy.allSkillLevels[1].openedObj!.ActiveSelf);
        Assert.All(f.Parts.Abilities, a => Assert.False(a.upgradeButton!.ActiveSelf));

        energy.UpgradeSkill();   // no point left: nothing
        Assert.Equal(1, energy.currentSkill);
    }

    /// <summary>
    /// Level five is the top, so its button hides even though 2 of the 3 points remain. The Sleep
    /// button still shows, which proves that the level hid the other one and not a lack of points.
    /// </summary>
    [Fact]
    public void Level_four_with_points_reaches_five_and_the_button_stays_hidden()
    {
        using var f = new PanelFixture();
        var strength = f.Parts.Strength;
        strength.currentSkill = 4;
        f.Manager.totalunusedabilitypoint = 3;
        f.Game.Step();
        Assert.True(strength.upgradeButton!.ActiveSelf);
        strength.UpgradeSkill();
        f.Game.Step();
        Assert.Equal(5, strength.currentSkill);
        Assert.Equal(2, f.Manager.totalunusedabilitypoint);
        Assert.False(strength.upgradeButton.ActiveSelf);
        Assert.True(f.Parts.Sleep.upgradeButton!.ActiveSelf);
    }

    /// <summary>
    /// The node costs 20: the whole stored soul is spent here, and 19 is refused in the next test.
    /// Holding for 1.1 s passes the one second needed, and the timer is back at 0 although the
    /// button is still down.
    /// </summary>
    [Fact]
    public void Holding_a_node_a_second_with_enough_soul_unlocks_it()
    {
        using var f = new PanelFixture(soul: 20);
        var node = f.Skill("skilltranied");
        f.Hold(node, 1.1f);
        Assert.True(node.unlocked!.ActiveSelf);
        Assert.Equal("opened", SaveStore.GetString("skilltranied"));
        Assert.Equal(0, SaveStore.GetInt("entrepreneurialsoul"));
        Assert.Equal(0f, node.skillOpenedTimer);
        // the next node of the branch is open now and its road coloured
        Assert.False(f.Skill("skilltranied2").locked!.ActiveSelf);
        Assert.Equal(node.skiillRoadOpenedColor, node.skillRoad[0].Color);
    }

    [Fact]
    public void Too_little_soul_refuses_with_the_notice_every_second_and_keeps_the_soul()
    {
        using var f = new PanelFixture(soul: 19);
        var node = f.Skill("skilltranied");
        f.Hold(node, 1.05f);
        Assert.Equal(Messages.SoulNotEnough.Text, f.Header.shownText);
        Assert.False(node.unlocked!.ActiveSelf);
        Assert.Equal(19, SaveStore.GetInt("entrepreneurialsoul"));
        Assert.Equal("", SaveStore.GetString("skilltranied"));
        Assert.True(node.mouseclicked);
        // The refusal at one second restarts the timer while the button stays held, so after 1.05
        // s it shows only about 0.05. Another full second would bring the next notice.
        Assert.True(node.skillOpenedTimer < 0.1f);
    }

    [Fact]
    public void Releasing_early_or_leaving_resets_the_fill_and_a_locked_node_does_not_fill()
    {
        using var f = new PanelFixture(soul: 500);
        var node = f.Skill("skilltranied");
        f.Hold(node, 0.6f);
        // The bound is a little under the 0.6 s held, which leaves room for a frame or so before
        // the fill starts.
        Assert.True(node.skillOpenedTimer > 0.5f);
        f.Release();
        Assert.Equal(0f, node.skillOpenedTimer);
        Assert.Equal(0f, node.skillTimerImage!.FillAmount);

        f.Hold(node, 0.5f);
        // The button stays down here, so only the pointer leaving the node can reset the fill.
        Input.MousePosition = new Vector2(5f, 5f);
        f.Game.Step(2);
        Assert.Equal(0f, node.skillOpenedTimer);
        Assert.False(node.pointerIsHere);
        f.Release();

        var locked = f.Skill("skilltranied2");
        Assert.True(locked.locked!.ActiveSelf);
        // Both the soul of 500 and the 1.5 s are more than the first node needs, so the lock is
        // what keeps the timer at 0.
        f.Hold(locked, 1.5f);
        Assert.Equal(0f, locked.skillOpenedTimer);
        Assert.False(locked.unlocked!.ActiveSelf);
    }

    [Fact]
    public void Abilities_and_skills_come_back_from_the_save()
    {
        using (var f = new PanelFixture(soul: 100))
        {
            f.Manager.totalunusedabilitypoint = 2;
            f.Parts.Hunger.UpgradeSkill();
            f.Parts.Speed.UpgradeSkill();
            f.Hold(f.Skill("skillminer"), 1.1f);
            f.Release();
            // Abilities reach the store only through this call, while a node is recorded as soon
            // as it unlocks.
            foreach (var a in f.Parts.Abilities) a.Save();
            Assert.Equal(1, SaveStore.GetInt("abilityhunger"));

            // a second panel in a fresh scene, loaded from the same store
            var store = Snapshot();
            using var g = new PanelFixture();
            Restore(store);
            foreach (var a in g.Parts.Abilities) a.Load();
            foreach (var s in g.Parts.Skills) s.LoadCharacterSkill();
            Assert.Equal(1, g.Parts.Hunger.currentSkill);
            Assert.True(g.Parts.Hunger.allSkillLevels[0].openedObj!.ActiveSelf);
            Assert.Equal(1, g.Parts.Speed.currentSkill);
            Assert.Equal(0, g.Parts.Energy.currentSkill);
            Assert.True(g.Skill("skillminer").unlocked!.ActiveSelf);
            // The second node was never bought; it opens because the loaded first node of its
            // branch is unlocked.
            Assert.False(g.Skill("skillminer2").locked!.ActiveSelf);
            Assert.False(g.Skill("skilltranied").unlocked!.ActiveSelf);
        }
    }

    [Fact]
    public void Loading_the_speed_ability_raises_the_run_speed()
    {
        using var f = new PlayerFixture();
        var canvas = new SceneObject("Canvas", f.Game.Scene);
        canvas.AddComponent<Canvas>();
        var parts = SkillsPanelBuilder.Build(canvas.Transform, f.Fps);
        Assert.Same(parts.Speed, f.Fps.speedAbility);
        SaveStore.SetInt("abilityspeed", 3);
        parts.Speed.Load();
        // Level 3 stands for a run speed of 5, and loading alone must apply it, without a purchase
        // or a game step.
        Assert.Equal(5f, f.Fps.runSpeed);
    }

    /// <summary>
    /// The number is the position of the language's text in the explanation array, so reordering
    /// that array breaks these cases.
    /// </summary>
    [Theory]
    [InlineData("English", 0)]
    [InlineData("German", 2)]
    [InlineData("Japanese", 5)]
    [InlineData("Korean", 10)]
    public void Node_explanations_follow_the_language(string language, int index)
    {
        using var f = new PanelFixture(language: language);
        var node = f.Skill("skillgambling");
        Assert.Equal(Messages.SkillGamblingExplanation[index], node.skillExplanation);
    }

    /// <summary>
    /// Ability levels are kept as int and node states as string, and Restore chooses the setter by
    /// that type. Node ids come from the builder's branches, but ability keys are listed by hand,
    /// so a new ability has to be added here to be carried over.
    /// </summary>
    static Dictionary<string, object> Snapshot()
    {
        var keys = new[] { "abilityenergy", "abilityhunger", "abilitysleep", "abilitystrength", "abilityspeed" };
        var d = keys.ToDictionary(k => k, k => (object)SaveStore.GetInt(k));
        foreach (var branch in SkillsPanelBuilder.Branches)
            foreach (var id in branch)
                d[id] = SaveStore.GetString(id);
        return d;
    }

    static void Restore(Dictionary<string, object> d)
    {
        foreach (var (k, v) in d)
        {
            if (v is int i) SaveStore.SetInt(k, i);
            else SaveStore.SetString(k, (string)v);
        }
    }
}
