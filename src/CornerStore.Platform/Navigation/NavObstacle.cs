using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Navigation;

/// <summary>
/// A box that walkers go around: furniture, walls, counters. Its footprint on the floor (grown by the carve
/// margin) is taken out of the walkable grid while it is enabled, and re-marked when it moves or is resized.
/// </summary>
public sealed class NavObstacle : Component
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private float? _carveMargin;

    internal readonly List<int> Footprint = new();
    internal int MarkedVersion = -1;
    internal bool NeedsRemark = true;

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; NeedsRemark = true; }
    }

    /// <summary>Size of the box in the object's local space (scaled by the transform).</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Abs(value); NeedsRemark = true; }
    }

    /// <summary>How far beyond the box walkers keep clear; the world's agent radius when not set.</summary>
    public float? CarveMargin
    {
        get => _carveMargin;
        set { _carveMargin = value is { } v ? MathF.Max(0, v) : null; NeedsRemark = true; }
    }

    /// <summary>Number of grid cells this obstacle blocks now.</summary>
    public int BlockedCellCount => Footprint.Count;

    protected internal override void OnEnable()
    {
        NeedsRemark = true;
        Host.Navigation.Register(this);
    }

    protected internal override void OnDisable() => Host.Navigation.Unregister(this);
}
