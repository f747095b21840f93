/*
 * Walks a capsule-shaped CharacterMover through small scenes and checks where it ends up and what
 * it reports. Scenes come from the builders of PhysicsTestBase, and Walk supplies the gravity,
 * because the mover goes just where Move sends it. Most movers start at y 0.92, slightly above the
 * 0.9 at which a capsule 1.8 high stands on the floor. Expected positions are a face of the
 * obstacle plus the radius 0.4, with a small margin for the skin.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Platform.Tests.Physics;

public class CharacterMoverTests : PhysicsTestBase
{
    private const float Dt = GameHost.FixedStep;

    /// <summary>Walks like the player body: horizontal speed while grounded, gravity always.</summary>
    private void Walk(CharacterMover m, Vector3 velocity, int frames, float gravity = 20f)
    {
        // The fall speed is local, so each call starts again from zero; a long fall has to happen
        // within one call to build up speed.
        var vy = 0f;
        for (var i = 0; i < frames; i++)
        {
            // Gravity is added after this reset, so a grounded mover is still pressed down a
            // little each frame and keeps finding the floor under it.
            if (m.IsGrounded) vy = 0;
            vy -= gravity * Dt;
            // The host steps before the move, so the mover meets the world as it is in this frame.
            Host.StepFrames(1);
            m.Move(new Vector3(velocity.X, vy, velocity.Z) * Dt);
        }
    }

    [Fact]
    public void Mover_settles_on_the_floor_and_is_grounded()
    {
        Floor();
        var m = Mover(new Vector3(0, 2, 0));
        Assert.False(m.IsGrounded);

        Walk(m, Vector3.Zero, 90);

        Assert.True(m.IsGrounded);
        Assert.Equal(CollisionFlags.Below, m.CollisionFlags);
        Assert.InRange(m.Transform.Position.Y, 0.9f, 0.93f); // capsule of height 1.8 centred on the position
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void Walking_into_a_wall_at_an_angle_slides_along_it_without_passing(float angleDegrees)
    {
        Floor();
        StaticBox("wall", new Vector3(0, 1.5f, -3), new Vector3(20, 3, 0.2f));
        var m = Mover(new Vector3(0, 0.92f, 0));
        var a = angleDegrees * MathF.PI / 180f;
        // The wall runs along X, so the X part is what should survive the slide: 3.46 at 30
        // degrees and 2 at 60 degrees.
        var velocity = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a)) * 4f;

        Walk(m, velocity, 120);

        var p = m.Transform.Position;
        // The wall face is at -3 + 0.1 = -2.9 and the radius is 0.4, so the centre may come no
        // nearer than -2.5, give or take 0.01.
        Assert.InRange(p.Z, -3 + 0.1f + 0.4f - 0.01f, -2.4f); // stopped a skin away from the wall face
        Assert.True(p.X > 3, $"did not slide along the wall: {p}");
        Assert.True(m.IsGrounded);
        Assert.InRange(m.Velocity.X, 0.5f, 4.1f);
    }

    [Fact]
    public void Fast_move_does_not_tunnel_through_a_thin_wall()
    {
        Floor();
        StaticBox("wall", new Vector3(0, 1.5f, -3), new Vector3(20, 3, 0.05f));
        var m = Mover(new Vector3(0, 0.92f, 0));

        // One move of 10 ends far behind the wall, where nothing overlaps, so only checking the
        // path in between can stop it.
        m.Move(new Vector3(0, 0, -10));

        Assert.True(m.Transform.Position.Z > -3, $"passed to {m.Transform.Position}");
        Assert.True((m.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Walking_off_a_ledge_falls_and_lands_below()
    {
        Floor();
        // The top is at y 1 and the edge at x 1, so the mover should stand with its centre near
        // 1.9.
        StaticBox("platform", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        var m = Mover(new Vector3(0, 1.95f, 0));
        Walk(m, Vector3.Zero, 30);
        Assert.True(m.IsGrounded);
        Assert.InRange(m.Transform.Position.Y, 1.9f, 1.93f);

        var airborne = false;
        // Walking one frame per call lets the loop stop in the first frame without ground, before
        // the mover has travelled on.
        for (var i = 0; i < 120 && !airborne; i++)
        {
            Walk(m, new Vector3(3, 0, 0), 1);
            airborne = !m.IsGrounded;
        }
        Assert.True(airborne);
        // The edge is at x 1, and the round bottom of radius 0.4 can still touch it until the
        // centre is near 1.4.
        Assert.InRange(m.Transform.Position.X, 0.9f, 1.5f);

        Walk(m, new Vector3(3, 0, 0), 60);
        Assert.True(m.IsGrounded);
        Assert.InRange(m.Transform.Position.Y, 0.9f, 0.93f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void Small_steps_are_climbed_and_high_ones_block(float stepHeight, bool climbs)
    {
        Floor();
        // The front face is at z -3 + 2 = -1 and the top is at stepHeight.
        StaticBox("step", new Vector3(0, stepHeight / 2, -3), new Vector3(4, stepHeight, 4));
        var m = Mover(new Vector3(0, 0.92f, 0));
        Walk(m, Vector3.Zero, 10);

        Walk(m, new Vector3(0, 0, -3), 90);

        var p = m.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z < -1.5f, $"stuck at {p}");
            Assert.InRange(p.Y, 0.9f + stepHeight, 0.94f + stepHeight);
        }
        else
        {
            // Blocked at the face: -1 + 0.4 = -0.6, with 0.03 either way.
            Assert.InRange(p.Z, -0.63f, -0.57f);
            Assert.InRange(p.Y, 0.9f, 0.93f);
        }
    }

    [Fact]
    public void Dynamic_boxes_block_the_mover_but_are_not_pushed_and_triggers_do_not_block()
    {
        Floor();
        var box = DynamicBox("box", new Vector3(0, 0.2f, -2), new Vector3(1, 0.4f, 1));
        var volume = StaticBox("door volume", new Vector3(3, 1, -2), new Vector3(1, 2, 1));
        volume.IsTrigger = true;
        var m = Mover(new Vector3(0, 0.92f, 0));
        // Let the box come to rest first, so that any later shift can be put down to the mover.
        Host.StepSeconds(1);
        var boxAt = box.Transform.Position;

        Walk(m, new Vector3(0, 0, -3), 60);
        // The near face of the box is at -2 + 0.5 = -1.5, which stops the centre at about -1.1.
        Assert.InRange(m.Transform.Position.Z, -1.5f + 0.4f - 0.01f, -1f);
        Assert.True(Vector3.Distance(boxAt, box.Transform.Position) < 0.01f);

        // Placed in front of the trigger, which spans z -2.5 to -1.5; ending beyond -2.5 means it
        // walked right through.
        m.Transform.Position = new Vector3(3, 0.92f, 0);
        Walk(m, new Vector3(0, 0, -3), 60);
        Assert.True(m.Transform.Position.Z < -2.5f);
    }

    [Fact]
    public void Mover_is_seen_by_ray_casts_and_volumes_and_never_blocked_by_what_it_carries()
    {
        Floor();
        var m = Mover(new Vector3(0, 0.92f, 0));
        var volume = StaticBox("door", new Vector3(0, 1, -3), new Vector3(2, 2, 0.5f));
        volume.IsTrigger = true;
        var seen = volume.GameObject.AddComponent<TagProbe>();
        var carried = StaticBox("carried", Vector3.Zero, new Vector3(0.6f), layer: 6);
        carried.Transform.SetParent(m.Transform);
        // The cube now spans z -1 to -0.4 in front of the mover, directly in its way when it walks
        // towards -Z.
        carried.Transform.LocalPosition = new Vector3(0, 0.3f, -0.7f);

        // The mask holds just the mover's layer 3, so the carried cube on layer 6 cannot answer.
        // The side of the capsule is at x 0.4, giving 5 - 0.4 = 4.6.
        Assert.True(World.Raycast(new Vector3(5, 1, 0), -Vector3.UnitX, 10, LayerMask.Of(3), out var hit));
        Assert.Same(m, hit.Collider);
        Assert.Equal(4.6f, hit.Distance, 2);

        Walk(m, new Vector3(0, 0, -3), 80);
        Assert.True(m.Transform.Position.Z < -3.5f);
        Assert.Contains("Player", seen.Tags);
    }

    private sealed class TagProbe : Component
    {
        public readonly HashSet<string> Tags = new();
        protected internal override void OnTriggerEnter(Collider other) => Tags.Add(other.Tag);
    }

    [Fact]
    public void Layer_matrix_decides_what_blocks_the_mover()
    {
        Floor();
        StaticBox("glass", new Vector3(0, 1, -2), new Vector3(4, 2, 0.2f), layer: 9);
        var m = Mover(new Vector3(0, 0.92f, 0));
        // The matrix is changed after both objects exist, so the mover has to respect it when it
        // moves, not just when it is created.
        World.SetLayerCollision(3, 9, false);

        Walk(m, new Vector3(0, 0, -3), 60);

        Assert.True(m.Transform.Position.Z < -2.5f);
    }
}
