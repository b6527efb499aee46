using System.Numerics;
using Homestead.Platform.Rendering;

namespace Homestead.Platform;

/// <summary>
/// One loaded scene: its root objects, the components waiting for their start hook, the removals that
/// wait for the end of the frame, and the registries the engine queries (colliders, cameras, canvases).
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();
    readonly List<Component> pendingStart = new();
    // only the components that override a frame hook are called each frame, in start order
    readonly List<Component> frameList = new();
    readonly List<Component> lateFrameList = new();
    readonly List<(SceneObject obj, float at)> timedRemovals = new();
    readonly List<SceneObject> removals = new();
    readonly List<Component> activationScratch = new();
    bool live;

    internal Scene(Engine engine, int buildIndex)
    {
        Engine = engine;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    internal List<SceneObject> RootList => roots;
    public bool IsLive => live;

    internal readonly List<Physics.Collider> Colliders = new();
    internal readonly Rendering.CullState RootCulling = new();
    internal readonly List<Camera> Cameras = new();
    internal readonly List<Ui.Canvas> Canvases = new();

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Cameras)
                if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    /// <summary>Makes a new root object (or child of <paramref name="parent"/>) in this scene.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent != null) o.SetParent(parent);
        else Add(o);
        return o;
    }

    /// <summary>Adds a built tree as a root of this scene; in a live scene its hooks run at once.</summary>
    public void Add(SceneObject obj)
    {
        if (obj.Parent != null) obj.SetParent(null);
        if (obj.Scene == this) return;
        obj.Scene?.RemoveRoot(obj);
        obj.Scene?.Detach(obj);
        roots.Add(obj);
        RootCulling.Grid.Valid = false;
        Attach(obj);
        if (live && obj.ActiveInHierarchy) Activate(obj);
    }

    /// <summary>Builds a copy of the template at a world position; its load and activation hooks run now,
    /// its start hook before its first frame, so the caller can set fields in between.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, SceneObject? parent = null)
    {
        var obj = template.Build();
        if (parent != null)
        {
            var wasLive = live;
            live = false; // join the tree first, then run the hooks once for the whole copy
            obj.SetParent(parent);
            live = wasLive;
            obj.Position = position;
            if (live && obj.ActiveInHierarchy) Activate(obj);
        }
        else
        {
            obj.LocalPosition = position;
            Add(obj);
        }
        return obj;
    }

    /// <summary>Finds an active object by name (depth first over the roots).</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in roots)
        {
            var f = FindActive(r, name);
            if (f != null) return f;
        }
        return null;
    }

    static SceneObject? FindActive(SceneObject o, string name)
    {
        if (!o.ActiveSelf || o.IsRemoved) return null;
        if (o.Name == name) return o;
        var list = o.ChildList;
        for (var i = 0; i < list.Count; i++)
        {
            var f = FindActive(list[i], name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Finds an object by name whether it is active or not.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var r in roots)
        {
            if (r.Name == name && !r.IsRemoved) return r;
            var f = r.FindChild(name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Every active, enabled component of a kind, in hierarchy order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        FindAll(list);
        return list;
    }

    public void FindAll<T>(List<T> into) where T : class
    {
        foreach (var r in roots) Collect(r, into);
    }

    static void Collect<T>(SceneObject o, List<T> into) where T : class
    {
        if (!o.ActiveSelf || o.IsRemoved) return;
        foreach (var c in o.ComponentList)
            if (c is T t && c.Enabled && !c.Removed) into.Add(t);
        var list = o.ChildList;
        for (var i = 0; i < list.Count; i++) Collect(list[i], into);
    }

    /// <summary>Removes the object and its subtree at the end of this frame.</summary>
    public void Remove(SceneObject obj)
    {
        if (obj.RemovalQueued || obj.IsRemoved) return;
        obj.RemovalQueued = true;
        removals.Add(obj);
    }

    /// <summary>Removes the object after the given seconds of scene time.</summary>
    public void Remove(SceneObject obj, float delaySeconds)
    {
        if (delaySeconds <= 0) { Remove(obj); return; }
        timedRemovals.Add((obj, Engine.Time.SceneTime + delaySeconds));
    }

    // ---- engine side ----

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);
    internal void RemoveRoot(SceneObject o)
    {
        roots.Remove(o);
        RootCulling.Grid.Valid = false;
    }

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
        RootCulling.Grid.Valid = false;
    }

    internal void Attach(SceneObject o)
    {
        o.Scene = this;
        foreach (var c in o.ComponentList) Register(c);
        foreach (var child in o.ChildList) Attach(child);
    }

    internal void Detach(SceneObject o)
    {
        foreach (var c in o.ComponentList) Unregister(c);
        foreach (var child in o.ChildList) Detach(child);
        o.Scene = null;
    }

    void Register(Component c)
    {
        switch (c)
        {
            case Physics.Collider col: Colliders.Add(col); break;
            case Camera cam: Cameras.Add(cam); break;
            case Ui.Canvas canvas: Canvases.Add(canvas); Canvases.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder)); break;
        }
    }

    void Unregister(Component c)
    {
        switch (c)
        {
            case Physics.Collider col: Colliders.Remove(col); break;
            case Camera cam: Cameras.Remove(cam); break;
            case Ui.Canvas canvas: Canvases.Remove(canvas); break;
        }
    }

    internal void OnComponentAdded(SceneObject o, Component c)
    {
        Register(c);
        if (!live || !o.ActiveInHierarchy) return;
        LoadAndActivate(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!live || !c.Owner.ActiveInHierarchy || !c.Loaded) return;
        if (c.Enabled && !c.Activated)
        {
            c.Activated = true;
            c.OnActivate();
            QueueStart(c);
        }
        else if (!c.Enabled && c.Activated)
        {
            c.Activated = false;
            c.OnDeactivate();
        }
    }

    internal void OnActiveChanged(SceneObject o, bool active)
    {
        if (!live) return;
        if (active) Activate(o);
        else Deactivate(o);
    }

    /// <summary>Two passes over the subtree: every load hook first, then every activation hook.</summary>
    void Activate(SceneObject root)
    {
        activationScratch.Clear();
        GatherActive(root, activationScratch);
        var batch = activationScratch.ToArray();
        foreach (var c in batch)
            if (!c.Loaded && !c.Removed) { c.Loaded = true; c.OnLoad(); }
        foreach (var c in batch)
            if (c.Enabled && !c.Activated && !c.Removed && c.Owner.ActiveInHierarchy)
            {
                c.Activated = true;
                c.OnActivate();
                QueueStart(c);
            }
    }

    void LoadAndActivate(Component c)
    {
        if (!c.Loaded) { c.Loaded = true; c.OnLoad(); }
        if (c.Enabled && !c.Activated && !c.Removed && c.Owner.ActiveInHierarchy)
        {
            c.Activated = true;
            c.OnActivate();
            QueueStart(c);
        }
    }

    static void GatherActive(SceneObject o, List<Component> into)
    {
        if (!o.ActiveSelf || o.IsRemoved) return;
        foreach (var c in o.ComponentList) into.Add(c);
        foreach (var child in o.ChildList) GatherActive(child, into);
    }

    void Deactivate(SceneObject o)
    {
        foreach (var c in o.Components.ToArray())
        {
            // a disabled component keeps its routines, but not past its object's deactivation
            Engine.Routines.StopAllOf(c);
            if (!c.Activated) continue;
            c.Activated = false;
            c.OnDeactivate();
        }
        foreach (var child in o.ChildList.ToArray())
            if (child.ActiveSelf) Deactivate(child);
    }

    void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued) return;
        c.StartQueued = true;
        pendingStart.Add(c);
    }

    /// <summary>Scene load: every active object's load hook, then every activation; starts come next frame.</summary>
    internal void GoLive()
    {
        live = true;
        activationScratch.Clear();
        foreach (var r in roots) GatherActive(r, activationScratch);
        var batch = activationScratch.ToArray();
        foreach (var c in batch)
            if (!c.Loaded) { c.Loaded = true; c.OnLoad(); }
        foreach (var c in batch)
            if (c.Enabled && !c.Activated && !c.Removed && c.Owner.ActiveInHierarchy)
            {
                c.Activated = true;
                c.OnActivate();
                QueueStart(c);
            }
    }

    internal void RunStarts()
    {
        // a start hook may create objects whose starts must also run before the frame
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            c.StartQueued = false;
            if (c.Started || c.Removed || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            AddToFrameLists(c, this);
            c.OnStart();
        }
        pendingStart.Clear();
    }

    internal void RunFrame()
    {
        var n = frameList.Count;
        for (var i = 0; i < n; i++)
        {
            var c = frameList[i];
            if (c.IsActiveAndEnabled) c.OnFrame();
        }
    }

    internal void RunLateFrame()
    {
        var n = lateFrameList.Count;
        for (var i = 0; i < n; i++)
        {
            var c = lateFrameList[i];
            if (c.IsActiveAndEnabled) c.OnLateFrame();
        }
    }

    static void AddToFrameLists(Component c, Scene scene)
    {
        var hooks = FrameHooks.Of(c.GetType());
        if (hooks.Frame) scene.frameList.Add(c);
        if (hooks.LateFrame) scene.lateFrameList.Add(c);
    }

    internal void ProcessRemovals()
    {
        if (timedRemovals.Count > 0)
        {
            var now = Engine.Time.SceneTime;
            for (var i = timedRemovals.Count - 1; i >= 0; i--)
                if (timedRemovals[i].at <= now + 1e-5f)
                {
                    Remove(timedRemovals[i].obj);
                    timedRemovals.RemoveAt(i);
                }
        }
        if (removals.Count == 0) return;
        // removal hooks may queue more removals: take them in rounds
        while (removals.Count > 0)
        {
            var batch = removals.ToArray();
            removals.Clear();
            foreach (var o in batch) RemoveNow(o);
        }
        frameList.RemoveAll(static c => c.Removed);
        lateFrameList.RemoveAll(static c => c.Removed);
    }

    void RemoveNow(SceneObject o)
    {
        if (o.IsRemoved) return;
        if (o.ActiveInHierarchy) Deactivate(o);
        MarkRemoved(o);
        o.ClearParentForRemoval();
        Detach(o);
    }

    void MarkRemoved(SceneObject o)
    {
        foreach (var child in o.ChildList.ToArray()) MarkRemoved(child);
        o.IsRemoved = true;
        foreach (var c in o.ComponentList)
        {
            if (c.Removed) continue;
            c.Removed = true;
            Engine.Routines.StopAllOf(c);
            if (c.Loaded) c.OnRemove();
        }
    }

    /// <summary>Unloads the whole scene except the objects kept across loads.</summary>
    internal void Unload(ICollection<SceneObject> kept)
    {
        foreach (var r in roots.ToArray())
            if (!kept.Contains(r)) RemoveNow(r);
        live = false;
        frameList.Clear();
        lateFrameList.Clear();
        pendingStart.Clear();
    }

    /// <summary>Moves a kept object from this scene into another without running its hooks again.</summary>
    internal void Transfer(SceneObject root, Scene target)
    {
        RemoveRoot(root);
        Detach(root);
        target.AddRoot(root);
        target.Attach(root);
        TransferLifecycle(root, target);
    }

    void TransferLifecycle(SceneObject o, Scene target)
    {
        foreach (var c in o.ComponentList)
        {
            frameList.Remove(c);
            lateFrameList.Remove(c);
            if (c.Started) AddToFrameLists(c, target);
            else if (c.StartQueued) target.pendingStart.Add(c);
        }
        foreach (var child in o.ChildList) TransferLifecycle(child, target);
    }
}
