/*
 * Runs the online shop inside the real main scene: filling and paying a basket, sending the
 * courier, keeping and opening boxes, and buying cases. Most tests build a Shop, which opens a
 * fresh sandbox, writes saved keys and only then starts the scene, because the scene reads those
 * keys as it starts. Waits are shortened by setting the dispatch timer just below its limit and
 * running a few frames past it. The reload tests save, dispose the game, switch the sandbox to a
 * new process and start again, so only stored data can carry over.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The online shop, its courier and boxes, and the case page, in the real game scene.</summary>
public sealed class ShopTests
{
    // the courier's walk in frames of a 30 Hz display
    const float Step = 1f / 30f;

    /// <summary>
    /// Owns the sandbox and the running game for one test. Sandbox stays the same across a restart,
    /// while Game, Gm and M are replaced by each Start, so references taken from them before a
    /// restart belong to the old scene.
    /// </summary>
    sealed class Shop : IDisposable
    {
        public readonly GameStateSandbox Sandbox = new();
        public TestGame Game = null!;
        public GameManager Gm = null!;
        public ZamazorManager M = null!;

        /// <summary>
        /// beforeStart runs after the new game is set up and before the scene starts, which is the
        /// moment to plant saved keys such as the tutorial step; planted later they would miss the
        /// loading.
        /// </summary>
        public Shop(Action? beforeStart = null)
        {
            Sandbox.NewGame();
            SaveStore.SetString("language", "English");
            beforeStart?.Invoke();
            Start();
        }

        /// <summary>
        /// Kept apart from the constructor so that a reload test can call it a second time on the
        /// same sandbox. It refreshes M as well, since the old manager goes with the old scene.
        /// </summary>
        public void Start()
        {
            (Game, Gm, _) = GameStateSandbox.StartMainScene();
            M = Gm.zamazorManager!;
        }

        public ItemObject Kind(string tag) => Gm.GiveMeItemObject(tag)!;

        /// <summary>
        /// Does not look at whether the payment went through: with too little money the items stay
        /// in the basket, and a later CompletePayment can try again with the same rows.
        /// </summary>
        public void Pay(params string[] tags)
        {
            foreach (var tag in tags) M.AddMyItemToBasket(Kind(tag));
            M.CompletePayment();
        }

        public Camel Camel => M.camel!;

        /// <summary>
        /// The game goes before the sandbox it runs on. Game may be null here, because the reload
        /// tests clear it after disposing it themselves, so a Start that throws does not lead to a
        /// second disposal.
        /// </summary>
        public void Dispose()
        {
            Game?.Dispose();
            Sandbox.Dispose();
        }
    }

    /// <summary>
    /// The prices follow from the totals: two keyboards and a monitor make 260, and one keyboard
    /// less makes 220, so a keyboard costs 40 and the monitor 180. Texts, row numbers and the
    /// button are read after a frame has run.
    /// </summary>
    [Fact]
    public void The_basket_numbers_its_rows_and_its_total_and_pay_button_follow_every_add_and_remove()
    {
        using var s = new Shop();
        var m = s.M;
        Assert.False(m.completePaymentBtn!.Interactable);
        m.AddMyItemToBasket(s.Kind("keyboard"));
        m.AddMyItemToBasket(s.Kind("keyboard"));
        m.AddMyItemToBasket(s.Kind("monitor"));
        s.Game.Step();
        Assert.Equal([1, 2, 3], m.basketItemObjs.Select(r => r.basketNumber));
        Assert.Equal("$260", m.basketTotalPriceTxt!.Value);
        Assert.True(m.completePaymentBtn.Interactable);
        Assert.Equal("3", m.basketCounterTxt!.Value);

        // removing the first keyboard leaves the second as row 1
        var first = m.basketItemObjs[0];
        first.DeleteItemInBasket();
        s.Game.Step();
        Assert.False(first.Alive());
        Assert.Equal(["keyboard", "monitor"], m.basketItems.Select(i => i.itemTag));
        Assert.Equal([1, 2], m.basketItemObjs.Select(r => r.basketNumber));
        Assert.Equal("1", m.basketItemObjs[0].basketNumberTxt!.Value);
        Assert.Equal(220f, m.basketPrice);

        // Goes over a copy, because each deletion changes basketItemObjs while the loop is still
        // running.
        foreach (var row in m.basketItemObjs.ToArray()) row.DeleteItemInBasket();
        s.Game.Step();
        Assert.Equal("$0", m.basketTotalPriceTxt.Value);
        Assert.False(m.completePaymentBtn.Interactable);
        Assert.Equal("", m.basketCounterTxt.Value);
    }

    /// <summary>
    /// A star's fill is the part of the value left for it, held between 0 and 1: for 2.5 the first
    /// two stars get 1, the third 0.5 and the rest 0. Values off the half steps or above 5 leave
    /// the fills alone.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0f, 0f, 0f, 0f, 0f })]
    [InlineData(0.5f, new[] { 0.5f, 0f, 0f, 0f, 0f })]
    [InlineData(2.5f, new[] { 1f, 1f, 0.5f, 0f, 0f })]
    [InlineData(4.5f, new[] { 1f, 1f, 1f, 1f, 0.5f })]
    [InlineData(5f, new[] { 1f, 1f, 1f, 1f, 1f })]
    // off the half steps the stars stay as they were
    [InlineData(2.7f, new[] { 0.3f, 0.3f, 0.3f, 0.3f, 0.3f })]
    [InlineData(5.5f, new[] { 0.3f, 0.3f, 0.3f, 0.3f, 0.3f })]
    public void A_cards_stars_fill_by_its_quality_in_half_steps(float value, float[] fills)
    {
        using var game = new TestGame();
        var stars = Enumerable.Range(0, 5).Select(i => new SceneObject("Star" + i, game.Scene).AddComponent<Image>()).ToArray();
        // 0.3 is a fill that no valid quality produces, so a star that was left untouched can be
        // told from one that was set to 0, 0.5 or 1.
        foreach (var star in stars) star.FillAmount = 0.3f;
        var card = new SceneObject("Card", game.Scene).AddComponent<ZamazorItem>();
        (card.star1, card.star2, card.star3, card.star4, card.star5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);
        card.item = new ItemObject { itemTag = "x", itemShowedName = "X", itemPrice = 12.5f, itemValue = value };
        card.priceTxt = new SceneObject("Price", game.Scene).AddComponent<Quillmere.Engine.Text>();
        card.LoadItemValues();
        Assert.Equal(fills, stars.Select(st => MathF.Round(st.FillAmount, 3)));
        Assert.Equal("$12.5", card.priceTxt.Value);
    }

    /// <summary>
    /// Two keyboards cost 80. With 79.9 the payment is refused and money, basket and orders stay as
    /// they were; with exactly 80 it passes and leaves 0, so the comparison has to accept equality.
    /// </summary>
    [Fact]
    public void Paying_takes_exactly_the_total_makes_a_waiting_order_and_too_little_money_keeps_the_basket()
    {
        using var s = new Shop();
        var m = s.M;
        s.Gm.money = 79.9f;
        s.Pay("keyboard", "keyboard");
        Assert.Equal("Insufficient balance!", HeaderInfoManager.Instance!.headerTxt!.Value);
        Assert.Equal(79.9f, s.Gm.money);
        Assert.Equal(2, m.basketItems.Count);
        Assert.Empty(m.myOrders);

        s.Gm.money = 80f;
        // Called directly rather than through Pay, because the refused basket still holds both
        // keyboards and Pay would add two more.
        m.CompletePayment();
        Assert.Equal(0f, s.Gm.money);
        Assert.Empty(m.basketItems);
        Assert.Empty(m.basketItemObjs);
        Assert.False(m.completePaymentBtn!.Interactable);
        var order = Assert.Single(m.myOrders);
        Assert.Equal(["keyboard", "keyboard"], order.orderedItems.Select(i => i.itemTag));
        Assert.Equal("$80", order.priceTxt!.Value);
        Assert.Equal("2", order.piecesTxt!.Value);
        Assert.True(order.notYetDeliveredObj!.ActiveSelf);
        Assert.False(order.ontheWayObj!.ActiveSelf || order.deliveredObj!.ActiveSelf);
    }

    /// <summary>
    /// The four parts are case, monitor, mouse and keyboard; the chair in the second payment is not
    /// one of them. The case bought during step 4 leaves no key at that time and is counted at the
    /// first payment inside the buying step, from the order still waiting.
    /// </summary>
    [Fact]
    public void In_the_buying_step_the_payment_that_completes_the_four_parts_moves_the_tutorial_on_counting_orders_still_waiting()
    {
        using var s = new Shop(() => SaveStore.SetInt("currenttutorialsave", 4));
        var tutorial = s.Gm.tutorialHelper!;
        Assert.Equal(4, tutorial.lastID);
        // bought before the step: counts while its order still waits for the courier
        s.Pay("pccase");
        Assert.False(SaveStore.HasKey("tutorialquest5computerbuyed"));
        tutorial.OpenTutorialHelperPanel(TutorialHelper.BuyPartsStep);
        s.Pay("monitor", "chair");
        Assert.Equal("buyed", SaveStore.GetString("tutorialquest5computerbuyed"));
        // Case and monitor are in by now, but mouse and keyboard are missing, so the step must not
        // move yet.
        Assert.Equal(TutorialHelper.BuyPartsStep, tutorial.lastID);
        s.Pay("mouse", "keyboard");
        Assert.Equal(TutorialHelper.DeliveryStep, tutorial.lastID);
        foreach (var key in new[] { "computer", "monitor", "mouse", "keyboard" })
            Assert.Equal("buyed", SaveStore.GetString("tutorialquest5" + key + "buyed"));
    }

    /// <summary>
    /// Follows one order from payment to the door and a second one paid meanwhile. It moves through
    /// three places: myOrders while waiting, readytoDeliveryOrders while the courier has it, and
    /// neither once delivered, when only its deliveredObj mark shows.
    /// </summary>
    [Fact]
    public void Every_minute_the_waiting_orders_go_to_the_courier_whose_arrival_puts_the_boxes_at_the_door_and_moves_the_tutorial()
    {
        using var s = new Shop(() => SaveStore.SetInt("currenttutorialsave", TutorialHelper.DeliveryStep));
        var m = s.M;
        s.Gm.money = 5000f;
        // an order paid a second before a tick goes with it
        m.timer = ZamazorManager.DispatchSeconds - 1f;
        s.Pay("keyboard", "mouse", "monitor");
        // The timer stands one second before the tick: 0.9 s leaves the order waiting, and the
        // next 0.2 s carries the timer over the limit.
        s.Game.Run(0.9f);
        Assert.Single(m.myOrders);
        var first = m.myOrders[0];
        Assert.False(s.Camel.SceneObject.ActiveSelf);
        s.Game.Run(0.2f);
        Assert.True(s.Camel.SceneObject.ActiveSelf);
        Assert.Empty(m.myOrders);
        Assert.Same(first, Assert.Single(m.readytoDeliveryOrders));
        Assert.True(first.ontheWayObj!.ActiveSelf);

        // paid while the courier is out: it waits for the first tick after the courier is back
        s.Pay("pccase");
        var second = m.myOrders[0];
        var boxes = new List<(string name, Vector3 at, float time)>();
        // Add returns true only the first time a box is met, so each box is noted once, with the
        // position and time of the frame in which it first showed up.
        var seen = new HashSet<CargoBox>();
        var tutorial = s.Gm.tutorialHelper!;
        float? arrived = null;
        // At most 4500 frames of 1/30 s, which is 150 s of game time. The bound keeps a courier
        // that is stuck from hanging the test; the assertion after the loop then reports it.
        for (int i = 0; i < 30 * 150 && s.Camel.SceneObject.ActiveSelf; i++)
        {
            s.Game.Step(1, Step);
            // Keeps the first frame in which the courier stands still and ignores later stops.
            if (arrived == null && s.Camel.speed == s.Camel.stopSpeed) arrived = (float)GameTime.Time;
            foreach (var box in s.Game.Scene.FindObjectsOfType<CargoBox>())
                if (seen.Add(box)) boxes.Add((box.SceneObject.Name, box.Transform.Position, (float)GameTime.Time));
            // A timer this close to zero has only just started over. Even in such a frame the
            // second order must still be waiting, because the courier is out with the first.
            if (m.timer < 0.02f) Assert.Same(second, Assert.Single(m.myOrders));
        }
        Assert.False(s.Camel.SceneObject.ActiveSelf, "the courier never came back");
        Assert.NotNull(arrived);
        Assert.Equal(TutorialHelper.SetUpTableStep, tutorial.lastID);
        // The first nine characters are the fixed prefix and the last three the running number, so
        // what stands between them is left open.
        Assert.Equal(["cargobox_", "cargobox_", "cargobox_"], boxes.Select(b => b.name[..9]));
        Assert.Equal(["200", "201", "202"], boxes.Select(b => b.name[^3..]));
        var points = m.cargoDeliveryPositions;
        // Positions were taken when each box first appeared, so a tolerance of 5 cm is enough for
        // what it moved within that frame.
        for (int i = 0; i < 3; i++) Assert.True(Vector3.Distance(points[i].Position, boxes[i].at) < 0.05f, $"box {i} at {boxes[i].at}");
        // Boxes follow each other by about 0.1 s, but are seen only once per frame, so the
        // measured gap can be up to one frame longer: 0.1 + 0.033 + 0.01 gives an upper limit near
        // 0.143 s.
        Assert.InRange(boxes[1].time - boxes[0].time, 0.09f, 0.1f + Step + 0.01f);
        Assert.True(first.deliveredObj!.ActiveSelf);
        Assert.Empty(m.readytoDeliveryOrders);
        // the box takes its content's tag and name
        s.Game.Run(0.3f);
        var keyboardBox = s.Game.Scene.FindObjectsOfType<CargoBox>().Single(b => b.SceneObject.Name.EndsWith("200"));
        Assert.Equal("keyboard", keyboardBox.GetComponent<ItemInfo>()!.itemTag);
        Assert.Equal("Keyboard", keyboardBox.GetComponent<ItemInfo>()!.showedItemInfo);

        // the next tick after the return sends the waiting order; a new run starts at the first point again
        m.timer = ZamazorManager.DispatchSeconds - 0.1f;
        s.Game.Run(0.2f);
        Assert.True(s.Camel.SceneObject.ActiveSelf);
        Assert.Same(second, Assert.Single(m.readytoDeliveryOrders));
    }

    /// <summary>
    /// Brings two boxes to the door, pays another order that stays unsent, then saves and restarts.
    /// The delivered order must come back as boxes and the unsent one as a waiting order, neither
    /// of them twice.
    /// </summary>
    [Fact]
    public void Paid_orders_and_unopened_boxes_survive_a_fresh_process()
    {
        using var s = new Shop();
        var m = s.M;
        s.Gm.money = 5000f;
        m.timer = ZamazorManager.DispatchSeconds - 0.5f;
        s.Pay("keyboard", "mouse");
        s.Game.Run(0.6f);
        // Ends as soon as the courier has handed over its orders; there is no need to wait for its
        // walk home.
        for (int i = 0; i < 30 * 150 && m.readytoDeliveryOrders.Count > 0; i++) s.Game.Step(1, Step);
        Assert.Equal(2, s.Game.Scene.FindObjectsOfType<CargoBox>().Count());
        // one more paid but not yet sent, and one that the courier has and has not yet brought
        s.Pay("pccase", "monitor");
        // The name is taken before the save because a loaded box carries its old name behind the
        // prefix "loaded", which is how the box is recognised after the restart.
        var boxName = s.Game.Scene.FindObjectsOfType<CargoBox>().Single(b => b.item!.itemTag == "mouse").SceneObject.Name;
        SaveManager.Instance!.Save();
        // The old game has to be gone before the sandbox starts a new process. Clearing the field
        // keeps Shop.Dispose from disposing the same game again should the start fail.
        s.Game.Dispose();
        s.Game = null!;

        s.Sandbox.NewProcess();
        s.Start();
        s.Game.Run(1f);
        var loaded = s.Game.Scene.FindObjectsOfType<CargoBox>().ToArray();
        Assert.Equal(["keyboard", "mouse"], loaded.Select(b => b.item!.itemTag).Order());
        Assert.Contains(loaded, b => b.SceneObject.Name == "loaded" + boxName);
        var order = Assert.Single(s.M.myOrders);
        Assert.Equal(["pccase", "monitor"], order.orderedItems.Select(i => i.itemTag));
        // Case and monitor: 350 + 180, worked out again from the loaded items or kept with the
        // order; either way the card must show it.
        Assert.Equal("$530", order.priceTxt!.Value);
        // the next box of this run is numbered from 200 again
        Assert.Equal(ZamazorManager.FirstBoxNumber, s.M.cargodeliverytransformnumber);

        // an opened box's slot is free again and its keys go at the next save
        Assert.True(loaded[0].OpenBox(s.Gm.playerRay!));
        // A frame has to pass between opening and saving, so that the opened box is gone when the
        // slots are written. Two boxes were loaded and one opened, so exactly one slot may still
        // say "true".
        s.Game.Step();
        SaveManager.Instance!.Save();
        Assert.Single(SaveManager.Instance.zamazorBoxSaver, z => SaveStore.GetString("hasitem" + z.number) == "true");
    }

    /// <summary>
    /// The courier must treat the end of its path as arrival when the cargo point itself is out of
    /// reach. Without that it would stand there until the leg times out.
    /// </summary>
    [Fact]
    public void A_courier_whose_cargo_point_its_walk_cannot_reach_still_delivers_and_comes_back()
    {
        using var s = new Shop();
        var m = s.M;
        s.Gm.money = 5000f;
        // over the pavement, out of reach: the end of the path is as close as the courier gets
        s.Camel.cargoPos!.Position += new Vector3(0, 6f, 0);
        m.timer = ZamazorManager.DispatchSeconds - 0.1f;
        s.Pay("mouse");
        s.Game.Run(0.2f);
        Assert.True(s.Camel.SceneObject.ActiveSelf);
        float? stoppedAfter = null;
        for (int i = 0; i < 30 * 150 && s.Camel.SceneObject.ActiveSelf; i++)
        {
            s.Game.Step(1, Step);
            // Only the leg to the cargo point counts, and only its first stop; legTimer then tells
            // how long that walk took.
            if (stoppedAfter == null && s.Camel.camelEnum == CamelEnum.cargo && s.Camel.speed == s.Camel.stopSpeed) stoppedAfter = s.Camel.legTimer;
        }
        Assert.False(s.Camel.SceneObject.ActiveSelf, "the courier never came back");
        // A stop before LegTimeout shows that the end of the path ended the walk and not the time
        // limit. If no stop was seen, stoppedAfter is null, the comparison gives false and the
        // test fails as well.
        Assert.True(stoppedAfter < Camel.LegTimeout, $"the walk to the cargo point ended after {stoppedAfter} s");
        Assert.Single(s.Game.Scene.FindObjectsOfType<CargoBox>());
    }

    /// <summary>
    /// Fills the slots and then keeps one box more. The array must grow by one, and the number of
    /// the new slot must equal the new length.
    /// </summary>
    [Fact]
    public void With_every_box_slot_taken_a_new_box_gets_a_slot_of_its_own_and_is_there_after_a_reload()
    {
        using var s = new Shop();
        var save = SaveManager.Instance!;
        int slots = save.zamazorBoxSaver.Length;
        var mouse = s.Kind("mouse");
        // The bound is inclusive on purpose: it makes slots + 1 boxes. The slot count was read
        // before the loop because Keep can lengthen the array.
        for (int i = 0; i <= slots; i++)
        {
            var box = Templates.Create(CourierBuilder.BoxTemplates[0]).GetComponent<CargoBox>()!;
            box.item = mouse;
            box.Transform.Position = new Vector3(-3f + 0.01f * i, 0.12f, -0.55f);
            ZamazorBoxSaver.Keep(box);
        }
        Assert.Equal(slots + 1, save.zamazorBoxSaver.Length);
        Assert.Equal(slots + 1, save.zamazorBoxSaver[^1].number);
        save.Save();
        s.Game.Dispose();
        s.Game = null!;

        s.Sandbox.NewProcess();
        s.Start();
        s.Game.Run(1f);
        // Counts boxes by content, so a slot that had been written over by the extra box would
        // show as one box too few.
        Assert.Equal(slots + 1, s.Game.Scene.FindObjectsOfType<CargoBox>().Count(b => b.item?.itemTag == "mouse"));
    }

    /// <summary>
    /// Puts two boxes in turn before the player's eye and opens them with the interact key. The
    /// first content shares its tag with the light switch, so a ray that went by the tag alone
    /// would switch the lights instead of opening the box.
    /// </summary>
    [Fact]
    public void E_opens_a_box_whatever_its_contents_tag_and_the_items_are_numbered_from_200()
    {
        using var s = new Shop();
        var ray = s.Gm.playerRay!;
        s.Game.Press("ESC");
        s.Game.Run(1f);
        // a content whose tag is also one of the ray's own branches (here the light switch's)
        var switchKind = new ItemObject { itemTag = "lightswitch", itemShowedName = "Switch kit", itemGroup = "Keyboard" };
        // Builds on the keyboard template and changes both the item kind and the tag in ItemInfo,
        // since the two are read separately.
        Templates.Register(switchKind.itemTag, _ =>
        {
            var o = Templates.Create("keyboard");
            o.GetComponent<Item>()!.myItem = switchKind;
            o.GetComponent<ItemInfo>()!.itemTag = switchKind.itemTag;
            return o;
        });
        var prefab = Templates.Create(switchKind.itemTag);
        // The prefab stands in the scene as an Item with the same tag. Being inactive, it is
        // passed over by the search for the unpacked item further down.
        prefab.SetActive(false);
        s.Gm.allGamePrefabs = [.. s.Gm.allGamePrefabs, prefab.GetComponent<Item>()!];
        bool lights = s.Gm.lightSwitch!.lightsOn;

        var names = new List<string>();
        foreach (var content in new[] { switchKind, s.Kind("mouse") })
        {
            var box = Templates.Create(CourierBuilder.BoxTemplates[0]).GetComponent<CargoBox>()!;
            box.item = content;
            var eye = ray.rayStartPos!;
            // One unit ahead of the eye and 0.16 lower, in the ray's way. The body is made
            // kinematic next, so that it does not drop out of view during the 0.3 s run.
            box.Transform.Position = eye.Position + eye.Forward * 1f - new Vector3(0, 0.16f, 0);
            box.GetComponent<Rigidbody>()!.IsKinematic = true;
            s.Game.Run(0.3f);
            Assert.Same(box.GetComponent<ItemInfo>(), ray.itemInfo);
            Assert.Equal(content.itemTag, ray.itemInfo!.itemTag);
            Assert.Equal("Press to open the box", BottomInfoManager.Instance!.bottomInfoTxt!.Value);
            s.Game.Press("interact");
            s.Game.Step();
            Assert.False(box.Alive());
            // Three conditions single out the unpacked item: its tag, being active, which leaves
            // out the prefab, and having a saver.
            var item = s.Game.Scene.FindObjectsOfType<Item>().Single(i => i.myItem?.itemTag == content.itemTag && i.SceneObject.ActiveSelf && i.mySaver != null);
            names.Add(item.SceneObject.Name);
            // Opening sets the item down in the world and does not put it into the player's hand.
            Assert.Null(ray.takedItem);
            // Clears the spot before the next box is placed there, so that the ray does not meet
            // the first item.
            Destroy(item);
        }
        Assert.Equal(lights, s.Gm.lightSwitch.lightsOn);
        Assert.EndsWith("200", names[0]);
        Assert.EndsWith("201", names[1]);
        // each opening bursts where its item appears
        Assert.Equal(2, s.Game.Scene.FindObjectsOfType<ParticleEffect>().Count(fx => fx.SceneObject.Name.StartsWith(CourierBuilder.BoxParticle)));
    }

    /// <summary>
    /// Removes the item's saved entry before the object; destroying the object alone is not relied
    /// on to do that. An item without a saver is simply destroyed.
    /// </summary>
    static void Destroy(Item item)
    {
        item.mySaver?.DeleteItem();
        item.SceneObject.Destroy();
    }

    /// <summary>
    /// Follows a case from purchase to payout: buying sets casebuyed, which blocks a further
    /// purchase; a pick pays its itemPrice, clears casebuyed and opens all slots, after which
    /// another slot pays nothing.
    /// </summary>
    [Fact]
    public void Exactly_99_buys_a_cheap_case_a_second_waits_for_the_pick_and_the_pick_pays_its_value_once()
    {
        using var s = new Shop();
        var panel = s.Gm.skinCasePanel!;
        var window = s.Gm.computer!.FindPanel(CaseOpeningBuilder.PanelName)!;
        // Switches on the window and all its ancestors, because an object under an inactive parent
        // is not active in the scene, whatever its own flag says.
        for (var t = window.Transform; t != null; t = t.Parent) t.SceneObject.SetActive(true);
        s.Gm.money = 98.9f;
        panel.BuyLowCase();
        Assert.False(panel.casebuyed);
        Assert.Equal(98.9f, s.Gm.money);

        // Leaves 299 after the 99 for the cheap case, so the refused second purchase can be seen
        // by the 299 staying whole.
        s.Gm.money = 99f + 299f;
        panel.BuyLowCase();
        Assert.True(panel.casebuyed);
        Assert.Equal(299f, s.Gm.money);
        panel.BuyMidCase();
        Assert.Equal(299f, s.Gm.money);

        // hidden while the slots appear: the rest appear when the page shows again
        s.Game.Run(0.12f);
        int shown = panel.allCases.Count(c => c.SceneObject.ActiveSelf);
        // At least one slot must be showing and at least one missing at this moment, otherwise
        // hiding the page would interrupt nothing.
        Assert.InRange(shown, 1, panel.allCases.Length - 1);
        window.SceneObject.SetActive(false);
        s.Game.Run(1f);
        window.SceneObject.SetActive(true);
        s.Game.Run(1f);
        Assert.All(panel.allCases, c => Assert.True(c.SceneObject.ActiveSelf));

        var pick = panel.allCases[2];
        pick.Open();
        Assert.Equal(299f + pick.caseItem!.itemPrice, s.Gm.money);
        Assert.False(panel.casebuyed);
        Assert.True(panel.winPanel!.ActiveSelf);
        Assert.Equal("$" + pick.caseItem.itemPrice, panel.winPrice!.Value);
        Assert.All(panel.allCases, c => Assert.True(c.opened && c.imgObj!.ActiveSelf));
        float after = s.Gm.money;
        // A second pick from the same case: all slots are already open, so the money must not
        // change.
        panel.allCases[3].Open();
        Assert.Equal(after, s.Gm.money);
    }
}
