using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The held mop.</summary>
public sealed class MopPrefab : Component { }
