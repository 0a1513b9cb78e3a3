/*
 * Starts a new game in the real main scene and checks that the references the builders should fill
 * are set, then that a notice and the tutorial work through them. GameStateSandbox prepares the
 * saved state and starts the scene; the game is disposed at the end of its using block, before the
 * sandbox.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The HUD, sounds, tutorial, offers and areas as the real game scene builds and wires them.</summary>
public sealed class HudMainSceneTests : IDisposable
{
    readonly GameStateSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_new_game_scene_has_its_hud_wired()
    {
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            Assert.NotNull(gm.moneyAddedUI);
            Assert.NotNull(gm.moneyTxt);
            Assert.NotNull(gm.iconShowerManager);
            // A missing positionResetEvent fails the test here as well, with a null reference
            // instead of a failed assertion.
            Assert.NotNull(gm.positionResetEvent!.cafe);
            Assert.NotNull(gm.positionResetEvent.home);
            // Guards against a helper that belongs to some scene other than the running one.
            Assert.Same(gm.tutorialHelper!.SceneObject.Scene, game.Scene);
            Assert.Equal("CompleteTutorialPanel", gm.completeTutorialPanel!.Name);
            Assert.False(gm.completeTutorialPanel.ActiveSelf);
            Assert.NotNull(gm.playerRay!.gameCanvas!.energyBar);
            Assert.NotNull(AudioManager.Instance);
            Assert.NotNull(BottomInfoManager.Instance);
            Assert.NotNull(MiddleInfoManager.Instance);
            Assert.NotNull(AdManagerZvk.Instance);

            // a refusal reaches the notice panel
            HeaderInfoManager.Instance!.OpenHeaderInfo(Messages.InsufficientBalance.Text, 2f);
            // Past the half second of scaling in, and well before the notice closes at 2.5 s.
            game.Run(0.6f);
            Assert.Equal(1f, HeaderInfoManager.Instance.headerObj!.LocalScale.X, 3);
            Assert.Equal(Messages.InsufficientBalance.Text, HeaderInfoManager.Instance.headerTxt!.Value);

            // the tutorial starts on its first panel
            Assert.Equal(0, gm.tutorialHelper.lastID);
            Assert.True(gm.tutorialHelper.allTutorialQuests[0]!.ActiveInHierarchy);
        }
    }
}
