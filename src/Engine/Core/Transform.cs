using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// Position, rotation and scale of a game object, relative to its parent. Y is up and +Z is forward;
/// a positive yaw turns to the right (clockwise seen from above), so <see cref="Right"/> is −X at rest.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform _parent;
    internal readonly List<Transform> ChildList = new();
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    // Every child is dirty: set once a walk has marked them, cleared when one is cleaned or one joins. A creature
    // moved every frame, whose rig no one reads headless, then does not visit its children again at each move.
    private bool _childrenDirty;
    // The inverse of the world matrix, made when first asked for after a change: the objects placed under one
    // parent (a level's creatures under its root) all move through the same one every frame.
    private Matrix4x4 _worldInverse;
    private bool _inverseMade;
    // The root as found when ParentChanges last stood at _rootAt.
    private Transform _root;
    private int _rootAt;
    private long _stamp = NextStamp();

    // One clock for every transform, so the newest change anywhere up the chain is always the largest stamp.
    private static long s_clock;
    private static int s_parentChanges;

    /// <summary>Changes whenever any transform gets a new parent, so what was found by walking up a chain can be kept until then.</summary>
    internal static int ParentChanges => Volatile.Read(ref s_parentChanges);

    /// <summary>Changes on every change of this transform or a parent, so caches can tell it moved.</summary>
    public long Version
    {
        get
        {
            long newest = _stamp;
            for (var p = _parent; p != null; p = p._parent)
                if (p._stamp > newest) newest = p._stamp;
            return newest;
        }
    }

    /// <summary>The parent transform, or null at the root of the scene.</summary>
    public Transform Parent => _parent;

    /// <summary>How many children this transform has.</summary>
    public int ChildCount => ChildList.Count;

    /// <summary>The child at <paramref name="index"/>, in sibling order.</summary>
    public Transform GetChild(int index) => ChildList[index];

    /// <summary>The children, in sibling order.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>The topmost transform of this hierarchy.</summary>
    public Transform Root
    {
        get
        {
            // Found again only once some transform has changed parent: asked several times a frame for every
            // creature (its scene, what holds it), the walk up was most of the question.
            int changes = ParentChanges;
            if (_rootAt != changes || _root == null) (_root, _rootAt) = (_parent == null ? this : _parent.Root, changes);
            return _root;
        }
    }

    // Setting what a transform already holds changes nothing, so it leaves its version and its children alone:
    // an agent at rest or a rig holding a pose costs its readers nothing.
    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent (kept normalised).</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (_localRotation == q) return;
            _localRotation = q;
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch, yaw, roll).</summary>
    public Vector3 LocalEulerAngles { get => MathX.ToEuler(_localRotation); set => LocalRotation = MathX.Euler(value); }

    /// <summary>World rotation as Euler angles in degrees (pitch, yaw, roll).</summary>
    public Vector3 EulerAngles { get => MathX.ToEuler(Rotation); set => Rotation = MathX.Euler(value); }

    /// <summary>The matrix from this transform's space to world space.</summary>
    public Matrix4x4 LocalToWorld { get { Refresh(); return _worldMatrix; } }

    private Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            if (!_inverseMade)
            {
                Matrix4x4.Invert(_worldMatrix, out _worldInverse);
                _inverseMade = true;
            }
            return _worldInverse;
        }
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get { Refresh(); return _worldMatrix.Translation; }
        [MethodImpl(HotCode.OptimiseAtFirstCall)]
        set
        {
            if (_parent == null) LocalPosition = value;
            else
            {
                LocalPosition = Vector3.Transform(value, _parent.WorldToLocal);
            }
        }
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        [MethodImpl(HotCode.OptimiseAtFirstCall)]
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>The transform's forward (+Z) axis in world space.</summary>
    public Vector3 Forward
    {
        [MethodImpl(HotCode.OptimiseAtFirstCall)]
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>The transform's up (+Y) axis in world space.</summary>
    public Vector3 Up
    {
        [MethodImpl(HotCode.OptimiseAtFirstCall)]
        get => Vector3.Transform(Vector3.UnitY, Rotation);
    }

    /// <summary>The transform's right-hand axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(-Vector3.UnitX, Rotation);

    /// <summary>Reparents, keeping the world pose when <paramref name="worldPositionStays"/> is true.</summary>
    public void SetParent(Transform parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot be parented under its own child.");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var oldScene = GameObject.Scene;
        _parent?.ChildList.Remove(this);
        _parent = parent;
        parent?.ChildList.Add(this);
        if (parent != null) parent._childrenDirty = false;
        Interlocked.Increment(ref s_parentChanges);
        if (parent == null) GameObject.OwnerScene = oldScene;
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent == null ? Vector3.One : parent.LossyScale;
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        MarkDirty();
        GameObject.OnParentChanged();
    }

    /// <summary>Sets the world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves by <paramref name="delta"/> in this transform's own axes (or in world axes).</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public void Translate(Vector3 delta, Space space = Space.Self)
        => Position += space == Space.Self ? Vector3.Transform(delta, Rotation) : delta;

    /// <summary>Rotates by Euler angles in degrees about this transform's own axes (or world axes).</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = MathX.Euler(eulerDegrees);
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Rotates by Euler angles in degrees (<paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>) about this transform's own axes (or world axes).</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Rotates about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = MathX.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns so that forward points at <paramref name="target"/>.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = MathX.LookRotation(dir, up ?? Vector3.UnitY);
    }

    /// <summary>Turns the forward axis towards <paramref name="target"/>.</summary>
    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>A point in this transform's space, in world space.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point, in this transform's space.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        return Vector3.Transform(world, WorldToLocal);
    }

    /// <summary>A direction in this transform's space, in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A world direction, in this transform's space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>The first child with this name, or a path of names separated by '/'.</summary>
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            foreach (var c in t.ChildList)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Where this transform stands among its parent's children (0 at the root).</summary>
    public int GetSiblingIndex() => _parent == null ? 0 : _parent.ChildList.IndexOf(this);

    /// <summary>Draws this object after its siblings (UI draws later siblings on top).</summary>
    public void SetAsLastSibling()
    {
        if (_parent == null) return;
        _parent.ChildList.Remove(this);
        _parent.ChildList.Add(this);
    }

    internal void DetachFromParent()
    {
        _parent?.ChildList.Remove(this);
        _parent = null;
        Interlocked.Increment(ref s_parentChanges);
    }

    /// <summary>
    /// A dirty transform's children are dirty already (a child is cleaned only after its parents), so the walk
    /// stops there: setting a rig part every frame does not revisit its subtree.
    /// </summary>
    private void MarkDirty()
    {
        _stamp = NextStamp();
        MarkSubtreeDirty();
    }

    private void MarkSubtreeDirty()
    {
        if (_dirty) return;
        _dirty = true;
        // The physics world reads every collider's pose, which cleans its transform, so a dirty transform's
        // colliders are always known to have moved and only this clean-to-dirty change needs telling.
        if (GameObject.HasColliders) Collider.ObjectChanged(GameObject);
        if (_childrenDirty) return;
        foreach (var c in ChildList) c.MarkSubtreeDirty();
        _childrenDirty = true;
    }

    private static long NextStamp() => Interlocked.Increment(ref s_clock);

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private void Refresh()
    {
        if (!_dirty) return;
        // Scale, then turn, then move, written out: the scale multiplies the turn's rows and the move is the last row.
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.M11 *= _localScale.X; local.M12 *= _localScale.X; local.M13 *= _localScale.X;
        local.M21 *= _localScale.Y; local.M22 *= _localScale.Y; local.M23 *= _localScale.Y;
        local.M31 *= _localScale.Z; local.M32 *= _localScale.Z; local.M33 *= _localScale.Z;
        local.Translation = _localPosition;
        if (_parent == null)
        {
            _worldMatrix = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // A level's creatures sit under a root that stays at the origin: their own matrix is their world one.
            var parent = _parent.LocalToWorld;
            _worldMatrix = parent.IsIdentity ? local : local * parent;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
        _inverseMade = false;
        if (_parent != null) _parent._childrenDirty = false;
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original) { }
}

/// <summary>Which axes a move or turn is measured in.</summary>
public enum Space
{
    /// <summary>The transform's own axes.</summary>
    Self,

    /// <summary>The world's axes.</summary>
    World,
}
