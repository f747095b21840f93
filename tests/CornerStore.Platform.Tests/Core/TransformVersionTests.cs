/*
 * Checks the version number by which a transform reports that its world pose changed, including
 * changes inherited from ancestors. The tests remember a version, alter some transform in a
 * three-level chain and compare the number and the pose afterwards. Equality of versions has to
 * mean that nothing moved, and the host's overall change counter follows the same rule.
 */
using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Tests.Core;

public class TransformVersionTests
{
    /// <summary>
    /// Builds root, mid and leaf with local offsets that put the leaf at (0, 1, -1) while the root
    /// is at the origin. A host must exist before this is called.
    /// </summary>
    private static (GameObject Root, Transform Mid, Transform Leaf) Chain()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        var leaf = new GameObject("leaf");
        mid.Transform.SetParent(root.Transform, false);
        leaf.Transform.SetParent(mid.Transform, false);
        mid.Transform.LocalPosition = new Vector3(0, 1, 0);
        leaf.Transform.LocalPosition = new Vector3(0, 0, -1);
        return (root, mid.Transform, leaf.Transform);
    }

    [Fact]
    public void A_deep_child_sees_every_move_of_an_ancestor_whether_read_in_between_or_not()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 1 });
        var (root, mid, leaf) = Chain();
        var seen = leaf.Version;
        Assert.Equal(new Vector3(0, 1, -1), leaf.Position);

        // Moved twice without anyone reading the leaf, then turned: the leaf's number moves and its pose follows.
        root.Transform.Position = new Vector3(2, 0, 0);
        root.Transform.Position = new Vector3(3, 0, 0);
        Assert.NotEqual(seen, leaf.Version);
        Assert.Equal(new Vector3(3, 1, -1), leaf.Position);
        seen = leaf.Version;
        // Reading the pose or the version must not raise the number by itself.
        Assert.Equal(seen, leaf.Version);

        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.NotEqual(seen, leaf.Version);
        var p = leaf.Position;
        // A quarter turn takes the leaf's offset (0, 1, -1) to (-1, 1, 0); with the root at X = 3
        // that gives (2, 1, 0).
        Assert.Equal(2f, p.X, 4);
        Assert.Equal(1f, p.Y, 4);
        Assert.Equal(0f, p.Z, 4);

        // A child read while its parent was out of date still learns of the parent's later changes.
        seen = mid.Version;
        mid.LocalScale = new Vector3(2, 2, 2);
        Assert.NotEqual(seen, mid.Version);
        // Taken right after the mid was scaled, so the leaf has a pending change when its version
        // is read.
        seen = leaf.Version;
        root.Transform.LocalPosition = Vector3.Zero;
        Assert.NotEqual(seen, leaf.Version);
    }

    [Fact]
    public void Writing_the_same_pose_again_is_no_change()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 1 });
        var (root, _, leaf) = Chain();
        root.Transform.SetPositionAndRotation(new Vector3(1, 0, 0), Quaternion.Identity);
        var seen = leaf.Version;
        var changes = host.TransformChanges;

        // These three writes repeat values already held, on the root and on the leaf, so neither
        // counter may move.
        root.Transform.SetPositionAndRotation(new Vector3(1, 0, 0), Quaternion.Identity);
        root.Transform.LocalScale = Vector3.One;
        leaf.LocalPosition = new Vector3(0, 0, -1);

        Assert.Equal(seen, leaf.Version);
        Assert.Equal(changes, host.TransformChanges);
    }

    [Fact]
    public void A_child_moved_under_a_new_parent_keeps_its_place_and_reports_the_change()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 1 });
        var (_, _, leaf) = Chain();
        var other = new GameObject("other");
        other.Transform.Position = new Vector3(5, 0, 0);
        var before = leaf.Position;
        var seen = leaf.Version;

        leaf.SetParent(other.Transform, true);

        // The version changes although the world position stays, because the leaf's parent is now
        // a different one.
        Assert.NotEqual(seen, leaf.Version);
        Assert.True(Vector3.Distance(before, leaf.Position) < 1e-5f);
        other.Transform.Position = new Vector3(6, 0, 0);
        // Proves the new link is live: the parent moved by 1 along X, and so did the leaf.
        Assert.True(Vector3.Distance(before + Vector3.UnitX, leaf.Position) < 1e-5f);
    }
}
