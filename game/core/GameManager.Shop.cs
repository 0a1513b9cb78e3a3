namespace Quillmere.Game;

// The online shop, its delivery boxes and the case page of the desk computer.
public sealed partial class GameManager
{
    public ZamazorManager? zamazorManager;
    public SkinCasePanel? skinCasePanel;
    /// <summary>The template of the burst shown where a box is opened.</summary>
    public string boxSpawnParticle = "";
}
