/*
 * Empties a bar in one synchronous pass: occupied slots lose their entry, price and model and
 * leave the shop's item list, then saveData and the stored record, if there is one, are zeroed to
 * match.
 */
using CornerStore.Game.Player;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

// Erasing a bar's content with the eraser tool, or as part of removing its unit.
public partial class ShelfData
{
    /// <summary>Empties the bar. Its price and assigned product stay, so a stocker can refill it.</summary>
    public void RemoveShelfContent()
    {
        var g = ShelfContext.Globals;
        ShelfContext.SetPlayerFree(false);
        ShelfContext.SetTouchControls(false);
        if (InventoryHandler.currentInventoryItem == Core.InventoryClass.Eraser &&
            InventoryHandler.inventoryClass is { ItemAnimator: Animator animator } tool && tool.ActionClip.Length > 0)
            animator.Play(tool.ActionClip);

        // Only currentItemHeld is cleared; npcItemHeld and UniversalPrice are left as they are,
        // and they carry the product and price a refill needs.
        currentItemHeld = "";
        var shop = ShelfContext.Shop;
        foreach (var go in slots)
        {
            var slot = go?.GetComponent<SlotData>();
            if (slot is null || !slot.Occupied) continue;
            slot.ClassList.Clear();
            slot.Occupied = false;
            slot.CurrentPrice = 0;
            // The first call removes the group model; for later slots there is none left and it
            // only shows the single models again.
            DestroyCombined();
            ItemCurrentlyOccupy--;
            shop?.CurrentShopItems.Remove(slot);
            if (slot.myValue is { } model)
            {
                if (model.GetComponent<AnimateObject>() is { } anim) AnimateItems.Remove(anim);
                model.SetActive(false);
                GameObject.Destroy(model);
            }
            slot.myValue = null;
        }
        // The counter may have been lower than the number of occupied slots: 2 counted with 3
        // occupied gives -1, raised to 0.
        if (ItemCurrentlyOccupy < 0) ItemCurrentlyOccupy = 0;

        // With shelfDestroy set, the player and touch controls are still off when this method
        // returns.
        if (g is null || !g.shelfDestroy)
        {
            ShelfContext.SetPlayerFree(true);
            ShelfContext.SetTouchControls(true);
        }

        saveData.ItemCount = 0;
        saveData.ItemID = "";
        if (StoredRecord is { } stored)
        {
            stored.ItemCount = 0;
            stored.ItemID = "";
        }
    }
}
