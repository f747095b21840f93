/*
 * Brings a customer from the street to a random look-in spot and decides there whether it shops or
 * turns away. CheckTheShop lets a complainer run CheckComplaint and reads blockMe afterwards as
 * the sign to give up; a closed shop ends the same way. Otherwise the customer waits for the
 * shared item giver, marks it busy and hands itself over. Kill is the common way out, heading for
 * the first leave waypoint and perhaps saying why.
 */
using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Customers;

// From the street to the choice: the look in at the window, the complaint, turning away.
public partial class NPC
{
    private IEnumerator CheckTheShop()
    {
        var shop = ShopVariable.ShopGlobal!;
        var g = GlobalVariables.GlobalVariablesG;
        var look = shop.LookWaypoints[Host.Random.Range(0, shop.LookWaypoints.Length)].Transform;
        Target(look);
        yield return Wait.Seconds(0.1f);
        var lookAt = look.Position;
        yield return WalkTo(lookAt);

        aiPath.UpdateRotation = false;
        if (g?.WindowLook is { } window) Face(window.Position);
        yield return Wait.Seconds(0.1f);
        aiPath.UpdateRotation = true;

        if (complainer) CheckComplaint(shop);
        if (blockMe)
        {
            npcAnimator.Play("Movement");
            aiPath.IsStopped = false;
            Run(Kill());
            yield break;
        }
        if (!shop.Open)
        {
            Run(Kill());
            npcAnimator.CrossFade("Movement", 0.1f);
            aiPath.IsStopped = false;
            blockMe = true;
            yield break;
        }
        yield return Wait.Seconds(0.1f);
        npcAnimator.CrossFade("Movement", 0.1f);
        aiPath.IsStopped = false;

        // chooseProgress marks the giver as busy. A customer that arrives while it is up, or
        // during either refill, stays at the window until the flags drop.
        var giver = shop.shopItemGiver;
        while (giver.chooseProgress) yield return null;
        while (g is { refillProgress: true }) yield return null;
        while (g is { refillStockerProgress: true }) yield return null;
        giver.chooseProgress = true;
        giver.currentNPC = this;
        giver.GivePlayerItem();
    }

    /// <summary>
    /// Answers through blockMe. With no complaint system or an empty list the customer turns away
    /// silently. Otherwise one product is drawn at random; if the shelf of an occupied slot holds
    /// it, blockMe stays as it was and the customer goes on. A language without a complaint text
    /// lets it go on too.
    /// </summary>
    private void CheckComplaint(ShopVariable shop)
    {
        var list = ComplainSystem.Current is null ? null : ComplainSystem.complainItems;
        if (list is null || list.Count == 0)
        {
            blockMe = true;
            return;
        }
        complainData = list[Host.Random.Range(0, list.Count)];
        foreach (var slot in shop.CurrentShopItems)
            if (slot is { Occupied: true, myParentShelf: { } bar } && bar.currentItemHeld == complainData.ItemNameENG)
                return;
        var text = CustomerTexts.Complaint(ShelfContext.Language, DataCreator.GetName(complainData, ShelfContext.Language));
        if (text is null) return;
        Say(text);
        NotificationHandler.Current?.ShowNotification(text);
        blockMe = true;
    }

    /// <summary>Turns away from the shop.</summary>
    public void NPCKiller() => Run(Kill());

    private IEnumerator Kill()
    {
        var shop = ShopVariable.ShopGlobal!;
        npcAnimator.CrossFade("Movement", 0.1f);
        Target(shop.LeaveWaypoints[0].Transform);
        yield return Wait.Seconds(0.1f);
        npcAnimator.CrossFade("Movement", 0.1f);
        BeginLeaving();
        yield return Wait.Seconds(5f);
        genderVoice = null;
        var l = ShelfContext.Language;
        // The reason is worked out from the present state. An empty CurrentShopItems wins over the
        // rest; in an open shop only a non-complainer with no chosen products finds it too
        // expensive; a complainer facing a closed shop says nothing here.
        string? line = null;
        if (shop.CurrentShopItems.Count == 0) line = CustomerTexts.ShopEmpty(l);
        else if (shop.Open) { if (ourDesire.Count == 0 && !complainer) line = CustomerTexts.TooExpensiveHere(l); }
        else if (!complainer) line = CustomerTexts.Closed(l);
        if (line is not null)
        {
            NotificationHandler.Current?.ShowNotification(line);
            Say(line);
        }
        yield return WalkTo(shop.LeaveWaypoints[0].Transform.Position);
    }
}
