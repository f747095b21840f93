using System.Numerics;
using CornerStore.Game.Content.Scripts;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Staff;
using CornerStore.Game.Tests.Loop;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Staff;

/// <summary>The real store, stocked, with stockers hired as the placement does and boxes set down where a test wants them.</summary>
public sealed class StockerStore : IDisposable
{
    /// <summary>Open floor in the shop, clear of the starter furniture.</summary>
    public static readonly Vector3 ShopFloor = new(2.1f, 0, 0.6f);

    public StockerStore(bool stock = true)
    {
        Game = new GameTestHost();
        Visit = new StoreVisit(Game);
        if (stock) StoreStocking.StockAll(G.itemData);
        // The new shop's starter boxes are not the test's: they go, so only the boxes a test sets down count.
        Game.Seconds(1);
        foreach (var box in GameObject.FindObjectsOfType<BoxDataHolder>())
        {
            Shop.CurrentBoxInScene.Remove(box);
            Game.Record.boxSlotDataSaveable.Remove(box.UniqueID);
            Game.Record.prefabData.Remove(box.UniqueID);
            GameObject.Destroy(box.GameObject);
        }
        Game.Frames(2);
    }

    public GameTestHost Game { get; }
    public StoreVisit Visit { get; }
    public GlobalVariables G => GlobalVariables.GlobalVariablesG!;
    public ShopVariable Shop => ShopVariable.ShopGlobal!;

    /// <summary>A newly placed stocker standing at <paramref name="at"/>.</summary>
    public StockerAI Hire(string kind = FurnitureTemplates.Stocker, Vector3? at = null)
    {
        var go = FurnitureTemplates.Get(kind).Instantiate(at ?? ShopFloor, Quaternion.Identity, active: false);
        var ai = go.GetComponent<StockerAI>()!;
        ai.Instiated = true;
        ai.UniqueID = Guid.NewGuid().ToString();
        go.SetActive(true);
        Game.Frames(1);
        return ai;
    }

    /// <summary>Empties the first stocked bar of a unit that takes <paramref name="itemType"/>, keeping its product for the stockers.</summary>
    public ShelfData EmptyBar(string? itemType = null, int skip = 0)
    {
        var bar = GameObject.FindObjectsOfType<ShelfDataHolder>()
            .Where(u => itemType is null || u.Accepts(itemType))
            .SelectMany(u => u.shelfBars).Where(b => b.ItemCurrentlyOccupy > 0).Skip(skip).First();
        bar.RemoveShelfContent();
        Game.Frames(2);
        Assert.Equal(0, bar.ItemCurrentlyOccupy);
        Assert.NotEmpty(bar.npcItemHeld);
        return bar;
    }

    /// <summary>A box of <paramref name="amount"/> units (0: an empty box) lying on the floor at <paramref name="at"/>.</summary>
    public BoxDataHolder Box(string product, int amount, Vector3 at)
    {
        var grocery = G.itemData.Find(product)?.ItemType == ItemTypes.Groceries;
        var box = (grocery ? G.spawnBox.SpawnCustomGrocery(product, Math.Max(1, amount)) : G.spawnBox.SpawnCustomBox(product, Math.Max(1, amount)))!;
        Game.Frames(30);
        box.SetPhysics(false);
        box.Transform.Position = at + new Vector3(0, 0.2f, 0);
        box.Transform.Rotation = Quaternion.Identity;
        if (amount == 0)
        {
            foreach (var s in box.slotListeners) { s.Occupied = false; s.ClassList.Clear(); foreach (var c in s.Transform.Children.ToList()) GameObject.Destroy(c.GameObject); }
            box.activeOccupiedSlot = 0;
            box.CheckCountValues();
        }
        box.SetPhysics(true);
        Game.Seconds(0.5f);
        Assert.Contains(box, Shop.CurrentBoxInScene);
        return box;
    }

    public bool Until(Func<bool> condition, float seconds) => Game.Until(condition, (int)(seconds * 60));
    public void Seconds(float s) => Game.Seconds(s);
    public List<string> Toasts() => Visit.Toasts();

    public void Dispose() => Game.Dispose();
}
