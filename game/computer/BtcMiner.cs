/*
 * Switches the miner on by setting its running flag, then enabling its sound and opening its
 * animator where those are assigned.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The stand-alone mining device.</summary>
public sealed class BtcMiner : Component
{
    public bool minerisWorking;
    public AudioSource? minerSound;
    public Animator? minerAnim;

    public void OpenMinerDevices()
    {
        minerisWorking = true;
        if (minerSound != null) minerSound.Enabled = true;
        minerAnim?.SetBool("open", true);
    }
}
