using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The software-cracking business: orders and cracked games.</summary>
public sealed class CrackManager : Component
{
    public List<SceneObject> crackOrderList = new();
    public List<SceneObject> approvedCrackOrderList = new();
    public List<CrackableGame> crackedGames = new();
    public string[] siteAddresses = Array.Empty<string>();
    public string currentIP = "";

    /// <summary>Posts one order for a random cracked game; nothing with 10 open or no game cracked.</summary>
    public void SpawnCrackOrder()
    {
        if (crackOrderList.Count + approvedCrackOrderList.Count >= 10 || crackedGames.Count == 0) return;
        var game = GameRandom.Pick(crackedGames);
        var order = new SceneObject("Crack order " + game.crackgameid, Transform);
        crackOrderList.Add(order);
    }

    /// <summary>The cracking site's address of the day; the active games come with the site.</summary>
    public void UpdateIP()
    {
        if (siteAddresses.Length > 0) currentIP = GameRandom.Pick(siteAddresses);
    }
}
