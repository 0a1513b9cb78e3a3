using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The second-hand shop's daily stock.</summary>
public sealed class SecondHandShopManager : Component
{
    public List<SceneObject> dailyItems = new();

    public void DailyResetItem()
    {
        foreach (var item in dailyItems) if (item.Alive()) item.SetActive(true);
    }
}
