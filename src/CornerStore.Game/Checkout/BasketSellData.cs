using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>One row of the register screen: the item's name and price.</summary>
public class BasketSellData : Component
{
    public Text ItemUI = null!;
    public Text PriceUI = null!;
}
