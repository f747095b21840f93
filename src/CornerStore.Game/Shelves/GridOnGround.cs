using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Shelves;

/// <summary>The square grid furniture snaps to, laid over the floor's bounds.</summary>
public class GridOnGround : Component
{
    public MeshRenderer? groundRenderer;
    public float gridSize = 1f;
    public Vector3 groundMin;
    public int gridWidth, gridHeight;

    protected override void Awake() => Measure();

    /// <summary>Takes the lower corner and the cell counts from the floor's bounds.</summary>
    public void Measure()
    {
        if (groundRenderer is null || gridSize <= 0) return;
        var b = groundRenderer.WorldBounds;
        groundMin = b.Center - b.Extents;
        gridWidth = (int)MathF.Floor(2 * b.Extents.X / gridSize);
        gridHeight = (int)MathF.Floor(2 * b.Extents.Z / gridSize);
    }

    /// <summary>The middle of the cell under <paramref name="point"/>, at the point's height.</summary>
    public Vector3 Snap(Vector3 point) => Snap(point, groundMin, gridSize);

    public static Vector3 Snap(Vector3 point, Vector3 min, float size) => new(
        min.X + MathF.Floor((point.X - min.X) / size) * size + size / 2,
        point.Y,
        min.Z + MathF.Floor((point.Z - min.Z) / size) * size + size / 2);
}
