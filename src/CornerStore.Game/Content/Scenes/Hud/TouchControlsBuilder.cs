using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Settings;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>
/// The on-screen controls: a look area over the whole screen (under every other control), the walking
/// stick at the bottom left, and run and jump buttons. They sit on their own canvas below the HUD.
/// </summary>
public static class TouchControlsBuilder
{
    public static Canvas Build(GlobalVariables gv, int sortOrder = 5)
    {
        var canvas = UiFactory.ScreenCanvas("TouchCanvas", sortOrder);
        var group = UiFactory.Group(canvas, UiRect.Fill(), "TouchControls");
        var look = UiFactory.DragArea(group, UiRect.Fill(), "LookArea");
        look.Sensitivity = 0.12f;
        var stick = UiFactory.Joystick(group, UiRect.At(UiAnchor.BottomLeft, 60, 60, 300, 300), "Joystick");
        stick.Floating = false;
        var run = UiFactory.VirtualButton(group, UiRect.At(UiAnchor.BottomLeft, 380, 150, 120, 120), PlayerController.RunButton,
            HudTexts.Run(GlobalDataReference.CurrentLanguage), "RunButton");
        run.GameObject.AddComponent<RunToggleLabel>();
        var jump = UiFactory.VirtualButton(group, UiRect.At(UiAnchor.BottomRight, 400, 60, 130, 130), PlayerController.JumpButton, "", "JumpButton");
        LanguageTextSet.Follow(jump.GetComponentInChildren<Text>(), HudTexts.Jump);
        // Stance: the same button again stands up. Beside the jump, clear of the action columns.
        var l = GlobalDataReference.CurrentLanguage;
        UiFactory.VirtualButton(group, UiRect.At(UiAnchor.BottomRight, 548, 70, 112, 112), PlayerController.CrouchButton, CrouchLabel(l) + " C", "CrouchButton");
        UiFactory.VirtualButton(group, UiRect.At(UiAnchor.BottomRight, 676, 70, 112, 112), PlayerController.ProneButton, ProneLabel(l) + " V", "ProneButton");
        gv.TouchControls = group.GameObject;
        return canvas;
    }

    public static string CrouchLabel(uint l) => Loc.PickOrDefault(l,
        "Crouch", "Agachar", "انحناء", "Jongkok", "Присесть", "Agacharse", "ย่อตัว", "Çömel");

    public static string ProneLabel(uint l) => Loc.PickOrDefault(l,
        "Prone", "Deitar", "انبطاح", "Tiarap", "Лечь", "Tumbarse", "หมอบ", "Yat");
}
