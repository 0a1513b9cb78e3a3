using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The apps of the player's computer on its desktop: the account screens and the account window, mail, downloads,
/// the music app (whose icon shows once it is downloaded), the browser and the wallpaper picker for the customers'
/// monitors, each a window with its desktop icon and start-menu entry.
/// </summary>
internal static class ComputerAppsBuilder
{
    public const string Account = "Account", Mail = "Mail", Downloads = "Downloads", Music = "Spooky", Browser = "WWW", WallpaperPicker = "Wallpapers";

    /// <summary>The apps on <paramref name="desktop"/>, each window built for its manager; the music app, for the scene to connect.</summary>
    public static MusicAppBuilder.Parts Build(DesktopBuilder.Parts desktop, ManagersBuilder.ComputerParts managers, Transform cafeRoom)
    {
        var computer = desktop.Computer;

        // the account: its settings are a window, its screens lie over the whole desktop
        var (_, accountPage) = DesktopBuilder.Window(desktop, Account, Messages.AccountSettings, "app_account", new Vector2(1120, 800), new Vector2(0, 10));
        DesktopBuilder.MenuEntry(desktop, Account, Messages.AccountSettings, "app_account");

        var (mailWindow, mailPage) = DesktopBuilder.Window(desktop, Mail, Messages.MailTitle, "app_mail", new Vector2(1100, 760), new Vector2(-60, 20));
        var mailIcon = DesktopBuilder.DesktopIcon(desktop, Mail, Messages.MailTitle, "app_mail");
        DesktopBuilder.MenuEntry(desktop, Mail, Messages.MailTitle, "app_mail");
        MailWindowBuilder.Build(managers.Mail, mailPage.Transform, mailWindow.SceneObject, mailIcon.Transform.Find("Picture") ?? mailIcon.Transform);
        mailWindow.SceneObject.AddComponent<WindowOpened>().opened.AddListener(managers.Mail.OpenedMailPanel);

        var (_, downloadsPage) = DesktopBuilder.Window(desktop, Downloads, Messages.DownloadsTitle, "app_downloads", new Vector2(1000, 880), new Vector2(40, 0));
        DesktopBuilder.DesktopIcon(desktop, Downloads, Messages.DownloadsTitle, "app_downloads");
        DesktopBuilder.MenuEntry(desktop, Downloads, Messages.DownloadsTitle, "app_downloads");
        var apps = DownloadsWindowBuilder.Build(managers.Apps, downloadsPage.Transform);

        // the music app is there once downloaded
        var (_, musicPage) = DesktopBuilder.Window(desktop, Music, Messages.AppSpooky, "app_music", new Vector2(1100, 720), new Vector2(60, 20));
        var musicIcon = DesktopBuilder.DesktopIcon(desktop, Music, Messages.AppSpooky, "app_music").SceneObject;
        var musicEntry = DesktopBuilder.MenuEntry(desktop, Music, Messages.AppSpooky, "app_music").SceneObject;
        musicIcon.SetActive(false);
        musicEntry.SetActive(false);
        apps.Single(a => a.appTag == "spooky").downloadCompleteEvent.AddListener(() =>
        {
            musicIcon.SetActive(true);
            musicEntry.SetActive(true);
        });
        var music = MusicAppBuilder.Build(managers.Mail.Transform.Parent!, musicPage.Transform, cafeRoom);

        var (_, browserPage) = DesktopBuilder.Window(desktop, Browser, Messages.BrowserTitle, "app_browser", new Vector2(1240, 820), new Vector2(0, 0));
        DesktopBuilder.DesktopIcon(desktop, Browser, Messages.BrowserTitle, "app_browser");
        DesktopBuilder.MenuEntry(desktop, Browser, Messages.BrowserTitle, "app_browser");
        BrowserWindowBuilder.Build(browserPage.Transform);

        var (_, wallpapersPage) = DesktopBuilder.Window(desktop, WallpaperPicker, Messages.WallpapersTitle, "app_picture", new Vector2(1120, 560), new Vector2(0, 60));
        DesktopBuilder.DesktopIcon(desktop, WallpaperPicker, Messages.WallpapersTitle, "app_picture");
        DesktopBuilder.MenuEntry(desktop, WallpaperPicker, Messages.WallpapersTitle, "app_picture");
        WallpapersWindowBuilder.Build(managers.Wallpapers, wallpapersPage.Transform);

        // last, so they lie over the windows, the task bar and the notices
        var background = desktop.MainPanel.SceneObject.GetComponent<Image>()!;
        var account = AccountScreensBuilder.Build(desktop.MainPanel, background, accountPage.Transform, () => computer.OpenPanel(Account));
        // the user card is part of the desktop itself: windows go over it
        RectTransform.Of(account.userCard).SetSiblingIndex(desktop.Windows.GetSiblingIndex());
        return music;
    }
}
