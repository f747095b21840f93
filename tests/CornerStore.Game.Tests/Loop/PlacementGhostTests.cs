/*
 * Picks up a box that is not a grocery box, carries it into storage and aims it at a rack board,
 * the shredder and a wall in turn. The test watches two things apart from each other: whether the
 * drop button is interactable, which must be right one frame after the view turns, and where the
 * ghost is, which may lag behind. CarryStarterBox has to run first, because both checks need a box
 * in hand. The aim itself is read from the static Raycasting.hit, which the frames run by LookAt
 * bring up to date.
 */
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Loop;

/// <summary>The carried box's ghost in the real store: it glides after the aim, and Put down follows where the box would land.</summary>
public class PlacementGhostTests
{
    /// <summary>
    /// WalkTo heads straight for a waypoint with no path finding, so these come in pairs that share
    /// an x (0, then -4.3) and are walked as straight lines along z.
    /// </summary>
    private static readonly Vector3 Inside = new(0, 0, 4.6f);
    private static readonly Vector3 Outside = new(0, 0, 7.3f);
    private static readonly Vector3 StorageDoor = new(-4.3f, 0, -2f);
    private static readonly Vector3 InStorage = new(-4.3f, 0, -4.4f);

    private static BoxDataHolder CarryStarterBox(StoreVisit v)
    {
        var box = GameObject.FindObjectsOfType<BoxDataHolder>().First(b => !b.groceryBox);
        var at = box.Transform.Position;
        // Stops 1.2 short of the box in x. WalkTo ignores height, so the zero Y only keeps the
        // waypoint on the floor.
        v.WalkTo(Inside, Outside, at with { X = at.X - 1.2f, Y = 0 });
        v.LookAt(at);
        v.Press(v.G.pickupButton);
        Assert.True(v.G.holdingBox);
        v.WalkTo(Outside, Inside, StorageDoor, InStorage);
        return box;
    }

    private static Vector3 Ghost(StoreVisit v) => v.G.globalBoxGhost!.Transform.Position;

    [Fact]
    public void Put_down_is_offered_the_frame_the_aim_reaches_a_rack_board_or_the_shredder_and_the_ghost_glides_there()
    {
        using var v = new StoreVisit(new GameTestHost());
        CarryStarterBox(v);
        var rack = Assert.Single(GameObject.FindObjectsOfType<WarehouseHolder>());
        v.WalkTo(StarterLayout.Pieces[^1].Position + new Vector3(0, 0, 1.5f));

        // From the floor at the player's feet up onto the rack's middle board.
        v.LookAt(v.Body.Position + new Vector3(0.3f, 0, -0.8f), 30);
        var board = rack.Transform.TransformPoint(WarehouseTemplate.SpotBottom(4)) + new Vector3(0, 0.05f, 0.2f);
        // A single frame, so the checks below run while the ghost is still gliding.
        v.LookAt(board, 1);
        Assert.True(v.G.dropButton.Interactable, "The rack board takes the box at once, while the ghost is still on its way.");
        // Read once: neither body nor view moves during the loop, so the aim point holds still
        // while the ghost approaches it.
        var target = Raycasting.hit.Point;
        var first = Vector3.Distance(Ghost(v), target);
        Assert.True(first > 0.01f, "The ghost glides rather than jumps.");
        var last = first;
        for (var frame = 1; frame <= 18; frame++)
        {
            v.Frames(1);
            Assert.True(v.G.dropButton.Interactable, $"Put down went away in frame {frame} of the glide.");
            var now = Vector3.Distance(Ghost(v), target);
            Assert.True(now <= last, "The ghost closes in on the aim point.");
            last = now;
        }
        Assert.True(last < 0.01f, "The ghost settles on the aim point within a third of a second.");

        // Down to the shredder's top, two steps away: offered the same frame.
        v.WalkTo(StoreBuilder.ShredderPosition + new Vector3(0, 0, -1.4f));
        v.LookAt(v.Body.Position + new Vector3(-0.5f, 0, -0.6f), 30);
        v.LookAt(StoreBuilder.ShredderPosition + new Vector3(0, 0.95f, 0), 1);
        for (var frame = 0; frame < 18; frame++)
        {
            Assert.True(v.G.dropButton.Interactable, $"The shredder refused the box in frame {frame}.");
            v.Frames(1);
        }

        // A wall is no place for a box; the floor right against it is.
        v.LookAt(v.Eye + new Vector3(0, 0, -5f), 1);
        // The ray leaves the eye level, so it meets something upright and not a floor or a board.
        Assert.False(v.G.dropButton.Interactable, "A wall offered Put down.");
    }
}
