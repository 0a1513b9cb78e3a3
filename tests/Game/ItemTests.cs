/*
 * Most tests run on Bench, a small scene holding just an audio manager and what the test adds, and
 * call the item's trigger and collision methods directly instead of waiting for physics. Timed
 * behaviour, such as arming the impact sound or burning, is reached by running the game for a
 * given number of seconds. The last test starts the real main scene instead, because it compares
 * the whole catalogue with its templates. Bench must be disposed, as it holds a test process, a
 * game and a sound recorder.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The item model: placement validity from trigger contacts, the impact sound, burning, holders and info.</summary>
public class ItemTests
{
    sealed class Bench : IDisposable
    {
        /// <summary>
        /// Field initialisers run from top to bottom before the constructor body, so the process
        /// and the recorder both exist before the game is created.
        /// </summary>
        readonly TestProcess process = new();   // the recorder is this game's sound device
        public readonly TestGame Game;
        public readonly SoundRecorder Sounds = new();
        public Scene Scene => Game.Scene;

        public Bench()
        {
            Game = new TestGame(scene =>
            {
                var audio = new SceneObject("Audio", scene).AddComponent<AudioManager>();
                audio.mySource = audio.SceneObject.AddComponent<AudioSource>();
                // This is the only impact clip in the list, so the tests can expect the name
                // "impact".
                audio.impactSfxs.Add(AudioClip.Get("impact"));
            });
            Game.Step();
        }

        public Item Item(string group = "Chair", bool wallCheck = true, bool wallClimped = false, bool ceiling = false,
            params string[] standsOn)
        {
            var o = new SceneObject("Item", Scene);
            var item = o.AddComponent<Item>();
            // The tag is the group in lower case, so "Chair" gives the tag "chair". Naming at
            // least one group to stand on also switches buildOtherObjects on.
            item.myItem = new ItemObject { itemTag = group.ToLowerInvariant(), itemGroup = group, wallCheck = wallCheck, buildOtherObjects = standsOn.Length > 0 };
            for (int i = 0; i < standsOn.Length; i++) item.myItem.buildableGroupName[i] = standsOn[i];
            item.wallClimped = wallClimped;
            item.ceiling = ceiling;
            item._source = o.AddComponent<AudioSource>();
            var body = o.AddComponent<Rigidbody>();
            // Without gravity the body does not pick up speed by falling, so its velocity is the
            // one a test sets.
            body.UseGravity = false;
            o.AddComponent<BoxCollider>();
            // The flags are set before this frame, so the item starts with them. A wall item, for
            // example, is already invalid when the method returns.
            Game.Step();
            return item;
        }

        /// <summary>"plain", "wall", "roof" or "item:Group".</summary>
        public Collider Other(string kind, string name = "Other")
        {
            // The kind "player" is accepted too and sets the Player tag. Like "plain", it gets
            // nothing but a collider.
            var o = new SceneObject(name, Scene) { Tag = kind == "player" ? "Player" : "Untagged" };
            if (kind is "wall" or "roof") o.AddComponent<Wall>().roof = kind == "roof";
            // The first five characters are "item:", so "item:Table" leaves the group "Table".
            if (kind.StartsWith("item:", StringComparison.Ordinal))
                o.AddComponent<Item>().myItem = new ItemObject { itemGroup = kind[5..] };
            return o.AddComponent<BoxCollider>();
        }

        public void Dispose()
        {
            // The process goes last, since it was set up before the recorder and the game.
            Sounds.Dispose();
            Game.Dispose();
            process.Dispose();
        }
    }

    /// <summary>
    /// Each row starts from a valid place, so an expected true means that the contact either
    /// confirmed it or left it alone. A kind without wall check stays valid on a plain contact. A
    /// wall item needs a wall and ignores a roof, a ceiling item needs a roof and is refused by a
    /// wall, and a kind with a list needs a contact whose group is in it.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string[], string, bool> PlacementCases => new()
    {
        // case, wallCheck, wallClimped, ceiling, stands on, contact, isBuildable after a stay (true before it)
        { "floor item on anything", true, false, false, Array.Empty<string>(), "plain", false },
        { "kind without wall check", false, false, false, Array.Empty<string>(), "plain", true },
        { "wall item off a wall", true, true, false, Array.Empty<string>(), "plain", false },
        { "wall item on a wall", true, true, false, Array.Empty<string>(), "wall", true },
        { "wall item on a roof keeps its validity", true, true, false, Array.Empty<string>(), "roof", true },
        { "ceiling item on a roof", true, true, true, Array.Empty<string>(), "roof", true },
        { "ceiling item on a wall", true, true, true, Array.Empty<string>(), "wall", false },
        { "monitor on a table", true, false, false, new[] { "Chair", "Table" }, "item:Table", true },
        { "monitor on a chair group not listed", true, false, false, new[] { "Table" }, "item:Keyboard", false },
        { "monitor on a plain floor", true, false, false, new[] { "Table" }, "plain", false },
        { "stands-on kind without wall check", false, false, false, new[] { "Table" }, "plain", true },
    };

    [Theory]
    [MemberData(nameof(PlacementCases))]
    public void A_contact_that_stays_decides_the_placement_by_the_first_rule_that_applies(
        string _, bool wallCheck, bool wallClimped, bool ceiling, string[] standsOn, string contact, bool expected)
    {
        using var b = new Bench();
        var item = b.Item("Monitor", wallCheck, wallClimped, ceiling, standsOn);
        var other = b.Other(contact);
        // Set after the item has started, because wall kinds begin invalid. A false at the end can
        // then only come from the contact.
        item.isBuildable = true;
        ((Component)item).OnTriggerEnter(other);
        ((Component)item).OnTriggerStay(other);
        Assert.Equal(expected, item.isBuildable);
    }

    [Fact]
    public void Contacts_are_counted_by_name_and_two_of_them_make_the_place_invalid()
    {
        using var b = new Bench();
        var item = b.Item("Clock", wallClimped: true);
        Assert.False(item.isBuildable);   // a wall item starts invalid until it touches a wall
        var wall = b.Other("wall", "Wall A");
        var twin = b.Other("wall", "Wall A");
        var c = (Component)item;

        c.OnTriggerEnter(wall);
        c.OnTriggerEnter(twin);   // same name: counted once
        // Two colliders named "Wall A" count as one contact, so a wall made of pieces with the
        // same name does not block the place.
        Assert.Equal(1, item.triggerCount);
        c.OnTriggerStay(wall);
        Assert.True(item.isBuildable);

        // A second name raises the count to 2, and the stay on a wall that was accepted a moment
        // ago now makes the place invalid.
        c.OnTriggerEnter(b.Other("wall", "Wall B"));
        c.OnTriggerStay(wall);
        Assert.False(item.isBuildable);

        // every exit counts down, below zero too; an exit resets a wall item to invalid
        c.OnTriggerExit(wall);
        // The count goes from 2 to 1, 0 and -1. The twin's exit subtracts although its enter added
        // nothing, so enters and exits need not balance.
        c.OnTriggerExit(twin);
        c.OnTriggerExit(wall);
        Assert.Equal(-1, item.triggerCount);
        Assert.False(item.isBuildable);
        // A count of -1 does not block the place: touching a wall makes it valid again.
        c.OnTriggerStay(wall);
        Assert.True(item.isBuildable);
    }

    [Fact]
    public void The_impact_sound_needs_speed_is_rearmed_after_0_4_s_and_never_comes_from_the_player_or_a_built_item()
    {
        using var b = new Bench();
        var item = b.Item();
        var body = item.GetComponent<Rigidbody>()!;
        var floor = b.Other("plain", "Floor");
        // The collision itself carries zero velocity, so the speed that decides about the sound is
        // the one of the item's own body.
        var hit = new Collision(floor, Vector3.Zero, Array.Empty<ContactPoint>());
        var c = (Component)item;

        c.OnCollisionEnter(hit);
        Assert.Empty(b.Sounds.Played);   // armed only 1 s after the start
        b.Game.Run(1f);
        Assert.True(item.impactSfx);

        // Touching the player leaves the sound armed, so the next real impact can still be heard.
        c.OnCollisionEnter(new Collision(b.Other("player", "Player"), Vector3.Zero, Array.Empty<ContactPoint>()));
        Assert.True(item.impactSfx);

        body.Velocity = new Vector3(0, -1f, 0);   // a squared speed of exactly 1 is too slow
        c.OnCollisionEnter(hit);
        Assert.Empty(b.Sounds.Played);
        // A hit that is too slow makes no sound but still disarms it, and a faster hit would stay
        // silent until it is armed again.
        Assert.False(item.impactSfx);
        b.Game.Run(0.45f);
        Assert.True(item.impactSfx);

        // A speed of 2 gives a squared speed of 4, which is above the limit of 1.
        body.Velocity = new Vector3(0, -2f, 0);
        c.OnCollisionEnter(hit);
        Assert.Equal(("impact", 0.35f), (b.Sounds.Played.Single().clip, b.Sounds.Played.Single().volume));
        Assert.Same(item._source, b.Sounds.Played.Single().source);

        // The wait arms the sound again, so the silence after the next hit comes from builded and
        // not from the pause between sounds.
        b.Game.Run(0.45f);
        item.builded = true;
        body.Velocity = new Vector3(0, -2f, 0);
        c.OnCollisionEnter(hit);
        Assert.Single(b.Sounds.Played);
        // A built item is passed over before the sound is disarmed, just as with the player.
        Assert.True(item.impactSfx);
    }

    [Fact]
    public void A_burning_item_is_gone_after_90_s_unless_it_is_put_out_first()
    {
        using var b = new Bench();
        var table = new SceneObject("Table", b.Scene).AddComponent<TableController>();
        var slot = new SceneObject("ItemSaver1", b.Scene).AddComponent<ItemSaver>();
        var burning = b.Item();
        burning.myTableController = table;
        slot.AddItem(burning);
        var saved = b.Item();

        // Both items start to burn together, so putting one out is the only difference between
        // them.
        burning.fired = saved.fired = true;
        b.Game.Run(50f);
        saved.fired = false;   // the fire was put out
        // This brings the time to 50 + 39.5 = 89.5 s, just short of the limit, and the following
        // second takes it to 90.5 s.
        b.Game.Run(39.5f);
        Assert.True(burning.IsAlive);
        b.Game.Run(1f);
        Assert.False(burning.IsAlive);
        // Burning up also has to undo the item's ties: the reference to its table is cleared and
        // its save slot is free for another item.
        Assert.Null(burning.myTableController);
        Assert.True(slot.IsFree);
        Assert.True(saved.IsAlive);
    }

    [Fact]
    public void Hand_holders_are_found_by_the_group_name_and_the_info_follows_the_kind()
    {
        using var b = new Bench();
        var hands = new SceneObject("Hands", b.Scene);
        var parents = hands.AddComponent<ItemParents>();
        var chairHolder = new SceneObject("Chair", b.Scene, hands.Transform).Transform;
        // Another holder comes first in the list, so the chair's one must be found by name and not
        // by position.
        parents.itemParents.Add(new SceneObject("mop", b.Scene, hands.Transform).Transform);
        parents.itemParents.Add(chairHolder);

        var chair = b.Item("Chair");
        chair.myItem!.itemShowedName = "Office chair";
        // The holder is named "Chair" like the group, while the item's tag is "chair".
        Assert.Same(chairHolder, parents.GetItemParent(chair));
        // A group without a holder gives null, so callers have to expect that.
        Assert.Null(parents.GetItemParent(b.Item("tv")));

        // The shown name is set before this call, because the info takes its tag and text from the
        // definition here.
        chair.AddComponents();
        var info = chair.GetComponent<ItemInfo>()!;
        Assert.Equal(("chair", "Office chair"), (info.itemTag, info.showedItemInfo));
        Assert.False(chair.GetComponent<Outline>()!.Enabled);
        Assert.Equal(CollisionDetectionMode.Continuous, chair.GetComponent<Rigidbody>()!.CollisionDetection);

        var sign = new SceneObject("Sign", b.Scene).AddComponent<ItemInfo>();
        sign.itemTag = "sign";
        // This info sits on an object that is no item, so there is no definition to read and it
        // must keep its own tag.
        sign.SetItemInfo();
        Assert.Equal("sign", sign.itemTag);
    }

    [Fact]
    public void Every_kind_of_the_catalogue_has_one_template_built_as_an_item_of_its_kind()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        SaveStore.SetString("language", "German");
        SaveStore.SetInt("optionlanguageID", 2);   // as the settings keep them, side by side
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        // The sequences are compared in order, so a definition and its prefab must stand at the
        // same index in both arrays.
        Assert.Equal(gm.allGameItems.Select(i => i.itemTag), gm.allGamePrefabs.Select(p => p.myItem!.itemTag));
        // The definitions keep their English names although the game runs in German. Only the info
        // shown by the ray is translated.
        Assert.All(gm.allGameItems, d => Assert.Equal(d.itemShowedName, Messages.ItemKindNames[d.itemTag].English));
        Assert.Equal(gm.allGameItems.Length, gm.allGameItems.Select(i => i.itemTag).Distinct().Count());
        foreach (var definition in gm.allGameItems)
        {
            Assert.Equal(7, definition.buildableGroupName.Length);
            var item = Templates.Create(definition.itemTag).GetComponent<Item>()!;
            // An item refers to the catalogue's own definition and not to a copy, so a change made
            // through one item's myItem reaches every item of that kind.
            Assert.Same(definition, item.myItem);
            Assert.Equal(definition.itemTag, item.GetComponent<ItemInfo>()!.itemTag);
            Assert.NotNull(item.GetComponent<BoxCollider>());
            Assert.Equal(LayerMask.NameToLayer("Item"), item.SceneObject.Layer);
        }
        game.Step();

        // the cafe's start items are items too, and the start lamps count as built
        var lamps = game.Scene.FindObjectsOfType<LightObj>().Where(l => l.GetComponent<StartGameItem>() != null).ToList();
        // Assert.All passes on an empty list, so this makes sure there are lamps to check.
        Assert.NotEmpty(lamps);
        Assert.All(lamps, l => Assert.True(l.item!.builded));
        var mop = game.Scene.FindObjectOfType<MopPrefab>()!;
        Assert.Equal("mop", mop.GetComponent<Item>()!.myItem!.itemTag);
        Assert.Equal("Wischmopp", mop.GetComponent<ItemInfo>()!.showedItemInfo);   // the ray's name in the chosen language
    }
}
