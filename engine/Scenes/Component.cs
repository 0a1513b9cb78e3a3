using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;

namespace Quillmere.Engine;

/// <summary>
/// Base of every behaviour on a scene object. Override only the calls you use; the scene keeps
/// per-frame lists of just the components whose type overrides Update, LateUpdate or FixedUpdate.
/// </summary>
// lifecycle overrides and methods called by name are found by reflection, so every component type keeps its methods
[DynamicallyAccessedMembers(Component.Methods)]
public abstract class Component
{
    internal const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    SceneObject? owner;
    bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool destroyed;
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1;
    // which contact and trigger calls its type takes, once looked up (-1 before)
    internal int physicsListeners = -1;
    internal ComponentTypeInfo? typeInfo;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    public bool IsAlive => !destroyed && owner != null && owner.IsAlive;

    /// <summary>Switching a component off calls OnDisable once; on again calls OnEnable (and Start if it never ran).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            owner?.Scene.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && owner != null && owner.ActiveInHierarchy && !destroyed;

    internal void Bind(SceneObject o) => owner = o;

    // lifecycle
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // physics callbacks, raised after each physics step
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // components and objects
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    protected static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target != null) Runtime.Destroy(target, delay);
    }

    protected static void Destroy(Component? target)
    {
        if (target != null) Runtime.Destroy(target);
    }

    protected static SceneObject Instantiate(string template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Templates.Create(template, position, rotation, parent);

    protected static SceneObject Instantiate(string template, Transform? parent = null) => Templates.Create(template, parent);

    // delayed calls by method name
    /// <summary>Calls the named parameterless method after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string methodName, float seconds) => Scheduler.Invoke(this, methodName, seconds, -1f);

    /// <summary>Calls the named method after a delay, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatRate) =>
        Scheduler.Invoke(this, methodName, seconds, repeatRate);

    public void CancelInvoke(string methodName) => Scheduler.Cancel(this, methodName);
    public void CancelInvoke() => Scheduler.Cancel(this, null);
    public bool IsInvoking(string methodName) => Scheduler.IsInvoking(this, methodName);
    public bool IsInvoking() => Scheduler.IsInvoking(this, null);

    // resumable routines
    /// <summary>Runs the routine's first step now; later steps in the frame's routine phase.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Scheduler.Start(this, routine);
    public void StopCoroutine(Routine? routine) { if (routine != null) Scheduler.Stop(routine); }
    public void StopAllCoroutines() => Scheduler.StopAll(this);

    Scheduler Scheduler => SceneObject.Scene.Scheduler;

    internal void MarkDestroyed() => destroyed = true;

    public override string ToString() => owner == null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}

/// <summary>Which lifecycle calls a component type overrides, looked up once per type (for every game in the process).</summary>
internal sealed class ComponentTypeInfo
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();
    public bool HasUpdate, HasLateUpdate, HasFixedUpdate;

    public static ComponentTypeInfo Of([DynamicallyAccessedMembers(Component.Methods)] Type t) => cache.TryGetValue(t, out var info) ? info : cache.GetOrAdd(t, Make(t));

    static ComponentTypeInfo Make([DynamicallyAccessedMembers(Component.Methods)] Type t) => new()
    {
        HasUpdate = Overrides(t, nameof(Component.Update)),
        HasLateUpdate = Overrides(t, nameof(Component.LateUpdate)),
        HasFixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
    };

    static bool Overrides([DynamicallyAccessedMembers(Component.Methods)] Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
