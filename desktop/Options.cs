using System.Globalization;

namespace Quillmere.Desktop;

/// <summary>What the command line asked for. Parse never throws; problems land in <see cref="Errors"/>.</summary>
public sealed class Options
{
    /// <summary>A PNG of the window after <see cref="Frames"/> frames; such a run steps a sixtieth of a second a frame
    /// with seeded randomness, so the same command gives the same picture.</summary>
    public string? Screenshot { get; private set; }
    /// <summary>Frames to run before the screenshot or the headless run ends; 0 means "until the window closes".</summary>
    public int Frames { get; private set; }
    public bool NewGame { get; private set; }
    public bool Continue { get; private set; }
    public bool Headless { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public int BenchFrames { get; private set; }
    /// <summary>With --bench-frames: where to write the last frame's shapes, for a bare comparison program to draw.</summary>
    public string? BenchShapes { get; private set; }
    public string? CheckPng { get; private set; }
    public bool Help { get; private set; }
    public List<string> Errors { get; } = new();

    public const string Usage =
        "Usage: Quillmere [--new-game | --continue] [--size WxH] [--screenshot FILE [--frames N]]\n" +
        "                 [--headless --frames N] [--bench-frames N [--bench-shapes FILE]] [--check-png FILE]";

    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        bool framesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                o.Errors.Add($"{a} needs a value");
                return null;
            }
            switch (a)
            {
                case "--screenshot": o.Screenshot = Next(); break;
                case "--check-png": o.CheckPng = Next(); break;
                case "--frames":
                    if (Next() is { } f) { o.Frames = PositiveInt(o, a, f); framesGiven = true; }
                    break;
                case "--bench-frames":
                    if (Next() is { } b) o.BenchFrames = PositiveInt(o, a, b);
                    break;
                case "--bench-shapes": o.BenchShapes = Next(); break;
                case "--size":
                    if (Next() is { } s)
                    {
                        if (TryParseSize(s, out int w, out int h)) { o.Width = w; o.Height = h; }
                        else o.Errors.Add($"--size wants WIDTHxHEIGHT (at least 320x200), not '{s}'");
                    }
                    break;
                case "--new-game": o.NewGame = true; break;
                case "--continue": o.Continue = true; break;
                case "--headless": o.Headless = true; break;
                case "--help" or "-h": o.Help = true; break;
                default: o.Errors.Add($"unknown option '{a}'"); break;
            }
        }
        if (o.NewGame && o.Continue) o.Errors.Add("--new-game and --continue exclude each other");
        if (o.Headless && o.Screenshot != null) o.Errors.Add("--screenshot needs a window; drop --headless");
        if (o.BenchShapes != null && o.BenchFrames == 0) o.Errors.Add("--bench-shapes goes with --bench-frames");
        if (!framesGiven)
        {
            // a screenshot of the very first frame would catch the scene before it has settled
            if (o.Screenshot != null) o.Frames = 30;
            else if (o.Headless) o.Frames = 60;
        }
        return o;
    }

    static int PositiveInt(Options o, string name, string value)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) return n;
        o.Errors.Add($"{name} wants a whole number above 0, not '{value}'");
        return 0;
    }

    public static bool TryParseSize(string s, out int width, out int height)
    {
        width = height = 0;
        var parts = s.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= 320 && height >= 200 && width <= 16384 && height <= 16384;
    }
}
