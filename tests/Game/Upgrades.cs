using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The real scene's cafe upgrades, bought as the upgrade page's buttons buy them.</summary>
internal static class Upgrades
{
    /// <summary>Buys the upgrade with the money for it, so a test starts from a cafe that has it.</summary>
    public static void Buy(GameManager gm, params Func<MyCafe, UpgradeItem?>[] which)
    {
        foreach (var pick in which)
        {
            var upgrade = pick(gm.myCafe!)!;
            gm.money += upgrade.price;
            upgrade.Buy();
        }
    }
}
