/*
 * Holds ten item references in separate fields and offers them by number through a 1-based
 * indexer, which ResetAll also uses to empty them.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The ten places of a bag lying in the world; its save slot keeps them.</summary>
public sealed class Backpack : Component
{
    public ItemObject? item1, item2, item3, item4, item5, item6, item7, item8, item9, item10;

    /// <summary>Place 1 to 10.</summary>
    public ItemObject? this[int place]
    {
        // A place outside 1 to 10 reads as null, the same as an empty place, so callers cannot
        // tell the two apart.
        get => place switch
        {
            1 => item1, 2 => item2, 3 => item3, 4 => item4, 5 => item5,
            6 => item6, 7 => item7, 8 => item8, 9 => item9, 10 => item10,
            _ => null,
        };
        set
        {
            // There is no default case: writing to place 0 or 11 changes nothing and raises no
            // error.
            switch (place)
            {
                case 1: item1 = value; break;
                case 2: item2 = value; break;
                case 3: item3 = value; break;
                case 4: item4 = value; break;
                case 5: item5 = value; break;
                case 6: item6 = value; break;
                case 7: item7 = value; break;
                case 8: item8 = value; break;
                case 9: item9 = value; break;
                case 10: item10 = value; break;
            }
        }
    }

    public void ResetAll()
    {
        for (int i = 1; i <= 10; i++) this[i] = null;
    }
}
