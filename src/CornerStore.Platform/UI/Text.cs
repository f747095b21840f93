using System.Numerics;

namespace CornerStore.Platform.UI;

/// <summary>
/// A label. The value may hold &lt;color=#RRGGBB&gt;...&lt;/color&gt; tags, which stay in the drawn string;
/// the text is passed through <see cref="UiSystem.TextShaper"/> before drawing and measuring.
/// </summary>
public class Text : Widget
{
    private string _value = "";
    private string? _shapedFrom;
    private Func<string, string>? _shapedWith;
    private string _shaped = "", _plain = "";
    private int _version;
    private int _fitVersion = -1, _fitMeasureVersion;
    private Vector2 _fitBox;
    private float _fitSize, _fitFontSize;
    private int _mVersion = -1, _mMeasureVersion;
    private float _mWidth, _mFontSize;
    private bool _mBold, _mWrap;
    private Vector2 _mResult;

    protected override bool DefaultRaycastTarget => false;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _value) || value == _value) return;
            _value = value;
            _version++;
            LayoutChanged();
        }
    }

    // What the text measures at: a fitted label's rectangle follows them.
    public float FontSize { get => _fontSize; set => SetLayout(ref _fontSize, value); }

    public bool Bold { get => _bold; set => SetLayout(ref _bold, value); }

    public TextAlign Align { get; set; } = TextAlign.Left;
    public TextVAlign VAlign { get; set; } = TextVAlign.Middle;

    public bool Wrap { get => _wrap; set => SetLayout(ref _wrap, value); }

    private float _fontSize = UiTheme.BodySize;
    private bool _bold, _wrap;
    public Color Color { get; set; } = UiTheme.TextColor;

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool AutoShrink { get; set; }

    public float MinFontSize { get; set; } = 16;

    /// <summary>The text as drawn: shaped, tags kept.</summary>
    public string DisplayText
    {
        get
        {
            var shaper = Host.Ui.TextShaper;
            if (!ReferenceEquals(_shapedFrom, _value) || !ReferenceEquals(_shapedWith, shaper))
            {
                _shapedFrom = _value;
                _shapedWith = shaper;
                _shaped = shaper is null || _value.Length == 0 ? _value : shaper(_value);
                _plain = TextMetrics.StripTags(_shaped);
            }
            return _shaped;
        }
    }

    /// <summary>The drawn text without tags, for measuring.</summary>
    public string PlainText
    {
        get
        {
            _ = DisplayText;
            return _plain;
        }
    }

    /// <summary>The font size drawn at the current rectangle (smaller than FontSize when shrunk).</summary>
    public float EffectiveFontSize
    {
        get
        {
            if (!AutoShrink || _value.Length == 0) return FontSize;
            var box = new Vector2(ScreenRect.Width, ScreenRect.Height);
            var mv = Host.Ui.MeasureVersion;
            if (_fitVersion != _version || _fitMeasureVersion != mv || box != _fitBox || _fitFontSize != FontSize)
            {
                _fitVersion = _version;
                _fitMeasureVersion = mv;
                _fitBox = box;
                _fitFontSize = FontSize;
                _fitSize = TextMetrics.ShrinkToFit(Host.Ui.TextMeasurer, PlainText, FontSize, MathF.Min(MinFontSize, FontSize), Bold, Wrap, box);
            }
            return _fitSize;
        }
    }

    /// <summary>The text's natural size; wrapped text at the given width.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity)
    {
        var mv = Host.Ui.MeasureVersion;
        if (!Wrap) width = float.PositiveInfinity;
        if (_mVersion == _version && _mMeasureVersion == mv && _mWidth.Equals(width) && _mFontSize == FontSize && _mBold == Bold && _mWrap == Wrap)
            return _mResult;
        var text = PlainText;
        _mResult = text.Length == 0 ? Vector2.Zero
            : Wrap ? TextMetrics.MeasureWrapped(Host.Ui.TextMeasurer, text, FontSize, Bold, width)
            : Host.Ui.TextMeasurer.Measure(text, FontSize, Bold);
        (_mVersion, _mMeasureVersion, _mWidth, _mFontSize, _mBold, _mWrap) = (_version, mv, width, FontSize, Bold, Wrap);
        return _mResult;
    }

    protected internal override Vector2 MeasureContent(float width) => Measure(width);

    protected internal override void Draw(UiDrawList list, float alpha)
    {
        if (_value.Length == 0 || Color.A <= 0) return;
        list.Text(ScreenRect, DisplayText, EffectiveFontSize, Fade(Color, alpha), Align, VAlign, Bold, Wrap);
    }
}
