using System.Numerics;

namespace Quillmere.Engine;

/// <summary>The templates of one context and the running number of their copies.</summary>
internal sealed class TemplateState
{
    public readonly Dictionary<string, Func<Scene, SceneObject>> builders = new();
    public int counter;
}

/// <summary>Named factories that build a fresh object tree each time.</summary>
public static class Templates
{
    static TemplateState S => EngineContext.Current.Templates;

    /// <summary>Registers (or replaces) a template; the builder makes an unparented root in the given scene.</summary>
    public static void Register(string name, Func<Scene, SceneObject> build) => S.builders[name] = build;

    public static bool Has(string name) => S.builders.ContainsKey(name);

    public static IEnumerable<string> Names => S.builders.Keys;

    public static SceneObject Create(string name, Transform? parent = null) =>
        Create(name, null, null, parent);

    public static SceneObject Create(string name, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Create(name, (Vector3?)position, rotation, parent);

    static SceneObject Create(string name, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var s = S;
        if (!s.builders.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"No template named '{name}'.");
        var scene = parent?.SceneObject.Scene ?? Runtime.CurrentScene;
        SceneObject root;
        using (scene.BeginBuild())
        {
            root = build(scene);
            root.Name = name + (++s.counter).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (parent != null) root.Transform.SetParent(parent, worldPositionStays: false);
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        }
        return root;
    }

    internal static void ResetCounter() => S.counter = 0;

    /// <summary>Forgets every template (tests and scene switches that rebuild the catalogue).</summary>
    public static void Clear() => S.builders.Clear();
}
