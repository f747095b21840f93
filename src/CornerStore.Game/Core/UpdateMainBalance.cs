/*
 * Shows the saved balance in a Text found at Start on this object or among its children. Update
 * rewrites it only when the balance or the language has changed, and without a Text it does
 * nothing.
 */
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>A funds caption and the balance after a green "$".</summary>
public class UpdateMainBalance : Component
{
    public static string Caption(uint language) => Loc.PickOrDefault(language,
        "Funds:", "Saldo:", "الأموال:", "Dana:", "Средства:", "Fondos:", "เงินทุน:", "Bakiye:") + "        <color=#14EE00>$</color>";

    private Text? _text;
    /// <summary>
    /// NaN equals no ordinary balance, so the first Update writes the text. Equals is used because
    /// == is false even between two NaNs.
    /// </summary>
    private float _shown = float.NaN;
    private uint _shownLanguage;

    protected override void Start() => _text = GetComponent<Text>() ?? GetComponentInChildren<Text>(true);

    protected override void Update()
    {
        var language = GlobalDataReference.CurrentLanguage;
        if (_text is null || (_shown.Equals(SaveGameData.Balance) && _shownLanguage == language)) return;
        _shown = SaveGameData.Balance;
        _shownLanguage = language;
        _text.Value = Format(_shown, language);
    }

    public static string Format(float balance, uint language) => Caption(language) + SaveGameData.FormatMoney(balance);
}
