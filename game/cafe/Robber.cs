using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The thief who steals table parts; sliding doors open for him.</summary>
public sealed class Robber : Component
{
}
