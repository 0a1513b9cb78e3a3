/*
 * Lays out the cafe software page and connects its widgets to the manager, the desktop and a
 * CafeSoft component added to the window. Build places the titles, the badges and the two lists,
 * but makes no cards itself: it stores TableCard and RequestCard as functions, and each call of
 * one builds a new card under the parent it is given. Inside a card the component is added before
 * the widgets, because the buttons and the slider are bound to its methods. Build returns the
 * auto-approve row, still hidden, with its switch, so the caller can finish the wiring.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The cafe software window's page: the table cards on the left, the customers' request cards on the right, the
/// request badges (on the desktop icon and over the list) and the auto-approve switch, which shows once bought.
/// Sets the card templates of the desktop and of the cafe software manager.
/// </summary>
internal static class CafeSoftWindowBuilder
{
    /// <summary>
    /// Widgets are placed from a card's top edge, so these heights must cover the lowest one. On a
    /// table card the views start 120 down and are 70 high, ending at 190 of 204; on a request the
    /// buttons start at 158 and are 62 high, ending at 220 of 236.
    /// </summary>
    public const float CardHeight = 204f, RequestHeight = 236f;
    public const float SliderMin = 0.5f, SliderMax = 1f;

    static readonly Color ApproveFace = new(0.24f, 0.66f, 0.36f, 1f), RefuseFace = new(0.66f, 0.22f, 0.2f, 1f);
    static readonly Color StarFace = new(1f, 0.8f, 0.25f), PatienceFace = new(0.9f, 0.35f, 0.25f), TimeFace = new(0.35f, 0.7f, 1f);

    /// <summary>The page; the auto-approve row and its switch, for the scene to connect to the game manager.</summary>
    public static (SceneObject row, OnOffSwitch sw) Build(CafeSoftManager soft, Computer computer, SceneObject window, Transform page, Transform icon)
    {

        CafeAppsBuilder.At(Ui.Label(page, "TablesTitle", Messages.CafeSoftTables, 36f, TextAnchor.MiddleLeft, Ui.Accent), new Vector2(20, 10), new Vector2(400, 50));
        CafeAppsBuilder.At(Ui.Label(page, "RequestsTitle", Messages.CafeSoftRequests, 36f, TextAnchor.MiddleLeft, Ui.Accent), new Vector2(740, 10), new Vector2(260, 50));
        // the second badge sits beside the list's title
        var badgeSpot = Ui.Node(page, "RequestsBadge", new Vector2(54, 54), new Vector2(1002, -8), Ui.TopLeft, new Vector2(0, 1));
        (soft.notificationIconObj2, soft.notificationNumber2Txt) = CafeAppsBuilder.Badge(badgeSpot.Transform, "Notification");
        (soft.notificationIconObj1, soft.notificationNumber1Txt) = CafeAppsBuilder.Badge(icon, "Notification");

        var (tables, tableList) = CafeAppsBuilder.List(page, "TableCards");
        tables.RectTransform.Stretch(10, 70, 520, 10);
        computer.computerInfoParent = tableList;
        // The method itself is stored, not a finished card, so each call returns a separate
        // ComputerInfo with its own widgets and listeners.
        computer.computerInfo = TableCard;

        var (requests, requestList) = CafeAppsBuilder.List(page, "RequestCards");
        requests.RectTransform.Stretch(730, 70, 10, 10);
        soft.notificationParent = requestList;
        soft.notificationPrefab = RequestCard;

        // Added before AutoApprove runs, since that method stores the switch's animator in this
        // component.
        var cafeSoft = window.AddComponent<CafeSoft>();
        return AutoApprove(page, cafeSoft);
    }

    /// <summary>The switch row, hidden until auto-approve is bought; the switch's events set and clear it (connected by the scene).</summary>
    static (SceneObject row, OnOffSwitch sw) AutoApprove(Transform page, CafeSoft cafeSoft)
    {
        // over the tables' list, right of its title
        var row = Ui.Node(page, "AutoApprove", new Vector2(420, 56), new Vector2(290, -8), Ui.TopLeft, new Vector2(0, 1));
        var label = Ui.Label(row.Transform, "Label", Messages.CafeSoftAutoApprove, 28f, TextAnchor.MiddleRight, Ui.Ink);
        label.RectTransform.Stretch(0, 0, 130, 0);
        var sw = Ui.Switch(row.Transform, "Switch", false, new Vector2(-10, 0), Ui.RightMiddle);
        // With the pivot on its right edge, the switch ends 10 short of the row's right side
        // whatever its width.
        sw.RectTransform.Pivot = new Vector2(1, 0.5f);
        sw.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        // The state names must stay as they are spelled in the listener below, which plays them by
        // name. "Switch Off" is the default state to match the switch, which is created with
        // false.
        var states = new AnimatorController("AutoApproveSwitch");
        states.AddState("Switch Off", 0.2f);
        states.AddState("Switch On", 0.2f);
        states.DefaultState = "Switch Off";
        var animator = sw.SceneObject.AddComponent<Animator>();
        animator.Controller = states;
        sw.OnValueChanged.AddListener(on => animator.Play(on ? "Switch On" : "Switch Off"));
        cafeSoft.autoApproveSwitch = animator;
        // Hiding the row takes the label and the switch with it; the row is returned so that the
        // caller can show it.
        row.SceneObject.SetActive(false);
        return (row.SceneObject, sw);
    }

    /// <summary>One table's card: kind, name, stars, the price with its slider (covered while locked) and the play.</summary>
    static ComputerInfo TableCard(Transform parent)
    {
        var face = CafeAppsBuilder.Row(parent, "ComputerInfo", CardHeight);
        var t = face.Transform;
        var card = face.SceneObject.AddComponent<ComputerInfo>();
        card.bg = face;
        card.pcColor = new Color(0.16f, 0.22f, 0.36f, 1f);
        card.vrColor = new Color(0.3f, 0.18f, 0.38f, 1f);
        card.consoleColor = new Color(0.15f, 0.3f, 0.22f, 1f);
        // The three kind icons share one spot and start inactive, so a new card shows none of them
        // until one is switched on.
        card.pcIcon = Kind(t, "PcIcon", "icon_pc");
        card.vrIcon = Kind(t, "VrIcon", "icon_vr");
        card.consoleIcon = Kind(t, "ConsoleIcon", "icon_console");
        card.pcNameTxt = CafeAppsBuilder.At(AppUi.Plain(t, "PcName", Vector2.Zero, Vector2.Zero, 36f, Ui.Ink), new Vector2(116, 14), new Vector2(300, 48));

        var stars = new Image[5];
        for (int i = 0; i < stars.Length; i++)
        {
            // Pips are 36 wide and 42 apart, which leaves a gap of 6: the first starts at x 116
            // and the fifth at 116 + 4 * 42 = 284.
            var pip = Ui.Panel(t, "Star" + (i + 1), new Vector2(36, 36), new Vector2(116 + i * 42, -70), Ui.TopLeft, Ui.Track, 8f);
            pip.RaycastTarget = false;
            var fill = Ui.Fill(pip.Transform, "Fill").SceneObject.AddComponent<Image>();
            fill.Color = StarFace;
            fill.CornerRadius = 8f;
            // A horizontal fill lets a star be partly lit: an amount of 0.5 covers half of the
            // pip. It starts at 0, so a new card shows five empty stars.
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0f;
            fill.RaycastTarget = false;
            Ui.Label(pip.Transform, "Mark", "★", 26f, TextAnchor.MiddleCenter, new Color(0.1f, 0.1f, 0.12f, 0.55f));
            stars[i] = fill;
        }
        (card.star1, card.star2, card.star3, card.star4, card.star5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);

        // the three views the table switches between
        card.notBuilded = View(t, "NotBuilded");
        CafeAppsBuilder.At(Ui.Label(card.notBuilded.Transform, "Text", Messages.CardNotReady, 24f, TextAnchor.MiddleLeft, Ui.Muted), Vector2.Zero, new Vector2(390, 60));
        card.emptyObj = View(t, "EmptyObj");
        CafeAppsBuilder.At(Ui.Label(card.emptyObj.Transform, "Text", Messages.CardFree, 24f, TextAnchor.MiddleLeft, Ui.Muted), Vector2.Zero, new Vector2(390, 60));
        card.fullObj = View(t, "FullObj");
        var full = card.fullObj.Transform;
        card.timerTxt = CafeAppsBuilder.At(Ui.Label(full, "Timer", "", 28f, TextAnchor.MiddleLeft, TimeFace), Vector2.Zero, new Vector2(160, 40));
        CafeAppsBuilder.At(Ui.Label(full, "OwedLabel", Messages.CardOwed, 24f, TextAnchor.MiddleRight, Ui.Muted), new Vector2(160, 0), new Vector2(100, 40));
        card.moneyTxt = CafeAppsBuilder.At(AppUi.Plain(full, "Money", Vector2.Zero, Vector2.Zero, 30f, Ui.Accent), new Vector2(268, 0), new Vector2(122, 40));
        card.moneyTxt.Value = "$0.0";
        card.sitSlider = Ui.Bar(full, "SitSlider", new Vector2(390, 18), new Vector2(0, -48), Ui.TopLeft, TimeFace);
        // Comes after all three views are assigned; a new card opens on the not-ready text.
        card.ShowView(card.notBuilded);

        // the price: what an hour costs, its category and the slider that sets it
        CafeAppsBuilder.At(Ui.Label(t, "HourPriceLabel", Messages.CardHourPrice, 24f, TextAnchor.MiddleLeft, Ui.Muted), new Vector2(436, 14), new Vector2(250, 34));
        card.hourPriceTxt = CafeAppsBuilder.At(AppUi.Plain(t, "HourPrice", Vector2.Zero, Vector2.Zero, 42f, Ui.Accent), new Vector2(436, 50), new Vector2(110, 54));
        card.priceStatus = CafeAppsBuilder.At(Ui.Label(t, "PriceStatus", "", 26f, TextAnchor.MiddleRight, Ui.Ink), new Vector2(540, 50), new Vector2(138, 54));
        var slider = Ui.Slider(t, "PriceSlider", SliderMin, SliderMax, 1f, new Vector2(380, 60), Vector2.Zero, Ui.TopLeft, card.ChangedTablePrice);
        // Place sets the size and position that count; the 380 by 60 and the zero offset passed to
        // Ui.Slider are replaced here.
        slider.RectTransform.Place(Ui.TopLeft, new Vector2(246, 60), new Vector2(432, -118), new Vector2(0, 1));
        slider.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Move;
        card.mySlider = slider;
        // The cover reaches 6 past the slider on each side: 432 - 6 = 426, 246 + 12 = 258 and 60 +
        // 12 = 72. It is added after the slider so that it lies on top and takes the pointer
        // first. If the slider moves, move the cover too.
        var cover = Ui.Panel(t, "YouMustFinishSetup", new Vector2(258, 72), new Vector2(426, -112), Ui.TopLeft, new Color(0.05f, 0.05f, 0.07f, 0.72f), 12f);
        var coverButton = cover.SceneObject.AddComponent<Button>();
        coverButton.TargetGraphic = cover;
        coverButton.HighlightedColor = new Color(1.2f, 1.2f, 1.2f);
        // A click on the covered slider lands here and calls the card's own handler instead of
        // changing the price.
        coverButton.OnClick.AddListener(card.YouMustFinishTheSetupButton);
        AppUi.Picture(cover.Transform, "Lock", "icon_lock", new Vector2(48, 48), Vector2.Zero, Ui.Center, 10f).RaycastTarget = false;
        card.youMustFinishSetupObj = cover.SceneObject;
        return CafeAppsBuilder.WithSounds(card);
    }

    static SceneObject Kind(Transform card, string name, string picture)
    {
        var pic = AppUi.Picture(card, name, picture, new Vector2(80, 80), new Vector2(20, -18), Ui.TopLeft, 16f);
        pic.RaycastTarget = false;
        pic.SceneObject.SetActive(false);
        return pic.SceneObject;
    }

    /// <summary>
    /// The views use the same rectangle, so they are meant to be shown one at a time. It ends at x
    /// 22 + 390 = 412, left of the price column.
    /// </summary>
    static SceneObject View(Transform card, string name)
    {
        var view = Ui.Node(card, name, new Vector2(390, 70), new Vector2(22, -120), Ui.TopLeft, new Vector2(0, 1));
        return view.SceneObject;
    }

    /// <summary>One customer's request: the table, the play time, the wish, the patience bar and the two buttons.</summary>
    static CustomerRequest RequestCard(Transform parent)
    {
        var face = CafeAppsBuilder.Row(parent, "CustomerRequest", RequestHeight, AppUi.Card);
        var t = face.Transform;
        var card = face.SceneObject.AddComponent<CustomerRequest>();
        card.pcNameTxt = CafeAppsBuilder.At(AppUi.Plain(t, "PcName", Vector2.Zero, Vector2.Zero, 34f, Ui.Accent), new Vector2(20, 14), new Vector2(230, 46));
        card.timerTxt = CafeAppsBuilder.At(Ui.Label(t, "Timer", "", 28f, TextAnchor.MiddleRight, TimeFace), new Vector2(250, 14), new Vector2(200, 46));
        card.descriptionTxt = CafeAppsBuilder.At(Ui.Label(t, "Description", "", 28f, TextAnchor.MiddleLeft, Ui.Ink), new Vector2(20, 62), new Vector2(430, 44));
        CafeAppsBuilder.At(Ui.Label(t, "PatienceLabel", Messages.RequestPatience, 22f, TextAnchor.MiddleLeft, Ui.Muted), new Vector2(20, 110), new Vector2(150, 30));
        card.patientSlider = Ui.Bar(t, "PatientSlider", new Vector2(270, 18), new Vector2(180, -116), Ui.TopLeft, PatienceFace);
        // Both buttons call the request component directly, so it must exist before them. They run
        // from 20 to 225 and from 245 to 450, ending level with the description above.
        var approve = CafeAppsBuilder.At(Ui.Button(t, "Approve", Messages.RequestApprove, Vector2.Zero, onClick: card.Approved, fontSize: 30f), new Vector2(20, 158), new Vector2(205, 62));
        approve.GetComponent<Image>()!.Color = ApproveFace;
        var refuse = CafeAppsBuilder.At(Ui.Button(t, "Refuse", Messages.RequestRefuse, Vector2.Zero, onClick: card.Refuse, fontSize: 30f), new Vector2(245, 158), new Vector2(205, 62));
        refuse.GetComponent<Image>()!.Color = RefuseFace;
        return CafeAppsBuilder.WithSounds(card);
    }
}
