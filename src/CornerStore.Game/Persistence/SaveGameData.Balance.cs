using CornerStore.Platform.UI;

namespace CornerStore.Game.Persistence;

// The only ways the balance changes; the saved copy moves with the live one and reaches the disk with the record.
public partial class SaveGameData
{
    public static void AddBalance(float amount)
    {
        Balance += amount;
        if (SaveMainGlobal.saveMainGlobal is { } g) g.BalanceNew += amount;
    }

    public static void DeductBalance(float amount)
    {
        Balance -= amount;
        if (SaveMainGlobal.saveMainGlobal is { } g) g.BalanceNew -= amount;
    }

    public static void DeductBalanceNoSave(float amount) => DeductBalance(amount);

    public static void DeductBalanceEnd01(float amount) => DeductBalance(amount);

    /// <summary>The end-of-day settlement; makes its button clickable again.</summary>
    public static void DeductBalanceEnd02(float amount, Button? button)
    {
        DeductBalance(amount);
        if (button is not null) button.Interactable = true;
    }
}
