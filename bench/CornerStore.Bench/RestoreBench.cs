/*
 * Writes an encrypted save of a full store into a temporary folder, starts the game on it without
 * a window and times how long the world takes to come back. Run goes through the start screen,
 * measures the first restore, then saves, restarts through the blank scene and measures again on
 * the same host. Each measurement steps the host until Restored finds the store complete, then
 * hands its figures to Harness. WriteSave and Restored share the counts of units, racks and boxes,
 * so the wait ends before its frame limit only if both agree.
 */
using System.Diagnostics;
using System.Numerics;
using CornerStore.Game;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Saving;
using CornerStore.Platform.UI;

namespace CornerStore.Bench;

/// <summary>
/// The whole-world restore of a full store (30 stocked units, 10 racks, 40 boxes, some of them on the racks):
/// at the first scene start and again through the blank scene at a day change. Reports the wall time beside
/// the restore's own pacing (a piece every 0.1 s) and the slowest frame, which keeps the loading bar smooth.
/// </summary>
public static class RestoreBench
{
    /// <summary>
    /// Changing a count changes both the save and the test for completion. RackedBoxes must not
    /// exceed Racks, because box i sits on rack i.
    /// </summary>
    public const int Shelvings = 16, Singles = 14, Racks = 10, Boxes = 40, RackedBoxes = 10;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("cornerstore-restorebench-");
        try
        {
            WriteSave(folder.FullName);
            GameLog.Quiet = true;
            // Disposed at the end of the try block, before the finally deletes the folder it uses.
            using var host = new GameHost(new GameHostOptions { Seed = 1, DataDirectory = folder.FullName });
            CornerStoreGame.Install(host);
            CornerStoreGame.Start(host);
            // Through the start screen as a player goes, so its own timed steps are over before the store loads.
            var started = host.StepUntil(() => GameObject.Find("StartButton") is { ActiveInHierarchy: true }, 1200);
            if (!started || GameObject.Find("StartButton")!.GetComponent<Button>()?.Click() != true)
                throw new InvalidOperationException("The start button never came.");
            Measure(host, "first start");

            SaveGameData.NewQuitSave();
            GameObject.FindObjectOfType<RestartScene>()!.Restart();
            // Leave the old store first: while it is still the active scene, Restored could be
            // true at once and Measure would have no frame times to index. These steps are not
            // timed.
            var frames = 0;
            while (host.Scenes.ActiveScene.Name != CornerStoreGame.BlankScene && frames++ < 600) host.Step(GameHost.FixedStep);
            Measure(host, "day change (through the blank scene)");
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private static void Measure(GameHost host, string when)
    {
        // The wall clock also covers the Restored checks and the printing of slow frames; the
        // per-frame times cover only host.Step.
        var sw = Stopwatch.StartNew();
        var frames = 0;
        var slowest = 0.0;
        var slowestAt = -1;
        var build = 0.0;
        var times = new List<double>();
        while (!Restored(host) && frames < 12000)
        {
            // Taken before the step: true while the game scene is not active or its globals are
            // missing. If the globals exist after that step, it counts as the build frame.
            var building = host.Scenes.ActiveScene.Name != CornerStoreGame.GameScene || GlobalVariables.GlobalVariablesG is null;
            var t = Stopwatch.GetTimestamp();
            host.Step(GameHost.FixedStep);
            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            frames++;
            // The frame that builds the scene comes before the loading bar; it is reported by itself.
            if (building && GlobalVariables.GlobalVariablesG is not null)
            {
                // This frame stays in the frame count and the wall time but is kept out of times
                // and slowest. If several steps qualify, the last one is reported.
                build = ms;
                continue;
            }
            if (ms > slowest) (slowest, slowestAt) = (ms, frames);
            times.Add(ms);
            if (ms > 33) Console.WriteLine($"  slow frame {frames}: {ms:F1} ms, {GameObject.FindObjectsOfType<ShelfDataHolder>().Count} units, ready {SaveGameData.allshelfReady}");
        }
        sw.Stop();
        times.Sort();
        // 16 + 14 + 10 = 40 pieces, so at 0.1 s each the pacing alone takes 4.0 s of game time.
        var pieces = Shelvings + Singles + Racks;
        var paced = pieces * SaveGameData.FurnitureInterval;
        var racked = GameObject.FindObjectsOfType<WarehouseHolder>().Sum(r => r.boxTriggers.Count(s => s.Occupied));
        Console.WriteLine($"restore, {when}: {pieces} pieces ({paced:F1} s of pacing at one per {SaveGameData.FurnitureInterval} s), " +
                          $"{GameObject.FindObjectsOfType<BoxDataHolder>().Count} boxes of which {racked} on racks; " +
                          $"done after {frames} frames = {frames * GameHost.FixedStep:F1} s of game time");
        Harness.Report($"restore, {when}: wall time for {frames * GameHost.FixedStep:F1} s of game time", sw.Elapsed.TotalMilliseconds,
            sw.Elapsed.TotalMilliseconds);
        Harness.Report($"restore, {when}: frame time (median / p95)", times[times.Count / 2], times[(int)(times.Count * 0.95)]);
        Harness.Report($"restore, {when}: the frame that builds the scene", build, build);
        Harness.Report($"restore, {when}: slowest frame after it (frame {slowestAt})", slowest, slowest, "< 33 ms");
    }

    private static bool Restored(GameHost host)
    {
        if (host.Scenes.ActiveScene.Name != CornerStoreGame.GameScene || !SaveGameData.allshelfReady) return false;
        var units = GameObject.FindObjectsOfType<ShelfDataHolder>();
        if (units.Count < Shelvings + Singles || GameObject.FindObjectsOfType<WarehouseHolder>().Count < Racks) return false;
        foreach (var u in units)
        foreach (var b in u.shelfBars)
            if (b.ItemCurrentlyOccupy < BarLayout.SlotCount) return false;
        var boxes = GameObject.FindObjectsOfType<BoxDataHolder>();
        // The number of boxes must match exactly, and each must have 8 occupied slots, the
        // ItemCount WriteSave gives it. Units and racks only need to reach their counts.
        return boxes.Count == Boxes && boxes.All(b => b.activeOccupiedSlot == 8);
    }

    private static void WriteSave(string folder)
    {
        var catalog = DataCreator.LoadEmbedded();
        var snacks = catalog.RowsOfType(ItemTypes.SweetSnacks).Concat(catalog.RowsOfType(ItemTypes.General)).Select(r => r.ItemNameENG).ToArray();
        var drinks = catalog.RowsOfType(ItemTypes.Beverages).Select(r => r.ItemNameENG).ToArray();
        var record = new GlobalRecord
        {
            shelfSlotDataSaveable = new(), boxSlotDataSaveable = new(), bigBoxData = [], shelfData = [], prefabData = [],
            decorationData = [], defaultsData = new(), defaultsPosition = new(), defaultsRotation = new(), licenseData = [],
            BalanceNew = 5000, StoreLevelNew = 5,
            shopExpandNew = true, shopExpandLV2New = true, shopExpandLV3New = true, shopExpandLV4New = true,
            storageExpand01New = true, storageExpand02New = true,
        };
        var n = 0;
        // Arguments are evaluated left to right, so the id is formatted before n++ and both carry
        // the same number. The count runs on across the kinds, which keeps the ids unique from 00
        // to 39.
        void Piece(string kind, Vector3 at, float yaw, IEnumerable<string> bars) =>
            StoreBench.AddStockedUnit(record, $"bench-piece-{n:00}", n++, kind, at, yaw, bars, snacks, drinks);
        string[] shelvingBars = [.. Enumerable.Range(0, 4).SelectMany(l => new[] { $"Bar{l}L", $"Bar{l}R" })];
        string[] singleBars = ["Bar0", "Bar1", "Bar2", "Bar3"];
        // Each pair shares an x and stands back to back: units 0 and 1 are at x -14, units 14 and
        // 15 at x 14.
        for (var i = 0; i < Shelvings; i++)
            Piece("Shelving - Prefab", new Vector3(-14f + (i / 2) * 4f, 0, i % 2 == 0 ? 1.0f : 0.45f), i % 2 == 0 ? 0 : 180, shelvingBars);
        for (var i = 0; i < Singles; i++)
            Piece("Shelf-Single", new Vector3(-14.5f + i * 2.2f, 0, -2.45f), 0, singleBars);
        var rackAt = new Vector3[Racks];
        for (var i = 0; i < Racks; i++)
        {
            rackAt[i] = new Vector3(-9f + (i % 5) * 4.5f, 0, i < 5 ? -8.45f : -5.6f);
            // With no bars, a rack gets only its type, position and rotation in the record.
            Piece(WarehouseHolder.KindName, rackAt[i], 0, []);
        }
        // Boxes 10 to 24 take 15 different floor places at z 2.6, and boxes 25 to 39 the same x
        // values at z -1.2, so no two share a place.
        for (var i = 0; i < Boxes; i++)
        {
            var id = $"bench-box-{i:00}";
            // The first boxes sit in a rack's lowest spots; the rest lie on the shop floor.
            var at = i < RackedBoxes
                ? rackAt[i] + WarehouseTemplate.SpotBottom(i % 3) + new Vector3(0, 0.1f, 0)
                : new Vector3(-14f + (i % 15) * 2f, 0.16f, i < 25 ? 2.6f : -1.2f);
            record.prefabData.Add(id);
            record.boxSlotDataSaveable[id] = new SaveableBoxData
            {
                ItemID = snacks[i % snacks.Length], ItemCount = 8, position_x = at.X, position_y = at.Y, position_z = at.Z, rotation_w = 1,
            };
        }
        var store = new SaveStore(folder);
        store.Save(SaveFiles.GlobalKey, record, SaveFiles.Global, SaveSettings.Encrypted(SaveConfig.DefaultPassword));
        store.Save(SaveKeys.Tutorial, false);
        store.Save(SaveKeys.LicenseRework, true);
    }
}
