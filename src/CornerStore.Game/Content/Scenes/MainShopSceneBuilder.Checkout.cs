using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scenes.Checkout;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Progression;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

// The main checkout's working parts and the till's interface, wired into the hubs.
public static partial class MainShopSceneBuilder
{
    private static void BuildCheckout(GlobalVariables gv, StoreObjects store, PlayerRig rig)
    {
        var shop = gv.GetComponent<ShopVariable>()!;
        var till = TillBuilder.Build(store);
        gv.cashRegisterHandler = till.Handler;
        gv.TerminalUI = till.TerminalUI;
        gv.EndBag = till.EndBag;
        gv.CheckoutObject = store.CheckoutCounter;
        shop.arrowHelper = till.Arrow;

        // The checkout look turns the checkout camera, which lives with the counter, not the hidden player.
        var view = store.CheckoutCameraMount.GetChild(0);
        // Wide enough to take in the belt, the register and the customer at once.
        view.GameObject.GetComponent<Camera>()!.FieldOfView = TillBuilder.TillFieldOfView;
        rig.CheckoutLook.Transform.SetParent(store.CheckoutCameraMount, false);
        rig.CheckoutLook.Camera_ = view;
        shop.shopMouse = rig.CheckoutLook;

        var trigger = till.Trigger;
        trigger.player = rig.Root;
        trigger.playerRaycasting = rig.Aim;
        trigger.CashierCamera = view.GameObject;
        trigger.rotateMoveCamera = rig.CheckoutLook;
        trigger.Joystick = FindUnder(gv.TouchControls, "Joystick");
        foreach (var name in new[] { "RunButton", "JumpButton", "CrouchButton", "ProneButton" })
            if (FindUnder(gv.TouchControls, name) is { } b) trigger.walkingHud.Add(b);
        foreach (var name in new[] { "BoxActions", "ShopActions", "Crosshair", "Tools", "BoxInfo" })
            if (FindUnder(gv.HUD, name) is { } h) trigger.walkingHud.Add(h);

        var hud = TillHudBuilder.Build(gv, trigger);
        trigger.Leave = hud.Leave;

        new GameObject("DailyStats").AddComponent<DailyStats>();
        store.CheckoutCounter.AddComponent<TillKeeper>();
    }

    private static GameObject? FindUnder(GameObject? root, string name) => root?.Transform.FindDeep(name)?.GameObject;
}
