using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The held thermometer.</summary>
public sealed class Thermometer : Component { }
