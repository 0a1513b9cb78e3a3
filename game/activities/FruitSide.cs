using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// One cell of the fruit slot board: the symbol's picture, its tag (empty when the cell is empty) and the win
/// highlight; under the picture it names the symbol, and a multiplier bomb shows its factor.
/// </summary>
public sealed class FruitSide : Component
{
    /// <summary>What a picture's tile says: the symbol's name and an optional mark (a multiplier's factor).</summary>
    public readonly record struct Look(Msg? Name, string? Mark);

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
        // an empty cell keeps a faint trace of its tile
        fruitImage.Color = known ? Color.white : new Color(1f, 1f, 1f, 0.06f);
        string name = known && look.Name != null ? look.Name[language] : "";
        if (markTxt != null) markTxt.Value = known ? look.Mark ?? "" : "";
        if (nameTxt != null)
        {
            nameTxt.Value = name;
            nameTxt.Transform.Parent?.SceneObject.SetActive(name != "");
        }
    }
}
