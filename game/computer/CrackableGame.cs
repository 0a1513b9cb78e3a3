using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A game of the cracking website, and an entry of the player's list of cracked games.</summary>
public sealed class CrackableGame : Component
{
    public string crackgameid = "";
    public bool cracked;
    public SceneObject? myCrackEntry;

    public void Load()
    {
        if (SaveStore.GetString("crack" + crackgameid) != "Cracked") return;
        cracked = true;
        var list = GameManager.Instance?.crackManager?.crackedGames;
        if (list != null && !list.Contains(this)) list.Add(this);
        myCrackEntry?.SetActive(true);
    }

    public bool MyCrackIsCracked()
    {
        if (SaveStore.GetString("crack" + crackgameid) != "Cracked") return false;
        cracked = true;
        return true;
    }
}
