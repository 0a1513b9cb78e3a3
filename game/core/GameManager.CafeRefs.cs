namespace Quillmere.Game;

// The games the cafe owns and the frames its customers' screens show.
public sealed partial class GameManager
{
    public SteemGameList? steemGameList;
    public PcImagesManager? pcImagesManager;
}
