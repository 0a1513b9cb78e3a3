/*
 * Carries a scene's components from creation to teardown and runs their per-frame calls.
 * Components come in through ComponentAdded or Activated; Wake and TurnOn then place them in the
 * update lists and the start queue. RunStarts must run before a new component gets any update,
 * since the passes skip whatever has not started. Turning a component off only leaves a hole in
 * those lists, and queued destruction waits for FlushDestroyed, which tears things down and then
 * closes the holes through Compact. Component callbacks run inside try blocks, so one that throws
 * is logged and the rest carry on.
 */
namespace Quillmere.Engine;

/// <summary>
/// One loaded scene: its objects, the per-frame lists, the scheduler and the destroy queue.
/// Other engine folders add their per-scene parts (physics, tweens, animators) in partial files.
/// </summary>
public sealed partial class Scene
{
    readonly List<SceneObject> roots = new();
    readonly List<SceneObject> all = new();
    /// <summary>
    /// A null entry is a component turned off since the last Compact. Each live entry's index is
    /// also held in the component's matching slot field, and the two must stay in step.
    /// </summary>
    readonly List<Component?> updaters = new(), lateUpdaters = new(), fixedUpdaters = new();
    bool updatersDirty, lateDirty, fixedDirty;
    readonly List<Component> startQueue = new();
    /// <summary>
    /// Components added while a build is open, in creation order, waiting for EndBuild.
    /// </summary>
    readonly List<Component> pendingAwake = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    /// <summary>
    /// Counts nested builds; waking is held back while it is above zero.
    /// </summary>
    int buildDepth;
    bool allDirty;

    public Scene(string name)
    {
        Name = name;
        InitPhysics();
        InitAnimation();
        InitUi();
    }

    public string Name { get; }
    public Scheduler Scheduler { get; } = new();
    public IReadOnlyList<SceneObject> RootObjects => roots;
    public int ObjectCount => all.Count;

    /// <summary>Every live object, in creation order.</summary>
    public IEnumerable<SceneObject> AllObjects
    {
        // Walks by index, so objects created by the caller during the walk don't break it and are
        // reached too. Destroyed objects stay in the list until Compact, hence the check.
        get
        {
            for (int i = 0; i < all.Count; i++)
                if (all[i].IsAlive) yield return all[i];
        }
    }

    // hooks the physics, animation/tween and UI parts implement in their own partial files
    partial void InitPhysics();
    partial void InitAnimation();
    partial void InitUi();
    partial void StepPhysics(float dt);
    partial void RunUiEvents();
    partial void AdvanceAnimation(float dt, float unscaledDt);
    partial void UnloadPhysics();
    partial void UnloadAnimation();
    partial void UnloadUi();

    /// <summary>
    /// A new object starts as a root, even one meant for a parent; Transform.SetParent then takes
    /// it out of the roots.
    /// </summary>
    internal void Register(SceneObject o)
    {
        all.Add(o);
        roots.Add(o);
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int RootIndex(SceneObject o) => roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        // Removing first makes the clamp use the shortened list. Moving A in [A, B, C] to index 9
        // leaves two entries, clamps to 2 and gives [B, C, A].
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    /// <summary>
    /// While a build is open, creation calls wait, so a builder can set every reference first;
    /// closing the outermost build runs them in creation order (all of them before any start call).
    /// </summary>
    public IDisposable BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    public bool IsBuilding => buildDepth > 0;

    /// <summary>Set while the scene is torn down; leaving contacts and overlaps send no calls then.</summary>
    public bool IsUnloading { get; private set; }

    sealed class BuildScope(Scene scene) : IDisposable
    {
        bool done;

        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or an outer build would close
            // early.
            if (done) return;
            done = true;
            scene.EndBuild();
        }
    }

    void EndBuild()
    {
        if (--buildDepth > 0) return;
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            var c = pendingAwake[i];
            // Components skipped here lose their place in the queue; one on an inactive object is
            // woken by Activated when the object turns active.
            if (c.destroyed || !c.SceneObject.IsAlive || !c.SceneObject.ActiveInHierarchy) continue;
            Wake(c);
        }
        pendingAwake.Clear();
    }

    /// <summary>
    /// The type info must be set before Wake, because Add reads it to choose the lists. On an
    /// inactive object nothing more happens until Activated.
    /// </summary>
    internal void ComponentAdded(Component c)
    {
        c.typeInfo = ComponentTypeInfo.Of(c.GetType());
        if (buildDepth > 0) { pendingAwake.Add(c); return; }
        if (c.SceneObject.ActiveInHierarchy) Wake(c);
    }

    /// <summary>
    /// Runs Awake once in a component's life, then turns it on if it is enabled. The conditions are
    /// read after Awake because Awake itself may disable or destroy the component or deactivate its
    /// object.
    /// </summary>
    void Wake(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            Call(c, static x => x.Awake(), "Awake");
        }
        if (c.Enabled && !c.destroyed && c.SceneObject.ActiveInHierarchy && !c.enabledCalled) TurnOn(c);
    }

    void TurnOn(Component c)
    {
        // Set before OnEnable runs, so a component that disables itself there is seen as on and
        // goes through TurnOff properly.
        c.enabledCalled = true;
        Add(c);
        // A component switched off and on before its first start is queued twice; the started flag
        // makes RunStarts ignore the second entry.
        if (!c.started) startQueue.Add(c);
        Call(c, static x => x.OnEnable(), "OnEnable");
    }

    void TurnOff(Component c)
    {
        c.enabledCalled = false;
        Remove(c);
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    internal void Activated(SceneObject o)
    {
        if (buildDepth > 0) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            // Checked on each round, since a callback of an earlier component may have deactivated
            // the object.
            if (!o.ActiveInHierarchy) return;
            Wake(c);
        }
    }

    internal void Deactivated(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Components that never got OnEnable get no OnDisable either.
            if (c.enabledCalled) TurnOff(c);
        }
        Scheduler.StopAllOnObject(o);
    }

    internal void EnabledChanged(Component c)
    {
        // Before Awake the new value just stays in Enabled, and Wake reads it later.
        if (!c.awoken || c.destroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.enabledCalled) TurnOn(c);
        else if (!c.Enabled && c.enabledCalled) TurnOff(c);
    }

    /// <summary>
    /// Appends the component only to the lists its type has methods for and records the index. With
    /// three updaters present, the new one gets updateSlot 3.
    /// </summary>
    void Add(Component c)
    {
        var info = c.typeInfo!;
        if (info.HasUpdate) { c.updateSlot = updaters.Count; updaters.Add(c); }
        if (info.HasLateUpdate) { c.lateSlot = lateUpdaters.Count; lateUpdaters.Add(c); }
        if (info.HasFixedUpdate) { c.fixedSlot = fixedUpdaters.Count; fixedUpdaters.Add(c); }
    }

    /// <summary>
    /// Puts null in the slot instead of removing the entry, so other components keep valid slots
    /// and a pass in progress skips nobody. A slot of -1 means not listed, which makes a repeated
    /// call harmless.
    /// </summary>
    void Remove(Component c)
    {
        if (c.updateSlot >= 0) { updaters[c.updateSlot] = null; c.updateSlot = -1; updatersDirty = true; }
        if (c.lateSlot >= 0) { lateUpdaters[c.lateSlot] = null; c.lateSlot = -1; lateDirty = true; }
        if (c.fixedSlot >= 0) { fixedUpdaters[c.fixedSlot] = null; c.fixedSlot = -1; fixedDirty = true; }
    }

    static void Call(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name}.{what} on '{c.SceneObject.Name}'");
        }
    }

    internal void RunStarts()
    {
        // Count is read afresh each round, so components turned on by a Start call are started in
        // this same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            // One that is off now is dropped from the queue, but TurnOn queues it again because
            // started is still false.
            if (c.started || !c.IsActiveAndEnabled) continue;
            // Set before the call, so a Start that throws is not tried again.
            c.started = true;
            Call(c, static x => x.Start(), "Start");
        }
        startQueue.Clear();
    }

    internal void RunFixedStep(float dt)
    {
        // Components added during the pass wait for the next step. The fixed bound relies on the
        // list never shrinking meanwhile; only Compact shortens it.
        int n = fixedUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var c = fixedUpdaters[i];
            if (c == null || !c.started) continue;
            try { c.FixedUpdate(); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.FixedUpdate on '{c.SceneObject.Name}'"); }
        }
        // Physics steps after the whole pass, so it sees what every FixedUpdate changed.
        StepPhysics(dt);
    }

    internal void RunUpdate()
    {
        // UI events come before the count is taken, so an already started component that a handler
        // turns on is updated in this pass.
        RunUiEvents();
        int n = updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var c = updaters[i];
            if (c == null || !c.started) continue;
            try { c.Update(); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.Update on '{c.SceneObject.Name}'"); }
        }
    }

    internal void RunLateUpdate()
    {
        int n = lateUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var c = lateUpdaters[i];
            if (c == null || !c.started) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.LateUpdate on '{c.SceneObject.Name}'"); }
        }
    }

    internal void RunAnimation(float dt, float unscaledDt) => AdvanceAnimation(dt, unscaledDt);

    /// <summary>
    /// Only marks and queues: the object stays alive and findable until FlushDestroyed. The flag
    /// keeps it from being queued twice.
    /// </summary>
    internal void QueueDestroy(SceneObject o)
    {
        if (o.destroyQueued || o.destroyed) return;
        o.destroyQueued = true;
        destroyQueue.Add(o);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.destroyed) return;
        componentDestroyQueue.Add(c);
    }

    /// <summary>End of frame: objects and components destroyed during it go now.</summary>
    internal void FlushDestroyed()
    {
        // Loops until both queues are empty, because OnDisable and OnDestroy may queue more. Each
        // batch is copied and its queue cleared first, so late arrivals land in the next round.
        while (componentDestroyQueue.Count > 0 || destroyQueue.Count > 0)
        {
            if (componentDestroyQueue.Count > 0)
            {
                var comps = componentDestroyQueue.ToArray();
                componentDestroyQueue.Clear();
                foreach (var c in comps) DestroyComponentNow(c);
            }
            if (destroyQueue.Count > 0)
            {
                var objs = destroyQueue.ToArray();
                destroyQueue.Clear();
                foreach (var o in objs) DestroyNow(o);
            }
        }
        Compact();
    }

    void DestroyComponentNow(Component c)
    {
        // The same component can be queued more than once, or its object may already have been
        // torn down.
        if (c.destroyed) return;
        if (c.enabledCalled) TurnOff(c);
        // A component that never had Awake gets no OnDestroy.
        if (c.awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
        c.MarkDestroyed();
        Scheduler.ComponentDestroyed(c);
        c.SceneObject.RemoveComponentInternal(c);
    }

    /// <summary>
    /// Turns off the whole tree before tearing any of it down, so OnDestroy runs when the active
    /// components below have already had OnDisable. Only the top object is unlinked, from its
    /// parent or the roots; the tree below keeps its links.
    /// </summary>
    internal void DestroyNow(SceneObject o)
    {
        if (o.destroyed) return;
        // children first go inactive with their parent, then each is torn down
        if (o.ActiveInHierarchy) DeactivateTree(o);
        TearDown(o);
        var parent = o.Transform.Parent;
        if (parent != null) parent.DetachChildForDestroy(o.Transform);
        else roots.Remove(o);
        allDirty = true;
    }

    /// <summary>
    /// Sends the deactivation calls without changing activeInHierarchyCache, so the test on each
    /// child still tells which branches were active.
    /// </summary>
    void DeactivateTree(SceneObject o)
    {
        Deactivated(o);
        foreach (var child in o.Transform.Children)
            if (child.SceneObject.ActiveInHierarchy) DeactivateTree(child.SceneObject);
    }

    void TearDown(SceneObject o)
    {
        // Children go before their parent, so a parent's OnDestroy finds them already destroyed.
        // The copies allow callbacks to change the lists.
        foreach (var child in o.Transform.Children.ToArray()) TearDown(child.SceneObject);
        foreach (var c in o.Components.ToArray())
        {
            if (c.destroyed) continue;
            // Catches a component turned on after the deactivation pass, for example one added by
            // another's OnDisable.
            if (c.enabledCalled) TurnOff(c);
            if (c.awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
            c.MarkDestroyed();
            Scheduler.ComponentDestroyed(c);
        }
        Scheduler.StopAllOnObject(o);
        o.MarkDestroyed();
        allDirty = true;
    }

    void Compact()
    {
        if (updatersDirty) { CompactList(updaters, static (c, i) => c.updateSlot = i); updatersDirty = false; }
        if (lateDirty) { CompactList(lateUpdaters, static (c, i) => c.lateSlot = i); lateDirty = false; }
        if (fixedDirty) { CompactList(fixedUpdaters, static (c, i) => c.fixedSlot = i); fixedDirty = false; }
        if (allDirty) { all.RemoveAll(o => o.destroyed); allDirty = false; }
    }

    /// <summary>
    /// Closes the holes in place, keeping the order, and gives moved components their new slots.
    /// [A, null, B] becomes [A, B] with B's slot going from 2 to 1, and the leftover tail entry is
    /// cut.
    /// </summary>
    static void CompactList(List<Component?> list, Action<Component, int> setSlot)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c == null) continue;
            list[w] = c;
            setSlot(c, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    /// <summary>Destroys everything at once, as when another scene replaces this one.</summary>
    internal void Unload()
    {
        IsUnloading = true;
        // Pending destruction is finished first, then the remaining roots go. The UI, animation
        // and physics parts are unloaded only after that, so they still exist while the objects'
        // OnDisable and OnDestroy run.
        FlushDestroyed();
        foreach (var o in roots.ToArray()) DestroyNow(o);
        UnloadUi();
        UnloadAnimation();
        UnloadPhysics();
        Scheduler.Clear();
        Compact();
    }

    // queries

    /// <summary>Every component of a kind on active objects (enabled or not, like the usual engine query).</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in all)
        {
            // Objects queued for destruction still count until the flush.
            if (o.destroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.Components)
                if (c is T t && !c.destroyed) list.Add(t);
        }
        return list;
    }

    /// <summary>
    /// Returns the first match in creation order, without building a list.
    /// </summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in all)
        {
            if (o.destroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.Components)
                if (c is T t && !c.destroyed) return t;
        }
        return null;
    }

    /// <summary>An active object by name, or by a path of names from a root ("Canvas/Panel").</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // "Canvas/Panel/Title" splits into the root name "Canvas" and the rest "Panel/Title",
            // which Transform.Find follows. When several roots share the name, the next is tried
            // if the path fails or ends at an inactive object.
            int slash = nameOrPath.IndexOf('/');
            string rootName = nameOrPath[..slash];
            foreach (var r in roots)
                if (r.Name == rootName && r.ActiveInHierarchy)
                {
                    var t = r.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
                }
            return null;
        }
        // Without a slash the whole tree is searched, not just the roots, and the earliest created
        // match wins.
        foreach (var o in all)
            if (!o.destroyed && o.ActiveInHierarchy && o.Name == nameOrPath) return o;
        return null;
    }

    /// <summary>Any object by name, active or not.</summary>
    public SceneObject? FindAny(string name)
    {
        foreach (var o in all)
            if (!o.destroyed && o.Name == name) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in all)
            if (!o.destroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    /// <summary>
    /// Gives an empty list, never null, when nothing matches.
    /// </summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in all)
            if (!o.destroyed && o.ActiveInHierarchy && o.Tag == tag) list.Add(o);
        return list;
    }
}
