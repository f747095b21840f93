/*
 * Saves a full store to a temporary folder, then measures it twice from that one save: first in a
 * host without a window, then in the game window. Headless enters through the start screen, steps
 * until Restored is true and times the restore, the frame step and the render preparation. Window
 * works inside the FrameDrawn event, where a phase counter leads from the start screen through the
 * restore to two rounds of samples. StockerBench also relies on WriteSave and Restored, and
 * RestoreBench fills its units through AddStockedUnit, so changes to these alter those benchmarks
 * too.
 */
using System.Diagnostics;
using System.Numerics;
using CornerStore.Desktop;
using CornerStore.Game;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Saving;

namespace CornerStore.Bench;

/// <summary>
/// A busy store: 30 shelf units with every bar full (about 1500 products) and 40 boxes lying around, all
/// expansions open. Measures its restore at scene start, the headless frame step, and the window frame.
/// </summary>
public static class StoreBench
{
    /// <summary>
    /// 16 shelvings of 8 bars and 14 singles of 4 make 184 bars. WriteSave creates these counts and
    /// Restored waits for them, so both must keep using the same constants.
    /// </summary>
    public const int Shelvings = 16, Singles = 14, Boxes = 40;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("cornerstore-storebench-");
        try
        {
            WriteSave(folder.FullName);
            Headless(folder.FullName);
            Window(folder.FullName);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private static void Headless(string folder)
    {
        GameLog.Quiet = true;
        using var host = new GameHost(new GameHostOptions { Seed = 1, DataDirectory = folder });
        CornerStoreGame.Install(host);
        CornerStoreGame.Start(host);
        EnterStore(host);

        var sw = Stopwatch.StartNew();
        var frames = 0;
        var slowest = 0.0;
        // After 6000 frames the wait gives up, and the figures gathered so far are reported.
        while (!Restored() && frames < 6000)
        {
            var t = Stopwatch.GetTimestamp();
            host.Step(GameHost.FixedStep);
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            frames++;
        }
        sw.Stop();
        var products = GameObject.FindObjectsOfType<ShelfDataHolder>().Sum(u => u.shelfBars.Sum(b => b.ItemCurrentlyOccupy));
        Console.WriteLine($"store: {GameObject.FindObjectsOfType<ShelfDataHolder>().Count} units, {products} products on shelves, " +
                          $"{GameObject.FindObjectsOfType<BoxDataHolder>().Count} boxes, {host.Rendering.Renderers.Count(r => r is not null)} renderers");
        Harness.Report($"store restore at scene start: {frames} frames ({frames * GameHost.FixedStep:F1} s of game time), wall time",
            sw.Elapsed.TotalMilliseconds, sw.Elapsed.TotalMilliseconds);
        Harness.Report("store restore: slowest single frame", slowest, slowest, "< 16.7 ms");

        // Untimed steps keep the end of the restore out of the samples.
        host.StepFrames(120);
        Harness.Measure("headless frame step: 30 stocked units, 40 boxes", 60, 600, () => host.Step(GameHost.FixedStep), "< 4 ms");
        // What the renderer does before culling when nothing changed since the last frame.
        Harness.Measure("render world prepare, nothing changed: 30 stocked units, 40 boxes", 60, 600, () => host.Rendering.Prepare(), "< 0.05 ms");
        Harness.Measure("frame step and render world prepare: 30 stocked units, 40 boxes", 60, 600, () =>
        {
            host.Step(GameHost.FixedStep);
            host.Rendering.Prepare();
        });
    }

    private static void Window(string folder)
    {
        try
        {
            var options = BenchWindow.Options(folder);
            var times = new List<double>();
            var results = new List<(double Median, double P95, int Draws)>();
            // 0 waits for the start button and 1 for the restore; from 2 on, the value counts
            // drawn frames, first skipped and then sampled.
            var phase = 0;
            var last = 0L;
            using var game = new DesktopGame(options);
            game.FrameDrawn += g =>
            {
                var now = Stopwatch.GetTimestamp();
                switch (phase)
                {
                    case 0 when PressStart():
                        GameLog.Quiet = true;
                        phase = 1;
                        break;
                    case 1 when Restored():
                        phase = 2;
                        break;
                    case >= 2:
                        // Measures from one FrameDrawn event to the next, so it covers the whole
                        // frame. Values 2 to 30 skip 29 frames after the restore or a settings
                        // change, and sampling starts at 31.
                        if (phase++ > 30) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                        if (times.Count < 300) break;
                        times.Sort();
                        results.Add((times[times.Count / 2], times[(int)(times.Count * 0.95)], g.DrawCalls));
                        times.Clear();
                        // Back to 2, so the second round skips its first frames as well.
                        phase = 2;
                        // Then once more at full resolution with multisampling, to show what the software rasteriser spends on it.
                        if (results.Count == 1)
                        {
                            g.Host.Rendering.Settings.RenderScale = 1;
                            g.Host.Rendering.Settings.AntiAliasing = 4;
                        }
                        else g.Exit();
                        break;
                }
                // Set in every phase, also when no case matched, so the first sample has a valid
                // starting point.
                last = now;
            };
            game.Run();
            // These reports need both rounds. If the window closes before a round is complete, the
            // index throws and the catch below prints the benchmark as skipped, while the headless
            // results stay in place.
            Harness.Report($"window 1280x720: the stocked store from the entrance ({results[0].Draws} draws, default look)", results[0].Median,
                results[0].P95, "< 16.7 ms");
            Harness.Report($"window 1280x720: the same at full resolution, 4x MSAA", results[1].Median, results[1].P95, "< 16.7 ms");
        }
        catch (Exception e)
        {
            Console.WriteLine($"window store benchmark skipped: {e.Message}");
        }
    }

    /// <summary>Presses the start screen's button once it shows, as a player enters the store; true once pressed.</summary>
    internal static bool PressStart()
    {
        // False while the button is missing or inactive, so callers can try again on each frame
        // until the click succeeds.
        if (GameObject.Find("StartButton") is not { ActiveInHierarchy: true } start) return false;
        return start.GetComponent<CornerStore.Platform.UI.Button>()!.Click();
    }

    /// <summary>Steps the start screen until its button shows, then presses it.</summary>
    internal static void EnterStore(GameHost host)
    {
        GameLog.Quiet = true;
        // PressStart is a condition with a side effect: the check that ends the wait is also the
        // one that pressed the button. If StepUntil reaches its limit of 1800 first, this throws.
        if (!host.StepUntil(PressStart, 1800)) throw new InvalidOperationException("The start button never showed.");
    }

    /// <summary>All furniture made, every bar and box refilled.</summary>
    internal static bool Restored()
    {
        if (!SaveGameData.allshelfReady) return false;
        var units = GameObject.FindObjectsOfType<ShelfDataHolder>();
        if (units.Count < Shelvings + Singles) return false;
        foreach (var u in units)
        foreach (var b in u.shelfBars)
            if (b.ItemCurrentlyOccupy < BarLayout.SlotCount) return false;
        var boxes = GameObject.FindObjectsOfType<BoxDataHolder>();
        // The number of boxes must match exactly. Each box needs 8 both in its own counter and in
        // the slots that report Occupied, matching the ItemCount of 8 in the save.
        return boxes.Count == Boxes && boxes.All(b => b.activeOccupiedSlot == 8 && b.slotListeners.Count(l => l.Occupied) == 8);
    }

    /// <summary>The save of a returning player with the busy store.</summary>
    internal static void WriteSave(string folder)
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
        };
        var n = 0;
        // The id is formatted before n++ takes effect, so unit 3 gets both bench-unit-03 and n =
        // 3.
        void Unit(string kind, Vector3 at, float yaw, IEnumerable<string> bars) =>
            AddStockedUnit(record, $"bench-unit-{n:00}", n++, kind, at, yaw, bars, snacks, drinks);
        // Two back-to-back rows of shelving across the widened shop, single shelves along the back and the sides.
        string[] shelvingBars = [.. Enumerable.Range(0, 4).SelectMany(l => new[] { $"Bar{l}L", $"Bar{l}R" })];
        string[] singleBars = ["Bar0", "Bar1", "Bar2", "Bar3"];
        for (var i = 0; i < Shelvings; i++)
        {
            // Integer division pairs the units: 6 and 7 both get x -2, at z 1.0 and 0.45, with the
            // second turned by 180 degrees so that they stand back to back.
            var x = -14f + (i / 2) * 4f;
            Unit("Shelving - Prefab", new Vector3(x, 0, i % 2 == 0 ? 1.0f : 0.45f), i % 2 == 0 ? 0 : 180, shelvingBars);
        }
        for (var i = 0; i < Singles; i++)
            Unit("Shelf-Single", new Vector3(-14.5f + i * 2.2f, 0, -2.45f), 0, singleBars);
        for (var i = 0; i < Boxes; i++)
        {
            var id = $"bench-box-{i:00}";
            record.prefabData.Add(id);
            // Two rows of 20 boxes, 1.5 apart from x -14 to 14.5. Box 23 falls in the second row,
            // at x -9.5 and z -1.2.
            record.boxSlotDataSaveable[id] = new SaveableBoxData
            {
                ItemID = snacks[i % snacks.Length], ItemCount = 8,
                position_x = -14f + (i % 20) * 1.5f, position_y = 0.16f, position_z = i < 20 ? 2.6f : -1.2f, rotation_w = 1,
            };
        }
        var store = new SaveStore(folder);
        store.Save(SaveFiles.GlobalKey, record, SaveFiles.Global, SaveSettings.Encrypted(SaveConfig.DefaultPassword));
        store.Save(SaveKeys.Tutorial, false);
        store.Save(SaveKeys.LicenseRework, true);
        // A returning player: the how-to-play card stays closed.
        store.Save(HowToPlayCard.ShownKey, true);
    }

    /// <summary>A placed unit in the record with every bar full: snacks, and drinks on every second shelving bar.</summary>
    internal static void AddStockedUnit(GlobalRecord record, string id, int n, string kind, Vector3 at, float yaw,
        IEnumerable<string> bars, string[] snacks, string[] drinks)
    {
        // The caller must have created the record's collections. Entries are keyed by the id plus
        // a suffix, such as bench-unit-02myType and bench-unit-02Bar0L_Data, so ids must be
        // unique.
        record.shelfData!.Add(id);
        record.defaultsData![id + "myType"] = kind;
        record.defaultsPosition![id + "pos"] = at;
        // yaw is in degrees, so 180 becomes pi.
        record.defaultsRotation![id + "rot"] = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
        var i = 0;
        foreach (var bar in bars)
        {
            // Odd bars of a shelving take drinks, which are the R bars given the L, R order the
            // callers pass. Mixing n and i varies the goods between units: unit 2 gets snacks[6]
            // on bar 0 and drinks[3] on bar 1, wrapped by the list lengths. A list used here must
            // not be empty, or the remainder throws.
            var product = kind == "Shelving - Prefab" && i % 2 == 1 ? drinks[(n + i) % drinks.Length] : snacks[(n * 3 + i) % snacks.Length];
            record.shelfSlotDataSaveable![id + bar + "_Data"] = new SaveableItemData
            {
                ItemID = product, ItemCount = BarLayout.SlotCount, ItemPrice = 3.5f, universalGlobal = 3.5f, npcHeld = product,
            };
            i++;
        }
    }
}
