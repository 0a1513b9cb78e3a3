using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Blinks a material's emission every 0.5 s of game time (on every object sharing it).</summary>
public sealed class EmissionOpenClose : Component
{
    public Material? mat;
    public bool emissionOpen;
    public bool delay;

    protected override void Update()
    {
        if (delay) return;
        delay = true;
        if (emissionOpen)
        {
            mat?.DisableKeyword("_EMISSION");
            emissionOpen = false;
        }
        else
        {
            mat?.EnableKeyword("_EMISSION");
            emissionOpen = true;
        }
        Invoke(nameof(deleyopener), 0.5f);
    }

    public void deleyopener() => delay = false;
}
