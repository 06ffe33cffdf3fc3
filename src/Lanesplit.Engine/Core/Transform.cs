/*
 * Stores an object's local pose and its links in the hierarchy, and derives the world pose on
 * demand. Setters write local values and mark this transform and its descendants dirty; reading a
 * world value calls Refresh, which brings the ancestors up to date first. World setters convert
 * through the parent and then use the local setters, so changes share one path. SetParent rewires
 * both ends of the link, then tells the game object.
 */
using System.Numerics;

namespace Lanesplit.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. +x is right, +y up, +z forward.
/// World values are cached and recomputed only after a change in this transform or an ancestor.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// Mirrors the children's parent property: SetParent and DetachForTeardown change both sides
    /// together.
    /// </summary>
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first world read computes the cache.
    /// </summary>
    private bool _dirty = true;

    public Transform? parent { get; private set; }

    public int childCount => _children.Count;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent != null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            // Normalising stops rounding errors from building up over many small turns. The value
            // must not be a zero quaternion.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => localRotation = MathUtil.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        set
        {
            if (parent == null)
            {
                localPosition = value;
            }
            else
            {
                // Undoes the parent's whole matrix, scale included: under an unrotated parent at x
                // = 10 with scale 2, world x = 14 becomes local 2.
                localPosition = parent.InverseTransformPoint(value);
            }
        }
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set
        {
            // World rotation is parent * local, so the parent's inverse goes on the left to leave
            // the local part.
            localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
        }
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.Euler(value);
    }

    /// <summary>Scale in world space, ignoring rotation's shear.</summary>
    public Vector3 lossyScale => parent == null ? _localScale : parent.lossyScale * _localScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Each segment is matched against direct children of the transform reached so far:
        // "Body/Wheel" needs a child Body that has a child Wheel. A bare name does not reach
        // grandchildren; FindDeep does.
        var current = this;
        int start = 0;
        // An empty path or a trailing slash still gets a pass with an empty segment, which matches
        // only a child with an empty name and otherwise gives null.
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < current._children.Count; i++)
            {
                if (segment.SequenceEqual(current._children[i].gameObject.name))
                {
                    next = current._children[i];
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
            if (slash < 0)
            {
                return current;
            }

            start = slash + 1;
        }

        return current;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        // Searches a child's whole subtree before its next sibling, so a deep match under the
        // first child beats the second child itself.
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (c.gameObject.name == name)
            {
                return c;
            }

            var found = c.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }

        // Starts at the new parent itself, so parenting to oneself is refused too. A loop in the
        // chain would make root and Refresh run without end.
        for (var p = newParent; p != null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot become its own descendant.");
            }
        }

        // The world pose and active state must be read before the links change, as both depend on
        // the old ancestors.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;
        var oldParent = parent;
        parent?._children.Remove(this);
        parent = newParent;
        newParent?._children.Add(this);
        if (worldPositionStays)
        {
            // The setters now convert through the new parent, giving local values that reproduce
            // the saved world pose.
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // World scale 2 under a parent scale of 4 gives local 0.5.
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        else
        {
            // Reading position above left this transform clean, so the walk does not stop here and
            // reaches the whole subtree.
            MarkDirty();
        }

        // Comes last so that anything it triggers sees the finished links and pose.
        gameObject.OnParentChanged(wasActive, oldParent);
    }

    /// <summary>
    /// A local delta is turned by this rotation but not scaled, so its length is in world units
    /// either way.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false)
        => position += worldSpace ? delta : Vector3.Transform(delta, rotation);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathUtil.Euler(eulerDegrees);
        if (worldSpace)
        {
            // Multiplying on the left turns about the world axes; on the right, as below, about
            // the object's own.
            rotation = q * rotation;
        }
        else
        {
            localRotation = _localRotation * q;
        }
    }

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation stays.
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }

        rotation = LookRotation(dir, worldUp);
    }

    /// <summary>
    /// Applies scale, rotation and translation, whereas TransformDirection only rotates and keeps
    /// the length.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>
    /// Counts a transform as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A rotation whose forward (+z) points along <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // Forward parallel to up leaves no sideways direction, so a fixed axis stands in. Looking
        // straight up with up = +y takes right = +x, and the object's up becomes -z.
        if (r.LengthSquared() < 1e-12f)
        {
            r = Vector3.Cross(Vector3.UnitX, f).LengthSquared() > 1e-12f ? Vector3.UnitX : Vector3.UnitZ;
        }

        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Vectors multiply from the left in System.Numerics, so the rows are where +x, +y and +z
        // end up.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>
    /// A live view, not a copy: reparenting a child inside a foreach over it throws.
    /// </summary>
    internal IReadOnlyList<Transform> Children => _children;

    /// <summary>Unhooks a destroyed object from its parent without any callbacks.</summary>
    internal void DetachForTeardown()
    {
        parent?._children.Remove(this);
        parent = null;
    }

    /// <summary>
    /// A parent scale of nearly zero cannot be divided out, so the world scale is kept: 2 over 0
    /// gives 2, not infinity.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    // Invariant: a dirty transform's descendants are all dirty too, so the walk can stop at one.
    private void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        // Scale applies first, then rotation, then translation. Unrotated, with scale 2 and
        // position x = 5, local x = 1 lands at 7; translating first would give 12.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes it first, so the recursion climbs to the
            // nearest clean ancestor or the root. A clean transform therefore has clean ancestors,
            // which MarkDirty's early stop relies on.
            _localToWorld = local * parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(parent.rotation * _localRotation);
        }

        _dirty = false;
    }
}
