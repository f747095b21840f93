/*
 * Handles the Interact button for doors, the shop sign, light switches, computers and checkout
 * objects. Interact claims the shared InteractProgress flag and starts InteractRoutine, which
 * tests the kind flags in a fixed order and calls the matching operations. An operation has to see
 * that the flag is released, at once or through a tween that ends in Reset, because Interact turns
 * presses away while it is set. Start puts the shop sign and the store into the closed state.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Player;

/// <summary>
/// An interactable object run by the Interact button and by checkout taps. Its kind flags say what it is;
/// any number may be set. The checkout operations live in the partial files beside this one.
/// </summary>
public partial class InteractObject : Component
{
    public bool Door_;
    public bool Computer;
    public bool OpenShop;
    public bool CheckoutItem;
    public bool Scanned;
    public bool BankCard;
    public bool BankInput;
    public bool CashRegister;
    public bool DollarBill;
    public bool ChargebackBill;
    public bool CashHandy;
    /// <summary>
    /// Set by TakeCash on the customer's cash; from then on interacting with it confirms the
    /// change.
    /// </summary>
    public bool CheckCashAmount;

    /// <summary>Set when the object offers no Interact button.</summary>
    public bool NoDetect;

    public bool lightSwitch;

    /// <summary>
    /// True while a door or the sign is open; flipped when the turn starts, not when it ends.
    /// </summary>
    public bool currentStatus;
    /// <summary>
    /// Local Euler angles in degrees for doors; the sign uses fixed turns of 0 and -180 about Y
    /// instead.
    /// </summary>
    public float doorOpen_x, doorOpen_y, doorOpen_z;
    public float doorClose_x, doorClose_y, doorClose_z;
    public GameObject? targetTurnOn;
    public AnimateObject? animateObject;
    public Animator? registerAnimator;
    public bool registerStatus;
    public DollarStatus? dollarStatus;
    public GameObject? objBack;
    public Transform? myFlyBack;
    public LightSwitcher? switcher;
    public GameObject? tempMoney;

    /// <summary>
    /// Start compares this with the object's name exactly, so renaming the sign object would skip
    /// the closed state on load.
    /// </summary>
    public const string OpenSignName = "DoorOpener";

    protected override void Awake()
    {
        if (CheckoutItem) animateObject ??= GetComponent<AnimateObject>();
        if (CashRegister) registerAnimator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);
        if (DollarBill || ChargebackBill) dollarStatus ??= GetComponent<DollarStatus>();
    }

    protected override void Start()
    {
        // The store is closed after every load, whatever the sign showed when it was saved.
        if (GameObject.Name != OpenSignName) return;
        Tween.LocalRotate(Transform, new Vector3(0, -180, 0), 0.4f).OnComplete(Reset);
        currentStatus = false;
        if (ShopVariable.ShopGlobal is { } shop) shop.Open = false;
        if (GlobalVariables.GlobalVariablesG?.EraserButton is { } eraser) eraser.Interactable = true;
    }

    /// <summary>The Interact button: runs every branch whose flag is set.</summary>
    public virtual void Interact()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        if (g.InteractButton is { } b) b.Interactable = false;
        if (g.InteractProgress) return;
        // Claimed before the routine starts, since its 0.01 second wait would otherwise let a
        // second press in.
        g.InteractProgress = true;
        StartSequence(InteractRoutine(g));
    }

    private IEnumerator InteractRoutine(GlobalVariables g)
    {
        yield return Wait.Seconds(0.01f);
        g.sfxHandler?.playSFX(6);
        var shop = ShopVariable.ShopGlobal;
        // A null shop gives false, so shop! below is reached only with a shop.
        var cashier = shop is { currentlyCashierMode: true };
        if (lightSwitch)
        {
            switcher?.Toggle();
            g.InteractProgress = false;
        }
        // Has to come before the CashHandy test: TakeCash sets CheckCashAmount, and in the other
        // order one press would take the cash and at once try to confirm it.
        if (CheckCashAmount) InteractConfirmCash(g, shop);
        if (DollarBill) InteractPlaceBill(g, shop);
        if (ChargebackBill) InteractTakeBack(g, shop);
        if (CashRegister) InteractDrawer(g, shop);
        if (BankCard && cashier) BankCardStart(g, shop!, interactRoute: true);
        if (CashHandy)
        {
            if (cashier) TakeCash(g, shop!, playDrawer: false);
            else Notify(CheckoutTexts.EnterRegister);
            g.InteractProgress = false;
        }
        if (CheckoutItem) ScanItem(sound: false);
        // A door skips the computer and sign tests, even when those flags are set too.
        if (Door_) ToggleDoor(g);
        else
        {
            if (Computer)
            {
                targetTurnOn?.SetActive(true);
                g.InteractProgress = false;
            }
            if (OpenShop) ToggleSign(g, shop);
        }
        if (g.InteractButton is { } b) b.Interactable = true;
    }

    private void ToggleDoor(GlobalVariables g)
    {
        // Stays set through the 0.4 second swing until Reset releases it, so the button cannot
        // reverse a door halfway.
        g.InteractProgress = true;
        if (currentStatus)
        {
            g.sfxHandler?.playSFX(13);
            Tween.LocalRotate(Transform, new Vector3(doorClose_x, doorClose_y, doorClose_z), 0.4f).OnComplete(Reset);
            currentStatus = false;
        }
        else
        {
            g.sfxHandler?.playSFX(12);
            Tween.LocalRotate(Transform, new Vector3(doorOpen_x, doorOpen_y, doorOpen_z), 0.4f).OnComplete(Reset);
            currentStatus = true;
        }
    }

    private void ToggleSign(GlobalVariables g, ShopVariable? shop)
    {
        if (shop is null) return;
        var notes = g.notificationHandler;
        if (shop.Open)
        {
            Tween.LocalRotate(Transform, new Vector3(0, -180, 0), 0.4f).OnComplete(Reset);
            currentStatus = false;
            shop.Open = false;
            notes?.ShowImportantNotification(CheckoutTexts.StoreClosed);
            // The eraser button is enabled while the store is closed and locked while it is open;
            // Start sets the same closed state.
            if (g.EraserButton is { } e) e.Interactable = true;
        }
        else
        {
            Tween.LocalRotate(Transform, Vector3.Zero, 0.4f).OnComplete(Reset);
            currentStatus = true;
            shop.Open = true;
            notes?.ShowImportantNotification(CheckoutTexts.StoreOpen);
            if (g.EraserButton is { } e) e.Interactable = false;
        }
        // Released before the sign has finished turning, whereas a door holds the flag until its
        // swing ends.
        g.InteractProgress = false;
    }

    /// <summary>A walker passing a side door opens it; an open door is left alone.</summary>
    public void OpenDoor()
    {
        if (currentStatus) return;
        GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(12);
        Tween.LocalRotate(Transform, new Vector3(doorOpen_x, doorOpen_y, doorOpen_z), 0.4f).OnComplete(Reset);
        // Set at once, so another walker passing during the swing returns at the first check and
        // does not restart the tween.
        currentStatus = true;
    }

    /// <summary>
    /// Frees the shared flag only; currentStatus and the object's other state are left as they are.
    /// </summary>
    public void Reset()
    {
        if (GlobalVariables.GlobalVariablesG is { } g) g.InteractProgress = false;
    }

    public void LightSwitch() => switcher?.Toggle();

    private static void Notify(string? text) => NotificationHandler.Current?.ShowNotification(text);

    private static void NotifyImportant(string? text) => NotificationHandler.Current?.ShowImportantNotification(text);
}
