namespace Quillmere.Game;

// The games the cafe owns.
public sealed partial class GameManager
{
    public SteemGameList? steemGameList;
}
