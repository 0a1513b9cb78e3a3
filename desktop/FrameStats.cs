/*
 * Boils a benchmark's frame times down to a median and a percentile, sorting a copy each time so
 * the caller's list keeps its order, and reads peak memory from the kernel's status text.
 */
namespace Quillmere.Desktop;

/// <summary>Frame-time figures for --bench-frames.</summary>
public static class FrameStats
{
    /// <summary>Nearest-rank percentile (0..100) of the samples; 0 for none.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double percent)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.Order().ToArray();
        // Ranks count from 1: 95 percent of 10 samples is 9.5, so rank 10, index 9; percent 0
        // gives index -1, which the clamp lifts to 0.
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public static double Median(IReadOnlyList<double> samples)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.Order().ToArray();
        int mid = sorted.Length / 2;
        // An even count averages the middle two: 1, 2, 3, 10 gives 2.5, where Percentile at 50
        // gives 2.
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>The process's peak resident memory in MiB (Linux), 0 where the system does not say.</summary>
    public static double PeakMemoryMiB()
    {
        try
        {
            // The kernel gives this figure in kB, so "VmHWM: 204800 kB" becomes 200.
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
