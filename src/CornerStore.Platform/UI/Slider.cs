/*
 * Turns a pointer's x position into a number in a range and draws the track, fill and handle for
 * it. Presses and drags go through SetFromPointer to NormalizedValue and Value, ending in Set,
 * where clamping, rounding and notifying happen. TrackRect is shared by input and drawing, which
 * keeps the handle's centre under the pointer while it is within the track and values are not
 * rounded.
 */
namespace CornerStore.Platform.UI;

/// <summary>A horizontal slider from <see cref="Min"/> (left) to <see cref="Max"/> (right); pressing or dragging sets the value.</summary>
public class Slider : Selectable
{
    private float _min, _max = 1, _value;
    private bool _wholeNumbers;

    public Slider() => Color = UiTheme.FieldColor;

    public UiEvent<float> OnValueChanged { get; } = new();

    public Color FillColor { get; set; } = UiTheme.Accent;
    public Color HandleColor { get; set; } = Color.White;
    public float TrackHeight { get; set; } = 14;

    /// <summary>Diameter of the handle; 0 takes the slider's height, up to 44.</summary>
    public float HandleSize { get; set; }

    /// <summary>
    /// A new bound re-applies the current value and may notify. Set the range before the value:
    /// with Max still 1, a Value of 50 is stored as 1 and stays 1 when Max becomes 100.
    /// </summary>
    public float Min { get => _min; set { _min = value; Set(_value, true); } }
    public float Max { get => _max; set { _max = value; Set(_value, true); } }

    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    /// <summary>Clamped to the range and rounded when whole numbers; a change runs the listeners.</summary>
    public float Value { get => _value; set => Set(value, true); }

    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(_min, _max, _value);
        set => Value = MathUtil.Lerp(_min, _max, MathUtil.Clamp01(value));
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float v, bool notify)
    {
        // NaN fails both comparisons below and would otherwise be stored.
        if (float.IsNaN(v)) return;
        // Sorted, so a Min above Max still gives a usable range for clamping.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        v = v < lo ? lo : v > hi ? hi : v;
        // Halves round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (_wholeNumbers) v = MathF.Round(v);
        // A held pointer that yields the same value does not run the listeners again.
        if (v == _value) return;
        _value = v;
        if (notify) OnValueChanged.Invoke(v);
    }

    private float HandleDiameter => HandleSize > 0 ? HandleSize : MathF.Min(ScreenRect.Height, 44);

    /// <summary>The line the handle's centre runs along, in canvas pixels.</summary>
    public RectF TrackRect
    {
        get
        {
            var r = ScreenRect;
            // Half a handle is kept free at both ends so the handle stays inside the widget: a
            // width of 300 with a 44 handle leaves a track of 256.
            var inset = HandleDiameter / 2;
            return new RectF(r.X + inset, r.Y + (r.Height - TrackHeight) / 2, MathF.Max(0, r.Width - 2 * inset), TrackHeight);
        }
    }

    protected internal override bool KeepsDrag => true;

    protected internal override void OnPointerDown(in PointerEvent e) => SetFromPointer(e.Position.X);

    protected internal override void OnPointerHeld(in PointerEvent e) => SetFromPointer(e.Position.X);

    private void SetFromPointer(float x)
    {
        if (!IsInteractableInHierarchy) return;
        var track = TrackRect;
        // A slider no wider than its handle has no track to divide by, so the pointer changes
        // nothing.
        if (track.Width <= 0) return;
        NormalizedValue = (x - track.X) / track.Width;
    }

    /// <summary>
    /// Draw does not call the base version and takes its colours from StateColor directly.
    /// </summary>
    protected override Color CurrentColor => Color.Clear;

    protected internal override void Draw(UiDrawList list, float alpha)
    {
        var track = TrackRect;
        var d = HandleDiameter;
        // The visible bar reaches half a handle beyond the track at both ends, while the handle's
        // centre stays on the track.
        var full = new RectF(track.X - d / 2, track.Y, track.Width + d, track.Height);
        list.Rect(full, Fade(StateColor(Color), alpha), track.Height / 2);
        var hx = track.X + track.Width * NormalizedValue;
        var fillColor = IsInteractableInHierarchy ? FillColor : UiTheme.DisabledColor;
        list.Rect(new RectF(full.X, track.Y, hx - full.X, track.Height), Fade(fillColor, alpha), track.Height / 2);
        // Drawn last to cover the end of the fill, which stops at the handle's centre; a corner
        // radius of half its size makes it round.
        var handle = new RectF(hx - d / 2, track.Y + track.Height / 2 - d / 2, d, d);
        list.Rect(handle, Fade(StateColor(HandleColor), alpha), d / 2, 3, Fade(fillColor, alpha));
    }
}
