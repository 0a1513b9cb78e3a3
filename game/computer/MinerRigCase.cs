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
}
