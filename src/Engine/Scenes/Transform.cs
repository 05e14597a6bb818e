using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, and its place among its
/// siblings. Axes: x right, y up, z forward. World values (matrix, rotation, scale) are computed
/// once after a change of this transform or an ancestor, then read from the cache.
/// </summary>
public sealed class Transform : Component
{
    [NotCloned] private readonly List<Transform> _children = [];
    [NotCloned] private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    [NotCloned] private Matrix4x4 _localToWorld;
    [NotCloned] private Quaternion _worldRotation;
    [NotCloned] private Vector3 _lossyScale;
    [NotCloned] private bool _isWorldDirty = true;

    static Transform() => ProcessState.Register(() => HierarchyVersion = 0);

    /// <summary>Bumped whenever any transform gains or loses a parent, so caches of who is under whom know to look again.</summary>
    internal static int HierarchyVersion { get; private set; }

    /// <summary>
    /// The transform this one is placed relative to, or null at a scene's root; setting it keeps the world
    /// placement (see <see cref="SetParent"/>).
    /// </summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, worldPositionStays: true);
    }

    /// <summary>The topmost ancestor, or this transform when it has no parent.</summary>
    public Transform Root
    {
        get
        {
            var current = this;
            while (current._parent is not null)
            {
                current = current._parent;
            }

            return current;
        }
    }

    /// <summary>The direct children, in sibling order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The direct child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The position relative to the parent, in the parent's space (its scale applies), in engine units.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    /// <summary>The rotation relative to the parent; normalised when set.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Invalidate();
        }
    }

    /// <summary>The scale relative to the parent, 1 on each axis for the natural size.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Engine.EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = Engine.EulerAngles.ToQuaternion(value);
    }

    /// <summary>The position in the world, in engine units; setting it moves the local position to match.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>The rotation in the world; setting it turns the local rotation to match.</summary>
    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return _worldRotation;
        }

        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Engine.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Engine.EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any skew that rotated parents with uneven scale cause.</summary>
    public Vector3 LossyScale
    {
        get
        {
            UpdateWorld();
            return _lossyScale;
        }
    }

    /// <summary>
    /// The world direction of the local z axis; setting it turns the transform to face it, its up axis
    /// leaning to world up.
    /// </summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = LookRotation(value, Vector3.UnitY);
    }

    /// <summary>The world direction of the local x axis.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The world direction of the local y axis.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Maps local points to world points (row vectors: <c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return _localToWorld;
        }
    }

    /// <summary>Maps world points to local points.</summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The world point of a local point, with position, rotation and scale.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    /// <summary>The local point of a world point, with position, rotation and scale undone.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>Rotates a local direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>Rotates a world direction into local space; scale does not apply.</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Moves the transform by <paramref name="offset"/> in world space.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    /// <summary>Turns the transform by <paramref name="degrees"/> about <paramref name="axis"/>, an axis of its own space.</summary>
    public void Rotate(Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() > 1e-12f)
        {
            LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));
        }
    }

    /// <summary>Sets the world <see cref="Position"/> and <see cref="Rotation"/> together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the forward axis towards <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>
    /// Turns the forward axis towards <paramref name="target"/>, the up axis leaning to
    /// <paramref name="worldUp"/>; a target at the transform's own position leaves it as it is.
    /// </summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var direction = target - Position;
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = LookRotation(direction, worldUp);
        }
    }

    /// <summary>The rotation whose forward axis is <paramref name="forward"/> and whose up axis leans to <paramref name="up"/>.</summary>
    /// <remarks>A zero <paramref name="forward"/> has no direction and gives the identity.</remarks>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
        {
            x = Vector3.Cross(Math.Abs(z.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, z);
        }

        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (or to its scene's root), as the last
    /// child. With <paramref name="worldPositionStays"/> the world placement is kept; otherwise the
    /// local values are kept and the world placement follows the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
        {
            return;
        }

        if (SceneObject.IsDestroyed || parent is { SceneObject.IsDestroyed: true })
        {
            throw new InvalidOperationException($"{Name} cannot be moved to or under a destroyed object.");
        }

        for (var ancestor = parent; ancestor is not null; ancestor = ancestor._parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"{Name} cannot become a child of itself or of its own descendant.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var owner = SceneObject;
        if (_parent is not null)
        {
            _parent.RemoveChild(this);
        }
        else
        {
            owner.Scene?.RemoveRoot(owner);
        }

        if (parent is not null)
        {
            parent.AddChild(this);
            owner.SetSceneOfSubtree(parent.SceneObject.Scene);
        }
        else
        {
            owner.Scene?.AddRoot(owner);
        }

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }

        Invalidate();
        owner.RefreshActiveInHierarchy();
    }

    /// <summary>The position among the parent's children (or the scene's root objects).</summary>
    public int GetSiblingIndex() => _parent is not null ? _parent._children.IndexOf(this) : SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0;

    /// <summary>
    /// Moves the transform to <paramref name="index"/> among its siblings (clamped to the ends), which sets
    /// its drawing and hit order among them.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
        }
        else
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
        }
    }

    /// <summary>Moves the transform before all its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the transform after all its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Makes room for <paramref name="count"/> more children, so that parenting them later grows nothing.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(_children.Count + count);

    /// <summary>A descendant by name, or by a path of names separated by "/".</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (name.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Whether <paramref name="ancestor"/> is this transform or lies above it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var current = this; current is not null; current = current._parent)
        {
            if (current == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    internal void AddChild(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        HierarchyVersion++;
        child.Invalidate();
    }

    internal void RemoveChild(Transform child)
    {
        _children.Remove(child);
        child._parent = null;
        HierarchyVersion++;
        child.Invalidate();
    }

    /// <summary>Clone support: places a copied transform under a copied parent without callbacks.</summary>
    internal void AttachClonedChild(Transform child) => AddChild(child);

    private void UpdateWorld()
    {
        if (!_isWorldDirty)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _parent.UpdateWorld();
            _localToWorld = local * _parent._localToWorld;
            _worldRotation = _parent._worldRotation * _localRotation;
            _lossyScale = _parent._lossyScale * _localScale;
        }

        _isWorldDirty = false;
    }

    private void Invalidate()
    {
        // A world matrix is computed from its parent's, so a dirty transform has dirty descendants.
        if (_isWorldDirty)
        {
            return;
        }

        _isWorldDirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].Invalidate();
        }
    }

    private static float SafeDivide(float value, float divisor) => Math.Abs(divisor) < 1e-12f ? value : value / divisor;
}
