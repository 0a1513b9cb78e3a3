using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>At start the desktop shows its start, lock and user screens; the account loader then decides.</summary>
public sealed class WelcomeHandler : Component
{
    public SceneObject? bootScreen, lockScreen, userScreen, welcomeScreen, blankImage;

    protected override void Start()
    {
        bootScreen?.SetActive(true);
        lockScreen?.SetActive(true);
        userScreen?.SetActive(true);
        blankImage?.SetActive(false);
        welcomeScreen?.SetActive(false);
    }
}
