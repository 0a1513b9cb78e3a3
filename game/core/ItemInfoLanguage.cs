using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The name a world object shows to the interaction ray, per language, put on its <see cref="ItemInfo"/> when the scene starts.</summary>
public sealed class ItemInfoLanguage : Component
{
    public ItemInfo? itemInfo;
    public string english = "", french = "", german = "", spanish = "", chinese = "", japanese = "",
        polish = "", portuguese = "", russian = "", turkish = "", korean = "";

    protected override void Start()
    {
        if (itemInfo == null) return;
        // an unknown stored language shows the English name, as every message does
        string text = Text(Localization.CurrentIndex);
        if (!string.IsNullOrEmpty(text)) itemInfo.showedItemInfo = text;
    }

    public string Text(int languageIndex) => languageIndex switch
    {
        1 => french, 2 => german, 3 => spanish, 4 => chinese, 5 => japanese,
        6 => polish, 7 => portuguese, 8 => russian, 9 => turkish, 10 => korean,
        _ => english,
    };

    /// <summary>Authoring: takes the object's <see cref="ItemInfo"/> and its current shown name as the English text.</summary>
    public void Reset()
    {
        itemInfo = GetComponent<ItemInfo>();
        if (itemInfo != null) english = itemInfo.showedItemInfo;
    }

    public void ResetButton() => Reset();
}
