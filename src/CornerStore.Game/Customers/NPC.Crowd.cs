using System.Numerics;
using CornerStore.Game.Content.Characters;
using CornerStore.Game.Core;

namespace CornerStore.Game.Customers;

// Keeping out of each other's way: a walker slows down behind someone standing or walking just ahead.
public partial class NPC
{
    /// <summary>How far ahead a walker looks for someone in its way.</summary>
    public const float PersonalSpace = 0.7f;

    private const float FarSquared = PersonalSpace * PersonalSpace * 1.01f;

    private void KeepDistance()
    {
        if (!aiPath.HasPath || aiPath.IsStopped)
        {
            aiPath.Speed = WalkPace;
            return;
        }
        var me = Transform.Position;
        var heading = aiPath.SteeringTarget - me;
        heading.Y = 0;
        if (heading.LengthSquared() < 1e-6f) return;
        heading = Vector3.Normalize(heading);
        var blocked = false;
        Vector3? standing = null;
        foreach (var other in LiveList)
        {
            if (other == this) continue;
            var at = other.Transform.Position;
            // Far beyond personal space never blocks: skip the finer checks.
            var dx = at.X - me.X;
            var dz = at.Z - me.Z;
            if (dx * dx + dz * dz > FarSquared) continue;
            // Someone standing where it is going (the same shelf) is walked up to, not round.
            if (NearGoal(at)) continue;
            if (!Blocks(me, heading, at, other._yieldOrder > _yieldOrder && other.aiPath.HasPath)) continue;
            blocked = true;
            if (!other.aiPath.HasPath) standing = at;
            break;
        }
        if (!blocked && GlobalVariables.GlobalVariablesG?.playerController is { IsDestroyed: false } player &&
            player.GameObject.ActiveInHierarchy && !NearGoal(player.Transform.Position) && Blocks(me, heading, player.Transform.Position, false))
        {
            blocked = true;
            standing = player.Transform.Position;
        }
        aiPath.Speed = blocked ? WalkPace * 0.25f : WalkPace;
        // Round someone standing in the way rather than through them; the agent re-plans from the new spot.
        if (standing is { } s)
        {
            var right = new Vector3(-heading.Z, 0, heading.X);
            var away = Vector3.Dot(s - me, right) > 0 ? -right : right;
            var step = SidestepSpeed * Host.Clock.DeltaTime;
            var next = me + away * step;
            var other = me - away * step;
            if (Host.Navigation.IsWalkable(next)) Transform.Position = next;
            else if (Host.Navigation.IsWalkable(other) && Flat(other - s) > Flat(me - s)) Transform.Position = other;
            // No room to pass: wait for the way to clear rather than walk through.
            else aiPath.Speed = 0;
        }
    }

    private Progression.SpeedListener? _speedListener;
    private bool _speedListenerFetched;

    // The hurry button's pace when it is on.
    private float WalkPace
    {
        get
        {
            if (!_speedListenerFetched)
            {
                _speedListener = GetComponent<Progression.SpeedListener>();
                _speedListenerFetched = true;
            }
            return _speedListener is { Pace: > 0 } l ? l.Pace : CustomerTemplates.WalkSpeed;
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private bool NearGoal(Vector3 p)
    {
        var d = p - aiPath.Destination;
        d.Y = 0;
        return d.LengthSquared() < 0.6f * 0.6f;
    }

    /// <summary>Metres a second a walker steps aside round someone standing in its way.</summary>
    public const float SidestepSpeed = 1.0f;

    /// <summary>
    /// Someone stands in the cone ahead. Of two walkers meeting head on only the later one gives way, so
    /// they never both stop.
    /// </summary>
    private static bool Blocks(Vector3 me, Vector3 heading, Vector3 other, bool otherGivesWay)
    {
        var d = other - me;
        d.Y = 0;
        var dist = d.Length();
        if (dist > PersonalSpace || dist < 1e-4f) return false;
        if (Vector3.Dot(d / dist, heading) < 0.6f) return false;
        return !otherGivesWay;
    }

    internal static int _nextYieldOrder;
    private readonly int _yieldOrder = _nextYieldOrder++;
}
