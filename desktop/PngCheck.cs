using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>The CI check that a screenshot shows something: not missing, not one flat colour.</summary>
public static class PngCheck
{
    /// <summary>True when at least <paramref name="minShare"/> of the pixels differ from the most common colour.</summary>
    public static bool HasContent(ReadOnlySpan<uint> pixels, double minShare = 0.005)
    {
        if (pixels.Length == 0) return false;
        var counts = new Dictionary<uint, int>();
        foreach (var p in pixels) counts[p] = counts.GetValueOrDefault(p) + 1;
        int dominant = counts.Values.Max();
        return pixels.Length - dominant >= Math.Max(1, minShare * pixels.Length);
    }

    /// <summary>Exit code for --check-png: 0 when the file has content, 1 otherwise (with the reason on stderr).</summary>
    public static unsafe int Run(string path)
    {
        if (!File.Exists(path)) { Console.Error.WriteLine($"{path}: missing"); return 1; }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        if (image.Width == 0 || image.Height == 0) { Console.Error.WriteLine($"{path}: not a readable image"); return 1; }
        var colors = Raylib.LoadImageColors(image);
        bool ok;
        try { ok = HasContent(new ReadOnlySpan<uint>(colors, image.Width * image.Height)); }
        finally
        {
            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(image);
        }
        Console.WriteLine(ok ? $"{path}: {image.Width}x{image.Height}, has content" : $"{path}: one flat colour");
        return ok ? 0 : 1;
    }
}
