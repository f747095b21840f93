/*
 * Turns the sign and keeps the shop's Open flag in step with it. Start and Toggle both go through
 * SetOpen, which also enables the eraser button only while the shop is closed. Start closes the
 * shop silently, while Toggle notifies the player.
 */
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Customers;

/// <summary>
/// The open/closed sign by the entrance. Turning it opens or closes the shop; the shop is closed after every
/// load whatever it was when saved.
/// </summary>
public class OpenShopSign : Component
{
    /// <summary>The sign shows open.</summary>
    public bool currentStatus;

    protected override void Start()
    {
        Tween.LocalRotate(Transform, new Vector3(0, -180, 0), 0.4f);
        SetOpen(false, announce: false);
    }

    /// <summary>
    /// The shop's own flag decides the flip; the sign's copy counts only when there is no shop.
    /// </summary>
    public void Toggle() => SetOpen(!(ShopVariable.ShopGlobal?.Open ?? currentStatus), announce: true);

    public void SetOpen(bool open, bool announce)
    {
        var g = GlobalVariables.GlobalVariablesG;
        var tween = Tween.LocalRotate(Transform, new Vector3(0, open ? 0 : -180, 0), 0.4f);
        // InteractProgress is cleared when the 0.4-second turn ends, not when SetOpen returns.
        if (g is not null) tween.OnComplete(() => g.InteractProgress = false);
        currentStatus = open;
        if (ShopVariable.ShopGlobal is { } shop) shop.Open = open;
        if (g?.EraserButton is { } eraser) eraser.Interactable = !open;
        if (announce) NotificationHandler.Current?.ShowImportantNotification(open ? Opened(ShelfContext.Language) : Closed(ShelfContext.Language));
    }

    public static string? Opened(uint l) => Loc.Pick(l, "Store open!", "Supermercado aberto!", "المتجر مفتوح!", "Toko buka!",
        "Магазин открыт!", "¡Tienda abierta!", "ร้านเปิดแล้ว!", "Mağaza açık!");

    /// <summary>
    /// The texts must keep the same language order as in Opened, since both are picked by the same
    /// l.
    /// </summary>
    public static string? Closed(uint l) => Loc.Pick(l, "Store closed!", "Supermercado fechado!", "المتجر مغلق!", "Toko tutup!",
        "Магазин закрыт!", "¡Tienda cerrada!", "ร้านปิดแล้ว!", "Mağaza kapalı!");
}
