using System.Diagnostics;
using CornerStore.Game;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Purchasing;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Bench;

/// <summary>
/// The ordering computer with the whole catalog: its first opening with every page built, opening it
/// again once built, and a frame with the window up (step and interface layout).
/// </summary>
public static class ComputerBench
{
    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("cornerstore-computerbench-");
        try
        {
            GameLog.Quiet = true;
            using var host = new GameHost(new GameHostOptions { Seed = 1, DataDirectory = folder.FullName });
            CornerStoreGame.Install(host);
            CornerStoreGame.Start(host);
            // In through the start button, as a player comes.
            host.StepUntil(() => GameObject.Find("StartButton") is { ActiveInHierarchy: true }, 1200);
            GameObject.Find("StartButton")!.GetComponent<Button>()!.Click();
            host.StepUntil(() => host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene, 1200);

            var firstOpen = new List<double>();
            var cards = 0;
            for (var i = 0; i < 5; i++)
            {
                host.Scenes.LoadScene(CornerStoreGame.GameScene);
                host.StepUntil(() => SaveGameData.allshelfReady && ComputerScreen.Current is not null, 6000);
                host.StepFrames(10);
                var screen = ComputerScreen.Current!;
                var sw = Stopwatch.StartNew();
                screen.Open();
                // Every tab once, its cards built as they would be after their short wait.
                foreach (var tab in screen.tabs.ShopID)
                {
                    tab.ActiveShop();
                    tab.ScrollView.GetComponent<OrderItemSpawner>()?.SpawnItems();
                    host.Step(GameHost.FixedStep);
                }
                sw.Stop();
                firstOpen.Add(sw.Elapsed.TotalMilliseconds);
                cards = screen.tabs.ShopID.Sum(t => t.ScrollView.GetComponent<OrderItemSpawner>()?.Cards.Count ?? 0);
            }
            firstOpen.Sort();
            Console.WriteLine($"computer: {cards} product cards on {ComputerScreen.Current!.tabs.ShopID.Count} pages");
            Harness.Report("computer: first opening, every page built (one frame each)", firstOpen[firstOpen.Count / 2], firstOpen[^1], "< 100 ms");

            var s = ComputerScreen.Current!;
            s.tabs.ShopID[0].ActiveShop();
            Harness.Measure("computer: opening again, the groceries page", 5, 100, () =>
            {
                s.Close();
                host.Step(GameHost.FixedStep);
                s.Open();
                host.Step(GameHost.FixedStep);
            }, "< 16.7 ms");

            // Showing and hiding a full-screen window each write the record; most of the reopening is these two writes.
            Harness.Measure("computer: one record write (done on open and on close)", 3, 50, () => SaveGameData.NewQuitSave());

            var canvas = GlobalVariables.GlobalVariablesG!.HUD.GetComponentInParent<Canvas>()!;
            var list = new UiDrawList();
            Harness.Measure("computer: frame with the window up (step + layout)", 30, 300, () =>
            {
                host.Step(GameHost.FixedStep);
                canvas.BuildDrawList(list);
            }, "< 4 ms");
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
