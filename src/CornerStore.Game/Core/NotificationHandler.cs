using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>
/// Toasts: each one a copy of <see cref="notifyPrefab"/> added as the last child of <see cref="notifyContent"/>.
/// The template fades and removes itself, so toasts stack and never replace one another.
/// </summary>
public class NotificationHandler : Component
{
    /// <summary>The vertical list the toasts stack in.</summary>
    public Widget notifyContent = null!;

    /// <summary>The toast; the text is the first child of its first child.</summary>
    public Template notifyPrefab = null!;

    /// <summary>The ordinary toast; dropped while the player is at the checkout or notifications are off.</summary>
    public void ShowNotification(string? text)
    {
        if (ShopVariable.ShopGlobal is { currentlyCashierMode: true }) return;
        if (GlobalVariables.GlobalVariablesG is { NoNotification: true }) return;
        ShowNotification2(text);
    }

    /// <summary>Shows the toast unconditionally.</summary>
    public void ShowNotification2(string? text)
    {
        if (text is null) return;
        var toast = notifyPrefab.Instantiate(notifyContent.Transform);
        toast.Transform.SetAsLastSibling();
        var label = toast.Transform.ChildCount > 0 && toast.Transform.GetChild(0).ChildCount > 0
            ? toast.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Text>()
            : null;
        // Many messages end in a line break, which would push them off the card's middle.
        if (label is not null) label.Value = text.TrimEnd('\n', '\r');
        GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(5);
    }

    /// <summary>For messages that must be seen at the checkout.</summary>
    public void ShowImportantNotification(string? text) => ShowNotification2(text);

    /// <summary>The live scene's handler, if there is one.</summary>
    public static NotificationHandler? Current => GlobalVariables.GlobalVariablesG?.notificationHandler;
}
