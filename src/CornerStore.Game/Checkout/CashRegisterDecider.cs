/*
 * On enable, or whenever Show is called, activates the animated cashier and one of two money sets:
 * language index 1 picks BRDollar, any other value USDollar, and null entries are skipped.
 */
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>The drawer's money in the look of the player's currency.</summary>
public class CashRegisterDecider : Component
{
    public List<GameObject> USDollar = new();
    public List<GameObject> BRDollar = new();
    public GameObject? AnimatedCashier;

    protected override void OnEnable() => Show();

    public void Show()
    {
        AnimatedCashier?.SetActive(true);
        var set = GlobalDataReference.CurrentLanguage == 1 ? BRDollar : USDollar;
        foreach (var o in set) o?.SetActive(true);
    }

    public void CloseRegister() => AnimatedCashier?.SetActive(false);
}
