using Quillmere.Engine;

namespace Quillmere.Game;

// The in-game hour: customers, crack orders, the player's needs, the family's evening pay and the second cafe.
public sealed partial class GameManager
{
    // the hourly loss of hunger, sleep and energy by the level (0 to 5) of each need's own ability
    static readonly int[] HungerLoss = { 4, 4, 3, 2, 2, 2 };
    static readonly int[] SleepLoss = { 3, 3, 3, 2, 2, 1 };
    static readonly int[] EnergyLoss = { 4, 3, 2, 1, 1, 1 };

    /// <summary>Bound to the sky's hour-passed event.</summary>
    public void OneHourPassed()
    {
        charactersleepTimer++;
        daycounterforgamemanager++;

        civilManager?.SendCustomer();
        CrackOrders(daycounterforgamemanager);
        Needs();

        if ((skyClock?.Hour ?? 0) >= 20) familyManager?.CheckWorkers();

        var canvas = playerRay?.gameCanvas;
        if (GameRandom.Value > 0.7f && canvas != null)
        {
            canvas.OpenStats();
            canvas.StartCoroutine(canvas.CloseStatsWithDelay(10f));
        }

        secondcafeManager?.CabinAddMoneyHours();
        Log.Info("ONE HOUR PASSED");
    }

    void CrackOrders(int hour)
    {
        if (crackManager == null) return;
        int open = crackManager.crackOrderList.Count + crackManager.approvedCrackOrderList.Count;
        if (open >= 10) return;
        int cracked = crackManager.crackedGames.Count;

        // the hour test first, the draw only when it passes, the count only when the draw passes
        bool hourTest = cracked >= 7 ? hour % 2 == 0 : hour % 3 == 0;
        if (!hourTest) return;
        float threshold = cracked >= 7 ? 0.2f : cracked >= 3 ? 0.3f : cracked == 2 ? 0.2f : 0.5f;
        if (!(GameRandom.Value > threshold)) return;
        int orders = cracked >= 5 ? GameRandom.IntInclusive(0, 9 - open) : cracked >= 3 ? 2 : 1;
        for (int i = 0; i < orders; i++) crackManager.SpawnCrackOrder();
    }

    void Needs()
    {
        if (playerRay == null) return;
        playerRay.statHunger -= HungerLoss[LevelIndex(hungerAbility)];
        playerRay.statSleep -= SleepLoss[LevelIndex(sleepAbility)];
        if (characterStatsBool) playerRay.statEnergy -= EnergyLoss[LevelIndex(energyAbility)];

        if (playerRay.statEnergy < 0f) playerRay.statEnergy = 0f;
        if (playerRay.statHunger < 0f) playerRay.statHunger = 0f;
        if (playerRay.statSleep < 0f) playerRay.statSleep = 0f;
    }

    static int LevelIndex(Ability? ability) => Math.Clamp(Level(ability), 0, 5);
}
