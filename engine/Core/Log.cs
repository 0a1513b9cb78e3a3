namespace Quillmere.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine's log: kept in memory so tests can read it, echoed to a sink the host sets.</summary>
public static class Log
{
    const int Keep = 2000;
    static readonly List<LogEntry> entries = new();
    static readonly object gate = new();

    /// <summary>Where lines go besides memory; the desktop host points this at the console.</summary>
    public static Action<LogEntry>? Sink { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string where) =>
        Write(LogLevel.Error, $"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (gate)
        {
            if (entries.Count >= Keep) entries.RemoveRange(0, Keep / 2);
            entries.Add(entry);
        }
        Sink?.Invoke(entry);
    }

    public static IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public static IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public static bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public static void Clear()
    {
        lock (gate) entries.Clear();
    }
}
