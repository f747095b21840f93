using CornerStore.Game.Content.Scripts;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Loop;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Customers;

/// <summary>The real store with its starter furniture stocked, for customer tests: spawn, step, look.</summary>
public sealed class CustomerStore : IDisposable
{
    public CustomerStore(bool stock = true, bool open = true)
    {
        Game = new GameTestHost();
        Visit = new StoreVisit(Game);
        if (stock) StoreStocking.StockAll(G.itemData);
        if (open)
        {
            // As the player does: the Interact button on the sign.
            Sign.Interact();
            Game.Frames(3);
            Assert.True(Shop.Open);
        }
        // Tests spawn their own customers: the street is cleared of any the spawner sent meanwhile.
        Spawner.StopAllSequences();
        foreach (var npc in NPC.Live.ToList()) GameObject.Destroy(npc.GameObject);
        Game.Frames(2);
    }

    public GameTestHost Game { get; }
    public StoreVisit Visit { get; }
    public GlobalVariables G => GlobalVariables.GlobalVariablesG!;
    public ShopVariable Shop => ShopVariable.ShopGlobal!;
    public NPC_Spawner Spawner => GameObject.FindObjectOfType<NPC_Spawner>()!;
    public global::CornerStore.Game.Player.InteractObject Sign => GameObject.Find(global::CornerStore.Game.Player.InteractObject.OpenSignName)!.GetComponent<global::CornerStore.Game.Player.InteractObject>()!;
    public CashierQueue Queue => Shop.cashierQueue;

    public NPC Spawn(bool complainer = false)
    {
        var s = Spawner;
        s.spawnCount = complainer ? s.countSpawn : 0;
        var go = s.SpawnSingleNPC()!;
        Game.Frames(1);
        return go.GetComponent<NPC>()!;
    }

    /// <summary>
    /// Serves the customer at the counter as the till does once everything is scanned: it holds out cash,
    /// is paid, and walks out. True when there was one ready.
    /// </summary>
    public bool ServeAtCounter()
    {
        if (Queue.currentNPC is not { itemsOnCounter: true } npc || npc.IsLeaving) return false;
        npc.ShowCash();
        Game.Seconds(0.6f);
        npc.PlayBye();
        npc.LeaveAfterSale(vendingMachine: false);
        Queue.Forget(npc);
        return true;
    }

    /// <summary>Products lying loose in the scene: not on a shelf, not in a box, not with a customer.</summary>
    public int StrayProducts() =>
        GameObject.FindObjectsOfType<global::CornerStore.Game.Shelves.AnimateObject>().Count(a =>
            (a.ourSlot is not { Occupied: true } slot || slot.myValue != a.GameObject) &&
            a.GameObject.GetComponentInParent<global::CornerStore.Game.Player.BoxDataHolder>() is null &&
            !NPC.Live.Any(n => n.myBasketItems.Contains(a.GameObject)));

    public List<string> Toasts() => Visit.Toasts();

    public void Seconds(float s) => Game.Seconds(s);
    public bool Until(Func<bool> condition, float seconds) => Game.Until(condition, (int)(seconds * 60));

    public void Dispose() => Game.Dispose();
}
