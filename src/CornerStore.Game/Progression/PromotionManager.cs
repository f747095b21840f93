using System.Collections;
using System.Globalization;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>
/// Paid promotions: for five minutes of game time customers come much more often. One runs at a time; it is
/// not saved, so the day's scene reload ends it.
/// </summary>
public class PromotionManager : Component
{
    public static PromotionManager? PromoGlobal;

    public bool CurrentlyHavePromotion;
    public float PromoRate;
    public GameObject? Promo5_Obj, Promo10_Obj, Promo15_Obj, Promo20_Obj;
    public Text? timerText;
    public bool isCountingDown;
    public float countdownTime = 300f;

    /// <summary>The four strengths and their prices.</summary>
    public static readonly (int Rate, float Price)[] Offers = [(5, 550f), (10, 850f), (15, 1150f), (20, 1500f)];

    /// <summary>Seconds left of the running promotion; 0 when none runs.</summary>
    public float Remaining { get; private set; }

    public static void ResetStatics() => PromoGlobal = null;

    /// <summary>The live promotion's state for the customer spawner; none without a live manager.</summary>
    public static (bool Running, int Rate) Current() =>
        PromoGlobal is { IsDestroyed: false } p ? (p.CurrentlyHavePromotion, (int)p.PromoRate) : (false, 0);

    protected override void Awake()
    {
        if (PromoGlobal is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        PromoGlobal = this;
        CurrentlyHavePromotion = false;
        PromoRate = 0;
    }

    protected override void OnDestroy()
    {
        if (PromoGlobal == this) PromoGlobal = null;
    }

    public void Promo5() => Buy(5, 550f);
    public void Promo10() => Buy(10, 850f);
    public void Promo15() => Buy(15, 1150f);
    public void Promo20() => Buy(20, 1500f);

    /// <summary>Only with more money than the price and no promotion running; otherwise nothing happens.</summary>
    private void Buy(int rate, float price)
    {
        if (CurrentlyHavePromotion || !(SaveGameData.Balance > price)) return;
        StartPromotion(rate);
        NotificationHandler.Current?.ShowNotification(PromoTexts.Bought(rate));
        SaveGameData.DeductBalance(price);
    }

    public void StartPromotion(float rate)
    {
        CurrentlyHavePromotion = true;
        PromoRate = rate;
        GlobalVariables.GlobalVariablesG?.PromoCounter?.SetActive(true);
        HideAllPromoObjects();
        if (!isCountingDown) StartSequence(Countdown());
    }

    public void HideAllPromoObjects() => SetButtons(false);

    /// <summary>The promotion is over: the buttons come back and the countdown goes.</summary>
    public void ActivateAllPromoObjects()
    {
        SetButtons(true);
        CurrentlyHavePromotion = false;
        GlobalVariables.GlobalVariablesG?.PromoCounter?.SetActive(false);
    }

    public void TimerFinished() => ActivateAllPromoObjects();

    private void SetButtons(bool shown)
    {
        foreach (var b in new[] { Promo5_Obj, Promo10_Obj, Promo15_Obj, Promo20_Obj })
            b?.SetActive(shown);
    }

    // Game time, so the time-scale buttons shorten it.
    private IEnumerator Countdown()
    {
        var remaining = countdownTime;
        isCountingDown = true;
        while (remaining > 0)
        {
            remaining -= Host.Clock.DeltaTime;
            Remaining = MathF.Max(0, remaining);
            UpdateTimerText(remaining);
            yield return null;
        }
        Remaining = 0;
        UpdateTimerText(0);
        TimerFinished();
        isCountingDown = false;
    }

    public void UpdateTimerText(float seconds)
    {
        if (timerText is not null) timerText.Value = Format(seconds);
    }

    /// <summary>Minutes and seconds, both rounded down: 299.9 s shows 4:59.</summary>
    public static string Format(float seconds)
    {
        seconds = MathF.Max(0, seconds);
        var minutes = MathF.Floor(seconds / 60);
        var rest = MathF.Floor(seconds % 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, rest);
    }
}
