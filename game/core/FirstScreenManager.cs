using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A first screen that goes straight on to the game scene, without the loading screen.</summary>
public sealed class FirstScreenManager : Component
{
    public void LoadMainScene() => Runtime.LoadSceneAsync(GameScenes.MainScene);
}
