/*
 * Keeps the son's money and morale in the save store and derives his working flag on load.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The son: his earnings, morale and work.</summary>
public sealed class Boy : Component
{
    public float boyMoney, boyMorale;
    public bool working;

    public void Save()
    {
        SaveStore.SetFloat("boymoney", boyMoney);
        SaveStore.SetFloat("boymorale", boyMorale);
    }

    public void Load()
    {
        boyMoney = SaveStore.GetFloat("boymoney");
        boyMorale = SaveStore.GetFloat("boymorale");
        // Stored work counts only from morale 30 up; 29.9 does not set it.
        if (SaveStore.GetString("boywork") == "work" && boyMorale >= 30f) working = true;
    }
}
