using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The browser window's page: a bar with the back button, the start page with its links, two pages and the loading screen.</summary>
internal static class BrowserWindowBuilder
{
    public static WWW Build(Transform page)
    {
        // Added first because the back button and the link tiles below bind their handlers to this
        // instance.
        var www = page.SceneObject.AddComponent<WWW>();
        var bar = Ui.Panel(page, "AddressBar", new Vector2(0, 80), Vector2.Zero, Ui.TopCenter, AppUi.Row, 0f);
        bar.RectTransform.AnchorMin = new Vector2(0, 1);
        bar.RectTransform.AnchorMax = new Vector2(1, 1);
        // With the pivot on its top edge the bar hangs down from the page's top, so its 80 pixels
        // lie inside the page.
        bar.RectTransform.Pivot = new Vector2(0.5f, 1);
        bar.RectTransform.SizeDelta = new Vector2(0, 80);
        var back = Ui.Button(bar.Transform, "Back", Messages.Back, new Vector2(170, 60), new Vector2(14, 0), Ui.LeftMiddle, www.BackBtn, fontSize: 26f);
        back.RectTransform.Pivot = new Vector2(0, 0.5f);

        // The margin of 80 matches the bar's height; change the two together or the pages slide
        // under the bar or leave a gap.
        var view = Ui.Fill(page, "Pages", 0, 80, 0, 0).Transform;
        var start = Ui.Fill(view, "StartPage").Transform;
        Ui.Label(start, "Caption", Messages.BrowserStartPage, 40f, TextAnchor.MiddleCenter).RectTransform.Place(Ui.TopCenter, new Vector2(900, 70), new Vector2(0, -50));

        // the pages a link opens, found by their object names
        var cheesecake = Ui.Screen(view, "cheesecakeweb", new Color(0.98f, 0.93f, 0.82f));
        var cake = cheesecake.SceneObject.AddComponent<cheesecakeweb>();
        var dark = new Color(0.35f, 0.2f, 0.1f);
        Ui.Label(cheesecake.Transform, "Title", Messages.CheesecakeWeb, 56f, TextAnchor.MiddleCenter, dark).RectTransform.Place(Ui.TopCenter, new Vector2(900, 90), new Vector2(0, -40));
        AppUi.Picture(cheesecake.Transform, "Picture", "cheesecake_cafe", new Vector2(260, 200), new Vector2(0, 40));
        Ui.Label(cheesecake.Transform, "Welcome", Messages.CheesecakeWelcome, 32f, TextAnchor.MiddleCenter, dark).RectTransform.Place(Ui.Center, new Vector2(900, 90), new Vector2(0, -120));
        Ui.Button(cheesecake.Transform, "Back", Messages.Back, new Vector2(200, 60), new Vector2(-230, 40), Ui.BottomCenter, cake.Back, fontSize: 26f);
        Ui.Button(cheesecake.Transform, "Forward", Messages.BrowserForward, new Vector2(200, 60), new Vector2(0, 40), Ui.BottomCenter, cake.Forward, fontSize: 26f);
        Ui.Button(cheesecake.Transform, "SoundTest", Messages.BrowserSoundTest, new Vector2(200, 60), new Vector2(230, 40), Ui.BottomCenter, cake.SoundTest, fontSize: 26f);

        var news = Ui.Screen(view, "townnews", new Color(0.93f, 0.94f, 0.96f));
        var ink = new Color(0.12f, 0.14f, 0.2f);
        Ui.Label(news.Transform, "Title", Messages.TownNews, 56f, TextAnchor.MiddleCenter, ink).RectTransform.Place(Ui.TopCenter, new Vector2(900, 90), new Vector2(0, -40));
        AppUi.Picture(news.Transform, "Picture", "town_news_web", new Vector2(420, 220), new Vector2(0, 50));
        Ui.Label(news.Transform, "Story", Messages.TownNewsStory, 30f, TextAnchor.UpperCenter, ink).RectTransform.Place(Ui.Center, new Vector2(900, 160), new Vector2(0, -150));

        // A new page has to be added to this array, given a link tile, and deactivated like the
        // two here.
        www.wwwPages = new[] { cheesecake.SceneObject, news.SceneObject };
        // The tiles are 380 wide and centred at -230 and 230, so they cover -420 to -40 and 40 to
        // 420 with a gap of 80 between them.
        Link(start, www, cheesecake.SceneObject, Messages.CheesecakeWeb, "cheesecake_cafe", new Vector2(-230, 0));
        Link(start, www, news.SceneObject, Messages.TownNews, "town_news_web", new Vector2(230, 0));
        cheesecake.SceneObject.SetActive(false);
        news.SceneObject.SetActive(false);

        var loading = Ui.Screen(view, "LoadingPanel", new Color(0.93f, 0.94f, 0.96f));
        Ui.Label(loading.Transform, "Caption", Messages.Loading, 40f, TextAnchor.MiddleCenter, ink).RectTransform.Place(Ui.Center, new Vector2(600, 70), new Vector2(0, 60));
        // WWW gets the slider and the panel separately: one to show progress, the other to show or
        // hide the whole screen.
        www.loadingSlider = AppUi.Progress(loading.Transform, "LoadingSlider", new Vector2(600, 28), new Vector2(0, -20));
        www.loadingPanelObj = loading.SceneObject;
        loading.SceneObject.SetActive(false);
        return www;
    }

    static void Link(Transform start, WWW www, SceneObject page, Msg title, string picture, Vector2 position)
    {
        var tile = Ui.Panel(start, "Link " + page.Name, new Vector2(380, 300), position, null, AppUi.Row, 18f);
        var b = tile.SceneObject.AddComponent<Button>();
        b.TargetGraphic = tile;
        // Values above 1 brighten the dark tile under the pointer, where a plain white tint would
        // leave it as it is.
        b.HighlightedColor = new Color(1.25f, 1.25f, 1.25f);
        // The handler keeps the page object itself, so the link works although the page is
        // inactive when the tile is made.
        b.OnClick.AddListener(() => www.OpenPage(page));
        var pic = AppUi.Picture(tile.Transform, "Picture", picture, new Vector2(340, 190), new Vector2(0, 40));
        // Lets the pointer through to the tile, which carries the button.
        pic.RaycastTarget = false;
        Ui.Label(tile.Transform, "Title", title, 32f, TextAnchor.MiddleCenter).RectTransform.Place(Ui.BottomCenter, new Vector2(360, 60), new Vector2(0, 20), new Vector2(0.5f, 0));
    }
}
