using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Makes scene objects things the interaction ray names and dispatches on: the tag, the shown name with its
/// eleven languages, a switched-off outline and (for <see cref="Make"/>) the collider.
/// </summary>
internal static class Interactables
{
    static readonly Color OutlineGreen = new(0.2f, 1f, 0.3f);

    /// <summary>Makes <paramref name="o"/> something the ray names and dispatches on, with its name in every language.</summary>
    public static ItemInfo Make(SceneObject o, string tag, Msg name, Vector3? boxCenter = null, Vector3? boxSize = null)
    {
        var box = o.GetComponent<BoxCollider>() ?? o.AddComponent<BoxCollider>();
        if (boxSize is { } size) box.Size = size;
        if (boxCenter is { } center) box.Center = center;
        var info = o.AddComponent<ItemInfo>();
        info.itemTag = tag;
        info.showedItemInfo = Ui.Current(name);
        var language = o.AddComponent<ItemInfoLanguage>();
        language.itemInfo = info;
        (language.english, language.french, language.german, language.spanish, language.chinese, language.japanese,
            language.polish, language.portuguese, language.russian, language.turkish, language.korean) =
            (name.English, name.French, name.German, name.Spanish, name.SimplifiedChinese, name.Japanese,
                name.Polish, name.Portuguese, name.Russian, name.Turkish, name.Korean);
        var outline = o.AddComponent<Outline>();
        outline.OutlineColor = OutlineGreen;
        outline.Enabled = false;
        return info;
    }

    /// <summary>
    /// Makes <paramref name="o"/> a fitting the ray names (in English until the scene's language is applied) and
    /// dispatches on; its collider is its own.
    /// </summary>
    public static void Named(SceneObject o, string tag, Msg name)
    {
        var info = o.AddComponent<ItemInfo>();
        info.itemTag = tag;
        info.showedItemInfo = name.English;
        Names(o, info, name);
        // highlighted while the ray is on it
        if (o.GetComponent<Outline>() == null) o.AddComponent<Outline>().Enabled = false;
    }

    /// <summary>The eleven names the ray shows on <paramref name="info"/>, picked by the language when the scene starts.</summary>
    public static void Names(SceneObject o, ItemInfo info, Msg name)
    {
        var names = o.AddComponent<ItemInfoLanguage>();
        names.itemInfo = info;
        names.english = name.English; names.french = name.French; names.german = name.German; names.spanish = name.Spanish;
        names.chinese = name.SimplifiedChinese; names.japanese = name.Japanese; names.polish = name.Polish;
        names.portuguese = name.Portuguese; names.russian = name.Russian; names.turkish = name.Turkish; names.korean = name.Korean;
    }
}
