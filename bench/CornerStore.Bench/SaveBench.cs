/*
 * Times how fast SaveStore writes and reads one large encrypted record in a temporary folder,
 * which is deleted at the end. Run fills a Record with 5600 generated entries and saves it once to
 * print its size on disk. Harness then times the write and the read, both on that same file with
 * the same settings.
 */
using CornerStore.Platform.Saving;

namespace CornerStore.Bench;

public static class SaveBench
{
    public sealed class Record
    {
        public Dictionary<string, Entry> shelves = new();
        public List<string> ids = new();
    }

    public sealed class Entry
    {
        public string ItemID = "";
        public float ItemPrice;
        public int ItemCount;
        public string npcHeld = "";
    }

    /// <summary>About 1 MB of JSON written and read encrypted, as the global record is.</summary>
    public static void Run()
    {
        var dir = Directory.CreateTempSubdirectory("cornerstore-bench-");
        try
        {
            var record = new Record();
            for (var i = 0; i < 5600; i++)
            {
                var id = Guid.NewGuid().ToString();
                record.ids.Add(id);
                // The key joins the id, a bar number from 0 to 4 and _Data. Prices run from 2.5 to
                // 8.5 and counts from 0 to 8.
                record.shelves[id + "Bar" + (i % 5) + "_Data"] = new Entry { ItemID = "Sunny Valley Milk 1L " + i, ItemPrice = 2.5f + i % 7, ItemCount = i % 9, npcHeld = "Crispy Corn Flakes" };
            }
            var settings = SaveSettings.Encrypted("bench-password");
            var store = new SaveStore(dir.FullName);
            store.Save("Global", record, "SaveGlobal2.es3", settings);
            var size = new FileInfo(store.PathOf("SaveGlobal2.es3")).Length;
            Console.WriteLine($"global record on disk: {size / 1024.0 / 1024.0:F2} MB (encrypted)");
            Harness.Measure("save store: write 1 MB record, AES", 3, 30, () => store.Save("Global", record, "SaveGlobal2.es3", settings), "< 20 ms");
            Harness.Measure("save store: read 1 MB record, AES (cold)", 3, 30, () =>
            {
                // A new store for each sample, so nothing held in an earlier instance can serve
                // the read.
                var fresh = new SaveStore(dir.FullName);
                fresh.Load<Record?>("Global", null, "SaveGlobal2.es3", settings);
            }, "< 20 ms");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
