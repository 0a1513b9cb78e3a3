using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The outdoor temperature and the cafe's climate.</summary>
public sealed class CafeTemperatureManager : Component
{
    public int outdoorTemperature = 25;

    public void ChangeTemp() => outdoorTemperature = GameRandom.IntInclusive(15, 34);

    public void ChangeTempCold() => outdoorTemperature = GameRandom.IntInclusive(10, 21);
}
