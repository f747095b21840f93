using CornerStore.Platform.Objects;

namespace CornerStore.Platform.UI;

public sealed partial class UiSystem
{
    private static readonly RectF NoClip = new(-1e7f, -1e7f, 2e7f, 2e7f);

    /// <summary>Counts layout passes; measurements cached within one pass are reused.</summary>
    internal long LayoutStamp { get; private set; }

    /// <summary>The clip in force while a widget draws itself.</summary>
    internal RectF CurrentDrawClip { get; private set; } = NoClip;

    // Screen canvases are brought up to date at the start of every frame, as the game reads the HUD's rectangles. World
    // canvases (labels, price tags, speech over heads) each wait until something asks for one of their rectangles
    // (a hit test, a rectangle read, a draw): a full store has hundreds, and a frame draws or points at a few.
    private long _frame = 1;

    // Counts changes to anything a rectangle depends on (anchors, offsets, texts that size their widget, layout
    // settings, shown and hidden widgets, the order of the tree); a canvas laid out since the last change is
    // already right, and most frames change nothing.
    private long _changes;

    /// <summary>Something a widget rectangle depends on changed: the next layout of every canvas runs.</summary>
    internal void LayoutChanged() => _changes++;

    /// <summary>
    /// For tests: every layout and hit test skipped because nothing changed is worked out anyway and compared,
    /// and a difference throws, naming the widget (a change that does not reach <see cref="LayoutChanged"/>).
    /// </summary>
    public bool CheckSkippedWork { get; set; }

    /// <summary>Counts layouts that ran; a hit test stands only as long as the rectangles it read.</summary>
    private long _layoutRuns;

    /// <summary>Layouts skipped because nothing had changed (for tests and statistics).</summary>
    public long SkippedLayouts { get; private set; }

    /// <summary>Brings a world canvas up to date unless it already was this frame (screen canvases always are).</summary>
    internal void EnsureLayout(Canvas c)
    {
        if (c.Mode == CanvasMode.Screen || c.LaidOutInFrame == _frame) return;
        LayoutIfChanged(c);
    }

    /// <summary>The frame's layout: screen canvases now, world canvases when first needed.</summary>
    internal void LayoutFrame()
    {
        _frame++;
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].Mode == CanvasMode.Screen) LayoutIfChanged(_canvases[i]);
    }

    /// <summary>Lays out one canvas unless nothing changed since it last was.</summary>
    private void LayoutIfChanged(Canvas c)
    {
        if (c.LaidOutAtChange != _changes || c.LaidOutRoot != c.RootRect)
        {
            LayoutStamp++;
            LayoutRoot(c);
            return;
        }
        SkippedLayouts++;
        c.LaidOutInFrame = _frame;
        if (CheckSkippedWork) CheckSkipped(c);
    }

    /// <summary>Computes every widget rectangle of every shown canvas.</summary>
    public void Layout()
    {
        LayoutStamp++;
        for (var i = 0; i < _canvases.Count; i++) LayoutRoot(_canvases[i]);
    }

    /// <summary>Computes the widget rectangles of one canvas.</summary>
    public void Layout(Canvas canvas)
    {
        LayoutStamp++;
        LayoutRoot(canvas);
    }

    private void LayoutRoot(Canvas c)
    {
        var root = c.RootRect;
        // Read first: a change reported while laying out is not covered by this pass.
        var changes = _changes;
        _layoutRuns++;
        LayoutNode(c, root);
        c.LaidOutInFrame = _frame;
        c.LaidOutAtChange = changes;
        c.LaidOutRoot = root;
    }

    internal void LayoutNode(Widget w, RectF rect)
    {
        w.LaidOutRect = rect;
        if (w.LayoutGroup is { IsActiveAndEnabled: true } g) g.Arrange(w, rect);
        else w.ArrangeChildren(rect);
    }

    /// <summary>Lays out the children of a transform by their anchors; plain objects pass the rectangle on.</summary>
    internal void LayoutChildren(Transform t, RectF rect)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            var go = c.GameObject;
            if (!go.ActiveInHierarchy) continue;
            var w = go.GetComponent<Widget>();
            if (w is null) LayoutChildren(c, rect);
            else if (w is not Canvas) LayoutNode(w, w.ComputeRect(rect));
        }
    }

    internal void BuildDrawList(Canvas canvas, UiDrawList list)
    {
        list.Clear();
        if (!canvas.IsActiveAndEnabled) return;
        LayoutIfChanged(canvas);
        _deferredModals.Clear();
        DrawNode(canvas, list, 1f, NoClip);
        if (_deferredModals.Count > 1) _deferredModals.Sort(_byShownOrder);
        // Modal panels nested in a deferred one are added while it draws, after it.
        for (var i = 0; i < _deferredModals.Count; i++)
        {
            var (w, alpha, clip) = _deferredModals[i];
            var clipped = clip != NoClip;
            if (clipped) list.PushClip(clip);
            DrawNode(w, list, alpha, clip);
            if (clipped) list.PopClip();
        }
        _deferredModals.Clear();
        CurrentDrawClip = NoClip;
    }

    private readonly List<(Widget W, float Alpha, RectF Clip)> _deferredModals = new();
    private Comparison<(Widget W, float Alpha, RectF Clip)>? _byShownOrderCache;

    private Comparison<(Widget W, float Alpha, RectF Clip)> _byShownOrder =>
        _byShownOrderCache ??= (a, b) => _modalWidgets.IndexOf(a.W).CompareTo(_modalWidgets.IndexOf(b.W));

    private void DrawNode(Widget w, UiDrawList list, float alpha, RectF clip)
    {
        var a = alpha * w.Alpha;
        if (a <= 0.001f) return;
        var on = w.Enabled;
        var visible = Overlaps(w.LaidOutRect, clip);
        CurrentDrawClip = clip;
        if (on && visible) w.Draw(list, a);
        var childClip = clip;
        if (w.ClipChildren)
        {
            childClip = clip.Intersect(w.LaidOutRect);
            list.PushClip(childClip);
        }
        var childAlpha = on ? a * w.ChildAlpha : a;
        DrawChildren(w.Transform, list, childAlpha, childClip);
        if (w.ClipChildren) list.PopClip();
        CurrentDrawClip = clip;
        if (on && visible) w.DrawOverlay(list, a);
    }

    private static bool Overlaps(RectF a, RectF b) => a.X < b.Right && a.Right > b.X && a.Y < b.Bottom && a.Bottom > b.Y;

    private void DrawChildren(Transform t, UiDrawList list, float alpha, RectF clip)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            var go = c.GameObject;
            if (!go.ActiveInHierarchy) continue;
            var w = go.GetComponent<Widget>();
            if (w is null) DrawChildren(c, list, alpha, clip);
            else if (w is Canvas) continue;
            else if (IsShownModal(w)) _deferredModals.Add((w, alpha, clip));
            else DrawNode(w, list, alpha, clip);
        }
    }
}
