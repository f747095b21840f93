using CornerStore.Game.Core;
using CornerStore.Game.Settings;
using CornerStore.Platform.Input;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>
/// The how-to-play card (two columns of keys and what they do, over a backdrop that frees the mouse) and
/// its "Help" button beside the developer and look toggles. The card sits on the HUD's canvas, built last
/// so it covers the other windows, and stays reachable while the HUD itself is hidden.
/// </summary>
public static class HowToPlayBuilder
{
    private const float RowHeight = 62;
    private const float ColumnWidth = 780;

    public static HowToPlayCard Build(Widget hud)
    {
        var holder = UiFactory.Group(hud.GetComponentInParent<Canvas>()!, UiRect.Fill(), "HowToPlay");
        var help = ActionButtonsBuilder.HudToggle(hud, 2, HowToPlayTexts.Help, null, HowToPlayCard.ToggleKey, "HelpToggle");

        var dialog = UiFactory.Dialog(holder, 1680, 1000, "How to play", closeKey: null, name: "HowToPlayCard");
        dialog.Window.BorderColor = UiTheme.Accent;
        var rows = HowToPlayTexts.Rows.Length;
        var perColumn = (rows + 1) / 2;
        var keys = new Text[rows];
        var lines = new Text[rows];
        for (var c = 0; c < 2; c++)
        {
            var column = UiFactory.Group(dialog.Body, UiRect.TopLeft(c * (ColumnWidth + 56), 0, ColumnWidth, perColumn * (RowHeight + 10)), "Column" + c);
            column.VerticalLayout(10);
            for (var i = c * perColumn; i < Math.Min(rows, (c + 1) * perColumn); i++)
                (keys[i], lines[i]) = Row(column, i);
        }

        // The game pad's layout runs under both columns.
        var pad = UiFactory.Paragraph(dialog.Body, UiRect.TopLeft(0, perColumn * (RowHeight + 10) + 8, 2 * ColumnWidth + 56, 120), "",
            UiTheme.SmallSize, UiTheme.TextMuted, "GamePad");
        pad.AutoShrink = true;

        var card = holder.GameObject.AddComponent<HowToPlayCard>();
        card.gamePad = pad;
        var close = UiFactory.Button(dialog.Window, UiRect.At(UiAnchor.Bottom, 0, 32, 360, 80), "Got it", card.Hide, KeyNames.Escape,
            ButtonStyle.Primary, UiTheme.LargeSize, "HowToPlayClose");
        card.card = dialog.Root.GameObject;
        card.title = dialog.Title;
        card.closeLabel = close.Label;
        card.helpLabel = help.Label;
        card.keys = keys;
        card.lines = lines;
        card.ApplyTexts();
        help.OnClick.AddListener(card.Toggle);
        RightToLeftPanel.Add(dialog.Window);
        dialog.Root.GameObject.SetActive(false);
        return card;
    }

    private static (Text Key, Text Line) Row(Widget column, int index)
    {
        var row = UiFactory.Group(column, UiRect.Size(ColumnWidth, RowHeight), "Row" + index);
        var chip = UiFactory.Panel(row, UiRect.At(UiAnchor.Left, 0, 0, 150, 56), UiTheme.CardColor, UiTheme.RadiusSmall, "Key");
        chip.BorderWidth = 2;
        chip.BorderColor = UiTheme.Accent;
        var key = UiFactory.Text(chip, UiRect.Fill(6, 4, 6, 4), "", UiTheme.BodySize, TextAlign.Center, UiTheme.Accent, bold: true, name: "KeyText");
        key.AutoShrink = true;
        var line = UiFactory.Text(row, UiRect.Fill(170, 0, 0, 0), "", UiTheme.BodySize, TextAlign.Left, name: "Line");
        line.Wrap = true;
        line.AutoShrink = true;
        return (key, line);
    }
}
