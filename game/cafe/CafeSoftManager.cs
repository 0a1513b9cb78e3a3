using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe software: turns a customer's wish into a request card.</summary>
public sealed class CafeSoftManager : Component
{
    /// <summary>A request card for a table; the cards come with the cafe software.</summary>
    public void GenerateNotification(TableController table, string pcName, float timer, int extraTime, string message) { }
}
