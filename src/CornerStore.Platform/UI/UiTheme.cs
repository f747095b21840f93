/*
 * Holds the interface's shared colours and measurements, and picks a button's colour from its
 * style. Sizes are canvas pixels, which UiSystem multiplies by its Scale: in a 1280x720 window at
 * scale factor 1, the 80-pixel ButtonHeight covers about 53 device pixels. The values are fixed at
 * run time, so reading them needs no change notice.
 */
namespace CornerStore.Platform.UI;

/// <summary>The one look of the interface: colours, corner radii, font sizes and spacing in reference pixels.</summary>
public static class UiTheme
{
    public static readonly Color Accent = Color.FromBytes(0xF2, 0x8C, 0x28);
    public static readonly Color AccentDark = Color.FromBytes(0xC0, 0x65, 0x12);
    /// <summary>
    /// The fourth byte is alpha: 0xEB is 235 of 255, about 92% opaque. DialogColor repeats the same
    /// RGB bytes, so change both together.
    /// </summary>
    public static readonly Color PanelColor = Color.FromBytes(0x1D, 0x23, 0x2E, 0xEB);
    /// <summary>A dialog's window: the panel colour, solid, so nothing of the HUD behind shows through it.</summary>
    public static readonly Color DialogColor = Color.FromBytes(0x1D, 0x23, 0x2E);
    public static readonly Color PanelLight = Color.FromBytes(0x2B, 0x33, 0x42, 0xF2);
    public static readonly Color CardColor = Color.FromBytes(0x34, 0x3D, 0x4E);
    public static readonly Color FieldColor = Color.FromBytes(0x12, 0x17, 0x1F);
    public static readonly Color BorderColor = Color.FromBytes(0x4A, 0x55, 0x6A);
    /// <summary>
    /// Alpha 0x99 is 153 of 255, so 40% of what lies behind still comes through.
    /// </summary>
    public static readonly Color Backdrop = Color.FromBytes(0x05, 0x08, 0x0D, 0x99);
    public static readonly Color TextColor = Color.FromBytes(0xF5, 0xF6, 0xF8);
    public static readonly Color TextMuted = Color.FromBytes(0xA3, 0xAC, 0xBA);
    public static readonly Color TextDark = Color.FromBytes(0x1A, 0x1E, 0x26);
    public static readonly Color Money = Color.FromBytes(0x14, 0xEE, 0x00);
    public static readonly Color Success = Color.FromBytes(0x3B, 0xB8, 0x5E);
    public static readonly Color Danger = Color.FromBytes(0xE0, 0x4B, 0x4F);
    public static readonly Color DisabledColor = Color.FromBytes(0x5E, 0x65, 0x70);
    /// <summary>
    /// These constructor arguments run from 0 to 1, not 0 to 255 as in FromBytes.
    /// </summary>
    public static readonly Color ScrollbarColor = new(1, 1, 1, 0.35f);
    public static readonly Color KeyBadgeColor = new(0, 0, 0, 0.35f);
    public static readonly Color KeyBadgeBorder = new(1, 1, 1, 0.55f);
    public static readonly Color ControlColor = new(1, 1, 1, 0.18f);
    public static readonly Color ControlKnob = new(1, 1, 1, 0.55f);

    public const float RadiusSmall = 10;
    public const float Radius = 18;
    public const float RadiusLarge = 28;

    public const float SmallSize = 22;
    public const float BodySize = 28;
    public const float LargeSize = 36;
    public const float TitleSize = 46;
    public const float HugeSize = 64;
    public const float KeySize = 22;

    public const float Spacing = 16;
    public const float Padding = 24;
    public const float ButtonHeight = 80;
    public const float FieldHeight = 72;
    public const float RowHeight = 64;

    /// <summary>
    /// Primary falls to the default arm, as does any style without an arm, so a newly added style
    /// silently gets Accent.
    /// </summary>
    public static Color ButtonColor(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => CardColor,
        ButtonStyle.Success => Success,
        ButtonStyle.Danger => Danger,
        ButtonStyle.Ghost => Color.Clear,
        _ => Accent,
    };
}

public enum ButtonStyle { Primary, Secondary, Success, Danger, Ghost }
