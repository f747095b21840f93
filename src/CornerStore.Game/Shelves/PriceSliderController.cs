using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Shelves;

/// <summary>The slider's display: the price, the profit over the market price, a tick as it moves.</summary>
public class PriceSliderController : Component
{
    public Slider priceSlider = null!;
    public Text priceText = null!;
    public Text profitText = null!;

    /// <summary>The market price of the product in the dialog.</summary>
    public float defaultPrice;

    /// <summary>The accept button's object, shown once the value changes.</summary>
    public GameObject acceptPrice = null!;

    public AudioSource? tickSource;
    public AudioClip? tickClip;
    public float soundPlayDelay = 0.1f;
    public bool canPlaySound = true;

    private bool _listening;

    protected override void Start()
    {
        if (!_listening)
        {
            priceSlider.OnValueChanged.AddListener(OnSliderChanged);
            _listening = true;
        }
        Refresh();
    }

    private void OnSliderChanged(float value)
    {
        Refresh();
        PlayTick();
        acceptPrice?.SetActive(true);
    }

    /// <summary>Writes the price and profit for the slider's value.</summary>
    public void Refresh()
    {
        var v = priceSlider.Value;
        priceText.Value = PriceRules.SliderText(v);
        profitText.Value = PriceRules.ProfitText(v, defaultPrice, ShelfContext.Language);
    }

    private void PlayTick()
    {
        if (!canPlaySound) return;
        canPlaySound = false;
        if (tickSource is not null && tickClip is not null) tickSource.PlayOneShot(tickClip);
        Invoke(() => canPlaySound = true, soundPlayDelay);
    }
}
