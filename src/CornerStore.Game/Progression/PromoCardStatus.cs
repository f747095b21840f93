using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>A promotion card's state: while any promotion runs, its buy button is away and this says why, with the time left on the running one.</summary>
public class PromoCardStatus : Component
{
    public int rate;
    public GameObject? status;
    public Text? label;
    public Panel? card;
    public Color idleBorder, runningBorder;
    /// <summary>The price, red while the balance is not above it (the button then does nothing).</summary>
    public Text? priceText;
    public float price;

    private int _shownSecond = -1;
    private bool _shownRunning;

    protected override void OnEnable() => _shownSecond = -1;

    protected override void Update()
    {
        if (priceText is not null) priceText.Color = Persistence.SaveGameData.Balance > price ? UiTheme.Money : UiTheme.Danger;
        var p = PromotionManager.PromoGlobal;
        var running = p is { IsDestroyed: false, CurrentlyHavePromotion: true };
        status?.SetActive(running);
        var mine = running && (int)p!.PromoRate == rate;
        if (card is not null) card.BorderColor = mine ? runningBorder : idleBorder;
        if (!running || label is null) return;
        var second = mine ? (int)p!.Remaining : -2;
        if (second == _shownSecond && mine == _shownRunning) return;
        _shownSecond = second;
        _shownRunning = mine;
        var l = GlobalDataReference.CurrentLanguage;
        label.Value = mine ? $"{PromoTexts.Running(l)}  {PromotionManager.Format(p!.Remaining)}" : PromoTexts.Waiting(l);
        label.Color = mine ? runningBorder : UiTheme.TextMuted;
    }
}
