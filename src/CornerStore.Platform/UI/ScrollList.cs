namespace CornerStore.Platform.UI;

/// <summary>
/// A vertical scroll view: its <see cref="Content"/> child (full width, as tall as it is laid out) moves
/// up and down behind a clip, by the mouse wheel or by dragging, also when the drag starts on a button.
/// </summary>
public class ScrollList : Panel
{
    private float _offset, _dragStartOffset, _dragStartY;

    public ScrollList()
    {
        Color = Color.Clear;
        ClipChildren = true;
    }

    /// <summary>The child that scrolls; the first child widget when not set.</summary>
    public Widget? Content { get => _content; set => SetLayout(ref _content, value); }

    private Widget? _content;

    /// <summary>How far the content is scrolled up, 0 at the top; kept within range at layout.</summary>
    public float ScrollOffset { get => _offset; set => Scroll(MathF.Max(0, value)); }

    /// <summary>The largest offset, as of the last layout.</summary>
    public float MaxScroll { get; private set; }

    /// <summary>Pixels per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 90;

    public bool ShowScrollbar { get; set; } = true;

    public void ScrollToTop() => Scroll(0);

    public void ScrollToBottom() => Scroll(float.MaxValue);

    private void Scroll(float offset) => SetLayout(ref _offset, offset);

    protected internal override bool AcceptsPointer => true;
    protected internal override bool TakesChildDrags => true;
    protected internal override bool KeepsDrag => true;

    protected internal override void OnPointerDown(in PointerEvent e)
    {
        _dragStartOffset = _offset;
        // Measured from where the press began, so the content stays under the finger after a hand-over.
        _dragStartY = e.PressPosition.Y;
    }

    protected internal override void OnPointerHeld(in PointerEvent e) =>
        Scroll(Math.Clamp(_dragStartOffset - (e.Position.Y - _dragStartY), 0, MaxScroll));

    protected internal override bool OnScroll(float notches)
    {
        if (MaxScroll <= 0) return false;
        Scroll(Math.Clamp(_offset - notches * ScrollSensitivity, 0, MaxScroll));
        return true;
    }

    private Widget? FindContent()
    {
        if (_content is { IsDestroyed: false } c) return c;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var w = Transform.GetChild(i).GameObject.GetComponent<Widget>();
            if (w is not null) return w;
        }
        return null;
    }

    protected internal override void ArrangeChildren(RectF rect)
    {
        var content = FindContent();
        var ui = Host.Ui;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var t = Transform.GetChild(i);
            if (!t.GameObject.ActiveInHierarchy) continue;
            var w = t.GameObject.GetComponent<Widget>();
            if (w is null) { ui.LayoutChildren(t, rect); continue; }
            if (w != content) { ui.LayoutNode(w, w.ComputeRect(rect)); continue; }
            var r = w.ComputeRect(rect);
            MaxScroll = MathF.Max(0, r.Bottom - rect.Bottom);
            _offset = Math.Clamp(_offset, 0, MaxScroll);
            ui.LayoutNode(w, r with { Y = r.Y - _offset });
        }
        if (content is null || !content.GameObject.ActiveInHierarchy) MaxScroll = 0;
    }

    protected internal override void DrawOverlay(UiDrawList list, float alpha)
    {
        if (!ShowScrollbar || MaxScroll <= 0) return;
        var r = ScreenRect;
        var visible = r.Height / (r.Height + MaxScroll);
        var h = MathF.Max(40, r.Height * visible);
        var y = r.Y + (r.Height - h) * (_offset / MaxScroll);
        list.Rect(new RectF(r.Right - 10, y, 6, h), Fade(UiTheme.ScrollbarColor, alpha), 3);
    }
}
