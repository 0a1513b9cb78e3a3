namespace Quillmere.Desktop;

/// <summary>
/// Which system fonts to try, in order, for each codepoint: a sans font for Latin and Cyrillic, then a CJK
/// font, then Droid Sans Fallback. The first font in the chain that has a glyph draws it. The icon font draws the
/// pictures' glyphs, which live in the private-use area; it is asked first for those.
/// </summary>
public static class FontChain
{
    public enum Role { Sans, Cjk, Fallback, Icons }

    /// <summary>Known file names per role, best first (compared without case).</summary>
    public static readonly (Role role, string file)[] Preferred =
    {
        (Role.Sans, "DejaVuSans.ttf"),
        (Role.Sans, "NotoSans-Regular.ttf"),
        (Role.Sans, "LiberationSans-Regular.ttf"),
        (Role.Sans, "FreeSans.ttf"),
        (Role.Sans, "OpenSans-Regular.ttf"),
        (Role.Cjk, "wqy-microhei.ttc"),
        (Role.Cjk, "NotoSansCJK-Regular.ttc"),
        (Role.Cjk, "NotoSansCJKsc-Regular.otf"),
        (Role.Cjk, "NotoSansSC-Regular.otf"),
        (Role.Cjk, "wqy-zenhei.ttc"),
        (Role.Fallback, "DroidSansFallbackFull.ttf"),
        (Role.Fallback, "DroidSansFallback.ttf"),
        (Role.Icons, "MaterialIcons-Regular.ttf"),
    };

    public static readonly string[] SearchFolders =
    {
        "/usr/share/fonts", "/usr/local/share/fonts", "~/.local/share/fonts", "~/.fonts",
    };

    /// <summary>The chain from a list of font files found on the system: the best file of each role, in role order.</summary>
    public static List<(Role role, string path)> Choose(IEnumerable<string> files)
    {
        var byName = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var f in files) byName.TryAdd(Path.GetFileName(f), f);
        var chain = new List<(Role, string)>();
        foreach (var role in new[] { Role.Sans, Role.Cjk, Role.Fallback, Role.Icons })
            foreach (var (r, file) in Preferred)
                if (r == role && byName.TryGetValue(file, out var path)) { chain.Add((role, path)); break; }
        return chain;
    }

    public static IEnumerable<string> FindFontFiles()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        foreach (var folder in SearchFolders)
        {
            var dir = folder.StartsWith('~') ? home + folder[1..] : folder;
            if (!Directory.Exists(dir)) continue;
            IEnumerable<string> files;
            try { files = Directory.EnumerateFiles(dir, "*.*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }).ToList(); }
            catch (IOException) { continue; }
            foreach (var f in files)
                if (f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
                    || f.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
                    yield return f;
        }
    }
}
