/*
 * Starts real games on save folders in different states and counts the furniture and boxes that
 * turn up. Open brings a game to the point where the counts can be trusted, and Boxes and
 * Furniture read the live scene, so they describe whichever game is running now. Tests that
 * restart put the new host into the same variable, so that the finally block disposes the one
 * still in use.
 */
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Store;

/// <summary>A brand-new shop opens with its starter furniture and a few boxes on the sidewalk, once.</summary>
public class StarterDeliveryTests
{
    /// <summary>
    /// Furniture arrives over time, so entering the store is not enough. The extra second and a
    /// half gives the boxes time to fill and come to rest before a test reads them.
    /// </summary>
    private static void Open(GameTestHost game)
    {
        game.EnterStore();
        Assert.True(game.Until(() => SaveGameData.allshelfReady, 600), "The furniture never came.");
        game.Seconds(1.5f);
    }

    /// <summary>
    /// ToDictionary throws when two boxes share an ID, so each call also checks that the IDs are
    /// unique.
    /// </summary>
    private static Dictionary<string, BoxDataHolder> Boxes() =>
        GameObject.FindObjectsOfType<BoxDataHolder>().ToDictionary(b => b.UniqueID);

    [Fact]
    public void A_first_start_finds_filled_starter_boxes_on_their_own_delivery_spots_and_a_restart_does_not_add_more()
    {
        var game = new GameTestHost();
        try
        {
            Open(game);
            var boxes = Boxes().Values.ToList();
            Assert.Equal(StarterDelivery.Parcels.Length, boxes.Count);
            foreach (var p in StarterDelivery.Parcels)
            {
                // Single demands exactly one box for the parcel's item. Together with the equal
                // counts above, this pairs parcels and boxes one to one.
                var box = Assert.Single(boxes, b => b.secretItemId == p.ItemID);
                Assert.Equal((p.Amount, p.Grocery), (box.activeOccupiedSlot, box.groceryBox));
                Assert.True(box.Transform.Position.Z > StoreLayout.FrontZ, "Starter boxes wait on the sidewalk.");
                Assert.Contains(box.UniqueID, game.Record.prefabData);
                Assert.Equal(p.Amount, game.Record.boxSlotDataSaveable[box.UniqueID].ItemCount);
            }
            Assert.Contains(boxes, b => b.groceryBox && b.activeOccupiedSlot == 24);
            // No two on one spot: they neither overlap nor knock each other about.
            foreach (var a in boxes)
                foreach (var b in boxes.Where(b => b != a))
                    Assert.True(System.Numerics.Vector3.Distance(a.Transform.Position, b.Transform.Position) > 0.6f, "Two starter boxes landed together.");

            // The IDs are copied before the restart. Comparing them, and not just the count, shows
            // that the same boxes came back and were not replaced by a new delivery.
            var ids = boxes.Select(b => b.UniqueID).ToHashSet();
            game = game.Restart();
            Open(game);
            Assert.Equal(ids, Boxes().Keys.ToHashSet());
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_returning_player_whose_boxes_are_all_used_up_gets_no_new_ones()
    {
        var game = new GameTestHost();
        try
        {
            Open(game);
            foreach (var box in Boxes().Values)
            {
                // Both record entries go along with the object; a box still listed there would be
                // restored by the next start and spoil the test.
                game.Record.prefabData.Remove(box.UniqueID);
                game.Record.boxSlotDataSaveable.Remove(box.UniqueID);
                GameObject.Destroy(box.GameObject);
            }
            game.Frames(2);
            game = game.Restart();
            Open(game);
            Assert.Empty(Boxes());
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// Shelf units and warehouse racks are separate types, and both belong to the starter
    /// furniture, so the two counts are added.
    /// </summary>
    private static int Furniture() =>
        GameObject.FindObjectsOfType<ShelfDataHolder>().Count + GameObject.FindObjectsOfType<WarehouseHolder>().Count;

    /// <summary>
    /// Only the global record is written to the folder, so the settings file is missing while the
    /// record already holds one shelf and one box. Exactly those must appear, with nothing from the
    /// starter set.
    /// </summary>
    [Fact]
    public void A_store_with_its_own_furniture_and_a_lost_settings_file_gets_no_starter_set()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cornerstore-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SaveFixtures.WriteGlobal(folder, SaveFixtures.PlayedRecord());
        try
        {
            // Declared inside the try so that the game is disposed before the finally block
            // deletes the folder it works in.
            using var game = new GameTestHost(folder);
            Open(game);
            Assert.Equal(1, Furniture());
            Assert.Equal(["shelf-1"], game.Record.shelfData);
            Assert.Equal(["box-1"], Boxes().Keys);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The record remembers in starterGiven that the set was handed out. Neither an empty store nor
    /// a missing settings file may outweigh that mark, so the test brings about both.
    /// </summary>
    [Fact]
    public void A_store_that_sold_its_starter_set_does_not_get_it_again_even_when_its_settings_file_goes()
    {
        var game = new GameTestHost();
        try
        {
            Open(game);
            Assert.Equal(StarterLayout.Pieces.Length, Furniture());
            Assert.True(game.Record.starterGiven);
            // Everything sold and used up: an empty store, as a new one looks.
            foreach (var go in GameObject.FindObjectsOfType<ShelfDataHolder>().Select(h => h.GameObject)
                         .Concat(GameObject.FindObjectsOfType<WarehouseHolder>().Select(h => h.GameObject))
                         .Concat(Boxes().Values.Select(b => b.GameObject)))
                GameObject.Destroy(go);
            game.Record.shelfData.Clear();
            game.Record.prefabData.Clear();
            game.Record.bigBoxData.Clear();
            game.Record.boxSlotDataSaveable.Clear();
            game.Frames(2);
            // Closing is raised before the file is deleted; the other way round, a save made on
            // closing could put the file back.
            game.Host.RaiseClosing();
            File.Delete(Path.Combine(game.Folder, SaveFiles.Default));

            game = game.Restart();
            Open(game);
            Assert.Equal(0, Furniture());
            Assert.Empty(Boxes());
        }
        finally
        {
            game.Dispose();
        }
    }
}
