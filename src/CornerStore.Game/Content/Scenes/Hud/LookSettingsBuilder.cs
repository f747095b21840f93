using CornerStore.Game.Player;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>The look sensitivity sliders (first-person x and y, checkout look) in a small window with its toggle.</summary>
public static class LookSettingsBuilder
{
    public const string ToggleKey = "F8";

    public static SetMouseSens Build(Widget hud, CameraController look, RotateMoveCamera checkoutLook)
    {
        var dialog = UiFactory.Dialog(hud, 760, 560, "Look sensitivity", name: "LookSettings");
        var body = dialog.Body;
        body.VerticalLayout(18);
        var first = Row(body, "Look left and right", 0.2f, 8f);
        var second = Row(body, "Look up and down", 0.2f, 8f);
        var third = Row(body, "Checkout look", 0.05f, 5f);
        dialog.Root.GameObject.SetActive(false);

        // The options load at scene start, so they live on an object that is always active.
        var options = new GameObject("LookOptions", hud.Transform);
        var sens = options.AddComponent<SetMouseSens>();
        sens.cameraController = look;
        sens.rotateMoveCamera = checkoutLook;
        sens.slider01 = first;
        sens.slider02 = second;
        sens.slider03 = third;

        var root = dialog.Root.GameObject;
        ActionButtonsBuilder.HudToggle(hud, 1, "Look", () => root.SetActive(!root.ActiveSelf), ToggleKey, "LookToggle");
        return sens;
    }

    private static Slider Row(Widget body, string label, float min, float max)
    {
        var row = UiFactory.Group(body, UiRect.Size(680, 110), label);
        UiFactory.Text(row, UiRect.TopBand(40), label, UiTheme.BodySize);
        return UiFactory.Slider(row, UiRect.BottomBand(56), min, max, (min + max) / 2, name: "Slider");
    }
}
