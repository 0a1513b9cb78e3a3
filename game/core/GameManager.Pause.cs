using Quillmere.Engine;

namespace Quillmere.Game;

// Pausing and the panels the back button closes.
public sealed partial class GameManager
{
    /// <summary>The pause panel's resume button: time runs again and the player is freed unless seated.</summary>
    public void Resume()
    {
        gamePaused = false;
        GameTime.TimeScale = 1f;
        pauseGamePanel?.SetBool("open", false);
        settingsPanel?.SetActive(false);
        bool seated = (blackjackCameraParent?.ActiveSelf ?? false) || (sitStripClubCameraParent?.ActiveSelf ?? false);
        if (playerRay != null && !seated) playerRay.freezed = false;
    }

    /// <summary>Hides the start panel once its scale-out has ended.</summary>
    public void closestartgamepanel() => startGamePanel?.SetActive(false);
}
