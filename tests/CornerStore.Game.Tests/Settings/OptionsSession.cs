using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Settings;

/// <summary>A store with the player's way into the pause menu and the options menu.</summary>
internal static class OptionsSession
{
    public static GameTestHost OpenStore(string? folder = null, uint language = 0)
    {
        var game = new GameTestHost(folder);
        game.Frames(2);
        if (language != 0) Assert.True(game.Find("Language" + language).GetComponent<Button>()!.Click());
        game.EnterStore();
        game.Frames(2);
        return game;
    }

    /// <summary>Closes the game as the window would and opens the store again on the same folder.</summary>
    public static GameTestHost Reopen(GameTestHost game)
    {
        var next = game.Restart();
        next.Frames(2);
        next.EnterStore();
        // The restore's loading panel holds the pointer until the last piece of furniture is back.
        Assert.True(next.Until(() => !next.Host.Ui.WantsPointer, 1200), "The store never finished loading.");
        return next;
    }

    public static void PressEscape(GameTestHost game)
    {
        game.Host.Input.PressKey(KeyNames.Escape);
        game.Frames(1);
    }

    public static void OpenOptions(GameTestHost game)
    {
        if (!game.Find("PauseMenu").ActiveSelf) PressEscape(game);
        Assert.True(game.Find("PauseMenu").ActiveSelf, $"Esc did not open the pause menu: current {Game.Settings.PauseMenu.Current is not null}, modal {game.Host.Ui.ModalOpen} {string.Join(",", game.Host.Ui.ModalWidgets.Select(w => w.Name))}, pointer {game.Host.Ui.WantsPointer}, scene {game.Host.Scenes.ActiveScene.Name}, text {game.Host.Input.TextInputActive}");
        Assert.True(game.Find("PauseOptions").GetComponent<Button>()!.Click());
        game.Frames(1);
        Assert.True(game.Find("OptionsMenu").ActiveInHierarchy);
    }

    public static Toggle Toggle(GameTestHost game, string name) => game.Find(name).GetComponent<Toggle>()!;

    public static Slider Slider(GameTestHost game, string name) => game.Find(name).GetComponent<Slider>()!;

    public static void Press(GameTestHost game, string toggle)
    {
        Assert.True(Toggle(game, toggle).Click());
        game.Frames(1);
    }
}
