/*
 * Lays out the upgrade window and hands its live pieces to the caller in a Parts record. Build
 * makes the window, then fills five pages one after another; the Page local function pairs each
 * with a tab, and Card, Lock, InUse, Textures and HomeCard make the cells. An item's place in the
 * Rooms, Fixtures and Tiers tables fixes its save number, its grid position and which lock covers
 * it, so the tables' order is part of the saved data. Purchases run through the UpgradeItem
 * components set up here, while the covers, badges and several buttons are returned for the caller
 * to switch or wire.
 */
using System.Globalization;
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The upgrade page: a window of the desktop with five tabs. Rooms (the expansions), fixtures, the tiers of the
/// tables' parts, decoration (the LED system, its colours, and the paint, floor and ceiling of the cafe) and the
/// player's home. Each upgrade is a card whose price button buys it; a lock lies over what needs another upgrade
/// first, and takes its clicks.
/// </summary>
internal static class UpgradePageBuilder
{
    /// <summary>
    /// Given to the window, its desktop icon and its menu entry alike, so the three carry one name.
    /// </summary>
    public const string PanelName = "Upgrades";
    /// <summary>The upgrades' numbers in the save store: fixtures 1 to 20, rooms 21 to 26, tiers 31 to 45, the LED system 50.</summary>
    public const int RoomNumbers = 21, TierNumbers = 31, LedNumber = 50;

    static readonly Color Bought = new(0.16f, 0.42f, 0.26f, 1f);

    /// <summary>
    /// Append only: index i is saved as number 21 + i, and the two room locks are placed by hand
    /// over indexes 4 (lounge) and 5 (studio).
    /// </summary>
    static readonly (Msg name, float price)[] Rooms =
    {
        (Messages.UpgradeBackRoom, 3000f), (Messages.UpgradeKitchen, 2500f), (Messages.UpgradeToilets, 1500f),
        (Messages.UpgradeHall, 6000f), (Messages.UpgradeLounge, 5000f), (Messages.UpgradeStudio, 7000f),
    };

    /// <summary>
    /// Index i is saved as number i + 1. Build also refers to entries by bare index: 2, 4, 5 and 6
    /// for the kitchen, 7 to 11 for the toilets, 15 to 17 for the speakers. Inserting or reordering
    /// entries would shift both the saved numbers and the locks.
    /// </summary>
    static readonly (Msg name, float price)[] Fixtures =
    {
        (Messages.UpgradeSlidingDoor, 500f), (Messages.TipBoxName, 150f), (Messages.UpgradeCoffeeMachine, 600f),
        (Messages.UpgradeCardTerminal, 800f), (Messages.UpgradeMicrowave, 400f), (Messages.UpgradeToaster, 300f),
        (Messages.UpgradeFridge, 500f), (Messages.UpgradeUrinal, 250f), (Messages.UpgradeToilet, 350f),
        (Messages.UpgradeMirror, 100f), (Messages.UpgradeSoap, 50f), (Messages.UpgradeHandDryer, 200f),
        (Messages.UpgradeAlarm, 700f), (Messages.UpgradeVending, 1200f), (Messages.HotDogCartName, 1500f),
        (Messages.UpgradeSpeakers1, 300f), (Messages.UpgradeSpeakers2, 800f), (Messages.UpgradeSpeakers3, 1500f),
        (Messages.UpgradeAirFreshener, 400f), (Messages.UpgradeFireDetector, 900f),
    };

    /// <summary>
    /// Prices start at tier 2, since the standard tier is not sold: prices[0] is tier 2 and
    /// prices[2] is tier 4. Build reads exactly three per row, so a shorter array would throw, and
    /// a sixth row would take numbers 46 to 48, close to the LED's 50.
    /// </summary>
    static readonly (Msg name, float[] prices)[] Tiers =
    {
        (Messages.UpgradeCases, new[] { 500f, 1200f, 2500f }), (Messages.UpgradeKeyboards, new[] { 150f, 400f, 900f }),
        (Messages.UpgradeMice, new[] { 120f, 300f, 700f }), (Messages.UpgradeChairs, new[] { 200f, 500f, 1100f }),
        (Messages.UpgradeTables, new[] { 250f, 600f, 1300f }),
    };

    /// <summary>
    /// TexturePrice is the price of one swatch on the walls, the floor and the ceiling alike.
    /// </summary>
    public const float LedPrice = 1500f, TexturePrice = 250f;

    /// <summary>The paints and floor coverings; the first of each is what the cafe was built with.</summary>
    public static readonly Color[] WallColors =
        { Palette.CafeWall, new(0.62f, 0.74f, 0.86f), new(0.66f, 0.76f, 0.6f), new(0.86f, 0.64f, 0.66f), new(0.3f, 0.31f, 0.34f) };
    public static readonly Color[] FloorColors =
        { Palette.Floor, new(0.72f, 0.58f, 0.4f), new(0.28f, 0.19f, 0.13f), new(0.55f, 0.57f, 0.6f), new(0.85f, 0.84f, 0.8f) };

    /// <summary>
    /// The handles Build returns. TierItems and TierObjects are offset by one: TierItems[row][0] is
    /// tier 2, while TierObjects[row][0] is the standard cell's badge and [1] is tier 2's.
    /// KitchenFixturesLock is the same object as KitchenLocks[0]. All leaves out the wall, floor
    /// and ceiling swatches, which share number 0.
    /// </summary>
    public sealed record Parts(
        UpgradeItem[] RoomItems, UpgradeItem[] FixtureItems, UpgradeItem[][] TierItems, SceneObject[][] TierObjects,
        UpgradeItem Led, SceneObject LedCover, Button[] LedButtons, UpgradeItem[] WallButtons, UpgradeItem[] FloorButtons,
        UpgradeItem[] CeilingButtons, Material[] WallMaterials, Material[] FloorMaterials, SceneObject KitchenFixturesLock,
        SceneObject[] KitchenLocks, SceneObject[] ToiletLocks, SceneObject AfterHall, SceneObject AfterLounge, SceneObject Speaker2Lock,
        SceneObject Speaker3Lock, SceneObject HomeBuy, Button HomeBuyButton, SceneObject Home1InUse, SceneObject Home2InUse,
        Button UseHome1, Button UseHome2, UpgradeItem[] All);

    /// <param name="speaker">The music app's speaker upgrade; its card is the first of the speakers.</param>
    public static Parts Build(DesktopBuilder.Parts desktop, UpgradeItem speaker)
    {
        // right of the part the HUD's tutorial panel covers
        const float width = 1500f;
        // The x offset turns a left edge into a distance between centres: the clear left edge plus
        // half the window (750) gives the window's centre, and taking off half the desktop's width
        // measures it from the desktop's centre.
        var (_, content) = DesktopBuilder.Window(desktop, PanelName, Messages.UpgradesTitle, "app_cafe", new Vector2(width, 900),
            new Vector2(DesktopBuilder.DesktopClearLeft + width / 2f - DesktopBuilder.Width / 2f, 0));
        DesktopBuilder.DesktopIcon(desktop, PanelName, Messages.UpgradesTitle, "app_cafe");
        DesktopBuilder.MenuEntry(desktop, PanelName, Messages.UpgradesTitle, "app_cafe");
        var c = content.Transform;

        // The tab column spans x 6 to 256, and the pages begin at an inset of 270, so the two do
        // not overlap.
        var tabs = Ui.Node(c, "Tabs", new Vector2(250, 800), new Vector2(6, -6), Ui.TopLeft).Transform;
        var pages = new List<SceneObject>();
        // Adds an empty page and its tab, and returns the page's transform to be filled. The order
        // of the calls is the order of the tabs.
        Transform Page(string name, Msg title)
        {
            var page = Ui.Fill(c, name + "Page", 270, 0, 0, 0);
            // Read before the page is added, so it is this page's own index; the tab's position
            // and its click action both depend on it.
            int index = pages.Count;
            pages.Add(page.SceneObject);
            var tab = Ui.Button(tabs, name + "Tab", title, new Vector2(240, 72), new Vector2(0, -index * 84), Ui.TopLeft, fontSize: 28f);
            tab.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
            // The list is read when the tab is clicked, not when the listener is made, so a tab
            // also hides the pages that were added after its own.
            tab.OnClick.AddListener(() =>
            {
                for (int i = 0; i < pages.Count; i++) pages[i].SetActive(i == index);
            });
            return page.Transform;
        }

        // rooms: a card each, the lounge and studio behind the hall, the studio behind the lounge
        var roomsPage = Page("Rooms", Messages.UpgradeTabRooms);
        var rooms = new UpgradeItem[Rooms.Length];
        // Three cards a row, 400 apart across and 214 down: i = 4, the lounge, lands at x 406, y
        // -220.
        for (int i = 0; i < Rooms.Length; i++)
            rooms[i] = Card(roomsPage, "Room" + (i + 1), Rooms[i].name, RoomNumbers + i, Rooms[i].price,
                new Vector2(390, 200), new Vector2(6 + (i % 3) * 400, -6 - (i / 3) * 214));
        // Has the size and position of card 4. It is made after the cards so that it comes later
        // among the page's children and lies over them. Locks start visible, and the caller hides
        // them once the condition is met.
        var afterHall = Lock(roomsPage, "LockedAfterHall", Messages.UpgradeNeedsPrevious, new Vector2(390, 200), new Vector2(6 + 400, -6 - 214));
        // Matches card 5, the studio.
        var afterLounge = Lock(roomsPage, "LockedAfterLounge", Messages.UpgradeNeedsPrevious, new Vector2(390, 200), new Vector2(6 + 2 * 400, -6 - 214));

        // fixtures: five a row; the kitchen's need the kitchen, the toilet's the toilets, each speaker set the one before
        var fixturesPage = Page("Fixtures", Messages.UpgradeTabFixtures);
        var fixtures = new UpgradeItem[Fixtures.Length];
        var size = new Vector2(230, 150);
        // Top left corner of fixture i, shared by cards and locks so that a lock fits its card
        // exactly. A step is the card plus a gap, 230 + 8 across and 150 + 12 down: i = 16 gives
        // column 1, row 3, so x 244, y -492.
        Vector2 At(int i) => new(6 + (i % 5) * 238, -6 - (i / 5) * 162);
        // Entry 15 reuses the music app's UpgradeItem instead of adding one, so both places work
        // on a single purchase.
        for (int i = 0; i < Fixtures.Length; i++)
            fixtures[i] = Card(fixturesPage, "Item" + (i + 1), Fixtures[i].name, i + 1, Fixtures[i].price, size, At(i), i == 15 ? speaker : null);
        // the kitchen's own machines: the coffee machine, the microwave, the toaster and the fridge
        var kitchenLocks = new[] { 2, 4, 5, 6 }.Select(i => Lock(fixturesPage, "KitchenLocked" + (i + 1), Messages.UpgradeNeedsKitchen, size, At(i))).ToArray();
        // The urinal, the toilet, the mirror, the soap and the hand dryer.
        var toiletLocks = new[] { 7, 8, 9, 10, 11 }.Select(i => Lock(fixturesPage, "ToiletLocked" + (i + 1), Messages.UpgradeNeedsToilets, size, At(i))).ToArray();
        var speaker2Lock = Lock(fixturesPage, "LockedSpeaker2", Messages.UpgradeNeedsPrevious, size, At(16));
        var speaker3Lock = Lock(fixturesPage, "LockedSpeaker3", Messages.UpgradeNeedsPrevious, size, At(17));

        // tiers: one row a kind; the standard cell and each tier's show which one the cafe has
        var tiersPage = Page("Tiers", Messages.UpgradeTabEquipment);
        var tierItems = new UpgradeItem[Tiers.Length][];
        var tierObjects = new SceneObject[Tiers.Length][];
        for (int row = 0; row < Tiers.Length; row++)
        {
            float y = -6 - row * 150;
            Ui.Label(tiersPage, "Kind" + (row + 1), Tiers[row].name, 30f).RectTransform.Place(Ui.TopLeft, new Vector2(226, 130), new Vector2(6, y));
            var standard = Ui.Panel(tiersPage, "Tier1 " + (row + 1), new Vector2(226, 130), new Vector2(240, y), Ui.TopLeft, AppUi.Card, 14f);
            Ui.Label(standard.Transform, "Name", Messages.UpgradeStandard, 28f, TextAnchor.MiddleCenter);
            var objects = new SceneObject[4];
            objects[0] = InUse(standard.Transform);
            // InUse returns a hidden badge; the standard tier is the one in use at the start.
            objects[0].SetActive(true);
            tierItems[row] = new UpgradeItem[3];
            for (int tier = 2; tier <= 4; tier++)
            {
                // The tier number has to be filled into the message, so the card takes a finished
                // string. Localize would put the message's text on the label without the number.
                var label = string.Format(CultureInfo.InvariantCulture, Ui.Current(Messages.UpgradeTier), tier);
                // For the mice (row 2) at tier 3 the number is 31 + 6 + 1 = 38, the price is
                // prices[1] = 300 and x is 240 + 2 * 236 = 712. Column 0 belongs to the standard
                // cell.
                var card = Card(tiersPage, $"Tier{tier} {row + 1}", label, TierNumbers + row * 3 + tier - 2, Tiers[row].prices[tier - 2],
                    new Vector2(226, 130), new Vector2(240 + (tier - 1) * 236, y));
                tierItems[row][tier - 2] = card;
                objects[tier - 1] = InUse(card.Transform);
            }
            tierObjects[row] = objects;
        }

        // decoration: the LED system and its colours, then the paints
        var decorPage = Page("Decor", Messages.UpgradeTabDecor);
        var led = Card(decorPage, "LedSystem", Messages.UpgradeLed, LedNumber, LedPrice, new Vector2(410, 150), new Vector2(6, -6));
        Ui.Label(decorPage, "LedColours", Messages.UpgradeLedColours, 28f).RectTransform.Place(Ui.TopLeft, new Vector2(360, 60), new Vector2(440, -6));
        var ledButtons = new Button[AmbienceBuilder.LedColors.Length];
        for (int i = 0; i < ledButtons.Length; i++)
        {
            // A corner radius of 35, half the side of 70, makes the swatch round.
            var swatch = Ui.Panel(decorPage, "LedColor" + (i + 1), new Vector2(70, 70), new Vector2(440 + i * 84, -76), Ui.TopLeft, AmbienceBuilder.LedColors[i], 35f);
            var b = swatch.SceneObject.AddComponent<Button>();
            b.TargetGraphic = swatch;
            b.DisabledColor = new Color(0.45f, 0.45f, 0.45f, 1f);
            swatch.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
            // No click action is added here; the button reaches the caller through LedButtons, in
            // the order of AmbienceBuilder.LedColors.
            ledButtons[i] = b;
        }
        // Sized from the number of swatches, so it still covers the row when a colour is added: it
        // begins 8 left of the first one and reaches 10 above and below.
        var ledCover = Lock(decorPage, "LedBuyed", Messages.UpgradeLedFirst, new Vector2(84 * ledButtons.Length + 10, 90), new Vector2(432, -66));
        // Materials and swatches are built from the same colour list, so a swatch's _materialCount
        // is also the index of its material here.
        var wallMaterials = WallColors.Select((col, i) => new Material(col, "Wall paint " + (i + 1))).ToArray();
        var floorMaterials = FloorColors.Select((col, i) => new Material(col, "Floor covering " + (i + 1))).ToArray();
        var walls = Textures(decorPage, "Wall", Messages.UpgradeWalls, WallColors, -180);
        var floors = Textures(decorPage, "Floor", Messages.UpgradeFloors, FloorColors, -330);
        // the ceiling takes the floor's list
        var ceilings = Textures(decorPage, "Ceiling", Messages.UpgradeCeilings, FloorColors, -480);

        // the home: the small one in use from the start, the big one once bought
        var homePage = Page("Home", Messages.UpgradeTabHome);
        var (use1, inUse1) = HomeCard(homePage, "SmallHome", Messages.UpgradeUseSmallHome, new Vector2(6, -6));
        // The button's parent is the home's card, which HomeCard does not return.
        AppUi.Picture(use1.Transform.Parent!, "Picture", "app_bed", new Vector2(90, 90), new Vector2(0, -30), Ui.TopCenter, 20f).RaycastTarget = false;
        var (use2, inUse2) = HomeCard(homePage, "BigHome", Messages.UpgradeUseBigHome, new Vector2(440, -6));
        AppUi.Picture(use2.Transform.Parent!, "Picture", "app_bank", new Vector2(90, 90), new Vector2(0, -30), Ui.TopCenter, 20f).RaycastTarget = false;
        inUse1.SetActive(true);
        // Has the same size and position as the big home's card and is made after it, so it covers
        // that card and its use button until the caller hides it.
        var buy = Ui.Panel(homePage, "HomeUpgrade2Buy", new Vector2(410, 240), new Vector2(440, -6), Ui.TopLeft, AppUi.Card, 16f);
        Ui.Label(buy.Transform, "Name", Messages.UpgradeBiggerHome, 32f, TextAnchor.MiddleCenter).RectTransform.Place(Ui.TopCenter, new Vector2(390, 60), new Vector2(0, -20));
        // The price is only a caption here: the button has no UpgradeItem and gets no click action
        // in Build, and goes to the caller as HomeBuyButton.
        var buyButton = Ui.Button(buy.Transform, "Buy", "$1000", new Vector2(220, 64), new Vector2(0, 24), Ui.BottomCenter, primary: true, fontSize: 30f);
        buyButton.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;

        // Starts at 1 to leave the rooms page open, as if its tab had been clicked.
        for (int i = 1; i < pages.Count; i++) pages[i].SetActive(false);
        // The 42 items with a save number of their own: 6 rooms, 20 fixtures, 15 tiers and the LED
        // system.
        var all = rooms.Concat(fixtures).Concat(tierItems.SelectMany(t => t)).Append(led).ToArray();
        // The arguments are positional and many neighbours share a type, so two swapped ones would
        // still compile; keep them in the record's order.
        return new Parts(rooms, fixtures, tierItems, tierObjects, led, ledCover, ledButtons, walls, floors, ceilings, wallMaterials, floorMaterials,
            kitchenLocks[0], kitchenLocks, toiletLocks, afterHall, afterLounge, speaker2Lock, speaker3Lock, buy.SceneObject, buyButton,
            inUse1, inUse2, use1, use2, all);
    }

    /// <summary>An upgrade's card: its name, its price on the button that buys it, and the bought mark over it once bought.</summary>
    static UpgradeItem Card(Transform page, string name, Msg label, int number, float price, Vector2 size, Vector2 position, UpgradeItem? existing = null)
    {
        var card = Card(page, name, Ui.Current(label), number, price, size, position, existing);
        // Looks under bgColor, the card's face, rather than under the item's own object, because a
        // reused item sits elsewhere. The child has to keep the name "Name" that the other
        // overload gives it.
        Ui.Localize(card.bgColor!.Transform.Find("Name")!.SceneObject.GetComponent<Text>()!, label);
        return card;
    }

    /// <summary>
    /// Does the work for both overloads. When existing is given, no component is added to the face;
    /// that item's number, price, button and panels are pointed at this card instead.
    /// </summary>
    static UpgradeItem Card(Transform page, string name, string label, int number, float price, Vector2 size, Vector2 position, UpgradeItem? existing = null)
    {
        var face = Ui.Panel(page, name, size, position, Ui.TopLeft, AppUi.Card, 16f);
        var u = existing ?? face.SceneObject.AddComponent<UpgradeItem>();
        u.number = number;
        u.price = price;
        u.bgColor = face;
        u.buyedColor = Bought;
        var text = Ui.Label(face.Transform, "Name", label, 30f, TextAnchor.MiddleCenter);
        // The 80 units kept free hold the button's 56, its 10 from the bottom edge and the gaps
        // around the name.
        text.RectTransform.Place(Ui.TopCenter, new Vector2(size.X - 16, size.Y - 80), new Vector2(0, -6));
        // The click is bound to u.Buy, so the item has to exist before the button. The width is
        // capped at 200 and leaves at least 20 of the card free on narrower ones.
        var buy = Ui.Button(face.Transform, "Buy", "$" + price.ToString("0", CultureInfo.InvariantCulture), new Vector2(MathF.Min(200, size.X - 20), 56),
            new Vector2(0, 10), Ui.BottomCenter, u.Buy, primary: true, fontSize: 28f);
        buy.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        u.btn = buy;
        // The buy button doubles as the panel for the state before the purchase, so hiding that
        // panel takes the price away too.
        u.lockedPanel = buy.SceneObject;
        // Same size and place as the buy button, so the mark can take its place; it starts hidden.
        var mark = Ui.Panel(face.Transform, "Bought", new Vector2(MathF.Min(200, size.X - 20), 56), new Vector2(0, 10), Ui.BottomCenter, AppUi.Mark, 14f);
        mark.RaycastTarget = false;
        Ui.Label(mark.Transform, "Text", Messages.UpgradeBought, 28f, TextAnchor.MiddleCenter, Color.white);
        u.buyedPanel = mark.SceneObject;
        u.buyedPanel.SetActive(false);
        return u;
    }

    /// <summary>A cover over what cannot be bought yet, saying why; it takes the clicks meant for what lies under it.</summary>
    static SceneObject Lock(Transform page, string name, Msg why, Vector2 size, Vector2 position)
    {
        var cover = Ui.Panel(page, name, size, position, Ui.TopLeft, new Color(0.03f, 0.035f, 0.05f, 0.88f), 16f);
        // Only the cover itself should take the pointer, so the picture is left out of it.
        AppUi.Picture(cover.Transform, "Lock", "icon_lock", new Vector2(44, 44), new Vector2(0, -12), Ui.TopCenter, 10f).RaycastTarget = false;
        // The top inset of 56 is the icon's offset of 12 plus its height of 44, which keeps the
        // text below the icon.
        Ui.Label(cover.Transform, "Text", why, 24f, TextAnchor.MiddleCenter).RectTransform.Stretch(10, 56, 10, 8);
        return cover.SceneObject;
    }

    /// <summary>
    /// Makes an "in use" badge inside the cell's top right corner and returns it hidden, so a
    /// caller has to turn on the one that applies.
    /// </summary>
    static SceneObject InUse(Transform cell)
    {
        var badge = Ui.Panel(cell, "InUse", new Vector2(130, 34), new Vector2(-6, -6), new Vector2(1, 1), Ui.Accent, 10f);
        badge.RaycastTarget = false;
        Ui.Label(badge.Transform, "Text", Messages.UpgradeInUse, 22f, TextAnchor.MiddleCenter, Color.black);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    /// <summary>A row of swatches for one surface: a swatch buys its material, a tick marks the one chosen last.</summary>
    static UpgradeItem[] Textures(Transform page, string type, Msg title, Color[] colors, float y)
    {
        Ui.Label(page, type + "Textures", title, 28f).RectTransform.Place(Ui.TopLeft, new Vector2(300, 40), new Vector2(6, y));
        // One price for the whole row, since the swatches cost the same and carry no caption.
        Ui.Label(page, type + "Price", "$" + TexturePrice.ToString("0", CultureInfo.InvariantCulture), 24f, TextAnchor.MiddleLeft, Ui.Accent)
            .RectTransform.Place(Ui.TopLeft, new Vector2(300, 36), new Vector2(6, y - 44));
        var buttons = new UpgradeItem[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            var frame = Ui.Panel(page, type + "Texture" + (i + 1), new Vector2(120, 100), new Vector2(320 + i * 136, y), Ui.TopLeft, AppUi.Card, 14f);
            // The item sits on the frame and the button on the swatch inside it, so bgColor and
            // the button's tint act on different images.
            var u = frame.SceneObject.AddComponent<UpgradeItem>();
            u.type = type;
            // Together with type this tells which surface and which colour the swatch stands for;
            // number stays 0 because the numbered ranges start at 1.
            u._materialCount = i;
            u.price = TexturePrice;
            u.number = 0;
            u.bgColor = frame;
            u.buyedColor = Bought;
            var swatch = Ui.Panel(frame.Transform, "Swatch", new Vector2(96, 76), Vector2.Zero, Ui.Center, colors[i], 10f);
            var b = swatch.SceneObject.AddComponent<Button>();
            b.TargetGraphic = swatch;
            b.DisabledColor = new Color(0.8f, 0.8f, 0.8f, 1f);
            // Swatches go through TextureBuy, where the cards use Buy.
            b.OnClick.AddListener(u.TextureBuy);
            swatch.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
            u.btn = b;
            // The tick takes the role the "Bought" mark has on a card.
            u.buyedPanel = AppUi.Tick(frame.Transform, "Chosen", new Vector2(-8, -8), new Vector2(1, 1));
            buttons[i] = u;
        }
        return buttons;
    }

    /// <summary>
    /// Makes a home's card and returns its button without a click action and its badge hidden; the
    /// caller supplies the action and Build turns on the badge of the small home.
    /// </summary>
    static (Button use, SceneObject inUse) HomeCard(Transform page, string name, Msg label, Vector2 position)
    {
        var card = Ui.Panel(page, name, new Vector2(410, 240), position, Ui.TopLeft, AppUi.Card, 16f);
        var use = Ui.Button(card.Transform, "Use", label, new Vector2(370, 64), new Vector2(0, 24), Ui.BottomCenter, fontSize: 28f);
        use.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        var inUse = InUse(card.Transform);
        return (use, inUse);
    }
}
