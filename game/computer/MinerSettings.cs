using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The mining panel of a rig case or a BTC miner; the component sits on the panel's own object.</summary>
public sealed class MinerSettings : Component
{
    /// <summary>The device the panel shows, or null.</summary>
    public Component? device;

    public bool PanelShown => SceneObject.ActiveSelf;

    /// <summary>Forgets the device and hides the panel.</summary>
    public void CloseMinerPanel()
    {
        device = null;
        SceneObject.SetActive(false);
    }
}
