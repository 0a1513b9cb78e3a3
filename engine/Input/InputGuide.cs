namespace Quillmere.Engine;

/// <summary>
/// The host's key table as lines a settings screen can show: which key or mouse button does what.
/// The host fills it at start-up; headless it stays empty.
/// </summary>
public static class InputGuide
{
    public readonly record struct Row(string Keys, string Action);

    public static IReadOnlyList<Row> Rows => EngineContext.Current.Input.guide;

    public static void Set(IEnumerable<Row> table) => EngineContext.Current.Input.guide = table.ToArray();
}
