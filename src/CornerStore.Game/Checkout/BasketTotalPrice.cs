using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>
/// The running total of the customer being served and the register display that shows it. One set per
/// game: the statics are reset with every host.
/// </summary>
public class BasketTotalPrice : Component
{
    public static float Value;
    public static List<GameObject> globalBasket = new();
    public static Text? BasketComputerPrice;

    public static void ResetStatics()
    {
        Value = 0;
        globalBasket = new List<GameObject>();
        BasketComputerPrice = null;
    }

    protected override void Awake()
    {
        globalBasket.Clear();
        BasketComputerPrice = GetComponent<Text>();
    }

    protected override void Update()
    {
        if (BasketComputerPrice is null) return;
        // Rebuilt only when the total changes: no string per frame.
        if (_shown == Value && _shownOnce) return;
        _shown = Value;
        _shownOnce = true;
        BasketComputerPrice.Value = CheckoutTexts.Money(Value) + "$";
    }

    private float _shown;
    private bool _shownOnce;
}
