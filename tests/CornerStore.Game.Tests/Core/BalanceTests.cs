/*
 * Checks the player's balance in the three places it appears: the live value in SaveGameData, the
 * saved record, and the labels that display it. Each test enters the store through a host and
 * deducts the whole balance from itself, which leaves exactly zero to count from. Labels are
 * refreshed by the frame loop, so a test changes the balance, advances a frame or more and only
 * then reads the text.
 */
using System.Globalization;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Core;

public class BalanceTests
{
    [Theory]
    [InlineData(12.5f, "12.50$")]
    [InlineData(-20f, "-20.00$")]
    [InlineData(0f, "0.00$")]
    [InlineData(1234.567f, "1234.57$")]
    public void The_HUD_label_shows_two_decimals_with_a_point(float balance, string shown)
    {
        // German writes a decimal comma, so a label that used this culture would read 12,50$ and
        // fail. It is set before the host exists, so that the game starts under it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        using var game = new GameTestHost();
        game.EnterStore();
        // The starting money of the naming screen is spent, so the figures below start from nothing.
        SaveGameData.DeductBalance(SaveGameData.Balance);
        // A negative amount is accepted too: adding -20 to zero gives the -20.00$ case.
        SaveGameData.AddBalance(balance);
        game.Frames(1);

        Assert.Equal(shown, GlobalVariables.GlobalVariablesG!.balanceText.Value);
        // German would give 0,5 here, so this passes only if running the game has replaced the
        // current culture with one that uses a point.
        Assert.Equal("0.5", 0.5f.ToString(CultureInfo.CurrentCulture));
    }

    [Fact]
    public void The_HUD_label_follows_every_change_of_the_balance_and_is_put_right_when_written_over()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        SaveGameData.DeductBalance(SaveGameData.Balance);
        game.Frames(1);
        var label = GlobalVariables.GlobalVariablesG!.balanceText;
        Assert.Equal("0.00$", label.Value);

        // The balance does not change here, so the label has to be compared or rewritten every
        // frame for the text to come back.
        label.Value = "overwritten";
        game.Frames(1);
        Assert.Equal("0.00$", label.Value);

        SaveGameData.AddBalance(0.01f);
        game.Frames(1);
        Assert.Equal("0.01$", label.Value);
        game.Frames(3);
        Assert.Equal("0.01$", label.Value);
    }

    [Fact]
    public void The_funds_caption_shows_a_green_dollar_and_follows_the_balance()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        // The starting money of the naming screen is spent, so the figures below start from nothing.
        SaveGameData.DeductBalance(SaveGameData.Balance);
        var label = UiFactory.Text(GlobalVariables.GlobalVariablesG!.HUD.GetComponent<Widget>()!, UiRect.Size(400, 60), "");
        label.GameObject.AddComponent<UpdateMainBalance>();

        SaveGameData.AddBalance(99.9f);
        game.Frames(2);
        Assert.Equal("Funds:        <color=#14EE00>$</color>99.90", label.Value);
        // 99.90 less 120 is -20.10, and the minus sign belongs after the coloured dollar, next to
        // the figure.
        SaveGameData.DeductBalance(120);
        game.Frames(1);
        Assert.EndsWith("</color>-20.10", label.Value);
    }

    [Fact]
    public void Every_balance_operation_moves_the_saved_copy_with_the_live_value_and_none_writes_the_disk()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        // The starting money of the naming screen is spent, so the figures below start from nothing.
        SaveGameData.DeductBalance(SaveGameData.Balance);
        var record = game.Record;
        // Read before the operations, so that the last assertion can show the file still holds the
        // same figure.
        var onDisk = game.RecordOnDisk()!.BalanceNew;

        SaveGameData.AddBalance(100);
        SaveGameData.DeductBalance(30);
        SaveGameData.DeductBalanceNoSave(5);
        SaveGameData.DeductBalanceEnd01(15);
        // The button may be null. The sum so far is 100 - 30 - 5 - 15 - 70 = -20, all whole
        // numbers, so the float comparison can be exact.
        SaveGameData.DeductBalanceEnd02(70, null);

        Assert.Equal(-20, SaveGameData.Balance);
        Assert.Equal(-20, record.BalanceNew);
        Assert.Equal(onDisk, game.RecordOnDisk()!.BalanceNew);
    }

    [Fact]
    public void The_end_of_day_settlement_makes_its_button_clickable_again_even_for_nothing()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        // The starting money of the naming screen is spent, so the figures below start from nothing.
        SaveGameData.DeductBalance(SaveGameData.Balance);
        var button = UiFactory.Button(GlobalVariables.GlobalVariablesG!.HUD.GetComponent<Widget>()!, UiRect.Size(200, 80), "End day");
        button.Interactable = false;

        // Nothing is owed, yet the call must still re-enable the button switched off above.
        SaveGameData.DeductBalanceEnd02(0, button);

        Assert.True(button.Interactable);
        Assert.Equal(0, SaveGameData.Balance);
    }
}
