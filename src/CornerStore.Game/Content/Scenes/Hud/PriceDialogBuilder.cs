/*
 * Builds the price-setting dialog and closes it again on cancel. Build makes the widgets first and
 * then hands them to the components on the root and on the accept button, so slider entry and
 * typed entry work on the same objects. The shared state is the GlobalVariables instance: Build
 * stores the hidden root there as priceChangeUI, and Cancel reads it back at the moment of the
 * click. Build therefore has to run before anything opens or cancels a price change.
 */
using CornerStore.Game.Content.Sounds;
using CornerStore.Game.Core;
using CornerStore.Game.Settings;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Input;
using CornerStore.Platform.UI;
using CornerStore.Platform;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>
/// The price dialog: the product's picture, market and current price, a choice between a slider (market
/// price to tolerance price, with the profit shown) and typing the price, accept and cancel. Built hidden;
/// the bars' price actions open it.
/// </summary>
public static class PriceDialogBuilder
{
    public const string SliderKey = "1";
    public const string TypeKey = "2";
    public const string AcceptKey = KeyNames.Enter;
    public const string CancelKey = "X";

    /// <summary>
    /// Looked up once, when the first dialog is built, and kept for later builds. If the library
    /// has no clip under that name, the null is kept too and tickClip stays null.
    /// </summary>
    private static readonly Lazy<AudioClip?> Tick = new(() =>
        SoundLibrary.BuildExtraClips().TryGetValue(SoundLibrary.PriceTickName, out var clip) ? clip : null);

    private static readonly Color Shade = new(0, 0, 0, 0.45f);
    private static readonly Color Card = Color.FromBytes(0x2A, 0x1D, 0x14);
    private static readonly Color Gold = Color.FromBytes(0xF6, 0xC3, 0x5B);
    private static readonly Color Cream = Color.FromBytes(0xFF, 0xF6, 0xE4);

    /// <summary>Builds the dialog under <paramref name="parent"/> (a screen canvas) and sets <c>priceChangeUI</c>.</summary>
    public static PriceChangeLayout Build(Widget parent, GlobalVariables gv)
    {
        var root = UiFactory.Panel(parent, UiRect.Fill(), Shade, 0, "PriceChangeUI");
        // The mouse is let go while the dialog is up, to drag the slider and press the buttons.
        root.WantsPointer = true;
        root.Modal = true;
        // These components come before the widgets because the mode buttons bind to method's
        // handlers and the price texts are stored on display as they are made. Their remaining
        // references are filled in at the end of Build, so a widget added for them must be
        // assigned there as well.
        var layout = root.GameObject.AddComponent<PriceChangeLayout>();
        var method = root.GameObject.AddComponent<PriceMethodHandler>();
        var display = root.GameObject.AddComponent<PriceSliderController>();

        var card = UiFactory.Panel(root, UiRect.Center(820, 600), Card, UiTheme.RadiusLarge, "Card");
        card.BorderWidth = 3;
        card.BorderColor = Gold;
        LanguageTextSet.Follow(UiFactory.Text(card, UiRect.TopBand(64, 18), "", UiTheme.TitleSize, TextAlign.Center, Gold, bold: true, name: "Title"),
            PriceDialogTexts.Title);

        // The frame ends at x 210 and the price lines start at 240; they run to 780, which leaves
        // the same 40 margin on the right of the 820 wide card. The picture is inset by 12, so it
        // gets 146 of the frame's 170.
        var pictureFrame = UiFactory.Panel(card, UiRect.TopLeft(40, 100, 170, 170), Cream, UiTheme.Radius, "PictureFrame");
        layout.ItemImage = UiFactory.Image(pictureFrame, UiRect.Fill(12), null, name: "ItemImage");
        layout.MarketPrice = UiFactory.Text(card, UiRect.TopLeft(240, 118, 540, 56), "", UiTheme.LargeSize, name: "MarketPrice");
        layout.CurrentPrice = UiFactory.Text(card, UiRect.TopLeft(240, 192, 540, 56), "", UiTheme.LargeSize, name: "CurrentPrice");

        // Mode choice.
        var sliderMode = UiFactory.Button(card, UiRect.TopLeft(40, 320, 360, 96), "", method.SliderMethod, SliderKey,
            ButtonStyle.Secondary, UiTheme.LargeSize, "SliderActivate");
        LanguageTextSet.Follow(sliderMode.Label, PriceDialogTexts.Slider);
        var typeMode = UiFactory.Button(card, UiRect.TopLeft(420, 320, 360, 96), "", method.InputMode, TypeKey,
            ButtonStyle.Secondary, UiTheme.LargeSize, "ManualActivate");
        LanguageTextSet.Follow(typeMode.Label, PriceDialogTexts.TypePrice);

        // Slider mode: the slider with its price and profit above it.
        var slider = UiFactory.Slider(card, UiRect.TopLeft(60, 400, 700, 56), name: "PriceSlider");
        slider.HandleSize = 48;
        // The price and profit are children of the slider, so they hide and show with it. Their
        // negative offsets lift them above it: -96 puts the price at y 304 on the card.
        display.priceText = UiFactory.Text(slider, UiRect.TopLeft(0, -96, 300, 50), "", UiTheme.TitleSize, TextAlign.Left, UiTheme.Money,
            bold: true, name: "SliderPrice");
        display.profitText = UiFactory.Text(slider, UiRect.TopLeft(310, -90, 390, 44), "", UiTheme.BodySize, TextAlign.Right, name: "Profit");
        display.profitText.AutoShrink = true;

        // Typed mode.
        var field = UiFactory.InputField(card, UiRect.TopLeft(160, 350, 500, 80), "0.00", InputContentType.Decimal, 10, "PriceInput");
        field.FontSize = UiTheme.LargeSize;
        field.Align = TextAlign.Center;
        field.FocusOnShow = true;

        var acceptButton = UiFactory.Button(card, UiRect.At(UiAnchor.BottomRight, 40, 36, 340, 90), "", null, AcceptKey,
            ButtonStyle.Success, UiTheme.LargeSize, "AcceptPrice");
        LanguageTextSet.Follow(acceptButton.Label, PriceDialogTexts.Accept);
        // AcceptPrice sits on the button's own object and is given both the field and the slider,
        // so one component serves either way of entry. Submitting the typed field runs the same
        // Accept.
        var accept = acceptButton.GameObject.AddComponent<AcceptPrice>();
        accept.m_InputField = field;
        accept.priceMain = layout;
        accept.priceSlider = slider;
        field.OnSubmit.AddListener(_ => accept.Accept());

        var cancel = UiFactory.Button(card, UiRect.At(UiAnchor.BottomLeft, 40, 36, 300, 90), "", () => Cancel(gv), CancelKey,
            ButtonStyle.Ghost, UiTheme.LargeSize, "CancelPrice");
        cancel.Cancels = true;
        LanguageTextSet.Follow(cancel.Label, PriceDialogTexts.Cancel);

        layout.priceSlider = slider;
        layout.priceSliderController = display;
        display.priceSlider = slider;
        display.acceptPrice = acceptButton.GameObject;
        display.tickSource = root.GameObject.AddComponent<AudioSource>();
        display.tickClip = Tick.Value;

        // The mode handler gets both entry widgets and both mode buttons, as objects it can
        // switch. They are set here, before the player can press a mode button.
        method.acceptPrice = accept;
        method.slider = slider;
        method.inputField = field;
        method.sliderActivate = sliderMode.GameObject;
        method.manualActivate = typeMode.GameObject;

        RightToLeftPanel.Add(card);
        root.GameObject.SetActive(false);
        gv.priceChangeUI = root.GameObject;
        return layout;
    }

    /// <summary>Closes the dialog without changing the price; the bar is free again.</summary>
    public static void Cancel(GlobalVariables gv)
    {
        // With a price change in progress, releasing the bar is left to CancelChange; the flag is
        // cleared directly only when there is none. The dialog is hidden in both cases.
        if (gv.globalPriceChange is { } change) change.CancelChange();
        else gv.CurrentPriceSetting = false;
        gv.priceChangeUI?.SetActive(false);
    }
}
