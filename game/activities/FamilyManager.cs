using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Family life: the panels and the evening pay of the working wife and son.</summary>
public sealed class FamilyManager : Component
{
    public SceneObject? familyPanel, wifePanel, childPanel;
    public SceneObject? boyObj, babyObj;
    public Wife? wife;
    public Boy? boy;
    public bool workersChecked;

    public void Load()
    {
        if (SaveStore.GetString("boystatus") == "spawned") boyObj?.SetActive(true);
        if (SaveStore.GetString("babystatus") == "spawned") babyObj?.SetActive(true);
    }

    /// <summary>Pays the working wife and son once between two daily changes.</summary>
    public void CheckWorkers()
    {
        if (workersChecked) return;
        workersChecked = true;
        if (wife != null && wife.working) wife.wifeMoney += GameRandom.IntInclusive(50, 99);
        if (boy != null && boy.working) boy.boyMoney += GameRandom.IntInclusive(25, 49);
    }

    public void CheckWorkersDailyChanges() => workersChecked = false;
}
