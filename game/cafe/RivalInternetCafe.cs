using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The rival cafe down the street with its fake customers.</summary>
public sealed class RivalInternetCafe : Component
{
    public List<SceneObject> fakeCustomers = new();

    public void SetFakeCustomers()
    {
        if (SaveStore.GetString("cafebomb") == "bombed") return;
        foreach (var c in fakeCustomers) c?.SetActive(false);
        int count = GameRandom.IntInclusive(0, Math.Max(0, fakeCustomers.Count - 1));
        var pool = new List<SceneObject>(fakeCustomers);
        for (int i = 0; i < count && pool.Count > 0; i++)
        {
            int pick = GameRandom.IntExclusive(0, pool.Count);
            pool[pick]?.SetActive(true);
            pool.RemoveAt(pick);
        }
    }
}
