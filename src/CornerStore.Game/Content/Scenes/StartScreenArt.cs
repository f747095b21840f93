using CornerStore.Platform;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

/// <summary>The start screen's decoration: a striped shop awning and the shop's sign board.</summary>
internal static class StartScreenArt
{
    private const float StripeWidth = 96;
    private const float AwningHeight = 150;

    /// <summary>A red and cream striped awning across the top, with a scalloped edge.</summary>
    public static void Awning(Widget parent)
    {
        var band = UiFactory.Group(parent, UiRect.TopBand(AwningHeight + StripeWidth / 2), "Awning");
        var count = (int)MathF.Ceiling(UiSystem.ReferenceSize.X / StripeWidth);
        for (var i = 0; i < count; i++)
        {
            var color = i % 2 == 0 ? ShopPalette.AwningRed : ShopPalette.AwningCream;
            UiFactory.Panel(band, UiRect.TopLeft(i * StripeWidth, 0, StripeWidth, AwningHeight), color, 0, "Stripe");
            UiFactory.Panel(band, UiRect.TopLeft(i * StripeWidth, AwningHeight - StripeWidth / 2, StripeWidth, StripeWidth), color,
                StripeWidth / 2, "Scallop");
        }
        // A shadow line under the rail the awning hangs from.
        UiFactory.Panel(band, UiRect.TopBand(14), ShopPalette.WoodDark, 0, "Rail");
    }

    /// <summary>The wooden sign board with the shop's name.</summary>
    public static Text SignBoard(Widget parent, string title, string subtitle)
    {
        var board = UiFactory.Panel(parent, UiRect.At(UiAnchor.Top, 0, 232, 1040, 230), ShopPalette.Wood, UiTheme.RadiusLarge, "SignBoard");
        board.BorderWidth = 6;
        board.BorderColor = ShopPalette.Gold;
        UiFactory.Panel(board, UiRect.Fill(18), ShopPalette.WoodDark, UiTheme.Radius, "Inlay");
        var name = UiFactory.Text(board, UiRect.Fill(40, 26, 40, 86), title, 112, TextAlign.Center, ShopPalette.Gold, bold: true, name: "Title");
        name.AutoShrink = true;
        var sub = UiFactory.Text(board, UiRect.BottomBand(58, 26), subtitle, UiTheme.LargeSize, TextAlign.Center, ShopPalette.Cream, name: "Subtitle");
        sub.AutoShrink = true;
        return sub;
    }

    /// <summary>The shop front's boarding: narrow planks in two close shades, with a sill at the bottom.</summary>
    public static void Planks(Widget parent)
    {
        const float plank = 60;
        var count = (int)MathF.Ceiling(UiSystem.ReferenceSize.X / plank);
        for (var i = 1; i < count; i += 2)
            UiFactory.Panel(parent, UiRect.Anchors(0, 0, 0, 1) with { OffsetMin = new(i * plank, 0), OffsetMax = new((i + 1) * plank, 0) },
                Shade(ShopPalette.Night, 1.18f), 0, "Plank").RaycastTarget = false;
        UiFactory.Panel(parent, UiRect.BottomBand(70), ShopPalette.WoodDark, 0, "Sill").RaycastTarget = false;
        UiFactory.Panel(parent, UiRect.BottomBand(8, 70), ShopPalette.Gold with { A = 0.35f }, 0, "SillEdge").RaycastTarget = false;
    }

    /// <summary>Two hanging chains from the awning to the sign.</summary>
    public static void Chains(Widget parent)
    {
        foreach (var x in new[] { -380f, 380f })
            UiFactory.Panel(parent, UiRect.At(UiAnchor.Top, x, AwningHeight - 10, 8, 100), ShopPalette.Gold, 4, "Chain");
    }

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
