using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The town's policeman.</summary>
public sealed class Policeman : Component
{
    public bool investigation;
    public bool searchReady;

    public void PoliceReset()
    {
        investigation = false;
        searchReady = false;
    }
}
