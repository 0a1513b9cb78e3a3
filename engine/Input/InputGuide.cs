namespace Quillmere.Engine;

/// <summary>
/// The host's key table as lines a settings screen can show: which key or mouse button does what.
/// The host fills it at start-up; headless it stays empty.
/// </summary>
public static class InputGuide
{
    public readonly record struct Row(string Keys, string Action);

    static Row[] rows = Array.Empty<Row>();

    public static IReadOnlyList<Row> Rows => rows;

    public static void Set(IEnumerable<Row> table) => rows = table.ToArray();
}
