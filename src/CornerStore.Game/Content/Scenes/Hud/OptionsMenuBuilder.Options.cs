/*
 * Builds the options dialog: graphics settings in the left column, game settings, languages and
 * two link buttons in the right. BuildOptions creates the widgets through small row helpers and
 * collects them in a Parts object. Most rows have no effect of their own yet; Wire later takes the
 * same Parts and attaches the components that act on them, so BuildOptions has to run first. The
 * language grid is the exception, as its buttons already call their LanguageSetter. The dialog is
 * left hidden.
 */
using CornerStore.Game.Settings;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

public static partial class OptionsMenuBuilder
{
    private static Parts BuildOptions(Widget canvas, PauseMenu pause)
    {
        var dialog = UiFactory.Dialog(canvas, OptionsWidth, OptionsHeight, "", name: "OptionsMenu");
        LanguageTextSet.Follow(dialog.Title, OptionsTexts.Options);
        var body = dialog.Body;
        var left = Column(body, "GraphicsColumn", 0, OptionsTexts.Graphics);
        // The second column starts one column width plus 96 to the right, which leaves a gap of 96
        // between them.
        var right = Column(body, "GameColumn", ColumnWidth + 96, OptionsTexts.Game);

        // Initializers run in the order written, and each call adds a row to a vertical layout, so
        // moving a line here also moves its row on screen.
        var built = new Parts
        {
            Pause = pause,
            Canvas = canvas,
            AntiAliasing = ToggleRow(left, "AntiAlisingToggle", OptionsTexts.AntiAliasing),
            ColorGrade = ToggleRow(left, "ColorGradeToggle", OptionsTexts.ColorGrade),
            ExtraLighting = ToggleRow(left, "LightingToggle", OptionsTexts.ExtraLighting),
            Reflections = ToggleRow(left, "ReflectionToggle", OptionsTexts.Reflections),
            RenderScale = SliderRowOf(left, "RenderScale", OptionsTexts.RenderScale, RenderScaleAdjuster.Min, RenderScaleAdjuster.Max),
            RenderDistance = SliderRowOf(left, "RenderDistance", OptionsTexts.RenderDistance, CameraRenderAdjust.Min, CameraRenderAdjust.Max, metres: true),
            LowerTextures = Small(left, "LowerTexturesButton", OptionsTexts.LowerTextures, ColumnWidth),
            LightInterface = ToggleRow(right, "UIToggle", OptionsTexts.LightInterface),
            HideNotifications = ToggleRow(right, "NotificationToggle", OptionsTexts.HideNotifications),
            MuteMusic = ToggleRow(right, "MusicToggle", OptionsTexts.MuteMusic),
            Subtitles = ToggleRow(right, "SubtitlesToggle", OptionsTexts.Subtitles),
            InterfaceSize = SliderRowOf(right, "InterfaceSize", OptionsTexts.InterfaceSize, UIScaleAdjuster.Min, UIScaleAdjuster.Max),
        };
        // Added after the initializer so that the chooser comes below the interface size slider,
        // with the button row under it.
        built.Languages = LanguageGrid(right);
        var buttons = UiFactory.Group(right, UiRect.Size(ColumnWidth, RowHeight), "OptionsButtons");
        buttons.HorizontalLayout(16, 0, UiAnchor.Left);
        // Each button takes half the column less the gap of 16, so the pair fills the row. Their
        // handlers are added further down, once the OptionsMenu exists.
        var look = Small(buttons, "LookSensitivityButton", OptionsTexts.LookSensitivity, (ColumnWidth - 16) / 2);
        var controls = Small(buttons, "OptionsControlsButton", OptionsTexts.Controls, (ColumnWidth - 16) / 2);

        // Left empty here; Wire adds the VersionSet that receives this label.
        built.Version = UiFactory.Text(dialog.Window, UiRect.At(UiAnchor.BottomLeft, 36, 20, 400, 36), "", UiTheme.SmallSize, TextAlign.Left,
            UiTheme.TextMuted, name: "VersionLabel");
        var brazil = UiFactory.Text(dialog.Window, UiRect.At(UiAnchor.BottomRight, 36, 20, 400, 36), OptionsTexts.BrazilEdition, UiTheme.SmallSize,
            TextAlign.Right, UiTheme.TextMuted, name: "InternationalBR");
        // Hidden from the start. The same object goes to Parts and to the InternationalEnabler
        // below.
        brazil.GameObject.SetActive(false);
        built.BrazilNote = brazil.GameObject;

        RightToLeftPanel.Add(dialog.Window);
        Recolour(dialog.Window);
        dialog.Root.ExclusiveModal = true;
        dialog.Root.GameObject.SetActive(false);
        // The menu sits on the dialog's root, the object just switched off, while the enabler
        // below sits on the window inside it.
        var menu = dialog.Root.GameObject.AddComponent<OptionsMenu>();
        menu.pauseMenu = pause;
        menu.controlsButton = controls.GameObject;
        // The window this refers to is not known yet: Wire sets menu.lookSettings when it finds
        // LookSettings under the HUD.
        look.OnClick.AddListener(menu.OpenLookSettings);
        controls.OnClick.AddListener(menu.RequestControls);
        var enabler = dialog.Window.GameObject.AddComponent<InternationalEnabler>();
        enabler.InternationalBR = brazil.GameObject;
        built.Options = menu;
        return built;
    }

    /// <summary>
    /// The toggle is created with an empty caption, and its child Text is then tied to the label
    /// function, so the caption changes with the language.
    /// </summary>
    private static Toggle ToggleRow(Widget column, string name, Func<uint, string> label)
    {
        var t = UiFactory.Toggle(column, UiRect.Size(ColumnWidth, RowHeight), "", name: name);
        LanguageTextSet.Follow(t.GetComponentInChildren<Text>(true), label);
        return t;
    }

    /// <summary>
    /// Makes a column at offset x whose heading is added first, so rows added later by the caller
    /// stack beneath it.
    /// </summary>
    private static Widget Column(Widget body, string name, float x, Func<uint, string> title)
    {
        var column = UiFactory.Group(body, UiRect.TopLeft(x, 0, ColumnWidth, OptionsHeight - 190), name);
        column.VerticalLayout(12, 0, UiAnchor.Top);
        LanguageTextSet.Follow(UiFactory.Text(column, UiRect.Size(ColumnWidth, 48), "", UiTheme.LargeSize, TextAlign.Left, UiTheme.Accent,
            bold: true, name: "Heading"), title);
        return column;
    }

    /// <summary>
    /// Puts the caption and the current value in the top band and the slider in the bottom band.
    /// Only the slider is returned; the value text is left to SliderReadout.
    /// </summary>
    private static Slider SliderRowOf(Widget column, string name, Func<uint, string> label, float min, float max, bool metres = false)
    {
        var row = UiFactory.Group(column, UiRect.Size(ColumnWidth, SliderRow), name);
        LanguageTextSet.Follow(UiFactory.Text(row, UiRect.TopBand(40), "", UiTheme.BodySize, name: "Label"), label);
        var value = UiFactory.Text(row, UiRect.At(UiAnchor.TopRight, 0, 0, 160, 40), "", UiTheme.BodySize, TextAlign.Right, UiTheme.TextMuted,
            name: name + "Value");
        // Starts at the midpoint of the range, so min 1 and max 3 would give 2.
        var slider = UiFactory.Slider(row, UiRect.BottomBand(56), min, max, (min + max) / 2, name: name + "Slider");
        var readout = row.GameObject.AddComponent<SliderReadout>();
        readout.slider = slider;
        readout.readout = value;
        readout.metres = metres;
        return slider;
    }

    /// <summary>
    /// Made without a handler; callers add one through OnClick. The width is a parameter because
    /// some buttons fill a column and others share a row.
    /// </summary>
    private static Button Small(Widget parent, string name, Func<uint, string> label, float width)
    {
        var b = UiFactory.Button(parent, UiRect.Size(width, RowHeight), "", null, null, ButtonStyle.Secondary, UiTheme.BodySize, name);
        LanguageTextSet.Follow(b.Label, label);
        return b;
    }

    /// <summary>The eight languages, each in its own script; a choice switches every label at once.</summary>
    private static LanguageSetter LanguageGrid(Widget column)
    {
        var block = UiFactory.Group(column, UiRect.Size(ColumnWidth, 180), "LanguageChooser");
        LanguageTextSet.Follow(UiFactory.Text(block, UiRect.TopBand(40), "", UiTheme.BodySize, name: "Label"), OptionsTexts.Language);
        // The top inset of 48 clears the 40 high label and leaves 132 of the block's 180 for the
        // buttons.
        var grid = UiFactory.Group(block, UiRect.Fill(0, 48, 0, 0), "OptionLanguages");
        grid.GridLayout(176, 58, 12, 0, 4, UiAnchor.Top);
        var setter = grid.GameObject.AddComponent<LanguageSetter>();
        setter.hideOnChoice = false;
        setter.normalColor = UiTheme.ButtonColor(ButtonStyle.Secondary);
        setter.normalBorder = UiTheme.BorderColor;
        setter.markedColor = ShopPalette.Green;
        setter.markedBorder = ShopPalette.Gold;
        // Slot i, the name at i and the number passed to SetLanguage are the same index, so
        // reordering LanguageNames changes which language a button selects.
        setter.languageButtons = new Button[StartSceneBuilder.LanguageNames.Length];
        for (uint i = 0; i < StartSceneBuilder.LanguageNames.Length; i++)
        {
            // Each handler needs its own copy. A for loop has one shared variable, so capturing i
            // would make all the buttons pass its final value, 8 with eight names, which is past
            // the last index.
            var language = i;
            setter.languageButtons[i] = UiFactory.Button(grid, UiRect.Size(176, 58), StartSceneBuilder.LanguageNames[i], () => setter.SetLanguage(language),
                style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "OptionLanguage" + i);
        }
        // Called after the loop, when each slot of languageButtons has been filled.
        setter.MarkCurrent();
        return setter;
    }
}
