using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The antivirus app.</summary>
public sealed class VirusScanner : Component
{
    public SceneObject? premiumButton, premiumBadge;

    public void OpenPremiumButton()
    {
        premiumButton?.SetActive(true);
        premiumBadge?.SetActive(false);
    }
}
