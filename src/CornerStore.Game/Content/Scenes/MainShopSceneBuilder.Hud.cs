/*
 * Builds the base HUD canvas with the balance chip, the save button and the toast column, and
 * publishes the parts on the GlobalVariables hub. The later build steps fetch the Widget from
 * gv.HUD and hang their own panels on it, so this step has to run before them.
 */
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Settings;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

public static partial class MainShopSceneBuilder
{
    public const string SaveHotKey = "F5";

    private static void BuildHud(GlobalVariables gv)
    {
        var canvas = UiFactory.ScreenCanvas("HUDCanvas", 10);
        var hud = UiFactory.Group(canvas, UiRect.Fill(), "HUD");
        gv.HUD = hud.GameObject;

        var chip = UiFactory.Panel(hud, UiRect.TopLeft(28, 24, 360, 76), ShopPalette.Window, UiTheme.Radius, "Balance");
        chip.BorderWidth = 2;
        chip.BorderColor = ShopPalette.Gold;
        var coin = UiFactory.Panel(chip, UiRect.At(UiAnchor.Left, 14, 0, 48, 48), ShopPalette.Gold, 24, "Coin");
        UiFactory.Text(coin, UiRect.Fill(), "$", UiTheme.BodySize, TextAlign.Center, ShopPalette.WoodDark, bold: true);
        gv.balanceText = UiFactory.Text(chip, UiRect.Fill(78, 6, 18, 6), "0.00$", UiTheme.LargeSize, TextAlign.Left, UiTheme.Money,
            bold: true, name: "BalanceText");
        gv.balanceText.AutoShrink = true;

        var saveGame = hud.GameObject.AddComponent<SaveGame>();
        // The SaveGame component is added first because the button binds to its instance method.
        // The caption is created empty and is supplied by the language binding below.
        var save = UiFactory.Button(hud, UiRect.At(UiAnchor.TopRight, 28, 24, 230, 76), "", saveGame.SaveData, SaveHotKey,
            ButtonStyle.Secondary, name: "SaveButton");
        LanguageTextSet.Follow(save.Label, HudTexts.Save);
        save.Color = ShopPalette.Wood;
        save.BorderWidth = 2;
        save.BorderColor = ShopPalette.Gold;

        // Toasts stack down from under the top bar, newest last.
        var list = UiFactory.Group(canvas, UiRect.At(UiAnchor.Top, 0, 120, ToastTemplate.Width, 600), "Notifications");
        list.VerticalLayout(10, 0, UiAnchor.Top);
        // The handler sits on the canvas and the toast list is a sibling of the HUD group, so
        // switching gv.HUD off does not hide the toasts.
        var notifications = canvas.GameObject.AddComponent<NotificationHandler>();
        notifications.notifyContent = list;
        notifications.notifyPrefab = ToastTemplate.Register();
        gv.notificationHandler = notifications;
    }
}
