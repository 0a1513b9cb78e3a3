/*
 * Checks how the cafe software turns a customer's request into a card, counts the open cards in
 * its badges and settles them. The tests that need a scene call Start, which begins a new game,
 * runs the main scene and gives the manager badge objects the test can read. GenerateNotification
 * links card and table, and the tests then approve the card, refuse it or take the customer away.
 * Time moves only through game.Step and game.Run, so state can be read before a frame has passed
 * and after it.
 */
using Quillmere.Engine;
using Quillmere.Game;
using Xunit;

namespace Quillmere.Tests.Game;

public sealed class CafeSoftTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so each case gets its own sandbox and
    /// Dispose ends it.
    /// </summary>
    readonly GameStateSandbox box = new();

    public void Dispose() => box.Dispose();

    (TestGame game, GameManager gm, CafeSoftManager soft) Start()
    {
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        var soft = gm.cafeSoftManager!;
        // The manager's badge fields are pointed at bare objects, so a test reads the counts
        // straight from them.
        soft.notificationIconObj1 = new SceneObject("Badge1", game.Scene);
        soft.notificationIconObj2 = new SceneObject("Badge2", game.Scene);
        soft.notificationNumber1Txt = new SceneObject("Count1", game.Scene).AddComponent<Quillmere.Engine.Text>();
        soft.notificationNumber2Txt = new SceneObject("Count2", game.Scene).AddComponent<Quillmere.Engine.Text>();
        return (game, gm, soft);
    }

    [Fact]
    public void OnlyTheVeryFirstRequestShowsTheHint()
    {
        var (game, gm, soft) = Start();
        // Ends the game when the method returns, which is before xUnit disposes the class and with
        // it the sandbox.
        using var _g = game;
        var header = HeaderInfoManager.Instance!;
        var table = gm.tableManager!.allTables[0];
        soft.GenerateNotification(table, "PC1", 1f, 0, "casual");
        Assert.Equal(Messages.CustomerSentRequest.English, header.shownText);
        Assert.Equal("completed", SaveStore.GetString(CafeSoftManager.FirstRequestKey));

        // Another text is put in the header first, so a hint shown again by the second request
        // would overwrite it and be noticed.
        header.OpenHeaderInfo("other", 2f);
        soft.GenerateNotification(gm.tableManager.allTables[1], "PC2", 1f, 0, "casual");
        Assert.Equal("other", header.shownText);
    }

    [Fact]
    public void TwoRequestsInOneFrameAreTwoCardsInCallOrder()
    {
        var (game, gm, soft) = Start();
        using var _g = game;
        var tables = gm.tableManager!.allTables;
        var a = soft.GenerateNotification(tables[0], "PC1", 0.5f, 0, "casual");
        var b = soft.GenerateNotification(tables[1], "PC2", 4f, 100, "extra");
        // No frame has run yet, so both cards must have been made and counted inside the calls
        // themselves.
        Assert.Equal(new[] { a.Transform, b.Transform }, soft.notificationParent!.Children);
        Assert.Equal("2", soft.notificationNumber1Txt!.Value);
        Assert.True(soft.notificationIconObj2!.ActiveSelf);
        Assert.Same(a, tables[0].myCustomerRequest);
        Assert.Same(tables[1], b.myTable);
        Assert.Equal(("30 Minute", "Please unlock it.", false), (a.timerTxt!.Value, a.descriptionTxt!.Value, a.isExtraTime));
        Assert.Equal(("Limitless", "Can you extend my time?", true, 100), (b.timerTxt!.Value, b.descriptionTxt!.Value, b.isExtraTime, b.extraTime));
    }

    /// <summary>
    /// Hours between the known steps have no text: 1.5 gives null, while 3.5 already reads
    /// Limitless, as 4 does above.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "30 Minute")]
    [InlineData(1f, "1 Hour")]
    [InlineData(2f, "2 Hour")]
    [InlineData(3f, "3 Hour")]
    [InlineData(3.5f, "Limitless")]
    [InlineData(1.5f, null)]
    public void ThePlayTimeTextFollowsTheExactHours(float hours, string? text)
    {
        Assert.Equal(text, CafeSoftManager.PlayTimeText(hours)?.English);
    }

    [Fact]
    public void AutoApproveUnlocksAtOnceAndTheBadgeFallsBackAMomentLater()
    {
        var (game, gm, soft) = Start();
        using var _g = game;
        // Must be set before the request is made, because the approval runs inside
        // GenerateNotification.
        gm.autoapprove = true;
        var table = gm.tableManager!.allTables[0];
        table.myCivil = new SceneObject("Civil", game.Scene).AddComponent<Civil>();

        soft.GenerateNotification(table, "PC1", 1f, 0, "casual");
        Assert.InRange(table.tableVirusCouht, 11, 99);              // the table's approval ran in this call
        Assert.True(table.IsInvoking(nameof(TableController.MonitorOpened)));
        Assert.Null(table.myCustomerRequest);
        Assert.Equal("1", soft.notificationNumber1Txt!.Value);      // still listed until the frame ends
        // One frame is not enough for the badge: it still reads 1 here and drops to 0 only within
        // the next quarter second.
        game.Step();
        Assert.Equal("1", soft.notificationNumber1Txt.Value);
        game.Run(0.25f);
        Assert.Equal("0", soft.notificationNumber1Txt.Value);
        Assert.False(soft.notificationIconObj1!.ActiveSelf);
    }

    [Fact]
    public void ATableWhoseCustomerLeftDropsItsCardAndAnExtensionAddsTime()
    {
        var (game, gm, soft) = Start();
        using var _g = game;
        var table = gm.tableManager!.allTables[0];
        var civil = new SceneObject("Civil", game.Scene).AddComponent<Civil>();
        civil.sitTimer = 30f;
        civil.maxSitTimer = 60f;
        table.myCivil = civil;

        // The 25 extra is added to both timers: 30 + 25 = 55 left and 60 + 25 = 85 at most.
        soft.GenerateNotification(table, "PC1", 1f, 25, "extra").Approved();
        Assert.Equal((55f, 85f), (civil.sitTimer, civil.maxSitTimer));

        var refused = soft.GenerateNotification(table, "PC1", 1f, 25, "extra");
        refused.Refuse();
        Assert.Equal((55f, 85f), (civil.sitTimer, civil.maxSitTimer));

        var card = soft.GenerateNotification(table, "PC1", 1f, 0, "casual");
        // The card is not told that the customer left; it finds the table empty on the next step.
        table.myCivil = null;
        game.Step();
        Assert.Null(table.myCustomerRequest);
        Assert.False(card.IsAlive);
        game.Run(0.25f);
        Assert.Equal("0", soft.notificationNumber1Txt!.Value);
    }
}
