/*
 * Draws the demo's interface in two layers: a screen layer with the money panel and the controls
 * hint, and a world layer whose pixels are mapped onto the back wall as a shop sign. Collect adds
 * the whole interface anew on every call and keeps no state besides the line shaped at
 * construction.
 */
using System.Numerics;
using CornerStore.Desktop.Ui;
using CornerStore.Platform;
using CornerStore.Platform.UI;

namespace CornerStore.Desktop.Demo;

/// <summary>The demo's interface: a money panel in several scripts, a controls hint and a sign on the back wall.</summary>
public sealed class DemoOverlay : IUiLayerSource
{
    /// <summary>The money panel, in canvas pixels.</summary>
    public static readonly RectF Panel = new(40, 40, 940, 150);

    public static readonly Color PanelColor = new(0.13f, 0.17f, 0.22f, 0.88f);
    public static readonly Color Accent = new(1f, 0.76f, 0.29f);
    public const string Line = "Funds: 12.50$ 你好 مرحبا สวัสดี Привет";

    /// <summary>
    /// Shaped once here, as the text is constant, instead of in every Collect.
    /// </summary>
    private readonly string _line = TextShaping.Shape(Line);

    public void Collect(GameHost host, UiLayerPool layers)
    {
        var screen = layers.Next(world: false).List;
        screen.Rect(Panel, PanelColor, 26, 3, Accent);
        screen.Text(new RectF(Panel.X + 34, Panel.Y + 16, Panel.Width - 68, 70), _line, 46, Color.White);
        screen.Text(new RectF(Panel.X + 34, Panel.Y + 86, Panel.Width - 68, 48),
            "Today <color=#FFC24A>+34.20$</color>  ·  <b>Level 3</b>", 32, new Color(0.82f, 0.86f, 0.9f));

        var canvas = host.Rendering.CanvasSize;
        // Centred by taking off half of 860. With a height of 62 and a top 96 above the canvas
        // edge, 34 pixels stay free below.
        var hint = new RectF(canvas.X / 2 - 430, canvas.Y - 96, 860, 62);
        screen.Rect(hint, new Color(1, 1, 1, 0.78f), 31);
        screen.Text(hint, "<b>WASD</b> walk   <b>Mouse</b> look   <b>Shift</b> run   <b>Esc</b> free the pointer", 28,
            new Color(0.15f, 0.18f, 0.22f), TextAlign.Center);

        var sign = layers.Next(world: true);
        sign.PixelSize = new Vector2(1200, 260);
        // Centres the sign on its origin, scales it to 3 by 0.65 units and moves it to the wall.
        // The negative y scale is needed because pixels count downwards: pixel (0, 0) lands at
        // (-1.5, 2.925, -6.87), which is 0.03 in front of the wall's face.
        sign.PixelToWorld = Matrix4x4.CreateTranslation(-600, -130, 0) * Matrix4x4.CreateScale(0.0025f, -0.0025f, 0.0025f) *
                            Matrix4x4.CreateTranslation(0, 2.6f, -DemoScene.RoomDepth / 2 + 0.13f);
        sign.List.Rect(new RectF(0, 0, 1200, 260), new Color(0.16f, 0.42f, 0.38f), 60, 10, new Color(0.98f, 0.95f, 0.88f));
        sign.List.Text(new RectF(0, 0, 1200, 260), "CornerStore", 150, new Color(0.99f, 0.96f, 0.88f), TextAlign.Center, bold: true);
    }
}
