using Quillmere.Engine;

namespace Quillmere.Game;

// The three game switches chosen in the main menu (family, character stats, saboteur) and the mining totals.
public sealed partial class GameManager
{
    /// <summary>Puts the three switch flags on their switch controls and shows or hides what they govern.</summary>
    public void UseGameSettings()
    {
        SetSwitch(familySwitch, familyBool);
        SetSwitch(characterStatsSwitch, characterStatsBool);
        SetSwitch(SabateurSwitch, sabateurBool);

        familyObj?.SetActive(familyBool);
        foreach (var stat in allCharacterStats) stat?.SetActive(characterStatsBool);
        bomberManObj?.SetActive(sabateurBool);
    }

    // position and look only: the control's own events would call back into the switches
    static void SetSwitch(OnOffSwitch? control, bool on) => control?.SetWithoutNotify(on);

    // reached from the switch controls' events in the scene
    public void Family(bool on)
    {
        familyBool = on;
        UseGameSettings();
    }

    public void CharacterStats(bool on)
    {
        characterStatsBool = on;
        UseGameSettings();
    }

    public void Saboteur(bool on)
    {
        sabateurBool = on;
        UseGameSettings();
    }

    /// <summary>Total hash rate: 50.25 per active card of a working rig, 75.25 per working BTC miner.</summary>
    public float GetAllMiningPower() => MiningSum(50.25f, 75.25f);

    /// <summary>The same sum as power draw: 3.54 per active card, 10.62 per working BTC miner.</summary>
    public float GetAllMiningElectiricCount() => MiningSum(3.54f, 10.62f);

    float MiningSum(float perCard, float perMiner)
    {
        var scene = SceneObject.Scene;
        float total = 0f;
        foreach (var rig in scene.FindObjectsOfType<MinerRigCase>())
            if (rig.rigIsWorking) total += perCard * rig.GetTotalGraphicCountNumber();
        foreach (var miner in scene.FindObjectsOfType<BtcMiner>())
            if (miner.minerisWorking) total += perMiner;
        return total;
    }
}
