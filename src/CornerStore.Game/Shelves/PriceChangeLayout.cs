using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Shelves;

/// <summary>The price dialog's content: market and current price, the picture and the slider.</summary>
public class PriceChangeLayout : Component
{
    public Text MarketPrice = null!;
    public Text CurrentPrice = null!;
    public Image ItemImage = null!;

    /// <summary>The highest price customers accept for the product in the dialog.</summary>
    public float tolerancePrice;

    public Slider priceSlider = null!;
    public PriceSliderController priceSliderController = null!;

    /// <summary>Fills the dialog; the slider keeps its position within its new range.</summary>
    public void UpdateData(float marketPrice, float currentPrice, Picture? picture)
    {
        var l = ShelfContext.Language;
        MarketPrice.Value = ShelfTexts.MarketPriceCaption(l) + PriceRules.Shortest(marketPrice);
        CurrentPrice.Value = ShelfTexts.CurrentPriceCaption(l) + PriceRules.Money(currentPrice);
        ItemImage.Picture = picture;
        priceSliderController.defaultPrice = marketPrice;
    }

    /// <summary>Opens the slider from the market price to the tolerance price.</summary>
    public void SetRange(float marketPrice, float tolerance)
    {
        // Maximum first: the slider clamps its value to each new bound as it is set.
        priceSlider.Max = MathF.Max(marketPrice, tolerance);
        priceSlider.Min = marketPrice;
        tolerancePrice = tolerance;
        priceSliderController.Refresh();
    }
}
