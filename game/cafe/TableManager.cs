using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The registry of the cafe's tables. Customers are sent to a random free ready table through it, and every
/// 400 s the PC case of a random table may catch fire while the player is inside.
/// </summary>
public sealed class TableManager : Component
{
    public const float FireRollSeconds = 400f;

    public List<TableController> allTables = new();
    public List<TableController> readyTables = new();
    public float fireSpawnTimer;

    public void AddTable(TableController table)
    {
        if (!allTables.Contains(table)) allTables.Add(table);
    }

    public void DestroyTable(TableController table)
    {
        allTables.Remove(table);
        CheckBuildedTables();
    }

    /// <summary>Rebuilds the free ready tables, in registration order.</summary>
    public void CheckBuildedTables()
    {
        readyTables.Clear();
        foreach (var t in allTables)
            if (t.Alive() && t.pcReady && !t.used) readyTables.Add(t);
    }

    public TableController? GetRandomReadyTable()
    {
        CheckBuildedTables();
        if (readyTables.Count == 0) return null;
        return readyTables[GameRandom.IntExclusive(0, readyTables.Count)];
    }

    public void SpawnRandomFire()
    {
        if (allTables.Count == 0) return;
        var burnable = new List<FireableItem>();
        foreach (var t in allTables)
        {
            var fire = t.Alive() && t.pccase.Alive() ? t.pccase!.GetComponent<FireableItem>() : null;
            if (fire != null) burnable.Add(fire);
        }
        if (burnable.Count == 0) return;
        burnable[GameRandom.IntExclusive(0, burnable.Count)].SpawnFire();
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (fireSpawnTimer >= FireRollSeconds)
        {
            fireSpawnTimer = 0f;
            // a roll that finds the player outside is lost
            if (gm?.playerRay != null && gm.playerRay.playerIsInside && GameRandom.Value >= 0.5f) SpawnRandomFire();
        }
        else fireSpawnTimer += GameTime.DeltaTime;

        var tutorial = gm?.tutorialHelper;
        if (tutorial != null && allTables.Count > 0 && allTables[0].Alive() && allTables[0].pcReady && tutorial.lastID == 7)
            tutorial.OpenTutorialHelperPanel(8);
    }
}
