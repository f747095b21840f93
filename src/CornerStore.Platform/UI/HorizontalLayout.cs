/*
 * Lines child widgets up in one row, either packed at their preferred widths or widened to fill
 * the owner. Arrange takes the row's length from PreferredWidth, then walks the children again
 * with a running x. Both passes use the same Element filter, so the measured children are the
 * placed ones.
 */
namespace CornerStore.Platform.UI;

/// <summary>Places children left to right.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    /// <summary>Children take the full inner height instead of their own.</summary>
    public bool ControlChildHeight { get => _controlChildHeight; set => Set(ref _controlChildHeight, value); }

    /// <summary>Spare width is shared out among the children.</summary>
    public bool ExpandChildren { get => _expandChildren; set => Set(ref _expandChildren, value); }

    private bool _controlChildHeight = true, _expandChildren;

    internal override bool MainAxisIsX => true;

    internal override float PreferredWidth(Widget owner)
    {
        float total = 0;
        var n = 0;
        var t = owner.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Element(t.GetChild(i)) is not { } c) continue;
            total += c.PreferredWidth();
            n++;
        }
        // Gaps lie only between children; the test keeps an empty row from subtracting one
        // Spacing.
        return Padding.Horizontal + total + (n > 1 ? Spacing * (n - 1) : 0);
    }

    internal override float PreferredHeight(Widget owner, float width)
    {
        float tallest = 0;
        var t = owner.Transform;
        // Height is measured at the child's own preferred width, without any share of spare width.
        for (var i = 0; i < t.ChildCount; i++)
            if (Element(t.GetChild(i)) is { } c) tallest = MathF.Max(tallest, c.PreferredHeight(c.PreferredWidth()));
        return Padding.Vertical + tallest;
    }

    internal override void Arrange(Widget owner, RectF rect)
    {
        var ui = owner.Host.Ui;
        var inner = Padding.Shrink(rect);
        // Padding is taken off because inner has already lost it; the gaps stay in.
        var used = PreferredWidth(owner) - Padding.Horizontal;
        var n = 0;
        var t = owner.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (Element(t.GetChild(i)) is not null) n++;
        // An inner width of 500 with 410 used by 3 children adds 30 to each. A row that is too
        // long gets 0, so children are not squeezed and run past the edge.
        var extra = ExpandChildren && n > 0 ? MathF.Max(0, inner.Width - used) / n : 0;
        // An expanded row starts at the left edge, since its spare width has gone to the children.
        var x = inner.X + (ExpandChildren ? 0 : Align(inner.Width, used, AlignX));
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Element(t.GetChild(i)) is not { } c) continue;
            var w = c.PreferredWidth() + extra;
            var h = ControlChildHeight ? inner.Height : c.PreferredHeight(w);
            var y = inner.Y + Align(inner.Height, h, AlignY);
            ui.LayoutNode(c, new RectF(x, y, w, h));
            x += w + Spacing;
        }
        ArrangeOthers(owner, rect);
    }
}
