/*
 * Checks the ray, sweep and overlap queries of PhysicsWorld against boxes, spheres and capsules at
 * known places. Most scenes put unit boxes on the line from (0, 1, 0) towards -Z, so a box centred
 * at z -4 is hit at distance 3.5. HitName fires that common ray and gives the name of the nearest
 * hit, which lets a test change a collider and ask again. Many of these changes are queried
 * without a host step in between, so queries have to see changed transforms, layers and enabled
 * states by themselves.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Platform.Tests.Physics;

public class RaycastTests : PhysicsTestBase
{
    [Fact]
    public void Ray_returns_the_nearest_hit_with_point_normal_and_distance()
    {
        // The farther box is created first, so answering with the first one made would fail.
        var far = StaticBox("far", new Vector3(0, 1, -8), Vector3.One);
        var near = StaticBox("near", new Vector3(0, 1, -4), Vector3.One);

        Assert.True(World.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ, 20, LayerMask.All, out var hit));

        Assert.Same(near, hit.Collider);
        Assert.Same(near.GameObject, hit.GameObject);
        Assert.Same(near.Transform, hit.Transform);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(3.5f, hit.Distance, 3);
        AssertNear(new Vector3(0, 1, -3.5f), hit.Point);
        AssertNear(Vector3.UnitZ, hit.Normal);
        Assert.NotSame(far, hit.Collider);
    }

    [Theory]
    [InlineData(5f, 5.5f, false)]
    [InlineData(5f, 4.5f, true)]
    [InlineData(10f, 9f, true)]
    [InlineData(10f, 10.5f, false)]
    public void Ray_length_limits_what_is_hit(float length, float targetFace, bool expected)
    {
        // targetFace is the distance to the near face, so the centre of the unit box lies half a
        // unit further. A face at 5.5 is out of reach for a ray of length 5.
        StaticBox("target", new Vector3(0, 1, -(targetFace + 0.5f)), Vector3.One);
        Assert.Equal(expected, World.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ, length, LayerMask.All, out _));
    }

    [Theory]
    [InlineData(new[] { 6 }, "box")]
    [InlineData(new[] { 8 }, "bar")]
    [InlineData(new[] { 6, 8 }, "bar")]
    [InlineData(new[] { 0, 15 }, "wall")]
    [InlineData(new[] { 21 }, null)]
    public void Layer_mask_selects_which_layers_are_hit(int[] layers, string? expected)
    {
        StaticBox("bar", new Vector3(0, 1, -2), Vector3.One, layer: 8);
        StaticBox("box", new Vector3(0, 1, -4), Vector3.One, layer: 6);
        StaticBox("wall", new Vector3(0, 1, -6), Vector3.One, layer: 0);

        // The boxes stand in the order bar, box, wall. A mask with layers 6 and 8 therefore gives
        // the bar, and one with 0 and 15 looks past both to the wall.
        var found = World.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ, 20, LayerMask.Of(layers), out var hit);

        Assert.Equal(expected, found ? hit.GameObject.Name : null);
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_not_hit_until_they_return()
    {
        var first = StaticBox("first", new Vector3(0, 1, -2), Vector3.One);
        var second = StaticBox("second", new Vector3(0, 1, -4), Vector3.One);
        StaticBox("third", new Vector3(0, 1, -6), Vector3.One);

        // Two different ways to drop out of queries: the component is disabled here, the whole
        // object is made inactive below. Each must be undone separately.
        first.Enabled = false;
        second.GameObject.SetActive(false);
        Assert.Equal("third", HitName());

        second.GameObject.SetActive(true);
        Assert.Equal("second", HitName());
        first.Enabled = true;
        Assert.Equal("first", HitName());

        // Destroying the front box exposes the second one in the very next query, with no frame
        // stepped.
        GameObject.DestroyImmediate(first.GameObject);
        Assert.Equal("second", HitName());
    }

    [Theory]
    [InlineData(0f, 1f, 1.5f)]   // unrotated, scaled 3 along X: face at x = 1.5
    [InlineData(90f, 1f, 0.5f)]  // turned a quarter: the short side faces the ray
    [InlineData(0f, 2f, 3f)]     // parent scale doubles the child
    public void Scaled_and_rotated_boxes_are_hit_on_their_real_faces(float yawDegrees, float parentScale, float faceX)
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(parentScale);
        var go = new GameObject("box", parent.Transform);
        go.Transform.LocalScale = new Vector3(3, 1, 1);
        // A quarter turn lays the long X side along world Z, leaving the short half side of 0.5
        // towards the ray.
        go.Transform.LocalEulerAngles = new Vector3(0, yawDegrees, 0);
        go.AddComponent<BoxCollider>();

        Assert.True(World.Raycast(new Vector3(10, 0, 0), -Vector3.UnitX, 20, LayerMask.All, out var hit));
        // The face is at half the unit size times both scales: 0.5 * 3 * 2 = 3 with the doubled
        // parent.
        Assert.Equal(faceX, hit.Point.X, 3);
    }

    [Theory]
    [InlineData("sphere", 1f, 4f)]      // radius 0.5 scaled by 2
    [InlineData("capsule", 1f, 4.7f)]    // radius 0.3: side of the body
    [InlineData("capsule", 1.95f, 4.83f)] // just under the top of a 2 m capsule: on the cap
    public void Spheres_and_capsules_are_hit_on_their_surface(string kind, float height, float expected)
    {
        var go = new GameObject(kind);
        go.Transform.Position = new Vector3(0, 1, -5);
        if (kind == "sphere")
        {
            go.Transform.LocalScale = new Vector3(2);
            go.AddComponent<SphereCollider>();
        }
        else
        {
            // The capsule stands from y 0 to 2, and its upper cap is centred at 1.7. At height
            // 1.95 the ray is 0.25 above that centre, where the cap is sqrt(0.09 - 0.0625) = 0.166
            // deep, so the distance is 5 - 0.166 = 4.83.
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 2f;
        }

        Assert.True(World.Raycast(new Vector3(0, height, 0), -Vector3.UnitZ, 10, LayerMask.All, out var hit));
        Assert.Equal(expected, hit.Distance, 2);
    }

    [Fact]
    public void Static_collider_follows_its_transform_and_vanishes_when_scaled_to_zero()
    {
        var shelf = StaticBox("shelf", new Vector3(0, 1, -3), Vector3.One);
        Assert.Equal("shelf", HitName());

        // Queried at once after this move, but after a stepped frame on the way back, so both
        // cases are covered.
        shelf.Transform.Position = new Vector3(5, 1, -3);
        Assert.Null(HitName());
        shelf.Transform.Position = new Vector3(0, 1, -3);
        Host.StepFrames(1);
        Assert.Equal("shelf", HitName());

        // A zero scale takes the collider out of the world while the component stays enabled;
        // giving the scale back is enough to return it.
        shelf.Transform.LocalScale = Vector3.Zero;
        Assert.Null(HitName());
        Assert.False(shelf.IsInWorld);
        shelf.Transform.LocalScale = Vector3.One;
        Assert.Equal("shelf", HitName());
    }

    [Fact]
    public void Ray_starting_inside_a_collider_ignores_it_and_triggers_need_asking()
    {
        // The ray starts at the centre of this box, which must not count as a hit at distance
        // zero.
        var body = StaticBox("body", new Vector3(0, 1, 0), new Vector3(1, 2, 1));
        var volume = StaticBox("volume", new Vector3(0, 1, -3), Vector3.One);
        volume.IsTrigger = true;
        StaticBox("wall", new Vector3(0, 1, -6), Vector3.One);

        // The volume is nearer, but HitName does not ask for triggers, so the ray goes on to the
        // wall.
        Assert.Equal("wall", HitName());
        Assert.True(World.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ, 20, LayerMask.All, out var hit, hitTriggers: true));
        Assert.Equal("volume", hit.GameObject.Name);
        Assert.NotEqual(body, hit.Collider);
    }

    [Fact]
    public void Every_query_finds_a_trigger_where_it_now_is_and_only_when_asked()
    {
        var volume = StaticBox("volume", new Vector3(0, 1, -3), Vector3.One);
        volume.IsTrigger = true;
        StaticBox("wall", new Vector3(0, 1, -6), Vector3.One);
        // Moved after it became a trigger and with no frame stepped. The volume now spans z -2.5
        // to -1.5, and the numbers below hold for that place.
        volume.Transform.Position = new Vector3(0, 1, -2);

        var origin = new Vector3(0, 1, 0);
        Assert.Equal(["wall"], World.RaycastAll(origin, -Vector3.UnitZ, 20).Select(h => h.GameObject.Name));
        Assert.Equal(["volume", "wall"], World.RaycastAll(origin, -Vector3.UnitZ, 20, LayerMask.All, hitTriggers: true).Select(h => h.GameObject.Name));
        Assert.True(World.SphereCast(origin, 0.2f, -Vector3.UnitZ, 20, LayerMask.All, out var swept, hitTriggers: true));
        Assert.Equal("volume", swept.GameObject.Name);
        // The distance is how far the sphere's centre travels: 1.5 to the face less the radius
        // 0.2.
        Assert.Equal(1.3f, swept.Distance, 2);
        Assert.True(World.SphereCast(origin, 0.2f, -Vector3.UnitZ, 20, LayerMask.All, out swept));
        Assert.Equal("wall", swept.GameObject.Name);

        // Just inside the back of the volume, which ends at -2.5.
        var at = new Vector3(0, 1, -2.4f);
        Assert.Empty(World.OverlapSphere(at, 0.2f));
        Assert.Equal([volume], World.OverlapSphere(at, 0.2f, LayerMask.All, hitTriggers: true));
        Assert.Equal([volume], World.OverlapBox(at, new Vector3(0.2f), Quaternion.Identity, LayerMask.All, hitTriggers: true));
        Assert.False(World.CheckBox(at, new Vector3(0.2f), Quaternion.Identity));
        Assert.True(World.CheckBox(at, new Vector3(0.2f), Quaternion.Identity, LayerMask.All, hitTriggers: true));
        // This lies in the gap between the volume's back at -2.5 and the wall's front at -5.5, so
        // asking for triggers must not turn up anything.
        Assert.False(World.CheckSphere(new Vector3(0, 1, -3.7f), 0.1f, LayerMask.All, hitTriggers: true));
        Assert.Equal(new Vector3(0.5f, 1.5f, -1.5f), volume.Bounds.Max);
    }

    [Fact]
    public void Changing_an_objects_layer_refilters_its_collider()
    {
        var box = StaticBox("box", new Vector3(0, 1, -3), Vector3.One, layer: 6);
        var mask = LayerMask.Of(6);
        Assert.True(World.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ, 10, mask, out _));

        // The ray keeps the same mask, so the changed result can come only from the collider being
        // filed under its new layer.
        box.GameObject.Layer = 0;
        Assert.False(World.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ, 10, mask, out _));
        box.GameObject.Layer = 6;
        Assert.True(World.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ, 10, mask, out _));
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        // Made out of order, so the sorting is really tested. The near faces are 2.5, 5.5 and 8.5
        // away, which puts "c" beyond the length of 8, and "side" is off the line.
        StaticBox("c", new Vector3(0, 1, -9), Vector3.One);
        StaticBox("a", new Vector3(0, 1, -3), Vector3.One);
        StaticBox("b", new Vector3(0, 1, -6), Vector3.One);
        StaticBox("side", new Vector3(4, 1, -6), Vector3.One);

        var hits = World.RaycastAll(new Vector3(0, 1, 0), -Vector3.UnitZ, 8, LayerMask.All);

        Assert.Equal(["a", "b"], hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Overlap_queries_find_touching_colliders_by_exact_shape()
    {
        StaticBox("near", new Vector3(1.2f, 0, 0), Vector3.One);
        // The nearest point is (0.8, 0.8), 1.13 from the origin: outside a sphere of radius 1,
        // though 0.8 is within reach on each axis.
        StaticBox("corner", new Vector3(1.3f, 1.3f, 0), Vector3.One, layer: 6);
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(-2, 0, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;

        var names = World.OverlapSphere(Vector3.Zero, 1f, LayerMask.All).Select(c => c.Name).ToList();
        Assert.Equal(["near"], names); // the corner's AABB is in range, its shape is not

        // The ball's centre is 0.8 away and its radius is 0.5, so 0.4 reaches it (0.9) and 0.25
        // does not (0.75).
        Assert.True(World.CheckSphere(new Vector3(-1.2f, 0, 0), 0.4f));
        Assert.False(World.CheckSphere(new Vector3(-1.2f, 0, 0), 0.25f));
        // The sizes are half extents. Turned 45 degrees, the long arm points at the corner box and
        // reaches 1.2, past the 1.13 it needs; the mask leaves out the "near" box on layer 0.
        var rotated = World.OverlapBox(Vector3.Zero, new Vector3(1.2f, 0.2f, 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4), LayerMask.Of(6));
        Assert.Equal(["corner"], rotated.Select(c => c.Name));
    }

    [Fact]
    public void Sphere_cast_stops_at_the_surface_and_ignores_what_it_starts_in()
    {
        StaticBox("wall", new Vector3(0, 1, -5), new Vector3(4, 4, 1));
        Assert.True(World.SphereCast(new Vector3(0, 1, 0), 0.5f, -Vector3.UnitZ, 10, LayerMask.All, out var hit));
        // The sphere's centre stops its radius short of the face at -4.5, so it travels 4, while
        // the contact point lies on the face itself.
        Assert.Equal(4f, hit.Distance, 2);
        Assert.Equal(-4.5f, hit.Point.Z, 2);
        AssertNear(Vector3.UnitZ, hit.Normal);
    }

    /// <summary>
    /// Null stands for a miss. Triggers are left out, since the ray does not ask for them.
    /// </summary>
    private string? HitName() =>
        World.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ, 20, LayerMask.All, out var hit) ? hit.GameObject.Name : null;

    /// <summary>
    /// Compares by distance, so small rounding errors in the components do not fail a test.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
