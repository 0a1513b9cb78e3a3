using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The apps that run the cafe from the desk computer: the cafe software (table cards and request cards), the
/// reviews, the bills, the antivirus and the game store (both downloaded first), each a window with its desktop icon
/// and start-menu entry, and the frames of the customers' screens. Sets the managers' fields for the windows' own parts.
/// </summary>
internal static class CafeAppsBuilder
{
    public const string CafeSoft = "CafeSoft", Reviews = "Reviews", Bills = "Bills", VirusScanner = "Virus Scanner", Store = "Steem";

    static readonly Color BadgeFace = new(0.85f, 0.18f, 0.16f);

    /// <summary>What the scene connects of the cafe's apps.</summary>
    public sealed record Parts(
        VirusScanner VirusScanner, PcImagesManager Images, Games[] Store, Text CafeNameReview, OnOffSwitch AutoApproveSwitch, SceneObject AutoApprove);

    /// <summary>The cafe's apps on <paramref name="desktop"/>, each window built for its manager.</summary>
    public static Parts Build(DesktopBuilder.Parts desktop, ManagersBuilder.Cafe cafe, ManagersBuilder.ComputerParts managers)
    {
        var images = CustomerScreensBuilder.Images(managers.Games.Transform.Parent!);

        var (softWindow, softPage) = DesktopBuilder.Window(desktop, CafeSoft, Messages.CafeSoftTitle, "app_cafe", new Vector2(1240, 880), new Vector2(170, 0));
        var softIcon = DesktopBuilder.DesktopIcon(desktop, CafeSoft, Messages.CafeSoftTitle, "app_cafe");
        DesktopBuilder.MenuEntry(desktop, CafeSoft, Messages.CafeSoftTitle, "app_cafe");
        var (autoApprove, autoSwitch) = CafeSoftWindowBuilder.Build(cafe.CafeSoft, desktop.Computer, softWindow.SceneObject, softPage.Transform, Picture(softIcon));

        var (reviewsWindow, reviewsPage) = DesktopBuilder.Window(desktop, Reviews, Messages.ReviewsTitle, "app_reviews", new Vector2(1200, 860), new Vector2(160, 0));
        var reviewsIcon = DesktopBuilder.DesktopIcon(desktop, Reviews, Messages.ReviewsTitle, "app_reviews");
        DesktopBuilder.MenuEntry(desktop, Reviews, Messages.ReviewsTitle, "app_reviews");
        var cafeName = ReviewPageBuilder.Build(cafe.Reviews, reviewsWindow.SceneObject, reviewsPage.Transform, Picture(reviewsIcon));

        var (billsWindow, billsPage) = DesktopBuilder.Window(desktop, Bills, Messages.BillsTitle, "app_bills", new Vector2(1200, 820), new Vector2(160, 0));
        var billsIcon = DesktopBuilder.DesktopIcon(desktop, Bills, Messages.BillsTitle, "app_bills");
        DesktopBuilder.MenuEntry(desktop, Bills, Messages.BillsTitle, "app_bills");
        BillsWindowBuilder.Build(cafe.Bills, billsWindow.SceneObject, billsPage.Transform, Picture(billsIcon));

        // the antivirus and the store are there once downloaded
        var (scannerWindow, scannerPage) = DesktopBuilder.Window(desktop, VirusScanner, Messages.VirusScannerMailSender, "app_antivirus",
            new Vector2(1000, 720), new Vector2(60, 0), maximizable: false);
        var scanner = VirusScannerWindowBuilder.Build(scannerWindow.SceneObject, scannerPage.Transform);
        Downloaded(managers.Apps, desktop, "virusscanner", VirusScanner, Messages.VirusScannerMailSender, "app_antivirus");

        var (_, storePage) = DesktopBuilder.Window(desktop, Store, Messages.AppSteem, "app_store", new Vector2(1460, 880), new Vector2(180, 0));
        var store = GameStoreWindowBuilder.Build(managers.Games, storePage.Transform);
        Downloaded(managers.Apps, desktop, "steem", Store, Messages.AppSteem, "app_store");
        return new Parts(scanner, images, store, cafeName, autoSwitch, autoApprove);
    }

    /// <summary>An app whose icon and start-menu entry show once its download has finished (again at a load).</summary>
    static void Downloaded(AppsManager apps, DesktopBuilder.Parts desktop, string tag, string panelName, Msg label, string picture)
    {
        var icon = DesktopBuilder.DesktopIcon(desktop, panelName, label, picture).SceneObject;
        var entry = DesktopBuilder.MenuEntry(desktop, panelName, label, picture).SceneObject;
        icon.SetActive(false);
        entry.SetActive(false);
        apps.App(tag)!.downloadCompleteEvent.AddListener(() =>
        {
            icon.SetActive(true);
            entry.SetActive(true);
        });
    }

    static Transform Picture(Button icon) => icon.Transform.Find("Picture") ?? icon.Transform;

    // ---- pieces the cafe's windows share

    /// <summary>A red badge with a count in the top right corner of a picture, hidden at first.</summary>
    public static (SceneObject badge, Text count) Badge(Transform picture, string name)
    {
        var badge = Ui.Panel(picture, name, new Vector2(46, 46), new Vector2(-4, -4), new Vector2(1, 1), BadgeFace, 23f);
        badge.RaycastTarget = false;
        var count = AppUi.Plain(badge.Transform, "Number", new Vector2(46, 46), Vector2.Zero, 26f, Ui.Ink, TextAnchor.MiddleCenter);
        badge.SceneObject.SetActive(false);
        return (badge.SceneObject, count);
    }

    /// <summary>A scrolling vertical list filling a rectangle: the view and the content its rows go into.</summary>
    public static (ScrollRect scroll, Transform content) List(Transform parent, string name, float spacing = 10f) =>
        AppUi.Scrolling(Ui.Node(parent, name, Vector2.Zero), spacing);

    /// <summary>A row of a list: a panel of a fixed height that the list stretches to its width.</summary>
    public static Image Row(Transform parent, string name, float height, Color? face = null)
    {
        var row = Ui.Panel(parent, name, new Vector2(0, height), Vector2.Zero, null, face ?? AppUi.Row, 14f);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return row;
    }

    /// <summary>A row made while playing: its buttons get the click and hover sounds that the scene's own got at its start.</summary>
    public static T WithSounds<T>(T row) where T : Component
    {
        foreach (var b in row.SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
            if (b.GetComponent<ButtonSfxDev>() == null) b.SceneObject.AddComponent<ButtonSfxDev>().myBtn = b;
        return row;
    }

    /// <summary>A text placed by its top-left corner inside its parent.</summary>
    public static Text At(Text text, Vector2 topLeft, Vector2 size)
    {
        text.RectTransform.Place(Ui.TopLeft, size, new Vector2(topLeft.X, -topLeft.Y), new Vector2(0, 1));
        return text;
    }

    /// <summary>A button placed by its top-left corner inside its parent.</summary>
    public static Button At(Button button, Vector2 topLeft, Vector2 size)
    {
        button.RectTransform.Place(Ui.TopLeft, size, new Vector2(topLeft.X, -topLeft.Y), new Vector2(0, 1));
        button.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        return button;
    }
}
