using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A PC game the cafe can buy for its tables.</summary>
public sealed class Games : Component
{
    public int number;
    public bool gameBuyed;
    public SceneObject? ownedMarker;

    public void Load()
    {
        if (SaveStore.GetString("gamesowned" + number) != "owned") return;
        gameBuyed = true;
        ownedMarker?.SetActive(true);
    }
}
