using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A bread; <see cref="toastCount"/> is the toaster place (1 or 2) it lies in, 0 when in none.</summary>
public sealed class Bread : Component
{
    public int toastCount;
}
