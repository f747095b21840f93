using System.Numerics;

namespace CornerStore.Platform.UI;

/// <summary>
/// Knows every canvas, the window size and the text measurer; lays the widget trees out, builds their
/// draw lists and routes the pointer, wheel, taps, typing and shortcut keys into them.
/// </summary>
public sealed partial class UiSystem
{
    /// <summary>The layout's reference resolution; the canvas is at least this big in both directions.</summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _screenCanvases = new();
    private readonly List<Canvas> _worldCanvases = new();
    private readonly List<Button> _buttons = new();
    private bool _orderDirty;
    private ITextMeasurer _measurer = new EstimatingTextMeasurer();
    private Func<string, string>? _shaper;

    internal UiSystem(GameHost host)
    {
        Host = host;
        _overUiForTap = p => HitTest(p) is { IsWorldSurface: false };
    }

    public GameHost Host { get; }

    /// <summary>Measures text for layout; the desktop installs one that knows its fonts.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _measurer;
        set { _measurer = value ?? new EstimatingTextMeasurer(); MeasureVersion++; LayoutChanged(); }
    }

    /// <summary>Turns a label's text into display form (Arabic joining and order) before it is drawn or measured.</summary>
    public Func<string, string>? TextShaper
    {
        get => _shaper;
        set { _shaper = value; MeasureVersion++; LayoutChanged(); }
    }

    /// <summary>Changes whenever measuring could give a different answer; labels re-measure then.</summary>
    public int MeasureVersion { get; private set; }

    /// <summary>The window in device pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = ReferenceSize;

    /// <summary>Device pixels per canvas pixel.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The screen canvas in canvas pixels: 1920x1080 for a 16:9 window, wider or taller for other shapes.</summary>
    public Vector2 CanvasSize { get; private set; } = ReferenceSize;

    /// <summary>Sets the window size; the canvas keeps the reference size fitting inside it.</summary>
    public void SetScreenSize(float width, float height)
    {
        if (width <= 0 || height <= 0) return;
        ScreenSize = new Vector2(width, height);
        Scale = MathF.Min(width / ReferenceSize.X, height / ReferenceSize.Y) * ScaleFactor;
        CanvasSize = ScreenSize / Scale;
    }

    /// <summary>The player's interface size: 1 fits the reference resolution to the window, more makes every widget larger.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            _scaleFactor = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.5f, 2f);
            SetScreenSize(ScreenSize.X, ScreenSize.Y);
        }
    }

    private float _scaleFactor = 1f;

    public Vector2 ScreenToCanvas(Vector2 devicePixels) => devicePixels / Scale;

    public Vector2 CanvasToScreen(Vector2 canvasPixels) => canvasPixels * Scale;

    /// <summary>Every shown canvas, in the order they were shown.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Shown screen canvases, bottom first (by SortOrder, then creation).</summary>
    public IReadOnlyList<Canvas> ScreenCanvases
    {
        get
        {
            SortCanvases();
            return _screenCanvases;
        }
    }

    public IReadOnlyList<Canvas> WorldCanvases
    {
        get
        {
            SortCanvases();
            return _worldCanvases;
        }
    }

    /// <summary>Shortcut keys click their buttons; off while a text field has focus regardless.</summary>
    public bool HotKeysEnabled { get; set; } = true;

    /// <summary>Buttons draw their key badge.</summary>
    public bool ShowHotKeys { get; set; } = true;

    /// <summary>Requests for a free mouse pointer made by code (add one when opening a panel, take it back when closing).</summary>
    public int PointerRequests { get; set; }

    internal int PointerWanters { get; set; }

    /// <summary>The interface needs the mouse: a request is held, a widget that wants the pointer is shown, or a field has focus.</summary>
    public bool WantsPointer => PointerRequests > 0 || PointerWanters > 0 || Focused is not null || _modalOwners.Count > 0;

    internal void Register(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        OrderChanged();
    }

    internal void Unregister(Canvas c)
    {
        _canvases.Remove(c);
        OrderChanged();
    }

    internal void CanvasOrderChanged() => OrderChanged();

    private void OrderChanged()
    {
        _orderDirty = true;
        HitChanged();
    }

    internal void RegisterButton(Button b) => _buttons.Add(b);

    internal void UnregisterButton(Button b) => _buttons.Remove(b);

    private static readonly Comparison<Canvas> ByOrder = (a, b) =>
        a.DrawOrder != b.DrawOrder ? a.DrawOrder.CompareTo(b.DrawOrder) : a.Order.CompareTo(b.Order);

    private void SortCanvases()
    {
        if (!_orderDirty) return;
        _orderDirty = false;
        _screenCanvases.Clear();
        _worldCanvases.Clear();
        foreach (var c in _canvases)
        {
            c.DrawOrder = c.SortOrder;
            (c.Mode == CanvasMode.Screen ? _screenCanvases : _worldCanvases).Add(c);
        }
        RaiseModalCanvases();
        _screenCanvases.Sort(ByOrder);
        _worldCanvases.Sort(ByOrder);
    }
}
