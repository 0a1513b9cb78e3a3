using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>What the backpack builder made: the panel with its open flag, and the second-hand dealer's panel with its close button.</summary>
public sealed record BackpackParts(SceneObject Panel, Animator Anim, SellableItemPanel SellPanel, Button SellClose);
