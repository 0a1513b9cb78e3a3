using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using static Quillmere.Tests.Game.Pilot;

namespace Quillmere.Tests.Game;

/// <summary>
/// The desk computer's apps in the real game scene, played with the player's own inputs: the look and move axes,
/// the virtual buttons, the interaction ray, and the pointer and keyboard on the desktop; then a fresh process
/// continues the saved game. Beside the day's play-through, so the two run side by side.
/// </summary>
[RunsLong]
public sealed class ComputerAppsPlayThroughTests
{
    [Fact]
    public void At_the_desk_computer_the_player_makes_an_account_downloads_music_sets_the_wallpaper_reads_mail_and_signs_in_again_the_next_day()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame(cafeName: "Pixel Den");
        SaveStore.SetString("language", "English");
        // a player past the tutorial: its box is not on screen
        SaveStore.SetString("tutorialstatus", "ended");
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var p = new Pilot(game, gm);
            game.Step(10);
            p.Press("ESC");
            p.Wait(1f);

            // in through the garage door, the mains on, then to the desk computer beside the counter
            p.IntoThePoweredCafe(game.Scene);
            var computer = gm.computer!;
            var pc = computer.playerComputer!;
            p.SitDown(pc);
            p.Press("spacebutton");
            p.Wait(11.5f, 1f / 30f);
            Assert.True(computer.mainPanel!.ActiveInHierarchy);

            // the first start asks for an account: names, password with its question and hint, a photo
            var form = game.Scene.FindObjectsOfType<AccountCreate>(includeInactive: true).Single();
            var checks = form.creationError!;
            var user = game.Scene.FindObjectsOfType<UserData>(includeInactive: true).Single();
            Assert.True(user.welcomeScreen!.ActiveInHierarchy);
            p.TypeInto(form.firstnameText!, "Ada");
            p.TypeInto(form.lastnameText!, "Lovelace");
            p.Click(checks.welcomeButton!);
            Assert.True(checks.passwordPage!.ActiveInHierarchy);
            p.TypeInto(form.passwordText!, "hunter22");
            Assert.Equal("••••••••", form.passwordText!.TextComponent!.Value);
            p.TypeInto(form.securityQuestionText!, "First pet?");
            p.TypeInto(form.securityQuestionHintText!, "It purred");
            p.Click(checks.passwordButton!);
            p.Click(checks.photoPage!.Transform.Find("ProfilePhoto2")!.SceneObject);
            p.Click(checks.allrightButton!);
            p.Wait(0.2f);
            Assert.Equal(1, SaveStore.GetInt("IsRegistered"));
            Assert.False(SaveStore.HasKey("Password") || SaveStore.PlainText().Contains("hunter22", StringComparison.Ordinal));

            // the lock screen follows; the password opens it
            var lockScreen = user.lockScreen!;
            var password = lockScreen.GetComponent<UserPassword>()!;
            Assert.True(lockScreen.ActiveInHierarchy);
            Assert.Equal("Ada Lovelace", user.lockScreenName!.Value);
            p.TypeInto(password.passwordLine!, "hunter22");
            p.PressKey(Key.Enter);
            p.Wait(0.8f);
            Assert.False(lockScreen.ActiveInHierarchy);

            // the music app downloads in its window; then its icon is on the desktop and opens it
            var desktop = computer.mainPanel.Transform;
            var icons = desktop.Find("DesktopIcons")!;
            var musicIcon = icons.Find(ComputerAppsBuilder.Music + "Icon")!.SceneObject;
            Assert.False(musicIcon.ActiveSelf);
            p.Click(icons.Find(ComputerAppsBuilder.Downloads + "Icon")!.SceneObject);
            p.Wait(0.5f);
            Assert.True(computer.FindPanel(ComputerAppsBuilder.Downloads)!.IsShown, "hit " + DesktopPointer.LastHit);
            var music = gm.appsManager!.App("spooky")!;
            p.Click(music.downloadButton!);
            Assert.True(music.downloadTime);
            p.Wait(10.5f, 1f / 30f);
            Assert.True(music.downloadComplete!.ActiveInHierarchy && musicIcon.ActiveInHierarchy);
            Assert.Equal("downloading", SaveStore.GetString("appdownloadspooky"));
            // each window is closed again once used, so it leaves the icons free
            CloseWindow(p, computer, ComputerAppsBuilder.Downloads);
            p.Click(musicIcon);
            p.Wait(0.5f);
            Assert.True(computer.FindPanel(ComputerAppsBuilder.Music)!.IsShown, "hit " + DesktopPointer.LastHit);
            // no speakers bought yet: the cover lies over the app
            Assert.True(gm.spooky!.notConnectedHardware!.ActiveInHierarchy);
            CloseWindow(p, computer, ComputerAppsBuilder.Music);

            // wallpaper 3 goes on every customer monitor
            p.Click(icons.Find(ComputerAppsBuilder.WallpaperPicker + "Icon")!.SceneObject);
            p.Wait(0.5f);
            p.Click(save.wallpapers!.wallpaperBtn3!);
            Assert.Equal(3, SaveStore.GetInt("pcwallpapernum"));
            AssertWallpaper(game.Scene, 3);
            Assert.False(save.wallpapers.wallpaperBtn3!.Interactable);
            CloseWindow(p, computer, ComputerAppsBuilder.WallpaperPicker);

            // X stands up; with one premium day left, the night brings the antivirus's expiry mail
            p.Press("exitcomputer");
            p.Wait(3f, 1f / 30f);
            Assert.False(pc.enterPc || p.Ray.freezed);
            SaveStore.SetFloat("premiumday", 1f);
            gm.charactersleepTimer = 10;
            var mail = gm.mailManager!;
            Assert.Empty(mail.mails);
            p.Route(new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 1.5f), new Vector3(0f, 0f, -3f), new Vector3(6f, 0f, -10.5f), new Vector3(13f, 0f, -16.6f));
            var homeDoor = game.Scene.FindObjectsOfType<ItemInfo>().First(i => i.itemTag == "homedoor").SceneObject;
            Assert.True(p.Face(ColliderCentre(homeDoor)));
            p.Press("interact");
            p.Wait(1.5f);
            var bed = ColliderCentre(game.Scene.FindObjectsOfType<ItemInfo>().Single(i => i.itemTag == "bed").SceneObject);
            p.Route(new Vector3(13f, 0f, -19.5f), new Vector3(bed.X + 1.4f, 0f, bed.Z + 0.6f));
            Assert.True(p.Face(bed));
            p.Press("interact");
            p.Wait(5f, 1f / 30f);
            var expired = Assert.Single(mail.mails);
            Assert.Equal("Virus Scanner", expired.senderName);

            // back at the desk the badge counts it, and the mail window lists it
            p.Route(new Vector3(13f, 0f, -19.5f), new Vector3(13f, 0f, -16.6f), new Vector3(6f, 0f, -10.5f), new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 1.5f));
            p.SitDown(pc);
            Assert.True(mail.mailNotificationObj!.ActiveInHierarchy);
            Assert.Equal("1", mail.mailNotificationNumberTxt!.Value);
            p.Click(icons.Find(ComputerAppsBuilder.Mail + "Icon")!.SceneObject);
            p.Wait(0.5f);
            Assert.True(expired.senderNameTxt!.SceneObject.ActiveInHierarchy);
            Assert.Equal("Virus Scanner", expired.senderNameTxt.Value);
            Assert.Equal("Your computer is not protected! Hello, your premium account ha...", expired.shortContentTxt!.Value);
            Assert.False(mail.mailNotificationObj.ActiveInHierarchy);
            p.Press("exitcomputer");
            p.Wait(3f, 1f / 30f);
            Assert.False(pc.enterPc);
        }

        // the next day continues from the night's save: the lock screen asks for the password again
        sandbox.NewProcess();
        var (next, gm2, save2) = GameStateSandbox.StartMainScene();
        using (next)
        {
            var p = new Pilot(next, gm2);
            p.Wait(1f);
            AssertWallpaper(next.Scene, 3);
            Assert.False(save2.wallpapers!.wallpaperBtn3!.Interactable);
            // the day starts in the street with the garage shut and the mains off
            p.IntoThePoweredCafe(next.Scene);
            var pc = gm2.computer!.playerComputer!;
            p.SitDown(pc);
            p.Press("spacebutton");
            p.Wait(11.5f, 1f / 30f);
            var user = next.Scene.FindObjectsOfType<UserData>(includeInactive: true).Single();
            var lockScreen = user.lockScreen!;
            var password = lockScreen.GetComponent<UserPassword>()!;
            Assert.True(lockScreen.ActiveInHierarchy);
            Assert.Equal("Ada Lovelace", user.lockScreenName!.Value);
            p.TypeInto(password.passwordLine!, "hunter23");
            p.Click(lockScreen.Transform.FindDeep("SignIn")!.SceneObject);
            p.Wait(0.8f);
            Assert.True(lockScreen.ActiveInHierarchy && password.wrongPasswordInfo!.ActiveInHierarchy);
            Assert.Contains("First pet?", password.wrongPasswordHintTxt!.Value);
            p.TypeInto(password.passwordLine!, "hunter22");
            p.PressKey(Key.Enter);
            p.Wait(0.8f);
            Assert.False(lockScreen.ActiveInHierarchy);
            // the music app is still there, mails are not kept
            var icons = gm2.computer.mainPanel!.Transform.Find("DesktopIcons")!;
            Assert.True(icons.Find(ComputerAppsBuilder.Music + "Icon")!.SceneObject.ActiveInHierarchy);
            var music = gm2.appsManager!.App("spooky")!;
            Assert.True(music.downloadComplete!.ActiveSelf && !music.downloadButton!.ActiveSelf);
            Assert.Empty(gm2.mailManager!.mails);
        }
    }

    static void CloseWindow(Pilot p, Computer computer, string panelName)
    {
        var window = computer.FindPanel(panelName)!;
        p.Click(window.closeButton!);
        p.Wait(0.5f);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    static void AssertWallpaper(Scene scene, int number)
    {
        var overlays = scene.FindObjectsOfType<HelperCanvas>(includeInactive: true);
        Assert.NotEmpty(overlays);
        Assert.All(overlays, o => Assert.Equal(number - 1, Array.FindIndex(o.bgWallpapers, w => w.ActiveSelf)));
    }
}
