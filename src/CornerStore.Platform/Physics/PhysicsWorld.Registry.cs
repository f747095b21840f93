/*
 * Ties each registered collider to a Jitter body: that of the Rigidbody found above it, or a
 * static one of its own, in which case it is called free. Register makes that choice, AddBody and
 * RemoveBody move colliders across when a Rigidbody gains or loses its body, and Unregister undoes
 * it. Members of _bodies, _free and _triggers store their own list index, which RemoveAt keeps
 * correct. Changes that can disturb resting bodies call RequestStep and, where needed, wake the
 * sleepers nearby.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CornerStore.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Separate from _candidates, so waking bodies leaves the queries' list alone.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _wakeCandidates = new();

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        var world = World;
        c.World = this;
        c.Registered = true;
        // Given once and kept through Unregister, so the trigger pair keys built from it still
        // match after Reregister.
        if (c.Id == 0) c.Id = ++_nextColliderId;
        // The filters read this copy, which OnLayerChanged keeps current.
        c.CachedLayer = c.GameObject.Layer;
        c.GameObject.LayerChanged += OnLayerChanged;
        if (c.IsTrigger)
        {
            c.TriggerIndex = _triggers.Count;
            _triggers.Add(c);
        }
        var rb = c.CanJoinBody ? BodyFor(c) : null;
        if (rb is not null) rb.Attach(c);
        else MakeFree(c, world);
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.GameObject.LayerChanged -= OnLayerChanged;
        if (c.Attached is not null) c.Attached.Detach(c);
        else RemoveFree(c);
        if (c.TriggerIndex >= 0) RemoveAt(_triggers, c.TriggerIndex, static (x, i) => x.TriggerIndex = i);
        c.TriggerIndex = -1;
        c.Registered = false;
        c.Shape = null;
    }

    /// <summary>
    /// Chooses body, layer and trigger list afresh. A collider that was not registered ends up
    /// registered.
    /// </summary>
    internal void Reregister(Collider c)
    {
        Unregister(c);
        Register(c);
    }

    internal void RefreshShape(Collider c)
    {
        if (c.Attached is not null) c.Attached.RebuildShapes();
        else RebuildFree(c);
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.Body is not null) return;
        RequestStep();
        // Has to come before the search below, because BodyFor ignores a Rigidbody without a Body.
        rb.CreateBody(World.CreateRigidBody());
        rb.BodyIndex = _bodies.Count;
        _bodies.Add(rb);
        // Colliders that were static until now join the body.
        var found = rb.GetComponentsInChildren<Collider>();
        foreach (var c in found)
        {
            // Colliders whose own lookup leads to another body, such as one nested deeper, stay
            // there; those held by a body higher up move to this one.
            if (!c.Registered || c.Attached == rb || !c.CanJoinBody || BodyFor(c) != rb) continue;
            if (c.Attached is not null) c.Attached.Detach(c);
            else RemoveFree(c);
            // Only recorded here; the single RebuildShapes after the loop covers all that joined.
            c.Attached = rb;
            rb.Colliders.Add(c);
        }
        rb.RebuildShapes();
    }

    internal void RemoveBody(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null) return;
        RequestStep();
        // Copied because the list is emptied before the colliders are given new homes.
        var colliders = rb.Colliders.ToArray();
        rb.Colliders.Clear();
        RemoveAt(_bodies, rb.BodyIndex, static (x, i) => x.BodyIndex = i);
        rb.BodyIndex = -1;
        // Must precede the loop, or BodyFor would hand the colliders back to this body.
        rb.DropBody();
        _world!.Remove(body);
        foreach (var c in colliders)
        {
            c.Attached = null;
            c.Shape = null;
            if (!c.Registered) continue;
            var other = BodyFor(c);
            if (other is not null) other.Attach(c);
            else MakeFree(c, _world);
        }
    }

    /// <summary>
    /// Looks at one Rigidbody only: if the one found has no Body, the collider becomes free, with
    /// no search further up.
    /// </summary>
    private static Rigidbody? BodyFor(Collider c)
    {
        var rb = c.GetComponentInParent<Rigidbody>();
        return rb is { Body: not null } ? rb : null;
    }

    private void MakeFree(Collider c, Jitter2.World world)
    {
        var body = world.CreateRigidBody();
        body.Tag = c;
        body.MotionType = MotionType.Static;
        body.Friction = c.Friction;
        // RebuildFree reads OwnBody, so it is set first.
        c.OwnBody = body;
        c.FreeIndex = _free.Count;
        _free.Add(c);
        RebuildFree(c);
    }

    private void RemoveFree(Collider c)
    {
        if (c.OwnBody is null) return;
        // Bodies that rested on it fall at the next step.
        RequestStep();
        _world!.Remove(c.OwnBody);
        c.OwnBody = null;
        c.Shape = null;
        if (c.FreeIndex >= 0) RemoveAt(_free, c.FreeIndex, static (x, i) => x.FreeIndex = i);
        c.FreeIndex = -1;
    }

    private void RebuildFree(Collider c)
    {
        var body = c.OwnBody!;
        // Dropping a shape lets go of the bodies resting on it at the next step.
        if (c.Shape is not null)
        {
            body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            RequestStep();
        }
        var scale = c.ShapeScale;
        c.Shape = c.CreateShape(scale, out _);
        c.SyncedScale = scale;
        // Placed before the shape is added, so WakeAround sees bounds at the new pose.
        PlaceFree(c, body);
        if (c.Shape is not null)
        {
            body.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
            WakeAround(c);
        }
    }

    private static void PlaceFree(Collider c, Jitter2.Dynamics.RigidBody body)
    {
        c.GetStaticPose(out var pos, out var rot);
        // Each write refits the collider in the tree; a walker that only steps keeps its orientation.
        if (body.Position.N() != pos) body.Position = pos.J();
        if (body.Orientation.N() != rot) body.Orientation = rot.J();
        c.SyncedVersion = c.Transform.Version;
    }

    /// <summary>
    /// A new scale needs a new shape, while a plain move only rewrites the pose. The collider must
    /// be free, as OwnBody is used unchecked.
    /// </summary>
    internal void SyncFree(Collider c)
    {
        if (c.ShapeScale != c.SyncedScale)
        {
            RebuildFree(c);
            return;
        }
        PlaceFree(c, c.OwnBody!);
        if (c.Shape is not null) WakeAround(c);
    }

    /// <summary>Sleeping bodies do not notice a static collider moving into them; wake those it now touches.</summary>
    private void WakeAround(Collider c)
    {
        if (c.IsTrigger || c.Shape is null || _bodies.Count == 0) return;
        // Works on bounding boxes, so a sleeper that is merely close may wake too.
        var box = c.Shape.WorldBoundingBox;
        _wakeCandidates.Clear();
        _world!.DynamicTree.Query(_wakeCandidates, box);
        foreach (var p in _wakeCandidates)
            if (p is RigidBodyShape { RigidBody: { MotionType: MotionType.Dynamic, IsActive: false } b })
            {
                b.SetActivationState(true);
                RequestStep();
            }
    }

    private void OnLayerChanged(GameObject go)
    {
        foreach (var comp in go.Components)
        {
            if (comp is not Collider { Registered: true } c) continue;
            c.CachedLayer = go.Layer;
            var body = c.Attached?.Body ?? c.OwnBody;
            if (body is null) continue;
            // Contacts made under the old layer are dropped, so the next step decides again with
            // the new one.
            body.ClearContactCache();
            RequestStep();
            if (body.MotionType != MotionType.Static) body.SetActivationState(true);
            else WakeAround(c);
        }
    }

    /// <summary>
    /// Only resets the collider's own fields; the lists and the Jitter world keep their entries, so
    /// the caller has to discard those.
    /// </summary>
    private void Forget(Collider c)
    {
        if (c.Registered && c.GameObject is not null) c.GameObject.LayerChanged -= OnLayerChanged;
        c.Registered = false;
        c.Attached = null;
        c.OwnBody = null;
        c.Shape = null;
        c.FreeIndex = -1;
        c.TriggerIndex = -1;
    }

    /// <summary>
    /// Removes in constant time by moving the last item into the gap: taking index 1 from A, B, C,
    /// D leaves A, D, C and tells D its index is 1. Order is lost, and the caller resets the
    /// removed item's index.
    /// </summary>
    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        var last = list.Count - 1;
        if (index < last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }
}
