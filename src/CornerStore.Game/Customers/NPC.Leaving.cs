/*
 * Takes a customer from a finished sale out of the shop, with an optional stop at a vending
 * machine. LeaveAfterSale clears hands and basket and starts WalkOut or GoToVending; KillCashier
 * makes a similar choice after a side checkout. GoToVending claims a machine through
 * currentlyOccupied, walks there, lets Buy add the profit and then heads for a leave waypoint. The
 * claim is remembered in vendingMachineDataLocal and vendingMachineDataOccupied until
 * ReleaseVending lowers the flags.
 */
using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Customers;

// Leaving after paying: the goodbye, the bag, an optional vending machine, the walk out.
public partial class NPC
{
    /// <summary>The payment was accepted.</summary>
    public void PlayBye() => npcAnimator.Play("Bye");

    /// <summary>
    /// The sale is booked: the customer takes its bag, puts away cash or card and walks out, or to a
    /// vending machine first.
    /// </summary>
    public void LeaveAfterSale(bool vendingMachine)
    {
        _paid = true;
        npcAnimator.Play("Movement");
        npcAnimator.SetLayerWeight(1, 1);
        Bag?.SetActive(true);
        CashHandy?.SetActive(false);
        BankCard?.SetActive(false);
        CashGlow?.SetActive(false);
        BankGlow?.SetActive(false);
        SetBasketVisible(false);
        aiPath.UpdateRotation = true;
        aiPath.IsStopped = false;
        foreach (var item in myBasketItems)
            if (item is not null && !item.IsDestroyed) GameObject.Destroy(item);
        // Continue points BasketTotalPrice.globalBasket at this same list, so clearing it also
        // empties the shared basket while that reference stands. The models are destroyed first
        // because the list is what leads to them.
        myBasketItems.Clear();
        BeginLeaving();
        if (vendingMachineDataAvailable() && vendingMachine) GoVending();
        else Run(WalkOut());
        PlayVoice();
    }

    /// <summary>
    /// Also false when there is no shop, since the pattern does not match null.
    /// </summary>
    private static bool vendingMachineDataAvailable() => ShopVariable.ShopGlobal is { CurrentVendingMachines.Count: > 0 };

    private IEnumerator WalkOut()
    {
        var leave = ShopVariable.ShopGlobal!.LeaveWaypoints[0].Transform;
        Target(leave);
        yield return WalkTo(leave.Position);
    }

    public void PlayVoice()
    {
        // Continue picks the voice when the customer is called to the counter and Kill sets it to
        // null, so a customer that has turned away stays silent here. The subtitle is given the
        // length of the clip.
        if (genderVoice is null || mySound is null) return;
        mySound.PlayOneShot(genderVoice);
        SubtitleBar.Current?.Show(GlobalVariables.GlobalVariablesG?.SpeechGlobal?.LineOf(genderVoice), genderVoice.Length);
    }

    /// <summary>The end of a purchase at a side checkout.</summary>
    private IEnumerator KillCashier()
    {
        yield return Wait.Seconds(0.1f);
        BeginLeaving();
        if (!vendingMachineDataAvailable())
        {
            var leave = ShopVariable.ShopGlobal!.LeaveWaypoints[0].Transform;
            Target(leave);
            yield return WalkTo(leave.Position);
        }
        else yield return GoToVending();
    }

    public void GoVending() => Run(GoToVending());

    private IEnumerator GoToVending()
    {
        var shop = ShopVariable.ShopGlobal!;
        yield return Wait.Seconds(0.1f);
        BeginLeaving();
        var machines = shop.CurrentVendingMachines;
        // Run replaces the sequence in progress, so this one ends right after handing over.
        if (machines.Count == 0) { Run(WalkOut()); yield break; }
        VendingMachineData? free = null;
        foreach (var m in machines)
            if (m is { IsDestroyed: false, Removing: false, currentlyOccupied: false }) { free = m; break; }

        // No machine was free, so a random one is chosen. The customer first goes to one of its
        // side spots, if it has any, and then steps up to the machine itself.
        if (free is null)
        {
            var busy = machines[Host.Random.Range(0, machines.Count)];
            vendingMachineDataOccupied = busy;
            if (busy.sideArrive.Length > 0)
            {
                var side = busy.sideArrive[Host.Random.Range(0, busy.sideArrive.Length)];
                var sidePos = side.Position;
                Target(side);
                yield return Wait.Seconds(0.1f);
                yield return WalkTo(sidePos, () => StillThere(busy, side, sidePos));
            }
            if (!Usable(busy)) { GoOnWithout(); yield break; }
            var arrive = busy.VendingArrive!;
            var spot = arrive.Position;
            Target(arrive);
            busy.currentlyOccupied = true;
            vendingMachineDataLocal = busy;
            vendingTransform = arrive;
            yield return WalkTo(spot, () => StillThere(busy, arrive, spot));
            if (!StillThere(busy, arrive, spot)) { GoOnWithout(); yield break; }
            yield return StandAt(arrive);
            Buy(busy);
            yield return Wait.Seconds(3f);
            aiPath.UpdateRotation = true;
            var leave = shop.LeaveWaypoints[Host.Random.Range(0, shop.LeaveWaypoints.Length)].Transform;
            Target(leave);
            ShowBag();
            ReleaseVending();
            yield return WalkTo(leave.Position);
            yield break;
        }

        vendingMachineDataLocal = free;
        // Claimed before the first wait that follows the search, so another customer looking for a
        // free machine passes over this one. If it turns out unusable, GoOnWithout gives the claim
        // back.
        free.currentlyOccupied = true;
        if (!Usable(free)) { GoOnWithout(); yield break; }
        // Usable has just shown VendingArrive to be set, and no yield lies between, so the
        // null-forgiving mark holds.
        var at = free.VendingArrive!;
        // Kept as a value so that StillThere can compare the live spot with where it was on
        // setting out. The limit is a squared distance of 0.01, so a shift of 0.1 or more counts
        // as moved. The test is repeated after the walk because the machine can go at any point on
        // the way.
        var pos = at.Position;
        vendingTransform = at;
        Target(at);
        yield return WalkTo(pos, () => StillThere(free, at, pos));
        if (!StillThere(free, at, pos)) { GoOnWithout(); yield break; }
        yield return StandAt(at);
        aiPath.UpdateRotation = true;
        Buy(free);
        yield return Wait.Seconds(2f);
        var to = shop.LeaveWaypoints[Host.Random.Range(0, shop.LeaveWaypoints.Length)].Transform;
        Target(to);
        yield return WalkTo(to.Position);
        ShowBag();
        ReleaseVending();
    }

    /// <summary>
    /// A machine can still exist and yet be out of the shop's list, so membership is tested besides
    /// its own flags. Without a shop the comparison with true yields false.
    /// </summary>
    private static bool Usable(VendingMachineData m) =>
        m is { IsDestroyed: false, Removing: false, VendingArrive: not null } && ShopVariable.ShopGlobal?.CurrentVendingMachines.Contains(m) == true;

    /// <summary>The machine is still in the shop and the spot has not moved with it since the customer set out.</summary>
    private static bool StillThere(VendingMachineData m, Transform spot, System.Numerics.Vector3 from) =>
        Usable(m) && !spot.GameObject.IsDestroyed && System.Numerics.Vector3.DistanceSquared(spot.Position, from) < 0.01f;

    /// <summary>The machine went away (sold or moved) before the customer bought: no sale, straight out.</summary>
    private void GoOnWithout()
    {
        aiPath.UpdateRotation = true;
        ShowBag();
        ReleaseVending();
        vendingTransform = null;
        Run(WalkOut());
    }

    /// <summary>
    /// The agent's own turning is switched off so that it does not work against the tween, and the
    /// wait matches the tween's 0.1 s. Callers must switch UpdateRotation back on before the
    /// customer walks away.
    /// </summary>
    private IEnumerator StandAt(Platform.Objects.Transform point)
    {
        aiPath.UpdateRotation = false;
        Tween.Rotate(Transform, point.Rotation, 0.1f);
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>
    /// Hides the bag and drops layer 1 for the pick clip, so a caller has to follow up with
    /// ShowBag. The same ProfitRate is announced and added to the balance.
    /// </summary>
    private void Buy(VendingMachineData machine)
    {
        Bag?.SetActive(false);
        npcAnimator.SetLayerWeight(1, 0);
        npcAnimator.CrossFade("LowPick", 0.1f);
        var said = GetNotificationText(machine.ProfitRate);
        NotificationHandler.Current?.ShowNotification(said);
        Say(said);
        SaveGameData.AddBalance(machine.ProfitRate);
    }

    /// <summary>
    /// Bag and layer 1 go together: weight 1 while the bag is carried, 0 while Buy has it hidden.
    /// Change both or the arms and the bag disagree.
    /// </summary>
    private void ShowBag()
    {
        Bag?.SetActive(true);
        npcAnimator.SetLayerWeight(1, 1);
    }

    /// <summary>
    /// Destroyed machines are skipped, and both references are cleared so that a second call cannot
    /// free a machine someone else has claimed since.
    /// </summary>
    private void ReleaseVending()
    {
        if (vendingMachineDataLocal is { IsDestroyed: false } a) a.currentlyOccupied = false;
        if (vendingMachineDataOccupied is { IsDestroyed: false } b) b.currentlyOccupied = false;
        vendingMachineDataLocal = vendingMachineDataOccupied = null;
    }

    /// <summary>The vending-profit line; empty for an unknown language.</summary>
    public string GetNotificationText(float profitRate) => CustomerTexts.VendingProfit(ShelfContext.Language, profitRate);
}
