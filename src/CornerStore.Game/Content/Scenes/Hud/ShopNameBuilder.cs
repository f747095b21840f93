using CornerStore.Game.Core;
using CornerStore.Game.Progression;
using CornerStore.Game.Settings;
using CornerStore.Platform.Input;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>The naming screen of a first installation, built hidden; the restore shows it once.</summary>
public static class ShopNameBuilder
{
    public const string ConfirmKey = KeyNames.Enter;

    public static ShopName Build(string[] words, HowToPlayCard? howToPlay)
    {
        var l = GlobalDataReference.CurrentLanguage;
        var canvas = UiFactory.ScreenCanvas("ShopNameCanvas", 40);
        // A dialog is modal: the player stands still and only its keys work until the shop has a name.
        var dialog = UiFactory.Dialog(canvas, 1100, 660, ShopNameTexts.Title(l), closeKey: null, name: "ShopNameScreen");
        var body = dialog.Body;
        UiFactory.Text(body, UiRect.TopBand(90), ShopNameTexts.Intro(l), UiTheme.BodySize, TextAlign.Left, name: "ShopNameIntro").AutoShrink = true;
        var field = UiFactory.InputField(body, UiRect.TopLeft(0, 110, 1036, 96), ShopNameTexts.Placeholder(l), InputContentType.Standard,
            ShopName.MaxLength, "ShopNameField");
        field.FontSize = UiTheme.LargeSize;
        var message = UiFactory.Text(body, UiRect.TopLeft(0, 220, 1036, 56), "", UiTheme.BodySize, TextAlign.Left, UiTheme.Danger, name: "ShopNameMessage");
        var toggle = UiFactory.Toggle(body, UiRect.TopLeft(0, 290, 700, 64), ShopNameTexts.HowToPlay(l), isOn: true, name: "ShopNameHowToPlay");

        // Hidden before the screen's component is added: it wakes (and gives the starting money) only when shown.
        dialog.Root.GameObject.SetActive(false);
        var screen = dialog.Root.GameObject.AddComponent<ShopName>();
        var retutorial = UiFactory.Button(body, UiRect.At(UiAnchor.BottomLeft, 0, 0, 420, 96), ShopNameTexts.ReTutorial(l),
            () => howToPlay?.Show(), null, ButtonStyle.Secondary, name: "ReTutorial");
        UiFactory.Button(body, UiRect.At(UiAnchor.BottomRight, 0, 0, 460, 96), ShopNameTexts.Confirm(l), screen.SetShopName, ConfirmKey,
            ButtonStyle.Success, UiTheme.LargeSize, "ShopNameConfirm");
        field.OnSubmit.AddListener(_ => screen.SetShopName());

        screen.ShopNameField = field;
        screen.ReTutorial = retutorial;
        screen.profaneWords = words;
        screen.showHowToPlay = toggle;
        screen.message = message;
        screen.howToPlay = howToPlay;
        // The chooser can change the language while the screen waits for a name.
        LanguageHook.Add(dialog.Root.GameObject, lang =>
        {
            if (dialog.Window.Transform.FindDeep("Title")?.GameObject.GetComponent<Text>() is { } title) title.Value = ShopNameTexts.Title(lang);
            if (body.Transform.FindDeep("ShopNameIntro")?.GameObject.GetComponent<Text>() is { } intro) intro.Value = ShopNameTexts.Intro(lang);
            field.Placeholder = ShopNameTexts.Placeholder(lang);
            if (toggle.GetComponentInChildren<Text>(true) is { } t) t.Value = ShopNameTexts.HowToPlay(lang);
            if (retutorial.Label is { } r) r.Value = ShopNameTexts.ReTutorial(lang);
            if (body.Transform.FindDeep("ShopNameConfirm")?.GameObject.GetComponent<Button>()?.Label is { } c) c.Value = ShopNameTexts.Confirm(lang);
        });
        RightToLeftPanel.Add(dialog.Window);
        return screen;
    }
}
