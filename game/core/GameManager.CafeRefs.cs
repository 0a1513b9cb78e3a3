namespace Quillmere.Game;

// References to the cafe software, the desk computer's desktop and the owned-games list.
public sealed partial class GameManager
{
    public CafeSoftManager? cafeSoftManager;
    public Computer? computer;
    public SteemGameList? steemGameList;
}
