using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmere.Engine;

/// <summary>
/// Parameterless methods by name (delayed calls, clip events), looked up once per type and compiled. What a type
/// declares never changes, so one table serves every game in the process.
/// </summary>
internal static class MethodsByName
{
    static readonly ConcurrentDictionary<(Type, string), Action<Component>?> cache = new();

    public static Action<Component>? Resolve([DynamicallyAccessedMembers(Component.Methods)] Type type, string name) =>
        cache.TryGetValue((type, name), out var cached) ? cached : cache.GetOrAdd((type, name), Compile(type, name));

    static Action<Component>? Compile([DynamicallyAccessedMembers(Component.Methods)] Type type, string name)
    {
        // the type's own methods and those it inherits (a base class's private ones are not callable by name)
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m == null) return null;
        // an executable compiled ahead of time has no code generator: there the method is called through reflection
        if (!RuntimeFeature.IsDynamicCodeCompiled) return c => m.Invoke(c, BindingFlags.DoNotWrapExceptions, null, null, null);
        var p = Expression.Parameter(typeof(Component), "c");
        return Expression.Lambda<Action<Component>>(Expression.Call(Expression.Convert(p, type), m), p).Compile();
    }
}
