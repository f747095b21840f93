using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Checkout;

/// <summary>
/// The volume behind the main counter: walking in puts the player at the till (the checkout camera takes
/// over and the pointer is free for tapping), the leave button walks them out again.
/// </summary>
public class CashierTrigger : Component
{
    public Raycasting? playerRaycasting;
    public GameObject player = null!;
    public GameObject CashierCamera = null!;
    public GameObject? Joystick;
    public GameObject Leave = null!;
    public RotateMoveCamera? rotateMoveCamera;

    /// <summary>The walking interface that makes no sense at the till (action columns, crosshair).</summary>
    public List<GameObject> walkingHud = new();

    /// <summary>The leave button of the last trigger entered; the checkout steps hide and show it.</summary>
    public static GameObject? LeaveGlobal;

    public const string PlayerTag = "Player";

    public static void ResetStatics() => LeaveGlobal = null;

    private bool _holdsPointer;

    protected override void OnTriggerEnter(Collider other)
    {
        LeaveGlobal = Leave;
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null) return;
        if (other.Tag == PlayerTag && !shop.currentlyCashierMode && !g.rearrangeItem && !g.moveProgress && !g.buildingPlaceMode && !g.holdingBox)
            EnterTill(g, shop);
        if (CheckoutLink.Queue is { customerInProgress: false, Waiting: > 0 } queue) queue.CheckQueue();
    }

    /// <summary>Takes the player to the till.</summary>
    public void EnterTill(GlobalVariables g, ShopVariable shop)
    {
        g.OptionsSecondary?.SetActive(false);
        if (g.OnScreenPay)
        {
            if (rotateMoveCamera is not null) rotateMoveCamera.Enabled = false;
            if (playerRaycasting is not null) playerRaycasting.Enabled = false;
            CheckoutCameraRig.Move(r => r.Till, 0.01f);
        }
        else
        {
            if (playerRaycasting is not null) playerRaycasting.Enabled = true;
            if (rotateMoveCamera is not null) rotateMoveCamera.Enabled = true;
        }
        player.SetActive(false);
        CashierCamera.SetActive(true);
        Joystick?.SetActive(false);
        foreach (var h in walkingHud) h?.SetActive(false);
        Leave.SetActive(true);
        shop.currentlyCashierMode = true;
        if (!_holdsPointer)
        {
            Host.Ui.PointerRequests++;
            _holdsPointer = true;
        }
        OnScreenChooser.Current?.AskAtTill();
        CheckoutResume.OnEnterTill();
    }

    /// <summary>The leave button.</summary>
    public void LeaveCash()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null) return;
        if (shop.exitBlocked)
        {
            // The block only means something while a call for the next customer is under way; left over from a
            // call that found the counter taken, it would keep the player here for good.
            if (CheckoutLink.Queue is null or { customerInProgress: true, CurrentCustomer: null })
            {
                g.notificationHandler?.ShowNotification2(CheckoutTexts.ServeFirst);
                return;
            }
            shop.exitBlocked = false;
        }
        SaveGameData.NewQuitSave();
        g.OptionsSecondary?.SetActive(true);
        shop.currentlyCashierMode = false;
        if (playerRaycasting is not null) playerRaycasting.Enabled = true;
        // The till's look reads the same mouse as the walking look; left on, the walk would turn the till view
        // and the next visit would open on the floor or a wall.
        if (rotateMoveCamera is not null) rotateMoveCamera.Enabled = false;
        CashierCamera.SetActive(false);
        Joystick?.SetActive(true);
        foreach (var h in walkingHud) h?.SetActive(true);
        Leave.SetActive(false);
        if (_holdsPointer)
        {
            Host.Ui.PointerRequests--;
            _holdsPointer = false;
        }
        if (shop.WaitCheckOut.Length > 0)
        {
            var spot = shop.WaitCheckOut[Host.Random.Range(0, shop.WaitCheckOut.Length)];
            player.Transform.Position = spot.Position;
        }
        // Off the till the player looks the way the till looked, out over the shop floor, not at the wall behind.
        g.cameraController?.FaceAlong(Vector3.Transform(-Vector3.UnitZ, CashierCamera.Transform.Rotation));
        player.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_holdsPointer && GameHost.Current is { } host) host.Ui.PointerRequests = Math.Max(0, host.Ui.PointerRequests - 1);
        _holdsPointer = false;
    }
}
