/*
 * Checks that two live hosts count transform changes separately, so moving an object of one leaves
 * the other's counter untouched.
 */
using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Tests.Core;

public class HostIsolationTests
{
    [Fact]
    public void Moving_an_object_of_one_game_leaves_the_change_count_of_another_alone()
    {
        using var a = new GameHost(new GameHostOptions { Seed = 1 });
        var moved = new GameObject("moved");
        // Created after the object, so the object still belongs to the first host.
        using var b = new GameHost(new GameHostOptions { Seed = 2 });
        var before = b.TransformChanges;

        moved.Transform.LocalPosition = new Vector3(1, 2, 3);

        Assert.Equal(before, b.TransformChanges);
        Assert.True(a.TransformChanges > 0);
    }
}
