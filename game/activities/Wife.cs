/*
 * Holds the wife's money and morale and carries them through the save store.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The wife: her earnings, morale and work.</summary>
public sealed class Wife : Component
{
    public float wifeMoney, wifeMorale;
    public bool working;

    public void Save()
    {
        SaveStore.SetFloat("wifemoney", wifeMoney);
        SaveStore.SetFloat("wifemorale", wifeMorale);
    }

    public void Load()
    {
        wifeMoney = SaveStore.GetFloat("wifemoney");
        wifeMorale = SaveStore.GetFloat("wifemorale");
        // Needs the morale loaded just above; exactly 30 is enough. Otherwise working keeps its
        // value.
        if (SaveStore.GetString("wifework") == "work" && wifeMorale >= 30f) working = true;
    }
}
