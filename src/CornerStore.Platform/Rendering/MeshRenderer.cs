using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    private static readonly Material DefaultMaterial = new(Color.White, "Default");

    private Bounds _worldBounds;
    private int _boundsTransformVersion = -1, _boundsMeshVersion = -1;
    private Mesh? _boundsMesh;
    private bool _isStatic, _visible = true;
    private Watched _watched;
    private Mesh? _mesh;
    private Material _material = DefaultMaterial;
    private Color _tint = Color.White;

    internal int WorldIndex = -1;
    internal int StaticStamp;
    internal DynamicEntry? Dynamic;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(_mesh, value)) return;
            _mesh = value;
            Touched();
        }
    }

    public Material Material
    {
        get => _material;
        set
        {
            if (ReferenceEquals(_material, value)) return;
            _material = value;
            Touched();
        }
    }

    /// <summary>Hidden without disabling the component (it keeps its place in merged static geometry off).</summary>
    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value) return;
            _visible = value;
            Touched();
        }
    }

    /// <summary>Multiplies the material colour for this object only (highlights, paint colours).</summary>
    public Color Tint
    {
        get => _tint;
        set
        {
            if (_tint.Equals(value)) return;
            _tint = value;
            Touched();
        }
    }

    private enum Watched { No, Static, Dynamic }

    private void Touched()
    {
        if (_watched == Watched.Static) Host.Rendering.MarkStaticTouched();
        else if (_watched == Watched.Dynamic) Host.Rendering.Touch(this);
    }

    /// <summary>Counts this renderer on its transform as the world watches it (static or not), so moves are noticed.</summary>
    internal void Watch(bool inWorld)
    {
        var now = !inWorld ? Watched.No : _isStatic ? Watched.Static : Watched.Dynamic;
        if (_watched == now) return;
        if (_watched == Watched.Static) Transform.StaticRenderers--;
        else if (_watched == Watched.Dynamic) Transform.DynamicRenderers--;
        if (now == Watched.Static) Transform.StaticRenderers++;
        else if (now == Watched.Dynamic) Transform.DynamicRenderers++;
        _watched = now;
    }

    /// <summary>
    /// Walls, floors and placed furniture: merged with other static objects into a few big meshes. Moving
    /// or changing one merges its floor cell again; <see cref="RenderWorld.MarkStaticDirty"/> merges them all.
    /// </summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value) return;
            _isStatic = value;
            if (WorldIndex >= 0) Host.Rendering.StaticChanged(this);
        }
    }

    /// <summary>Drawn by itself this frame (static ones that merged are drawn by their batch).</summary>
    public bool IsMerged { get; internal set; }

    public Matrix4x4 WorldMatrix => Transform.LocalToWorld;

    /// <summary>The mesh bounds in world space; cached until the transform or mesh changes.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null) return Bounds.Empty;
            var tv = Transform.Version;
            if (tv != _boundsTransformVersion || mesh != _boundsMesh || mesh.Version != _boundsMeshVersion)
            {
                _worldBounds = mesh.Bounds.Transform(Transform.LocalToWorld);
                _boundsTransformVersion = tv;
                _boundsMesh = mesh;
                _boundsMeshVersion = mesh.Version;
            }
            return _worldBounds;
        }
    }

    /// <summary>Material colour times tint.</summary>
    public Color FinalColor
    {
        get
        {
            var m = Material.Color;
            return new Color(m.R * Tint.R, m.G * Tint.G, m.B * Tint.B, m.A * Tint.A);
        }
    }

    protected internal override void OnEnable() => Host.Rendering.Add(this);

    protected internal override void OnDisable() => Host.Rendering.Remove(this);
}
