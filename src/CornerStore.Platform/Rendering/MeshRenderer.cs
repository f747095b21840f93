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
    private bool _isStatic;

    internal int WorldIndex = -1;
    internal int StaticStamp;
    internal DynamicEntry? Dynamic;

    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = DefaultMaterial;

    /// <summary>Hidden without disabling the component (it keeps its place in merged static geometry off).</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Multiplies the material colour for this object only (highlights, paint colours).</summary>
    public Color Tint { get; set; } = Color.White;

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
            if (IsActiveAndEnabled) Host.Rendering.MarkStaticChanged();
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
