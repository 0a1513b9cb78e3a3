using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// One cell of the fruit slot board: the symbol's picture, its tag (empty when the cell is empty) and the win
/// highlight. The host draws no sprite art, so the cell also paints its tile and mark from the picture's look.
/// </summary>
public sealed class FruitSide : Component
{
    /// <summary>How a picture is painted: the tile colour, its name and an optional mark (else the name's first letter).</summary>
    public readonly record struct Look(Color Tile, Msg? Name, string? Mark, Color Ink);

    public Image? fruitImage;
    public string fruitTag = "";
    /// <summary>Its object is the animated win highlight.</summary>
    public Animator? bombAnimator;

    // the painted face; set by the scene
    public Text? markTxt, nameTxt;
    public IReadOnlyDictionary<string, Look>? looks;

    string? shownSprite;
    int shownLanguage = -1;

    protected override void LateUpdate() => Refresh();

    /// <summary>Paints the tile for the picture now set, when the picture or the language changed.</summary>
    public void Refresh()
    {
        if (fruitImage == null) return;
        int language = SaveStore.IsConfigured ? Localization.CurrentIndex : 0;
        if (shownSprite == fruitImage.Sprite && shownLanguage == language) return;
        shownSprite = fruitImage.Sprite;
        shownLanguage = language;
        Look look = default;
        bool known = shownSprite != null && looks != null && looks.TryGetValue(shownSprite, out look);
        fruitImage.Color = known ? look.Tile : new Color(1f, 1f, 1f, 0.06f);
        string name = known && look.Name != null ? look.Name[language] : "";
        if (markTxt != null)
        {
            markTxt.Value = known ? look.Mark ?? FirstLetter(name) : "";
            markTxt.Color = look.Ink;
        }
        if (nameTxt != null)
        {
            nameTxt.Value = name;
            nameTxt.Color = look.Ink;
        }
    }

    static string FirstLetter(string name) =>
        name.Length == 0 ? "" : char.IsSurrogate(name[0]) && name.Length > 1 ? name[..2] : name[..1].ToUpperInvariant();
}
