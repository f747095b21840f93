using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>
/// Decides, for one customer at a time, how many products it wants and which shelf slots it takes them
/// from. Claimed slots leave the available list at once, so no two customers ever share one.
/// </summary>
public class ShopItemGiver : Component
{
    public bool chooseProgress;
    public NPC? currentNPC;

    private readonly List<(int Key, int Index, SlotData Slot)> _shuffled = new();

    public void GivePlayerItem()
    {
        var npc = currentNPC;
        var shop = ShopVariable.ShopGlobal;
        if (npc is null || npc.IsDestroyed || shop is null)
        {
            chooseProgress = false;
            return;
        }
        var items = shop.CurrentShopItems;
        npc.HowMuchWeNeed = SaveGameData.shopExpand ? Host.Random.Range(1, 12) : Host.Random.Range(1, 7);
        if (items.Count < npc.HowMuchWeNeed)
        {
            npc.HowMuchWeNeed = items.Count;
            npc.unsatisfied = true;
        }

        // Each slot gets a random key; the sort keeps list order for equal keys.
        _shuffled.Clear();
        for (var i = 0; i < items.Count; i++) _shuffled.Add((Host.Random.Range(0, int.MaxValue), i, items[i]));
        _shuffled.Sort(static (a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Index.CompareTo(b.Index));

        foreach (var (_, _, slot) in _shuffled)
        {
            if (npc.HowMuchWeGot >= npc.HowMuchWeNeed) continue;
            if (slot is null || slot.IsDestroyed) continue;
            if (slot.myParentShelf is { playerUse: true }) continue;
            if (slot.ClassList is null || !slot.Occupied || slot.ClassList.Count == 0) continue;
            var entry = slot.ClassList[0];
            if (Accepts(slot.CurrentPrice, entry.TolerancePrice) is false && entry.ItemID.Length > 0)
            {
                npc.pricySlot = slot;
                continue;
            }
            if (slot.someoneDesire) continue;
            if (entry.ItemID.Length == 0) continue;
            slot.someoneDesire = true;
            npc.shopitemsToRemove.Add(slot);
            npc.ourDesire.Add(slot);
            npc.HowMuchWeGot++;
        }
        _shuffled.Clear();

        if (npc.ourDesire.Count == 0)
        {
            npc.NPCKiller();
            currentNPC = null;
        }
        else
        {
            foreach (var slot in npc.shopitemsToRemove) items.Remove(slot);
            npc.CountInside();
            npc.GetItem();
        }
        chooseProgress = false;
    }

    /// <summary>
    /// A price is accepted up to and including the product's tolerance price, compared in whole cents so
    /// that a price the player sees as equal to the tolerance is never refused for a rounding crumb.
    /// </summary>
    public static bool Accepts(float price, float tolerance) => float.IsFinite(price) &&
        !(MathF.Round(price * 100f, MidpointRounding.AwayFromZero) > MathF.Round(tolerance * 100f, MidpointRounding.AwayFromZero));
}
