/*
 * Starts the main scene on a new game, where the screens begin on wallpaper 1. Picks a number
 * through save.wallpapers, then checks the stored number, the screens and the seven buttons. The
 * number is stored as given but shown held to 1 to 7, so 12 is saved as 12 and appears as 7.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The wallpaper picker in the real game scene, with the cafe's monitors and tables as they are built.</summary>
public sealed class WallpapersTests : IDisposable
{
    readonly GameStateSandbox box = new();

    public void Dispose() => box.Dispose();

    /// <summary>
    /// Numbers wallpapers from 1, like the choice; a canvas with none active gives 0.
    /// </summary>
    static int[] Shown(Scene scene) => scene.FindObjectsOfType<HelperCanvas>(includeInactive: true)
        .Select(h => Array.FindIndex(h.bgWallpapers, w => w.ActiveSelf) + 1).ToArray();

    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    [InlineData(0, 1)]
    [InlineData(12, 7)]
    public void AChoiceGoesOnEveryCustomerMonitorAndItsButtonCannotBePressedAgain(int chosen, int shown)
    {
        box.NewGame();
        var (game, _, save) = GameStateSandbox.StartMainScene();
        using var _g = game;
        var screens = Shown(game.Scene);
        Assert.True(screens.Length >= 4);
        Assert.All(screens, n => Assert.Equal(1, n));

        save.wallpapers!.ChangeWallpaper(chosen);
        Assert.Equal(chosen, SaveStore.GetInt("pcwallpapernum"));
        Assert.All(Shown(game.Scene), n => Assert.Equal(shown, n));
        var buttons = new[] { save.wallpapers.wallpaperBtn1, save.wallpapers.wallpaperBtn2, save.wallpapers.wallpaperBtn3,
            save.wallpapers.wallpaperBtn4, save.wallpapers.wallpaperBtn5, save.wallpapers.wallpaperBtn6, save.wallpapers.wallpaperBtn7 };
        // Buttons follow the unclamped number, so 0 and 12 leave all seven pressable.
        for (int i = 0; i < buttons.Length; i++)
            Assert.Equal(i + 1 != chosen, buttons[i]!.Interactable);
    }
}
