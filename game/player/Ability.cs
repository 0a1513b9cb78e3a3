/*
 * currentSkill is the state that matters: UpgradeSkill raises it, Save and Load carry it through
 * the store, and updateskillevels replays it onto the level objects. Update shows the upgrade
 * button while the level is below 5 and GameManager has an unspent point.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One levelled ability (0 to 5), raised a level at a time by spending an unspent ability point.</summary>
public sealed class Ability : Component
{
    public const int MaxLevel = 5;

    public string abilityid = "";
    public List<SkillLevel> allSkillLevels = new();
    public int currentSkill;
    public SceneObject? upgradeButton;
    public bool isSpeedAbility;
    public FirstPersonController? fpsController;

    string SaveKey => "ability" + abilityid;

    protected override void Update()
    {
        var gm = GameManager.Instance;
        bool show = currentSkill <= MaxLevel - 1 && gm != null && gm.totalunusedabilitypoint > 0;
        // Compared first, so SetActive is called on a change and not every frame.
        if (upgradeButton != null && upgradeButton.ActiveSelf != show) upgradeButton.SetActive(show);
    }

    /// <summary>The upgrade button: spends one point for one level.</summary>
    public void UpgradeSkill()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.totalunusedabilitypoint < 1) return;
        gm.totalunusedabilitypoint--;
        currentSkill++;
        updateskillevels();
    }

    public void updateskillevels()
    {
        // Level 3 opens entries 0, 1 and 2; entries already open are simply set again, which lets
        // loading and upgrading share this method.
        for (int i = 0; i < currentSkill && i < allSkillLevels.Count; i++)
        {
            var level = allSkillLevels[i];
            if (level == null) continue;
            level.opened = true;
            level.openedObj?.SetActive(true);
        }
        // The controller reads the level from its own speedAbility, so currentSkill must be set
        // before this call.
        if (isSpeedAbility) fpsController?.RunSpeedUpgraded();
    }

    public void Save() => SaveStore.SetInt(SaveKey, currentSkill);

    public void Load()
    {
        currentSkill = SaveStore.GetInt(SaveKey, 0);
        updateskillevels();
    }
}
