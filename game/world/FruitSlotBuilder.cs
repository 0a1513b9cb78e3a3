/*
 * Builds the slot machine's objects and wires them into one FruitSlot, which holds the references
 * to tiles, texts and buttons that play needs. Create first makes the machine with its sounds,
 * symbol names and pay factors, then the window, whose parts are filled in by Board, Counters,
 * Controls and Overlays. Clicks run the other way, from the buttons straight to methods of the
 * slot. The sprite names are the shared key: Machine gives them to the slot, and Looks turns them
 * into the name and mark on a tile.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The fruit slot machine, an app of the desk computer: its window on the desktop (opened from its desktop icon
/// or the start menu) with the board of 6 × 4 symbol tiles, the side counters, the bet and auto-spin controls,
/// the spin and buy buttons and the win and free-spin displays. The machine itself lives beside the windows, so a
/// spin carries on with its window closed.
/// </summary>
internal static class FruitSlotBuilder
{
    /// <summary>
    /// Changing these alone is not enough: Board hands its columns to six numbered fields, and the
    /// board, glow and counter panels have sizes written out for 6 × 4.
    /// </summary>
    public const int Columns = 6, Rows = 4;
    public const string PanelName = "FruitSlot";
    public const string Picture = "app_fruitslot";

    const float Tile = 140f, Gap = 12f;
    static readonly Vector2 PageSize = new(1680, 900);
    /// <summary>
    /// The board's centre on the page. The glow, the win amount and the free-spin notice use it
    /// too, so they follow when the board is moved; the counters take just its Y.
    /// </summary>
    static readonly Vector2 BoardAt = new(-190, 70);
    static readonly Color PageColor = new(0.09f, 0.06f, 0.14f, 1f);
    static readonly Color BoardColor = new(0.04f, 0.03f, 0.07f, 1f);
    static readonly Color FreeSpinGlow = new(0.95f, 0.35f, 0.75f, 1f);
    static readonly Color Gold = new(1f, 0.82f, 0.25f);

    // pay factors (x bet) of a winning kind: the rarer, the more it pays; with the tumbles and the free spins'
    // bombs a long run gives back somewhat under the stakes, so the machine is no way to earn the cafe's money
    public const float ApplePays = 0.8f, BananaPays = 1.6f, LemonPays = 1.6f, CandyPays = 2.5f,
        GrapePays = 3.5f, PeachPays = 4f, StrawberryPays = 5f, WatermelonPays = 6.5f;

    // each symbol's name on its tile; a multiplier bomb also shows its factor
    static readonly (string sprite, Msg? name, string? mark)[] Symbols =
    {
        ("fruit_apple", Messages.FruitApple, null), ("fruit_banana", Messages.FruitBanana, null),
        ("fruit_grape", Messages.FruitGrape, null), ("fruit_lemon", Messages.FruitLemon, null),
        ("fruit_peach", Messages.FruitPeach, null), ("fruit_strawberry", Messages.FruitStrawberry, null),
        ("fruit_watermelon", Messages.FruitWatermelon, null), ("fruit_candy", Messages.FruitCandy, null),
        ("fruit_bomb", Messages.FruitBomb, null), ("fruit_bomb2x", Messages.FruitBomb, "x2"),
        ("fruit_bomb5x", Messages.FruitBomb, "x5"), ("fruit_bomb10x", Messages.FruitBomb, "x10"),
        ("fruit_bomb20x", Messages.FruitBomb, "x20"), ("fruit_bomb50x", Messages.FruitBomb, "x50"),
        ("fruit_bomb100x", Messages.FruitBomb, "x100"),
    };

    /// <summary>
    /// Must stay below Symbols: static fields are initialised in the order they are written, and
    /// above it ToDictionary would meet a null table and the class would fail to load. A sprite
    /// listed twice also throws. The empty sprite has no entry, so a lookup has to allow for a
    /// miss.
    /// </summary>
    static readonly Dictionary<string, FruitSide.Look> Looks =
        Symbols.ToDictionary(p => p.sprite, p => new FruitSide.Look(p.name, p.mark));

    /// <summary>The machine and its window on <paramref name="desktop"/>, with its desktop icon and start-menu entry.</summary>
    public static FruitSlot Create(DesktopBuilder.Parts desktop)
    {
        // The order counts: Page needs the slot to bind its buttons to, and SetAllEmpty comes
        // after Page because the tiles do not exist before it. PanelName is given to the window,
        // the icon and the menu entry alike, which ties them together.
        var slot = Machine(desktop.Computer.Transform);
        Page(desktop, slot);
        slot.SetAllEmpty();
        DesktopBuilder.DesktopIcon(desktop, PanelName, Messages.FruitSlotTitle, Picture);
        DesktopBuilder.MenuEntry(desktop, PanelName, Messages.FruitSlotTitle, Picture);
        return slot;
    }

    static FruitSlot Machine(Transform desktop)
    {
        // The parent is the computer, not the window, so hiding the window does not switch this
        // object off.
        var o = World.Group(desktop, "FruitSlotMachine", Vector3.Zero);
        var slot = o.AddComponent<FruitSlot>();
        // Two sources, so a background sound and the effects can play at once without sharing a
        // clip. A blend of 0 makes them flat, heard the same at any distance.
        var source = o.AddComponent<AudioSource>();
        source.SpatialBlend = 0f;
        slot.computerSource = source;
        var bg = o.AddComponent<AudioSource>();
        bg.SpatialBlend = 0f;
        slot.slotbgSource = bg;
        slot.spinSounds = new List<AudioClip> { AudioClip.Get("coinInsert"), AudioClip.Get("machineButton") };
        slot.lineSoundEffects = new List<AudioClip> { AudioClip.Get("inventorySlotEnter"), AudioClip.Get("buttonHoverClip") };
        slot.enterBonusSoundEffect = AudioClip.Get("missionCompleteSfx");
        slot.bombFruitSfx = AudioClip.Get("coinsfx");
        slot.btnClickSFx = AudioClip.Get("buttonClick");

        // Apart from fruit_empty, these strings must match the keys in Symbols letter for letter.
        // The compiler does not check it, and a tile whose sprite is not found there has no name
        // or factor to show.
        slot.emptySprite = "fruit_empty";
        slot.apple = "fruit_apple";
        slot.banana = "fruit_banana";
        slot.grape = "fruit_grape";
        slot.lemon = "fruit_lemon";
        slot.peach = "fruit_peach";
        slot.strawberry = "fruit_strawberry";
        slot.watermelon = "fruit_watermelon";
        slot.candy = "fruit_candy";
        slot.bomb = "fruit_bomb";
        slot.bomb2X = "fruit_bomb2x";
        slot.bomb5X = "fruit_bomb5x";
        slot.bomb10X = "fruit_bomb10x";
        slot.bomb20X = "fruit_bomb20x";
        slot.bomb50X = "fruit_bomb50x";
        slot.bomb100x = "fruit_bomb100x";

        // The factors reach the machine through these lines alone, paired by hand: a new paying
        // symbol needs a constant, a line here, a row in Symbols and a counter.
        slot.appleMoneyCount = ApplePays;
        slot.bananaMoneyCount = BananaPays;
        slot.lemonMoneyCount = LemonPays;
        slot.candyMoneyCount = CandyPays;
        slot.grapeMoneyCount = GrapePays;
        slot.peachMoneyCount = PeachPays;
        slot.strawberryMoneyCount = StrawberryPays;
        slot.watermelonMoneyCount = WatermelonPays;
        return slot;
    }

    // ---- the page ----

    static void Page(DesktopBuilder.Parts desktop, FruitSlot slot)
    {
        var (window, content) = DesktopBuilder.Window(desktop, PanelName, Messages.FruitSlotTitle, Picture, new Vector2(1720, 980));
        // the back button closes it, as its close button does (which also stops auto-spin)
        window.closesOnBack = true;
        // The window must have a close button; the ! silences the compiler but checks nothing, so
        // without one this line would throw.
        window.closeButton!.OnClick.AddListener(slot.ClosePage);
        slot.fruitSlotPage = window.SceneObject;

        // the page scrolls while the window is small and fits it when maximized
        var scroll = content.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Viewport = content;
        var page = Ui.Panel(content.Transform, "FruitSlotPage", PageSize, Vector2.Zero, Ui.Center, PageColor, 12f);
        // The whole page is the scrolled content and the window's content area is the viewport.
        // The controller below gets the same page and ScrollRect, and must be given this pair and
        // not others, or it would resize something that does not scroll.
        scroll.Content = page.RectTransform;
        var small = window.SceneObject.AddComponent<SmallPanelController>();
        small.myPanel = window.GetComponent<Panel>();
        small.myScrollRect = scroll;
        small.myAllContent = page.RectTransform;
        small.verticalScroll = Bar(content.Transform, "VerticalScroll", vertical: true);
        small.horizontalScroll = Bar(content.Transform, "HorizontalScroll", vertical: false);
        (small.left, small.right, small.top, small.bottom) = (104f, 104f, 11f, 11f);
        var w = page.Transform;

        slot.moneyTxt = Ui.Label(w, "Money", "$0.0", new Vector2(420, 56), new Vector2(600, 420), 44f, Gold, TextAnchor.MiddleRight);

        // free-spin decorations: a glow round the board and a strip with the run's numbers
        var areas = Ui.Node(w, "FreeSpinAreas", PageSize);
        Ui.Panel(areas.Transform, "Glow", new Vector2(954, 654), BoardAt, color: FreeSpinGlow, radius: 26f);
        FreeSpinStrip(areas.Transform, slot);
        // The glow and the strip share this parent, so one SetActive shows or hides the free-spin
        // look as a whole.
        slot.freespinAreas = areas.SceneObject;

        // Later siblings are drawn over earlier ones, so the order of these calls matters. The
        // glow, made above, lies behind the board and shows as a rim of 12 all round (954 × 654
        // against 930 × 630), and Overlays comes last so as to cover the board.
        Board(w, slot);
        Counters(w, slot);
        Controls(w, slot);
        Overlays(w, slot);

        areas.SceneObject.SetActive(false);
    }

    /// <summary>A thin scroll bar along one edge of the window's content, its thumb showing where the view is.</summary>
    static SceneObject Bar(Transform content, string name, bool vertical)
    {
        var track = Ui.Panel(content, name, vertical ? new Vector2(8, 0) : new Vector2(0, 8), Vector2.Zero,
            vertical ? Ui.RightMiddle : Ui.BottomCenter, new Color(1f, 1f, 1f, 0.06f), 4f);
        var rt = track.RectTransform;
        // The anchors stretch the track along its whole edge: for a vertical bar from (1, 0) to
        // (1, 1), for a horizontal one from (0, 0) to (1, 0). The pivot on that edge keeps the bar
        // inside the content.
        rt.AnchorMin = vertical ? new Vector2(1, 0) : Vector2.Zero;
        rt.AnchorMax = vertical ? Vector2.One : new Vector2(1, 0);
        rt.Pivot = vertical ? new Vector2(1, 0.5f) : new Vector2(0.5f, 0);
        // Along a stretched axis the size is added to the distance between the anchors, so 0 there
        // means full length and 8 is the thickness.
        rt.SizeDelta = vertical ? new Vector2(8, 0) : new Vector2(0, 8);
        // Neither track nor thumb takes the pointer, so the bar only shows the position and does
        // not block clicks on the page beneath.
        track.RaycastTarget = false;
        var thumb = Ui.Panel(track.Transform, "Thumb", vertical ? new Vector2(8, 120) : new Vector2(120, 8), Vector2.Zero, Ui.Center,
            new Color(1f, 1f, 1f, 0.35f), 4f);
        thumb.RaycastTarget = false;
        return track.SceneObject;
    }

    static void FreeSpinStrip(Transform areas, FruitSlot slot)
    {
        // The strip fills the gap between board and controls: the board ends at y -245, the strip
        // spans -253 to -317, and the controls begin at -320.
        var strip = Ui.Panel(areas, "Strip", new Vector2(1600, 64), new Vector2(0, -285), color: new Color(0.3f, 0.1f, 0.3f, 1f), radius: 18f).Transform;
        Text Pair(int i, Msg caption, string name)
        {
            // Centres fall at -600, -200, 200 and 600. Within a pair the caption spans x - 190 to
            // x + 30 and the value x + 46 to x + 196; the next caption starts at x + 210, so
            // neighbours do not touch. A fifth pair would run off the strip, which ends at 800.
            float x = -600 + i * 400;
            Ui.Label(strip, name + "Label", caption, 26f, TextAnchor.MiddleRight, Ui.Muted).RectTransform.Place(Ui.Center, new Vector2(220, 56), new Vector2(x - 80, 0));
            return Ui.Label(strip, name, "", new Vector2(150, 56), new Vector2(x + 121, 0), 36f, Gold, TextAnchor.MiddleLeft);
        }
        slot.freespinCountTxt = Pair(0, Messages.FruitSlotFreeSpins, "FreeSpinCount");
        slot.freespinEarnedMoneyTxt = Pair(1, Messages.FruitSlotWin, "CurrentWin");
        slot.freespinBombTxt = Pair(2, Messages.FruitSlotMultiplier, "Multiplier");
        slot.totalearnedinfreespinTxt = Pair(3, Messages.FruitSlotTotalWon, "TotalWon");
    }

    static void Board(Transform w, FruitSlot slot)
    {
        var board = Ui.Panel(w, "Board", new Vector2(930, 630), BoardAt, color: BoardColor, radius: 22f).Transform;
        var all = new List<FruitSide>();
        var columns = new FruitMainSide[Columns];
        // Six tiles of 140 with five gaps of 12 make 900, and four with three gaps make 596. The
        // panel of 930 × 630 leaves a border of 15 at the sides and 17 above and below.
        float width = Columns * Tile + (Columns - 1) * Gap, height = Rows * Tile + (Rows - 1) * Gap;
        for (int c = 0; c < Columns; c++)
        {
            // Positions are centres measured from the board's middle: columns run from -380 to 380
            // in steps of 152, and the cells below from 228 down to -228.
            var col = Ui.Node(board, "Column " + (c + 1), new Vector2(Tile, height), new Vector2(-width / 2 + Tile / 2 + c * (Tile + Gap), 0));
            var main = col.SceneObject.AddComponent<FruitMainSide>();
            // Column numbers start at 1, while the arrays start at 0.
            main.number = c + 1;
            main.fruitSides = new FruitSide[Rows];
            for (int r = 0; r < Rows; r++)
            {
                var cell = Cell(col.Transform, $"Cell {c + 1}-{r + 1}", new Vector2(0, height / 2 - Tile / 2 - r * (Tile + Gap)));
                main.fruitSides[r] = cell;
            }
            columns[c] = main;
        }
        // board order: row by row, left to right
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++) all.Add(columns[c].fruitSides[r]);
        // The cell at row r and column c has index r * 6 + c, so the second cell of the second row
        // is 7. These are the same FruitSide objects as in the columns, so a change made through
        // one view is seen in the other.
        slot.allFruitSides = all.ToArray();
        (slot.fruitMainSide1, slot.fruitMainSide2, slot.fruitMainSide3, slot.fruitMainSide4, slot.fruitMainSide5, slot.fruitMainSide6) =
            (columns[0], columns[1], columns[2], columns[3], columns[4], columns[5]);
    }

    static FruitSide Cell(Transform column, string name, Vector2 position)
    {
        var tile = Ui.Panel(column, name, new Vector2(Tile, Tile), position, radius: 24f);
        tile.RaycastTarget = false;
        var cell = tile.SceneObject.AddComponent<FruitSide>();
        // The tile panel is itself the picture: the symbol is shown by changing its sprite, and
        // the mark and name lie over it as children.
        cell.fruitImage = tile;
        cell.looks = Looks;
        // the picture fills the tile; a multiplier's factor sits in its corner and the name along its foot
        cell.markTxt = Ui.Label(tile.Transform, "Mark", "", new Vector2(70, 40), new Vector2(32, 44), 32f, Gold, TextAnchor.MiddleRight);
        var strip = Ui.Panel(tile.Transform, "NameStrip", new Vector2(Tile, 34), new Vector2(0, 0), Ui.BottomCenter, new Color(0f, 0f, 0f, 0.45f), 10f);
        strip.RaycastTarget = false;
        cell.nameTxt = Ui.Label(strip.Transform, "Name", "", new Vector2(Tile - 16, 34), Vector2.Zero, 22f, Ui.Ink);
        // the win highlight: a golden glow just behind the tile, so it rims the tile without hiding its mark
        var frame = Ui.Panel(column, name + " highlight", new Vector2(Tile + 14, Tile + 14), position, color: Gold, radius: 30f);
        frame.RaycastTarget = false;
        // The frame was added last and would cover the tile. Taking over the tile's index puts it
        // directly before the tile, and so behind it.
        frame.RectTransform.SetSiblingIndex(tile.Transform.GetSiblingIndex());
        var animator = World.Flag(frame.SceneObject, "win", "idle", "burst");
        // The flag is set once here and the frame is then hidden, so in this builder it is the
        // object's active state that keeps the highlight from being seen.
        animator.SetBool("win", true);
        cell.bombAnimator = animator;
        frame.SceneObject.SetActive(false);
        return cell;
    }

    static void Counters(Transform w, FruitSlot slot)
    {
        // Has the board's height and Y, so the two panels line up. Eight rows of 70 with seven
        // gaps of 6 need 602, and the list inside offers 606; a ninth counter would not fit
        // without smaller rows.
        var panel = Ui.Panel(w, "Counters", new Vector2(300, 630), new Vector2(620, BoardAt.Y), color: BoardColor, radius: 22f);
        var list = Ui.Fill(panel.Transform, "List", 14, 12, 14, 12);
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        FruitRightSide Counter(string sprite)
        {
            var row = Ui.Node(list.Transform, "Counter " + sprite, new Vector2(272, 70));
            var side = row.SceneObject.AddComponent<FruitRightSide>();
            // Throws if the sprite is missing from Symbols, and the name used below must not be
            // null, so a counter can be made only for a symbol that has both.
            var look = Looks[sprite];
            var icon = Ui.Panel(row.Transform, "Icon", new Vector2(62, 62), new Vector2(8, 0), Ui.LeftMiddle, Color.white, 14f);
            icon.Sprite = sprite;
            icon.RaycastTarget = false;
            Ui.Label(row.Transform, "Name", look.Name!, 24f, TextAnchor.MiddleLeft, Ui.Muted).RectTransform.Stretch(84, 0, 76, 0);
            side.countTxt = Ui.Label(row.Transform, "Count", "0", new Vector2(70, 60), new Vector2(100, 0), 36f, Ui.Ink, TextAnchor.MiddleRight);
            // The local function also adds the counter to the shared list, so allRightSides
            // follows the order of the calls below. A counter made in some other way would be
            // missing from it.
            slot.allRightSides.Add(side);
            return side;
        }
        slot.appleRightSide = Counter("fruit_apple");
        slot.bananaRightSide = Counter("fruit_banana");
        slot.grapeRightSide = Counter("fruit_grape");
        slot.lemonRightSide = Counter("fruit_lemon");
        slot.peachRightSide = Counter("fruit_peach");
        slot.strawberryRightSide = Counter("fruit_strawberry");
        slot.watermelonRightSide = Counter("fruit_watermelon");
        slot.candyRightSide = Counter("fruit_candy");
    }

    static void Controls(Transform w, FruitSlot slot)
    {
        var bar = Ui.Node(w, "Controls", new Vector2(1600, 120), new Vector2(0, -380)).Transform;
        // Down comes before up in the arguments. Both are plain Actions, so swapping them compiles
        // and simply reverses the buttons. The value's text is written straight into the slot's
        // field through out.
        Stepper(bar, "Bet", Messages.FruitSlotBet, -620, slot.LowBet, slot.UpBet, out slot.betTxT);
        Stepper(bar, "AutoSpins", Messages.FruitSlotAutoSpins, -240, slot.DownAutoSpinCount, slot.UpAutoSpinCount, out slot.autospincountxt);

        slot.autoSpin = LitButton(bar, "AutoSpin", Messages.FruitSlotAuto, new Vector2(200, 100), new Vector2(90, 0), new Color(0.25f, 0.5f, 0.85f), slot.AutoSpin, out slot.autoSpinColor);
        // A separate sign over the auto-spin button, hidden until something switches it on through
        // autospininfoObj.
        var info = Ui.Panel(bar, "AutoSpinInfo", new Vector2(220, 36), new Vector2(90, 74), color: new Color(0.25f, 0.5f, 0.85f, 1f), radius: 18f);
        Ui.Label(info.Transform, "Label", Messages.FruitSlotAutoOn, 22f, TextAnchor.MiddleCenter, Ui.Ink);
        slot.autospininfoObj = info.SceneObject;
        info.SceneObject.SetActive(false);

        slot.spinButton = LitButton(bar, "Spin", Messages.FruitSlotSpin, new Vector2(260, 110), new Vector2(345, 0), Ui.PrimaryFace, slot.FillAllSlots, out slot.spinColor);

        var buy = Ui.Button(bar, "BuyFreeSpin", "", new Vector2(300, 110), new Vector2(640, 0), onClick: slot.BuyFreeSpin);
        // The text is looked up before the price label is added, so the search cannot pick up the
        // price by mistake. It includes inactive objects, so the lookup works even if the text is
        // switched off.
        var caption = buy.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.Value = Ui.Current(Messages.FruitSlotBuyFreeSpins);
        Ui.Localize(caption, Messages.FruitSlotBuyFreeSpins);
        // The caption spans -1 to 45 and the price -46 to -2, so the two lines stack within the
        // button's height of 110.
        caption.RectTransform.Place(Ui.Center, new Vector2(280, 46), new Vector2(0, 22));
        caption.MaxSize = caption.FontSize = 28f;
        slot.freeSpinValueTxt = Ui.Label(buy.Transform, "Price", "$2000", new Vector2(280, 44), new Vector2(0, -24), 34f, Gold);
        slot.buyFreeSPin = buy;
    }

    /// <summary>A caption over a value with a minus and a plus button either side.</summary>
    static void Stepper(Transform bar, string name, Msg caption, float x, Action down, Action up, out Text? value)
    {
        var group = Ui.Node(bar, name, new Vector2(340, 120), new Vector2(x, 0)).Transform;
        Ui.Label(group, "Caption", caption, 26f, TextAnchor.MiddleCenter, Ui.Muted).RectTransform.Place(Ui.TopCenter, new Vector2(340, 36), Vector2.Zero);
        // The buttons span 80 to 160 on either side and the value -70 to 70, which leaves gaps of
        // 10. All three sit 18 below the middle to make room for the caption.
        Ui.Button(group, "Down", "-", new Vector2(80, 70), new Vector2(-120, -18), onClick: down, fontSize: 44f);
        var field = Ui.Panel(group, "Value", new Vector2(140, 70), new Vector2(0, -18), color: Ui.FieldFace, radius: 12f);
        value = Ui.Label(field.Transform, "Text", "0", 40f, TextAnchor.MiddleCenter, Ui.Ink);
        Ui.Button(group, "Up", "+", new Vector2(80, 70), new Vector2(120, -18), onClick: up, fontSize: 44f);
    }

    /// <summary>A button whose lit face (a child over its plain face) goes dark while it is locked.</summary>
    static Button LitButton(Transform bar, string name, Msg label, Vector2 size, Vector2 position, Color lit, Action onClick, out SceneObject? litFace)
    {
        var b = Ui.Button(bar, name, label, size, position, onClick: onClick, fontSize: 40f);
        // The face covers the whole button, so it must let the pointer through or it would take
        // the clicks. The button's own face appears when this one is switched off through litFace.
        var face = Ui.Panel(b.Transform, "Lit", size, Vector2.Zero, color: lit, radius: 14f);
        face.RaycastTarget = false;
        // the label stays on top of the lit face
        face.RectTransform.SetAsFirstSibling();
        litFace = face.SceneObject;
        return b;
    }

    static void Overlays(Transform w, FruitSlot slot)
    {
        // Both overlays start hidden and are centred on the board. The notice is made second, so
        // it covers the win amount if both are shown.
        var earned = Ui.Label(w, "EarnedMoney", "", new Vector2(900, 160), BoardAt, 120f, Gold);
        slot.earnedMoneyTxt = earned;
        earned.SceneObject.SetActive(false);

        var info = Ui.Panel(w, "FreeSpinTriggedInfo", new Vector2(640, 320), BoardAt, color: new Color(0.3f, 0.08f, 0.32f, 0.97f), radius: 28f).Transform;
        Ui.Label(info, "Title", Messages.FruitSlotFreeSpinsWon, 44f, TextAnchor.MiddleCenter, Gold).RectTransform.Place(Ui.TopCenter, new Vector2(600, 90), new Vector2(0, -30));
        slot.freespinCount2Txt = Ui.Label(info, "Count", "", new Vector2(300, 140), new Vector2(0, -20), 120f, Ui.Ink);
        Ui.Label(info, "Caption", Messages.FruitSlotFreeSpins, 30f, TextAnchor.MiddleCenter, Ui.Muted).RectTransform.Place(Ui.BottomCenter, new Vector2(600, 50), new Vector2(0, 24));
        slot.freeSpinTriggedInfoPanel = info.SceneObject;
        info.SceneObject.SetActive(false);

    }
}
