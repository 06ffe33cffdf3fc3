using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Physics;

/// <summary>
/// Steps rigid bodies and finds trigger contacts once per physics step. Only pairs where at least one side
/// moves with a rigid body are tested, which keeps the road's many static volumes cheap.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;
    private readonly List<Collider> _colliders = new(256);
    private readonly List<Collider> _moving = new(64);
    private readonly List<Rigidbody> _bodies = new(64);
    private HashSet<long> _contacts = new(256);
    private HashSet<long> _next = new(256);
    private readonly List<long> _exits = new(32);
    private readonly List<long> _enters = new(32);
    private readonly Dictionary<int, Collider> _byId = new(256);
    private readonly List<Behaviour> _listeners = new(8);
    private bool _structureChanged = true;
    private int _nextColliderId = 1;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
    }

    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    public int ColliderCount => _colliders.Count;

    public int ContactCount => _contacts.Count;

    internal void Register(Collider c)
    {
        int id = _nextColliderId++;
        c.colliderId = id;
        _byId[id] = c;
        _colliders.Add(c);
        _structureChanged = true;
    }

    internal void Unregister(Collider c)
    {
        _colliders.Remove(c);
        _structureChanged = true;
    }

    internal void Register(Rigidbody b)
    {
        _bodies.Add(b);
        _structureChanged = true;
    }

    internal void Unregister(Rigidbody b)
    {
        _bodies.Remove(b);
        _structureChanged = true;
    }

    /// <summary>
    /// Adds to <paramref name="results"/> every live collider whose bounds, grown by <paramref name="margin"/>, hold
    /// <paramref name="point"/>. The caller's list is reused, so the query allocates nothing.
    /// </summary>
    public void OverlapPoint(Vector3 point, float margin, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var grow = new Vector3(margin);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsLive)
            {
                continue;
            }

            var b = c.bounds;
            if (new Bounds(b.min - grow, b.max + grow).Contains(point))
            {
                results.Add(c);
            }
        }
    }

    /// <summary>
    /// The colliders of <see cref="OverlapPoint"/> whose object carries one of <paramref name="tags"/>, in the same
    /// order. The tag is checked before the box is computed, and boxes far from the point are passed over without
    /// computing theirs, so a few tagged bodies among a road's many volumes cost little.
    /// </summary>
    public void OverlapPointTagged(Vector3 point, float margin, ReadOnlySpan<string> tags, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var grow = new Vector3(margin);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!HasTag(c.gameObject, tags) || !c.IsLive || c.SurelyMisses(point, margin))
            {
                continue;
            }

            var b = c.bounds;
            if (new Bounds(b.min - grow, b.max + grow).Contains(point))
            {
                results.Add(c);
            }
        }
    }

    private static bool HasTag(GameObject o, ReadOnlySpan<string> tags)
    {
        for (int t = 0; t < tags.Length; t++)
        {
            if (o.CompareTag(tags[t]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when both colliders currently touch.</summary>
    public bool AreTouching(Collider a, Collider b)
        => _contacts.Contains(Key(a.colliderId, b.colliderId));

    internal void Step(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Step(dt, gravity);
        }

        if (_structureChanged)
        {
            RebuildMovingList();
        }

        DetectContacts();
        Dispatch();
    }

    private void RebuildMovingList()
    {
        _moving.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.cachedBody = c.attachedRigidbody;
            if (c.cachedBody != null)
            {
                _moving.Add(c);
            }
        }

        _structureChanged = false;
    }

    /// <summary>Reparenting can move a collider under a body; the scene calls this after such a change.</summary>
    internal void MarkStructureChanged() => _structureChanged = true;

    private void DetectContacts()
    {
        _next.Clear();
        for (int i = 0; i < _moving.Count; i++)
        {
            var a = _moving[i];
            if (!a.IsLive)
            {
                continue;
            }

            var ba = a.bounds;
            int ida = a.colliderId;
            for (int j = 0; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (b == a || !b.IsLive || b.gameObject == a.gameObject)
                {
                    continue;
                }

                // A pair of two moving colliders is seen from both sides; test it once.
                if (b.cachedBody != null && b.colliderId < ida)
                {
                    continue;
                }

                if (a.cachedBody != null && a.cachedBody == b.cachedBody)
                {
                    continue;
                }

                if (Overlaps(a, ba, b))
                {
                    _next.Add(Key(ida, b.colliderId));
                }
            }
        }
    }

    private static bool Overlaps(Collider a, in Bounds ba, Collider b)
    {
        if (a is SphereCollider sa && b is SphereCollider sb)
        {
            float r = sa.worldRadius + sb.worldRadius;
            return Vector3.DistanceSquared(sa.worldCenter, sb.worldCenter) <= r * r;
        }

        var bb = b.bounds;
        if (a is SphereCollider s1)
        {
            return SphereBox(s1, bb);
        }

        if (b is SphereCollider s2)
        {
            return SphereBox(s2, ba);
        }

        return ba.Intersects(bb);
    }

    private static bool SphereBox(SphereCollider s, in Bounds box)
    {
        var c = s.worldCenter;
        float r = s.worldRadius;
        return Vector3.DistanceSquared(box.ClosestPoint(c), c) <= r * r;
    }

    private void Dispatch()
    {
        _enters.Clear();
        _exits.Clear();
        foreach (long key in _next)
        {
            if (!_contacts.Contains(key))
            {
                _enters.Add(key);
            }
        }

        foreach (long key in _contacts)
        {
            if (!_next.Contains(key))
            {
                _exits.Add(key);
            }
        }

        (_contacts, _next) = (_next, _contacts);

        // Exits first so a volume left and another entered in the same step reads in order.
        for (int i = 0; i < _exits.Count; i++)
        {
            Split(_exits[i], out var a, out var b);
            if (a != null && b != null)
            {
                Send(a, b, enter: false);
                Send(b, a, enter: false);
            }
        }

        for (int i = 0; i < _enters.Count; i++)
        {
            Split(_enters[i], out var a, out var b);
            if (a != null && b != null)
            {
                Send(a, b, enter: true);
                Send(b, a, enter: true);
            }
        }

        PruneDeadIds();
    }

    private void Split(long key, out Collider? a, out Collider? b)
    {
        _byId.TryGetValue((int)(key >> 32), out a);
        _byId.TryGetValue((int)(key & 0xFFFFFFFF), out b);
    }

    /// <summary>Tells the behaviours of the collider's object (and of its body's object) about the other collider.</summary>
    private void Send(Collider self, Collider other, bool enter)
    {
        // Only objects still switched on hear about the contact; a switched-off one simply leaves it.
        if (self.IsDestroyed || !self.gameObject.activeInHierarchy)
        {
            return;
        }

        _listeners.Clear();
        CollectListeners(self.gameObject, _listeners);
        var body = self.cachedBody;
        if (body != null && body.gameObject != self.gameObject)
        {
            CollectListeners(body.gameObject, _listeners);
        }

        for (int i = 0; i < _listeners.Count; i++)
        {
            var l = _listeners[i];
            if (!l.isActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (enter)
                {
                    l.InvokeTriggerEnter(other);
                }
                else
                {
                    l.InvokeTriggerExit(other);
                }
            }
            catch (Exception ex)
            {
                _runtime.HandleException(ex, l);
            }
        }
    }

    private static void CollectListeners(GameObject go, List<Behaviour> into)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && (b.mask & CallbackMask.Triggers) != 0 && !b.IsDestroyed)
            {
                into.Add(b);
            }
        }
    }

    private void PruneDeadIds()
    {
        if (_byId.Count <= _colliders.Count + 64)
        {
            return;
        }

        // Forget destroyed colliders once no contact refers to them any more.
        _exits.Clear();
        foreach (var pair in _byId)
        {
            if (pair.Value.IsDestroyed)
            {
                _exits.Add(pair.Key);
            }
        }

        for (int i = 0; i < _exits.Count; i++)
        {
            int id = (int)_exits[i];
            _byId.Remove(id);
        }
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
