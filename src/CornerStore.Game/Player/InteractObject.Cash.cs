/*
 * Runs a cash payment at the register, reached by checkout taps and by the Interact branches.
 * TakeCash marks the payment as running and turns the customer's cash into the object that
 * confirms it. PlaceChange flies copies of drawer money to the counter, where FinishDollar adds
 * their value; Charge flies a copy back and DeductPayment subtracts it again. Confirming tests the
 * handler's change and, if it is accepted, finishes the payment. The steps share InteractProgress,
 * which is held while money flies to or from the drawer and released by the tween callbacks.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Player;

// Cash in the 3D mode: taking the customer's cash, laying change from the drawer, taking it back, the drawer, the confirm.
public partial class InteractObject
{
    /// <summary>
    /// Tween lengths: a tapped copy takes 0.1 to the slot and 0.15 to its spot, 0.25 in all,
    /// against 0.55 for the Interact route.
    /// </summary>
    public const float TapFlight = 0.1f, InteractFlight = 0.4f, LandFlight = 0.15f, BackFlight = 0.4f;

    /// <summary>Tap "Cashy": the player takes the customer's cash and the drawer opens.</summary>
    public void Cashy()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null || !CashHandy || !shop.currentlyCashierMode) return;
        TakeCash(g, shop, playDrawer: true);
        g.InteractProgress = false;
    }

    /// <summary>
    /// Swapping CashHandy for CheckCashAmount makes the next action on this same object confirm the
    /// change instead of taking the cash again. currentlyCashPayment must be set too, because
    /// taking change back, confirming and working the drawer refuse to run without it.
    /// </summary>
    private void TakeCash(GlobalVariables g, ShopVariable shop, bool playDrawer)
    {
        shop.currentlyCashPayment = true;
        CashierTrigger.LeaveGlobal?.SetActive(false);
        Notify(CheckoutTexts.RegisterOpen);
        g.sfxHandler?.playSFX(23);
        g.cashRegisterHandler?.CalculateBigBill();
        CashHandy = false;
        CheckCashAmount = true;
        if (playDrawer) g.cashRegisterHandler?.OpenDrawer();
    }

    /// <summary>Tap "Dollar" on a bill or coin of the drawer: a copy of it flies onto the counter as change.</summary>
    public void Dollar() => PlaceChange(TapFlight, tapRoute: true);

    private void InteractPlaceBill(GlobalVariables g, ShopVariable? shop)
    {
        if (shop is { currentlyCashierMode: true }) PlaceChange(InteractFlight, tapRoute: false);
        else
        {
            Notify(CheckoutTexts.EnterRegister);
            g.InteractProgress = false;
        }
    }

    private void PlaceChange(float flight, bool tapRoute)
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null) return;
        g.InteractProgress = true;
        var handler = g.cashRegisterHandler;
        // && binds before ||, so OnScreenPay stops taps but not the Interact route; the other
        // three conditions stop both.
        if (!shop.currentlyCashierMode || tapRoute && g.OnScreenPay || handler is null || dollarStatus?.moneyType is null)
        {
            Notify(CheckoutTexts.EnterRegister);
            g.InteractProgress = false;
            return;
        }
        var parent = handler.copiesParent ?? handler.Transform;
        var copy = dollarStatus.moneyType.Instantiate(Transform.Position, Transform.Rotation, parent);
        tempMoney = copy;
        var copyInteract = copy.GetComponent<InteractObject>();
        // The copy takes over its source's return point, which is where Charge later sends it.
        if (copyInteract is not null) copyInteract.myFlyBack = myFlyBack;
        // Listed before the flight starts, since DeductPayment destroys a copy only if it finds it
        // in this list.
        handler.currentBills.Add(copy);
        // Read into locals so the callback counts the values from the moment of placing, even if
        // dollarStatus changes during the flight.
        var value = dollarStatus.DollarValue;
        var coin = dollarStatus.Coin;
        Tween.Move(copy.Transform, handler.slotOut.Position, flight, Ease.InSine).OnComplete(() => FinishDollar(copy, value, coin));
    }

    /// <summary>The copy lands on a coin or a bill spot and counts as change given.</summary>
    public void FinishDollar(GameObject copy, float value, bool coin)
    {
        var g = GlobalVariables.GlobalVariablesG;
        var handler = g?.cashRegisterHandler;
        if (g is null || handler is null) return;
        // Despite its name, BigCoinSlots holds the landing spots for bills; coins go to
        // SmallCoinSlots.
        var spots = coin ? handler.SmallCoinSlots : handler.BigCoinSlots;
        if (!copy.IsDestroyed && spots.Count > 0)
        {
            var spot = spots[Host.Random.Range(0, spots.Count)];
            Tween.Move(copy.Transform, spot.Position, LandFlight, Ease.InSine);
            Tween.LocalRotate(copy.Transform, new Vector3(0, -90, 0), LandFlight);
        }
        handler.ValueUpdate(value);
        g.sfxHandler?.playSFX(coin ? (Host.Random.Chance(0.5f) ? 20 : 21) : 22);
        // Released as the landing tween begins, so the next bill can be placed during those 0.15
        // seconds.
        g.InteractProgress = false;
    }

    /// <summary>Tap on change lying on the counter: it flies back into the drawer.</summary>
    public void Charge()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null) return;
        if (!shop.currentlyCashierMode || !shop.currentlyCashPayment || !ChargebackBill)
        {
            g.InteractProgress = false;
            return;
        }
        g.InteractProgress = true;
        Tween.LocalRotate(Transform, Vector3.Zero, 0.3f);
        // With no myFlyBack the target is the copy's own position; the tween still completes, so
        // the value is still deducted.
        var back = myFlyBack?.Position ?? Transform.Position;
        Tween.Move(Transform, back, BackFlight, Ease.InSine).OnComplete(DeductPayment);
    }

    private void InteractTakeBack(GlobalVariables g, ShopVariable? shop) => Charge();

    /// <summary>The copy is back in the drawer: its value is owed again.</summary>
    public void DeductPayment()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var handler = g?.cashRegisterHandler;
        if (g is null) return;
        if (handler is not null)
        {
            handler.ValueDeupdate(dollarStatus?.DollarValue ?? 0);
            // Remove returns false for money missing from the list, and such an object is kept.
            if (handler.currentBills.Remove(GameObject)) GameObject.Destroy(GameObject);
        }
        g.InteractProgress = false;
    }

    /// <summary>Tap "CashyFinish" on the customer's cash: the change is checked.</summary>
    public void CashyFinish()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        var handler = g?.cashRegisterHandler;
        if (g is null || shop is null || handler is null) return;
        if (!CheckCashAmount || !shop.currentlyCashierMode || !shop.currentlyCashPayment) return;
        // The tap route tests with Accepts and the Interact route with AcceptsStrict, so a change
        // to the acceptance rule has to consider both.
        if (ChangeMath.Accepts(handler.change))
        {
            // The colliders go off only when FinishCashPayment returns true; otherwise the cash
            // can still be tapped.
            if (handler.FinishCashPayment())
                foreach (var c in GetComponentsInChildren<Collider>(true)) c.Enabled = false;
        }
        else
        {
            NotifyImportant(CheckoutTexts.InvalidAmount);
            g.InteractProgress = false;
        }
    }

    private void InteractConfirmCash(GlobalVariables g, ShopVariable? shop)
    {
        var handler = g.cashRegisterHandler;
        if (shop is not { currentlyCashierMode: true, currentlyCashPayment: true } || handler is null)
        {
            g.InteractProgress = false;
            return;
        }
        if (ChangeMath.AcceptsStrict(handler.change))
        {
            if (handler.FinishCashPayment())
                foreach (var c in GetComponentsInChildren<Collider>(true)) c.Enabled = false;
        }
        else NotifyImportant(CheckoutTexts.InvalidAmount);
        // Interact set the flag before its routine began, so it is released on acceptance and
        // refusal alike; otherwise later presses would be ignored.
        g.InteractProgress = false;
    }

    /// <summary>Tap "CashRegister" on the drawer: opens or shuts it during a payment.</summary>
    public void CashReg()
    {
        var g = GlobalVariables.GlobalVariablesG;
        // Interact has already set InteractProgress when its routine runs, so this check would
        // turn it away; the button goes through InteractDrawer instead.
        if (g is null || g.InteractProgress) return;
        StartSequence(DrawerRoutine(g));
    }

    private IEnumerator DrawerRoutine(GlobalVariables g)
    {
        g.InteractProgress = true;
        var shop = ShopVariable.ShopGlobal;
        if (shop is not { currentlyCashierMode: true } || !CashRegister)
        {
            g.InteractProgress = false;
            yield break;
        }
        if (!shop.currentlyCashPayment)
        {
            Notify(CheckoutTexts.NoCustomer);
            g.InteractProgress = false;
            yield break;
        }
        g.sfxHandler?.playSFX(19);
        if (!registerStatus)
        {
            registerAnimator?.Play("OpenRegister");
            registerStatus = true;
            // Opening keeps InteractProgress set for one second, so a tap in that time cannot shut
            // the drawer; closing releases it at once.
            yield return Wait.Seconds(1f);
        }
        else
        {
            registerAnimator?.Play("CloseRegister");
            registerStatus = false;
        }
        g.InteractProgress = false;
    }

    private void InteractDrawer(GlobalVariables g, ShopVariable? shop)
    {
        if (shop is not { currentlyCashierMode: true })
        {
            g.InteractProgress = false;
            return;
        }
        if (!shop.currentlyCashPayment) Notify(CheckoutTexts.NoCustomer);
        else
        {
            g.sfxHandler?.playSFX(19);
            // Flipped first, so the two lines below read the new state: from false it becomes
            // true, "OpenRegister" plays and MoneyCanvas is shown.
            registerStatus = !registerStatus;
            registerAnimator?.Play(registerStatus ? "OpenRegister" : "CloseRegister");
            g.cashRegisterHandler?.MoneyCanvas?.SetActive(registerStatus);
        }
        g.InteractProgress = false;
    }
}
