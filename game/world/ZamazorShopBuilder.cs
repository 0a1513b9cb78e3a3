/*
 * Assembles the shop's interface once and wires it to two components: ZamazorPage switches pages,
 * and ZamazorManager holds the basket and order widgets. Build creates both first, then the pages,
 * then the sidebar, whose buttons capture the finished pages. Department pages get a card for each
 * listed kind found in the catalogue, and a card's button calls its own ZamazorItem. Basket and
 * order rows are not built here: their factories are registered under names the manager also
 * receives, and run when a row is requested. The page list keeps the order of Departments, which
 * the sidebar relies on.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The online shop, an app of the desk computer: its manager (always on, beside the other computer managers), its
/// window with the departments down the side, a page of product cards per department, the basket page with its
/// rows, total and pay button, and the page of paid orders; then the courier and the boxes it brings.
/// </summary>
internal static class ZamazorShopBuilder
{
    /// <summary>
    /// The window, the desktop icon and the menu entry are all given this same name, so change it
    /// here and not at one of the calls.
    /// </summary>
    public const string PanelName = "Zamazor", Picture = "app_zamazor";
    /// <summary>
    /// Keys shared by RegisterTemplates and the manager's prefab fields; both sides must use the
    /// same one for a row to be found.
    /// </summary>
    public const string BasketRowTemplate = "zamazorBasketItem", OrderCardTemplate = "zamazorMyOrder";
    public const string BasketPageName = "BasketPage", OrdersPageName = "OrdersPage";

    /// <summary>The departments, each a page of the catalogue's kinds in this order.</summary>
    public static readonly (string page, Msg name, string picture, string[] tags)[] Departments =
    {
        ("ComputerParts", Messages.ShopComputerParts, "icon_computer", ["pccase", "monitor", "keyboard", "mouse", "chair"]),
        ("Consoles", Messages.ShopConsoles, "icon_gameconsole", ["gameconsole", "joystick", "tv", "vrheadset", "vrcontroller"]),
        ("CafeEquipment", Messages.ShopCafeEquipment, "icon_ceilinglamp", ["ceilinglamp", "airconditioner", "fan", "coffeejug", "thermometer"]),
        ("Tools", Messages.ShopTools, "icon_backpack", ["mop", "airfreshener", "extinguisher", "bat", "backpack1", "backpack2", "backpack3", "backpack4", "backpack5"]),
        ("Mining", Messages.ShopMining, "icon_miner", ["minerrig", "btcminer"]),
        ("Food", Messages.ShopFood, "icon_food", ["bread", "pizza"]),
    };

    static readonly Color PageFace = new(0.09f, 0.1f, 0.14f, 1f);
    static readonly Color SideFace = new(0.06f, 0.065f, 0.09f, 1f);
    static readonly Color StarOn = new(1f, 0.78f, 0.25f, 1f), StarOff = new(1f, 1f, 1f, 0.12f);
    static readonly Color Waiting = new(0.85f, 0.6f, 0.15f, 1f), OnTheWay = new(0.25f, 0.5f, 0.9f, 1f), Done = new(0.25f, 0.7f, 0.4f, 1f);
    const float CardWidth = 390f, CardHeight = 340f, RowHeight = 100f, OrderHeight = 110f, SideWidth = 330f;

    /// <summary>What the shop made, for the scene to connect: its manager and its delivery in town.</summary>
    public sealed record Parts(ZamazorManager Manager, CourierBuilder.Parts Delivery);

    /// <summary>
    /// The shop on <paramref name="desktop"/>, its manager beside the computer's other managers under
    /// <paramref name="managers"/>, a card for each kind of <paramref name="catalogue"/> its departments list.
    /// </summary>
    public static Parts Build(Scene scene, DesktopBuilder.Parts desktop, Transform managers, ItemObject[] catalogue)
    {
        // Made before the pages because they store widgets in its fields and bind its methods to
        // buttons.
        var manager = World.Add<ZamazorManager>(managers, "ZamazorManager");
        RegisterTemplates();
        manager.basketItemPrefab = BasketRowTemplate;
        manager.myOrderPrefab = OrderCardTemplate;

        var (window, content) = DesktopBuilder.Window(desktop, PanelName, Messages.ShopTitle, Picture, new Vector2(1660, 920), new Vector2(0, 10));
        window.closesOnBack = true;
        // The left inset is 330 + 14 = 344, which keeps the pages clear of the sidebar with a gap
        // of 14.
        var pages = Ui.Fill(content.Transform, "Pages", SideWidth + 14, 0, 0, 0);
        var navigation = window.SceneObject.AddComponent<ZamazorPage>();

        MainPage(pages.Transform, navigation);
        var all = new List<SceneObject>();
        // Departments go in first and in table order, because Sidebar pairs pages[i] with
        // Departments[i]. Anything added ahead of them would make the side buttons open the wrong
        // pages; the basket and orders therefore follow.
        foreach (var (page, name, _, tags) in Departments) all.Add(DepartmentPage(pages.Transform, page, name, tags, catalogue));
        var basket = BasketPage(pages.Transform, manager);
        var orders = OrdersPage(pages.Transform, manager);
        all.Add(basket);
        all.Add(orders);
        navigation.zamazorProductPanels = all.ToArray();
        // The main page is not in this list, so it stays active and is what the shop shows until
        // another page is opened.
        foreach (var p in all) p.SetActive(false);

        Sidebar(content.Transform, navigation, manager, all, basket, orders);

        DesktopBuilder.DesktopIcon(desktop, PanelName, Messages.ShopTitle, Picture);
        DesktopBuilder.MenuEntry(desktop, PanelName, Messages.ShopTitle, Picture);
        // The courier is built but not linked to the manager here; the caller gets both in Parts
        // and connects them.
        return new Parts(manager, CourierBuilder.Build(scene));
    }

    // ---- the side bar: departments, the basket and the orders

    static void Sidebar(Transform content, ZamazorPage navigation, ZamazorManager manager, List<SceneObject> pages, SceneObject basket, SceneObject orders)
    {
        var side = Ui.Panel(content, "Sidebar", new Vector2(SideWidth, 0), Vector2.Zero, Ui.LeftMiddle, SideFace, 14f);
        var rt = side.RectTransform;
        // The anchors span the left edge from bottom to top. Between separated anchors SizeDelta
        // is added to the parent's size, so a height of 0 means full height, while the width stays
        // at SideWidth.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(SideWidth, 0);
        rt.AnchoredPosition = Vector2.Zero;
        var s = side.Transform;

        var logo = Ui.Label(s, "Logo", Messages.ShopTitle, 46f, TextAnchor.MiddleCenter, Ui.Accent);
        logo.RectTransform.Place(Ui.TopCenter, new Vector2(300, 70), new Vector2(0, -14));
        SideButton(s, "Home", Messages.ShopDepartments, "icon_store", -100, navigation.MainPage);
        for (int i = 0; i < Departments.Length; i++)
        {
            // Taken into a local inside the loop so that each click handler keeps its own page;
            // the handler must not read pages[i] later, when i has moved on.
            var page = pages[i];
            var (name, label, picture, _) = Departments[i];
            // Steps of 76 leave 10 units between buttons 66 high. The six departments start at
            // -180 and the last, i = 5, is at -560; more entries grow down towards the two buttons
            // held at the bottom.
            SideButton(s, name, label, picture, -180 - i * 76, () => navigation.OpenThisPanel(page));
        }

        // The y of 0 is only provisional, as Place moves the button below. The handler runs on
        // each click, so the manager is called every time the basket is opened from here and has
        // to tell the first time from later ones itself.
        var basketButton = SideButton(s, "Basket", Messages.ShopBasket, "icon_cart", 0, () =>
        {
            navigation.OpenThisPanel(basket);
            manager.FirstTimeOpenedBasketPanel();
        });
        // Replaces the top anchoring from SideButton with the bottom edge, so the button keeps its
        // place whatever the sidebar's height. It starts at 96 and the orders button covers 18 to
        // 84, leaving 12 between them.
        basketButton.RectTransform.Place(Ui.BottomCenter, new Vector2(300, 66), new Vector2(0, 96), new Vector2(0.5f, 0f));
        var count = Ui.Label(basketButton.Transform, "Count", "", 32f, TextAnchor.MiddleRight, Ui.Accent);
        count.RectTransform.Stretch(0, 0, 18, 0);
        // The label starts blank and nothing here writes to it again; the number comes from the
        // manager through this field.
        manager.basketCounterTxt = count;
        var ordersButton = SideButton(s, "Orders", Messages.ShopMyOrders, "icon_box", 0, () => navigation.OpenThisPanel(orders));
        ordersButton.RectTransform.Place(Ui.BottomCenter, new Vector2(300, 66), new Vector2(0, 18), new Vector2(0.5f, 0f));
    }

    /// <summary>
    /// Places the button by its top edge, with y negative going down from the top of the sidebar.
    /// It returns the button so that a caller can anchor it elsewhere, as the basket and orders
    /// buttons do.
    /// </summary>
    static Button SideButton(Transform side, string name, Msg label, string picture, float y, Action onClick)
    {
        var b = Ui.Button(side, name + "Button", label, new Vector2(300, 66), new Vector2(0, y), Ui.TopCenter, onClick, fontSize: 28f);
        b.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // Set again after the pivot change so that y measures to the button's top edge and not to
        // its centre.
        b.RectTransform.AnchoredPosition = new Vector2(0, y);
        var text = b.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        text.Alignment = TextAnchor.MiddleLeft;
        // The left inset of 70 clears the picture, which covers 14 to 58. The label is centred by
        // default, so both alignment and rectangle are changed.
        text.RectTransform.Stretch(70, 4, 12, 4);
        AppUi.Picture(b.Transform, "Picture", picture, new Vector2(44, 44), new Vector2(14, 0), Ui.LeftMiddle, 10f).RaycastTarget = false;
        b.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        return b;
    }

    // ---- the pages

    static void MainPage(Transform pages, ZamazorPage navigation)
    {
        var page = Ui.Panel(pages, "MainPage", Vector2.Zero, Vector2.Zero, null, PageFace, 14f);
        page.RectTransform.Stretch();
        var p = page.Transform;
        var title = Ui.Label(p, "Title", Messages.ShopTitle, 64f, TextAnchor.MiddleCenter, Ui.Accent);
        title.RectTransform.Place(Ui.TopCenter, new Vector2(900, 90), new Vector2(0, -40));
        var welcome = Ui.Label(p, "Welcome", Messages.ShopWelcome, 32f, TextAnchor.MiddleCenter, Ui.Muted);
        welcome.RectTransform.Place(Ui.TopCenter, new Vector2(1100, 50), new Vector2(0, -140));
        // Sized for three columns and two rows: 3 * 360 + 2 * 30 = 1140 wide and 2 * 250 + 30 =
        // 530 high. A seventh department would start a third row and need 810.
        var tiles = Ui.Node(p, "Departments", new Vector2(1160, 560), new Vector2(0, -40));
        var grid = tiles.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(360, 250);
        grid.Spacing = new Vector2(30, 30);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        foreach (var (name, label, picture, _) in Departments)
        {
            var tile = Ui.Panel(tiles.Transform, name + "Tile", new Vector2(360, 250), Vector2.Zero, null, AppUi.Row, 18f);
            var b = tile.SceneObject.AddComponent<Button>();
            // The button is added to an existing panel and not made by Ui.Button, so it must be
            // told which graphic to tint. The highlight factor of 1.25 is above 1 and therefore
            // brightens the tile.
            b.TargetGraphic = tile;
            b.HighlightedColor = new Color(1.25f, 1.25f, 1.25f);
            // The page is looked up at click time because zamazorProductPanels is still unfilled
            // while this page is built. The match is by object name, which DepartmentPage takes
            // from the same table entry; First throws if no page has that name.
            b.OnClick.AddListener(() => navigation.OpenThisPanel(navigation.zamazorProductPanels.First(x => x.Name == name)));
            tile.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
            AppUi.Picture(tile.Transform, "Picture", picture, new Vector2(130, 130), new Vector2(0, 30), null, 24f).RaycastTarget = false;
            Ui.Label(tile.Transform, "Name", label, 32f, TextAnchor.MiddleCenter).RectTransform.Place(Ui.BottomCenter, new Vector2(330, 56), new Vector2(0, 14));
        }
    }

    static SceneObject DepartmentPage(Transform pages, string name, Msg label, string[] tags, ItemObject[] catalogue)
    {
        var page = Ui.Panel(pages, name, Vector2.Zero, Vector2.Zero, null, PageFace, 14f);
        page.RectTransform.Stretch();
        var heading = Ui.Label(page.Transform, "Heading", label, 44f, TextAnchor.MiddleLeft, Ui.Ink);
        heading.RectTransform.Place(Ui.TopLeft, new Vector2(900, 70), new Vector2(40, -20));
        // a department longer than the page scrolls
        var view = Ui.Fill(page.Transform, "Cards", 30, 110, 30, 20);
        // Clips the cards to the view, so those scrolled past its edge do not draw over the
        // heading.
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var cards = Ui.Node(view.Transform, "Content", Vector2.Zero, Vector2.Zero, Ui.TopCenter, new Vector2(0.5f, 1f));
        // Anchored across the view's top edge with the pivot at the top: the width follows the
        // view, and added height extends downwards.
        cards.AnchorMin = new Vector2(0, 1);
        cards.AnchorMax = new Vector2(1, 1);
        cards.SizeDelta = Vector2.Zero;
        // The height comes from the grid's rows, which is what gives the scroll view its range.
        // Nine tools in three columns make three rows: 3 * 340 + 2 * 20 = 1060.
        cards.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = cards;
        scroll.Viewport = view;
        var grid = cards.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CardWidth, CardHeight);
        grid.Spacing = new Vector2(26, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        foreach (var tag in tags)
        {
            // The order of the tags sets the order of the cards. If several items share a tag the
            // first is used, and a tag with no item gets no card and leaves no gap in the grid.
            var item = catalogue.FirstOrDefault(k => k.itemTag == tag);
            if (item != null) Card(cards.Transform, item);
        }
        return page.SceneObject;
    }

    /// <summary>A product card: picture, name, stars, price and the add button.</summary>
    static ZamazorItem Card(Transform parent, ItemObject item)
    {
        var face = Ui.Panel(parent, "Product " + item.itemTag, new Vector2(CardWidth, CardHeight), Vector2.Zero, null, AppUi.Row, 18f);
        var c = face.Transform;
        var card = face.SceneObject.AddComponent<ZamazorItem>();
        card.item = item;
        card.itemImg = AppUi.Picture(c, "Picture", "", new Vector2(120, 120), new Vector2(0, -14), Ui.TopCenter, 22f);
        card.itemImg.RectTransform.Pivot = new Vector2(0.5f, 1f);
        card.itemImg.RaycastTarget = false;
        card.nameTxt = AppUi.Plain(c, "Name", new Vector2(360, 46), Vector2.Zero, 32f, Ui.Ink, TextAnchor.MiddleCenter);
        card.nameTxt.RectTransform.Place(Ui.TopCenter, new Vector2(360, 46), new Vector2(0, -140), new Vector2(0.5f, 1f));
        // Long names shrink to fit the 360 units of width, and short ones do not grow past 32.
        card.nameTxt.BestFit = true;
        card.nameTxt.MaxSize = 32f;
        (card.star1, card.star2, card.star3, card.star4, card.star5) = Stars(c, new Vector2(0, -192), Ui.TopCenter);
        // Measured down from the card's top, the name covers 140 to 186, the stars 192 to 216 and
        // the price 220 to 264. The button begins at 340 - 14 - 58 = 268, so there is little room
        // to enlarge any of them.
        card.priceTxt = AppUi.Plain(c, "Price", new Vector2(300, 44), Vector2.Zero, 36f, Ui.Accent, TextAnchor.MiddleCenter);
        card.priceTxt.RectTransform.Place(Ui.TopCenter, new Vector2(300, 44), new Vector2(0, -220), new Vector2(0.5f, 1f));
        var add = Ui.Button(c, "AddToBasket", Messages.ShopAddToBasket, new Vector2(300, 58), new Vector2(0, 14), Ui.BottomCenter, card.AddToBasketButton,
            primary: true, fontSize: 28f);
        add.RectTransform.Pivot = new Vector2(0.5f, 0f);
        add.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        // Takes no arguments and works from the card's own fields, so it must come after the item
        // and the widgets are assigned. The name is bound to its translations afterwards, for
        // kinds that have an entry.
        card.LoadItemValues();
        // the name follows a change of language
        if (Messages.ItemKindNames.TryGetValue(item.itemTag, out var names)) Ui.Localize(card.nameTxt, names);
        return card;
    }

    /// <summary>Five dots that fill by the quality, in half steps.</summary>
    static (Image, Image, Image, Image, Image) Stars(Transform parent, Vector2 position, Vector2 anchor)
    {
        var row = Ui.Node(parent, "Stars", new Vector2(5 * 30f, 24), position, anchor, new Vector2(0.5f, 1f));
        var stars = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            // Each dot has a 30-unit slot: 4 before it, 22 for the dot and 4 after, so five fill
            // the row's 150.
            var back = Ui.Panel(row.Transform, "Star " + (i + 1), new Vector2(22, 22), new Vector2(4 + i * 30f, 0), Ui.LeftMiddle, StarOff, 11f);
            back.RectTransform.Pivot = new Vector2(0, 0.5f);
            back.RaycastTarget = false;
            var fill = Ui.Panel(back.Transform, "Fill", Vector2.Zero, Vector2.Zero, null, StarOn, 11f);
            fill.RectTransform.Stretch();
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0f;
            fill.RaycastTarget = false;
            // The bright fills are returned, not the dim backs, so the caller sets quality through
            // FillAmount: 3.5 would be three fills at 1, one at 0.5 and one at 0.
            stars[i] = fill;
        }
        return (stars[0], stars[1], stars[2], stars[3], stars[4]);
    }

    static SceneObject BasketPage(Transform pages, ZamazorManager manager)
    {
        var page = Ui.Panel(pages, BasketPageName, Vector2.Zero, Vector2.Zero, null, PageFace, 14f);
        page.RectTransform.Stretch();
        var p = page.Transform;
        Ui.Label(p, "Heading", Messages.ShopBasket, 44f, TextAnchor.MiddleLeft).RectTransform.Place(Ui.TopLeft, new Vector2(900, 70), new Vector2(40, -20));
        // The bottom inset of 190 keeps the rows above the checkout bar, which is 160 high and
        // raised by 20, and leaves 10 between them. Change the bar's height and this number
        // together.
        var (scroll, list) = List(p, "BasketList", 110, 190);
        manager.basketScrollRect = scroll;
        manager.basketItemParent = list;

        var bar = Ui.Panel(p, "Checkout", new Vector2(0, 160), Vector2.Zero, Ui.BottomCenter, AppUi.Card, 14f);
        bar.RectTransform.AnchorMin = Vector2.Zero;
        bar.RectTransform.AnchorMax = new Vector2(1, 0);
        bar.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // The bar is anchored across the full width, so -40 makes it 40 narrower than the page, 20
        // at each side.
        bar.RectTransform.SizeDelta = new Vector2(-40, 160);
        bar.RectTransform.AnchoredPosition = new Vector2(0, 20);
        var b = bar.Transform;
        var note = Ui.Label(b, "Note", Messages.ShopDeliveryNote, 24f, TextAnchor.MiddleLeft, Ui.Muted);
        // The right inset of 560 keeps the wrapped note off the pay button, which takes up 30 +
        // 500 = 530 units from that edge.
        note.RectTransform.Stretch(30, 14, 560, 14);
        note.Wrap = true;
        Ui.Label(b, "TotalLabel", Messages.ShopTotal, 30f, TextAnchor.MiddleRight, Ui.Muted).RectTransform.Place(Ui.RightMiddle, new Vector2(160, 50), new Vector2(-370, 36), new Vector2(1, 0.5f));
        manager.basketTotalPriceTxt = AppUi.Plain(b, "Total", new Vector2(200, 56), Vector2.Zero, 40f, Ui.Accent, TextAnchor.MiddleRight);
        // The total reaches from 160 to 360 units in from the right edge, and its label ends at
        // 370, so widening one means moving the other.
        manager.basketTotalPriceTxt.RectTransform.Place(Ui.RightMiddle, new Vector2(200, 56), new Vector2(-160, 36), new Vector2(1, 0.5f));
        var pay = Ui.Button(b, "CompletePayment", Messages.ShopPay, new Vector2(500, 66), new Vector2(-30, -36), Ui.RightMiddle, manager.CompletePayment,
            primary: true, fontSize: 32f);
        pay.RectTransform.Pivot = new Vector2(1, 0.5f);
        pay.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        manager.completePaymentBtn = pay;
        // Called once the total label and the pay button are assigned, so the calculation finds
        // them in place. The counter label is assigned later, in Sidebar.
        manager.CalculateBasketPrice();
        return page.SceneObject;
    }

    static SceneObject OrdersPage(Transform pages, ZamazorManager manager)
    {
        var page = Ui.Panel(pages, OrdersPageName, Vector2.Zero, Vector2.Zero, null, PageFace, 14f);
        page.RectTransform.Stretch();
        Ui.Label(page.Transform, "Heading", Messages.ShopMyOrders, 44f, TextAnchor.MiddleLeft).RectTransform.Place(Ui.TopLeft, new Vector2(900, 70), new Vector2(40, -20));
        // The manager needs just the parent for new order cards here; unlike the basket's, this
        // scroll view is not handed over.
        var (_, list) = List(page.Transform, "OrderList", 110, 20);
        manager.orderParent = list;
        return page.SceneObject;
    }

    /// <summary>A vertical scrolling list between a top and a bottom inset; its content grows with its rows.</summary>
    static (ScrollRect scroll, Transform content) List(Transform page, string name, float top, float bottom) =>
        AppUi.Scrolling(Ui.Fill(page, name, 30, top, 30, bottom));

    // ---- the rows made while playing

    static void RegisterTemplates()
    {
        // Registers the methods themselves, not finished rows, so each call of a factory makes a
        // new object with its own component and handlers.
        Templates.Register(BasketRowTemplate, BasketRow);
        Templates.Register(OrderCardTemplate, OrderCard);
    }

    /// <summary>
    /// Makes a row without a parent or any item data; whoever requests it must place it in the list
    /// and fill the BasketItem fields.
    /// </summary>
    static SceneObject BasketRow(Scene scene)
    {
        var o = new SceneObject("BasketItem", scene);
        RectTransform.Of(o).SizeDelta = new Vector2(0, RowHeight);
        // The list's layout reads the preferred height, while SizeDelta sizes the rectangle
        // itself; keep both on RowHeight. The width of 0 is left for the list to set.
        o.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var face = o.AddComponent<Image>();
        face.Color = AppUi.Row;
        face.CornerRadius = 14f;
        var row = o.AddComponent<BasketItem>();
        var t = o.Transform;
        row.basketNumberTxt = AppUi.Plain(t, "Number", new Vector2(60, 60), Vector2.Zero, 32f, Ui.Muted, TextAnchor.MiddleCenter);
        row.basketNumberTxt.RectTransform.Place(Ui.LeftMiddle, new Vector2(60, 60), new Vector2(10, 0), new Vector2(0, 0.5f));
        row.basketimg = AppUi.Picture(t, "Picture", "", new Vector2(76, 76), new Vector2(80, 0), Ui.LeftMiddle, 14f);
        row.basketimg.RectTransform.Pivot = new Vector2(0, 0.5f);
        row.basketimg.RaycastTarget = false;
        row.nameTxt = AppUi.Plain(t, "Name", Vector2.Zero, Vector2.Zero, 32f, Ui.Ink);
        // The insets leave the name 100 - 8 - 44 = 48 units, ending at 56, above the stars at 62.
        // The star row is 150 wide and placed by its centre, so x = 255 puts its left edge at 180,
        // in line with the name.
        row.nameTxt.RectTransform.Stretch(180, 8, 560, 44);
        (row.star1, row.star2, row.star3, row.star4, row.star5) = Stars(t, new Vector2(255, -62), Ui.TopLeft);
        row.priceTxt = AppUi.Plain(t, "Price", new Vector2(180, 56), Vector2.Zero, 34f, Ui.Accent, TextAnchor.MiddleRight);
        row.priceTxt.RectTransform.Place(Ui.RightMiddle, new Vector2(180, 56), new Vector2(-230, 0), new Vector2(1, 0.5f));
        // The handler belongs to this row's own BasketItem, so the click needs no index. The
        // button covers 20 to 210 units from the right edge, and the price ends at 230.
        var remove = Ui.Button(t, "Remove", Messages.ShopRemove, new Vector2(190, 60), new Vector2(-20, 0), Ui.RightMiddle, row.DeleteItemInBasket, fontSize: 26f);
        remove.RectTransform.Pivot = new Vector2(1, 0.5f);
        remove.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        return o;
    }

    /// <summary>
    /// Like BasketRow, returns a card without a parent or data; its MyOrder component carries the
    /// references needed to fill it in.
    /// </summary>
    static SceneObject OrderCard(Scene scene)
    {
        var o = new SceneObject("MyOrder", scene);
        RectTransform.Of(o).SizeDelta = new Vector2(0, OrderHeight);
        o.AddComponent<LayoutElement>().PreferredHeight = OrderHeight;
        var face = o.AddComponent<Image>();
        face.Color = AppUi.Row;
        face.CornerRadius = 14f;
        var order = o.AddComponent<MyOrder>();
        var t = o.Transform;
        AppUi.Picture(t, "Picture", "icon_box", new Vector2(76, 76), new Vector2(20, 0), Ui.LeftMiddle, 14f).RectTransform.Pivot = new Vector2(0, 0.5f);
        order.priceTxt = AppUi.Plain(t, "Price", new Vector2(220, 56), Vector2.Zero, 38f, Ui.Accent);
        order.priceTxt.RectTransform.Place(Ui.LeftMiddle, new Vector2(220, 56), new Vector2(120, 0), new Vector2(0, 0.5f));
        // The caption is right-aligned and ends at 350 + 160 = 510, so it reads as one phrase with
        // the number that starts at 524.
        Ui.Label(t, "PiecesLabel", Messages.ShopPieces, 28f, TextAnchor.MiddleRight, Ui.Muted).RectTransform.Place(Ui.LeftMiddle, new Vector2(160, 50), new Vector2(350, 0), new Vector2(0, 0.5f));
        order.piecesTxt = AppUi.Plain(t, "Pieces", new Vector2(90, 56), Vector2.Zero, 34f, Ui.Ink);
        order.piecesTxt.RectTransform.Place(Ui.LeftMiddle, new Vector2(90, 56), new Vector2(524, 0), new Vector2(0, 0.5f));
        // The three states lie on the same spot and all start hidden, so exactly one should be
        // active at a time; activating the next without hiding the last would stack them.
        order.notYetDeliveredObj = State(t, "NotYetDelivered", Messages.ShopOrderWaiting, Waiting);
        order.ontheWayObj = State(t, "OnTheWay", Messages.ShopOrderOnTheWay, OnTheWay);
        order.deliveredObj = State(t, "Delivered", Messages.ShopOrderDelivered, Done);
        return o;
    }

    /// <summary>
    /// Placed by its right edge, 24 in from the card's, so the pill grows to the left if widened.
    /// The radius of 30 is half the height of 60 and makes the ends round.
    /// </summary>
    static SceneObject State(Transform card, string name, Msg label, Color color)
    {
        var pill = Ui.Panel(card, name, new Vector2(440, 60), new Vector2(-24, 0), Ui.RightMiddle, color, 30f);
        pill.RectTransform.Pivot = new Vector2(1, 0.5f);
        pill.RaycastTarget = false;
        Ui.Label(pill.Transform, "Label", label, 28f, TextAnchor.MiddleCenter, new Color(0.05f, 0.05f, 0.07f));
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }
}
