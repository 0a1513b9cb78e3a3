/*
 * Builds the store page as an information line above a scrolling grid, with Entry called once for
 * each price. The length of Prices sets how many games exist, and a price's position gives the
 * game's number, which in turn picks its cover and title. Each entry carries a Games component
 * holding its number, price and owned mark, and its buy button calls that component's BuyGame. The
 * same components go into the store's list and back to the caller, in number order.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The game store's page: one entry per game (its cover, title, price and buy button); an owned game's entry shows
/// its owned mark over the button. Fills the store's full list and gives the entries to the save manager.
/// </summary>
internal static class GameStoreWindowBuilder
{
    public static readonly Vector2 EntrySize = new(260, 330);

    /// <summary>The store's prices, game 1 first.</summary>
    public static readonly float[] Prices = [25f, 40f, 30f, 55f, 35f, 60f, 45f, 20f, 50f, 65f, 30f, 40f, 75f, 55f, 45f, 35f, 20f, 50f, 60f, 40f, 90f];

    /// <summary>
    /// The name carries no leading zeros, so game 7 gives "game7_cover".
    /// </summary>
    public static string Cover(int number) => "game" + number.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_cover";

    public static Games[] Build(SteemGameList list, Transform page)
    {
        Ui.Label(page, "Info", Messages.StoreInfo, 30f, TextAnchor.MiddleLeft, Ui.Muted).RectTransform.Place(Ui.TopLeft, new Vector2(1380, 50), new Vector2(30, -10), new Vector2(0, 1));

        var (_, content) = AppUi.Scrolling(Ui.Fill(page, "Store", 20, 70, 20, 10), layout: o =>
        {
            var grid = o.AddComponent<GridLayoutGroup>();
            grid.CellSize = EntrySize;
            grid.Spacing = new Vector2(16, 16);
            // Five cells of 260 with four gaps of 16 make a row 1364 wide; changing the cell size
            // or the count changes the width the page must hold.
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 5;
        });

        var games = new Games[Prices.Length];
        for (int i = 0; i < games.Length; i++) games[i] = Entry(content, i + 1, Prices[i]);
        // Appends without clearing, so a second Build on the same list would add every game again.
        list.fullGamesList.AddRange(games);
        return games;
    }

    static Games Entry(Transform parent, int number, float price)
    {
        var face = Ui.Panel(parent, "Game " + number, EntrySize, Vector2.Zero, null, AppUi.Row, 16f);
        var t = face.Transform;
        var game = face.SceneObject.AddComponent<Games>();
        game.number = number;
        game.price = price;
        AppUi.Picture(t, "Cover", Cover(number), new Vector2(230, 150), new Vector2(0, -14), Ui.TopCenter, 12f).RaycastTarget = false;
        // Numbers start at 1 and titles at 0; a price added without a matching title makes this
        // index throw.
        var title = Ui.Label(t, "Title", Messages.StoreGameTitles[number - 1], 28f, TextAnchor.MiddleCenter, Ui.Ink);
        title.RectTransform.Place(Ui.TopCenter, new Vector2(240, 44), new Vector2(0, -170));
        var cost = AppUi.Plain(t, "Price", new Vector2(240, 40), Vector2.Zero, 30f, Ui.Accent, TextAnchor.MiddleCenter);
        cost.RectTransform.Place(Ui.TopCenter, new Vector2(240, 40), new Vector2(0, -214));
        // The invariant culture keeps a point as the decimal mark on every system, so 25 reads
        // "$25.0".
        cost.Value = "$" + price.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        var buy = Ui.Button(t, "BuyButton", Messages.StoreBuy, new Vector2(220, 62), new Vector2(0, 14), Ui.BottomCenter, game.BuyGame, primary: true, fontSize: 30f);
        buy.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        // the owned mark lies over the buy button and takes its clicks
        var owned = Ui.Panel(t, "Owned", new Vector2(230, 66), new Vector2(0, 12), Ui.BottomCenter, AppUi.Mark, 14f);
        Ui.Label(owned.Transform, "Label", Messages.StoreOwned, 30f, TextAnchor.MiddleCenter, new Color(0.05f, 0.12f, 0.07f));
        owned.SceneObject.SetActive(false);
        game.ownedObj = owned.SceneObject;
        return game;
    }
}
