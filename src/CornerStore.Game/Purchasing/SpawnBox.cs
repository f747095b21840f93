using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Purchasing;

/// <summary>Creates delivered boxes at the delivery points.</summary>
public partial class SpawnBox : Component
{
    /// <summary>Delivery points for product boxes and grocery boxes.</summary>
    public Transform[] slots = [];
    /// <summary>Delivery points for furniture boxes.</summary>
    public Transform[] bigBoxSlots = [];
    public Template InteractiveBox = null!;
    public Template GroceryBox = null!;

    /// <summary>Delivers a box of <paramref name="amount"/> units of <paramref name="itemID"/>.</summary>
    public BoxDataHolder? SpawnCustomBox(string itemID, int amount) => SpawnCustomBox(itemID, amount, NewBoxID());

    /// <summary>As <see cref="SpawnCustomBox(string, int)"/>, under an id chosen beforehand (an order's paid line).</summary>
    public BoxDataHolder? SpawnCustomBox(string itemID, int amount, string uniqueID) =>
        Deliver(InteractiveBox, uniqueID, itemID, amount, grocery: false);

    /// <summary>Delivers a grocery box; its id ends in "GroceryBox".</summary>
    public BoxDataHolder? SpawnCustomGrocery(string itemID, int amount) => SpawnCustomGrocery(itemID, amount, NewGroceryBoxID());

    public BoxDataHolder? SpawnCustomGrocery(string itemID, int amount, string uniqueID) =>
        Deliver(GroceryBox, uniqueID, itemID, amount, grocery: true);

    public static string NewBoxID() => Guid.NewGuid().ToString();

    public static string NewGroceryBoxID() => Guid.NewGuid() + "GroceryBox";

    /// <summary>Delivers a box onto delivery point <paramref name="slot"/> (wrapping round the points), so several boxes don't land on one another.</summary>
    public BoxDataHolder? SpawnAt(int slot, string itemID, int amount, bool grocery) =>
        grocery
            ? Deliver(GroceryBox, Guid.NewGuid() + "GroceryBox", itemID, amount, grocery: true, slot)
            : Deliver(InteractiveBox, Guid.NewGuid().ToString(), itemID, amount, grocery: false, slot);

    /// <summary>Delivers a furniture box made from <paramref name="boxTo"/>.</summary>
    public BigBoxDataHolder? SpawnCustomBigBox(Template boxTo) => SpawnCustomBigBox(boxTo, NewBoxID());

    public BigBoxDataHolder? SpawnCustomBigBox(Template boxTo, string uniqueID)
    {
        if (bigBoxSlots.Length == 0) return null;
        var point = bigBoxSlots[Host.Random.Range(0, bigBoxSlots.Length)];
        var go = boxTo.Instantiate(point.Position, point.Rotation, point, active: false);
        var big = go.GetComponent<BigBoxDataHolder>();
        if (big is not null)
        {
            big.instiatedItem = true;
            big.UniqueID = uniqueID;
        }
        go.SetActive(true);
        return big;
    }

    public void AddToBalance(float amount) => SaveGameData.AddBalance(amount);

    public void AddReward(float amount)
    {
        SaveGameData.AddBalance(amount);
        SampleText("REWARD RECEIVED! 100$");
    }

    public void SampleText(string text) => GlobalVariables.GlobalVariablesG?.notificationHandler?.ShowNotification(text);

    private BoxDataHolder? Deliver(Template template, string id, string itemID, int amount, bool grocery, int? slot = null)
    {
        if (slots.Length == 0 || template is null) return null;
        var point = slots[slot is { } s ? Math.Abs(s) % slots.Length : Host.Random.Range(0, slots.Length)];
        var go = template.Instantiate(point.Position, point.Rotation, point, active: false);
        var box = go.GetComponent<BoxDataHolder>()!;
        box.instiatedItem = true;
        box.groceryBox = grocery;
        box.UniqueID = id;
        box.secretItemId = itemID;
        box.secretAmount = amount;
        go.SetActive(true);
        return box;
    }
}
