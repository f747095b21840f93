using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Shelves;

// Where a piece may stand. Asked every frame for the colour and again on Place, so a piece never ends
// up in a wall, in another piece or off the floor whatever the ghost showed a moment before.
public partial class RaycastGhost
{
    /// <summary>The footprint may sit this much into a neighbour or a wall: pieces stand flush.</summary>
    public const float Clearance = 0.02f;

    /// <summary>The floor under every corner must lie within this of the piece's foot.</summary>
    public const float StepTolerance = 0.06f;

    private const int SurfaceMask = (1 << BuildingLayer) | (1 << FollowOnlyLayer) | (1 << IndoorLayer);

    private readonly List<Collider> _overlaps = new();

    /// <summary>The piece may stand at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public bool CanStandAt(Vector3 position, Quaternion rotation) =>
        !Overlaps(position, rotation, out _) && OnAllowedFloor(position, rotation) && !BlocksCheckout(position, rotation);

    /// <summary>Something solid is in the way: a wall, another piece, a box, the player.</summary>
    public bool Overlaps(Vector3 position, Quaternion rotation, out GameObject? other)
    {
        other = null;
        if (myCollider is null) return false;
        var (centre, half) = Volume(position, rotation);
        var physics = Host.Physics;
        physics.OverlapBox(centre, half, rotation, LayerMask.All, _overlaps);
        var moving = GlobalVariables.GlobalVariablesG?.instanceMove;
        foreach (var c in _overlaps)
        {
            if (c.IsTrigger || IsPartOf(c.GameObject, GameObject) || (moving is not null && IsPartOf(c.GameObject, moving))) continue;
            other = c.GameObject;
            return true;
        }
        return false;
    }

    /// <summary>Every corner of the footprint and its middle stand on a floor this ghost may use, level with the foot.</summary>
    public bool OnAllowedFloor(Vector3 position, Quaternion rotation)
    {
        if (myCollider is null) return true;
        var c = myCollider.Center;
        var h = myCollider.Size / 2 - new Vector3(Clearance, 0, Clearance);
        Span<Vector3> probes =
        [
            new(c.X, 0, c.Z), new(c.X - h.X, 0, c.Z - h.Z), new(c.X + h.X, 0, c.Z - h.Z),
            new(c.X - h.X, 0, c.Z + h.Z), new(c.X + h.X, 0, c.Z + h.Z),
        ];
        var physics = Host.Physics;
        foreach (var p in probes)
        {
            var at = position + Vector3.Transform(p, rotation);
            if (!physics.Raycast(at + new Vector3(0, 0.5f, 0), -Vector3.UnitY, 0.5f + StepTolerance, SurfaceMask, out var hit)) return false;
            if (MathF.Abs(hit.Point.Y - position.Y) > StepTolerance || !FloorAllows(hit.Collider)) return false;
        }
        return true;
    }

    /// <summary>Signs go outside; other pieces on the shop floor, and the storage floor for those allowed indoors.</summary>
    public bool FloorAllows(Collider floor)
    {
        if (AdvertGhost) return floor.Layer == BuildingLayer && floor.Tag != "Floor";
        if (floor.Layer == IndoorLayer) return canBeInside;
        return floor.Layer == BuildingLayer && floor.Tag == "Floor";
    }

    /// <summary>The overlap volume at a pose, lifted off the floor and shrunk by the clearance.</summary>
    private (Vector3 Centre, Vector3 Half) Volume(Vector3 position, Quaternion rotation)
    {
        var size = myCollider!.Size;
        var centre = myCollider.Center + new Vector3(0, Clearance, 0);
        var half = new Vector3(MathF.Max(0.01f, size.X / 2 - Clearance), MathF.Max(0.01f, size.Y / 2 - Clearance), MathF.Max(0.01f, size.Z / 2 - Clearance));
        return (position + Vector3.Transform(centre, rotation), half);
    }

    private static bool IsPartOf(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }
}
