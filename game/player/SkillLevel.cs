using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One level marker of an ability; its object shows once the level is reached.</summary>
public sealed class SkillLevel : Component
{
    public bool opened;
    public SceneObject? openedObj;
}
