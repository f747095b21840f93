using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Shelves;

/// <summary>The price dialog's accept button: takes the slider value or the typed price.</summary>
public class AcceptPrice : Component
{
    public InputField m_InputField = null!;
    public PriceChangeLayout priceMain = null!;
    public Slider priceSlider = null!;

    /// <summary>Slider mode; otherwise the typed price is taken.</summary>
    public bool sliderDo;

    private bool _bound;

    protected override void Awake()
    {
        if (_bound || GetComponent<Button>() is not { } button) return;
        button.OnClick.AddListener(Accept);
        _bound = true;
    }

    /// <summary>Applies the chosen price, or explains why it cannot be taken and leaves the dialog open.</summary>
    public void Accept()
    {
        var l = ShelfContext.Language;
        float price;
        if (sliderDo)
        {
            price = PriceRules.ToCents(priceSlider.Value);
        }
        else
        {
            switch (PriceRules.ParseTyped(m_InputField.Text, priceMain.tolerancePrice, out price))
            {
                case PriceEntryError.NotANumber:
                    GameLog.Warning(ShelfTexts.InvalidNumberLog);
                    ShelfContext.Toast(ShelfTexts.InvalidNumber);
                    return;
                case PriceEntryError.Negative:
                    ShelfContext.Toast(ShelfTexts.PriceNegative);
                    return;
                case PriceEntryError.TooHigh:
                    ShelfContext.Toast(ShelfTexts.PriceTooHigh);
                    return;
            }
        }
        var g = ShelfContext.Globals;
        if (g is null) return;
        g.PriceWeChangeTo = price;
        ShelfContext.Toast(ShelfTexts.PriceChanged);
        g.globalPriceChange?.ChangeThePrice();
        g.priceChangeUI?.SetActive(false);
    }
}
