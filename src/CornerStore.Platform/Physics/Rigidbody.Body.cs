/*
 * Ties a rigidbody component to its simulated body. CreateBody binds the two and pushes the stored
 * settings, and RebuildShapes then turns the attached colliders into shapes around a common centre
 * of mass. Before the sub-steps SyncFromTransform carries moves by game code into the simulation,
 * and after them WriteBack carries simulated poses out. Both directions convert through _com,
 * because the simulated position is the centre of mass and not the transform's origin, and both
 * record _syncedVersion so that a pose written here is not mistaken for a move.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace CornerStore.Platform.Physics;

public sealed partial class Rigidbody
{
    internal void CreateBody(JBody body)
    {
        // Must come first: UpdateContinuous and RebuildShapes return at once while Body is null.
        Body = body;
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.Friction = _friction;
        body.Restitution = _bounciness;
        UpdateContinuous();
        // No real step length is negative, so the next UpdateDamping is forced to compute.
        _dampingStep = -1;
        RebuildShapes();
    }

    internal void DropBody()
    {
        Body = null;
        _shapes.Clear();
        PendingForce = Vector3.Zero;
        HasPendingForce = false;
        Nudged = false;
    }

    internal void Attach(Collider c)
    {
        c.Attached = this;
        Colliders.Add(c);
        RebuildShapes();
    }

    internal void Detach(Collider c)
    {
        Colliders.Remove(c);
        c.Attached = null;
        c.Shape = null;
        RebuildShapes();
    }

    /// <summary>Recreates the body's shapes from its colliders, with the centre of mass at the volume centre.</summary>
    internal void RebuildShapes()
    {
        var body = Body;
        if (body is null) return;
        // Preserve leaves mass and inertia alone per shape; SetMassInertia settles them once at
        // the end.
        foreach (var s in _shapes) body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        if (_shapes.Count > 0) Host.Physics.RequestStep();
        _shapes.Clear();

        var rbPos = Transform.Position;
        var rbRot = Transform.Rotation;
        var invRot = Quaternion.Inverse(rbRot);
        var scale = Transform.LossyScale;
        Span<Vector3> centers = Colliders.Count <= 16 ? stackalloc Vector3[Colliders.Count] : new Vector3[Colliders.Count];
        var raws = new RigidBodyShape?[Colliders.Count];
        var rotations = new Quaternion[Colliders.Count];
        var comSum = Vector3.Zero;
        var volume = 0f;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            Vector3 cscale;
            if (c.GameObject == GameObject)
            {
                centers[i] = c.LocalCenter * scale;
                rotations[i] = Quaternion.Identity;
                cscale = scale;
            }
            else
            {
                // Takes the child's world centre into the body's unscaled, unrotated frame; its
                // scale is already in the point.
                centers[i] = Vector3.Transform(c.Transform.TransformPoint(c.LocalCenter) - rbPos, invRot);
                // Concatenate applies the child's world rotation first and then the inverse,
                // leaving its rotation relative to the body.
                rotations[i] = Quaternion.Concatenate(c.Transform.Rotation, invRot);
                cscale = c.Transform.LossyScale;
            }
            raws[i] = c.CreateShape(cscale, out var v);
            c.Shape = null;
            if (raws[i] is null) continue;
            comSum += centers[i] * v;
            volume += v;
        }
        // Weighted by volume: volumes 1 and 3 centred at x = 0 and x = 4 give x = 3, so the shapes
        // sit at -3 and +1 from it. Without any volume the transform's origin serves.
        _com = volume > 0 ? comSum / volume : Vector3.Zero;

        for (var i = 0; i < Colliders.Count; i++)
        {
            var raw = raws[i];
            if (raw is null) continue;
            var c = Colliders[i];
            var offset = centers[i] - _com;
            var rot = rotations[i];
            // The wrapper is skipped for a shape that is centred and unrotated; W near 1 or -1 is
            // the same rotation, hence Abs.
            RigidBodyShape shape = offset.LengthSquared() < 1e-12f && MathF.Abs(rot.W) > 0.999999f
                ? raw
                : new OwnedOffset(c, raw, offset.J(), JMatrix.CreateFromQuaternion(rot.J()));
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.Shape = shape;
            _shapes.Add(shape);
        }
        body.SetMassInertia(_mass);
        _syncedScale = scale;
        Teleport(rbPos, rbRot);
    }

    /// <summary>Picks up a transform that game code moved since the last step.</summary>
    internal void SyncFromTransform()
    {
        if (Body is null || Transform.Version == _syncedVersion) return;
        // Scale is baked into the shapes, so a change needs a rebuild, which ends in Teleport
        // itself.
        if (Transform.LossyScale != _syncedScale) RebuildShapes();
        else Teleport(Transform.Position, Transform.Rotation);
    }

    private void Teleport(Vector3 position, Quaternion rotation)
    {
        var body = Body!;
        body.Position = (position + Vector3.Transform(_com, rotation)).J();
        body.Orientation = rotation.J();
        _syncedVersion = Transform.Version;
        // Moving a sleeping body wakes it at the next step.
        if (!body.IsActive) Host.Physics.RequestStep();
    }

    /// <summary>Writes the simulated pose of an awake dynamic body to its transform.</summary>
    internal void WriteBack()
    {
        var body = Body;
        // Kinematic bodies follow their transform, and a sleeping body's pose has not changed.
        if (body is not { MotionType: MotionType.Dynamic, IsActive: true }) return;
        var rot = Quaternion.Normalize(body.Orientation.N());
        // Reverses the offset that Teleport adds.
        var pos = body.Position.N() - Vector3.Transform(_com, rot);
        Transform.SetPositionAndRotation(pos, rot);
        _syncedVersion = Transform.Version;
    }

    /// <summary>Per-step velocity loss for the drag settings at this step length.</summary>
    /// <summary>Sweeping on only while the body is in flight.</summary>
    internal void UpdateContinuous()
    {
        if (Body is not { } body) return;
        var on = _continuous && body.MotionType == MotionType.Dynamic && body.IsActive;
        if (body.EnableCcd != on) body.EnableCcd = on;
    }

    internal void UpdateDamping(float step)
    {
        if (Body is null || _dampingStep == step) return;
        _dampingStep = step;
        // The loss stays below 1 however large the drag: drag 2 at step 0.1 gives 0.2 / 1.2, about
        // 0.167.
        Body.Damping = (_drag * step / (1 + _drag * step), _angularDrag * step / (1 + _angularDrag * step));
    }

    /// <summary>Turns the frame's accumulated force into velocity for one sub-step (the library's own forces lag a step).</summary>
    internal void ApplyPendingForce(float step)
    {
        if (!HasPendingForce || Body is not { MotionType: MotionType.Dynamic }) return;
        // Runs in each sub-step with the same force, which the world clears only after the last
        // one. Force 12 on mass 2 at 1/120 s adds 0.05 per sub-step.
        Body.Velocity += PendingForce.J() * (step / _mass);
    }
}
