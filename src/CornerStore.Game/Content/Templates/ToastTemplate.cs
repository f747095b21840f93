/*
 * Builds the toast from three nested objects and hands it out as a shared template. Register makes
 * the template available under Name, and Build supplies its content. The root row carries the
 * fixed size and the ToastFader, whose own Lifetime is what this class reports.
 */
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Templates;

/// <summary>The toast: a row holding a rounded card whose first child is the message.</summary>
public static class ToastTemplate
{
    public const string Name = "Toast";
    public const float Width = 720;
    public const float Height = 76;

    /// <summary>Seconds a toast stays, fades included.</summary>
    public static float Lifetime => new ToastFader().Lifetime;

    private static readonly Color Card = Color.FromBytes(0x2A, 0x1E, 0x16, 0xEE);
    private static readonly Color Edge = Color.FromBytes(0xF2, 0x8C, 0x28);

    /// <summary>
    /// Looks the name up first, so a repeated call returns the stored template instead of
    /// registering Build again.
    /// </summary>
    public static Template Register() => TemplateLibrary.Get(Name) ?? TemplateLibrary.Register(Name, Build);

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject(Name, parent);
        var row = root.AddComponent<Widget>();
        row.RaycastTarget = false;
        row.SetRect(UiRect.Size(Width, Height));
        root.AddComponent<ToastFader>();

        var cardObject = new GameObject("Card", root.Transform);
        var card = cardObject.AddComponent<Panel>();
        card.SetRect(UiRect.Fill());
        card.Color = Card;
        card.CornerRadius = UiTheme.Radius;
        card.BorderWidth = 2;
        card.BorderColor = Edge;
        card.RaycastTarget = false;

        var textObject = new GameObject("Message", cardObject.Transform);
        var text = textObject.AddComponent<Text>();
        // The insets leave the message 720 - 48 = 672 wide and 76 - 12 = 64 high inside the card.
        text.SetRect(UiRect.Fill(24, 6, 24, 6));
        text.FontSize = UiTheme.BodySize;
        text.Align = TextAlign.Center;
        text.Bold = true;
        text.AutoShrink = true;
        text.Color = UiTheme.TextColor;
        return root;
    }
}
