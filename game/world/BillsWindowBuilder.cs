/*
 * Lays out the bills page and connects it to the BillManager. Build makes the column heads, the
 * scrolling list, the footer with the total and pay-all button, and the badge on the icon, and
 * stores on the manager the parts it has to update. The bill rows are not made here: the manager
 * receives Row as a factory and can call it with a parent for each bill. Each row's button calls
 * its own Bill, while the footer's button calls the manager.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The bills window's page: one row per bill (name, price, days left and its pay button), the total with the
/// pay-all button, and the unseen-bills badge on the app's desktop icon. Opening the window sees every bill.
/// </summary>
internal static class BillsWindowBuilder
{
    public const float RowHeight = 96f;

    public static void Build(BillManager bills, SceneObject window, Transform page, Transform icon)
    {
        var head = Ui.Node(page, "Columns", new Vector2(0, 44), new Vector2(0, -12), Ui.TopCenter);
        head.AnchorMin = new Vector2(0, 1);
        head.AnchorMax = new Vector2(1, 1);
        // With the anchors at both sides of the page, -40 means the page's width less 40, so the
        // heads keep 20 pixels free left and right, the same side margin as the list below.
        head.SizeDelta = new Vector2(-40, 44);
        var h = head.Transform;
        CafeAppsBuilder.At(Ui.Label(h, "Name", Messages.BillsTitle, 26f, TextAnchor.MiddleLeft, Ui.Muted), new Vector2(24, 0), new Vector2(480, 44));
        CafeAppsBuilder.At(Ui.Label(h, "Days", Messages.BillsDaysLeft, 26f, TextAnchor.MiddleCenter, Ui.Muted), new Vector2(700, 0), new Vector2(180, 44));

        var (scroll, list) = CafeAppsBuilder.List(page, "BillList");
        // The top margin of 64 clears the heads, which end at 12 + 44 = 56; the bottom margin of
        // 120 clears the footer, which reaches up to 12 + 96 = 108.
        scroll.RectTransform.Stretch(20, 64, 20, 120);
        bills.billParent = list;
        // Hands over the method itself, not a finished row; each call builds a new Bill under the
        // given parent.
        bills.billTemplate = Row;

        var foot = Ui.Panel(page, "Footer", new Vector2(0, 96), new Vector2(0, 12), Ui.BottomCenter, AppUi.Card, 14f);
        foot.RectTransform.AnchorMin = Vector2.Zero;
        foot.RectTransform.AnchorMax = new Vector2(1, 0);
        foot.RectTransform.SizeDelta = new Vector2(-40, 96);
        var f = foot.Transform;
        Ui.Label(f, "TotalLabel", Messages.BillsTotal, 32f, TextAnchor.MiddleLeft, Ui.Muted).RectTransform.Place(Ui.LeftMiddle, new Vector2(250, 60), new Vector2(24, 0), new Vector2(0, 0.5f));
        bills.totalPriceTxt = AppUi.Plain(f, "TotalPrice", new Vector2(300, 60), Vector2.Zero, 40f, Ui.Accent);
        // The pivot on the left edge makes x the text's left side: the label covers 24 to 274 and
        // the price starts at 290.
        bills.totalPriceTxt.RectTransform.Place(Ui.LeftMiddle, new Vector2(300, 60), new Vector2(290, 0), new Vector2(0, 0.5f));
        bills.totalPriceTxt.Value = "$0.0";
        var payAll = Ui.Button(f, "PayAll", Messages.BillsPayAll, new Vector2(300, 70), new Vector2(-16, 0), Ui.RightMiddle, bills.PayAllBtn, primary: true, fontSize: 30f);
        payAll.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        bills.payBtn = payAll;

        // BillPage goes on the whole window, not on the page inside it, so it follows the window
        // being opened and closed.
        window.AddComponent<BillPage>().billManager = bills;
        bills.billPage = window;
        (bills.billNotification, bills.billNotificationTxt) = CafeAppsBuilder.Badge(icon, "Notification");
    }

    /// <summary>One bill: its name, price and days left, and the button that pays it.</summary>
    static Bill Row(Transform parent)
    {
        var face = CafeAppsBuilder.Row(parent, "Bill", RowHeight);
        var t = face.Transform;
        // Must exist before the pay button below, whose handler is bound to this very bill.
        var bill = face.SceneObject.AddComponent<Bill>();
        AppUi.Picture(t, "Icon", "icon_bill", new Vector2(60, 60), new Vector2(18, 0), Ui.LeftMiddle, 12f).RaycastTarget = false;
        bill.billNameTxt = AppUi.Plain(t, "BillName", new Vector2(420, 50), Vector2.Zero, 30f, Ui.Ink);
        bill.billNameTxt.RectTransform.Place(Ui.LeftMiddle, new Vector2(420, 50), new Vector2(92, 0), new Vector2(0, 0.5f));
        bill.billPriceTxt = AppUi.Plain(t, "BillPrice", new Vector2(170, 50), Vector2.Zero, 32f, Ui.Accent, TextAnchor.MiddleRight);
        bill.billPriceTxt.RectTransform.Place(Ui.LeftMiddle, new Vector2(170, 50), new Vector2(520, 0), new Vector2(0, 0.5f));
        bill.billDueDate = AppUi.Plain(t, "BillDueDate", new Vector2(180, 50), Vector2.Zero, 32f, Ui.Ink, TextAnchor.MiddleCenter);
        // Starts at 700 and is 180 wide, like the days head in Build; change both together. The
        // price before it ends at 520 + 170 = 690.
        bill.billDueDate.RectTransform.Place(Ui.LeftMiddle, new Vector2(180, 50), new Vector2(700, 0), new Vector2(0, 0.5f));
        var pay = Ui.Button(t, "PayBtn", Messages.BillPay, new Vector2(200, 64), new Vector2(-16, 0), Ui.RightMiddle, bill.PayBtn, fontSize: 28f);
        pay.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        return CafeAppsBuilder.WithSounds(bill);
    }
}
