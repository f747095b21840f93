using System.Numerics;
using CornerStore.Game.Content.Characters;
using CornerStore.Game.Core;

namespace CornerStore.Game.Customers;

// Keeping out of each other's way: a walker slows down behind someone standing or walking just ahead.
public partial class NPC
{
    /// <summary>How far ahead a walker looks for someone in its way.</summary>
    public const float PersonalSpace = 0.7f;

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
        foreach (var other in LiveList)
        {
            if (other == this) continue;
            if (Blocks(me, heading, other.Transform.Position, other._yieldOrder > _yieldOrder && other.aiPath.HasPath)) { blocked = true; break; }
        }
        if (!blocked && GlobalVariables.GlobalVariablesG?.playerController is { IsDestroyed: false } player &&
            player.GameObject.ActiveInHierarchy)
            blocked = Blocks(me, heading, player.Transform.Position, false);
        aiPath.Speed = blocked ? WalkPace * 0.25f : WalkPace;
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
