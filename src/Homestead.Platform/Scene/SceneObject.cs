using System.Numerics;

namespace Homestead.Platform;

/// <summary>
/// A named node of the scene tree: ordered children, an active flag, a transform (position, z rotation in
/// degrees, scale, all relative to the parent) and components.
/// </summary>
public sealed class SceneObject
{
    static int nextId;

    readonly List<SceneObject> children = new();
    readonly List<Component> components = new();
    bool activeSelf = true;
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;

    // world values and the active-in-hierarchy flag are read far more often than they change: each is
    // kept until a change above it clears it. A clean object's ancestors are always clean, so clearing a
    // subtree stops at the first object that is already cleared.
    bool worldDirty = true;
    Vector3 worldPosition;
    float worldRotation;
    Vector3 worldScale;
    bool activeDirty = true;
    bool activeInHierarchy;
    bool isRemoved;

    public SceneObject(string name)
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; set; }
    public int Id { get; }
    public Scene? Scene { get; internal set; }
    public SceneObject? Parent { get; private set; }
    public int ChildCount => children.Count;
    public SceneObject Child(int index) => children[index];
    public IReadOnlyList<Component> Components => components;
    public bool IsRemoved
    {
        get => isRemoved;
        internal set
        {
            if (isRemoved == value) return;
            isRemoved = value;
            InvalidateActive();
        }
    }

    internal bool RemovalQueued;
    internal bool HasTriggerHandler;
    internal bool HasPointerHandler;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (activeDirty)
            {
                activeInHierarchy = activeSelf && !isRemoved && (Parent == null || Parent.ActiveInHierarchy);
                activeDirty = false;
            }
            return activeInHierarchy;
        }
    }

    void InvalidateActive()
    {
        if (activeDirty) return;
        activeDirty = true;
        foreach (var c in children) c.InvalidateActive();
    }

    void InvalidateWorld()
    {
        if (worldDirty) return;
        worldDirty = true;
        Culling.BoundsDirty = true;
        Culling.Grid.Valid = false;
        foreach (var c in children) c.InvalidateWorld();
    }

    /// <summary>What the renderer keeps to skip the parts of the tree the view cannot show.</summary>
    internal readonly Rendering.CullState Culling = new();

    /// <summary>Something this object or its subtree draws has moved, grown or changed: the bounds of it
    /// and of every ancestor are stale, and so is the index of the list it sits in.</summary>
    internal void BoundsChanged()
    {
        Culling.BoundsDirty = true;
        ListChanged();
        for (var p = Parent; p != null && !p.Culling.BoundsDirty; p = p.Parent)
        {
            p.Culling.BoundsDirty = true;
            p.ListChanged();
        }
    }

    /// <summary>The index over this object's siblings (its parent's children, or the scene's roots) is stale.</summary>
    void ListChanged()
    {
        if (Parent != null) Parent.Culling.Grid.Valid = false;
        else if (Scene != null) Scene.RootCulling.Grid.Valid = false;
    }

    void UpdateWorld()
    {
        if (Parent == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            worldRotation = Parent.Rotation + localRotation;
            worldScale = Parent.LossyScale * localScale;
            worldPosition = Parent.TransformPoint(localPosition);
        }
        worldDirty = false;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        InvalidateActive();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Scene?.OnActiveChanged(this, isActive);
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene?.RootIndexOf(this) ?? 0;

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            InvalidateWorld();
            BoundsChanged();
        }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;
            localRotation = value;
            InvalidateWorld();
            BoundsChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            InvalidateWorld();
            BoundsChanged();
        }
    }

    public float Rotation
    {
        get
        {
            if (worldDirty) UpdateWorld();
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale
    {
        get
        {
            if (worldDirty) UpdateWorld();
            return worldScale;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (worldDirty) UpdateWorld();
            return worldPosition;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>A point in this object's local space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LossyScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), Rotation);
        var p = Position;
        return new Vector3(p.X + rotated.X, p.Y + rotated.Y, p.Z + scaled.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Position;
        var d = Rotate(new Vector2(world.X - p.X, world.Y - p.Y), -Rotation);
        var s = LossyScale;
        return new Vector3(SafeDiv(d.X, s.X), SafeDiv(d.Y, s.Y), SafeDiv(world.Z - p.Z, s.Z));
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        var r = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    // ---- hierarchy ----

    /// <summary>Puts this object under <paramref name="parent"/> (null: a root of the scene).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
        var world = Position;
        var wasActive = ActiveInHierarchy;
        var scene = Scene;
        BoundsChanged();
        if (Parent != null) Parent.children.Remove(this);
        else scene?.RemoveRoot(this);
        Parent = parent;
        InvalidateWorld();
        InvalidateActive();
        if (parent != null)
        {
            parent.children.Add(this);
            var target = parent.Scene;
            if (target != scene)
            {
                scene?.Detach(this);
                target?.Attach(this);
            }
        }
        else scene?.AddRoot(this);
        BoundsChanged();
        if (keepWorldPosition) Position = world;
        var isActive = ActiveInHierarchy;
        // a tree built outside the scene has had no hooks yet: joining an active parent is its activation
        var joined = scene == null && Scene != null;
        if (joined ? isActive : wasActive != isActive) Scene?.OnActiveChanged(this, isActive);
    }

    public void AddChild(SceneObject child) => child.SetParent(this);

    /// <summary>Moves this object among its siblings (drawing and UI hit order follow it).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        ListChanged();
    }

    /// <summary>Finds a descendant by name, depth first, active or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var d = c.FindChild(name);
            if (d != null) return d;
        }
        return null;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Owner != null) throw new InvalidOperationException("a component belongs to one object");
        component.Owner = this;
        components.Add(component);
        if (component is ITriggerHandler or ITriggerExitHandler) HasTriggerHandler = true;
        if (component is IPointerPressHandler or IPointerReleaseHandler or IPointerTapHandler) HasPointerHandler = true;
        BoundsChanged();
        Scene?.OnComponentAdded(this, component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Removed) return t;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Removed) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var c in children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponentEntry(Component c)
    {
        components.Remove(c);
        BoundsChanged();
    }

    internal List<SceneObject> ChildList => children;

    // the engine walks these every frame: a List's enumerator does not box
    internal List<Component> ComponentList => components;

    internal void ClearParentForRemoval()
    {
        BoundsChanged();
        if (Parent != null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = null;
        InvalidateWorld();
        InvalidateActive();
    }

    public override string ToString() => Name;
}
