/*
 * Compares BoxOverlap.Test with answers worked out by hand and with Jitter's general narrow phase.
 * Both tests go through the private Test helper, which turns System.Numerics values into Jitter
 * types. The hand-made cases pin down all three results, Unsure included; the random ones require
 * each Overlap or Apart to match NarrowPhase.Overlap.
 */
using System.Numerics;
using CornerStore.Platform.Physics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CornerStore.Platform.Tests.Physics;

public class BoxOverlapTests
{
    /// <summary>
    /// Sizes are half extents here, so a box one unit wide is passed as 0.5.
    /// </summary>
    private static BoxOverlap.Result Test(Vector3 halfA, Quaternion ra, Vector3 pa, Vector3 halfB, Quaternion rb, Vector3 pb) =>
        BoxOverlap.Test(new JVector(halfA.X, halfA.Y, halfA.Z), new JQuaternion(ra.X, ra.Y, ra.Z, ra.W), new JVector(pa.X, pa.Y, pa.Z),
            new JVector(halfB.X, halfB.Y, halfB.Z), new JQuaternion(rb.X, rb.Y, rb.Z, rb.W), new JVector(pb.X, pb.Y, pb.Z));

    [Theory]
    // A person's volume standing on the floor: face to face.
    [InlineData(0.85f, 0f, "Overlap")]
    [InlineData(0.80f, 0f, "Overlap")]
    [InlineData(0.86f, 0f, "Apart")]
    [InlineData(0.8502f, 0f, "Unsure")]
    // Turned 45 degrees, its edge reaches further out.
    [InlineData(0.7f, 45f, "Overlap")]
    [InlineData(0.8f, 45f, "Apart")]
    public void Boxes_are_apart_overlapping_or_left_to_the_general_test(float height, float tilt, string expected)
    {
        // The floor's top is at -0.5 + 0.5 = 0, so an upright box clears it by height - 0.85: 0.86
        // leaves 0.01 and is Apart, while 0.8502 leaves 0.0002 and is Unsure.
        var floor = (Half: new Vector3(10, 0.5f, 10), At: new Vector3(0, -0.5f, 0));
        // At 45 degrees the box reaches (0.85 + 0.25) * 0.707 = 0.778 below its centre, so height
        // 0.7 overlaps and 0.8 is clear.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180);
        Assert.Equal(Enum.Parse<BoxOverlap.Result>(expected), Test(new Vector3(0.25f, 0.85f, 0.25f), turn, new Vector3(1, height, 2), floor.Half, Quaternion.Identity, floor.At));
    }

    [Fact]
    public void Every_certain_answer_agrees_with_the_general_test()
    {
        var random = new Random(5);
        float R(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        Quaternion Turn() => Quaternion.Normalize(new Quaternion(R(-1, 1), R(-1, 1), R(-1, 1), R(-1, 1)));
        var certain = 0;
        for (var i = 0; i < 4000; i++)
        {
            var ha = new Vector3(R(0.05f, 1), R(0.05f, 1), R(0.05f, 1));
            var hb = new Vector3(R(0.05f, 1), R(0.05f, 1), R(0.05f, 1));
            // Half of them only turned about the vertical, as people and shelves are.
            var (ra, rb) = i % 2 == 0 ? (Turn(), Turn()) : (Quaternion.CreateFromAxisAngle(Vector3.UnitY, R(0, 7)), Quaternion.CreateFromAxisAngle(Vector3.UnitY, R(0, 7)));
            var pa = new Vector3(R(-1, 1), R(-1, 1), R(-1, 1));
            var pb = new Vector3(R(-2, 2), R(-2, 2), R(-2, 2));
            var result = Test(ha, ra, pa, hb, rb, pb);
            if (result == BoxOverlap.Result.Unsure) continue;
            certain++;
            // BoxShape takes full side lengths, hence the doubling.
            var a = new BoxShape(ha.X * 2, ha.Y * 2, ha.Z * 2);
            var b = new BoxShape(hb.X * 2, hb.Y * 2, hb.Z * 2);
            var general = NarrowPhase.Overlap(a, b, new JQuaternion(ra.X, ra.Y, ra.Z, ra.W), new JQuaternion(rb.X, rb.Y, rb.Z, rb.W),
                new JVector(pa.X, pa.Y, pa.Z), new JVector(pb.X, pb.Y, pb.Z));
            Assert.Equal(general, result == BoxOverlap.Result.Overlap);
        }
        // Without this count, a Test that kept answering Unsure would skip the comparison and
        // pass.
        Assert.True(certain > 3900);
    }
}
