using BenchmarkDotNet.Attributes;
using Quillmere.Desktop;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>
/// The cafe's upgrades applied again in full, as each purchase and each load does: the game scene with every
/// upgrade of the page bought (the walls already gone, so this is the repeated apply, not the first).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class UpgradeBench
{
    const float Dt = 1f / 60f;
    string folder = "";
    MyCafe cafe = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.Open();
        Runtime.LoadFixture("UpgradeBench", MainSceneBuilder.Build);
        Runtime.Step(Dt);
        var save = SaveManager.Instance!;
        cafe = GameManager.Instance!.myCafe!;
        foreach (var upgrade in save.upgradeItem) upgrade.buyed = true;
        cafe.SomethingBuyed();
        Runtime.Step(Dt);
        if (cafe.upgradeWall1!.SceneObject.ActiveSelf || !cafe.hotDogCart!.ActiveSelf)
            throw new InvalidOperationException("every upgrade should be applied");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Close(folder);
    }

    /// <summary>Every row of the upgrades applied once more.</summary>
    [Benchmark]
    public void SomethingBuyedWithEveryRowBought() => cafe.SomethingBuyed();
}
