using System.Globalization;
using System.Text;
using EColor = Quillmere.Engine.Color;

namespace Quillmere.Desktop;

/// <summary>How a picture is laid out: a rounded tile (icons), a full-bleed area (wallpapers, photos, window art), or blank.</summary>
public enum PictureShape { Tile, Full, Blank }

/// <summary>
/// A picture made from an image's name: a background colour, a glyph of the icon font with the initials of the
/// name for when that font is missing, and its shape. The same name always gives the same picture.
/// </summary>
public readonly record struct Picture(EColor Back, EColor Ink, int Glyph, string Initials, PictureShape Shape)
{
    /// <summary>What is drawn on the picture: the glyph when the fonts have it, else the initials.</summary>
    public string Mark(Func<int, bool> covered) => Glyph != 0 && covered(Glyph) ? char.ConvertFromUtf32(Glyph) : Initials;
}

/// <summary>
/// The pictures of the image names the game uses (app icons, wallpapers, photos, window art, item icons), made in
/// code the first time a name is drawn and kept. A word of the name picks a glyph of the icon font (mail, music,
/// cart, terminal, bills, reviews, fire, coin …); the name's own hash picks the colour.
/// </summary>
public sealed class PictureBook
{
    readonly Dictionary<string, Picture> made = new(StringComparer.Ordinal);

    public int Count => made.Count;

    public Picture Get(string name)
    {
        if (!made.TryGetValue(name, out var p)) made[name] = p = Design(name);
        return p;
    }

    /// <summary>Every glyph a picture can show, for warming the glyph atlas.</summary>
    public static IEnumerable<int> Glyphs => Words.Select(w => w.glyph).Distinct();

    // words of image names and the icon font's glyph for each (codepoints of the font's own table)
    static readonly (string word, int glyph)[] Words =
    {
        ("mail", 0xE158), ("email", 0xE0BE), ("inbox", 0xE156), ("music", 0xE405), ("song", 0xE405), ("speaker", 0xE32D),
        ("cart", 0xE8CC), ("shop", 0xE8CC), ("store", 0xE8D1), ("zamazor", 0xE8CC), ("terminal", 0xEB8E), ("cmd", 0xEB8E),
        ("bill", 0xEF6E), ("bills", 0xEF6E), ("receipt", 0xEF6E), ("review", 0xE838), ("reviews", 0xE838), ("star", 0xE838),
        ("fire", 0xEF55), ("coin", 0xE263), ("crypto", 0xEBC5), ("btc", 0xEBC5), ("money", 0xE227), ("dollar", 0xE227),
        ("cash", 0xE227), ("antivirus", 0xE32A), ("virus", 0xE32A), ("scanner", 0xE32A), ("shield", 0xE9E0),
        ("browser", 0xE894), ("www", 0xE894), ("web", 0xE894), ("download", 0xF090), ("downloads", 0xF090),
        ("wallpaper", 0xE1BC), ("wallpapers", 0xE1BC), ("photo", 0xE410), ("photos", 0xE413), ("picture", 0xE3F4),
        ("pictures", 0xE3F4), ("image", 0xE3F4), ("account", 0xE853), ("user", 0xE7FD), ("lock", 0xE897),
        ("volume", 0xE050), ("sound", 0xE050), ("power", 0xE8AC), ("start", 0xE5C3), ("apps", 0xE5C3), ("slot", 0xEB40),
        ("casino", 0xEB40), ("fruitslot", 0xEB40), ("computer", 0xE30A), ("pc", 0xE30A), ("pccase", 0xE322),
        ("case", 0xE322), ("monitor", 0xE30C), ("keyboard", 0xE312), ("mouse", 0xE323), ("mousepad", 0xE323),
        ("chair", 0xEFED), ("tv", 0xE333), ("joystick", 0xEA28), ("joysticks", 0xEA28), ("gameconsole", 0xE338),
        ("console", 0xE338), ("game", 0xE338), ("games", 0xE021), ("vr", 0xE338), ("graphiccard", 0xE30D),
        ("miner", 0xE30D), ("rig", 0xE30D), ("antminer", 0xE30D), ("lamp", 0xE0F0), ("light", 0xE0F0),
        ("ceilinglamp", 0xE0F0), ("lightswitch", 0xE0F0), ("door", 0xEFFD), ("bed", 0xEFDF), ("toilet", 0xE63D),
        ("mop", 0xF0FF), ("spray", 0xF21D), ("thermometer", 0xF076), ("airconditioner", 0xEB3B), ("climate", 0xEB3B),
        ("extinguisher", 0xF1D8), ("baseballbat", 0xEA51), ("bat", 0xEA51), ("backpack", 0xF19C), ("food", 0xE57A),
        ("coffee", 0xEFEF), ("coffeejug", 0xEFEF), ("box", 0xE1A1), ("cd", 0xE019), ("disc", 0xE019), ("gear", 0xE8B8),
        ("settings", 0xE8B8), ("hookah", 0xEB4B), ("eye", 0xE8F4), ("boot", 0xE8AC), ("elevator", 0xF1A0),
        ("electriclever", 0xEA0B), ("electric", 0xEA0B), ("garage", 0xEFFD), ("button", 0xE837), ("skill", 0xEA0B),
        ("cursor", 0xE323), ("chat", 0xE0B7), ("bank", 0xE84F), ("cafe", 0xE541), ("table", 0xE30A), ("desk", 0xE30A),
        ("like", 0xE8DC), ("dislike", 0xE8DB), ("movie", 0xE02C), ("film", 0xE02C),
    };

    static readonly Dictionary<string, int> GlyphOf = Words.ToDictionary(w => w.word, w => w.glyph, StringComparer.Ordinal);

    // fruit and thumbs keep the colour one expects of them
    static readonly Dictionary<string, float> Hues = new(StringComparer.Ordinal)
    {
        ["apple"] = 355f, ["banana"] = 50f, ["grape"] = 280f, ["lemon"] = 68f, ["peach"] = 22f, ["strawberry"] = 335f,
        ["watermelon"] = 135f, ["candy"] = 190f, ["like"] = 135f, ["dislike"] = 355f,
    };

    // words that say what kind of image a name is, not what it shows
    static readonly HashSet<string> Generic = new(StringComparer.Ordinal) { "icon", "app", "canvas", "ui", "fruit", "sprite", "img" };

    /// <summary>The picture of one name: the same for the same name at every start of the game.</summary>
    public static Picture Design(string name)
    {
        var words = Words_(name);
        if (words.Count > 0 && words[^1] == "empty")
            return new Picture(new EColor(1f, 1f, 1f, 0.12f), EColor.clear, 0, "", PictureShape.Blank);

        uint h = Hash(name);
        int glyph = 0;
        foreach (var w in words) if (GlyphOf.TryGetValue(w, out glyph)) break;
        if (glyph == 0)
            foreach (var w in words)
            {
                string bare = new(w.Where(char.IsLetter).ToArray());
                if (GlyphOf.TryGetValue(bare, out glyph)) break;
            }

        float hue = (h % 3600u) / 10f;
        float sat = 0.5f + (h >> 12 & 3) * 0.08f;
        float val = 0.58f + (h >> 16 & 3) * 0.07f;
        foreach (var w in words)
        {
            string bare = new(w.Where(char.IsLetter).ToArray());
            if (Hues.TryGetValue(bare, out float fruitHue)) { hue = fruitHue; sat = 0.72f; val = 0.86f; break; }
            if (bare == "bomb") { sat = 0.25f; val = 0.3f + (h >> 16 & 3) * 0.04f; break; }
        }
        var back = FromHsv(hue, sat, val);
        float luminance = 0.2126f * back.r + 0.7152f * back.g + 0.0722f * back.b;
        var ink = luminance > 0.6f ? new EColor(0.08f, 0.08f, 0.1f) : new EColor(1f, 1f, 1f);
        bool full = words.Any(w => w is "wallpaper" or "wallpapers" or "photo" or "photos" or "art" or "bg" or "background" or "desktop");
        return new Picture(back, ink, glyph, Initials(words, name), full ? PictureShape.Full : PictureShape.Tile);
    }

    /// <summary>The name in lower-case words: split at '_', '-', spaces and lower-to-upper steps, generic words dropped.</summary>
    static List<string> Words_(string name)
    {
        var all = new List<string>();
        var cur = new StringBuilder();
        char prev = '\0';
        foreach (char c in name)
        {
            bool cut = c is '_' or '-' or ' ' or '.' || (char.IsUpper(c) && char.IsLower(prev));
            if (cut && cur.Length > 0) { all.Add(cur.ToString()); cur.Clear(); }
            if (char.IsLetterOrDigit(c)) cur.Append(char.ToLowerInvariant(c));
            prev = c;
        }
        if (cur.Length > 0) all.Add(cur.ToString());
        var kept = all.Where(w => !Generic.Contains(w)).ToList();
        return kept.Count > 0 ? kept : all;
    }

    /// <summary>The first letters of the first two words, and the digits of the name (a second wallpaper, a x5 bomb).</summary>
    static string Initials(List<string> words, string name)
    {
        var letters = words.Where(w => w.Any(char.IsLetter)).Take(2).Select(w => char.ToUpperInvariant(w.First(char.IsLetter))).ToArray();
        string digits = new(name.Where(char.IsAsciiDigit).Take(3).ToArray());
        string s = new string(letters) + digits;
        if (s.Length == 0) s = name.Length > 0 ? name[..1].ToUpperInvariant() : "?";
        return s.Length > 3 ? s[..3] : s;
    }

    /// <summary>FNV-1a over the name's characters: unlike the runtime's string hash, the same in every process.</summary>
    public static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s)
        {
            h ^= c;
            h *= 16777619;
        }
        return h;
    }

    static EColor FromHsv(float hue, float s, float v)
    {
        float c = v * s, x = c * (1 - MathF.Abs(hue / 60f % 2 - 1)), m = v - c;
        var (r, g, b) = (int)(hue / 60f) switch
        {
            0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x),
        };
        return new EColor(r + m, g + m, b + m);
    }

    public override string ToString() => Count.ToString(CultureInfo.InvariantCulture) + " pictures";
}
