/*
 * Checks the geometry that MeshBuilder, Mesh and Bounds produce against corners, normals, colours
 * and sizes worked out by hand. The shape names feed one theory, which has a helper build each
 * mesh and then walks its triangles three indices at a time; the facts set up their own small
 * inputs. Tests share no state, as each makes its own objects. Where several shapes go into one
 * builder, the checks rely on vertices being stored in the order the shapes were added.
 */
using System.Numerics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "box", "rounded", "cylinder", "cone", "sphere", "frustum" };

    /// <summary>
    /// The cylinder, cone and frustum are given a point 1 below c, half their height of 2, so that
    /// c lies inside every shape; the outward check measures from c and depends on that. A name
    /// without a case adds nothing, so a new entry in Shapes needs one here too.
    /// </summary>
    private static Mesh BuildShape(string shape, Vector3 c)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.AddBox(c, new Vector3(1, 2, 3)); break;
            case "rounded": b.AddRoundedBox(c, new Vector3(1, 2, 3), 0.2f); break;
            case "cylinder": b.AddCylinder(c - new Vector3(0, 1, 0), 0.5f, 2f, 7); break;
            case "cone": b.AddCone(c - new Vector3(0, 1, 0), 0.5f, 2f, 6); break;
            case "sphere": b.AddSphere(c, 1f, 9, 5); break;
            case "frustum": b.AddFrustum(c - new Vector3(0, 1, 0), 0.6f, 0.3f, 2f, 8, Color.Red); break;
        }
        return b.Build(shape);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_closed_shape_faces_outward_with_a_flat_normal(string shape)
    {
        var c = new Vector3(3, 1, -2);
        var mesh = BuildShape(shape, c);
        Assert.True(mesh.TriangleCount >= 4);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, d) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            // The cross product of two edges points to the side from which the corners run
            // counter-clockwise, so its dot with the stored normal is positive only if the two
            // agree.
            var winding = Vector3.Cross(b - a, d - a);
            var stored = mesh.Normals[mesh.Indices[i]];
            Assert.True(Vector3.Dot(winding, stored) > 0, $"{shape}: triangle {i / 3} winds against its normal");
            // These shapes are convex around c, so the way from c to a triangle's middle leads
            // outward; a normal with a positive dot against it faces out.
            Assert.True(Vector3.Dot(stored, (a + b + d) / 3 - c) > 0, $"{shape}: triangle {i / 3} faces inward");
            Assert.Equal(stored, mesh.Normals[mesh.Indices[i + 2]]);
        }
    }

    [Fact]
    public void Box_has_six_faces_in_their_own_colours_and_exact_bounds()
    {
        var b = new MeshBuilder();
        // The size is halved to each side of the centre: X runs -1 to 1, Y 0 to 1 and Z -2 to 2.
        // The colours go to +X, -X, +Y, -Y, +Z and -Z in that order.
        b.AddBox(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 4), new BoxColors(Color.Red, Color.Green, Color.Blue, Color.Black, Color.Yellow, Color.Gray));
        var mesh = b.Build();
        // Corners are not shared between faces, as each face needs its own normal and colour: 6
        // faces of 4 corners and 2 triangles.
        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(new Bounds(new Vector3(-1, 0, -2), new Vector3(1, 1, 2)), mesh.Bounds);
        for (var v = 0; v < 24; v++)
        {
            var n = mesh.Normals[v];
            var expected = n.X > 0.5f ? Color.Red : n.X < -0.5f ? Color.Green : n.Y > 0.5f ? Color.Blue
                : n.Y < -0.5f ? Color.Black : n.Z > 0.5f ? Color.Yellow : Color.Gray;
            Assert.Equal(expected, mesh.Colors[v]);
        }
    }

    [Fact]
    public void Matrix_stack_places_shapes_and_pops_back()
    {
        var b = new MeshBuilder();
        b.Push(new Vector3(10, 0, 0), MathUtil.FromEulerDegrees(0, 90, 0));
        // The inner offset is applied within the outer turn: yaw 90 takes (0, 0, -2) to (-2, 0,
        // 0), and the push of 10 brings the centre to X = 8. Leaving the using undoes only the
        // inner transform, so the outer one still needs its Pop.
        using (b.Transformed(new Vector3(0, 0, -2), scale: new Vector3(2)))
            b.AddBox(Vector3.Zero, Vector3.One);
        b.Pop();
        b.AddBox(Vector3.Zero, Vector3.One);
        var mesh = b.Build();
        // The first 24 vertices belong to the transformed box, the rest to the plain one. Starting
        // from a real corner keeps the origin out of the bounds.
        var first = new Bounds(mesh.Positions[0], mesh.Positions[0]);
        for (var i = 0; i < 24; i++) first = first.Encapsulate(mesh.Positions[i]);
        // Yaw 90 turns -Z towards -X; the inner scale doubles the box.
        Assert.Equal(8f, first.Center.X, 3);
        Assert.Equal(2f, first.Size.X, 3);
        Assert.Equal(new Vector3(-0.5f), mesh.Positions[24..].Aggregate(Vector3.Min));
        Assert.Throws<InvalidOperationException>(() => b.Pop());
    }

    [Fact]
    public void Append_bakes_tint_and_keeps_faces_outward_under_a_mirror()
    {
        var src = new MeshBuilder { Color = new Color(0.5f, 1, 1) };
        src.AddBox(Vector3.Zero, Vector3.One);
        var box = src.Build();
        var b = new MeshBuilder();
        // The mirror comes first and the move second, so the box ends up centred on X = 5. A
        // mirror reverses the winding, so the triangles face outward only if Append turns their
        // corner order round. Builder colour and tint multiply per channel: (0.5, 1, 1) by (1,
        // 0.5, 1) gives (0.5, 0.5, 1).
        b.Append(box, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0), new Color(1, 0.5f, 1));
        var mesh = b.Build();
        Assert.Equal(new Color(0.5f, 0.5f, 1), mesh.Colors[0]);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (p0, p1, p2) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), (p0 + p1 + p2) / 3 - new Vector3(5, 0, 0)) > 0);
        }
    }

    [Fact]
    public void Mesh_rejects_inconsistent_data()
    {
        var m = new Mesh();
        // In turn: index 2 with only two positions, an index count that is no multiple of three,
        // and one colour for three positions.
        Assert.Throws<ArgumentException>(() => m.SetData([Vector3.Zero, Vector3.One], [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => m.SetData([Vector3.Zero, Vector3.One, Vector3.UnitX], [0, 1]));
        Assert.Throws<ArgumentException>(() => m.SetData([Vector3.Zero, Vector3.One, Vector3.UnitX], [0, 1, 2], colors: [Color.Red]));
        m.SetData([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);
        // No normals were passed, so they come from the winding: X cross Y is Z. The version
        // stands at 1 because the three rejected calls did not count.
        Assert.Equal(Vector3.UnitZ, m.Normals[0]);
        Assert.Equal(1, m.Version);
    }

    [Fact]
    public void Bounds_follow_rotation_and_answer_rays()
    {
        var b = Bounds.FromCenterSize(Vector3.Zero, new Vector3(2, 1, 1));
        // The quarter turn swaps the X and Z sizes. With the centre at Z = -5 and a depth of 2,
        // the near face lies at -4, hence the hit at distance 4.
        var turned = b.Transform(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -5));
        Assert.Equal(1f, turned.Size.X, 4);
        Assert.Equal(2f, turned.Size.Z, 4);
        Assert.Equal(4f, turned.IntersectRay(new Ray(Vector3.Zero, -Vector3.UnitZ))!.Value, 4);
        Assert.Null(turned.IntersectRay(new Ray(Vector3.Zero, Vector3.UnitZ)));
    }
}
