using System.Numerics;

namespace CornerStore.Platform.UI;

/// <summary>
/// The root of a widget tree. A screen canvas covers the window (<see cref="UiSystem.CanvasSize"/>) and
/// takes the pointer; a world canvas is a rectangle of <see cref="PixelSize"/> canvas pixels lying in its
/// object's local XY plane, centred on <see cref="Widget.Pivot"/> at the object's origin, +X right, +Y up,
/// readable from the +Z side (a camera looking along -Z sees it the right way round).
/// </summary>
public sealed class Canvas : Widget
{
    private int _sortOrder;
    private CanvasMode _mode;

    protected override bool DefaultRaycastTarget => false;

    public CanvasMode Mode
    {
        get => _mode;
        set { _mode = value; if (IsActiveAndEnabled) Host.Ui.CanvasOrderChanged(); }
    }

    /// <summary>Screen canvases with a higher order are drawn on top and hit first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set { _sortOrder = value; if (IsActiveAndEnabled) Host.Ui.CanvasOrderChanged(); }
    }

    /// <summary>The order it is drawn in: <see cref="SortOrder"/>, raised while it shows a modal panel.</summary>
    internal long DrawOrder { get; set; }

    /// <summary>The layout frame its rectangles are from (see <see cref="UiSystem.EnsureLayout(Canvas)"/>).</summary>
    internal long LaidOutInFrame { get; set; }

    /// <summary>The interface's change count and the root rectangle its rectangles were last worked out at.</summary>
    internal long LaidOutAtChange { get; set; } = -1;

    internal RectF LaidOutRoot { get; set; }

    /// <summary>Size of a world canvas in canvas pixels.</summary>
    public Vector2 PixelSize { get; set; } = new(1920, 1080);

    /// <summary>World units (metres) per canvas pixel of a world canvas.</summary>
    public float UnitsPerPixel { get; set; } = 0.001f;

    /// <summary>A world canvas takes the pointer through <see cref="UiSystem.PointerRay"/> (a terminal's keypad); labels and tags leave it off.</summary>
    public bool ReceivesPointer { get; set; }

    /// <summary>A world canvas drawn over the 3D view, walls and frames included (a speech bubble); it is still left out when out of view.</summary>
    public bool DrawOnTop { get; set; }

    /// <summary>A world canvas is seen (and hit) from behind as well, mirrored; otherwise only from +Z.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>The root rectangle: the whole screen, or the world canvas's pixel area.</summary>
    public RectF RootRect => _mode == CanvasMode.Screen
        ? new RectF(0, 0, Host.Ui.CanvasSize.X, Host.Ui.CanvasSize.Y)
        : new RectF(0, 0, PixelSize.X, PixelSize.Y);

    /// <summary>Maps canvas pixels (x, y, 0) of a world canvas to world space.</summary>
    public Matrix4x4 PixelToWorld
    {
        get
        {
            // Asked for every world canvas every frame, and most stand still: worked out again when an input changed.
            var version = Transform.Version;
            var pivot = Pivot;
            var size = PixelSize;
            var units = UnitsPerPixel;
            if (version != _pixelToWorldVersion || pivot != _pixelToWorldPivot || size != _pixelToWorldSize || units != _pixelToWorldUnits)
            {
                var m = _pixelToWorld = Matrix4x4.CreateTranslation(-pivot.X * size.X, -pivot.Y * size.Y, 0) *
                                        Matrix4x4.CreateScale(units, -units, units) *
                                        Transform.LocalToWorld;
                (_pixelToWorldVersion, _pixelToWorldPivot, _pixelToWorldSize, _pixelToWorldUnits) = (version, pivot, size, units);
                _topLeft = Vector3.Transform(Vector3.Zero, m);
                _topRight = Vector3.Transform(new Vector3(size.X, 0, 0), m);
                _bottomLeft = Vector3.Transform(new Vector3(0, size.Y, 0), m);
                _bottomRight = Vector3.Transform(new Vector3(size.X, size.Y, 0), m);
                _worldBounds = Rendering.Bounds.Empty.Encapsulate(_topLeft).Encapsulate(_topRight).Encapsulate(_bottomLeft).Encapsulate(_bottomRight);
            }
            return _pixelToWorld;
        }
    }

    /// <summary>A world canvas's corners in the world: pixels (0, 0), (w, 0), (0, h) and (w, h).</summary>
    public void GetWorldCorners(out Vector3 topLeft, out Vector3 topRight, out Vector3 bottomLeft, out Vector3 bottomRight)
    {
        _ = PixelToWorld;
        (topLeft, topRight, bottomLeft, bottomRight) = (_topLeft, _topRight, _bottomLeft, _bottomRight);
    }

    /// <summary>The box around a world canvas's corners.</summary>
    public Rendering.Bounds WorldBounds
    {
        get
        {
            _ = PixelToWorld;
            return _worldBounds;
        }
    }

    private Matrix4x4 _pixelToWorld;
    private Vector3 _topLeft, _topRight, _bottomLeft, _bottomRight;
    private Rendering.Bounds _worldBounds;
    private int _pixelToWorldVersion = -1;
    private Vector2 _pixelToWorldPivot, _pixelToWorldSize;
    private float _pixelToWorldUnits;

    public Vector3 PixelToWorldPoint(Vector2 pixel) => Vector3.Transform(new Vector3(pixel, 0), PixelToWorld);

    /// <summary>Lays the tree out and writes its draw commands (in canvas pixels) into <paramref name="list"/>, after clearing it.</summary>
    public void BuildDrawList(UiDrawList list) => Host.Ui.BuildDrawList(this, list);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Host.Ui.Register(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Host.Ui.Unregister(this);
    }
}
