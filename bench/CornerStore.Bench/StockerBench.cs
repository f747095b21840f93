/*
 * Compares the headless frame step of the stocked store before and after stockers are put to work.
 * It loads the save from StoreBench, waits for that class's Restored test and takes a baseline,
 * then empties every second bar, delivers a box for each and adds the staff. After 40 s of game
 * time it measures again and prints how many emptied bars hold goods. The baseline must come
 * first, since the emptying changes the store.
 */
using CornerStore.Game;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Game.Staff;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using System.Numerics;

namespace CornerStore.Bench;

/// <summary>Ten stockers at work in the busy store of <see cref="StoreBench"/>: the headless frame step while they refill emptied bars.</summary>
public static class StockerBench
{
    public const int Staff = 10;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("cornerstore-stockerbench-");
        try
        {
            StoreBench.WriteSave(folder.FullName);
            GameLog.Quiet = true;
            using var host = new GameHost(new GameHostOptions { Seed = 5, DataDirectory = folder.FullName });
            CornerStoreGame.Install(host);
            CornerStoreGame.Start(host);
            host.StepSeconds(8.5f);
            host.Scenes.LoadScene(CornerStoreGame.GameScene);
            for (var i = 0; i < 6000 && !StoreBench.Restored(); i++) host.Step(GameHost.FixedStep);
            host.StepFrames(120);
            Harness.Measure("headless frame step: busy store, no stockers", 60, 600, () => host.Step(GameHost.FixedStep));

            var g = GlobalVariables.GlobalVariablesG!;
            // ToList fixes the set and its order before any bar is emptied; the even indexes
            // emptied below are looked up again for the refill count.
            var bars = GameObject.FindObjectsOfType<ShelfDataHolder>().SelectMany(u => u.shelfBars).Where(b => b.ItemCurrentlyOccupy > 0).ToList();
            // Half the stocked bars emptied, a box of each one's product delivered.
            for (var i = 0; i < bars.Count; i += 2)
            {
                bars[i].RemoveShelfContent();
                g.spawnBox.SpawnCustomBox(bars[i].npcItemHeld, 8);
            }
            for (var i = 0; i < Staff; i++)
            {
                // Created inactive, so the fields below are set before SetActive(true) activates
                // the stocker.
                var go = FurnitureTemplates.Get(i % 2 == 0 ? FurnitureTemplates.Stocker : FurnitureTemplates.LadyStocker)
                    .Instantiate(new Vector3(-1f + i * 0.3f, 0, 0.6f), Quaternion.Identity, active: false);
                var ai = go.GetComponent<StockerAI>()!;
                ai.Instiated = true;
                ai.UniqueID = Guid.NewGuid().ToString();
                go.SetActive(true);
            }
            host.StepSeconds(40);
            var working = ShopVariable.ShopGlobal!.CurrentStockers.Count(s => s.myBox is not null);
            Harness.Measure($"headless frame step: busy store, {Staff} stockers ({working} on a job)", 60, 1200, () => host.Step(GameHost.FixedStep));
            // A bar counts as refilled from one item on. The total rounds up because index 0 is
            // emptied too: 5 bars give 0, 2 and 4, so 3.
            var refilled = bars.Where((b, i) => i % 2 == 0 && b.ItemCurrentlyOccupy > 0).Count();
            Console.WriteLine($"stockers: {refilled} of {(bars.Count + 1) / 2} emptied bars refilled so far");
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
