/*
 * Lays out the key bindings page and hands its widgets to a ControlsPage, which does the rebinding
 * and fills in the texts. Build makes the dialog, one button row for each entry of
 * KeyBindings.Actions, and the game pad paragraph under them, then refreshes the texts and hides
 * the dialog. ControlsPage sits on the holder, outside the part that is hidden, so it stays active
 * while the page is closed.
 */
using CornerStore.Game.Settings;
using CornerStore.Platform.Input;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>
/// The controls page: a modal window over the HUD with every action in two columns (the action, its key),
/// a message line for what a rebind did, the game pad's layout and "Reset to defaults". Built hidden; the
/// pause menu opens it through <see cref="ControlsPage.Open"/>.
/// </summary>
public static class ControlsPageBuilder
{
    private const float Width = 1760, Height = 1000;
    private const float RowHeight = 38, RowGap = 4;
    private const float ColumnGap = 40;

    public static ControlsPage Build(Widget hud)
    {
        var canvas = hud.GetComponentInParent<Canvas>()!;
        var holder = UiFactory.Group(canvas, UiRect.Fill(), "Controls");
        var dialog = UiFactory.Dialog(holder, Width, Height, "", KeyNames.Escape, "ControlsPage");
        dialog.Window.BorderColor = UiTheme.Accent;
        var page = holder.GameObject.AddComponent<ControlsPage>();
        page.root = dialog.Root.GameObject;
        page.title = dialog.Title;
        // The dialog brings its own close action. It is replaced so that closing by button or
        // Escape goes through page.Hide.
        dialog.Close!.OnClick.RemoveAllListeners();
        dialog.Close.OnClick.AddListener(page.Hide);
        dialog.Close.GameObject.Name = "ControlsClose";

        var reset = UiFactory.Button(dialog.Window, UiRect.At(UiAnchor.TopRight, 112, 20, 420, 64), "", page.ResetAll, null,
            ButtonStyle.Secondary, UiTheme.SmallSize, "ControlsReset");
        page.resetLabel = reset.Label;

        var body = dialog.Body;
        // (1760 - 64 - 40) / 2 = 828 for each column.
        var columnWidth = (Width - 64 - ColumnGap) / 2;
        page.hint = UiFactory.Text(body, UiRect.TopLeft(0, 0, Width - 64, 34), "", UiTheme.SmallSize, TextAlign.Left, UiTheme.TextMuted, name: "Hint");
        page.hint.AutoShrink = true;
        page.message = UiFactory.Text(body, UiRect.TopLeft(0, 38, Width - 64, 38), "", UiTheme.SmallSize, TextAlign.Left, UiTheme.Accent, true, "Message");
        page.message.AutoShrink = true;

        var actions = KeyBindings.Actions;
        // Rounds up, so an odd count puts the extra action in the left column: 21 actions split
        // into 11 and 10.
        var perColumn = (actions.Length + 1) / 2;
        const float top = 84;
        for (var i = 0; i < actions.Length; i++)
        {
            var column = i / perColumn;
            // Rows are 42 apart. With 11 per column, action 11 starts the second column at y 84
            // again.
            var y = top + (i % perColumn) * (RowHeight + RowGap);
            page.rows.Add(Row(body, page, actions[i].Id, UiRect.TopLeft(column * (columnWidth + ColumnGap), y, columnWidth, RowHeight)));
        }

        // The paragraph takes the height the rows leave: 11 rows give padTop 84 + 462 + 6 = 552
        // and a height of 312. More actions shrink it.
        var padTop = top + perColumn * (RowHeight + RowGap) + 6;
        page.gamePad = UiFactory.Paragraph(body, UiRect.TopLeft(0, padTop, Width - 64, Height - 136 - padTop), "", UiTheme.SmallSize,
            UiTheme.TextMuted, "GamePad");
        page.gamePad.AutoShrink = true;

        RightToLeftPanel.Add(dialog.Window);
        // Needs every row and text field in place, so it runs after they are wired.
        page.Refresh();
        dialog.Root.ExclusiveModal = true;
        dialog.Root.GameObject.SetActive(false);
        return page;
    }

    private static ControlsPage.Row Row(Widget body, ControlsPage page, string action, UiRect rect)
    {
        var button = UiFactory.Button(body, rect, "", () => page.BeginRebind(action), null, ButtonStyle.Secondary, UiTheme.SmallSize, "Bind" + action);
        button.Color = UiTheme.CardColor;
        button.CornerRadius = UiTheme.RadiusSmall;
        var label = button.Label!;
        // Keeps 300 free on the right for the key text, which takes 280 plus a margin of 12.
        label.SetRect(UiRect.Fill(16, 2, 300, 2));
        label.Align = TextAlign.Left;
        var key = UiFactory.Text(button, UiRect.At(UiAnchor.Right, 12, 0, 280, RowHeight - 6), "", UiTheme.SmallSize, TextAlign.Right,
            UiTheme.Accent, true, "Key");
        key.AutoShrink = true;
        return new ControlsPage.Row { Action = action, Button = button, Label = label, Key = key };
    }
}
