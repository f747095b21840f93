/*
 * Rewrites the badge only when the promotion's rate differs from the one last shown, so a rate of
 * 5 is written once, not every frame.
 */
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>The countdown chip's badge: the running promotion's strength, in the current language.</summary>
public class PromoCounterLabel : Component
{
    public Text? label;
    /// <summary>
    /// No rate is -1, so the first update after enabling writes the text, in the language then
    /// current.
    /// </summary>
    private float _shownRate = -1;

    protected override void OnEnable() => _shownRate = -1;

    protected override void Update()
    {
        var rate = PromotionManager.PromoGlobal?.PromoRate ?? 0;
        if (label is null || rate == _shownRate) return;
        _shownRate = rate;
        label.Value = $"{PromoTexts.Counter(GlobalDataReference.CurrentLanguage)} {rate:0}x";
    }
}
