using System.Globalization;

namespace CornerStore.Game.Shelves;

/// <summary>Why a typed price was refused.</summary>
public enum PriceEntryError
{
    None,
    NotANumber,
    Negative,
    TooHigh,
}

/// <summary>The rules and the number formats of prices, apart from any widget.</summary>
public static class PriceRules
{
    /// <summary>A typed price may exceed the tolerance price by at most this much.</summary>
    public const float TypedAllowanceAboveTolerance = 20f;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Reads a typed price. Accepts a leading "$", surrounding blanks and a decimal comma; refuses text
    /// that is no finite number, a negative price and one above the tolerance price plus the allowance.
    /// </summary>
    public static PriceEntryError ParseTyped(string? text, float tolerancePrice, out float price)
    {
        price = 0;
        var s = (text ?? "").Trim();
        if (s.StartsWith('$')) s = s[1..].TrimStart();
        if (s.Contains(',') && !s.Contains('.')) s = s.Replace(',', '.');
        if (!float.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, Invariant, out var value)
            || !float.IsFinite(value))
            return PriceEntryError.NotANumber;
        if (value < 0) return PriceEntryError.Negative;
        if (IsAboveLimit(s, tolerancePrice)) return PriceEntryError.TooHigh;
        // "-0" would show as -0.00$.
        price = value == 0 ? 0 : ToCents(value);
        return PriceEntryError.None;
    }

    /// <summary>
    /// The typed text against tolerance + the allowance, in cents: float sums such as 25.99f + 20 land a
    /// hair off the limit, which refused a price of exactly the limit for some products.
    /// </summary>
    private static bool IsAboveLimit(string typed, float tolerancePrice)
    {
        var limitCents = (decimal)Math.Round((double)tolerancePrice * 100, MidpointRounding.AwayFromZero) + (decimal)TypedAllowanceAboveTolerance * 100;
        // Past decimal's range is past any limit.
        if (!decimal.TryParse(typed, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, Invariant, out var exact)) return true;
        return exact * 100 > limitCents;
    }

    /// <summary>
    /// A price as the tag and the till show it, to the cent: a slider position between cents would otherwise
    /// sell three at "$2.60" for $7.81.
    /// </summary>
    public static float ToCents(float price) => MathF.Round(price, 2, MidpointRounding.AwayFromZero);

    /// <summary>The price on a tag: two decimals and a dollar sign behind (3.50$).</summary>
    public static string TagText(float price) => Money(price) + "$";

    /// <summary>The slider's price: "$3,50" (the dialog shows a decimal comma).</summary>
    public static string SliderText(float value) =>
        string.Format(Invariant, "${0:0.00}", value).Replace(".", ",");

    /// <summary>The profit line under the slider: value over market price with one decimal, then the value.</summary>
    public static string ProfitText(float value, float marketPrice, uint language = 0)
    {
        // A free product has no meaningful ratio; show 0.0x rather than infinity.
        var ratio = marketPrice > 0 ? value / marketPrice : 0f;
        var caption = Core.Loc.PickOrDefault(language, "Profit: ", "Lucro: ", "الربح: ", "Untung: ", "Прибыль: ", "Ganancia: ", "กำไร: ", "Kâr: ");
        return caption + ratio.ToString("F1", Invariant) + "x    <color=#00FF00>$</color>" + Money(value);
    }

    /// <summary>Two decimals with a point.</summary>
    public static string Money(float amount) => amount.ToString("F2", Invariant);

    /// <summary>A money amount in its shortest decimal form (449.99, 345).</summary>
    public static string Shortest(float amount) => amount.ToString(Invariant);
}
