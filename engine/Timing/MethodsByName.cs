using System.Linq.Expressions;
using System.Reflection;

namespace Quillmere.Engine;

/// <summary>Parameterless methods by name (delayed calls, clip events), looked up once per type and compiled.</summary>
internal static class MethodsByName
{
    static readonly Dictionary<(Type, string), Action<Component>?> cache = new();

    public static Action<Component>? Resolve(Type type, string name)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, name), out var cached)) return cached;
            MethodInfo? m = null;
            for (var t = type; t != null && m == null; t = t.BaseType)
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            Action<Component>? action = null;
            if (m != null)
            {
                var p = Expression.Parameter(typeof(Component), "c");
                action = Expression.Lambda<Action<Component>>(Expression.Call(Expression.Convert(p, type), m), p).Compile();
            }
            cache[(type, name)] = action;
            return action;
        }
    }
}
