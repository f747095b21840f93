/*
 * Runs Rigidbody through whole simulations: falling, stacking, throwing, carrying, sleeping and
 * layer filtering. A typical test builds a scene, lets the bodies settle, changes one thing and
 * steps the host until the effect must show. StepUntil is used where the exact frame does not
 * matter, and its result is asserted so that running out of frames fails the test. Positions are
 * mostly checked as ranges, because a resting box sinks or shifts slightly. The default box weighs
 * 2 and rests at y 0.2, which many of the limits are based on.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Platform.Tests.Physics;

public class RigidbodyTests : PhysicsTestBase
{
    [Fact]
    public void Dropped_box_lands_comes_to_rest_and_sits_on_the_floor()
    {
        Floor();
        var box = DynamicBox("box", new Vector3(0, 2, 0));
        // Tilted, so it lands on a corner and has to tip over onto a face before it can rest.
        box.Transform.EulerAngles = new Vector3(10, 30, 5);

        Assert.True(Host.StepUntil(() => box.Transform.Position.Y < 1, 120));
        Assert.True(Host.StepUntil(() => box.Velocity.LengthSquared() < 0.5f && box.Transform.Position.Y < 0.5f, 240));
        Host.StepSeconds(3);

        Assert.True(box.IsSleeping || box.Velocity.LengthSquared() < 1e-3f);
        Assert.InRange(box.Transform.Position.Y, 0.17f, 0.27f); // resting on a face of the 0.5 x 0.4 x 0.5 box
        // The ray starts inside the box, and the mask leaves out the box's layer 6, so what is
        // found is the support below.
        Assert.True(World.Raycast(box.Transform.Position, -Vector3.UnitY, 0.5f, LayerMask.Of(0, 1, 2), out var hit));
        Assert.Equal("Floor", hit.GameObject.Name);
    }

    [Fact]
    public void Boxes_stack_and_stay_stacked()
    {
        Floor();
        // The boxes start 0.45 apart but are 0.4 high, so each drops a little onto the next. The
        // 0.03 sideways offset per box makes the stack slightly crooked from the start.
        var boxes = Enumerable.Range(0, 4)
            .Select(i => DynamicBox($"box{i}", new Vector3(0.03f * i, 0.25f + 0.45f * i, 0)))
            .ToList();

        Host.StepSeconds(5);

        for (var i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].Transform.Position;
            // Box i should rest at 0.2 + 0.4 * i, so the top one is at 1.4; a box that fell off
            // would be far below its range.
            Assert.InRange(p.Y, 0.2f + 0.4f * i - 0.05f, 0.2f + 0.4f * i + 0.05f);
            Assert.InRange(MathF.Abs(p.X), 0, 0.2f);
        }
        Assert.All(boxes, b => Assert.True(b.Velocity.LengthSquared() < 0.01f));
    }

    [Fact]
    public void Impulse_throws_the_box_forward_and_friction_stops_it()
    {
        Floor();
        var box = DynamicBox("box", new Vector3(0, 0.2f, 0), mass: 10f);
        Host.StepSeconds(0.5f);

        box.AddImpulse(new Vector3(0, 10, -75));
        // Read before any step, so the impulse must change the velocity immediately: -75 / 10 kg =
        // -7.5.
        Assert.Equal(-7.5f, box.Velocity.Z, 2);
        Host.StepFrames(1);
        Assert.True(box.Transform.Position.Z < -0.05f);

        Host.StepSeconds(6);
        Assert.True(box.Transform.Position.Z < -2f, $"thrown only to {box.Transform.Position}");
        Assert.True(box.Velocity.LengthSquared() < 0.5f, $"still moving at {box.Velocity}");
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 120f, 1f)]        // 120 N on 2 kg for one 1/60 s frame
    [InlineData(ForceMode.Acceleration, 60f, 1f)]  // 60 m/s^2 for one frame
    public void Force_modes_change_velocity_as_named(ForceMode mode, float amount, float expectedSpeed)
    {
        var box = DynamicBox("box", new Vector3(0, 5, 0), mass: 2f);
        box.UseGravity = false;

        // An impulse of 2 on 2 kg gives 1, while VelocityChange ignores the mass and gives the
        // full 2. The step comes before the check because Force and Acceleration need a frame to
        // act over.
        box.AddForce(new Vector3(amount, 0, 0), mode);
        Host.StepFrames(1);

        Assert.Equal(expectedSpeed, box.Velocity.X, 2);
    }

    [Fact]
    public void Kinematic_body_follows_its_carrying_transform_and_falls_once_released()
    {
        Floor();
        var camera = new GameObject("camera");
        camera.Transform.Position = new Vector3(0, 1.6f, 0);
        var box = DynamicBox("box", new Vector3(0, 0.2f, -3));
        Host.StepFrames(5);

        // Made kinematic before it is attached, so the simulation no longer moves it while the
        // camera carries it. On release it is detached first and then made dynamic again.
        box.IsKinematic = true;
        box.Transform.SetParent(camera.Transform);
        box.Transform.LocalPosition = new Vector3(0, -0.3f, -1);
        // The camera both moves and turns, so the held box has to swing around it as well as shift
        // along.
        for (var i = 0; i < 30; i++)
        {
            camera.Transform.Position += new Vector3(0.05f, 0, 0);
            camera.Transform.Rotate(new Vector3(0, 2, 0));
            Host.StepFrames(1);
        }
        var held = camera.Transform.TransformPoint(new Vector3(0, -0.3f, -1));
        Assert.True(Vector3.Distance(held, box.Transform.Position) < 1e-3f);
        // The transform alone could be right while the collider lagged behind, so a ray from above
        // checks where the collider is.
        Assert.True(World.Raycast(held + new Vector3(0, 2, 0), -Vector3.UnitY, 5, LayerMask.Of(6), out var hit));
        Assert.Same(box.GameObject, hit.GameObject);

        box.Transform.SetParent(null);
        box.IsKinematic = false;
        Assert.True(Host.StepUntil(() => box.Transform.Position.Y < 0.3f, 120));
    }

    [Fact]
    public void A_fast_throw_is_swept_against_a_thin_wall_and_sweeping_is_on_only_while_the_box_flies()
    {
        Floor();
        // At speed 60 the box covers a whole unit in 1/60 s, many times the wall's thickness of
        // 0.05, so testing end positions alone could miss the wall.
        StaticBox("Wall", new Vector3(0, 1, -4), new Vector3(6, 2, 0.05f));
        var box = DynamicBox("box", new Vector3(0, 0.8f, 0), new Vector3(0.2f));
        box.ContinuousCollision = true;
        box.IsKinematic = true;
        Host.StepFrames(2);
        // ContinuousCollision is only the wish; EnableCcd on the Jitter body shows whether
        // sweeping is on right now, and a held box does not need it.
        Assert.False(box.Body!.EnableCcd);

        box.IsKinematic = false;
        box.Velocity = new Vector3(0, 0, -60);
        Host.StepFrames(1);
        Assert.True(box.Body!.EnableCcd);
        Host.StepSeconds(1);
        Assert.True(box.Transform.Position.Z > -4, $"the box went through the wall to z {box.Transform.Position.Z}");

        Assert.True(Host.StepUntil(() => box.IsSleeping, 1200));
        // One more frame after falling asleep gives the body the chance to switch sweeping off.
        Host.StepFrames(1);
        Assert.False(box.Body!.EnableCcd);
    }

    [Fact]
    public void Moving_the_transform_of_a_dynamic_body_teleports_it()
    {
        Floor();
        var box = DynamicBox("box", new Vector3(0, 0.2f, 0));
        Host.StepSeconds(2);

        box.Transform.Position = new Vector3(5, 3, 5);
        Host.StepFrames(1);
        Assert.Equal(5f, box.Transform.Position.X, 2);
        // After one frame it is slightly below 3: it stayed at the new place and gravity is
        // already acting on it, although it had been lying still.
        Assert.True(box.Transform.Position.Y is < 3f and > 2.8f);
        Assert.True(Host.StepUntil(() => box.Transform.Position.Y < 0.3f, 180));
    }

    [Fact]
    public void Layer_matrix_lets_chosen_layers_pass_through_each_other()
    {
        Floor(layer: 0);
        var ghost = DynamicBox("ghost", new Vector3(0, 1, 0), layer: 9);
        // The control: same height and same floor, but a layer that still collides.
        var solid = DynamicBox("solid", new Vector3(3, 1, 0), layer: 6);
        World.SetLayerCollision(9, 0, false);
        // Set as (9, 0) and read as (0, 9), so the order of the two layers must not matter.
        Assert.False(World.GetLayerCollision(0, 9));

        Host.StepSeconds(1.5f);

        // The underside of the floor is at -1, so this is right through it.
        Assert.True(ghost.Transform.Position.Y < -2);
        Assert.InRange(solid.Transform.Position.Y, 0.15f, 0.25f);
    }

    [Fact]
    public void Changing_a_resting_boxs_layer_applies_the_matrix_at_once()
    {
        Floor(layer: 0);
        World.SetLayerCollision(9, 0, false);
        var box = DynamicBox("box", new Vector3(0, 0.2f, 0), layer: 6);
        Host.StepSeconds(2);
        Assert.InRange(box.Transform.Position.Y, 0.15f, 0.25f);

        // The box is already lying on the floor, so the existing contact has to be dropped and the
        // box set moving, not just new contacts filtered.
        box.GameObject.Layer = 9;
        Host.StepSeconds(1);
        Assert.True(box.Transform.Position.Y < -1);
    }

    [Fact]
    public void Sleeping_box_wakes_when_its_support_is_removed()
    {
        var table = StaticBox("table", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        Floor();
        table.Transform.Position = new Vector3(0, 0.5f, 0);
        var box = DynamicBox("box", new Vector3(0, 1.2f, 0));
        Host.StepSeconds(4);
        Assert.True(box.IsSleeping);
        Assert.Equal(Vector3.Zero, box.Velocity);

        // Nothing touches the sleeping box here; losing the collider beneath it must be enough to
        // wake it.
        table.Transform.LocalScale = Vector3.Zero; // sold
        Assert.True(Host.StepUntil(() => box.Transform.Position.Y < 0.3f, 180));
    }

    [Fact]
    public void Resting_boxes_cost_no_sub_steps_until_something_wakes_one()
    {
        Floor();
        var boxes = Enumerable.Range(0, 3).Select(i => DynamicBox($"box{i}", new Vector3(i, 0.2f, 0))).ToList();
        var walker = StaticBox("walker", new Vector3(5, 0.5f, 0), new Vector3(0.5f, 1, 0.5f));
        Host.StepSeconds(4);
        Assert.All(boxes, b => Assert.True(b.IsSleeping));

        // A static collider walking about, far from the boxes, keeps them asleep and the library idle.
        var skipped = World.SkippedSubSteps;
        for (var i = 0; i < 60; i++)
        {
            walker.Transform.Position = new Vector3(5, 0.5f, i * 0.01f);
            Host.Step(1 / 60f);
        }
        // At least 100 skipped in 60 frames means more than one sub step saved per frame on
        // average, even though a static collider moved in each of them.
        Assert.True(World.SkippedSubSteps - skipped >= 100);
        // The walker ended at z 59 * 0.01 = 0.59, which is outside its starting span of 0.25
        // either way, so a hit proves that queries keep up while sub steps are skipped.
        Assert.True(World.Raycast(new Vector3(5, 2, 0.59f), -Vector3.UnitY, 3, LayerMask.Of(0, 1, 2), out var hit));
        Assert.Equal("walker", hit.GameObject.Name);

        // This gives 8 / 2 kg = 4 along Z to the middle box; its neighbours are half a unit clear
        // and must stay put.
        boxes[1].AddImpulse(new Vector3(0, 0, 8));
        Host.StepSeconds(0.5f);
        Assert.True(boxes[1].Transform.Position.Z > 0.2f);
        Assert.Equal(0f, boxes[0].Transform.Position.Z, 3);
    }

    [Fact]
    public void Disabling_the_body_leaves_a_static_collider_and_child_colliders_join_the_body()
    {
        Floor();
        var box = DynamicBox("box", new Vector3(0, 2, 0));
        var child = new GameObject("handle", box.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        var handle = child.AddComponent<SphereCollider>();
        handle.Radius = 0.1f;
        // A collider on a child object belongs to the nearest body above it, with no Rigidbody of
        // its own.
        Assert.Same(box, handle.AttachedRigidbody);

        box.Enabled = false;
        Host.StepSeconds(0.5f);
        // Still at its starting height in mid-air after half a second: a disabled body is not
        // moved by gravity.
        Assert.Equal(2f, box.Transform.Position.Y, 3);
        Assert.Null(handle.AttachedRigidbody);
        Assert.True(World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10, LayerMask.All, out var hit));
        // The handle's top is at 2 + 0.4 + 0.1 = 2.5, above the box's top at 2.2, so the ray meets
        // the handle first; it stayed in the world as a static collider.
        Assert.Same(handle, hit.Collider);

        box.Enabled = true;
        Assert.True(Host.StepUntil(() => box.Transform.Position.Y < 0.3f, 180));
        Assert.True(World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10, LayerMask.All, out hit));
        Assert.Same(box, hit.Rigidbody);
    }

    [Fact]
    public void Same_start_gives_the_same_run()
    {
        float Run()
        {
            // Creating this host makes it current, so the static builders below fill it and not
            // the Host of the test.
            using var host = new GameHost(new GameHostOptions { Seed = 1 });
            Floor();
            var boxes = Enumerable.Range(0, 6).Select(i => DynamicBox($"b{i}", new Vector3(0.1f * i, 0.5f + 0.5f * i, 0.05f * i))).ToList();
            boxes[0].AddImpulse(new Vector3(3, 0, 1));
            host.StepSeconds(3);
            // Different weights per axis keep a change in one coordinate from being hidden by an
            // equal and opposite change in another.
            return boxes.Sum(b => b.Transform.Position.X * 3 + b.Transform.Position.Y * 5 + b.Transform.Position.Z * 7);
        }

        // Compared exactly, with no tolerance: two runs from the same start must agree to the last
        // bit.
        Assert.Equal(Run(), Run());
        // Run made its own hosts current and disposed of them, so the test's Host is made current
        // again before the test ends.
        Host.MakeCurrent();
    }
}
