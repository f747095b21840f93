using System.Numerics;

namespace CornerStore.Platform.UI;

/// <summary>Nine points of a rectangle; used for anchoring and for aligning children and text.</summary>
public enum UiAnchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Insets on the four sides, in reference pixels.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    public UiPadding(float all) : this(all, all, all, all) { }
    public UiPadding(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }
    public static implicit operator UiPadding(float all) => new(all);
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
    public RectF Shrink(RectF r) => new(r.X + Left, r.Y + Top, MathF.Max(0, r.Width - Horizontal), MathF.Max(0, r.Height - Vertical));
}

/// <summary>
/// Where a widget sits in its parent: anchors (0..1 of the parent, top-left origin, Y down), offsets of
/// the two corners from the anchor points, and the pivot. Build one with the helpers and pass it to
/// <see cref="Widget.SetRect"/> or a factory.
/// </summary>
public readonly record struct UiRect(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax, Vector2 Pivot)
{
    /// <summary>Fills the parent, inset on every side.</summary>
    public static UiRect Fill(float inset = 0) => Fill(inset, inset, inset, inset);

    public static UiRect Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left, top), new Vector2(-right, -bottom), new Vector2(0.5f));

    /// <summary>
    /// A fixed-size box held to one of the parent's nine points. <paramref name="x"/> and <paramref name="y"/>
    /// are margins inwards from the anchored edges (from the left/top edge for left/top anchors, from the
    /// right/bottom edge for right/bottom ones); on a centred axis they shift right and down.
    /// </summary>
    public static UiRect At(UiAnchor anchor, float x, float y, float width, float height)
    {
        var a = AnchorPoint(anchor);
        var dx = a.X switch { 0 => x, 1 => -x, _ => x };
        var dy = a.Y switch { 0 => y, 1 => -y, _ => y };
        var pos = new Vector2(dx, dy);
        var size = new Vector2(width, height);
        var min = pos - size * a;
        return new UiRect(a, a, min, min + size, a);
    }

    public static UiRect TopLeft(float x, float y, float width, float height) => At(UiAnchor.TopLeft, x, y, width, height);

    public static UiRect Center(float width, float height, float dx = 0, float dy = 0) => At(UiAnchor.Center, dx, dy, width, height);

    /// <summary>Only a size: for children placed by a layout.</summary>
    public static UiRect Size(float width, float height) => TopLeft(0, 0, width, height);

    /// <summary>A full-width strip along the top edge.</summary>
    public static UiRect TopBand(float height, float margin = 0) =>
        new(Vector2.Zero, new Vector2(1, 0), new Vector2(margin, margin), new Vector2(-margin, margin + height), new Vector2(0.5f, 0));

    public static UiRect BottomBand(float height, float margin = 0) =>
        new(new Vector2(0, 1), Vector2.One, new Vector2(margin, -margin - height), new Vector2(-margin, -margin), new Vector2(0.5f, 1));

    /// <summary>A full-height strip along the left edge.</summary>
    public static UiRect LeftBand(float width, float margin = 0) =>
        new(Vector2.Zero, new Vector2(0, 1), new Vector2(margin, margin), new Vector2(margin + width, -margin), new Vector2(0, 0.5f));

    public static UiRect RightBand(float width, float margin = 0) =>
        new(new Vector2(1, 0), Vector2.One, new Vector2(-margin - width, margin), new Vector2(-margin, -margin), new Vector2(1, 0.5f));

    /// <summary>Anchors given as fractions of the parent, with the corners inset by the offsets.</summary>
    public static UiRect Anchors(float minX, float minY, float maxX, float maxY, float inset = 0) =>
        new(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(inset), new Vector2(-inset), new Vector2(0.5f));

    public static Vector2 AnchorPoint(UiAnchor a) => a switch
    {
        UiAnchor.TopLeft => new Vector2(0, 0),
        UiAnchor.Top => new Vector2(0.5f, 0),
        UiAnchor.TopRight => new Vector2(1, 0),
        UiAnchor.Left => new Vector2(0, 0.5f),
        UiAnchor.Center => new Vector2(0.5f, 0.5f),
        UiAnchor.Right => new Vector2(1, 0.5f),
        UiAnchor.BottomLeft => new Vector2(0, 1),
        UiAnchor.Bottom => new Vector2(0.5f, 1),
        _ => new Vector2(1, 1),
    };
}
