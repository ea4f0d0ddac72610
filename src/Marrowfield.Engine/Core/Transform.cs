using System.Numerics;

namespace Marrowfield.Engine.Core;

/// <summary>
/// Placement in a hierarchy. Axes: +X right, +Y up, +Z forward. Angles are degrees;
/// Euler angles apply z, then x, then y.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;
    // Whether this version (or one below) was read since the last marking; a subtree that is dirty
    // and unread needs no second walk, which keeps posing many joints a frame linear.
    private bool _versionRead;
    private int _version;

    /// <summary>Bumps whenever the world placement of this transform may have changed.</summary>
    public int Version
    {
        get
        {
            for (var t = this; t is not null && !t._versionRead; t = t._parent) t._versionRead = true;
            return _version;
        }
    }

    /// <summary>The transform above this one, or null at the root.</summary>
    public Transform? Parent => _parent;
    /// <summary>The transforms directly below, in sibling order (later ones draw on top in UI).</summary>
    public ReadOnlyView<Transform> Children => new(_children);
    /// <summary>Number of direct children.</summary>
    public int ChildCount => _children.Count;
    /// <summary>Makes room for this many children, so placing them under it later allocates nothing.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);
    /// <summary>The direct child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The topmost ancestor (this transform at the root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => _parent is null ? _localPosition : Vector3.Transform(_localPosition, _parent.LocalToWorld);
        set
        {
            if (_parent is null) LocalPosition = value;
            else
            {
                Matrix4x4.Invert(_parent.LocalToWorld, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>Scale in the world, ignoring any skew.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Object space to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent is null ? local : local * _parent.LocalToWorld;
                _dirty = false;
            }
            return _world;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        LocalRotation = rotation;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns about a world axis through the object's own position.</summary>
    public void RotateAround(Vector3 worldAxis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), degrees * Rotations.DegToRad);
        Rotation = turn * Rotation;
    }

    /// <summary>Turns about a world axis through a world point, moving the object round it.</summary>
    public void RotateAround(Vector3 point, Vector3 worldAxis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), degrees * Rotations.DegToRad);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Rotations.Euler(eulerDegrees);

    /// <summary>Turns so that forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(dir, up);
    }

    /// <summary>Changes the parent; keeps the world placement unless <paramref name="keepWorld"/> is false.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        var rt = Runtime.Current;
        bool wasActive = GameObject.ActiveInHierarchy;
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        if (_parent is null) rt.RemoveRoot(GameObject);
        else Lists.RemoveFromEnd(_parent._children, this);
        _parent = parent;
        if (parent is null)
        {
            rt.AddRoot(GameObject);
        }
        else
        {
            parent._children.Add(this);
            GameObject.Scene = parent.GameObject.Scene;
        }
        // The whole tree moves with its root, into a scene or among the kept objects.
        for (int i = 0; i < _children.Count; i++) Scene.SetSceneOfTree(_children[i].GameObject, GameObject.Scene);
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        if (GameObject.Woken && !GameObject.Building)
        {
            bool nowActive = GameObject.ActiveInHierarchy;
            if (nowActive && !wasActive) rt.ActivateTree(GameObject);
            else if (!nowActive && wasActive) rt.DeactivateTree(GameObject);
        }
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    internal void SetParentRaw(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        GameObject.Scene = parent.GameObject.Scene;
        MarkDirty();
    }

    internal void DetachRaw()
    {
        if (_parent is not null) Lists.RemoveFromEnd(_parent._children, this);
        _parent = null;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    /// <summary>Finds a descendant by names separated by '/'.</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    /// <summary>Finds a descendant by names separated by '/', without allocating.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var t = this;
        foreach (var range in path.Split('/'))
        {
            var part = path[range];
            if (part.IsEmpty) continue;
            Transform? next = null;
            foreach (var c in t._children)
                if (part.SequenceEqual(c.GameObject.Name) && !c.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    // A dirty transform has only dirty transforms below it (computing a matrix computes its
    // parents' first), so a dirty, unread one can stop here: nothing below can tell the difference.
    private void MarkDirty()
    {
        _version++;
        if (_dirty && !_versionRead) return;
        _dirty = true;
        _versionRead = false;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }
}
