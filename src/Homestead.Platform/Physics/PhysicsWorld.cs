/*
 * Finds the collider on top at a world point, and turns overlaps into enter and exit calls. Step
 * compares two key sets: contacts is filled by the current pass, seen holds the previous one. A
 * key only in contacts is an enter, a key only in seen is an exit, and pairs leads from the key
 * back to its two colliders. ProbePoint keeps no state and ranks hits by draw order, then by place
 * in the object tree.
 */
using System.Numerics;

namespace Homestead.Platform.Physics;

/// <summary>The point probe and the trigger contacts of the current scene.</summary>
public sealed class PhysicsWorld
{
    readonly Engine engine;
    HashSet<long> contacts = new();
    HashSet<long> seen = new();
    readonly List<(Collider a, Collider b)> ended = new();
    readonly Dictionary<long, (Collider a, Collider b)> pairs = new();
    readonly List<ITriggerHandler> handlers = new();
    readonly List<ITriggerExitHandler> exitHandlers = new();

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>The top-most collider (by draw order) under a world point, or null.</summary>
    public Collider? ProbePoint(Vector2 world)
    {
        var scene = engine.CurrentScene;
        if (scene == null) return null;
        Collider? best = null;
        var bestOrder = int.MinValue;
        foreach (var c in scene.Colliders)
        {
            if (!c.IsActiveAndEnabled || !c.Contains(world)) continue;
            var order = DrawOrderOf(c.Owner);
            if (best == null || order > bestOrder || (order == bestOrder && DrawnAfter(c.Owner, best.Owner)))
            {
                best = c;
                bestOrder = order;
            }
        }
        return best;
    }

    /// <summary>On equal draw orders the renderer draws in tree order, so the later object is the one on top.</summary>
    static bool DrawnAfter(SceneObject a, SceneObject b)
    {
        int da = Depth(a), db = Depth(b);
        var x = a;
        var y = b;
        // Lifts the deeper object to the other's level: with depths 4 and 2 it climbs two parents,
        // so both can then rise in step.
        for (; da > db; da--) x = x.Parent!;
        for (; db > da; db--) y = y.Parent!;
        if (x == y) return Depth(a) > Depth(b); // one holds the other: the child is drawn after its parent
        // Stops at siblings under the common parent, or at two roots, whose parents are both null.
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.SiblingIndex > y.SiblingIndex;
    }

    static int Depth(SceneObject o)
    {
        var d = 0;
        for (var p = o.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    /// <summary>
    /// An object without a renderer takes the order of its nearest ancestor that has one, else 0.
    /// </summary>
    static int DrawOrderOf(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            var r = p.GetComponent<Rendering.SpriteRenderer>();
            if (r != null) return r.DrawOrder;
        }
        return 0;
    }

    /// <summary>Reports each new overlap (at least one side a trigger) once, to both objects' handlers.</summary>
    internal void Step()
    {
        var scene = engine.CurrentScene;
        if (scene == null) return;
        (seen, contacts) = (contacts, seen);
        // The two sets are swapped for reuse, so this one still holds the keys from two steps ago.
        contacts.Clear();
        var list = scene.Colliders;
        for (var i = 0; i < list.Count; i++)
        {
            var a = list[i];
            if (!a.Owner.HasTriggerHandler || !a.IsActiveAndEnabled) continue;
            for (var j = 0; j < list.Count; j++)
            {
                var b = list[j];
                if (a == b || a.Owner == b.Owner || !(a.IsTrigger || b.IsTrigger) || !b.IsActiveAndEnabled) continue;
                if (b.Owner.HasTriggerHandler && j < i) continue; // that pair was looked at from b's side
                if (!a.Overlaps(b)) continue;
                var key = Key(a, b);
                if (!contacts.Add(key)) continue;
                if (seen.Contains(key)) continue;
                // Kept so the exit can name both colliders even after one has left the scene's
                // list.
                pairs[key] = (a, b);
                Enter(a, b);
                Enter(b, a);
            }
        }
        ended.Clear();
        foreach (var key in seen)
            if (!contacts.Contains(key) && pairs.Remove(key, out var pair)) ended.Add(pair);
        foreach (var (a, b) in ended)
        {
            Exit(a, b);
            Exit(b, a);
        }
    }

    static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.Uid, b.Uid), hi = Math.Max(a.Uid, b.Uid);
        // The same key whichever side comes first: Uids 7 and 3 give 7 * 2^32 + 3 both ways.
        return ((long)hi << 32) | (uint)lo;
    }

    void Enter(Collider self, Collider other)
    {
        // The other side's handler, called just before, may have switched this collider off.
        if (!self.IsActiveAndEnabled) return;
        handlers.Clear();
        self.Owner.GetComponents(handlers);
        foreach (var h in handlers)
            if (h is Component { IsActiveAndEnabled: true }) h.OnTriggerEnter(other);
    }

    void Exit(Collider self, Collider other)
    {
        // Switching a collider off also ends its contact, so unlike Enter this checks only for
        // removal.
        if (self.Owner.IsRemoved) return;
        exitHandlers.Clear();
        self.Owner.GetComponents(exitHandlers);
        foreach (var h in exitHandlers)
            if (h is Component { IsActiveAndEnabled: true }) h.OnTriggerExit(other);
    }

    internal void Reset()
    {
        // No exits are sent; pairs that still overlap count as new in the next Step.
        contacts.Clear();
        seen.Clear();
        pairs.Clear();
    }
}
