using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>What the skills panel builder hands back for the managers to hold.</summary>
public sealed record SkillsPanelParts(
    SceneObject Root,
    Ability Energy, Ability Hunger, Ability Sleep, Ability Strength, Ability Speed,
    CharacterSkill[] Skills,
    Text PointsText, Text SoulText, SkillHoverTipPanel Tip)
{
    public Ability[] Abilities => new[] { Energy, Hunger, Sleep, Strength, Speed };
}
