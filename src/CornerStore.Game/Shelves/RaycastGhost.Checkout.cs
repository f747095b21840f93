using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Shelves;

// The main checkout's line, its unpack spot and the till stay walkable: a customer sent to a covered spot
// would wait there for nothing and walk out.
public partial class RaycastGhost
{
    /// <summary>Room a customer needs around a spot of the line.</summary>
    public const float PersonRadius = 0.3f;

    private const float LineStep = 0.2f;

    private readonly List<Collider> _lineHits = new();

    /// <summary>The piece at this pose would stand on the checkout line, the unpack spot or the till, or
    /// (for the counter itself) its line would run into a wall or a piece.</summary>
    public bool BlocksCheckout(Vector3 position, Quaternion rotation)
    {
        if (myCollider is null || AdvertGhost) return false;
        var shop = ShopVariable.ShopGlobal;
        if (shop is null) return false;
        var moving = GlobalVariables.GlobalVariablesG?.instanceMove;
        var counter = moving?.GetComponent<MoveCashier>();
        if (counter is not null) return LineObstructed(shop, counter.Transform, position, rotation, moving!);

        foreach (var p in LinePoints(shop, null, Vector3.Zero, Quaternion.Identity))
            if (FootprintHolds(position, rotation, p, PersonRadius)) return true;
        return CoversTill(position, rotation);
    }

    /// <summary>The spots of the line, the segments between them and the unpack spot; mapped onto a new
    /// pose of the counter when <paramref name="counter"/> is given.</summary>
    private static IEnumerable<Vector3> LinePoints(ShopVariable shop, Transform? counter, Vector3 at, Quaternion turn)
    {
        Vector3 Map(Vector3 world) => counter is null ? world : at + Vector3.Transform(counter.InverseTransformPoint(world), turn);
        Vector3? previous = null;
        foreach (var spot in shop.WaitCheckOut)
        {
            var p = Map(spot.Position);
            if (previous is { } from)
            {
                var steps = (int)MathF.Ceiling(Vector3.Distance(from, p) / LineStep);
                for (var i = 1; i < steps; i++) yield return Vector3.Lerp(from, p, i / (float)steps);
            }
            yield return p;
            previous = p;
        }
        foreach (var spot in shop.UnpackZone) yield return Map(spot.Position);
    }

    /// <summary>The footprint, widened by <paramref name="margin"/>, holds <paramref name="point"/> on the floor plan.</summary>
    private bool FootprintHolds(Vector3 position, Quaternion rotation, Vector3 point, float margin)
    {
        var local = Vector3.Transform(point - position, Quaternion.Inverse(rotation)) - myCollider!.Center;
        var h = myCollider.Size / 2 - new Vector3(Clearance, 0, Clearance);
        return MathF.Abs(local.X) < h.X + margin && MathF.Abs(local.Z) < h.Z + margin;
    }

    private bool CoversTill(Vector3 position, Quaternion rotation)
    {
        var (centre, half) = Volume(position, rotation);
        Host.Physics.OverlapBox(centre, half, rotation, LayerMask.All, _lineHits, hitTriggers: true);
        foreach (var c in _lineHits)
            if (c.IsTrigger && c.GameObject.GetComponent<CashierTrigger>() is not null) return true;
        return false;
    }

    /// <summary>The counter at a new pose: its line must stay clear of walls and other pieces.</summary>
    private bool LineObstructed(ShopVariable shop, Transform counter, Vector3 position, Quaternion rotation, GameObject moving)
    {
        var half = new Vector3(PersonRadius * 0.8f, 0.5f, PersonRadius * 0.8f);
        foreach (var p in LinePoints(shop, counter, position, rotation))
        {
            Host.Physics.OverlapBox(p + new Vector3(0, 0.7f, 0), half, rotation, LayerMask.All, _lineHits);
            foreach (var c in _lineHits)
                if (!c.IsTrigger && !IsPartOf(c.GameObject, GameObject) && !IsPartOf(c.GameObject, moving)) return true;
        }
        return false;
    }
}
