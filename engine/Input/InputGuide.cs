namespace Quillmere.Engine;

/// <summary>
/// The host's key table as lines a settings screen can show: which key or mouse button does what.
/// The host fills it at start-up; headless it stays empty. A table given as a source is read again at every
/// <see cref="Rows"/>, so its words can follow the language chosen since.
/// </summary>
public static class InputGuide
{
    public readonly record struct Row(string Keys, string Action);

    static Func<IEnumerable<Row>> source = Array.Empty<Row>;

    public static IReadOnlyList<Row> Rows => source().ToArray();

    public static void Set(IEnumerable<Row> table)
    {
        var rows = table.ToArray();
        source = () => rows;
    }

    public static void Set(Func<IEnumerable<Row>> table) => source = table;
}
