/*
 * Checks the timing, capacity and payment rules of four kitchen machines, with a new scene for
 * each test. A test passes a build callback to the Scene helper, which registers the item
 * templates, adds a GameManager and then lets the callback place the machine and hand it out
 * through captured locals. The TestGame constructor runs that callback, so the locals are set
 * before the test first uses them. The tests then call the machine's methods directly and move
 * time on with Run, looking just before and just after a limit.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The coffee machine, the toaster, the oven and the vending machine, in a small scene of their own.</summary>
public sealed class KitchenTests
{
    /// <summary>
    /// For tests that have no use for the manager. The lambda with two parameters selects the
    /// overload below, so this does not call itself.
    /// </summary>
    static TestGame Scene(Action<Scene> build) => Scene((scene, _) => build(scene));

    /// <summary>
    /// The templates are registered and the manager holds its item list before build runs: the oven
    /// test creates "menu7" from a template inside its callback, and the vending test reads
    /// gm.allGameItems there.
    /// </summary>
    static TestGame Scene(Action<Scene, GameManager> build) => new(scene =>
    {
        ItemCatalogue.RegisterTemplates();
        var gm = new SceneObject("GameManager", scene).AddComponent<GameManager>();
        gm.allGameItems = ItemCatalogue.All();
        build(scene, gm);
    });

    [Fact]
    public void A_jug_fills_to_exactly_1500_a_full_jug_does_not_start_and_taking_it_out_locks_the_machine_half_a_second()
    {
        CoffeeMachine machine = null!;
        CoffeeJug jug = null!;
        using var game = Scene(scene =>
        {
            machine = new SceneObject("Coffee machine", scene).AddComponent<CoffeeMachine>();
            machine.holder = World.Flag(machine.SceneObject, "open", "Closed", "Open");
            jug = new SceneObject("Jug", scene).AddComponent<CoffeeJug>();
        });
        // Only 50 ml are missing. At the roughly 150 ml a second measured further down, that takes
        // a third of a second, so an uncapped pour would reach about 1525 within the half second.
        jug.coffeML = 1450f;
        machine.JugDropped(jug);
        machine.StartThePourCoffee();
        game.Run(0.5f);
        Assert.Equal(CoffeeJug.Full, jug.coffeML);
        Assert.False(machine.startedPourCoffee || machine.holder!.GetBool("open"));
        machine.StartThePourCoffee();
        Assert.False(machine.startedPourCoffee);

        // From empty, 4 s of pouring must give 600 ml, with 10 ml of slack either way for the
        // length of a frame.
        jug.coffeML = 0f;
        machine.StartThePourCoffee();
        game.Run(4f);
        Assert.InRange(jug.coffeML, 590f, 610f);
        // The jug is taken in mid-pour. That ends the pour and bars a new drop, still so after 0.4
        // s and over by 0.6 s. The level is read again at the end to show that nothing more ran in
        // meanwhile.
        machine.JugTaked();
        Assert.False(machine.dropable || machine.startedPourCoffee);
        game.Run(0.4f);
        Assert.False(machine.dropable);
        game.Run(0.2f);
        Assert.True(machine.dropable);
        Assert.InRange(jug.coffeML, 590f, 610f);
    }

    [Fact]
    public void Bread_in_slot_2_alone_comes_out_toast_in_slot_2_after_7_seconds_and_a_bread_taken_out_is_not_toasted()
    {
        Toaster toaster = null!;
        using var game = Scene(scene =>
        {
            toaster = new SceneObject("Toaster", scene).AddComponent<Toaster>();
            toaster.toaster1SpawnPos = World.Group(toaster.Transform, "Slot 1", new Vector3(-0.05f, 0.1f, 0)).Transform;
            toaster.toaster2SpawnPos = World.Group(toaster.Transform, "Slot 2", new Vector3(0.05f, 0.1f, 0)).Transform;
            toaster.toastAnim = World.Flag(toaster.SceneObject, "open", "Up", "Down");
            toaster.spawnBreadPrefab = "toastbread";
            toaster.spawnToastPrefab = "toast";
        });
        // The two breads fill slot 1 and then slot 2. Taking the first out empties slot 1 only,
        // and the bread left behind keeps its toastCount of 2.
        toaster.AddBread();
        toaster.AddBread();
        var first = toaster.currentBread1!;
        toaster.BreadTaked(first);
        Assert.Null(toaster.currentBread1);
        Assert.Equal(2, toaster.currentBread2!.toastCount);
        Assert.True(toaster.HasFreeSlot);

        toaster.StartToast();
        Assert.True(toaster.toastStarted && toaster.toastAnim!.GetBool("open"));
        // No toast may exist at 6.9 s, and exactly one must at 7.1 s, which brackets the 7
        // seconds.
        game.Run(6.9f);
        Assert.DoesNotContain(toaster.GetComponentsInChildren<Item>(), i => i.myItem?.itemTag == "toast");
        game.Run(0.2f);
        var toast = Assert.Single(toaster.GetComponentsInChildren<Item>(), i => i.myItem?.itemTag == "toast");
        // The toast belongs where its bread was, even though slot 1 is free. The bread taken out
        // earlier must survive the toasting untouched.
        Assert.Equal(toaster.toaster2SpawnPos!.Position, toast.Transform.Position);
        Assert.True(first.IsAlive);
        Assert.Null(toaster.currentBread2);
        Assert.False(toaster.toastStarted);
    }

    [Fact]
    public void The_oven_cooks_for_5_seconds_a_stop_and_restart_cooks_the_full_time_and_an_opened_door_leaves_it_frozen()
    {
        Oven oven = null!;
        Pizza pizza = null!;
        OpenableItem door = null!;
        using var game = Scene(scene =>
        {
            oven = new SceneObject("Oven", scene).AddComponent<Oven>();
            oven.center = new Vector3(0, 0.4f, 0);
            oven.halfExtens = new Vector3(0.3f, 0.3f, 0.3f);
            // The pizza's height of 0.3 lies inside the oven's box, which reaches from 0.1 to 0.7
            // (centre 0.4, half size 0.3). Being kinematic, it does not fall out of the box while
            // time runs.
            var pizzaObject = Templates.Create("menu7", new Vector3(0, 0.3f, 0), Quaternion.Identity);
            pizzaObject.GetComponent<Rigidbody>()!.IsKinematic = true;
            pizza = pizzaObject.GetComponent<Pizza>()!;
            door = new SceneObject("Oven door", scene, oven.Transform).AddComponent<OpenableItem>();
            door.oven = true;
            door.ovenScript = oven;
            door.anim = World.Flag(door.SceneObject, "open", "Closed", "Open");
            // The oven and the door item hold the same flag object, so both read one open state.
            oven.ovenDoor = door.anim;
        });
        game.Step();
        oven.StartCookingButton();
        Assert.Single(oven.pizzaList);
        game.Run(2f);
        oven.StopCookingButton();
        game.Run(1f);
        // The 2 s cooked before the stop must not count. If they did, cooking would end 3 s after
        // this restart; instead it is still on at 4.5 s and done at 5.1 s.
        oven.StartCookingButton();
        game.Run(4.5f);
        Assert.True(oven.cooking, "stopped early");
        Assert.True(pizza.frozen, "cooked early");
        game.Run(0.6f);
        Assert.False(oven.cooking || pizza.frozen);

        // Frozen again by hand, so that the same pizza can serve for a second round. The door
        // opens after 3 s, and 3 s more bring the total to 6, past the cooking time, so a timer
        // left running would have thawed it.
        pizza.frozen = true;
        oven.StartCookingButton();
        game.Run(3f);
        door.Interact();
        Assert.False(oven.cooking);
        game.Run(3f);
        Assert.True(pizza.frozen);
        // the door shuts, and a press within its lock changes nothing
        door.Interact();
        door.Interact();
        Assert.False(door.anim!.GetBool("open"));
    }

    [Fact]
    public void The_keypad_clears_at_a_fifth_digit_finds_code_07_and_sells_only_for_money()
    {
        VendingMachine machine = null!;
        GameManager gm = null!;
        using var game = Scene((scene, manager) =>
        {
            gm = manager;
            machine = new SceneObject("Vending machine", scene).AddComponent<VendingMachine>();
            machine.itemSpawnPos = World.Group(machine.Transform, "Tray", new Vector3(0, 0.25f, 0.5f)).Transform;
            var goods = World.Group(scene, "Goods", Vector3.Zero).Transform;
            // GetComponent gives null for goods without a VendingMachineItem, and OfType drops
            // those, so the array holds no nulls.
            machine.vendingMachineItems = ItemCatalogue.Prefabs(goods, gm.allGameItems).Select(i => i.GetComponent<VendingMachineItem>()).OfType<VendingMachineItem>().ToArray();
            machine.selectItemObjTexT = new SceneObject("Select", scene);
            machine.itemNotFoundObjText = new SceneObject("Not found", scene);
            machine.selectedItemNametxt = new SceneObject("Name", scene).AddComponent<WorldText>();
            machine.selectedItemPrice = new SceneObject("Price", scene).AddComponent<WorldText>();
            machine.currentNumberTxt = new SceneObject("Number", scene).AddComponent<WorldText>();
        });
        game.Step();
        foreach (var n in new[] { 1, 2, 3, 4 }) machine.AddNumberToMyOrder(n);
        Assert.Equal("1234", machine.currentNumberTxt!.Text);
        Assert.True(machine.itemNotFoundObjText!.ActiveSelf);
        // The fifth digit is not kept as the start of a new code: it empties the order and brings
        // the select prompt back.
        machine.AddNumberToMyOrder(5);
        Assert.Equal("", machine.wantedItem);
        Assert.True(machine.selectItemObjTexT!.ActiveSelf);

        machine.AddNumberToMyOrder(0);
        machine.AddNumberToMyOrder(7);
        Assert.Equal("Pizza", machine.selectedItemNametxt!.Text);
        Assert.Equal("$8", machine.selectedItemPrice!.Text);
        Assert.False(machine.itemNotFoundObjText.ActiveSelf);

        // With 5 against a price of 8 the order must be refused: no money goes and no pizza comes
        // out.
        gm.money = 5f;
        machine.CompleteOrder();
        game.Step();
        Assert.Equal(5f, gm.money);
        // The machine's stock hangs under "Goods", so a pizza without a parent can only be one
        // that was sold.
        Assert.DoesNotContain(game.Scene.FindObjectsOfType<Pizza>(), p => p.Transform.Parent == null);
        gm.money = 20f;
        // A single 7 is typed before this order, and the sale goes through: 20 - 8 leaves 12.
        machine.AddNumberToMyOrder(7);
        machine.CompleteOrder();
        game.Step();
        Assert.Equal(12f, gm.money);
        Assert.Single(game.Scene.FindObjectsOfType<Pizza>(), p => p.Transform.Parent == null);
        Assert.Equal("", machine.wantedItem);
        // confirming with nothing typed only clears the display
        machine.CompleteOrder();
        Assert.Equal(12f, gm.money);
    }
}
