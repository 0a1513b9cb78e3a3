using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The outdoor temperature and the cafe's climate.</summary>
public sealed class CafeTemperatureManager : Component
{
    public int outdoorTemperature = 25;
    public SceneObject? climatePanel;

    /// <summary>Shows the climate panel and holds the player until it closes; nothing without a panel. The unit's own settings come with the climate.</summary>
    public void OpenClimatePanel(AirConditioner airConditioner)
    {
        var panel = climatePanel ?? GameManager.Instance?.climateAdjustPanel;
        if (panel == null) return;
        panel.SetActive(true);
        var ray = GameManager.Instance?.playerRay;
        if (ray != null) ray.freezed = true;
    }

    /// <summary>Hides the climate panel and frees the player; the units' settings come with the air conditioners.</summary>
    public void CloseClimatePanel()
    {
        // one panel: the game manager's reference names it too
        (climatePanel ?? GameManager.Instance?.climateAdjustPanel)?.SetActive(false);
        var ray = GameManager.Instance?.playerRay;
        if (ray != null) ray.freezed = false;
    }

    public void ChangeTemp() => outdoorTemperature = GameRandom.IntInclusive(15, 34);

    public void ChangeTempCold() => outdoorTemperature = GameRandom.IntInclusive(10, 21);

    public TempatureRoom[] allTempRooms = Array.Empty<TempatureRoom>();

    /// <summary>The room nearest to a place, the first room when none is within 100.</summary>
    public TempatureRoom? GetNearestTempatureRoom(Transform target)
    {
        if (allTempRooms.Length == 0) return null;
        var best = allTempRooms[0];
        float bestDistance = 100f;
        foreach (var room in allTempRooms)
        {
            if (room == null) continue;
            float d = System.Numerics.Vector3.Distance(room.Transform.Position, target.Position);
            if (d < bestDistance) { bestDistance = d; best = room; }
        }
        return best;
    }
}
