/*
 * Keeps a tree of local poses and derives world poses from them on demand. Setters store local
 * values and call MarkDirty, which flags the node and its subtree; world getters call Refresh,
 * which first brings the parent up to date and then combines it with the local pose. World setters
 * work the other way, converting the value into the parent's space and storing it as local.
 * SetParent changes both ends of the parent link and tells the World, which keeps scene roots and
 * active state in step.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale in a parent's space; children keep their order.
/// World values are cached and recomputed when this or an ancestor changed.
/// </summary>
public class Transform : Component
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;
    /// <summary>
    /// List order is sibling order. It mirrors the children's _parent fields, so linking code has
    /// to update both sides, as SetParent and CopyFrom do.
    /// </summary>
    internal readonly List<Transform> Children = new();

    /// <summary>
    /// Starts true so that the first world read computes the matrix.
    /// </summary>
    bool _dirty = true;
    /// <summary>
    /// Tracked apart from _dirty so that the inversion is paid for only when the inverse is asked
    /// for.
    /// </summary>
    bool _inverseDirty = true;
    Matrix4x4 _localToWorld = Matrix4x4.Identity;
    Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;

    /// <summary>Bumped on every change of this transform or an ancestor; renderers compare it.</summary>
    public int Version { get; private set; }

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => Children.Count;
    public Transform GetChild(int index) => Children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalizing stops rounding errors from building up over repeated turns; the matrix built
        // in Refresh expects a unit quaternion.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Engine.Rotation.ToEuler(_localRotation);
        set => LocalRotation = Engine.Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        // Under an unrotated parent at (10, 0, 0) with scale 2, setting world (14, 0, 0) stores
        // local (2, 0, 0).
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // World rotation is parent * local, so the local part is the parent's inverse * world, in
        // that order.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.Euler(value);
    }

    /// <summary>
    /// Combines scales up the parent chain and ignores rotation, so it only approximates the true
    /// scale when a rotated child sits under an unevenly scaled parent. Nothing is cached: each
    /// read walks to the root.
    /// </summary>
    public Vector3 LossyScale => _parent is null ? _localScale : VectorMath.Scale(_parent.LossyScale, _localScale);

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Refresh();
            if (_inverseDirty)
            {
                Matrix4x4.Invert(_localToWorld, out _worldToLocal);
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(VectorMath.Forward, Rotation);
        set => Rotation = Engine.Rotation.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(VectorMath.Right, Rotation);
    public Vector3 Up => Vector3.Transform(VectorMath.Up, Rotation);

    /// <summary>
    /// Points take scale, rotation and translation; TransformDirection applies rotation alone and
    /// keeps the length; TransformVector applies scale and rotation but no translation.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// A local delta is only rotated, so the object's scale does not stretch the distance moved.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false)
        => Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees in local space (or world space).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        Quaternion delta = Engine.Rotation.Euler(eulerDegrees);
        // The side of the multiplication picks the axes: delta on the left turns about world axes,
        // on the right about the object's own.
        if (worldSpace) Rotation = delta * Rotation;
        else LocalRotation = _localRotation * delta;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, VectorMath.Up);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 direction = worldPoint - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation is left as
        // it was.
        if (direction.LengthSquared() > 1e-12f) Rotation = Engine.Rotation.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    // ---- hierarchy ----

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Setting the same parent again changes nothing, so sibling order is kept and no hierarchy
        // event is raised.
        if (ReferenceEquals(parent, _parent)) return;
        // A cycle would make the upward walks in Root and IsChildOf run forever.
        if (parent is not null && (ReferenceEquals(parent, this) || parent.IsChildOf(this)))
        {
            Log.Error($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
            return;
        }
        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        // The world pose has to be read before relinking, because the getters compute it through
        // _parent.
        if (worldPositionStays)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        Transform? old = _parent;
        old?.Children.Remove(this);
        _parent = parent;
        parent?.Children.Add(this);
        World.OnParentChanged(GameObject, old, parent);

        if (worldPositionStays)
        {
            // Writes the fields directly instead of the properties, so that MarkDirty runs once,
            // after all three values are in place.
            _localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
            _localRotation = parent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            // World scale 6 under a parent of scale 2 becomes local scale 3.
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        OnHierarchyChanged();
    }

    /// <summary>
    /// A parent scale of almost zero would give infinity or NaN, so the world value is used
    /// unchanged.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string name)
    {
        // Empty parts are dropped, so "a//b" finds the same child as "a/b", and "/" alone returns
        // this transform.
        if (name.Contains('/'))
        {
            Transform? current = this;
            foreach (string part in name.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                current = current?.FindDirect(part);
                if (current is null) return null;
            }
            return current;
        }
        return FindDirect(name);
    }

    Transform? FindDirect(string name)
    {
        // When names repeat, the first in sibling order wins; inactive children are found too.
        for (int i = 0; i < Children.Count; i++)
            if (Children[i].GameObject.Name == name) return Children[i];
        return null;
    }

    /// <summary>
    /// The walk starts at this transform, so a transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public int GetSiblingIndex() => _parent?.Children.IndexOf(this) ?? World.Scenes.RootIndexOf(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        List<Transform> siblings = _parent.Children;
        // The index refers to the list without this item. With four siblings, int.MaxValue is
        // clamped to 3 after the removal, which is the end.
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        OnHierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// SetParent removes the child from this list, so the loop shrinks it to empty; taking from the
    /// end avoids shifting the rest.
    /// </summary>
    public void DetachChildren()
    {
        while (Children.Count > 0) Children[^1].SetParent(null, true);
    }

    // ---- caching ----

    protected void MarkDirty()
    {
        // The early return relies on the subtree of a dirty node being flagged already; Refresh
        // keeps to this by cleaning a parent before its child.
        if (_dirty) { Version++; return; }
        _dirty = true;
        _inverseDirty = true;
        Version++;
        for (int i = 0; i < Children.Count; i++) Children[i].MarkDirty();
    }

    void Refresh()
    {
        if (!_dirty) return;
        // System.Numerics uses row vectors, so the product applies from left to right: scale,
        // rotation, then translation.
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                          * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorldMatrix;
            // Rotation is carried separately because scale mixed into the matrix would make it
            // hard to recover from there.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
        _inverseDirty = true;
    }

    /// <summary>Hook for layout: a child was added, removed or moved.</summary>
    protected virtual void OnHierarchyChanged() { }

    /// <summary>
    /// Takes over the other transform's place in the tree: its pose, its slot among the siblings
    /// and its children, whose parent links are redirected here.
    /// </summary>
    internal void CopyFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        _parent = other._parent;
        if (_parent is not null)
        {
            int i = _parent.Children.IndexOf(other);
            if (i >= 0) _parent.Children[i] = this;
        }
        Children.AddRange(other.Children);
        other.Children.Clear();
        foreach (Transform child in Children) child._parent = this;
        MarkDirty();
    }
}
