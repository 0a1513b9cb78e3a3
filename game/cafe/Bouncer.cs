using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's bouncer, on duty while his object is active.</summary>
public sealed class Bouncer : Component
{
    public Transform? target;

    /// <summary>Goes after a runaway or a robber; the chase comes with the bouncer.</summary>
    public void SetTarget(Transform newTarget) => target = newTarget;
}
