using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>A bill or coin: its face value and the template its copies are made from.</summary>
public class DollarStatus : Component
{
    public float DollarValue;
    public Template? moneyType;
    public bool Coin;
}
