using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A mining rig with up to six graphics-card places.</summary>
public sealed class MinerRigCase : Component
{
    public bool rigIsWorking;
    public float usedElectricCount;
    public List<SceneObject> graphicCards = new();

    public int GetTotalGraphicCountNumber()
    {
        int n = 0;
        foreach (var card in graphicCards) if (card.Alive() && card.ActiveSelf) n++;
        return n;
    }

    /// <summary>Shows the first <paramref name="count"/> card places, in list order.</summary>
    public void Load(int count)
    {
        for (int i = 0; i < graphicCards.Count && i < count; i++)
            if (graphicCards[i].Alive()) graphicCards[i].SetActive(true);
    }

    /// <summary>Starts the rig with its shown cards; a rig without cards stays stopped.</summary>
    public void OpenGraphicCards()
    {
        usedElectricCount = 0f;
        foreach (var card in graphicCards)
        {
            if (!card.Alive() || !card.ActiveSelf) continue;
            rigIsWorking = true;
            usedElectricCount += 1f;
        }
    }
}
