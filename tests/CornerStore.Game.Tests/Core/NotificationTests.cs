/*
 * Tests the toasts that NotificationHandler puts on screen: their order, lifetime, limit and the
 * rules for suppressing them. Each test enters the store, shows messages through
 * NotificationHandler.Current and reads them back with ToastTexts, while ToastSounds counts how
 * often the toast clip was played.
 */
using CornerStore.Game.Content.Sounds;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Core;

public class NotificationTests
{
    /// <summary>The messages of the toasts on screen, oldest first.</summary>
    internal static List<string> ToastTexts()
    {
        var list = NotificationHandler.Current!.notifyContent.Transform;
        // Destroyed toasts are skipped in case they are still listed as children. The text sits
        // two levels down, in the first child of each toast's first child.
        return list.Children.Where(c => !c.GameObject.IsDestroyed)
            .Select(c => c.GetChild(0).GetChild(0).GameObject.GetComponent<Text>()!.Value).ToList();
    }

    private static int ToastSounds(GameTestHost game) =>
        game.Audio.Played.Count(s => s.Clip == GlobalVariables.GlobalVariablesG!.sfxHandler.clips[SfxIndex.Toast]);

    [Fact]
    public void Toasts_stack_newest_last_and_each_fades_away_on_its_own()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        var toasts = NotificationHandler.Current!;

        toasts.ShowNotification("first");
        game.Seconds(1);
        toasts.ShowNotification("second");
        game.Frames(1);
        Assert.Equal(["first", "second"], ToastTexts());
        Assert.Equal(2, ToastSounds(game));
        var second = toasts.notifyContent.Transform.GetChild(1).GameObject.GetComponent<Widget>()!;
        // One frame after appearing, the toast is not yet fully opaque.
        Assert.True(second.Alpha < 1);

        // The first toast is now just over Lifetime old and gone, while the second, shown a second
        // later, has about 0.9 seconds left. The next wait of 1.1 seconds outlasts it.
        game.Seconds(ToastTemplate.Lifetime - 1 + 0.1f);
        Assert.Equal(["second"], ToastTexts());
        game.Seconds(1.1f);
        Assert.Empty(ToastTexts());
    }

    [Fact]
    public void A_burst_of_toasts_keeps_the_newest_three_on_screen_each_without_its_trailing_line_break()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        var toasts = NotificationHandler.Current!;

        // All five arrive without a frame between them, so the limit has to hold within a burst: 1
        // and 2 give way to 3, 4 and 5.
        for (var i = 1; i <= 5; i++) toasts.ShowNotification($"message {i}\n");
        game.Seconds(1);
        Assert.Equal(["message 3", "message 4", "message 5"], ToastTexts());
    }

    [Fact]
    public void Ordinary_toasts_are_dropped_at_the_checkout_and_when_turned_off_but_important_ones_show()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        var toasts = NotificationHandler.Current!;

        ShopVariable.ShopGlobal!.currentlyCashierMode = true;
        toasts.ShowNotification("sale made");
        Assert.Empty(ToastTexts());
        toasts.ShowImportantNotification("give change");
        Assert.Equal(["give change"], ToastTexts());

        ShopVariable.ShopGlobal.currentlyCashierMode = false;
        GlobalVariables.GlobalVariablesG!.NoNotification = true;
        toasts.ShowNotification("order arrived");
        toasts.ShowImportantNotification("not enough cash");
        Assert.Equal(["give change", "not enough cash"], ToastTexts());
        // Four messages were sent but only the two important ones were shown, so a dropped toast
        // must also be silent.
        Assert.Equal(2, ToastSounds(game));
    }
}
