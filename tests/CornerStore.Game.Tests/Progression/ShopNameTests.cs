/*
 * Follows the naming screen of a first start through confirming, refusing and replacing a name,
 * and through restarts. OpenFirstStart enters the store with the screen left open, Confirm types a
 * name and clicks, and Sign reads what the shop then shows. The name is kept both in the settings
 * store and in the saved record, and the restart tests check that either a normal start or the
 * loss of the settings leaves name and money consistent.
 */
using CornerStore.Game.Content.Scenes;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Progression;

/// <summary>The naming screen of a first installation: the name on the sign, the starting money, the tutorial choice.</summary>
public class ShopNameTests
{
    /// <summary>
    /// The flag leaves the naming to the test, which would otherwise find the screen already dealt
    /// with.
    /// </summary>
    private static ShopName OpenFirstStart(GameTestHost game)
    {
        game.EnterStore(nameShop: false);
        var screen = game.Find("ShopNameScreen");
        Assert.True(screen.ActiveInHierarchy, "A first start shows the naming screen.");
        return screen.GetComponent<ShopName>()!;
    }

    /// <summary>
    /// Also used for names that are refused, so it checks only that the click was taken and leaves
    /// the screen's state to the caller.
    /// </summary>
    private static void Confirm(GameTestHost game, string name)
    {
        game.Find("ShopNameScreen").GetComponent<ShopName>()!.ShopNameField!.Text = name;
        Assert.True(game.Find("ShopNameConfirm").GetComponent<Button>()!.Click());
        game.Frames(1);
    }

    /// <summary>
    /// Read through the static global on each use, so after a restart it gives the new scene's
    /// sign.
    /// </summary>
    private static string Sign => SaveGameData.SaveGameGlobal!.ShopName_!.Value;

    [Fact]
    public void A_first_start_names_the_shop_gives_the_starting_money_once_and_keeps_both()
    {
        using var game = new GameTestHost();
        OpenFirstStart(game);
        Assert.Equal(350f, SaveGameData.Balance);
        // The starting money is already on disk before a name is typed, so quitting at this screen
        // does not earn it a second time.
        Assert.Equal(350f, game.RecordOnDisk()!.BalanceNew);
        Assert.Equal("350.00$", GlobalVariables.GlobalVariablesG!.balanceText.Value);
        Assert.False(game.Find("ReTutorial").ActiveInHierarchy);
        Assert.True(game.Host.Ui.ModalOpen, "The player waits for the name.");

        // The surrounding spaces are trimmed before the name reaches the sign and the store.
        Confirm(game, "  Corner Deli ");
        Assert.False(game.Find("ShopNameScreen").ActiveInHierarchy);
        // The how-to-play card opens once the name is accepted and keeps the game modal, so it has
        // to be closed before the next check can hold.
        game.Find("HowToPlayClose").GetComponent<Button>()!.Click();
        game.Frames(1);
        Assert.False(game.Host.Ui.ModalOpen);
        Assert.Equal("Corner Deli", Sign);
        Assert.Equal("Corner Deli", game.Store.Load(SaveGameData.ShopNameKey, ""));

        using var again = game.Restart();
        again.EnterStore(nameShop: false);
        Assert.False(again.Find("ShopNameScreen").ActiveInHierarchy);
        Assert.Equal("Corner Deli", Sign);
        // Still 350 and not 700: the second start finds the money already given.
        Assert.Equal(350f, SaveGameData.Balance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_settings_file_neither_asks_for_the_name_again_nor_pays_the_starting_money_twice(bool named)
    {
        using var game = new GameTestHost();
        OpenFirstStart(game);
        if (named) Confirm(game, "Corner Deli");
        // Moves the balance off 350, to 250, so that a repeated or reset starting payment would
        // show.
        SaveGameData.AddBalance(-100);
        // The record is saved first and only the settings file is deleted, so the next start has
        // the record alone to go by.
        SaveGameData.NewQuitSave();
        game.Store.DeleteFile(SaveFiles.Default);

        using var again = game.Restart();
        again.EnterStore(nameShop: false);
        // Named: the screen stays away and the name comes back from the record. Not named: asked again, unpaid.
        Assert.Equal(!named, again.Find("ShopNameScreen").ActiveInHierarchy);
        Assert.Equal(250f, SaveGameData.Balance);
        if (!named) Confirm(again, "Corner Deli");
        Assert.Equal("Corner Deli", Sign);
        // In both cases the name ends up in the settings again, so the loss is repaired and not
        // merely hidden.
        Assert.Equal("Corner Deli", again.Store.Load(SaveGameData.ShopNameKey, ""));
        Assert.Equal(250f, again.RecordOnDisk()!.BalanceNew);

        // A third start shows that the repair itself was saved: no screen, and the same 250.
        using var third = again.Restart();
        third.EnterStore(nameShop: false);
        Assert.False(third.Find("ShopNameScreen").ActiveInHierarchy);
        Assert.Equal(250f, SaveGameData.Balance);
    }

    [Theory]
    [InlineData(0u, "Type a name for your shop first.")]
    [InlineData(4u, "Сначала введите название магазина.")]
    [InlineData(7u, "Önce dükkanın için bir ad yaz.")]
    public void An_empty_name_is_refused_with_a_message_in_the_players_language(uint language, string message)
    {
        using var game = new GameTestHost();
        var screen = OpenFirstStart(game);
        // Set after the screen has opened, so the message must be chosen when the name is
        // confirmed.
        GlobalDataReference.GlobalDataRef!.Language = language;
        // Three spaces trim down to nothing and count as empty. The sign keeps its default name
        // and no name is stored.
        Confirm(game, "   ");
        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.Equal(message, screen.message!.Value);
        Assert.Equal(SaveGameData.DefaultShopName, Sign);
        Assert.False(game.Store.KeyExists(SaveGameData.ShopNameKey));
    }

    [Theory]
    [InlineData("Porn Palace")]
    [InlineData("porn")]
    [InlineData("Night Market")]
    [InlineData("ESSEX FOODS")]
    public void A_name_with_a_listed_word_puts_my_supermarket_on_the_sign_and_says_why(string typed)
    {
        using var game = new GameTestHost();
        OpenFirstStart(game);
        Confirm(game, typed);
        // Unlike an empty name, a listed one is not refused but replaced. The replacement is both
        // shown and saved, and a toast explains it.
        Assert.Equal(SaveGameData.FilteredShopName, Sign);
        Assert.Equal(SaveGameData.FilteredShopName, game.Store.Load(SaveGameData.ShopNameKey, ""));
        Assert.Contains(Core.NotificationTests.ToastTexts(), t => t.Contains("My Supermarket"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_how_to_play_card_waits_for_the_name_and_comes_only_when_chosen(bool chosen)
    {
        using var game = new GameTestHost();
        var screen = OpenFirstStart(game);
        var card = game.Find("HowToPlayCard");
        Assert.False(card.ActiveInHierarchy, "The card stays away while the shop has no name.");
        // The choice is set before confirming, because that is when the card is shown or skipped.
        screen.showHowToPlay!.IsOn = chosen;
        Confirm(game, "Corner Deli");
        Assert.Equal(chosen, card.ActiveInHierarchy);
    }

    [Fact]
    public void The_word_list_holds_its_twenty_eight_entries_and_matches_without_regard_to_case()
    {
        // Pins the length, so adding or removing a word means changing this number too.
        Assert.Equal(28, MainShopSceneBuilder.ProfaneWords.Length);
        Assert.True(SaveGameData.IsProfane("MERDA MART", MainShopSceneBuilder.ProfaneWords));
        Assert.True(SaveGameData.IsProfane("Foda-se Foods", MainShopSceneBuilder.ProfaneWords));
        Assert.False(SaveGameData.IsProfane("Corner Deli", MainShopSceneBuilder.ProfaneWords));
    }
}
