/*
 * Checks the desktop's download entries and its browser by running game time and reading sliders,
 * panels and saved strings. The constructor builds both windows in one scene and keeps the manager
 * and the browser for the tests. Downloads are started by hand or finished again by Load from what
 * SaveStore holds, and pages open only after a timed loading panel.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public sealed class DownloadsTests : IDisposable
{
    readonly TestGame game;
    AppsManager manager = null!;
    WWW www = null!;

    public DownloadsTests()
    {
        game = new TestGame(scene =>
        {
            var canvas = Ui.Canvas(scene, "Desktop");
            manager = new SceneObject("AppsManager", scene).AddComponent<AppsManager>();
            var page = Ui.Fill(canvas.Transform, "Downloads");
            DownloadsWindowBuilder.Build(manager, page.Transform);
            // an entry the download window does not list advances all the same
            var extra = new SceneObject("Extra", scene).AddComponent<Apps>();
            extra.appTag = "extra";
            extra.myCounter = 50f;
            manager.allApps = manager.allApps.Append(extra).ToArray();
            www = BrowserWindowBuilder.Build(Ui.Fill(canvas.Transform, "Browser").Transform);
            // the downloads go on while their window is closed
            page.SceneObject.SetActive(false);
        });
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryEntryAdvancesAtItsOwnRateAndAFinishedOneIsSavedAsDownloading()
    {
        var raised = new List<string>();
        foreach (var app in manager.allApps)
        {
            var a = app;
            a.downloadCompleteEvent.AddListener(() => raised.Add(a.appTag));
            a.Download();
            // The null-tolerant comparisons let the extra entry through: it was given no slider or
            // button, and null differs from both false and true.
            Assert.True(a.downloadTime && a.mySlider?.SceneObject.ActiveSelf != false && a.downloadButton?.ActiveSelf != true);
        }
        var music = manager.App("spooky")!;
        game.Run(5f);
        // Five seconds bring this entry to 50 of 100, so it gains 10 a second and needs about ten
        // seconds in full.
        Assert.Equal("50%", music.sliderValue!.Value);
        // Precision 0 rounds both sides to whole numbers, so a small step error in the slider does
        // not fail the test.
        Assert.Equal(50f, music.mySlider!.Value, 0);
        Assert.Equal(new[] { "extra" }, raised);

        game.Run(36f);
        // Both lists are sorted because the entries finish at different times; comparing whole
        // sequences also catches an event raised twice.
        Assert.Equal(manager.allApps.Select(a => a.appTag).OrderBy(t => t), raised.OrderBy(t => t));
        Assert.All(manager.allApps, a =>
        {
            Assert.False(a.downloadTime);
            Assert.Equal("downloading", SaveStore.GetString("appdownload" + a.appTag));
        });
        Assert.True(music.downloadComplete!.ActiveSelf && !music.mySlider.SceneObject.ActiveSelf && !music.downloadButton!.ActiveSelf);
    }

    [Fact]
    public void LoadingFinishesTheSavedDownloadsAgainAndOnlyThose()
    {
        SaveStore.SetString("appdownloadspooky", "downloading");
        SaveStore.SetString("appdownloadcmd", "done");
        int raised = 0;
        // The listener has to be in place before Load, which raises the event during the call,
        // without a game step.
        manager.App("spooky")!.downloadCompleteEvent.AddListener(() => raised++);
        manager.Load();
        var music = manager.App("spooky")!;
        Assert.Equal(1, raised);
        Assert.True(music.downloadComplete!.ActiveSelf && !music.downloadButton!.ActiveSelf);
        var cmd = manager.App("cmd")!;
        Assert.False(cmd.downloadComplete!.ActiveSelf);
        Assert.True(cmd.downloadButton!.ActiveSelf);
    }

    [Fact]
    public void ALinkLoadsItsPageForTenSecondsAndBackEndsOnTheStartPage()
    {
        var cheesecake = www.wwwPages.Single(p => p.Name == "cheesecakeweb");
        www.OpenPage(cheesecake);
        Assert.True(www.loadingPanelObj!.ActiveSelf);
        // Loading takes ten seconds: at 9.9 the page is still hidden and the slider nearly full,
        // at 10.1 the page shows and the panel is gone.
        game.Run(9.9f);
        Assert.False(cheesecake.ActiveSelf);
        Assert.InRange(www.loadingSlider!.Value, 95f, 100f);
        game.Run(0.2f);
        Assert.True(cheesecake.ActiveSelf);
        Assert.False(www.loadingPanelObj.ActiveSelf);

        // Going back hides the page at once but runs the loading panel again; the start page shows
        // as no entry of wwwPages being active.
        www.BackBtn();
        Assert.False(cheesecake.ActiveSelf);
        game.Run(10.2f);
        Assert.False(www.loadingPanelObj.ActiveSelf);
        Assert.DoesNotContain(www.wwwPages, p => p.ActiveSelf);

        // a page the browser does not hold loads for its full time and shows nothing
        www.OpenPage(new SceneObject("nowhere", game.Scene));
        game.Run(10.2f);
        Assert.False(www.loadingPanelObj.ActiveSelf);
        Assert.DoesNotContain(www.wwwPages, p => p.ActiveSelf);
    }
}
