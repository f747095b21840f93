using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>What a product in a customer's basket sells for; the till reads element 0.</summary>
public class SellData : Component
{
    public List<ItemClass> ClassList = new();
    public string ownerofItem = "";
}
