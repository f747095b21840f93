using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.UI;

/// <summary>
/// A rectangle of the interface on a scene object: anchored in its parent widget's rectangle, drawn in
/// hierarchy order (later siblings on top), shown and hidden with the object. Coordinates are reference
/// pixels with the origin at the top left and Y down.
/// </summary>
public class Widget : Component
{
    private Vector2 _anchorMin, _anchorMax, _offsetMin, _offsetMax, _pivot = new(0.5f);
    private bool _wantsPointer, _countedWant, _modal, _countedModal;
    internal LayoutGroup? LayoutGroup;
    internal ContentSizeFitter? Fitter;
    private long _hStamp = -1, _wStamp = -1;
    private float _hWidth, _hCache, _wCache;

    public Widget() => RaycastTarget = DefaultRaycastTarget;

    /// <summary>Whether a new widget of this kind catches the pointer; labels and pictures do not.</summary>
    protected virtual bool DefaultRaycastTarget => true;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>Offset of the top-left corner from the AnchorMin point.</summary>
    public Vector2 OffsetMin { get => _offsetMin; set => Set(ref _offsetMin, value); }

    /// <summary>Offset of the bottom-right corner from the AnchorMax point.</summary>
    public Vector2 OffsetMax { get => _offsetMax; set => Set(ref _offsetMax, value); }

    /// <summary>The point of the widget (0..1 of its own size) that stays put when the size changes.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>The size when the anchors meet; on a stretched axis, what is added to the anchored span.</summary>
    public Vector2 Size
    {
        get => _offsetMax - _offsetMin;
        set
        {
            var pos = AnchoredPosition;
            var min = pos - value * _pivot;
            Set(ref _offsetMin, min);
            Set(ref _offsetMax, min + value);
        }
    }

    /// <summary>Where the pivot sits relative to the anchors' pivot point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _offsetMin + Size * _pivot;
        set
        {
            var size = Size;
            var min = value - size * _pivot;
            Set(ref _offsetMin, min);
            Set(ref _offsetMax, min + size);
        }
    }

    public UiRect Rect => new(_anchorMin, _anchorMax, _offsetMin, _offsetMax, _pivot);

    public void SetRect(UiRect r)
    {
        Set(ref _anchorMin, r.AnchorMin);
        Set(ref _anchorMax, r.AnchorMax);
        Set(ref _offsetMin, r.OffsetMin);
        Set(ref _offsetMax, r.OffsetMax);
        Set(ref _pivot, r.Pivot);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (MathUtil.SameBits(field.X, value.X) && MathUtil.SameBits(field.Y, value.Y)) return;
        field = value;
        LayoutChanged();
    }

    /// <summary>Sets a field that can move a rectangle; a change makes the next layout pass run.</summary>
    protected void SetLayout(ref float field, float value)
    {
        if (MathUtil.SameBits(field, value)) return;
        field = value;
        LayoutChanged();
    }

    /// <inheritdoc cref="SetLayout(ref float, float)"/>
    protected void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        LayoutChanged();
    }

    /// <summary>Something that can move a rectangle changed: the next layout pass is not skipped.</summary>
    protected internal void LayoutChanged()
    {
        if (GameObject is { } go) go.Host.Ui.LayoutChanged();
    }

    /// <summary>The rectangle in canvas pixels, as of the last layout pass (this frame's, laid out on first asking).</summary>
    public RectF ScreenRect
    {
        get
        {
            if (CanvasOf(this) is { } canvas) Host.Ui.EnsureLayout(canvas);
            return LaidOutRect;
        }
    }

    private static Canvas? CanvasOf(Widget w)
    {
        for (Widget? p = w; p is not null; p = p.ParentWidget)
            if (p is Canvas c) return c;
        return null;
    }

    /// <summary>The rectangle of the last layout pass, without asking for this frame's.</summary>
    internal RectF LaidOutRect { get; set; }

    /// <summary>The pointer hits this widget (the hit then goes to the nearest widget that handles it).</summary>
    public bool RaycastTarget { get => _raycastTarget; set => SetHit(ref _raycastTarget, value); }

    /// <summary>False lets the pointer pass through this widget and everything under it.</summary>
    public bool BlocksRaycasts { get => _blocksRaycasts; set => SetHit(ref _blocksRaycasts, value); }

    /// <summary>Opacity of this widget and everything under it; multiplies down the tree.</summary>
    public float Alpha { get => _alpha; set => SetHit(ref _alpha, value); }

    private bool _raycastTarget, _blocksRaycasts = true, _clipChildren;
    private float _alpha = 1f;

    /// <summary>Sets a field only the pointer's hit test reads; a change makes the next hit test run.</summary>
    protected void SetHit(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        HitChanged();
    }

    /// <inheritdoc cref="SetHit(ref bool, bool)"/>
    protected void SetHit(ref float field, float value)
    {
        if (MathUtil.SameBits(field, value)) return;
        field = value;
        HitChanged();
    }

    /// <summary>Something only the pointer's hit test reads changed (see <see cref="HitShape"/>).</summary>
    protected internal void HitChanged()
    {
        if (GameObject is { } go) go.Host.Ui.HitChanged();
    }

    /// <summary>For a control: it reacts. For a container: false makes every control under it inert.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>A layout group on the parent leaves this widget where its own anchors put it.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => SetLayout(ref _ignoreLayout, value); }

    private bool _ignoreLayout;

    /// <summary>Children are cut off at this widget's rectangle.</summary>
    public bool ClipChildren { get => _clipChildren; set => SetHit(ref _clipChildren, value); }

    /// <summary>While this widget is shown, the interface needs a free mouse pointer (see <see cref="UiSystem.WantsPointer"/>).</summary>
    public bool WantsPointer
    {
        get => _wantsPointer;
        set { _wantsPointer = value; SyncWant(); }
    }

    /// <summary>
    /// While this widget is shown it is a modal panel (see <see cref="UiSystem.ModalOpen"/>): the player stands
    /// still, the pointer is free and shortcut keys reach only the buttons inside it.
    /// </summary>
    public bool Modal
    {
        get => _modal;
        set { _modal = value; SyncWant(); }
    }

    /// <summary>A modal panel that also stops the keys marked <see cref="Button.HotKeyOverModal"/> (a pause menu over the HUD's toggles).</summary>
    public bool ExclusiveModal { get; set; }

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    public UiSystem Ui => Host.Ui;

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Shown, enabled and neither it nor a container above it is set non-interactable.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var w = t.GameObject.GetComponent<Widget>();
                if (w is not null && !w.Interactable) return false;
                if (w is Canvas) break;
            }
            return true;
        }
    }

    /// <summary>The nearest widget above this one, skipping plain objects.</summary>
    public Widget? ParentWidget
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var w = t.GameObject.GetComponent<Widget>();
                if (w is not null) return w;
            }
            return null;
        }
    }

    protected internal override void Awake()
    {
        LayoutGroup ??= GetComponent<LayoutGroup>();
        Fitter ??= GetComponent<ContentSizeFitter>();
    }

    protected internal override void OnEnable()
    {
        SyncWant();
        LayoutChanged();
    }

    protected internal override void OnDisable()
    {
        SyncWant();
        LayoutChanged();
        Host.Ui.ForgetWidget(this);
    }

    private void SyncWant()
    {
        if (GameObject is null) return;
        var shown = IsActiveAndEnabled;
        var modal = _modal && shown;
        if (modal != _countedModal)
        {
            _countedModal = modal;
            Host.Ui.ModalShown(this, modal);
        }
        var want = (_wantsPointer || _modal) && shown;
        if (want == _countedWant) return;
        _countedWant = want;
        Host.Ui.PointerWanters += want ? 1 : -1;
    }

    /// <summary>Draws this widget below its children; <paramref name="alpha"/> is the opacity from above.</summary>
    protected internal virtual void Draw(UiDrawList list, float alpha) { }

    /// <summary>Draws on top of the children (badges, carets, scroll bars).</summary>
    protected internal virtual void DrawOverlay(UiDrawList list, float alpha) { }

    /// <summary>Opacity factor for the children (a disabled button fades its label).</summary>
    protected internal virtual float ChildAlpha => 1f;

    /// <summary>This widget takes pointer presses that hit it or its children.</summary>
    protected internal virtual bool AcceptsPointer => false;

    /// <summary>A drag that starts on this widget stays with it instead of going to a scroll list above.</summary>
    protected internal virtual bool KeepsDrag => false;

    /// <summary>Presses here are also the world's: taps pass through to <c>InputState.WorldTaps</c> and the pointer does not count as over the interface.</summary>
    protected internal virtual bool IsWorldSurface => false;

    /// <summary>A press on a child that turns into a drag is handed to this widget (scroll lists).</summary>
    protected internal virtual bool TakesChildDrags => false;

    protected internal virtual void OnPointerDown(in PointerEvent e) { }

    /// <summary>Every frame while the press lasts, moved or not.</summary>
    protected internal virtual void OnPointerHeld(in PointerEvent e) { }

    protected internal virtual void OnPointerUp(in PointerEvent e) { }

    /// <summary>The press ended without a release here: the widget hid, or a scroll list took the drag.</summary>
    protected internal virtual void OnPointerCancel() { }

    /// <summary>Mouse-wheel notches over this widget; true when used.</summary>
    protected internal virtual bool OnScroll(float notches) => false;

    /// <summary>Places the children inside this widget's rectangle.</summary>
    protected internal virtual void ArrangeChildren(RectF rect) => Host.Ui.LayoutChildren(Transform, rect);

    /// <summary>The size the content asks for at a given width (infinite: unconstrained); used by fitters.</summary>
    protected internal virtual Vector2 MeasureContent(float width) => Size;

    /// <summary>A size fitter or fitting layout on this object sizes it from its content.</summary>
    internal bool FitsWidth => Fitter is { IsActiveAndEnabled: true, Horizontal: true } ||
                               LayoutGroup is { IsActiveAndEnabled: true, FitContent: true, MainAxisIsX: true };

    internal bool FitsHeight => Fitter is { IsActiveAndEnabled: true, Vertical: true } ||
                                LayoutGroup is { IsActiveAndEnabled: true, FitContent: true, MainAxisIsX: false };

    internal float PreferredWidth() => FitsWidth ? ContentWidth() : Size.X;

    internal float PreferredHeight(float width) => FitsHeight ? ContentHeight(width) : Size.Y;

    internal float ContentWidth()
    {
        var stamp = Host.Ui.LayoutStamp;
        if (_wStamp == stamp) return _wCache;
        _wCache = LayoutGroup is { IsActiveAndEnabled: true } g ? g.PreferredWidth(this) : MeasureContent(float.PositiveInfinity).X;
        _wStamp = stamp;
        return _wCache;
    }

    internal float ContentHeight(float width)
    {
        var stamp = Host.Ui.LayoutStamp;
        if (_hStamp == stamp && _hWidth == width) return _hCache;
        _hCache = LayoutGroup is { IsActiveAndEnabled: true } g ? g.PreferredHeight(this, width) : MeasureContent(width).Y;
        _hStamp = stamp;
        _hWidth = width;
        return _hCache;
    }

    /// <summary>This widget's rectangle inside a parent rectangle, from its anchors, offsets and fitters.</summary>
    internal RectF ComputeRect(RectF parent)
    {
        var x0 = parent.X + _anchorMin.X * parent.Width + _offsetMin.X;
        var x1 = parent.X + _anchorMax.X * parent.Width + _offsetMax.X;
        if (FitsWidth)
        {
            var w = ContentWidth();
            var px = x0 + (x1 - x0) * _pivot.X;
            x0 = px - w * _pivot.X;
            x1 = x0 + w;
        }
        var y0 = parent.Y + _anchorMin.Y * parent.Height + _offsetMin.Y;
        var y1 = parent.Y + _anchorMax.Y * parent.Height + _offsetMax.Y;
        if (FitsHeight)
        {
            var h = ContentHeight(MathF.Max(0, x1 - x0));
            var py = y0 + (y1 - y0) * _pivot.Y;
            y0 = py - h * _pivot.Y;
            y1 = y0 + h;
        }
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>Whether a point inside the rectangle counts as a hit (round widgets refine it); what it reads
    /// besides the rectangle reports its changes through <see cref="HitChanged"/>.</summary>
    protected internal virtual bool HitShape(Vector2 point) => true;

    protected static Color Fade(Color c, float alpha) => alpha >= 1f ? c : c with { A = c.A * alpha };
}
