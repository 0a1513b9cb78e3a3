/*
 * Checks how a held item is previewed, placed, refused or put back. The first test calls the
 * static PlayerRay.Placement directly with what a ray might have hit and reads the row it returns:
 * colour, build button, turn and move. The others use the InventoryScene, aim the player's ray by
 * hand and press the real buttons, so the same decisions pass through contacts, materials, the
 * hand slot and the save slots. An item taken is either fully in the hand or refused with nothing
 * changed, and later takes and builds depend on that.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>Build mode: the placement table, the preview on the real scene's walls and tables, and the hand's refusals.</summary>
public sealed class BuildModeTests
{
    // held: plain | wallcheck | wallcheck-invalid | others | wallcheck-others | climber | climber-invalid
    // hit: nothing | surface | item | other-group | table-top | table-leg | wall
    [Theory]
    [InlineData("plain", "surface", "green", "build held", "HeldTwice")]
    [InlineData("wallcheck", "surface", "green", "buildcompleted held", "Held")]
    [InlineData("wallcheck-invalid", "surface", "red", "", "Held")]
    [InlineData("plain", "item", "green", "build", "Held")]
    [InlineData("others", "other-group", "red", "", "Held")]
    [InlineData("others", "item", "green", "build", "Held")]
    [InlineData("wallcheck-others", "item", "green", "build", "Held")]
    [InlineData("wallcheck-others", "table-top", "green", "buildcompleted", "Held")]
    [InlineData("wallcheck-others", "table-leg", "red", "", "Held")]
    [InlineData("wallcheck-others", "other-group", "red", "", "Held")]
    [InlineData("wallcheck", "item", "red", "", "Held")]
    [InlineData("plain", "wall", "kept", "", "Pressed")]
    [InlineData("climber", "wall", "green", "buildcompleted", "Pressed")]
    [InlineData("climber-invalid", "wall", "red", "", "Pressed")]
    [InlineData("wallcheck", "wall", "red", "", "Pressed")]
    [InlineData("plain", "nothing", "red", "", "None")]
    public void The_surface_and_the_held_items_flags_give_the_colour_the_build_button_and_the_turn(string held, string hit, string colour, string button, string turn)
    {
        // An empty game is enough here, as Placement works from its arguments and no step is run.
        using var game = new TestGame();
        var item = Item(game.Scene, "held", "Keyboard");
        // The climber cases also get wallCheck; what sets them apart is wallClimped, set below.
        item.myItem!.wallCheck = held.StartsWith("wallcheck") || held.StartsWith("climber");
        item.myItem.buildOtherObjects = held.Contains("others");
        // The names go into places 3 and 5 so that a match must be found anywhere in the array.
        // Table and Shelf are then allowed groups and lamps is not.
        item.myItem.buildableGroupName[3] = "Table";
        item.myItem.buildableGroupName[5] = "Shelf";
        item.wallClimped = held.StartsWith("climber");
        // The && binds before the ||. Names ending in invalid give false, and plain wallcheck
        // gives true only over a surface: with a wall hit both halves are false, so the row is
        // red. The remaining cases give true, so wallcheck-others over a lamp turns red because of
        // the lamp's group and not because of this flag.
        item.isBuildable = !held.EndsWith("invalid") && held != "wallcheck" || hit == "surface" && held == "wallcheck";

        var table = new SceneObject("Table 1", game.Scene);
        var tableItem = table.AddComponent<Item>();
        tableItem.myItem = new ItemObject { itemTag = "table", itemGroup = "Table" };
        var desk = table.AddComponent<TableController>();
        var top = new SceneObject("Desk", game.Scene, table.Transform).AddComponent<BoxCollider>();
        var leg = new SceneObject("Leg", game.Scene, table.Transform).AddComponent<BoxCollider>();
        // Marks the top as the only part of the table that takes items; the leg belongs to the
        // same table but must be refused.
        desk.mainBuildCollider = top;
        // The body on the parent makes the table the owner of both child colliders, which is how
        // WhatWasHit gets from a collider to the table.
        table.AddComponent<Rigidbody>().IsKinematic = true;
        var shelf = Item(game.Scene, "shelf", "Shelf");
        var lamp = Item(game.Scene, "lamp", "lamps");
        var wall = new SceneObject("Wall", game.Scene).AddComponent<Wall>();

        // The arguments after the held item are surface, item, table, main build collider and
        // wall. Apart from the table cases each arm fills in one of them, so the row depends on a
        // single kind of hit.
        var row = hit switch
        {
            "surface" => PlayerRay.Placement(item, true, null, null, false, null),
            "item" => PlayerRay.Placement(item, false, shelf, null, false, null),
            "other-group" => PlayerRay.Placement(item, false, lamp, null, false, null),
            "table-top" => Hit(item, top),
            "table-leg" => Hit(item, leg),
            "wall" => PlayerRay.Placement(item, false, null, null, false, wall),
            _ => PlayerRay.Placement(item, false, null, null, false, null),
        };
        // Green has three values: null means that the colour from before stays, as when a floor
        // item points at a wall.
        Assert.Equal(colour, row.Green switch { true => "green", false => "red", null => "kept" });
        // A row without a button gives an empty string. The word held is added when the button
        // counts while it stays down and not only on the press.
        Assert.Equal(button, row.Button == null ? "" : row.Button + (row.ButtonHeld ? " held" : ""));
        Assert.Equal(turn, row.Turn.ToString());
        // a valid place moves the item onto the point; a wall leaves a floor item where it was
        Assert.Equal(colour == "kept" ? PlayerRay.BuildMove.None : colour == "green" ? PlayerRay.BuildMove.ToPoint : PlayerRay.BuildMove.SetToPoint, row.Move);
    }

    // the table is found from the collider's owner: the top and legs are children of the table's body
    static PlayerRay.PlacementRow Hit(Item held, Collider collider)
    {
        // Sorts the collider into the same parts the ray would pass on, so the table cases test
        // the finding of the table together with the placement.
        var (surface, item, table, main, wall) = PlayerRay.WhatWasHit(collider);
        // Stops here if the table was not found, since a red row for the leg could otherwise have
        // the wrong cause.
        Assert.NotNull(table);
        return PlayerRay.Placement(held, surface, item, table, main, wall);
    }

    /// <summary>
    /// Gives the item only a tag and a group; a test adds whatever other flags it needs.
    /// </summary>
    static Item Item(Scene scene, string name, string group)
    {
        var item = new SceneObject(name, scene).AddComponent<Item>();
        item.myItem = new ItemObject { itemTag = name, itemGroup = group };
        return item;
    }

    [Theory]
    [InlineData("Left wall")]
    [InlineData("Back wall")]
    [InlineData("Right wall")]
    public void An_air_conditioner_on_a_cafe_wall_turns_green_faces_by_the_walls_side_and_builds_with_enter(string wallName)
    {
        using var s = new InventoryScene();
        // The parent is checked too, so a wall of the same name elsewhere in the scene isn't
        // picked.
        var wall = s.Game.Scene.FindObjectsOfType<Wall>().First(w => w.SceneObject.Name == wallName && w.Transform.Parent?.SceneObject.Name == "Building");
        var unit = s.Take("airconditioner");
        var box = wall.GetComponent<BoxCollider>()!;
        // The middle of the wall's box in world space, raised by 0.4, is the point the player aims
        // at.
        var face = wall.Transform.TransformPoint(box.Center) + new Vector3(0f, 0.4f, 0f);
        Aim(s, face, wall);

        s.Game.Press("build");
        Assert.True(s.Ray.buildable);
        // The preview needs some steps at its new place before the contacts that decide
        // isBuildable have settled.
        s.Game.Step(20);
        Assert.True(unit.isBuildable, $"contacts {unit.triggerCount}, the last {unit.lastHittedObjectName}");
        Assert.Same(s.Ray.buildMaterialGreen, unit.GetComponentInChildren<ShapeRenderer>()!.Material);
        // The unit carries one set of angles per wall side, and the wall's own flags choose among
        // them; a wall that is neither left nor right is treated as the back one.
        var side = wall.left ? unit.left : wall.right ? unit.right : unit.back;
        var expected = QuaternionEx.Euler(side.X, side.Y, s.Ray.quaterionY);
        // A quaternion and its negative are the same rotation, hence the Abs. A dot of 0.999
        // allows an error of 2 x acos(0.999), about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, unit.Transform.Rotation)) > 0.999f, $"{unit.Transform.EulerAngles}");
        // its long side runs along the wall, not into the room
        var along = Vector3.Transform(Vector3.UnitX, unit.Transform.Rotation);
        // The side walls run along Z and the back wall along X. The Abs below accepts the unit
        // either way round.
        var wallLength = wall.left || wall.right ? Vector3.UnitZ : Vector3.UnitX;
        Assert.True(MathF.Abs(Vector3.Dot(along, wallLength)) > 0.99f, $"the unit's width points {along}");

        // B on a wall row does not build; Enter does
        s.Game.Press("build");
        Assert.False(unit.builded);
        s.Game.Press("buildcompleted");
        // Building takes a moment after the press, so the results are read half a second later.
        s.Game.Run(0.5f);
        Assert.True(unit.builded);
        // A finished unit has left the hand: it has no parent, doesn't move, owns a save slot and
        // has found the room it cools.
        Assert.Null(unit.Transform.Parent);
        Assert.True(unit.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.NotNull(unit.mySaver);
        Assert.NotNull(unit.GetComponent<AirConditioner>()!.myTempatureRoom);
        Assert.False(s.Ray.buildWaiting);
    }

    // the player stands in the cafe with the eye on the wall's point, a couple of metres off
    static void Aim(InventoryScene s, Vector3 point, Wall wall)
    {
        // Points from the wall towards the middle of the cafe, flattened to the floor. The next
        // two lines replace it for walls marked left, right or back, so that the player looks at
        // them squarely; a point at x 4 on a side wall gives (-1, 0, 0).
        var inward = Vector3.Normalize(new Vector3(-point.X, 0f, CafeBuilder.Depth / 2f - point.Z) with { Y = 0f });
        if (wall.left || wall.right) inward = new Vector3(-MathF.Sign(point.X), 0f, 0f);
        if (wall.back) inward = new Vector3(0f, 0f, -1f);
        var eye = point + inward * 2f;
        var cc = s.Ray.GetComponent<CharacterController>()!;
        // The controller is off only while the position is set by hand, so it takes no part in the
        // jump.
        cc.Enabled = false;
        // The position is that of the feet, so the eye's height is taken off the point where the
        // eye should be.
        s.Ray.Transform.Position = eye - new Vector3(0f, PlayerBuilder.EyeHeight, 0f);
        cc.Enabled = true;
        s.Ray.rayStartPos!.Rotation = QuaternionEx.LookRotation(point - s.Ray.rayStartPos.Position, Vector3.UnitY);
        // Look and input are switched off, otherwise they could turn the view away from the aim
        // set here.
        s.Ray.fpsController!.Enabled = false;
        s.Ray.GetComponent<InputHandler>()!.Enabled = false;
        s.Game.Step();
        // The step may have moved the eye a little, for instance by settling on the floor, so the
        // aim is taken again from where it is now.
        s.Ray.rayStartPos.Rotation = QuaternionEx.LookRotation(point - s.Ray.rayStartPos.Position, Vector3.UnitY);
    }

    [Fact]
    public void The_press_that_enters_build_mode_does_not_place_and_cancel_puts_the_item_back_in_the_hand()
    {
        using var s = new InventoryScene();
        var keyboard = s.Take("keyboard");
        // on the cafe's floor, looking down at it
        var cc = s.Ray.GetComponent<CharacterController>()!;
        cc.Enabled = false;
        s.Ray.Transform.Position = new Vector3(0f, 0.1f, 4f);
        cc.Enabled = true;
        s.Ray.fpsController!.Enabled = false;
        s.Ray.GetComponent<InputHandler>()!.Enabled = false;
        s.Game.Step();
        // A point on the floor 1.5 units ahead of the player.
        var floor = new Vector3(0f, 0.1f, 5.5f);
        s.Ray.rayStartPos!.Rotation = QuaternionEx.LookRotation(floor - s.Ray.rayStartPos.Position, Vector3.UnitY);

        // B held from the press that entered: the build surface's row reads it held, and still nothing is built
        VirtualInput.SetButton("build", true);
        s.Game.Step(10);
        Assert.True(s.Ray.buildable);
        Assert.False(keyboard.builded);
        VirtualInput.SetButton("build", false);
        // The release needs a step of its own so that later presses count as new ones.
        s.Game.Step();

        s.Game.Press("cancelbuild");
        Assert.False(s.Ray.buildable);
        // The way back to the hand takes time, and buildWaiting must be false again before
        // anything else can be done with the item.
        s.Game.Run(1f);
        Assert.False(s.Ray.buildWaiting);
        Assert.Same(keyboard, s.Ray.takedItem);
        // Neither preview colour may stay on the item once it is out of build mode.
        Assert.NotSame(s.Ray.buildMaterialRed, keyboard.GetComponentInChildren<ShapeRenderer>()!.Material);
        Assert.NotSame(s.Ray.buildMaterialGreen, keyboard.GetComponentInChildren<ShapeRenderer>()!.Material);
        Assert.Equal(keyboard.handOffsetVector, keyboard.Transform.LocalPosition);
        // An item in the hand has its colliders off, so the colliders that the preview needed must
        // be disabled again on cancel.
        Assert.All(keyboard.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));

        // again, and a second press of B builds it on the floor
        s.Game.Press("build");
        // Separates the press that enters build mode from the one that builds.
        s.Game.Step(2);
        s.Game.Press("build");
        s.Game.Run(0.5f);
        Assert.True(keyboard.builded);
        // The slot, the name and the item must let go together. An empty hand has an empty name
        // and not null.
        Assert.Null(s.Inv.handSlot!.item);
        Assert.Equal("", s.Ray.takedItemName);
    }

    [Fact]
    public void Without_a_holder_or_a_free_save_slot_the_hand_refuses_with_a_notice_and_stays_usable()
    {
        using var s = new InventoryScene();
        var stray = s.Spawn("keyboard");
        // The new group matches no holder under the player, and a holder is what TakeItem needs to
        // put an item in the hand.
        stray.myItem = new ItemObject { itemTag = "keyboard", itemGroup = "No such holder" };
        s.Game.Step();
        s.Ray.TakeItem(stray);
        // The refusal must leave nothing half done: a buildWaiting left on could block the next
        // take, which the mouse tries below.
        Assert.False(s.Ray.buildWaiting);
        Assert.Null(stray.Transform.Parent);
        Assert.Equal(Messages.CannotCarryItem.English, s.Notice);
        var mouse = s.Take("mouse");
        Assert.Same(mouse, s.Ray.takedItem);

        // every save slot taken: the throw is refused and the mouse stays in the hand
        foreach (var slot in s.Save.allSavers) if (slot.IsFree) slot.AddItem(s.Spawn("menu7"));
        // Outside build mode this same button throws the held item, and a thrown item needs a save
        // slot of its own.
        s.Game.Press("cancelbuild");
        Assert.Same(mouse, s.Ray.takedItem);
        // Hand and inventory slot must still agree after the refusal, or the mouse would be held
        // without being listed.
        Assert.Equal("mouse", s.Inv.handSlot!.item?.itemTag);
        Assert.Equal(Messages.NoRoomToKeepItem.English, s.Notice);
    }

    [Fact]
    public void A_taken_part_frees_its_tables_slot_and_a_taken_table_frees_every_part()
    {
        using var s = new InventoryScene();
        // Sorted by name so that the two tables are the same ones on each run, whatever the order
        // of the list.
        var tables = s.Gm.tableManager!.allTables.OrderBy(t => t.SceneObject.Name).ToList();
        var one = tables[0];
        var mouse = one.mouse!;
        s.Ray.TakeItem(mouse);
        // The link between table and part runs both ways and both ends must be cleared; with the
        // mouse gone the computer no longer counts as ready.
        Assert.Null(one.mouse);
        Assert.Null(mouse.myTableController);
        Assert.False(one.pcReady);
        // Lets the take finish before the mouse is destroyed, which empties the hand for the
        // table.
        s.Game.Run(1f);
        s.Ray.DestroyTakedItem();

        // a table held by a holder of its own lets go of all its parts
        var holder = new SceneObject("Table", s.Game.Scene, s.Ray.sway!.Transform);
        // Without a holder named after the table's group the take would be refused, as with the
        // stray keyboard in the test above.
        s.Ray.itemParents!.itemParents.Add(holder.Transform);
        var two = tables[1];
        // Collected before the take, because afterwards the table's own fields are null and would
        // lead to nothing.
        var parts = new[] { two.keyboard, two.mouse, two.pccase, two.monitor, two.chair };
        Assert.All(parts, p => Assert.Same(two, p!.myTableController));
        s.Ray.TakeItem(two.item!);
        Assert.Equal("table", s.Ray.takedItemName);
        Assert.All(parts, p => Assert.Null(p!.myTableController));
        Assert.True(two.keyboard == null && two.mouse == null && two.pccase == null && two.monitor == null && two.chair == null);
    }

    [Fact]
    public void Food_shows_both_prompts_F_eats_it_and_E_with_full_hands_says_so()
    {
        using var s = new InventoryScene();
        // Taken first so that the hands are already full when interact is pressed on the pizza.
        var bat = s.Take("bat");
        var pizza = s.Spawn("menu7");
        // Set below 100 so that the effect of eating can be seen.
        s.Ray.statHunger = 80f;
        var at = pizza.Transform.Position + new Vector3(0f, 0.02f, 0f);
        s.Ray.fpsController!.Enabled = false;
        s.Ray.GetComponent<InputHandler>()!.Enabled = false;
        s.Ray.rayStartPos!.Rotation = QuaternionEx.LookRotation(at - s.Ray.rayStartPos.Position, Vector3.UnitY);
        // The ray has to hit the pizza and the prompts have to be written before they can be read.
        s.Game.Step(2);
        Assert.Equal("menu7", s.Ray.itemInfo?.itemTag);
        var bottom = BottomInfoManager.Instance!;
        Assert.Equal(Messages.RayTakeItem.English, bottom.bottomInfoTxt!.Value);
        Assert.Equal(Messages.RayEat.English, bottom.midInfoTxt!.Value);

        // Interact means taking, so with the bat in hand it only gives the notice, and the pizza
        // must stay for the next press.
        s.Game.Press("interact");
        Assert.Same(bat, s.Ray.takedItem);
        Assert.Equal(Messages.RayAlreadyCarrying.English, s.Notice);

        s.Game.Press("interact2");
        // Gives the eaten pizza a step to be removed from the scene before IsAlive is read.
        s.Game.Step();
        Assert.False(pizza.IsAlive);
        Assert.Equal(100f, s.Ray.statHunger);
    }
}
