/*
 * Moves world items into the player's hand and out again and checks that every record of the held
 * item agrees. TakeItem only starts the take: buildWaiting stays set until the item arrives, so
 * the tests run the game before they look at the hand. From then on takedItem, takedItemName and
 * the inventory's hand slot describe the same item, and a throw, DestroyTakedItem or
 * TeleportTakedItem has to clear them together. A loose item also holds one of the save slots in
 * allSavers, which a take frees and a throw claims again.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>Taking a world item into the hand, and letting it go by a throw, by using it up or by handing it over.</summary>
public class HoldTests
{
    [Theory]
    [InlineData("airconditioner")]
    [InlineData("keyboard")]
    [InlineData("chair")]
    [InlineData("tv")]
    [InlineData("Table 1 keyboard")]
    public void A_taken_item_is_carried_in_sight_in_front_of_the_eye(string tag)
    {
        using var s = new InventoryScene();
        Item item;
        if (tag.StartsWith("Table", StringComparison.Ordinal))
        {
            // This row names a table's own keyboard, which is already in place there, so it is
            // taken from the table instead of by tag.
            item = s.Gm.tableManager!.allTables.Single(t => t.SceneObject.Name == "Table 1").keyboard!;
            s.Ray.TakeItem(item);
            s.Game.Run(1f);
            Assert.Same(item, s.Ray.takedItem);
        }
        else item = s.Take(tag);
        var eye = s.Ray.rayStartPos!;
        var body = item.GetComponent<BoxCollider>()!;
        // Moves the middle of the item's collider into the eye's space by subtracting the eye's
        // position and undoing its rotation. X is then sideways, Y up and Z the distance ahead.
        var at = Vector3.Transform(item.Transform.TransformPoint(body.Center) - eye.Position, Quaternion.Inverse(eye.Rotation));
        // its middle well past the near plane and inside the view's 60 degrees
        Assert.True(at.Z > body.Size.Length() / 2f, $"{tag} is carried at {at}");
        // Half the view's height at the item's distance: at Z = 1 it is tan 30° = 0.577, and the
        // 16:9 picture allows 1.026 to each side.
        float half = MathF.Tan(30f * MathF.PI / 180f) * at.Z;
        Assert.True(MathF.Abs(at.Y) < half && MathF.Abs(at.X) < half * 16f / 9f, $"{tag} is carried out of sight at {at}");
    }

    [Fact]
    public void Taking_a_bat_puts_it_in_its_holder_and_the_hand_slot_with_its_durability_and_frees_its_save_slot()
    {
        using var s = new InventoryScene();
        var bat = s.Spawn("bat");
        // An unusual value, so that the 42 in the hand slot must have come from this bat.
        bat.GetComponent<BaseballBat>()!.durability = 42f;
        var saver = s.Save.allSavers[3];
        saver.AddItem(bat);
        s.Game.Step();

        s.Ray.TakeItem(bat);
        // Set by the call itself, before any frame runs, which is what lets it block a second take
        // at once.
        Assert.True(s.Ray.buildWaiting);
        // a second take while the first is on its way is ignored
        var other = s.Spawn("mop");
        s.Ray.TakeItem(other);
        // Without a parent the mop is still loose in the world, and the refused take has not
        // touched it.
        Assert.Null(other.Transform.Parent);

        s.Game.Run(0.7f);
        Assert.False(s.Ray.buildWaiting);
        Assert.Equal("bat", s.Ray.takedItemName);
        Assert.Same(bat, s.Ray.takedItem);
        Assert.Equal("BaseballBat", bat.Transform.Parent!.SceneObject.Name);
        // In the hand the item follows its holder, so physics must not move it and its colliders
        // must not hit anything.
        Assert.True(bat.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.All(bat.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));
        Assert.Equal("bat", s.Inv.handSlot!.item!.itemTag);
        Assert.Equal(42f, s.Inv.handSlot.durability);
        // Slot and item point at each other, and both links must be cut. With one left, the slot
        // would still count the held bat as lying in the world.
        Assert.Null(saver.item);
        Assert.Null(bat.mySaver);
    }

    [Fact]
    public void A_throw_sends_the_item_along_the_view_into_the_first_free_save_slot_and_empties_the_hand()
    {
        using var s = new InventoryScene();
        var busy = s.Spawn("mop");
        // Fills the first slot, so the thrown item has to search on and land in slot 1.
        s.Save.allSavers[0].AddItem(busy);
        var item = s.Take("monitor");
        // The throw needs a clear view ahead; with wallHit set the key would leave the item in the
        // hand.
        Assert.False(s.Ray.wallHit);

        s.Game.Press("cancelbuild");

        Assert.Null(item.Transform.Parent);
        Assert.Equal("", s.Ray.takedItemName);
        Assert.Null(s.Ray.takedItem);
        Assert.Null(s.Inv.handSlot!.item);
        Assert.Same(s.Save.allSavers[1], item.mySaver);
        var body = item.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        // The dot product is the speed along the view, so the check holds whatever the item does
        // sideways or in falling.
        Assert.True(Vector3.Dot(body.Velocity, s.Ray.rayStartPos!.Forward) > 1f, $"velocity {body.Velocity}");
        Assert.All(item.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
        // The item is on its own layer just after the throw and back on the default one within 0.6
        // s. Code that filters by layer sees both.
        Assert.Equal(LayerMask.NameToLayer("Item"), item.SceneObject.Layer);
        s.Game.Run(0.6f);
        Assert.Equal(LayerMask.NameToLayer("Default"), item.SceneObject.Layer);
    }

    [Fact]
    public void A_thrown_item_comes_back_where_it_lay_after_a_save_and_load()
    {
        using var s = new InventoryScene();
        var item = s.Take("keyboard");
        s.Game.Press("cancelbuild");
        // Gives the item time to come to rest, so the position noted next is still true when the
        // save is written.
        s.Game.Run(3f);
        var lay = item.Transform.Position;
        s.Save.Save();

        s.Sandbox.NewProcess();
        s.Start();
        // The store was empty of loose items before the throw, so the keyboard is in slot 0. It is
        // a new object after the load, which is why tag and position are compared and not the
        // reference.
        var back = s.Save.allSavers[0].item;
        Assert.NotNull(back);
        Assert.Equal("keyboard", back!.myItem!.itemTag);
        Assert.True(Vector3.Distance(lay, back.Transform.Position) < 0.05f, $"{lay} vs {back.Transform.Position}");
        Assert.False(back.builded);
    }

    [Fact]
    public void Something_close_in_front_blocks_the_throw_and_the_item_stays_in_hand()
    {
        using var s = new InventoryScene();
        var item = s.Take("mouse");
        var eye = s.Ray.rayStartPos!;
        var wall = new SceneObject("CloseWall", s.Game.Scene);
        wall.Transform.Position = eye.Position + eye.Forward * 0.5f;
        // Turned with the eye, the thin wall stands square across the view, half a unit ahead.
        wall.Transform.Rotation = eye.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.1f);
        // wallHit is refreshed as frames run, so the new wall must be given some before it is
        // read.
        s.Game.Step(2);
        Assert.True(s.Ray.wallHit);

        s.Game.Press("cancelbuild");

        Assert.Same(item, s.Ray.takedItem);
        Assert.Equal("mouse", s.Inv.handSlot!.item!.itemTag);
    }

    [Fact]
    public void Using_up_the_held_item_destroys_it_and_clears_the_hand_and_a_held_bags_places()
    {
        using var s = new InventoryScene();
        var bag = s.Spawn("backpack2");
        var places = bag.GetComponent<Backpack>()!;
        // The bag's places are filled before the take, because the take copies them to the hand
        // slot: place 1 shows up as item1 and place 2 as item2.
        places[1] = s.Def("mop");
        places[2] = s.Def("tv");
        s.Game.Step();
        s.Ray.TakeItem(bag);
        s.Game.Run(1f);
        var handPlaces = s.Inv.handSlot!.GetComponent<BackpackSlot>()!;
        Assert.Equal("mop", handPlaces.item1!.itemTag);
        Assert.Equal("tv", handPlaces.item2!.itemTag);

        s.Ray.DestroyTakedItem();
        // A frame passes so that the destruction has taken effect before IsAlive is read.
        s.Game.Step();

        Assert.False(bag.IsAlive);
        Assert.Equal("", s.Ray.takedItemName);
        Assert.Null(s.Inv.handSlot.item);
        // The copied places must go with the bag, or the empty hand would still hold its contents.
        Assert.Null(handPlaces.item1);
    }

    [Fact]
    public void Handing_the_item_to_a_place_lets_go_of_it_there()
    {
        using var s = new InventoryScene();
        var jug = s.Take("coffeejug");
        var place = new SceneObject("JugPlace", s.Game.Scene);
        place.Transform.Position = new Vector3(3f, 1f, 4f);

        s.Ray.TeleportTakedItem(place.Transform, rbiskinematic: true);

        // The item takes over the place's position but does not become its child, so moving the
        // place later will not carry the jug along.
        Assert.Null(jug.Transform.Parent);
        Assert.Equal(new Vector3(3f, 1f, 4f), jug.Transform.Position);
        // Being kinematic keeps the jug from falling off the spot it was handed to.
        Assert.True(jug.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal("", s.Ray.takedItemName);
        Assert.Null(s.Inv.handSlot!.item);
    }
}
