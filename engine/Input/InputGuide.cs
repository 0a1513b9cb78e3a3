namespace Quillmere.Engine;

/// <summary>
/// The host's key table as lines a settings screen can show: which key or mouse button does what.
/// The host fills it at start-up; headless it stays empty. A table given as a source is read again at every
/// <see cref="Rows"/>, so its words can follow the language chosen since.
/// </summary>
public static class InputGuide
{
    public readonly record struct Row(string Keys, string Action);

    public static IReadOnlyList<Row> Rows => EngineContext.Current.Input.guide().ToArray();

    public static void Set(IEnumerable<Row> table)
    {
        var rows = table.ToArray();
        EngineContext.Current.Input.guide = () => rows;
    }

    public static void Set(Func<IEnumerable<Row>> table) => EngineContext.Current.Input.guide = table;
}
