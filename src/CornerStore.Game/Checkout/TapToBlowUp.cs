/*
 * Runs the tap side of the checkout: each enabled component listens to the host's world taps and
 * decides for itself whether the tap was meant for its object. OnFingerTap checks the shop's
 * state, casts a ray from the main camera and goes on to Act only when the hit leads back to this
 * instance. Act then picks one InteractObject call by the text in forWhatUse. SetTappable switches
 * whole objects in and out of this scheme.
 */
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Checkout;

/// <summary>
/// Makes a checkout object tappable at the till: a tap (a click or a finger) whose ray through the
/// checkout camera first meets this object runs the action its key names.
/// </summary>
public class TapToBlowUp : Component
{
    public const string Scan = "Scan", DollarKey = "Dollar", Cashy = "Cashy", CashyFinish = "CashyFinish", Bankcard = "Bankcard",
        CashRegisterKey = "CashRegister", Chargeback = "Chargeback", NumberTap = "NumberTap";

    public InteractObject? myInteract;
    public object? myTap;
    public AddNumber? addNumber;
    public string forWhatUse = "";
    /// <summary>
    /// Marks a one-shot object as used: Act sets it for Scan and Bankcard, and OnFingerTap then
    /// ignores the object. Nothing in this class sets it back to false.
    /// </summary>
    public bool alreadyScan;

    /// <summary>
    /// Created on the first enable and kept, so OnDisable removes the delegate that OnEnable added.
    /// </summary>
    private Action<Vector2>? _handler;

    protected override void Awake() => myInteract ??= GetComponent<InteractObject>();

    protected override void OnEnable()
    {
        _handler ??= OnFingerTap;
        Host.Input.WorldTapped += _handler;
    }

    protected override void OnDisable()
    {
        if (_handler is not null) Host.Input.WorldTapped -= _handler;
    }

    public void OnFingerTap(Vector2 screen)
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null) return;
        if (!shop.currentlyCashierMode || g.InteractProgress || alreadyScan || shop.SellProgress) return;
        if (Camera.Main is not { } camera) return;
        var ray = camera.ScreenPointToRay(screen);
        if (!Host.Physics.Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, LayerMask.Default, out var hit)) return;
        // Every enabled instance gets the same tap and casts its own ray, so this test lets just
        // one of them act. Searching upwards from the collider lets a child's collider count for
        // its parent.
        if (hit.Collider.GetComponentInParent<TapToBlowUp>() != this) return;
        Act();
    }

    /// <summary>What a tap on this object does.</summary>
    public void Act()
    {
        var io = myInteract ??= GetComponent<InteractObject>();
        if (io is null) return;
        // A key without a case here, such as the default empty one, does nothing.
        switch (forWhatUse)
        {
            case Scan:
                // Set before the call, so a tap that arrives while the scan is under way is
                // already refused.
                alreadyScan = true;
                io.ScanItem();
                break;
            case DollarKey:
                io.Dollar();
                break;
            case Cashy:
                io.Cashy();
                // Cash takes two stages: once CheckCashAmount holds after Cashy, the key itself
                // changes, and the next tap runs CashyFinish instead.
                if (io.CheckCashAmount) forWhatUse = CashyFinish;
                break;
            case CashyFinish:
                io.CashyFinish();
                break;
            case Bankcard:
                alreadyScan = true;
                io.BankCardInter();
                break;
            case CashRegisterKey:
                io.CashReg();
                break;
            case Chargeback:
                io.Charge();
                break;
        }
    }

    /// <summary>Turns an object's taps and colliders on or off (the on-screen mode takes the money through the panel).</summary>
    public static void SetTappable(GameObject? go, bool on)
    {
        if (go is null) return;
        foreach (var t in go.GetComponentsInChildren<TapToBlowUp>(true)) t.Enabled = on;
        // Colliders go off too, since one left on would still stop rays aimed at things behind it.
        foreach (var c in go.GetComponentsInChildren<Collider>(true)) c.Enabled = on;
    }
}
