/*
 * Measures and places a widget's children in one column, in sibling order. Widget asks for the
 * preferred sizes when it fits itself to its content, and Arrange reuses the same height sum to
 * find the spare room. Both passes must therefore agree on which children count, how wide they are
 * and how large the gaps are.
 */
namespace CornerStore.Platform.UI;

/// <summary>Stacks children top to bottom.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    /// <summary>Children take the full inner width instead of their own.</summary>
    public bool ControlChildWidth { get => _controlChildWidth; set => Set(ref _controlChildWidth, value); }

    /// <summary>Spare height is shared out among the children.</summary>
    public bool ExpandChildren { get => _expandChildren; set => Set(ref _expandChildren, value); }

    private bool _controlChildWidth = true, _expandChildren;

    /// <summary>
    /// Makes FitContent act on the owner's height: Widget.FitsHeight looks for false here,
    /// FitsWidth for true.
    /// </summary>
    internal override bool MainAxisIsX => false;

    private float ChildWidth(Widget c, float inner) => ControlChildWidth ? inner : c.PreferredWidth();

    internal override float PreferredWidth(Widget owner)
    {
        float widest = 0;
        var t = owner.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (Element(t.GetChild(i)) is { } c) widest = MathF.Max(widest, c.PreferredWidth());
        return Padding.Horizontal + widest;
    }

    internal override float PreferredHeight(Widget owner, float width)
    {
        // Width comes first because a child's content height can depend on it.
        var inner = MathF.Max(0, width - Padding.Horizontal);
        float total = 0;
        var n = 0;
        var t = owner.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Element(t.GetChild(i)) is not { } c) continue;
            total += c.PreferredHeight(ChildWidth(c, inner));
            n++;
        }
        // Gaps lie only between children; the test keeps an empty column from subtracting one.
        return Padding.Vertical + total + (n > 1 ? Spacing * (n - 1) : 0);
    }

    internal override void Arrange(Widget owner, RectF rect)
    {
        var ui = owner.Host.Ui;
        var inner = Padding.Shrink(rect);
        var used = PreferredHeight(owner, rect.Width) - Padding.Vertical;
        var n = 0;
        var t = owner.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (Element(t.GetChild(i)) is not null) n++;
        // With an inner height of 284 and three 64-pixel children 16 apart, used is 224 and each
        // child gains 20. When space is short, the clamp keeps children at their preferred height
        // and they run past the bottom.
        var extra = ExpandChildren && n > 0 ? MathF.Max(0, inner.Height - used) / n : 0;
        var y = inner.Y + (ExpandChildren ? 0 : Align(inner.Height, used, AlignY));
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Element(t.GetChild(i)) is not { } c) continue;
            var w = ChildWidth(c, inner.Width);
            var h = c.PreferredHeight(w) + extra;
            var x = inner.X + Align(inner.Width, w, AlignX);
            ui.LayoutNode(c, new RectF(x, y, w, h));
            y += h + Spacing;
        }
        ArrangeOthers(owner, rect);
    }
}
