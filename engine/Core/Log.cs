namespace Quillmere.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The log of one context.</summary>
internal sealed class LogState
{
    public readonly List<LogEntry> entries = new();
    public readonly object gate = new();
    public Action<LogEntry>? sink;
}

/// <summary>
/// The engine's log: kept in memory so tests can read it, echoed to a sink the host sets. Each
/// <see cref="EngineContext"/> keeps its own; a helper thread of the host writes to the host's by entering it.
/// </summary>
public static class Log
{
    const int Keep = 2000;

    static LogState S => EngineContext.Current.Log;

    /// <summary>Where lines go besides memory; the desktop host points this at the console.</summary>
    public static Action<LogEntry>? Sink
    {
        get => S.sink;
        set => S.sink = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string where) =>
        Write(LogLevel.Error, $"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    static void Write(LogLevel level, string message)
    {
        var s = S;
        var entry = new LogEntry(level, message);
        lock (s.gate)
        {
            if (s.entries.Count >= Keep) s.entries.RemoveRange(0, Keep / 2);
            s.entries.Add(entry);
        }
        s.sink?.Invoke(entry);
    }

    public static IReadOnlyList<LogEntry> Entries
    {
        get
        {
            var s = S;
            lock (s.gate) return s.entries.ToArray();
        }
    }

    public static IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public static bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public static void Clear()
    {
        var s = S;
        lock (s.gate) s.entries.Clear();
    }
}
