namespace Quillmere.Game;

/// <summary>
/// The frames of the customers' screens, as image names: seven movies, the web pages, twenty-one games (game
/// number n plays <c>gamesImage</c> n) and the pages of ZornHub.
/// </summary>
public sealed class PcImagesManager : Quillmere.Engine.Component
{
    public const int MovieCount = 7, GameCount = 21;

    public string[] movieImage1 = [], movieImage2 = [], movieImage3 = [], movieImage4 = [], movieImage5 = [], movieImage6 = [], movieImage7 = [];
    public string[] webBrowserImage = [];
    public string[] gamesImage1 = [], gamesImage2 = [], gamesImage3 = [], gamesImage4 = [], gamesImage5 = [], gamesImage6 = [], gamesImage7 = [];
    public string[] gamesImage8 = [], gamesImage9 = [], gamesImage10 = [], gamesImage11 = [], gamesImage12 = [], gamesImage13 = [], gamesImage14 = [];
    public string[] gamesImage15 = [], gamesImage16 = [], gamesImage17 = [], gamesImage18 = [], gamesImage19 = [], gamesImage20 = [], gamesImage21 = [];
    public string[] zornHubImage = [];

    /// <summary>The frames of movie <paramref name="number"/> (1 to 7); none for another number.</summary>
    public string[] Movie(int number) => number switch
    {
        1 => movieImage1, 2 => movieImage2, 3 => movieImage3, 4 => movieImage4, 5 => movieImage5, 6 => movieImage6, 7 => movieImage7,
        _ => [],
    };

    /// <summary>The frames of game <paramref name="number"/> (1 to 21); a number outside that shows nothing.</summary>
    public string[] Game(int number) => number switch
    {
        1 => gamesImage1, 2 => gamesImage2, 3 => gamesImage3, 4 => gamesImage4, 5 => gamesImage5, 6 => gamesImage6, 7 => gamesImage7,
        8 => gamesImage8, 9 => gamesImage9, 10 => gamesImage10, 11 => gamesImage11, 12 => gamesImage12, 13 => gamesImage13, 14 => gamesImage14,
        15 => gamesImage15, 16 => gamesImage16, 17 => gamesImage17, 18 => gamesImage18, 19 => gamesImage19, 20 => gamesImage20, 21 => gamesImage21,
        _ => [],
    };
}
