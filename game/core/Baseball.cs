using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The swing of the held bat; the swing animation's event sets <see cref="attackOn"/>.</summary>
public sealed class Baseball : Component
{
    public Animator? baseballAnim;
    public bool attackOn;

    public void attackon() => attackOn = true;
}
