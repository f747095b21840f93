/*
 * Plays the how-to-play card in the full game, from entering the store to closing, reopening and
 * translating it. FirstVisit gives each test a new host that has entered the store and has its
 * furniture ready, with the card up. The tests then use keys, buttons and input axes, and read the
 * card, the player and the saved settings. A return visit is made with Restart, which hands back
 * another host.
 */
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Input;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Player;

/// <summary>The how-to-play card: by itself on the first visit only, on F1 or its button later, closed with Esc, F1 or its button.</summary>
public class HowToPlayTests
{
    /// <summary>
    /// Looked up afresh on each call, because a card found before a restart belongs to the earlier
    /// host.
    /// </summary>
    private static HowToPlayCard Card(GameTestHost game) => game.Find("HowToPlay").GetComponent<HowToPlayCard>()!;

    private static void Key(GameTestHost game, string key)
    {
        game.Host.Input.PressKey(key);
        game.Frames(1);
    }

    /// <summary>
    /// The caller owns the returned host and must dispose of it. The wait for allshelfReady keeps a
    /// test from acting while the store is still being set up.
    /// </summary>
    private static GameTestHost FirstVisit()
    {
        var game = new GameTestHost();
        game.EnterStore(readHowToPlay: true);
        Assert.True(game.Until(() => SaveGameData.allshelfReady, 600));
        game.Frames(5);
        return game;
    }

    [Fact]
    public void The_first_visit_opens_the_card_which_frees_the_mouse_holds_the_player_and_closes_with_escape()
    {
        using var game = FirstVisit();
        var card = Card(game);
        var g = GlobalVariables.GlobalVariablesG!;
        Assert.True(card.Shown, "A new player is shown how to play.");
        Assert.True(game.Store.Load(HowToPlayCard.ShownKey, false), "The card remembers it was shown.");
        // A fresh store sees what has been saved, so this shows that the flag was written out and
        // not just kept in memory.
        Assert.True(game.FreshStore().KeyExists(HowToPlayCard.ShownKey, SaveFiles.Default));
        Assert.True(game.Host.Ui.WantsPointer, "The card frees the mouse.");

        // Reading it, the player neither walks nor turns, and the shop's keys do nothing behind it.
        var at = g.playerController.Transform.Position;
        var view = g.cameraController.v2_MouseInputs;
        var input = game.Host.Input;
        // An axis keeps its value until it is set again, so walking and turning are requested for
        // all 60 frames and then cleared.
        input.SetAxis("Vertical", 1);
        input.SetAxis("Mouse X", 3);
        game.Frames(60);
        input.SetAxis("Vertical", 0);
        input.SetAxis("Mouse X", 0);
        Assert.True(Vector3.Distance(at, g.playerController.Transform.Position) < 0.01f, "The player walked while the card was up.");
        Assert.Equal(view, g.cameraController.v2_MouseInputs);
        Key(game, "F9");
        Assert.False(game.Find("DeveloperPanel").ActiveSelf, "F9 opened the developer panel behind the card.");

        Key(game, KeyNames.Escape);
        Assert.False(card.Shown);
        Assert.False(game.Host.Ui.WantsPointer);
        // The same walking input, for half as many frames, must now move the player over 0.3
        // units. That proves the earlier stillness was due to the card and not to input that never
        // arrived.
        input.SetAxis("Vertical", 1);
        game.Frames(30);
        input.SetAxis("Vertical", 0);
        Assert.True(Vector3.Distance(at, g.playerController.Transform.Position) > 0.3f, "The player cannot walk after closing the card.");
        Key(game, "F9");
        Assert.True(game.Find("DeveloperPanel").ActiveSelf, "The shop's keys work again.");
    }

    [Fact]
    public void A_later_visit_starts_without_the_card_and_f1_or_the_help_button_open_it_again()
    {
        // Not a using declaration, because Restart assigns another host to this variable and using
        // locals cannot be reassigned. The finally block disposes of whichever host is current.
        var game = FirstVisit();
        try
        {
            Assert.True(Card(game).Shown);
            game.Find("HowToPlayClose").GetComponent<Button>()!.Click();
            game.Frames(1);
            Assert.False(Card(game).Shown);

            // The second visit enters the store with the same arguments as the first, so the
            // remembered flag is what keeps the card away.
            game = game.Restart();
            game.EnterStore(readHowToPlay: true);
            Assert.True(game.Until(() => SaveGameData.allshelfReady, 600));
            game.Frames(5);
            var card = Card(game);
            Assert.False(card.Shown, "The card shows by itself only once.");

            Key(game, HowToPlayCard.ToggleKey);
            Assert.True(card.Shown, "F1 opens the card.");
            Key(game, HowToPlayCard.ToggleKey);
            Assert.False(card.Shown, "F1 closes it again.");
            Assert.True(game.Find("HelpToggle").GetComponent<Button>()!.Click());
            game.Frames(1);
            Assert.True(card.Shown, "The Help button opens the card.");
            Assert.True(game.Find("HowToPlayClose").GetComponent<Button>()!.Click());
            game.Frames(1);
            Assert.False(card.Shown);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Theory]
    [InlineData(0u, "How to play", "Got it")]
    [InlineData(1u, "Como jogar", "Entendi")]
    [InlineData(2u, "طريقة اللعب", "فهمت")]
    [InlineData(3u, "Cara bermain", "Mengerti")]
    [InlineData(4u, "Как играть", "Понятно")]
    [InlineData(5u, "Cómo jugar", "Entendido")]
    [InlineData(6u, "วิธีเล่น", "เข้าใจแล้ว")]
    [InlineData(7u, "Nasıl oynanır", "Anladım")]
    public void The_card_follows_the_language(uint language, string title, string close)
    {
        using var game = FirstVisit();
        var card = Card(game);
        var reference = GlobalDataReference.GlobalDataRef!;
        reference.Language = language;
        // Setting Language changes the number; ChangeLanguage is called after it so that the card
        // takes up the new texts.
        reference.ChangeLanguage();
        Assert.Equal(title, card.title!.Value);
        Assert.Equal(close, card.closeLabel!.Value);
        Assert.All(card.lines, l => Assert.False(string.IsNullOrWhiteSpace(l.Value)));
        // One line is compared with the text table to show that the card uses this language's row.
        // The check after it wants every line to differ, which would catch a text entered twice.
        Assert.Equal(HowToPlayTexts.Text(2, language), card.lines[2].Value);
        Assert.Equal(card.lines.Length, card.lines.Select(l => l.Value).Distinct().Count());
    }

    [Fact]
    public void The_card_tells_a_new_player_how_to_open_the_shop_and_serve()
    {
        // The words searched for are English, so this relies on the game starting in that
        // language.
        using var game = FirstVisit();
        var lines = Card(game).lines.Select(l => l.Value).ToList();
        Assert.Contains(lines, l => l.Contains("sign") && l.Contains("open"));
        Assert.Contains(lines, l => l.Contains("counter") && l.Contains("scan"));
    }
}
