using System.Numerics;

namespace CornerStore.Platform.Objects;

/// <summary>Position, rotation and scale of an object relative to its parent. Y is up, -Z is forward.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    /// <summary>Renderers on this object the render world watches: a change here or above tells it to look again.</summary>
    internal int StaticRenderers, DynamicRenderers;

    /// <summary>Already noted by the render world as changed since it last looked.</summary>
    internal bool RenderTouched;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Changes whenever this transform or an ancestor changed since it was last read; renderers cache against it.
    /// A change only marks the objects below as out of date (stopping where they already are), and the number
    /// moves on when the pose is next worked out, so a walking person whose limbs nobody reads costs one mark.
    /// </summary>
    public int Version
    {
        get
        {
            if (_dirty) Recalculate();
            return _version;
        }
    }

    private int _version;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // Writing the same value is no change: nothing below has to be told.
            if (value.Equals(_localPosition)) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (q.Equals(_localRotation)) return;
            _localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value.Equals(_localScale)) return;
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as yaw/pitch/roll in degrees: X pitch, Y yaw, Z roll.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty) Recalculate();
            return _world;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            if (_dirty) Recalculate();
            return _worldRotation;
        }
        set => LocalRotation = _parent is null
            ? value
            : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Both at once: the objects below are told once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var pos = _parent is null ? position : Vector3.Transform(position, _parent.WorldToLocal);
        var rot = Quaternion.Normalize(_parent is null ? rotation : Quaternion.Concatenate(rotation, Quaternion.Inverse(_parent.Rotation)));
        if (pos.Equals(_localPosition) && rot.Equals(_localRotation)) return;
        _localPosition = pos;
        _localRotation = rot;
        MarkDirty();
    }

    /// <summary>Turns the object so that its forward (-Z) points at the target.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = MathUtil.LookRotation(dir, up);
    }

    public void Rotate(Vector3 eulerDegrees) =>
        LocalRotation = Quaternion.Concatenate(MathUtil.FromEulerDegrees(eulerDegrees), _localRotation);

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Re-parents; keeps the world pose when <paramref name="worldPositionStays"/>.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented to its own descendant.");

        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            _localPosition = parent is null ? pos : Vector3.Transform(pos, parent.WorldToLocal);
            _localRotation = parent is null ? rot : Quaternion.Concatenate(rot, Quaternion.Inverse(parent.Rotation));
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        MarkDirty();
        // Widgets are laid out in the order of the tree.
        GameObject.Host.Ui.LayoutChanged();
        GameObject.OnParentChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        var siblings = _parent._children;
        var old = siblings.IndexOf(this);
        siblings.RemoveAt(old);
        var at = Math.Clamp(index, 0, siblings.Count);
        siblings.Insert(at, this);
        if (at != old) GameObject.Host.Ui.LayoutChanged();
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d is not null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p._parent)
            if (p == other) return true;
        return false;
    }

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
        MarkDirty();
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    private void MarkDirty()
    {
        GameObject.Host.TransformChanges++;
        MarkSubtree();
    }

    // An out-of-date transform has only out-of-date transforms below it, so the walk stops there.
    private void MarkSubtree()
    {
        if (_dirty) return;
        _dirty = true;
        if (StaticRenderers > 0) GameObject.Host.Rendering.MarkStaticTouched();
        if (DynamicRenderers > 0) GameObject.Host.Rendering.Touch(this);
        var children = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_children);
        for (var i = 0; i < children.Length; i++) children[i].MarkSubtree();
    }

    private void Recalculate()
    {
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * _parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(Quaternion.Concatenate(_localRotation, _parent.Rotation));
        }
        _dirty = false;
        _version++;
    }
}
