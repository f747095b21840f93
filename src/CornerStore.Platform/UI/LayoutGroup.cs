using CornerStore.Platform.Objects;

namespace CornerStore.Platform.UI;

/// <summary>
/// Places the active child widgets of its object's widget at every layout pass, ignoring their anchors.
/// Children set to <see cref="Widget.IgnoreLayout"/> keep their anchors. Sizes come from each child's
/// <see cref="Widget.Size"/>, or from its content when it has a fitter.
/// </summary>
public abstract class LayoutGroup : Component
{
    private Widget? _widget;

    public UiPadding Padding { get; set; }
    public float Spacing { get; set; }
    public UiAnchor ChildAlignment { get; set; } = UiAnchor.TopLeft;

    /// <summary>The widget grows or shrinks to its children along the main axis (height for vertical and grid layouts).</summary>
    public bool FitContent { get; set; }

    internal abstract bool MainAxisIsX { get; }

    protected internal override void Awake()
    {
        _widget = GetComponent<Widget>();
        if (_widget is not null) _widget.LayoutGroup = this;
    }

    protected internal override void OnDestroy()
    {
        if (_widget is not null && _widget.LayoutGroup == this) _widget.LayoutGroup = null;
    }

    internal abstract void Arrange(Widget owner, RectF rect);
    internal abstract float PreferredWidth(Widget owner);
    internal abstract float PreferredHeight(Widget owner, float width);

    /// <summary>The child's widget when the layout places it; null for inactive, ignored and plain children.</summary>
    protected static Widget? Element(Transform child)
    {
        if (!child.GameObject.ActiveInHierarchy) return null;
        var w = child.GameObject.GetComponent<Widget>();
        return w is null || w.IgnoreLayout || w is Canvas ? null : w;
    }

    /// <summary>Lays out by their anchors the children this layout does not place.</summary>
    protected static void ArrangeOthers(Widget owner, RectF rect)
    {
        var ui = owner.Host.Ui;
        var t = owner.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (!c.GameObject.ActiveInHierarchy) continue;
            var w = c.GameObject.GetComponent<Widget>();
            if (w is null) ui.LayoutChildren(c, rect);
            else if (w.IgnoreLayout) ui.LayoutNode(w, w.ComputeRect(rect));
        }
    }

    /// <summary>Offset of a block of size <paramref name="used"/> in <paramref name="available"/> along one axis (0 start, 0.5 centre, 1 end).</summary>
    protected static float Align(float available, float used, float where) => (available - used) * where;

    protected float AlignX => UiRect.AnchorPoint(ChildAlignment).X;
    protected float AlignY => UiRect.AnchorPoint(ChildAlignment).Y;
}
