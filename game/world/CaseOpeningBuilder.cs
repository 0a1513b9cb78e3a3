/*
 * Assembles the case window once and leaves the running of it to the SkinCasePanel component
 * placed on that window. Build fills the panel's item pools and sounds, then lays out the page,
 * handing the panel's buy methods to the cards and the panel itself to the win strip, so the panel
 * has to exist before either. Slots and win strip are built complete but inactive, and the panel
 * keeps references to them. Nothing here draws an item or takes money.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The case page, an app of the desk computer: the three kinds of case with their prices and buy buttons, the row of
/// slots with their question marks, and the win panel over them. The pools pay back somewhat less than a case
/// costs on average, so the page is a gamble and not a way to earn the cafe's money.
/// </summary>
internal static class CaseOpeningBuilder
{
    /// <summary>
    /// PanelName goes to the window, the desktop icon and the menu entry alike, so the three stay
    /// matched when it changes.
    /// </summary>
    public const string PanelName = "SkinCase", Picture = "app_casino";
    /// <summary>
    /// Sets both the length of the panel's slot array and the centring of the row; the row's
    /// background has a fixed width, so a higher count also needs a wider background or narrower
    /// slots.
    /// </summary>
    public const int SlotCount = 7;

    // picture and value of each item a case may hold
    static readonly (string icon, int price)[] Poor =
    {
        ("skin_chat", 15), ("skin_lock", 25), ("skin_coin", 40), ("skin_music", 60), ("skin_star", 85), ("skin_shield", 120), ("skin_fire", 250),
    };
    /// <summary>
    /// Mean value 1890 / 7 = 270, to be weighed against SkinCasePanel.MidPrice.
    /// </summary>
    static readonly (string icon, int price)[] Mid =
    {
        ("skin_cafe", 80), ("skin_gear", 120), ("skin_photo", 180), ("skin_crypto", 240), ("skin_lock_gold", 300), ("skin_games", 420), ("skin_power", 550),
    };
    /// <summary>
    /// Mean value 3010 / 7 = 430, to be weighed against SkinCasePanel.RarePrice.
    /// </summary>
    static readonly (string icon, int price)[] Rare =
    {
        ("skin_light", 120), ("skin_eye", 200), ("skin_bank", 280), ("skin_cash", 380), ("skin_btc", 480), ("skin_dollar", 650), ("skin_star_legend", 900),
    };

    static readonly Color SlotFace = new(0.2f, 0.13f, 0.32f, 1f), BgFace = new(0.06f, 0.05f, 0.1f, 1f), Gold = new(1f, 0.82f, 0.25f);

    public static SkinCasePanel Build(DesktopBuilder.Parts desktop)
    {
        var (window, content) = DesktopBuilder.Window(desktop, PanelName, Messages.CaseTitle, Picture, new Vector2(1520, 880), new Vector2(0, 10));
        window.closesOnBack = true;
        var panel = window.SceneObject.AddComponent<SkinCasePanel>();
        // Each Build makes new arrays from the static tables, so the panel never holds the tables
        // themselves.
        panel.poorCases = Poor.Select(p => new CaseItem(p.icon, p.price)).ToArray();
        panel.midCases = Mid.Select(p => new CaseItem(p.icon, p.price)).ToArray();
        panel.rareCases = Rare.Select(p => new CaseItem(p.icon, p.price)).ToArray();
        // Read once here, so the computer's pcSource must already be set when Build runs.
        panel.computerSource = desktop.Computer.pcSource;
        panel.caseSfx = AudioClip.Get("caseTick");
        panel.openCaseSfx = AudioClip.Get("caseOpen");

        var page = Ui.Panel(content.Transform, "CasePage", Vector2.Zero, Vector2.Zero, null, new Color(0.09f, 0.07f, 0.13f, 1f), 14f);
        page.RectTransform.Stretch();
        var p = page.Transform;
        // The price shown comes from the panel's own constant, so no second figure has to be kept
        // in step here. Cards 430 wide at steps of 470 leave gaps of 40.
        CaseCard(p, "LowCase", Messages.CaseLow, "box_basic", SkinCasePanel.LowPrice, -470, panel.BuyLowCase);
        CaseCard(p, "MidCase", Messages.CaseMid, "box_rare", SkinCasePanel.MidPrice, 0, panel.BuyMidCase);
        CaseCard(p, "RareCase", Messages.CaseRare, "box_legendary", SkinCasePanel.RarePrice, 470, panel.BuyRareCase);

        var bg = Ui.Panel(p, "CaseBg", new Vector2(1430, 250), new Vector2(0, -150), null, BgFace, 20f);
        panel.caseBg = bg.SceneObject;
        var slots = new OpenableCase[SlotCount];
        const float width = 180f, gap = 16f;
        // Centre of the first slot, chosen so the row is centred on the background: -(7 - 1) * 196
        // / 2 = -588, and the last slot lands on +588. With half a slot added at each end the row
        // is 1356 wide, inside the background's 1430.
        float start = -(SlotCount - 1) * (width + gap) / 2f;
        for (int i = 0; i < SlotCount; i++) slots[i] = Slot(bg.Transform, i, new Vector2(start + i * (width + gap), 0), width);
        panel.allCases = slots;
        // Made after the slots' background, so it lies over it where they meet.
        panel.winPanel = WinPanel(p, panel);
        // The slots are children of this background and are inactive themselves, so a slot shows
        // only once both are switched on.
        bg.SceneObject.SetActive(false);

        var hint = Ui.Label(p, "Hint", Messages.CasePickOne, 28f, TextAnchor.MiddleCenter, Ui.Muted);
        hint.RectTransform.Place(Ui.BottomCenter, new Vector2(1300, 50), new Vector2(0, 24));

        DesktopBuilder.DesktopIcon(desktop, PanelName, Messages.CaseTitle, Picture);
        DesktopBuilder.MenuEntry(desktop, PanelName, Messages.CaseTitle, Picture);
        return panel;
    }

    static void CaseCard(Transform page, string name, Msg label, string picture, float price, float x, Action buy)
    {
        var card = Ui.Panel(page, name, new Vector2(430, 250), new Vector2(x, -30), Ui.TopCenter, AppUi.Row, 20f);
        // With the pivot on the top edge, the -30 is the gap between the page's top and the card's
        // top.
        card.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var c = card.Transform;
        AppUi.Picture(c, "Picture", picture, new Vector2(96, 96), new Vector2(-120, -20), Ui.TopCenter, 20f).RectTransform.Pivot = new Vector2(0.5f, 1f);
        // Centred at 70 and 250 wide, the text runs from -55 to 195: clear of the picture, which
        // ends at -72, and inside the card's half width of 215.
        Ui.Label(c, "Name", label, 32f, TextAnchor.MiddleLeft).RectTransform.Place(Ui.TopCenter, new Vector2(250, 50), new Vector2(70, -26), new Vector2(0.5f, 1f));
        var cost = AppUi.Plain(c, "Price", new Vector2(250, 44), Vector2.Zero, 38f, Gold, TextAnchor.MiddleLeft);
        cost.RectTransform.Place(Ui.TopCenter, new Vector2(250, 44), new Vector2(70, -80), new Vector2(0.5f, 1f));
        cost.Value = ZamazorItem.Price(price);
        var b = Ui.Button(c, "Buy", Messages.CaseBuy, new Vector2(260, 60), new Vector2(0, 16), Ui.BottomCenter, buy, primary: true, fontSize: 30f);
        // The pivot on the bottom edge makes the 16 a margin below the button.
        b.RectTransform.Pivot = new Vector2(0.5f, 0f);
        b.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
    }

    /// <summary>A slot: a question mark over the hidden item's picture and value; a click opens it.</summary>
    static OpenableCase Slot(Transform bg, int index, Vector2 position, float width)
    {
        var face = Ui.Panel(bg, "Case " + (index + 1), new Vector2(width, 216), position, null, SlotFace, 16f);
        var slot = face.SceneObject.AddComponent<OpenableCase>();
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.HighlightedColor = new Color(1.3f, 1.3f, 1.3f);
        // Bound to this slot's own component, so a click needs no index to find its slot.
        button.OnClick.AddListener(slot.Open);
        face.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;

        var question = Ui.Label(face.Transform, "QuestionMark", "?", 110f, TextAnchor.MiddleCenter, Gold);
        slot.questionMark = question.SceneObject;
        // Picture and value share one parent beside the question mark, so a single switch reveals
        // both.
        var revealed = Ui.Node(face.Transform, "Item", new Vector2(width, 216));
        slot.imgObj = revealed.SceneObject;
        slot.caseItemImage = AppUi.Picture(revealed.Transform, "Picture", "", new Vector2(130, 130), new Vector2(0, -16), Ui.TopCenter, 20f);
        slot.caseItemImage.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // Lets the pointer through to the face, which is the button's target.
        slot.caseItemImage.RaycastTarget = false;
        slot.priceTxt = AppUi.Plain(revealed.Transform, "Price", new Vector2(width - 10, 44), Vector2.Zero, 34f, Gold, TextAnchor.MiddleCenter);
        slot.priceTxt.RectTransform.Place(Ui.BottomCenter, new Vector2(width - 10, 44), new Vector2(0, 14), new Vector2(0.5f, 0f));
        revealed.SceneObject.SetActive(false);
        // no case yet: the slots appear with the first purchase
        face.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>The strip between the cases and the slots that shows the slot won.</summary>
    static SceneObject WinPanel(Transform page, SkinCasePanel panel)
    {
        var win = Ui.Panel(page, "WinPanel", new Vector2(620, 110), new Vector2(0, 60), null, new Color(0.2f, 0.14f, 0.3f, 1f), 24f);
        win.RaycastTarget = false;
        var w = win.Transform;
        // The strip is laid out from its left edge: picture 16 to 102, title 110 to 330, amount
        // 350 to 610, within a width of 620. A wider part pushes into the next one.
        panel.winImage = AppUi.Picture(w, "WinImage", "", new Vector2(86, 86), new Vector2(16, 0), Ui.LeftMiddle, 18f);
        panel.winImage.RectTransform.Pivot = new Vector2(0, 0.5f);
        Ui.Label(w, "Title", Messages.CaseYouWon, 34f, TextAnchor.MiddleRight, Ui.Muted).RectTransform.Place(Ui.LeftMiddle, new Vector2(220, 60), new Vector2(110, 0), new Vector2(0, 0.5f));
        panel.winPrice = AppUi.Plain(w, "WinPrice", new Vector2(260, 90), Vector2.Zero, 70f, Gold, TextAnchor.MiddleLeft);
        panel.winPrice.RectTransform.Place(Ui.LeftMiddle, new Vector2(260, 90), new Vector2(350, 0), new Vector2(0, 0.5f));
        panel.winImage.RaycastTarget = false;
        win.SceneObject.SetActive(false);
        return win.SceneObject;
    }
}
