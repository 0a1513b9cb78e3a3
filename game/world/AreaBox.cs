using System.Numerics;

namespace Quillmere.Game;

/// <summary>A trigger volume's place and size in the world.</summary>
public readonly record struct AreaBox(Vector3 Center, Vector3 Size);
