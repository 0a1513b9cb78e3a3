using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The fruit slot machine: its body in the cafe (a cabinet with a lit sign that the interaction ray opens) and its
/// page, a screen canvas with the board of 6 × 4 symbol tiles, the side counters, the bet and auto-spin controls,
/// the spin and buy buttons and the win and free-spin displays. Symbols are coloured tiles with a mark and a name.
/// </summary>
internal static class FruitSlotBuilder
{
    public const int Columns = 6, Rows = 4;
    public const string ItemTag = "fruitslot";

    const float Tile = 140f, Gap = 12f;
    static readonly Vector2 BoardAt = new(-190, 60);
    static readonly Color PageColor = new(0.09f, 0.06f, 0.14f, 0.98f);
    static readonly Color BoardColor = new(0.04f, 0.03f, 0.07f, 1f);
    static readonly Color FreeSpinGlow = new(0.95f, 0.35f, 0.75f, 1f);
    static readonly Color Gold = new(1f, 0.82f, 0.25f);
    static readonly Color DarkInk = new(0.08f, 0.06f, 0.1f);

    // pay factors (x bet) of a winning kind: the rarer, the more it pays; with the tumbles and the free spins'
    // bombs a long run gives back somewhat under the stakes, so the machine is no way to earn the cafe's money
    public const float ApplePays = 0.8f, BananaPays = 1.6f, LemonPays = 1.6f, CandyPays = 2.5f,
        GrapePays = 3.5f, PeachPays = 4f, StrawberryPays = 5f, WatermelonPays = 6.5f;

    static readonly (string sprite, FruitSide.Look look)[] Pictures =
    {
        ("fruit_empty", new(new Color(1f, 1f, 1f, 0.06f), null, "", Ui.Ink)),
        ("fruit_apple", new(new Color(0.86f, 0.2f, 0.22f), Messages.FruitApple, null, Ui.Ink)),
        ("fruit_banana", new(new Color(0.98f, 0.86f, 0.3f), Messages.FruitBanana, null, DarkInk)),
        ("fruit_grape", new(new Color(0.52f, 0.28f, 0.78f), Messages.FruitGrape, null, Ui.Ink)),
        ("fruit_lemon", new(new Color(0.78f, 0.93f, 0.35f), Messages.FruitLemon, null, DarkInk)),
        ("fruit_peach", new(new Color(1f, 0.65f, 0.5f), Messages.FruitPeach, null, DarkInk)),
        ("fruit_strawberry", new(new Color(0.93f, 0.3f, 0.55f), Messages.FruitStrawberry, null, Ui.Ink)),
        ("fruit_watermelon", new(new Color(0.2f, 0.68f, 0.35f), Messages.FruitWatermelon, null, Ui.Ink)),
        ("fruit_candy", new(new Color(0.35f, 0.85f, 0.95f), Messages.FruitCandy, null, DarkInk)),
        ("fruit_bomb", new(new Color(0.2f, 0.2f, 0.24f), Messages.FruitBomb, "●", Gold)),
        ("fruit_bomb2x", new(new Color(0.25f, 0.22f, 0.3f), Messages.FruitBomb, "x2", Gold)),
        ("fruit_bomb5x", new(new Color(0.3f, 0.22f, 0.34f), Messages.FruitBomb, "x5", Gold)),
        ("fruit_bomb10x", new(new Color(0.38f, 0.2f, 0.36f), Messages.FruitBomb, "x10", Gold)),
        ("fruit_bomb20x", new(new Color(0.46f, 0.18f, 0.32f), Messages.FruitBomb, "x20", Gold)),
        ("fruit_bomb50x", new(new Color(0.56f, 0.16f, 0.26f), Messages.FruitBomb, "x50", Gold)),
        ("fruit_bomb100x", new(new Color(0.7f, 0.12f, 0.18f), Messages.FruitBomb, "x100", Gold)),
    };

    static readonly Dictionary<string, FruitSide.Look> Looks = Pictures.ToDictionary(p => p.sprite, p => p.look);

    /// <summary>The machine's body in <paramref name="room"/> at a local position, facing -Z, and its page.</summary>
    public static FruitSlot Create(Scene scene, Transform room, Vector3 localPosition)
    {
        var slot = Body(room, localPosition);
        Page(scene, slot);
        slot.SetAllEmpty();
        return slot;
    }

    static FruitSlot Body(Transform room, Vector3 localPosition)
    {
        var body = World.Box(room, "FruitSlotMachine", localPosition + new Vector3(0, 0.95f, 0), new Vector3(1f, 1.9f, 0.7f), new Color(0.42f, 0.14f, 0.5f));
        var t = body.Transform;
        World.Glow(World.Box(t, "Screen", new Vector3(0, 0.25f, -0.36f), new Vector3(0.78f, 0.62f, 0.02f), new Color(0.12f, 0.06f, 0.2f)),
            new Color(0.35f, 0.1f, 0.45f));
        // a few lit tiles on the screen, so it reads as the fruit machine from across the room
        for (int c = 0; c < 3; c++)
        for (int r = 0; r < 2; r++)
        {
            var look = Pictures[1 + (c * 2 + r) % 7].look;
            World.Glow(World.Box(t, $"Tile {c}-{r}", new Vector3(-0.24f + c * 0.24f, 0.38f - r * 0.26f, -0.375f), new Vector3(0.2f, 0.2f, 0.01f), look.Tile),
                look.Tile * 0.6f);
        }
        World.Box(t, "Ledge", new Vector3(0, -0.2f, -0.42f), new Vector3(0.9f, 0.06f, 0.2f), Palette.Dark);
        World.Glow(World.Box(t, "Spin light", new Vector3(0.25f, -0.15f, -0.47f), new Vector3(0.16f, 0.04f, 0.08f), Gold), Gold * 0.7f);
        World.Box(t, "Sign board", new Vector3(0, 1.12f, 0), new Vector3(1.1f, 0.34f, 0.5f), Palette.SignBoard);
        World.Sign(t, "Sign", new Vector3(0, 1.12f, -0.26f), Ui.Current(Messages.FruitSlotTitle), 0.2f, Gold);

        var collider = body.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1f, 1.9f, 0.7f);
        var info = body.AddComponent<ItemInfo>();
        info.itemTag = ItemTag;
        info.showedItemInfo = Ui.Current(Messages.FruitSlotMachineName);
        body.AddComponent<Outline>().Enabled = false;

        var slot = body.AddComponent<FruitSlot>();
        var source = body.AddComponent<AudioSource>();
        source.SpatialBlend = 0f;
        slot.computerSource = source;
        var bg = body.AddComponent<AudioSource>();
        bg.SpatialBlend = 0f;
        slot.slotbgSource = bg;
        slot.spinSounds = new List<AudioClip> { AudioClip.Get("coinInsert"), AudioClip.Get("machineButton") };
        slot.lineSoundEffects = new List<AudioClip> { AudioClip.Get("inventorySlotEnter"), AudioClip.Get("buttonHoverClip") };
        slot.enterBonusSoundEffect = AudioClip.Get("missionCompleteSfx");
        slot.bombFruitSfx = AudioClip.Get("coinsfx");
        slot.btnClickSFx = AudioClip.Get("buttonClick");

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

    static void Page(Scene scene, FruitSlot slot)
    {
        // under the HUD, so its notices and the pause panel show over the page; the back button pauses as
        // elsewhere (the page closes with its own button), so one press never both closes and pauses
        var canvas = Ui.Canvas(scene, "FruitSlotCanvas", sortingOrder: 5);
        var (_, window) = Ui.Dialog(canvas.Transform, "FruitSlotPage", new Vector2(1680, 1000));
        window.Color = PageColor;
        var w = window.Transform;
        // the whole canvas is the page: hidden, it costs the frame nothing
        slot.fruitSlotPage = canvas.SceneObject;

        // title row: name, cafe money, close
        Ui.Label(w, "Title", Ui.Current(Messages.FruitSlotTitle), new Vector2(700, 80), new Vector2(-440, 445), 56f, Gold, TextAnchor.MiddleLeft);
        Ui.Localize(w.Find("Title")!.SceneObject.GetComponent<Text>()!, Messages.FruitSlotTitle);
        slot.moneyTxt = Ui.Label(w, "Money", "$0.0", new Vector2(400, 70), new Vector2(370, 445), 44f, Ui.Ink, TextAnchor.MiddleRight);
        Ui.Button(w, "Close", Messages.ClosePanel, new Vector2(200, 70), new Vector2(710, 445), onClick: slot.ClosePage, fontSize: 30f);

        // free-spin decorations: a glow round the board and a strip with the run's numbers
        var areas = Ui.Node(w, "FreeSpinAreas", new Vector2(1680, 1000));
        Ui.Panel(areas.Transform, "Glow", new Vector2(954, 654), BoardAt, color: FreeSpinGlow, radius: 26f);
        FreeSpinStrip(areas.Transform, slot);
        slot.freespinAreas = areas.SceneObject;

        Board(w, slot);
        Counters(w, slot);
        Controls(w, slot);
        Overlays(w, slot);

        areas.SceneObject.SetActive(false);
        canvas.SceneObject.SetActive(false);
    }

    static void FreeSpinStrip(Transform areas, FruitSlot slot)
    {
        var strip = Ui.Panel(areas, "Strip", new Vector2(1600, 64), new Vector2(0, -300), color: new Color(0.3f, 0.1f, 0.3f, 1f), radius: 18f).Transform;
        Text Pair(int i, Msg caption, string name)
        {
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
        float width = Columns * Tile + (Columns - 1) * Gap, height = Rows * Tile + (Rows - 1) * Gap;
        for (int c = 0; c < Columns; c++)
        {
            var col = Ui.Node(board, "Column " + (c + 1), new Vector2(Tile, height), new Vector2(-width / 2 + Tile / 2 + c * (Tile + Gap), 0));
            var main = col.SceneObject.AddComponent<FruitMainSide>();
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
        slot.allFruitSides = all.ToArray();
        (slot.fruitMainSide1, slot.fruitMainSide2, slot.fruitMainSide3, slot.fruitMainSide4, slot.fruitMainSide5, slot.fruitMainSide6) =
            (columns[0], columns[1], columns[2], columns[3], columns[4], columns[5]);
    }

    static FruitSide Cell(Transform column, string name, Vector2 position)
    {
        var tile = Ui.Panel(column, name, new Vector2(Tile, Tile), position, radius: 24f);
        tile.RaycastTarget = false;
        var cell = tile.SceneObject.AddComponent<FruitSide>();
        cell.fruitImage = tile;
        cell.looks = Looks;
        cell.markTxt = Ui.Label(tile.Transform, "Mark", "", new Vector2(Tile, 90), new Vector2(0, 16), 64f, Ui.Ink);
        cell.nameTxt = Ui.Label(tile.Transform, "Name", "", new Vector2(Tile - 16, 34), new Vector2(0, -50), 22f, Ui.Ink);
        // the win highlight: a golden glow just behind the tile, so it rims the tile without hiding its mark
        var frame = Ui.Panel(column, name + " highlight", new Vector2(Tile + 14, Tile + 14), position, color: Gold, radius: 30f);
        frame.RaycastTarget = false;
        frame.RectTransform.SetSiblingIndex(tile.Transform.GetSiblingIndex());
        var animator = World.Flag(frame.SceneObject, "win", "idle", "burst");
        animator.SetBool("win", true);
        cell.bombAnimator = animator;
        frame.SceneObject.SetActive(false);
        return cell;
    }

    static void Counters(Transform w, FruitSlot slot)
    {
        var panel = Ui.Panel(w, "Counters", new Vector2(300, 630), new Vector2(620, BoardAt.Y), color: BoardColor, radius: 22f);
        var list = Ui.Fill(panel.Transform, "List", 14, 12, 14, 12);
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        FruitRightSide Counter(string sprite)
        {
            var row = Ui.Node(list.Transform, "Counter " + sprite, new Vector2(272, 70));
            var side = row.SceneObject.AddComponent<FruitRightSide>();
            var look = Looks[sprite];
            var icon = Ui.Panel(row.Transform, "Icon", new Vector2(62, 62), new Vector2(8, 0), Ui.LeftMiddle, look.Tile, 14f);
            Ui.Label(icon.Transform, "Mark", "", 30f, TextAnchor.MiddleCenter, look.Ink);
            var mark = icon.Transform.Find("Mark")!.SceneObject.GetComponent<Text>()!;
            Ui.Localize(mark, FirstLetters(look.Name!));
            mark.Value = Ui.Current(FirstLetters(look.Name!));
            Ui.Label(row.Transform, "Name", look.Name!, 24f, TextAnchor.MiddleLeft, Ui.Muted).RectTransform.Stretch(84, 0, 76, 0);
            side.countTxt = Ui.Label(row.Transform, "Count", "0", new Vector2(70, 60), new Vector2(100, 0), 36f, Ui.Ink, TextAnchor.MiddleRight);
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

    static Msg FirstLetters(Msg name)
    {
        var t = new string[11];
        for (int i = 0; i < t.Length; i++) t[i] = name[i][..1].ToUpperInvariant();
        return new Msg(t[0], t[1], t[2], t[3], t[4], t[5], t[6], t[7], t[8], t[9], t[10]);
    }

    static void Controls(Transform w, FruitSlot slot)
    {
        var bar = Ui.Node(w, "Controls", new Vector2(1600, 120), new Vector2(0, -420)).Transform;
        Stepper(bar, "Bet", Messages.FruitSlotBet, -620, slot.LowBet, slot.UpBet, out slot.betTxT);
        Stepper(bar, "AutoSpins", Messages.FruitSlotAutoSpins, -240, slot.DownAutoSpinCount, slot.UpAutoSpinCount, out slot.autospincountxt);

        slot.autoSpin = LitButton(bar, "AutoSpin", Messages.FruitSlotAuto, new Vector2(200, 100), new Vector2(90, 0), new Color(0.25f, 0.5f, 0.85f), slot.AutoSpin, out slot.autoSpinColor);
        var info = Ui.Panel(bar, "AutoSpinInfo", new Vector2(220, 36), new Vector2(90, 74), color: new Color(0.25f, 0.5f, 0.85f, 1f), radius: 18f);
        Ui.Label(info.Transform, "Label", Messages.FruitSlotAutoOn, 22f, TextAnchor.MiddleCenter, Ui.Ink);
        slot.autospininfoObj = info.SceneObject;
        info.SceneObject.SetActive(false);

        slot.spinButton = LitButton(bar, "Spin", Messages.FruitSlotSpin, new Vector2(260, 110), new Vector2(345, 0), Ui.PrimaryFace, slot.FillAllSlots, out slot.spinColor);

        var buy = Ui.Button(bar, "BuyFreeSpin", "", new Vector2(300, 110), new Vector2(640, 0), onClick: slot.BuyFreeSpin);
        var caption = buy.SceneObject.GetComponentInChildren<Text>()!;
        caption.Value = Ui.Current(Messages.FruitSlotBuyFreeSpins);
        Ui.Localize(caption, Messages.FruitSlotBuyFreeSpins);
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
        Ui.Button(group, "Down", "-", new Vector2(80, 70), new Vector2(-120, -18), onClick: down, fontSize: 44f);
        var field = Ui.Panel(group, "Value", new Vector2(140, 70), new Vector2(0, -18), color: Ui.FieldFace, radius: 12f);
        value = Ui.Label(field.Transform, "Text", "0", 40f, TextAnchor.MiddleCenter, Ui.Ink);
        Ui.Button(group, "Up", "+", new Vector2(80, 70), new Vector2(120, -18), onClick: up, fontSize: 44f);
    }

    /// <summary>A button whose lit face (a child over its plain face) goes dark while it is locked.</summary>
    static Button LitButton(Transform bar, string name, Msg label, Vector2 size, Vector2 position, Color lit, Action onClick, out SceneObject? litFace)
    {
        var b = Ui.Button(bar, name, label, size, position, onClick: onClick, fontSize: 40f);
        var face = Ui.Panel(b.Transform, "Lit", size, Vector2.Zero, color: lit, radius: 14f);
        face.RaycastTarget = false;
        // the label stays on top of the lit face
        face.RectTransform.SetAsFirstSibling();
        litFace = face.SceneObject;
        return b;
    }

    static void Overlays(Transform w, FruitSlot slot)
    {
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
