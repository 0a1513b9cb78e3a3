using Quillmere.Engine;

namespace Quillmere.Game;

#pragma warning disable CS8981 // the page's name is the game's own spelling
/// <summary>A page of the browser with its own back, forward and sound-test buttons, which do nothing.</summary>
public sealed class cheesecakeweb : Component
#pragma warning restore CS8981
{
    public void Back() { }
    public void Forward() { }
    public void SoundTest() { }
}
