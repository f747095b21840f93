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
        if (open) Sign.SetOpen(true, announce: false);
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
    public OpenShopSign Sign => GameObject.FindObjectOfType<OpenShopSign>()!;
    public CashierQueue Queue => Shop.cashierQueue;

    public NPC Spawn(bool complainer = false)
    {
        var s = Spawner;
        s.spawnCount = complainer ? s.countSpawn : 0;
        var go = s.SpawnSingleNPC()!;
        Game.Frames(1);
        return go.GetComponent<NPC>()!;
    }

    public void Seconds(float s) => Game.Seconds(s);
    public bool Until(Func<bool> condition, float seconds) => Game.Until(condition, (int)(seconds * 60));

    public void Dispose() => Game.Dispose();
}
