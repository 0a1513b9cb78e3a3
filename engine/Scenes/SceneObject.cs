/*
 * Holds an object's components and works out whether it is active, reporting each switch to its
 * Scene, which makes the component calls. An object is active when its own flag is set and its
 * parent is active; the result is cached and pushed down the tree by Propagate. SetActive and
 * Transform.SetParent both lead to Refresh, which does nothing unless the result changed.
 * Destruction is driven by the scene, which sets the destroyed flag at the end through
 * MarkDestroyed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Quillmere.Engine;

/// <summary>A named object in a scene: a transform, a tag, a layer, an active flag and its components.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    /// <summary>
    /// The object's own wish, kept even while an inactive ancestor overrules it.
    /// </summary>
    bool selfActive = true;
    /// <summary>
    /// The last worked-out result for the whole chain of parents. Children read it from their
    /// parent, so a parent's value must be updated before theirs.
    /// </summary>
    internal bool activeInHierarchyCache;
    internal bool destroyed;
    internal bool destroyQueued;

    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, Runtime.CurrentScene, parent) { }

    public SceneObject(string name, Scene scene, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        scene.Register(this);
        // Must be set before SetParent, which reads it as the earlier state. Under an inactive
        // parent, Refresh then sees a change from true to false and switches the new object off.
        activeInHierarchyCache = true;
        if (parent != null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; }

    /// <summary>False once the object has been removed at the end of the frame it was destroyed in.</summary>
    public bool IsAlive => !destroyed;

    public bool ActiveSelf => selfActive;

    /// <summary>
    /// Teardown leaves the cache as it was, so the destroyed flag has to be checked too.
    /// </summary>
    public bool ActiveInHierarchy => activeInHierarchyCache && !destroyed;

    public ListView<Component> Components => new(components);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        // Under an inactive parent only selfActive changes here; the effect comes when the parent
        // is activated and Propagate reads it.
        if (selfActive == value || destroyed) return;
        bool was = activeInHierarchyCache;
        selfActive = value;
        Refresh(was);
    }

    internal void OnHierarchyChanged(bool wasActive) => Refresh(wasActive);

    void Refresh(bool wasActive)
    {
        bool now = selfActive && (Transform.Parent == null || Transform.Parent.SceneObject.activeInHierarchyCache);
        if (now == wasActive) { activeInHierarchyCache = now; return; }
        Propagate(now);
    }

    /// <summary>
    /// The cache is set before the scene is told, because Wake tests ActiveInHierarchy. This
    /// object's components are called before its children's.
    /// </summary>
    void Propagate(bool now)
    {
        activeInHierarchyCache = now;
        if (now) Scene.Activated(this);
        else Scene.Deactivated(this);
        foreach (var child in Transform.Children.ToArray())
        {
            var o = child.SceneObject;
            // A child switched off by itself is inactive either way, so its branch is left alone.
            if (!o.selfActive) continue;
            // A callback may have brought the child to the new state already; this avoids a second
            // round of calls.
            if (o.activeInHierarchyCache != now) o.Propagate(now);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>
    /// The attribute keeps the type's public parameterless constructor when the program is trimmed,
    /// since only reflection calls it.
    /// </summary>
    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type) => Attach((Component)Activator.CreateInstance(type)!);

    /// <summary>
    /// Binds and lists the component before telling the scene, so its Awake can already reach the
    /// object and its other components. On an active object outside a build, Awake and OnEnable
    /// have run by the time this returns.
    /// </summary>
    Component Attach(Component c)
    {
        if (destroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        c.Bind(this);
        components.Add(c);
        Scene.ComponentAdded(c);
        return c;
    }

    internal void RemoveComponentInternal(Component c) => components.Remove(c);

    /// <summary>
    /// Goes by the order of adding; T may be an interface, and disabled components count.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false the out value is null despite its non-nullable type.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && c.IsAlive) list.Add(t);
        return list;
    }

    /// <summary>This object first, then its subtree depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object rules out its whole branch, since nothing below it can be active.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var r = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        // Fills one shared list through the recursion, each object before its children.
        static void Collect(SceneObject o, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !o.ActiveInHierarchy) return;
            foreach (var c in o.components)
                if (c is T t && c.IsAlive) list.Add(t);
            foreach (var child in o.Transform.Children) Collect(child.SceneObject, list, includeInactive);
        }
    }

    /// <summary>
    /// Starts with this object itself and, unlike the searches downward, does not look at active
    /// flags.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var r = t.SceneObject.GetComponent<T>();
            if (r != null) return r;
        }
        return null;
    }

    /// <summary>Destroys the object at the end of the frame (or after a delay in game seconds).</summary>
    public void Destroy(float delay = 0f) => Runtime.Destroy(this, delay);

    public override string ToString() => Name;

    /// <summary>
    /// Called after the components' OnDestroy, so the object still counts as alive inside those
    /// calls.
    /// </summary>
    internal void MarkDestroyed()
    {
        destroyed = true;
    }

    /// <summary>Convenience for building: a child at a local position.</summary>
    public SceneObject Child(string name, Vector3 localPosition = default)
    {
        // Uses this object's own scene, which need not be the current one.
        var o = new SceneObject(name, Scene, Transform);
        o.Transform.LocalPosition = localPosition;
        return o;
    }
}

/// <summary>
/// Extension methods accept a null receiver, so callers can test a kept reference without a null
/// check first.
/// </summary>
public static class SceneObjectExtensions
{
    /// <summary>True for a reference that still points at a live object.</summary>
    public static bool Alive(this SceneObject? o) => o != null && o.IsAlive;

    public static bool Alive(this Component? c) => c != null && c.IsAlive;
}
