/*
 * Drives the slot machine through its desktop window and checks what a player sees and hears:
 * nested and separate rectangles, drawn texts, recorded sounds, and what the close and back
 * buttons stop. Four tests build the small FruitSlotGame scene, while the back-button test loads
 * the main scene from a sandboxed new game. The window starts closed, so a test opens it first and
 * then runs some game time before it reads positions or active flags. A spin belongs to the
 * machine and not to the window, so it can run in either state.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The fruit slot's page as the window shows it, and the machine in the cafe of the real game scene.</summary>
public sealed class FruitSlotPageTests
{
    /// <summary>
    /// Each edge may stick out by up to half a unit: with an outer left edge at 0, an inner one at
    /// -0.4 passes and one at -0.6 fails.
    /// </summary>
    static bool Inside(RectF outer, RectF r) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.Right <= outer.Right + 0.5f && r.Bottom <= outer.Bottom + 0.5f;

    /// <summary>
    /// The comparisons are strict, so neighbours that only touch do not overlap: a right edge at 50
    /// against a left edge at 50 gives false.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void TheWindowShowsThePageAndItsCloseButtonStopsAutoSpinWhileTheSpinGoesOn()
    {
        using var g = new FruitSlotGame();
        var s = g.Slot;
        var window = s.fruitSlotPage!.GetComponent<PanelStats>()!;
        Assert.Equal(FruitSlotBuilder.PanelName, window.panelName);
        Assert.False(s.fruitSlotPage.ActiveInHierarchy);
        g.OpenWindow();
        g.Game.Step();
        Assert.True(s.fruitSlotPage.ActiveInHierarchy);

        // the page's buttons reach the machine
        s.autoSpin!.OnClick.Invoke();
        // One press both sets the auto-spin flag and starts the first spin at once.
        Assert.True(s.autospin && s.gamestart);
        window.closeButton!.OnClick.Invoke();
        // Half a second is enough for the page to go inactive and far too short for a spin to end,
        // so gamestart below must still be true.
        g.Game.Run(0.5f);
        Assert.False(s.fruitSlotPage.ActiveInHierarchy);
        Assert.False(s.autospin);
        // the machine lives beside the windows: the spin goes on with the window closed
        Assert.True(s.gamestart);
        g.RunToIdle();
    }

    [Fact]
    public void SoundsPlayOnTheMachinesSourceOnlyWhileThePageIsShown()
    {
        // Disposal runs in reverse order: the game goes first, then the recorder, then the
        // process.
        using var process = new TestProcess();
        using var rec = new SoundRecorder();
        using var g = new FruitSlotGame();
        var s = g.Slot;
        s.FillAllSlots();
        // By 0.7 s all columns are filled and the count has not come yet, so the fill sounds would
        // have been recorded by now.
        g.Game.Run(0.7f);
        Assert.Empty(rec.Played);
        // UpBet is ignored during a spin, so the silent one has to end before the second half
        // begins.
        g.RunToIdle();

        g.OpenWindow();
        s.UpBet();
        s.FillAllSlots();
        g.Game.Run(0.7f);
        Assert.Contains(rec.Played, p => p.clip == "buttonClick" && p.volume == 0.5f);
        Assert.Contains(rec.Played, p => s.spinSounds.Any(c => c.Name == p.clip) && p.volume == 0.5f);
        // One sound per cell, 6 columns of 4. The list is not cleared after the first spin, so the
        // exact count also shows that no such sound came from the closed window.
        Assert.Equal(24, rec.Played.Count(p => s.lineSoundEffects.Any(c => c.Name == p.clip) && p.volume == 0.1f));
        Assert.All(rec.Played, p => Assert.Same(s.computerSource, p.source));
    }

    [Fact]
    public void TheBoardAndControlsLieInsideTheWindowWithoutCoveringEachOther()
    {
        using var g = new FruitSlotGame();
        var s = g.Slot;
        g.OpenWindow();
        // A spin puts a symbol in every cell, which the sprite and name checks at the end rely on.
        s.FillAllSlots();
        g.Game.Run(0.7f);
        var canvas = s.fruitSlotPage!.GetComponentInParent<Canvas>()!;
        var draw = canvas.BuildDrawList();
        var screen = new RectF(0, 0, canvas.PixelSize.X, canvas.PixelSize.Y);
        var window = RectTransform.Of(s.fruitSlotPage.Transform.Find("Content")!.SceneObject).ScreenRect;
        Assert.True(Inside(screen, window));

        var cells = s.allFruitSides.Select(c => RectTransform.Of(c.SceneObject).ScreenRect).ToList();
        Assert.All(cells, r => Assert.True(Inside(window, r), r.ToString()));
        // Starting j after i compares each pair once and no cell with itself: 276 pairs for 24
        // cells.
        for (int i = 0; i < cells.Count; i++)
            for (int j = i + 1; j < cells.Count; j++) Assert.False(Overlap(cells[i], cells[j]));

        RectF R(SceneObject o) => RectTransform.Of(o).ScreenRect;
        // Where a control sits in a group, the climb through its parents reaches the block that
        // encloses it. The order matters: blocks[1], the group around the side counters, is used
        // again below, and the failure message gives positions in this array.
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
        // The starting 1000 less the default bet of 20, shown with one decimal.
        Assert.Contains("$980.0", texts);
        Assert.Contains("20", texts);
        Assert.Contains(Messages.FruitSlotSpin.English, texts);
    }

    [Fact]
    public void TheDesktopHasTheMachinesAppAndTheBackButtonClosesItsWindow()
    {
        using var box = new GameStateSandbox();
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        // The game comes out of a tuple, so this extra variable is what disposes it, before the
        // sandbox it was started in.
        using var _g = game;
        var slot = Assert.Single(game.Scene.FindObjectsOfType<FruitSlot>(includeInactive: true));
        var computer = gm.computer!;
        // an app of the desktop: its window, its icon and its menu entry; no cabinet in the cafe
        Assert.Same(computer.FindPanel(FruitSlotBuilder.PanelName)!.SceneObject, slot.fruitSlotPage);
        Assert.NotNull(computer.mainPanel!.Transform.Find("DesktopIcons")!.Find(FruitSlotBuilder.PanelName + "Icon"));
        Assert.DoesNotContain(game.Scene.FindObjectsOfType<ItemInfo>(includeInactive: true), i => i.itemTag == "fruitslot");

        // at the desktop with the window in front, the back button closes it; the next one pauses
        gm.startGamePanel!.GetComponentInChildren<Button>()!.OnClick.Invoke();
        // Control of the computer is set directly, so the player need not walk to the desk first.
        computer.playerComputer!.pcIsControlled = true;
        computer.mainPanel.SetActive(true);
        computer.OpenPanel(FruitSlotBuilder.PanelName);
        // Auto-spin is switched on so that the back button has something to stop.
        slot.AutoSpin();
        game.Run(0.5f);
        game.Press("ESC");
        // The first press is used up by the window: it ends auto-spin at once and leaves the game
        // unpaused.
        Assert.False(gm.gamePaused);
        Assert.False(slot.autospin);
        game.Run(0.5f);
        Assert.False(slot.fruitSlotPage!.ActiveInHierarchy);
        game.Press("ESC");
        Assert.True(gm.gamePaused);
    }

    [Fact]
    public void The_page_scrolls_while_the_window_is_small_and_fits_it_without_bars_when_maximized()
    {
        using var g = new FruitSlotGame();
        g.OpenWindow();
        g.Game.Run(0.4f);
        var window = g.Slot.fruitSlotPage!;
        var small = window.GetComponent<SmallPanelController>()!;
        var page = small.myAllContent!;
        // Kept to compare with the size after the window has been maximized and restored.
        var size = page.Size;
        g.Game.Step();
        Assert.True(small.panelIsSmall && small.myScrollRect!.Enabled && small.verticalScroll!.ActiveSelf);

        // The same method toggles both ways; the second call below restores the small window.
        window.GetComponent<Panel>()!.MaximixeAndMinimizeButton();
        g.Game.Run(0.8f);
        Assert.True(small.panelIsMaximized);
        // The negated "or" demands that the scroll view and both bars are all off.
        Assert.False(small.myScrollRect.Enabled || small.verticalScroll.ActiveSelf || small.horizontalScroll!.ActiveSelf);
        var viewport = RectTransform.Of(small.myScrollRect.SceneObject).Size;
        // Maximized, the page fills the viewport less its margins: a viewport 800 wide with
        // margins of 10 would give a page 780 wide. The last argument compares to one decimal.
        Assert.Equal(viewport.X - small.left - small.right, page.Size.X, 1);
        Assert.Equal(viewport.Y - small.top - small.bottom, page.Size.Y, 1);

        window.GetComponent<Panel>()!.MaximixeAndMinimizeButton();
        g.Game.Run(1.1f);
        Assert.True(small.panelIsSmall && small.myScrollRect.Enabled && small.verticalScroll.ActiveSelf);
        // The comparison is exact, so a restore that left the page slightly larger or smaller
        // would fail.
        Assert.Equal(size, page.Size);
    }
}
