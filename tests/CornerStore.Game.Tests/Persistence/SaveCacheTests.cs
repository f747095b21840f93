/*
 * Checks that SaveCache answers from memory while its writes still reach the store, and that the
 * auto-save empties the queues of outsideSaver. The tests tell memory from store by reading or
 * changing game.Store directly, past the cache. SaveCache.Instance is static, so a host is created
 * before it is used.
 */
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;

namespace CornerStore.Game.Tests.Persistence;

public class SaveCacheTests
{
    [Fact]
    public void A_missing_key_gives_the_default_without_caching_it()
    {
        using var game = new GameTestHost(start: false);
        var cache = SaveCache.Instance;

        Assert.Equal(5, cache.Load("count", SaveFiles.ShelfSaver, 5));
        Assert.Empty(cache.cache);
        // Written behind the cache's back: still read, since the default was never cached.
        game.Store.Save("count", 9, SaveFiles.ShelfSaver);
        Assert.Equal(9, cache.Load("count", SaveFiles.ShelfSaver, 5));
        // The entry's key joins file name and key with a colon, so equal keys in two files stay
        // apart.
        Assert.Equal(9, cache.cache[SaveFiles.ShelfSaver + ":count"]);
    }

    [Fact]
    public void A_save_through_the_cache_is_answered_from_memory()
    {
        using var game = new GameTestHost(start: false);
        var cache = SaveCache.Instance;
        cache.Save("shelf-1Bar0npcHeld", "Milk", SaveFiles.ShelfSaver);
        // Another store finds the value, so it was written through at once.
        Assert.Equal("Milk", game.FreshStore().Load("shelf-1Bar0npcHeld", "", SaveFiles.ShelfSaver));

        // Store and cache now disagree, which shows where Load gets its answer.
        game.Store.Save("shelf-1Bar0npcHeld", "Eggs", SaveFiles.ShelfSaver);
        Assert.Equal("Milk", cache.Load("shelf-1Bar0npcHeld", SaveFiles.ShelfSaver, ""));

        cache.DeleteKey("shelf-1Bar0npcHeld", SaveFiles.ShelfSaver);
        Assert.False(game.Store.KeyExists("shelf-1Bar0npcHeld", SaveFiles.ShelfSaver));
        // If DeleteKey left the entry in memory, this would still give Milk.
        Assert.Equal("none", cache.Load("shelf-1Bar0npcHeld", SaveFiles.ShelfSaver, "none"));
    }

    [Fact]
    public void A_new_game_starts_with_an_empty_cache()
    {
        // The first host is disposed before the second starts, so "k" could only survive in the
        // static cache.
        using (new GameTestHost(start: false)) SaveCache.Instance.Save("k", 1, SaveFiles.ShelfSaver);
        using var next = new GameTestHost(start: false);
        Assert.Empty(SaveCache.Instance.cache);
    }

    [Fact]
    public void The_auto_save_flushes_the_pending_queues_once_a_minute()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        var saver = CornerStore.Game.Core.GlobalVariables.GlobalVariablesG!.outsideSaver;
        saver.Shelf_Slot_Save["slotA"] = "Milk";
        saver.GlobalPrice_Save["priceA"] = 2.5f;
        // The key must exist first, or its absence after the flush would prove nothing.
        game.Store.Save("box-1Slot0", "Milk", SaveFiles.SlotData);
        saver.Save_BoxSlot_To_Del.Add("box-1Slot0");

        // One second past the minute. Both save queues go to the ShelfSlot file, the deletions to
        // SlotData.
        game.Seconds(61);
        Assert.Empty(saver.Shelf_Slot_Save);
        Assert.Empty(saver.GlobalPrice_Save);
        Assert.Empty(saver.Save_BoxSlot_To_Del);
        Assert.Equal("Milk", game.Store.Load("slotA", "", SaveFiles.ShelfSlot));
        Assert.Equal(2.5f, game.Store.Load("priceA", 0f, SaveFiles.ShelfSlot));
        Assert.False(game.Store.KeyExists("box-1Slot0", SaveFiles.SlotData));
    }
}
