/*
 * Builds both windows once and leaves the running of them to others. FoodManager receives the
 * order list's parent, the empty-list note, both unread badges and Card as a factory, while the
 * menu's Food entries are returned to the caller. Menu rows are made at once through Entry, one
 * per kind; an order card comes into being when the stored Card method is called with a parent.
 * List serves both windows.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The food menu and the food orders on the player's computer: two windows with their desktop icons and start-menu
/// entries. The menu lists every food with its price and, until it can be ordered, what it needs; the order page
/// lists the open order cards, with the unread badge on the page and on its icon.
/// </summary>
internal static class FoodPagesBuilder
{
    /// <summary>
    /// Each name goes to the window, its desktop icon and its menu entry alike, and so ties the
    /// three together.
    /// </summary>
    public const string Menu = "FoodMenu", Orders = "FoodOrders";
    const float RowHeight = 96f, CardHeight = 120f;

    /// <summary>The foods' entries for <paramref name="kinds"/>, each with the note shown until it is on the menu.</summary>
    public static Food[] Build(DesktopBuilder.Parts desktop, FoodManager foods, (ItemObject kind, Msg reason)[] kinds)
    {
        var (_, menuPage) = DesktopBuilder.Window(desktop, Menu, Messages.MenuPageTitle, "app_menu", new Vector2(900, 860), new Vector2(-80, 10));
        DesktopBuilder.DesktopIcon(desktop, Menu, Messages.MenuPageTitle, "app_menu");
        DesktopBuilder.MenuEntry(desktop, Menu, Messages.MenuPageTitle, "app_menu");
        var list = List(menuPage.Transform, "MenuList");
        // ToArray matters, because Select is lazy and Entry builds a row as a side effect. Left as
        // a sequence, the rows would not exist until someone walked it, and a second walk would
        // build them again.
        var entries = kinds.Select(k => Entry(list, k.kind, k.reason)).ToArray();

        var (ordersWindow, ordersPage) = DesktopBuilder.Window(desktop, Orders, Messages.OrderPageTitle, "app_orders", new Vector2(1000, 820), new Vector2(60, 0));
        var icon = DesktopBuilder.DesktopIcon(desktop, Orders, Messages.OrderPageTitle, "app_orders");
        DesktopBuilder.MenuEntry(desktop, Orders, Messages.OrderPageTitle, "app_orders");
        ordersWindow.SceneObject.AddComponent<WindowOpened>().opened.AddListener(foods.OrderPageOpened);
        foods.foodRequestParent = List(ordersPage.Transform, "OrderList");
        // The method itself is stored, not its result, so each call makes a fresh card.
        foods.foodRequestUI = Card;
        var empty = Ui.Label(ordersPage.Transform, "NoOrders", Messages.NoOrdersYet, 34f, TextAnchor.MiddleCenter, Ui.Muted);
        foods.requestPageInfoObj = empty.SceneObject;
        (foods.orderNotificationCircle, foods.orderNotificationTxt) = Badge(ordersWindow.Transform.Find("TitleBar")!, new Vector2(-190, 0), Ui.RightMiddle);
        // The badge goes on the icon's picture, or on the icon itself if it has no child of that
        // name; anchor (1, 1) puts it at the top right corner. The title bar above has no such
        // fallback and must exist.
        var picture = icon.Transform.Find("Picture") ?? icon.Transform;
        (foods.Btn_orderNotificationCircle, foods.Btn_orderNotificationTxt) = Badge(picture, new Vector2(-4, -4), new Vector2(1, 1));
        return entries;
    }

    static Transform List(Transform page, string name) => AppUi.Scrolling(Ui.Fill(page, name, 20, 20, 20, 20)).content;

    static Food Entry(Transform list, ItemObject kind, Msg reason)
    {
        var row = Ui.Panel(list, "Food " + kind.itemTag, new Vector2(0, RowHeight), Vector2.Zero, null, AppUi.Row, 14f);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var food = row.SceneObject.AddComponent<Food>();
        food.foodObject = kind;
        food.foodImage = AppUi.Picture(row.Transform, "Icon", kind.itemIcon ?? "", new Vector2(70, 70), new Vector2(16, 0), Ui.LeftMiddle, 35f);
        food.foodImage.RectTransform.Pivot = new Vector2(0, 0.5f);
        food.nameTxt = AppUi.Plain(row.Transform, "Name", Vector2.Zero, Vector2.Zero, 32f, Ui.Ink);
        food.nameTxt.RectTransform.Stretch(104, 8, 360, 8);
        food.priceTxt = AppUi.Plain(row.Transform, "Price", new Vector2(120, 60), new Vector2(-20, 0), 32f, Ui.Accent, TextAnchor.MiddleRight);
        food.priceTxt.RectTransform.Place(Ui.RightMiddle, new Vector2(120, 60), new Vector2(-20, 0), new Vector2(1, 0.5f));
        // Measured from the right edge, the price takes 20 to 140 and this note starts at 150, so
        // the two fit side by side.
        var note = Ui.Panel(row.Transform, "Reason", new Vector2(250, 56), new Vector2(-150, 0), Ui.RightMiddle, new Color(0.45f, 0.18f, 0.16f, 1f), 12f);
        note.RectTransform.Pivot = new Vector2(1, 0.5f);
        food.reasonTxt = Ui.Label(note.Transform, "Text", reason, 22f, TextAnchor.MiddleCenter, Ui.Ink);
        // The label is built from the message, whereas reasonName is plain text in the language
        // current at this moment.
        food.reasonName = Ui.Current(reason);
        food.reasonObj = note.SceneObject;
        food.hasAReason = true;
        // SetFood takes no arguments and can work only from the component's state, so it comes
        // after the kind, the widgets and the reason are assigned.
        food.SetFood();
        return food;
    }

    /// <summary>One order card: what, for which computer, the chef's approve button, the cooking note and the close button.</summary>
    static OrderRequest Card(Transform parent)
    {
        var row = Ui.Panel(parent, "OrderRequest", new Vector2(0, CardHeight), Vector2.Zero, null, AppUi.Row, 14f);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = CardHeight;
        // The component comes before the buttons, which are bound to this card's own ApproveOrder
        // and CloseButton. The picture, food name and computer name are still blank on return, for
        // the caller to fill.
        var card = row.SceneObject.AddComponent<OrderRequest>();
        card.foodImage = AppUi.Picture(row.Transform, "Icon", "", new Vector2(84, 84), new Vector2(18, 0), Ui.LeftMiddle, 40f);
        card.foodImage.RectTransform.Pivot = new Vector2(0, 0.5f);
        card.foodNameTxt = AppUi.Plain(row.Transform, "FoodName", Vector2.Zero, Vector2.Zero, 32f, Ui.Ink);
        card.foodNameTxt.RectTransform.Stretch(120, 12, 330, 60);
        card.pcNameTxt = AppUi.Plain(row.Transform, "PcName", Vector2.Zero, Vector2.Zero, 26f, Ui.Accent);
        // The two texts swap the margins 12 and 60, so each gets a line of its own, 48 of the
        // card's 120 high.
        card.pcNameTxt.RectTransform.Stretch(120, 60, 330, 12);
        var approve = Ui.Button(row.Transform, "Approve", Messages.ApproveOrder, new Vector2(200, 64), new Vector2(-96, 0), Ui.RightMiddle, card.ApproveOrder, primary: true, fontSize: 28f);
        approve.RectTransform.Pivot = new Vector2(1, 0.5f);
        card.approveOrderBtn = approve;
        // Takes the approve button's place: both end 96 from the right edge, beside the close
        // button, which spans 16 to 80. It starts hidden, as the two would overlap.
        var preparing = Ui.Panel(row.Transform, "Preparing", new Vector2(240, 64), new Vector2(-96, 0), Ui.RightMiddle, new Color(0.2f, 0.42f, 0.28f, 1f), 12f);
        preparing.RectTransform.Pivot = new Vector2(1, 0.5f);
        Ui.Label(preparing.Transform, "Text", Messages.OrderPreparing, 24f, TextAnchor.MiddleCenter, Ui.Ink);
        preparing.SceneObject.SetActive(false);
        card.preparingPanel = preparing.SceneObject;
        var close = Ui.Button(row.Transform, "Close", "✕", new Vector2(64, 64), new Vector2(-16, 0), Ui.RightMiddle, card.CloseButton, fontSize: 28f);
        close.RectTransform.Pivot = new Vector2(1, 0.5f);
        return card;
    }

    static (SceneObject, Text) Badge(Transform parent, Vector2 position, Vector2 anchor)
    {
        var badge = Ui.Panel(parent, "OrderNotification", new Vector2(46, 46), position, anchor, new Color(0.85f, 0.18f, 0.16f), 23f);
        badge.RaycastTarget = false;
        var text = AppUi.Plain(badge.Transform, "Number", new Vector2(46, 46), Vector2.Zero, 26f, Ui.Ink, TextAnchor.MiddleCenter);
        badge.SceneObject.SetActive(false);
        return (badge.SceneObject, text);
    }
}
