/*
 * Works out where a capsule ends up for one requested displacement, using only shape sweeps
 * against the world. MoveFrom runs Rise, Slide and Descend in that order, each advancing the same
 * centre point by reference and returning the sides it touched. Nothing here writes the transform
 * or the grounded state; Move does that with the returned end point, so IsGrounded still describes
 * the previous move while these methods run.
 */
using System.Numerics;

namespace CornerStore.Platform.Physics;

public sealed partial class CharacterMover
{
    private const int SlideIterations = 3;

    /// <summary>Up, sideways, then down; a blocked step while grounded is retried from StepOffset higher.</summary>
    private CollisionFlags MoveFrom(PhysicsWorld world, Vector3 start, Vector3 displacement, out Vector3 end)
    {
        var horizontal = new Vector3(displacement.X, 0, displacement.Z);
        var c = start;
        var flags = CollisionFlags.None;
        if (displacement.Y > 0) flags |= Rise(world, ref c, displacement.Y);
        flags |= Slide(world, ref c, horizontal);
        flags |= Descend(world, ref c, MathF.Max(0, -displacement.Y), out _);

        // The retry starts again from start, not from the blocked position, so the two attempts
        // can be compared.
        if ((flags & CollisionFlags.Sides) != 0 && IsGrounded && StepOffset > 0 && horizontal.LengthSquared() > 1e-10f)
        {
            var s = start;
            var risen = s.Y;
            var stepFlags = Rise(world, ref s, StepOffset);
            risen = s.Y - risen;
            stepFlags |= Slide(world, ref s, horizontal);
            // Going down by the height actually risen plus the requested fall cancels the lift, so
            // a step attempt over flat ground gains no height.
            var down = Descend(world, ref s, risen + MathF.Max(0, -displacement.Y), out var ground);
            CapsuleSize(out var radius, out var halfLength);
            var foot = start.Y - halfLength - radius;
            // Contact height is measured from the capsule's lowest point. With start.Y 1, radius
            // 0.5 and half length 0.5 the foot is at 0, so a StepOffset of 0.3 accepts ground at
            // 0.25 and rejects it at 0.35.
            var landed = (down & CollisionFlags.Below) != 0 && ground.Y - foot <= StepOffset + 0.01f;
            if (landed && HorizontalGain(start, s) > HorizontalGain(start, c) + 1e-4f)
            {
                end = s;
                return stepFlags | down;
            }
        }
        end = c;
        return flags;
    }

    /// <summary>
    /// Returns squared distance, which is enough for comparing two attempts; the threshold added by
    /// the caller is therefore squared too.
    /// </summary>
    private static float HorizontalGain(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return d.X * d.X + d.Z * d.Z;
    }

    private CollisionFlags Rise(PhysicsWorld world, ref Vector3 c, float distance)
    {
        if (!world.SweepMover(this, c, Vector3.UnitY, distance + SkinWidth, out var lambda, out _))
        {
            c.Y += distance;
            return CollisionFlags.None;
        }
        // The sweep reaches SkinWidth further than the move, so the gap is kept even from a
        // surface just past the end. A hit nearer than the skin clamps to 0 instead of moving
        // backwards.
        c.Y += Math.Clamp(lambda - SkinWidth, 0, distance);
        return CollisionFlags.Above;
    }

    /// <summary>Collide and slide along walls; walkable slopes are followed, steep ones block like walls.</summary>
    private CollisionFlags Slide(PhysicsWorld world, ref Vector3 c, Vector3 move)
    {
        var flags = CollisionFlags.None;
        var remaining = move;
        for (var i = 0; i < SlideIterations; i++)
        {
            var dist = remaining.Length();
            if (dist < 1e-6f) break;
            var dir = remaining / dist;
            if (!world.SweepMover(this, c, dir, dist + SkinWidth, out var lambda, out var n))
            {
                c += remaining;
                break;
            }
            var travel = Math.Clamp(lambda - SkinWidth, 0, dist);
            c += dir * travel;
            remaining = dir * (dist - travel);
            if (n.Y >= _cosSlope)
            {
                // Walking up a ramp: follow its surface.
                remaining -= n * Vector3.Dot(remaining, n);
                continue;
            }
            if (n.Y < -0.7f) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;
            var wall = new Vector3(n.X, 0, n.Z);
            // A flat ceiling or overhang has no horizontal normal to slide along, so the slide
            // ends here.
            if (wall.LengthSquared() < 1e-8f) break;
            wall = Vector3.Normalize(wall);
            var into = Vector3.Dot(remaining, wall);
            if (into < 0) remaining -= wall * into;
            remaining.Y = 0;
        }
        return flags;
    }

    /// <summary>Falls by the distance; lands on walkable ground, slides down steep slopes.</summary>
    private CollisionFlags Descend(PhysicsWorld world, ref Vector3 c, float distance, out Vector3 ground)
    {
        var flags = CollisionFlags.None;
        // Only a placeholder; ground is a real contact point only when the result includes Below.
        ground = c;
        var remaining = new Vector3(0, -distance, 0);
        // The second pass lets the fall left over from a steep hit continue along that slope.
        for (var i = 0; i < 2; i++)
        {
            var dist = remaining.Length();
            if (dist < 1e-6f) break;
            var dir = remaining / dist;
            if (!world.SweepMover(this, c, dir, dist + SkinWidth, out var lambda, out var n, out var contact, ground: true))
            {
                c += remaining;
                break;
            }
            var travel = Math.Clamp(lambda - SkinWidth, 0, dist);
            c += dir * travel;
            remaining = dir * (dist - travel);
            if (n.Y >= _cosSlope)
            {
                ground = contact;
                flags |= CollisionFlags.Below;
                break;
            }
            flags |= CollisionFlags.Sides;
            remaining -= n * Vector3.Dot(remaining, n);
        }
        return flags;
    }
}
