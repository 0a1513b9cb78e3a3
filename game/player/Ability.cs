using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One levelled ability (energy, hunger, sleep, strength or speed), level 0 to 5.</summary>
public sealed class Ability : Component
{
    public string abilityid = "";
    public int currentSkill;
    public bool isSpeedAbility;

    public void Save() => SaveStore.SetInt("ability" + abilityid, currentSkill);

    public void Load() => currentSkill = SaveStore.GetInt("ability" + abilityid);
}
