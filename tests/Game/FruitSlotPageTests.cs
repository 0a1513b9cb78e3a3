using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The fruit slot's page as the window shows it, and the machine in the cafe of the real game scene.</summary>
public sealed class FruitSlotPageTests
{
    static bool Inside(RectF outer, RectF r) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.Right <= outer.Right + 0.5f && r.Bottom <= outer.Bottom + 0.5f;

    static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void OpeningHandsThePageThePointerAndClosingGivesItBack()
    {
        using var g = new FruitSlotGame();
        var s = g.Slot;
        g.Player.freezed = false;
        g.Game.Step();
        Assert.False(Screen.CursorVisible);
        Assert.False(s.fruitSlotPage!.ActiveInHierarchy);
        s.OpenPage();
        g.Game.Step();
        Assert.True(s.fruitSlotPage.ActiveInHierarchy);
        Assert.True(g.Player.freezed);
        Assert.True(Screen.CursorVisible);

        // the page's buttons reach the machine
        var spin = s.spinButton!;
        spin.OnClick.Invoke();
        Assert.True(s.gamestart);
        s.ClosePage();
        g.Game.Step();
        Assert.False(s.fruitSlotPage.ActiveInHierarchy);
        Assert.False(g.Player.freezed);
        Assert.False(Screen.CursorVisible);

        // a player held by something else when the page opened stays held after it
        g.Player.freezed = true;
        s.OpenPage();
        s.ClosePage();
        Assert.True(g.Player.freezed);
        // the spin goes on with the page hidden
        g.RunToIdle();
    }

    [Fact]
    public void SoundsPlayOnTheMachinesSourceOnlyWhileThePageIsShown()
    {
        using var process = new TestProcess();
        using var rec = new SoundRecorder();
        using var g = new FruitSlotGame();
        var s = g.Slot;
        s.FillAllSlots();
        g.Game.Run(0.7f);
        Assert.Empty(rec.Played);
        g.RunToIdle();

        s.OpenPage();
        s.UpBet();
        s.FillAllSlots();
        g.Game.Run(0.7f);
        Assert.Contains(rec.Played, p => p.clip == "buttonClick" && p.volume == 0.5f);
        Assert.Contains(rec.Played, p => s.spinSounds.Any(c => c.Name == p.clip) && p.volume == 0.5f);
        Assert.Equal(24, rec.Played.Count(p => s.lineSoundEffects.Any(c => c.Name == p.clip) && p.volume == 0.1f));
        Assert.All(rec.Played, p => Assert.Same(s.computerSource, p.source));
    }

    [Fact]
    public void TheBoardAndControlsLieInsideTheWindowWithoutCoveringEachOther()
    {
        using var g = new FruitSlotGame();
        var s = g.Slot;
        s.OpenPage();
        s.FillAllSlots();
        g.Game.Run(0.7f);
        var canvas = s.fruitSlotPage!.GetComponent<Canvas>()!;
        var draw = canvas.BuildDrawList();
        var screen = new RectF(0, 0, 1920, 1080);
        var window = RectTransform.Of(s.fruitSlotPage.Transform.Find("FruitSlotPage")!.Find("Window")!.SceneObject).ScreenRect;
        Assert.True(Inside(screen, window));

        var cells = s.allFruitSides.Select(c => RectTransform.Of(c.SceneObject).ScreenRect).ToList();
        Assert.All(cells, r => Assert.True(Inside(window, r), r.ToString()));
        for (int i = 0; i < cells.Count; i++)
            for (int j = i + 1; j < cells.Count; j++) Assert.False(Overlap(cells[i], cells[j]));

        RectF R(SceneObject o) => RectTransform.Of(o).ScreenRect;
        var blocks = new[]
        {
            R(s.fruitMainSide1!.Transform.Parent!.SceneObject), R(s.appleRightSide!.Transform.Parent!.Parent!.SceneObject),
            R(s.spinButton!.SceneObject), R(s.buyFreeSPin!.SceneObject), R(s.autoSpin!.SceneObject),
            R(s.betTxT!.Transform.Parent!.Parent!.SceneObject), R(s.autospincountxt!.Transform.Parent!.Parent!.SceneObject),
            R(s.moneyTxt!.SceneObject),
        };
        Assert.All(blocks, r => Assert.True(Inside(window, r), r.ToString()));
        for (int i = 0; i < blocks.Length; i++)
            for (int j = i + 1; j < blocks.Length; j++) Assert.False(Overlap(blocks[i], blocks[j]), $"{i} and {j}");
        Assert.All(s.allRightSides, c => Assert.True(Inside(blocks[1], R(c.SceneObject))));

        // every tile shows its symbol's name, and the page shows the money and the bet
        var texts = draw.Commands.Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text).ToList();
        foreach (var cell in s.allFruitSides)
        {
            Assert.NotNull(cell.fruitImage!.Sprite);
            Assert.NotEqual("", cell.nameTxt!.Value);
        }
        Assert.Contains(Messages.FruitApple.English, texts);
        Assert.Contains("$980.0", texts);
        Assert.Contains("20", texts);
        Assert.Contains(Messages.FruitSlotSpin.English, texts);
    }

    [Fact]
    public void TheCafeHasTheMachineWithItsInteractionAndPage()
    {
        using var box = new GameStateSandbox();
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;
        var slots = game.Scene.FindObjectsOfType<FruitSlot>(includeInactive: true);
        var slot = Assert.Single(slots);
        var info = slot.SceneObject.GetComponent<ItemInfo>()!;
        Assert.Equal(FruitSlotBuilder.ItemTag, info.itemTag);
        Assert.Equal(Messages.FruitSlotMachineName.English, info.showedItemInfo);
        Assert.NotNull(slot.SceneObject.GetComponent<BoxCollider>());
        // inside the cafe, clear of its walls
        var p = slot.Transform.Position;
        Assert.InRange(p.X, -CafeBuilder.Width / 2f + 0.6f, CafeBuilder.Width / 2f - 0.6f);
        Assert.InRange(p.Z, 0.5f, CafeBuilder.Depth - 0.4f);

        // the start panel closed, the player opens the machine and plays it with the pointer
        gm.startGamePanel!.GetComponentInChildren<Button>()!.OnClick.Invoke();
        game.Step();
        gm.money = 500f;
        slot.OpenPage();
        game.Step();
        Assert.True(gm.playerRay!.freezed);
        Assert.True(Screen.CursorVisible);
        Assert.Equal("$500.0", slot.moneyTxt!.Value);
        Assert.True(UiDriver.Click(slot.spinButton!));
        Assert.Equal(480f, gm.money);
        Assert.True(slot.gamestart);

        // the back button pauses over the page; resuming leaves the player at the page
        game.Press("ESC");
        Assert.True(gm.gamePaused);
        Assert.True(slot.fruitSlotPage!.ActiveInHierarchy);
        gm.Resume();
        game.Run(1f);
        Assert.True(UiDriver.Click(slot.fruitSlotPage.Transform.Find("FruitSlotPage")!.Find("Window")!.Find("Close")!.SceneObject));
        Assert.False(slot.fruitSlotPage.ActiveInHierarchy);
        Assert.False(gm.playerRay.freezed);
    }
}
