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

    private UiPadding _padding;
    private float _spacing;
    private UiAnchor _childAlignment = UiAnchor.TopLeft;
    private bool _fitContent;

    public UiPadding Padding { get => _padding; set => Set(ref _padding, value); }
    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public UiAnchor ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    /// <summary>The widget grows or shrinks to its children along the main axis (height for vertical and grid layouts).</summary>
    public bool FitContent { get => _fitContent; set => Set(ref _fitContent, value); }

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

    protected internal override void OnEnable() => Host.Ui.LayoutChanged();

    protected internal override void OnDisable() => Host.Ui.LayoutChanged();

    /// <summary>Sets a field the arrangement depends on; a change makes the next layout pass run.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (GameObject is { } go) go.Host.Ui.LayoutChanged();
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
