using Quillmere.Engine;

namespace Quillmere.Game;

// The night's change, run by SaveManager.SleepingChanges before the save.
public sealed partial class GameManager
{
    public void DailyChanges()
    {
        // a count at the top of its range is a damaged value: it stays, it never wraps to a negative day
        if (day < int.MaxValue) day++;
        else Log.Error($"day count {day} cannot grow further; kept as it is");
        if (day % 3 == 0) billManager?.SpawnNewBill(Messages.ElectricityBillName.Text, ElectricityBillPrice(), 4);

        float premium = SaveStore.GetFloat("premiumday");
        if (premium >= 1f)
        {
            premium -= 1f;
            SaveStore.SetFloat("premiumday", premium);
            if (premium == 0f) mailManager?.SpawnMail(Messages.VirusScannerMailSender.Text, Messages.PremiumExpiredMail.Text);
        }
        else
        {
            virusScanner?.OpenPremiumButton();
        }

        // 08:00 of the clock's own day, without hour events for the skipped hours
        skyClock?.SetTime(8, 0);

        crackManager?.UpdateIP();
        secondHandShopManager?.DailyResetItem();
        rivalInternetCafe?.SetFakeCustomers();
        civilManager?.DailyChange();
        beggar?.DailyBeggar();
        policeman?.PoliceReset();
        cafeTemperatureManager?.ChangeTemp();

        int levels = Level(strenghtAbility) + Level(energyAbility) + Level(hungerAbility) + Level(sleepAbility) + Level(SpeedAbility());
        if (levels + totalunusedabilitypoint <= 24) totalunusedabilitypoint++;

        Invoke(nameof(opensaveanim), 1f);
        civilOptimizer?.OpenRandomFiveCivils();

        policemanTime = GameRandom.IntInclusive(17, 21);
        if (GameRandom.Value > 0.7f) policemanDay = true;

        ghost?.GhostDailyReset();
        familyManager?.CheckWorkersDailyChanges();
        hobo?.HoboDailyCheck();
    }

    static int Level(Ability? ability) => ability?.currentSkill ?? 0;

    // the fifth ability sits with the player's movement
    Ability? SpeedAbility() => playerRay?.fpsController?.speedAbility;

    float ElectricityBillPrice()
    {
        var scene = SceneObject.Scene;
        int tables = 0, machines = 0, miners = 0;
        float rigUnits = 0f;
        if (tableManager != null)
            foreach (var t in tableManager.allTables) if (t.Alive() && t.pcReady) tables++;
        if (arcadeManager != null)
            foreach (var a in arcadeManager.allMachines) if (a.Alive() && a.item != null && a.item.builded) machines++;
        foreach (var rig in scene.FindObjectsOfType<MinerRigCase>()) if (rig.rigIsWorking) rigUnits += rig.usedElectricCount;
        foreach (var miner in scene.FindObjectsOfType<BtcMiner>()) if (miner.minerisWorking) miners++;
        float m = 10.62f * miners;

        float k1 = GameRandom.FloatInclusive(8.65f, 9.75f);
        float k2 = GameRandom.FloatInclusive(3.65f, 5.75f);
        float k3 = GameRandom.FloatInclusive(1.2f, 1.6f);
        float k4 = GameRandom.FloatInclusive(1.2f, 1.6f);
        int d = GameRandom.IntInclusive(2, 6);
        return k1 * tables + k2 * machines + rigUnits * 3.54f * k3 + m * 3.54f * k4 + d;
    }

    /// <summary>The "saved" indicator, only for a night's save that reached the file; a failed one says so.</summary>
    public void opensaveanim()
    {
        if (SaveManager.Instance?.lastSaveWritten == true) saveAnim?.SetTrigger("saved");
        else HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.GameNotSaved.Text, 4f);
    }
}
