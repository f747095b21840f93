/*
 * Builds the separate pieces of the start screen: language chooser, loading indicator, start
 * button, scene loader, notice card and opening cover. Each method creates its piece under the
 * given canvas and returns the handles by which the caller shows, hides or fills it. Most pieces
 * start hidden. Pressing the start button hides it and activates the loader object it was given.
 * Captions bound through LanguageTextSet follow the chosen language.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Settings;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

public static partial class StartSceneBuilder
{
    /// <summary>Each language named in its own script, in index order.</summary>
    public static readonly string[] LanguageNames =
        ["English", "Português (Brasil)", "العربية", "Bahasa Indonesia", "Русский", "Español", "ไทย", "Türkçe"];

    /// <summary>
    /// The sum of the two delays that pass before the start button shows; the load bar takes it as
    /// its duration, so the bar and the button keep the same time.
    /// </summary>
    public const float StartButtonShownSeconds = GlobalDataReference.CarryOverDelay + GlobalDataReference.StartButtonDelay;

    private static GameObject BuildLanguageChooser(Widget canvas)
    {
        var window = UiFactory.Panel(canvas, UiRect.At(UiAnchor.Top, 0, 505, 1160, 340), ShopPalette.Window, UiTheme.RadiusLarge, "LanguageSelect");
        window.BorderWidth = 3;
        window.BorderColor = ShopPalette.Wood;
        LanguageTextSet.Follow(UiFactory.Text(window, UiRect.TopBand(60, 18), "", UiTheme.LargeSize, TextAlign.Center, ShopPalette.Cream,
            bold: true, name: "Title"), StartScreenLabels.ChooseLanguage);
        // A strip across the window with 18 free on each side and 112 - 76 = 36 high. It ends
        // above the button grid, which begins 128 from the top.
        UiFactory.Text(window, new UiRect(new(0, 0), new(1, 0), new(18, 76), new(-18, 112), new(0.5f, 0)),
            "Idioma · Bahasa · Язык · ภาษา · Dil", UiTheme.SmallSize, TextAlign.Center, UiTheme.TextMuted, name: "Hint");
        var grid = UiFactory.Group(window, UiRect.Fill(30, 128, 30, 26), "Languages");
        // Four columns of 257 with gaps of 18 take 4 * 257 + 3 * 18 = 1082, which fits the 1100
        // left between the side insets of 30. Eight languages give two rows.
        grid.GridLayout(257, 86, 18, 0, 4, UiAnchor.Top);
        var setter = window.GameObject.AddComponent<LanguageSetter>();
        setter.languageSelect = window.GameObject;
        setter.normalColor = ShopPalette.Wood;
        setter.normalBorder = ShopPalette.Gold with { A = 0.5f };
        setter.markedColor = ShopPalette.Green;
        setter.markedBorder = ShopPalette.Gold;
        setter.languageButtons = new Button[LanguageNames.Length];
        for (uint i = 0; i < LanguageNames.Length; i++)
        {
            // Each handler needs its own copy. A for loop has a single counter, so capturing i
            // would make every button pass its final value, 8.
            var language = i;
            setter.languageButtons[i] = UiFactory.Button(grid, UiRect.Size(257, 86), LanguageNames[i], () => setter.SetLanguage(language),
                style: ButtonStyle.Secondary, fontSize: UiTheme.BodySize, name: "Language" + i);
        }
        // Comes after the colours and the button array are filled, because marking the current
        // language uses them.
        setter.MarkCurrent();
        window.GameObject.SetActive(false);
        return window.GameObject;
    }

    /// <summary>
    /// The status line hangs on the canvas and not on the load group, so it stays visible while the
    /// group is hidden; that is why both are returned.
    /// </summary>
    private static (GameObject Load, Text Status) BuildLoadIndicator(Widget canvas)
    {
        var load = UiFactory.Group(canvas, UiRect.At(UiAnchor.Bottom, 0, 120, 780, 90), "Load");
        LanguageTextSet.Follow(UiFactory.Text(load, UiRect.TopBand(40), "", UiTheme.BodySize, TextAlign.Center, ShopPalette.Cream, name: "Caption"),
            StartScreenLabels.LoadingStore);
        var bar = UiFactory.Add<FillBar>(load, UiRect.BottomBand(26), "Bar");
        bar.Color = ShopPalette.WoodDark;
        bar.CornerRadius = 13;
        bar.FillColor = ShopPalette.Gold;
        var pulse = load.GameObject.AddComponent<updateLoad>();
        pulse.fillImage = bar;
        pulse.duration = StartButtonShownSeconds;
        load.GameObject.SetActive(false);

        var status = UiFactory.Text(canvas, UiRect.BottomBand(40, 22), "", UiTheme.SmallSize, TextAlign.Center,
            UiTheme.TextMuted, name: "Status");
        LanguageTextSet.Follow(status, StartScreenLabels.LoadingData);
        return (load.GameObject, status);
    }

    private static Button BuildStartButton(Widget canvas, GameObject loader)
    {
        // Declared before the assignment so that the click handler can refer to the button it
        // belongs to. The handler runs only on a click, when the variable is already set.
        Button? start = null;
        start = UiFactory.Button(canvas, UiRect.At(UiAnchor.Bottom, 0, 92, 640, 128), StartScreenLabels.StartText(0), () =>
        {
            start!.GameObject.SetActive(false);
            loader.SetActive(true);
        }, KeyNames.Enter, ButtonStyle.Success, UiTheme.TitleSize, "StartButton");
        start.Color = ShopPalette.Green;
        start.PressedColor = ShopPalette.GreenDark;
        start.CornerRadius = 64;
        start.BorderWidth = 4;
        start.BorderColor = ShopPalette.Gold;
        // Hidden until the caller shows it through the returned button.
        start.GameObject.SetActive(false);
        return start;
    }

    private static Panel BuildLoader(Widget canvas)
    {
        var panel = UiFactory.Panel(canvas, UiRect.Fill(), ShopPalette.Night with { A = 0.94f }, 0, "Loader");
        // The full-screen panel takes the pointer, so clicks do not reach the widgets beneath it.
        panel.WantsPointer = true;
        UiFactory.Text(panel, UiRect.Center(1200, 90, 0, -50), StartScreenLabels.OpeningText(0), UiTheme.TitleSize, TextAlign.Center,
            ShopPalette.Cream, bold: true, name: "Caption");
        var bar = UiFactory.Add<FillBar>(panel, UiRect.Center(760, 30, 0, 40), "Fill");
        bar.Color = ShopPalette.WoodDark;
        bar.CornerRadius = 15;
        bar.FillColor = ShopPalette.Green;
        // LoadScene sits on the panel itself and drives this bar, so activating the panel also
        // brings the component to life.
        panel.GameObject.AddComponent<LoadScene>().fill = bar;
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the card together with its empty text: the caller sets the message and then
    /// activates the card. Closing only hides it, so the same card can be used for the next
    /// message.
    /// </summary>
    private static (GameObject Panel, Text Text) BuildNotice(Widget canvas)
    {
        var card = UiFactory.Panel(canvas, UiRect.At(UiAnchor.Top, 0, 480, 1240, 200), ShopPalette.Cream, UiTheme.RadiusLarge, "Notice");
        card.BorderWidth = 4;
        card.BorderColor = ShopPalette.AwningRed;
        card.WantsPointer = true;
        // The bottom inset of 90 keeps the message clear of the button, which reaches 18 + 64 = 82
        // from the lower edge.
        var text = UiFactory.Paragraph(card, UiRect.Fill(36, 26, 36, 90), "", UiTheme.BodySize, UiTheme.TextDark, "Message");
        text.Align = TextAlign.Center;
        var ok = UiFactory.Button(card, UiRect.At(UiAnchor.Bottom, 0, 18, 220, 64), "", () => card.GameObject.SetActive(false),
            KeyNames.Escape, ButtonStyle.Danger, name: "Close");
        LanguageTextSet.Follow(ok.Label, StartScreenLabels.Ok);
        card.GameObject.SetActive(false);
        return (card.GameObject, text);
    }

    /// <summary>Covers the screen until the record has loaded.</summary>
    private static GameObject BuildCover(Widget canvas)
    {
        // Left active, unlike the loader and the notice, so it is visible as soon as the screen is
        // built. Hiding it is up to whoever holds the returned object.
        var cover = UiFactory.Panel(canvas, UiRect.Fill(), ShopPalette.Night, 0, "Loading");
        LanguageTextSet.Follow(UiFactory.Text(cover, UiRect.Center(800, 80), "", UiTheme.TitleSize, TextAlign.Center, ShopPalette.Cream, bold: true),
            StartScreenLabels.Loading);
        return cover.GameObject;
    }
}
