/*
 * Draws the field and maps between caret indexes and x positions. Width measures a prefix of the
 * text, and TextStart adds alignment and scrolling to find where the first character sits. Draw
 * and CaretIndexAt both build on these two, so a press puts the caret where it is then drawn.
 * Changes to text placement belong in TextStart to keep them in step.
 */
namespace CornerStore.Platform.UI;

public partial class InputField
{
    /// <summary>
    /// One cache per string, as ShapedText remembers a single one. It is a mutable struct, so
    /// making these fields readonly would update a copy and lose the cached result.
    /// </summary>
    private ShapedText _shapedPlaceholder, _shapedText;

    private RectF InnerRect
    {
        get
        {
            var r = ScreenRect;
            return new RectF(r.X + TextPadding, r.Y, MathF.Max(0, r.Width - 2 * TextPadding), r.Height);
        }
    }

    private float Width(string s, int length) =>
        length <= 0 ? 0 : Host.Ui.TextMeasurer.Measure(length >= s.Length ? s : s[..length], FontSize, false).X;

    // How far the text is pushed left so that the caret stays inside the field.
    private float ScrollOffset(RectF inner) =>
        IsFocused ? MathF.Max(0, Width(_text, _caret) - inner.Width + 2) : 0;

    private bool Overflows(RectF inner) => Width(_text, _text.Length) > inner.Width;

    /// <summary>The caret index nearest to a pointer x position.</summary>
    public int CaretIndexAt(float x)
    {
        var inner = InnerRect;
        var start = TextStart(inner);
        var best = 0;
        var bestDist = float.MaxValue;
        // Runs up to and including the text's length, the place after the last character. On a tie
        // the lower index wins: with edges at 0, 10 and 20, an x of 15 gives 1.
        for (var i = 0; i <= _text.Length; i++)
        {
            var d = MathF.Abs(start + Width(_text, i) - x);
            if (d < bestDist) { bestDist = d; best = i; }
        }
        return best;
    }

    private float TextStart(RectF inner)
    {
        // For an inner width of 200 and a caret 250 into longer text, the offset is 52 and the
        // caret shows at 198. Without focus the offset is 0, so the beginning shows.
        if (Overflows(inner) || Align == TextAlign.Left) return inner.X - ScrollOffset(inner);
        var w = Width(_text, _text.Length);
        return Align == TextAlign.Center ? inner.X + (inner.Width - w) / 2 : inner.Right - w;
    }

    protected internal override void Draw(UiDrawList list, float alpha)
    {
        var focused = IsFocused;
        var border = focused ? UiTheme.Accent : BorderColor;
        list.Rect(ScreenRect, Fade(StateColor(Color), alpha), CornerRadius, BorderWidth, Fade(border, alpha));
        var inner = InnerRect;
        // Intersected with the clip in force so text stays inside outer clips too; PopClip below
        // must match it.
        list.PushClip(inner.Intersect(Host.Ui.CurrentDrawClip));
        if (_text.Length == 0)
        {
            if (Placeholder.Length > 0 && !focused)
                list.Text(inner, _shapedPlaceholder.Get(Host.Ui, Placeholder), FontSize, Fade(PlaceholderColor, alpha), Align);
        }
        else
        {
            var overflow = Overflows(inner);
            var rect = overflow ? new RectF(TextStart(inner), inner.Y, Width(_text, _text.Length) + 4, inner.Height) : inner;
            // While editing, the unshaped text is drawn, because the caret position is measured on
            // that same string.
            list.Text(rect, focused ? _text : _shapedText.Get(Host.Ui, _text), FontSize, Fade(TextColor, alpha), overflow ? TextAlign.Left : Align);
        }
        // The caret shows for the first 0.55 of each second. Setting CaretPosition restarts the
        // cycle, so it is visible right after a move.
        if (focused && (Host.Clock.UnscaledTime - _caretTime) % 1f < 0.55f)
        {
            var x = TextStart(inner) + Width(_text, _caret);
            var h = FontSize * 1.2f;
            list.Rect(new RectF(x, inner.Y + (inner.Height - h) / 2, 3, h), Fade(TextColor, alpha));
        }
        list.PopClip();
    }
}
