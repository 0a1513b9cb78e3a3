/*
 * Builds the antivirus page in one pass: Build puts a VirusScanner on the window object, creates
 * the widgets under the page, and stores the ones that change during a scan in the scanner's
 * fields. The component is added first because the fields and the click handlers both need that
 * instance. Fill makes the two progress bars that lie over each other on one track. The premium
 * offer and the premium view also share one place, with the offer active at the start.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The antivirus window's page: the scan (status, progress, one bar for the search and the deletion, the scan
/// button), the protected computers, and the premium offer or, while it runs, the premium view. The scanner itself
/// sits on the window, so it runs exactly while the window is active.
/// </summary>
internal static class VirusScannerWindowBuilder
{
    static readonly Color SearchFace = new(0.35f, 0.7f, 1f), DeleteFace = new(0.9f, 0.35f, 0.28f);

    public static VirusScanner Build(SceneObject window, Transform page)
    {
        var scanner = window.AddComponent<VirusScanner>();
        AppUi.Picture(page, "Shield", "icon_antivirus", new Vector2(120, 120), new Vector2(30, -24), Ui.TopLeft, 24f).RaycastTarget = false;
        CafeAppsBuilder.At(Ui.Label(page, "Count", Messages.VirusProtectedComputers, 30f, TextAnchor.MiddleLeft, Ui.Muted), new Vector2(180, 40), new Vector2(440, 44));
        scanner.totalComputerNumberTxt = CafeAppsBuilder.At(AppUi.Plain(page, "TotalComputerNumber", Vector2.Zero, Vector2.Zero, 44f, Ui.Accent), new Vector2(630, 34), new Vector2(160, 56));

        scanner.scanInfo = CafeAppsBuilder.At(AppUi.Plain(page, "ScanInfo", Vector2.Zero, Vector2.Zero, 28f, Ui.Ink, wrap: true), new Vector2(30, 170), new Vector2(920, 80));
        // the search and the deletion fill the same track, one at a time
        var track = Ui.Panel(page, "ScanBar", new Vector2(760, 30), new Vector2(30, -270), Ui.TopLeft, Ui.Track, 15f);
        track.RaycastTarget = false;
        scanner.scanImage = Fill(track.Transform, "ScanImage", SearchFace);
        scanner.deletedVirusscanImage = Fill(track.Transform, "DeletedVirusScanImage", DeleteFace);
        // At counts y downwards as a positive number, while Ui.Panel takes a negative one: 262
        // here and -270 for the track put the percentage beside the bar.
        scanner.percentTxt = CafeAppsBuilder.At(AppUi.Plain(page, "Percent", Vector2.Zero, Vector2.Zero, 28f, Ui.Ink, TextAnchor.MiddleRight), new Vector2(800, 262), new Vector2(150, 46));
        scanner.scanButton = CafeAppsBuilder.At(Ui.Button(page, "ScanButton", Messages.VirusScanButton, Vector2.Zero, onClick: scanner.StartScan, primary: true, fontSize: 32f),
            new Vector2(30, 326), new Vector2(300, 74));

        var buy = Ui.Panel(page, "PremiumBuy", new Vector2(920, 150), new Vector2(30, -440), Ui.TopLeft, AppUi.Card, 16f);
        CafeAppsBuilder.At(Ui.Label(buy.Transform, "Offer", Messages.VirusPremiumOffer, 30f, TextAnchor.MiddleLeft, Ui.Ink), new Vector2(24, 14), new Vector2(860, 50));
        CafeAppsBuilder.At(Ui.Button(buy.Transform, "PremiumBuyButton", Messages.VirusPremiumBuy, Vector2.Zero, onClick: scanner.BuyPremium, fontSize: 30f),
            new Vector2(24, 72), new Vector2(360, 62));
        // The field gets the whole offer card, not the button in it, so switching it off hides the
        // text and the button together.
        scanner.premiumBuyButton = buy.SceneObject;

        var premium = Ui.Panel(page, "Premium", new Vector2(920, 150), new Vector2(30, -440), Ui.TopLeft, AppUi.Card, 16f);
        AppUi.Picture(premium.Transform, "Shield", "icon_shield", new Vector2(90, 90), new Vector2(24, 0), Ui.LeftMiddle, 18f).RaycastTarget = false;
        Ui.Label(premium.Transform, "Active", Messages.VirusPremiumActive, 30f, TextAnchor.MiddleLeft, AppUi.Mark).RectTransform.Stretch(140, 10, 20, 10);
        // Both cards have the same position and size, so whoever activates this one must hide the
        // offer or they overlap.
        premium.SceneObject.SetActive(false);
        scanner.premiumObj = premium.SceneObject;
        return scanner;
    }

    /// <summary>
    /// Progress is drawn by FillAmount and not by resizing: 0.5 reveals the left or right half, 380
    /// of the track's 760 units. The bar starts empty and inactive, so showing progress takes both
    /// activating its object and raising the amount.
    /// </summary>
    static Image Fill(Transform track, string name, Color color)
    {
        var img = Ui.Fill(track, name).SceneObject.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = 15f;
        img.FillMethod = FillMethod.Horizontal;
        img.FillAmount = 0f;
        img.RaycastTarget = false;
        img.SceneObject.SetActive(false);
        return img;
    }
}
