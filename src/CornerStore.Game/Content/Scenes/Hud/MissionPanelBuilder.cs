using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Game.Progression;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>The mission panel on the HUD's left: a header with the level and a fold button, two goal rows with their reward buttons.</summary>
public static class MissionPanelBuilder
{
    public const float Width = 520, RowHeight = 84;

    public static MissionManager Build(GlobalVariables gv)
    {
        var hud = gv.HUD.GetComponent<Widget>()!;
        var holder = UiFactory.Group(hud, UiRect.TopLeft(24, 200, Width, 64 + 2 * RowHeight + 16), "MissionPanel");
        var head = UiFactory.Panel(holder, UiRect.TopLeft(0, 0, Width, 56), ShopPalette.Window, UiTheme.Radius, "MissionHead");
        head.BorderWidth = 2;
        head.BorderColor = ShopPalette.Gold;
        var title = UiFactory.Text(head, UiRect.Fill(18, 4, 180, 4), "", UiTheme.BodySize, TextAlign.Left, ShopPalette.Cream, true, "MissionTitle");
        // Built on the shown HUD: the label is set now, and again whenever the HUD comes back.
        title.Value = MissionTexts.Title(GlobalDataReference.CurrentLanguage);
        title.GameObject.AddComponent<LanguageLabel>().text = MissionTexts.Title;
        var counter = UiFactory.Text(head, UiRect.At(UiAnchor.Right, 76, 0, 90, 48), "x1", UiTheme.BodySize, TextAlign.Right, ShopPalette.Gold, true, "MissionCounter");
        var body = UiFactory.Panel(holder, UiRect.TopLeft(0, 64, Width, 2 * RowHeight + 16), UiTheme.PanelColor, UiTheme.Radius, "MissionRows");
        body.RaycastTarget = false;
        var bar = holder.GameObject.AddComponent<MissionBar>();
        bar.missionBar = body.GameObject;
        var fold = UiFactory.Button(head, UiRect.At(UiAnchor.Right, 8, 0, 60, 44), "-", bar.Hide, null, ButtonStyle.Secondary, UiTheme.BodySize, "MissionFold");
        fold.GetComponentInChildren<Text>(true)!.SetRect(UiRect.Fill(2));

        var manager = holder.GameObject.AddComponent<MissionManager>();
        (manager.missionText1, manager.progressText1, manager.rewardButton1) = Row(body, 0);
        (manager.missionText2, manager.progressText2, manager.rewardButton2) = Row(body, 1);
        manager.Counter = counter;
        gv.missionManager = manager;
        // At the till the panel would sit over the customer's hand holding out the cash.
        foreach (var till in GameObject.FindObjectsOfType<CashierTrigger>()) till.walkingHud.Add(holder.GameObject);
        RightToLeftPanel.Add(head);
        RightToLeftPanel.Add(body);
        return manager;
    }

    private static (Text, Text, Button) Row(Widget body, int index)
    {
        var y = 8 + index * RowHeight;
        var text = UiFactory.Text(body, UiRect.TopLeft(18, y, Width - 200, RowHeight - 8), "", 24, TextAlign.Left, UiTheme.TextColor, true, $"MissionText{index + 1}");
        // A long product name (Russian, Portuguese) takes a second line before the font shrinks.
        text.Wrap = true;
        text.AutoShrink = true;
        text.RaycastTarget = false;
        var progress = UiFactory.Text(body, UiRect.TopLeft(Width - 180, y, 70, RowHeight - 8), "", 24, TextAlign.Right, UiTheme.TextMuted, true, $"MissionProgress{index + 1}");
        progress.RaycastTarget = false;
        var reward = UiFactory.Button(body, UiRect.TopLeft(Width - 104, y + 10, 92, RowHeight - 28), "", null, null, ButtonStyle.Success, 22, $"MissionReward{index + 1}");
        reward.GetComponentInChildren<Text>(true)!.SetRect(UiRect.Fill(2));
        reward.GameObject.SetActive(false);
        return (text, progress, reward);
    }
}
