using Quillmere.Engine;

namespace Quillmere.Game;

public static class Localization
{
    /// <summary>The stored names, index 0 to 10 as kept in "optionlanguageID".</summary>
    public static readonly string[] Languages =
    {
        "English", "French", "German", "Spanish", "Simplified Chinese", "Japanese",
        "Polish", "Portuguese", "Russian", "Turkish", "Korean",
    };

    /// <summary>
    /// Index of the stored "language" of the running game; an unknown value shows English rather than nothing, and
    /// so does a game whose store is not configured yet (the host before its first scene).
    /// </summary>
    public static int CurrentIndex
    {
        get
        {
            if (!SaveStore.IsConfigured) return 0;
            int i = Array.IndexOf(Languages, SaveStore.GetString("language", "English"));
            return i < 0 ? 0 : i;
        }
    }

    public static string Current => Languages[CurrentIndex];
}
