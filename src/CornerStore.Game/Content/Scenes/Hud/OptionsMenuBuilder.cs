using CornerStore.Game.Core;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>
/// The pause menu (Esc, or the menu button under the save button) and the options menu it opens, on their own
/// canvas over the HUD; the options' components live on an object that is always active, so they restore at
/// scene start.
/// </summary>
public static partial class OptionsMenuBuilder
{
    public const int CanvasOrder = 50;
    public const float OptionsWidth = 1640, OptionsHeight = 960;
    private const float ColumnWidth = 740, RowHeight = 64, SliderRow = 104;

    /// <summary>The parts the scene wiring needs.</summary>
    public sealed class Parts
    {
        public required PauseMenu Pause { get; init; }
        public OptionsMenu Options = null!;
        public required Widget Canvas { get; init; }
        public Toggle AntiAliasing = null!, ColorGrade = null!, ExtraLighting = null!, Reflections = null!;
        public Toggle LightInterface = null!, HideNotifications = null!, MuteMusic = null!, Subtitles = null!;
        public Slider RenderScale = null!, RenderDistance = null!, InterfaceSize = null!;
        public Button LowerTextures = null!;
        public LanguageSetter Languages = null!;
        public Text Version = null!;
        public GameObject BrazilNote = null!;
    }

    public static Parts Build(GlobalVariables gv)
    {
        var canvas = UiFactory.ScreenCanvas("MenuCanvas", CanvasOrder);
        var pause = BuildPause(canvas);
        var parts = BuildOptions(canvas, pause);
        pause.optionsMenu = parts.Options.GameObject;
        BuildMenuButton(gv, pause);
        return parts;
    }

    private static PauseMenu BuildPause(Widget canvas)
    {
        // The title band, four buttons with their gaps and the bottom margin; the status line adds its own row.
        const float buttonsHeight = 104 + 4 * 88 + 3 * 20 + 32, statusHeight = 20 + 60;
        var dialog = UiFactory.Dialog(canvas, 640, buttonsHeight, "", name: "PauseMenu");
        LanguageTextSet.Follow(dialog.Title, OptionsTexts.Paused);
        var body = dialog.Body;
        body.VerticalLayout(20, 0, UiAnchor.Top);
        Button MenuButton(string name, Func<uint, string> label, ButtonStyle style)
        {
            var b = UiFactory.Button(body, UiRect.Size(576, 88), "", null, null, style, UiTheme.LargeSize, name);
            LanguageTextSet.Follow(b.Label, label);
            return b;
        }
        var resume = MenuButton("PauseResume", OptionsTexts.Resume, ButtonStyle.Primary);
        var options = MenuButton("PauseOptions", OptionsTexts.Options, ButtonStyle.Secondary);
        var save = MenuButton("PauseSave", OptionsTexts.Save, ButtonStyle.Secondary);
        var quit = MenuButton("PauseQuit", OptionsTexts.Quit, ButtonStyle.Danger);
        var status = UiFactory.Paragraph(body, UiRect.Size(576, 60), "", UiTheme.BodySize, name: "PauseStatus");
        status.Align = TextAlign.Center;
        status.GameObject.SetActive(false);
        RightToLeftPanel.Add(dialog.Window);
        Recolour(dialog.Window);
        dialog.Root.ExclusiveModal = true;
        dialog.Root.GameObject.SetActive(false);

        // Added while hidden, so it first wakes when the player opens it.
        var menu = dialog.Root.GameObject.AddComponent<PauseMenu>();
        menu.window = dialog.Window.GameObject;
        menu.status = status;
        menu.quitButton = quit;
        menu.windowHeight = buttonsHeight;
        menu.statusHeight = statusHeight;
        resume.OnClick.AddListener(menu.Resume);
        options.OnClick.AddListener(menu.OpenOptions);
        save.OnClick.AddListener(menu.Save);
        quit.OnClick.AddListener(menu.Quit);
        return menu;
    }

    /// <summary>The menu button under the speed buttons and the promotion counter: the secondary options that the till and full-screen panels hide.</summary>
    private static void BuildMenuButton(GlobalVariables gv, PauseMenu pause)
    {
        var hud = gv.HUD.GetComponent<Widget>()!;
        var button = UiFactory.Button(hud, UiRect.At(UiAnchor.TopRight, 28, 288, 230, 64), "", () => PauseMenu.OpenIfFree(pause), null,
            ButtonStyle.Ghost, UiTheme.SmallSize, "MenuButton");
        LanguageTextSet.Follow(button.Label, l => OptionsTexts.Menu(l) + " (Esc)");
        button.Color = ShopPalette.Window;
        button.BorderColor = UiTheme.BorderColor;
        gv.OptionsSecondary = button.GameObject;
    }

    /// <summary>A window follows the interface style: its own dark colour, or light with dark writing.</summary>
    private static void Recolour(Panel window)
    {
        var set = window.GameObject.AddComponent<UIColorSet>();
        set.myImage = window;
        set.blackColor = UiTheme.DialogColor.ToHex();
        // Solid in both looks: the HUD behind must not show through a menu.
        set.blackAlpha = set.whiteAlpha = 1f;
        foreach (var t in window.GetComponentsInChildren<Text>(true))
            if (t.GetComponentInParent<Button>() is null) set.texts.Add(t);
    }
}
