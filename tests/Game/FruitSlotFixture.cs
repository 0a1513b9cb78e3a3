using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// The fruit slot machine as the desk computer's desktop builds it, with a game manager holding the money and a
/// player, in a small scene. Boards are written as 24 letters, row by row (A apple, B banana, G grape, L lemon, P peach,
/// S strawberry, W watermelon, C candy, X bomb, . empty); cascades can be scripted between a fill and its count.
/// </summary>
internal sealed class FruitSlotGame : IDisposable
{
    public readonly TestGame Game;
    public FruitSlot Slot = null!;
    public GameManager Manager = null!;
    public PlayerRay Player = null!;
    public DesktopBuilder.Parts Desktop = null!;

    public FruitSlotGame(float money = 1000f, int seed = 7)
    {
        Game = new TestGame(scene =>
        {
            Manager = new SceneObject("GameManager", scene).AddComponent<GameManager>();
            Player = new SceneObject("Player", scene).AddComponent<PlayerRay>();
            Manager.playerRay = Player;
            var room = new SceneObject("Room", scene).Transform;
            var pc = DeskComputerBuilder.Create(room, Vector3.Zero);
            Desktop = DesktopBuilder.Build(pc.computerCursorTriggerDetector!.GetComponent<Canvas>()!, pc);
            Manager.computer = Desktop.Computer;
            Slot = FruitSlotBuilder.Create(Desktop);
        }, seed);
        // round pay factors, so a table's wins read at a glance: 1.5, 3, 3, 4, 6, 8, 10, 12 bets
        (Slot.appleMoneyCount, Slot.bananaMoneyCount, Slot.lemonMoneyCount, Slot.candyMoneyCount) = (1.5f, 3f, 3f, 4f);
        (Slot.grapeMoneyCount, Slot.peachMoneyCount, Slot.strawberryMoneyCount, Slot.watermelonMoneyCount) = (6f, 8f, 10f, 12f);
        Game.Step();
        // after the first frame, which may have granted the first-run bonus
        Manager.money = money;
    }

    /// <summary>The machine's window open on a desktop that is on.</summary>
    public void OpenWindow()
    {
        Desktop.Computer.mainPanel!.SetActive(true);
        Desktop.Computer.OpenPanel(FruitSlotBuilder.PanelName);
    }

    static readonly Dictionary<char, string> Tags = new()
    {
        ['A'] = FruitSlot.Apple, ['B'] = FruitSlot.Banana, ['G'] = FruitSlot.Grape, ['L'] = FruitSlot.Lemon,
        ['P'] = FruitSlot.Peach, ['S'] = FruitSlot.Strawberry, ['W'] = FruitSlot.Watermelon, ['C'] = FruitSlot.Candy,
        ['X'] = FruitSlot.Bomb, ['.'] = "",
    };

    /// <summary>A board with no winner at all: three or fewer of each fruit, no candy.</summary>
    public const string NoWin = "ABGLPS WABGLP SWABGL PSWXXX";

    public void SetBoard(string board)
    {
        var letters = board.Replace(" ", "");
        Assert.Equal(Slot.allFruitSides.Length, letters.Length);
        for (int i = 0; i < letters.Length; i++)
        {
            var cell = Slot.allFruitSides[i];
            cell.fruitTag = Tags[letters[i]];
            cell.fruitImage!.Sprite = letters[i] == '.' ? Slot.emptySprite : "fruit_" + (letters[i] == 'X' ? "bomb" : cell.fruitTag);
        }
    }

    public string Board() => string.Concat(Slot.allFruitSides.Select(c => Tags.First(t => t.Value == c.fruitTag).Key));

    /// <summary>Waits for the next fill to begin, lets it finish, then puts this board (and the sum of its multiplier bombs) in place before the count.</summary>
    public void NextCascade(string board, int? multiplier = null)
    {
        for (int i = 0; !Slot.IsInvoking(nameof(FruitSlot.CalculateAllCounts)); i++)
        {
            Assert.True(i < 1200, "no fill began");
            Game.Step();
        }
        Game.Run(0.9f);
        SetBoard(board);
        // the bombs the free-spin draw put on the board are replaced too
        if (multiplier is { } m) Slot.bombcurrentx = m;
        Game.Run(0.2f);
    }

    /// <summary>Runs until the machine is idle again.</summary>
    public void RunToIdle(float limit = 600f)
    {
        for (float t = 0; Slot.gamestart; t += TestGame.Delta)
        {
            Assert.True(t < limit, "the spin never ended");
            Game.Step();
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        Screen.CursorVisible = true;
    }
}
