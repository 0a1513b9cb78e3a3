namespace Quillmere.Game;

// References to the desk computer's desktop and the owned-games list.
public sealed partial class GameManager
{
    public Computer? computer;
    public SteemGameList? steemGameList;
}
