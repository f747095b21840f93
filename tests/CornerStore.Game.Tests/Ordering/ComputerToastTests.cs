/*
 * Opens the ordering window, raises two toasts and checks where the notification list sits, then
 * hides the window and expects the list back at its earlier height.
 */
using CornerStore.Game.Content.Scenes.Hud;
using CornerStore.Game.Content.Templates;

namespace CornerStore.Game.Tests.Ordering;

/// <summary>Toasts while the ordering window is open keep to its header and leave the cards and basket clear.</summary>
public class ComputerToastTests
{
    [Fact]
    public void With_the_window_open_the_newest_toast_sits_in_the_header_and_closing_puts_the_stack_back()
    {
        using var c = new ComputerSession();
        var list = c.G.notificationHandler!.notifyContent;
        // Read before the window opens, since opening it moves the list.
        var y = list.AnchoredPosition.Y;
        c.Open();
        c.G.notificationHandler.ShowNotification("first");
        c.G.notificationHandler.ShowNotification("second");
        c.Frames(2);
        // Half of the height left over by the toast centres it in the header, compared to one
        // decimal.
        Assert.Equal((ComputerPanelBuilder.HeaderHeight - ToastTemplate.Height) / 2, list.AnchoredPosition.Y, 1);
        Assert.Equal(["second"], list.GetComponentsInChildren<CornerStore.Platform.UI.Text>(true).Select(t => t.Value));

        c.G.ComputerUI.SetActive(false);
        c.Frames(1);
        Assert.Equal(y, list.AnchoredPosition.Y, 1);
    }
}
