using System.Numerics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Platform.UI;

public enum UiDrawKind { Rect, Image, Text, PushClip, PopClip }

public enum TextAlign { Left, Center, Right }

public enum TextVAlign { Top, Middle, Bottom }

/// <summary>An axis-aligned rectangle in reference pixels; Y grows downwards.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public RectF Intersect(RectF o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var r = MathF.Min(Right, o.Right);
        var b = MathF.Min(Bottom, o.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}

/// <summary>One drawing step of the interface, in the order it is to be drawn.</summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public RectF Rect;
    public Color Color;
    public float CornerRadius;
    public float BorderWidth;
    public Color BorderColor;
    public Picture? Image;
    /// <summary>Text already shaped for display (Arabic joined and in visual order); may hold colour tags.</summary>
    public string? Text;
    public float FontSize;
    public bool Bold;
    public TextAlign Align;
    public TextVAlign VAlign;
    public bool Wrap;
}

/// <summary>The interface of one canvas flattened into draw commands; rebuilt every frame it is drawn.</summary>
public sealed class UiDrawList
{
    public List<UiDrawCommand> Commands { get; } = new(256);

    public void Clear() => Commands.Clear();

    public void Rect(RectF r, Color c, float radius = 0, float border = 0, Color borderColor = default) =>
        Commands.Add(new UiDrawCommand { Kind = UiDrawKind.Rect, Rect = r, Color = c, CornerRadius = radius, BorderWidth = border, BorderColor = borderColor });

    public void Image(RectF r, Picture image, Color tint, float radius = 0) =>
        Commands.Add(new UiDrawCommand { Kind = UiDrawKind.Image, Rect = r, Image = image, Color = tint, CornerRadius = radius });

    public void Text(RectF r, string text, float size, Color c, TextAlign align = TextAlign.Left,
        TextVAlign valign = TextVAlign.Middle, bool bold = false, bool wrap = false) =>
        Commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text, Rect = r, Text = text, FontSize = size, Color = c, Align = align, VAlign = valign, Bold = bold, Wrap = wrap,
        });

    public void PushClip(RectF r) => Commands.Add(new UiDrawCommand { Kind = UiDrawKind.PushClip, Rect = r });

    public void PopClip() => Commands.Add(new UiDrawCommand { Kind = UiDrawKind.PopClip });
}

/// <summary>Measures text for layout. Headless runs use an estimate; the desktop installs the real fonts.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize, bool bold);

    /// <summary>Size of text wrapped at a width; by default a greedy word wrap over <see cref="Measure"/>.</summary>
    Vector2 MeasureWrapped(string text, float fontSize, bool bold, float maxWidth) =>
        TextMetrics.WrapWithMeasure(this, text, fontSize, bold, maxWidth);
}

/// <summary>A width estimate good enough for headless layout.</summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        float width = 0, widest = 0;
        var lines = 1;
        foreach (var ch in text)
        {
            if (ch == '\n') { widest = MathF.Max(widest, width); width = 0; lines++; continue; }
            width += (ch >= 0x2E80 ? 1f : 0.55f) * fontSize;
        }
        return new Vector2(MathF.Max(widest, width), lines * fontSize * 1.25f);
    }
}
