/*
 * Writes one customer's position, basket, path and the inside counts to the test output after each
 * simulated second, for at most sixty seconds; it asserts nothing, so only an exception makes it
 * fail.
 */
using CornerStore.Game.Customers;
using Xunit.Abstractions;

namespace CornerStore.Game.Tests.Customers;

public class CustomerProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var store = new CustomerStore();
        output.WriteLine($"items {store.Shop.CurrentShopItems.Count}");
        var npc = store.Spawn();
        for (var i = 0; i < 60; i++)
        {
            store.Seconds(1);
            output.WriteLine($"{i}s pos {npc.Transform.Position} tag {npc.GameObject.Tag} want {npc.HowMuchWeNeed} got {npc.HowMuchWeGot} basket {npc.myBasketItems.Count} waiting {npc.iAmWaiting} inside {store.Shop.CurrentPeopleInside} vel {npc.aiPath.Velocity.Length():0.00} path {npc.aiPath.PathStatus} dest {npc.aiPath.Destination} destroyed {npc.IsDestroyed} live {NPC.Live.Count} counted {NPC.CountedInside()}");
            // Checked after writing, so the last line still shows the customer as destroyed.
            if (npc.IsDestroyed) break;
        }
    }
}
