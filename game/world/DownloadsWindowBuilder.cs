/*
 * Builds one row per tuple in Entries and hangs an Apps component on it, which holds the tag, the
 * rate and the widgets that show the row's state. Build lays the rows down the page in table order
 * and wires each button to its own row's Download, leaving the bar and the finished mark hidden.
 * The finished array goes both to the AppsManager and to the caller, so the two share one list.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The download window's page: one entry per downloadable app, each with its button, bar and finished mark.</summary>
internal static class DownloadsWindowBuilder
{
    /// <summary>The downloadable apps: save tag, name, picture and download rate in percent a second.</summary>
    public static readonly (string tag, Msg name, string icon, float rate)[] Entries =
    {
        ("spooky", Messages.AppSpooky, "icon_music", 10f),
        ("steem", Messages.AppSteem, "icon_store", 5f),
        ("virusscanner", Messages.VirusScannerMailSender, "icon_antivirus", 6f),
        ("miner", Messages.AppMiner, "icon_miner", 4f),
        ("employee", Messages.AppStaff, "icon_staff", 8f),
        ("rpg", Messages.AppRpg, "icon_rpg", 2.5f),
        ("cmd", Messages.AppCmd, "icon_terminal", 7f),
        ("rpgbot", Messages.AppRpgBot, "icon_rpgbot", 5f),
    };

    const float RowHeight = 84f;

    public static Apps[] Build(AppsManager manager, Transform page)
    {
        var apps = new Apps[Entries.Length];
        for (int i = 0; i < Entries.Length; i++)
        {
            var (tag, name, icon, rate) = Entries[i];
            // Rows hang from the page's top edge and step down by RowHeight plus a gap of 8: entry
            // 0 starts at -20, entry 1 at -112, entry 7 at -664. A new entry takes 92 more units
            // of page height.
            var row = Ui.Panel(page, "App " + tag, new Vector2(0, RowHeight), new Vector2(0, -20 - i * (RowHeight + 8)), Ui.TopCenter, AppUi.Row, 14f);
            row.RectTransform.AnchorMin = new Vector2(0, 1);
            row.RectTransform.AnchorMax = new Vector2(1, 1);
            row.RectTransform.Pivot = new Vector2(0.5f, 1);
            // With the anchors at both side edges, a width of -40 means the page's width less 40,
            // which leaves 20 free on either side.
            row.RectTransform.SizeDelta = new Vector2(-40, RowHeight);
            var app = row.SceneObject.AddComponent<Apps>();
            app.appTag = tag;
            app.myCounter = rate;
            var r = row.Transform;
            AppUi.Picture(r, "Icon", icon, new Vector2(72, 72), new Vector2(16, 0), Ui.LeftMiddle, 14f).RectTransform.Pivot = new Vector2(0, 0.5f);
            var title = Ui.Label(r, "Name", name, 32f, TextAnchor.MiddleLeft);
            title.RectTransform.Stretch(110, 0, 420, 0);

            var button = Ui.Button(r, "DownloadButton", Messages.DownloadButton, new Vector2(240, 66), new Vector2(-20, 0), Ui.RightMiddle, app.Download, primary: true, fontSize: 28f);
            button.RectTransform.Pivot = new Vector2(1, 0.5f);
            app.downloadButton = button.SceneObject;

            // The bar and the finished mark take the same right-hand place as the button, so they
            // start hidden; two shown at once would overlap.
            var bar = AppUi.Progress(r, "Progress", new Vector2(300, 26), new Vector2(-20, 0), Ui.RightMiddle);
            bar.RectTransform.Pivot = new Vector2(1, 0.5f);
            app.sliderValue = AppUi.Plain(bar.Transform, "Percent", new Vector2(100, 40), new Vector2(-210, 0), 26f, Ui.Ink, TextAnchor.MiddleRight);
            app.mySlider = bar;
            bar.SceneObject.SetActive(false);

            var done = Ui.Label(r, "DownloadComplete", Messages.DownloadDone, 28f, TextAnchor.MiddleRight, AppUi.Mark);
            done.RectTransform.Place(Ui.RightMiddle, new Vector2(260, 60), new Vector2(-24, 0), new Vector2(1, 0.5f));
            app.downloadComplete = done.SceneObject;
            done.SceneObject.SetActive(false);
            apps[i] = app;
        }
        manager.allApps = apps;
        return apps;
    }
}
