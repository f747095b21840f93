/*
 * Builds the look sensitivity window under the HUD and returns the SetMouseSens component that
 * joins its three sliders to the two camera controllers. Row makes each labelled slider. Build
 * then gives sliders and cameras to SetMouseSens on a separate object, and a HUD toggle shows or
 * hides the dialog's root.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Settings;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>The look sensitivity sliders (first-person x and y, checkout look) in a small window with its toggle.</summary>
public static class LookSettingsBuilder
{
    public const string ToggleKey = "F8";

    public static SetMouseSens Build(Widget hud, CameraController look, RotateMoveCamera checkoutLook)
    {
        var dialog = UiFactory.Dialog(hud, 760, 560, "", name: "LookSettings");
        LanguageTextSet.Follow(dialog.Title, LookSettingsTexts.Title);
        var body = dialog.Body;
        body.VerticalLayout(18);
        var first = Row(body, "LookX", LookSettingsTexts.Horizontal, 0.2f, 8f);
        var second = Row(body, "LookY", LookSettingsTexts.Vertical, 0.2f, 8f);
        var third = Row(body, "CheckoutLook", LookSettingsTexts.Checkout, 0.05f, 5f);
        RightToLeftPanel.Add(dialog.Window);
        dialog.Root.GameObject.SetActive(false);

        // The options load at scene start, so they live on an object that is always active.
        var options = new GameObject("LookOptions", hud.Transform);
        // The sliders are matched by position: first is LookX, second LookY, third CheckoutLook.
        // Swapping two assignments would compile but cross the settings.
        var sens = options.AddComponent<SetMouseSens>();
        sens.cameraController = look;
        sens.rotateMoveCamera = checkoutLook;
        sens.slider01 = first;
        sens.slider02 = second;
        sens.slider03 = third;

        var root = dialog.Root.GameObject;
        // The lambda reads the root's current state on each use, so it stays right if something
        // else has closed the window.
        ActionButtonsBuilder.HudToggle(hud, 1, HudTexts.Look, () => root.SetActive(!root.ActiveSelf), ToggleKey, "LookToggle");
        return sens;
    }

    private static Slider Row(Widget body, string name, Func<uint, string> label, float min, float max)
    {
        var row = UiFactory.Group(body, UiRect.Size(680, 110), name);
        LanguageTextSet.Follow(UiFactory.Text(row, UiRect.TopBand(40), "", UiTheme.BodySize, name: "Label"), label);
        // The slider starts at the middle of its range, for example (0.2 + 8) / 2 = 4.1 for LookX.
        return UiFactory.Slider(row, UiRect.BottomBand(56), min, max, (min + max) / 2, name: "Slider");
    }
}
