/*
 * Stores a node's pose as local position, rotation and scale, and derives the world matrix and
 * world rotation when they are read. Setters write the local fields, mark the subtree dirty and
 * raise PoseWritten; the world setters first convert the value into the parent's space. Reads go
 * through Refresh, which rebuilds a dirty node and, through the parent's getters, its dirty
 * ancestors. SetParent keeps Parent and the child lists in step, then has the GameObject recompute
 * its activity.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are derived
/// lazily and cached until this transform or an ancestor changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    // The inverse is kept until the pose changes: children placed in world space under a still parent
    // (every part of a stickman after a step) would otherwise invert the parent's matrix each.
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    /// <summary>
    /// Meaningful only after Refresh has run: MarkDirty leaves this flag alone, and Refresh sets it
    /// when it rebuilds the matrix.
    /// </summary>
    private bool _inverseStale = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Raised after game code sets a pose on this transform (not after derived changes from a parent).</summary>
    internal Action<Transform>? PoseWritten;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); PoseWritten?.Invoke(this); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); PoseWritten?.Invoke(this); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); PoseWritten?.Invoke(this); }
    }

    public Vector3 LocalEulerAngles
    {
        get => VectorMath.ToEuler(_localRotation);
        set => LocalRotation = VectorMath.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set
        {
            // The stored value is in the parent's space, scale included: under an unrotated root
            // at (10, 0, 0) with scale 2, a world X of 12 is stored as 1.
            _localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
            MarkDirty();
            PoseWritten?.Invoke(this);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            // Reverses the composition in Refresh, where world is parent * local, hence the
            // parent's inverse on the left.
            _localRotation = Parent == null
                ? Quaternion.Normalize(value)
                : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
            MarkDirty();
            PoseWritten?.Invoke(this);
        }
    }

    public Vector3 EulerAngles
    {
        get => VectorMath.ToEuler(Rotation);
        set => Rotation = VectorMath.Euler(value);
    }

    /// <summary>Product of the scales from the root down to here (ignores rotation shear).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Refresh();
            if (_inverseStale)
            {
                // A matrix that cannot be inverted, as with a zero scale, yields identity, so
                // world points pass through unchanged instead of becoming NaN.
                _worldToLocal = Matrix4x4.Invert(_localToWorld, out var inv) ? inv : Matrix4x4.Identity;
                _inverseStale = false;
            }

            return _worldToLocal;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // The handler is taken off during both writes so that it runs once and sees the finished
        // pose, not the new position with the old rotation.
        var handler = PoseWritten;
        PoseWritten = null;
        Position = position;
        Rotation = rotation;
        PoseWritten = handler;
        PoseWritten?.Invoke(this);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector by rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocalMatrix);

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Rotates by Euler degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * VectorMath.Euler(eulerDegrees);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = VectorMath.AngleAxis(degrees, axis);
        // Turns the offset from the pivot and adds it back: 180 degrees about Y around (1, 0, 0)
        // takes position (3, 0, 0), offset (2, 0, 0), to (-1, 0, 0). The two assignments below
        // raise PoseWritten once each.
        var pos = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
        Position = pos;
    }

    public void LookAt(Vector3 worldTarget) => Rotation = VectorMath.LookRotation(worldTarget - Position, Vector3.UnitY);

    /// <summary>Re-parents; with worldPositionStays the world pose is kept, otherwise the local one.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Walking up from the new parent catches this transform itself as well as its descendants;
        // with a cycle, Root and Refresh would never end.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant.");
        }

        Vector3 pos = default;
        Quaternion rot = default;
        Vector3 lossy = default;
        if (worldPositionStays)
        {
            // Read before relinking, because afterwards these getters could resolve through the
            // new parent.
            pos = Position;
            rot = Rotation;
            lossy = LossyScale;
        }

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Picks the local scale that restores the old product: a lossy 6 under a parent
            // product of 2 becomes 3. Shear is ignored, so under a rotated, unevenly scaled parent
            // the shape is kept only approximately.
            _localScale = new Vector3(
                SafeDivide(lossy.X, parentScale.X),
                SafeDivide(lossy.Y, parentScale.Y),
                SafeDivide(lossy.Z, parentScale.Z));
            _localPosition = parent == null ? pos : parent.InverseTransformPoint(pos);
            _localRotation = parent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
        }

        // Must precede OnParentChanged, which can report an activity change to the World; anything
        // reading the pose from there needs the new values, not the cached ones.
        MarkDirty();
        GameObject.OnParentChanged();
        PoseWritten?.Invoke(this);
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other) return true;
        }

        return false;
    }

    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name) return child;
        }

        return null;
    }

    /// <summary>Finds a descendant by name at any depth, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }

        return null;
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        // Clamped after the removal, when Count is the end slot: with three children, index 5
        // becomes 2.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>
    /// Leaves the child's own Parent set; World.TearDown calls this once the subtree is destroyed.
    /// </summary>
    internal void DetachChild(Transform child) => _children.Remove(child);

    /// <summary>
    /// A divisor near zero returns the dividend unchanged, which keeps infinity and NaN out of the
    /// local scale.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        // A dirty node's children are dirty already, since a child only becomes clean by
        // refreshing its parent first. Repeated writes with no read between them therefore walk
        // the subtree at most once.
        if (_dirty) return;
        _dirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Vectors are rows here, so the leftmost matrix applies first: scale, rotation,
        // translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorldMatrix;
            // Quaternion products apply the right operand first, the reverse of the matrices
            // above. Rotation is kept apart from the matrix so that scale does not mix into it.
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }

        _dirty = false;
        _inverseStale = true;
    }
}
