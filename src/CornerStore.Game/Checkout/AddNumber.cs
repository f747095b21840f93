using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>One key of the terminal's keypad: it types its text into the amount.</summary>
public class AddNumber : Component
{
    public InputField? bankInput;
    public string bankAdd = "";

    public void AppendValue(string value)
    {
        if (bankInput is null) return;
        bankInput.Text += value;
        GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(24);
    }

    /// <summary>The terminal went dark: the amount starts blank next time.</summary>
    protected override void OnDisable()
    {
        if (bankInput is not null && !bankInput.IsDestroyed) bankInput.SetTextWithoutNotify("");
    }
}
