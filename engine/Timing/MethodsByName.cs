using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Quillmere.Engine;

/// <summary>
/// Parameterless methods by name (delayed calls, clip events), looked up once per type and compiled. What a type
/// declares never changes, so one table serves every game in the process.
/// </summary>
internal static class MethodsByName
{
    static readonly ConcurrentDictionary<(Type, string), Action<Component>?> cache = new();

    public static Action<Component>? Resolve(Type type, string name) =>
        cache.TryGetValue((type, name), out var cached) ? cached : cache.GetOrAdd((type, name), Compile);

    static Action<Component>? Compile((Type type, string name) key)
    {
        var (type, name) = key;
        MethodInfo? m = null;
        for (var t = type; t != null && m == null; t = t.BaseType)
            m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (m == null) return null;
        var p = Expression.Parameter(typeof(Component), "c");
        return Expression.Lambda<Action<Component>>(Expression.Call(Expression.Convert(p, type), m), p).Compile();
    }
}
