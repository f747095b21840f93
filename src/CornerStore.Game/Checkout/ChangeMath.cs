namespace CornerStore.Game.Checkout;

/// <summary>The customer's bill and what counts as right change.</summary>
public static class ChangeMath
{
    /// <summary>Room for float rounding at the exact tolerance.</summary>
    private const float Slack = 1e-4f;

    /// <summary>The smallest of 10, 20, 50, 100 above the total; null from 100 up (those baskets go on the card).</summary>
    public static float? BillFor(float total) => total switch
    {
        < 10 => 10,
        < 20 => 20,
        < 50 => 50,
        < 100 => 100,
        _ => null,
    };

    /// <summary>The tap and on-screen confirm: too much is fine, too little by up to 0.10 is let go.</summary>
    public static bool Accepts(float changeOwed) => changeOwed < 0 || MathF.Abs(changeOwed) <= 0.1f + Slack;

    /// <summary>The Interact-button confirm wants the change to the cent.</summary>
    public static bool AcceptsStrict(float changeOwed) => MathF.Abs(changeOwed) < 0.001f;

    /// <summary>A card amount within 0.05 of the total.</summary>
    public static bool CardAccepts(float typed, float total) => MathF.Abs(typed - total) < 0.05f - Slack;

    /// <summary>Reads a typed amount with a point (or a comma) as the decimal separator.</summary>
    public static bool TryParseAmount(string? text, out float amount)
    {
        amount = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var t = text.Trim().Replace(',', '.');
        return float.TryParse(t, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out amount)
            && float.IsFinite(amount);
    }
}
