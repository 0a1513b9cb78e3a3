namespace Quillmere.Game;

/// <summary>
/// One player-facing message in the eleven languages, in the order of the settings' language list.
/// An English-only message repeats its English text (see <see cref="EnglishOnly"/>).
/// </summary>
public sealed record Msg(
    string English, string French, string German, string Spanish, string SimplifiedChinese, string Japanese,
    string Polish, string Portuguese, string Russian, string Turkish, string Korean)
{
    public static Msg EnglishOnly(string text) => new(text, text, text, text, text, text, text, text, text, text, text) { IsEnglishOnly = true };

    public bool IsEnglishOnly { get; init; }

    public string this[int languageIndex] => languageIndex switch
    {
        1 => French, 2 => German, 3 => Spanish, 4 => SimplifiedChinese, 5 => Japanese,
        6 => Polish, 7 => Portuguese, 8 => Russian, 9 => Turkish, 10 => Korean,
        _ => English,
    };

    /// <summary>The text in the language the save store's "language" names now.</summary>
    public string Text => this[Localization.CurrentIndex];

    public override string ToString() => Text;
}
