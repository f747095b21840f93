/*
 * Draws a list of numbers as bars inside the given area. Show destroys the previous panels, finds
 * the range of the values with zero included, places the zero line and then adds a bar, a value
 * text and a label for each entry. Each widget it creates goes through Add, so the next Show can
 * remove it.
 */
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>
/// A small bar chart drawn with plain panels: one bar per value from a zero line (down for a loss), its
/// label underneath and its value above. Rebuilt whenever it is given new values.
/// </summary>
public class BarChart : Component
{
    public const float LabelHeight = 34, ValueHeight = 28;

    public Widget? area;
    public Color barColor = UiTheme.Accent;
    public Color lossColor = UiTheme.Danger;

    private readonly List<GameObject> _parts = new();

    public int BarCount { get; private set; }

    public void Show(IReadOnlyList<float> values, IReadOnlyList<string> labels, Func<float, string> format)
    {
        foreach (var p in _parts) GameObject.Destroy(p);
        _parts.Clear();
        BarCount = 0;
        // Checked after the clearing, so an empty list leaves a blank chart and not the old bars.
        if (area is null || values.Count == 0) return;
        var size = area.Size;
        var (w, h) = (size.X, size.Y);
        // Both start at 0, which keeps the zero line inside the plot even when all values share
        // one sign.
        float max = 0, min = 0;
        foreach (var v in values)
        {
            if (!float.IsFinite(v)) continue;
            max = MathF.Max(max, v);
            min = MathF.Min(min, v);
        }
        // The floor avoids dividing by zero when all values are 0.
        var span = MathF.Max(max - min, 1e-3f);
        var plot = h - LabelHeight - 2 * ValueHeight;
        // With h 190 the plot is 100 high; values 30 and -20 span 50, so zero lies at 28 + 60 =
        // 88. The bars run from 28 to 88 and from 88 to 128.
        var zero = ValueHeight + plot * (max / span);
        var slot = w / values.Count;
        var barWidth = MathF.Min(slot * 0.7f, 64);
        Add(UiFactory.Panel(area, UiRect.TopLeft(0, zero - 1, w, 2), new Color(1, 1, 1, 0.3f), 0, "ZeroLine"));
        for (var i = 0; i < values.Count; i++)
        {
            // A value that is not finite still takes its slot, so later bars stay above their own
            // labels.
            var v = float.IsFinite(values[i]) ? values[i] : 0;
            var x = slot * i + (slot - barWidth) / 2;
            // Any value other than 0 gets at least 2 units of height, so it stays visible beside a
            // huge one.
            var length = MathF.Max(plot * MathF.Abs(v) / span, v == 0 ? 0 : 2);
            var top = v >= 0 ? zero - length : zero;
            var bar = UiFactory.Panel(area, UiRect.TopLeft(x, top, barWidth, length), v >= 0 ? barColor : lossColor, 4, "Bar" + i);
            bar.RaycastTarget = false;
            Add(bar);
            var valueY = v >= 0 ? top - ValueHeight : top + length;
            var value = UiFactory.Text(area, UiRect.TopLeft(slot * i, valueY, slot, ValueHeight), v == 0 ? "" : format(v), 18, TextAlign.Center,
                UiTheme.TextColor, name: "Value" + i);
            value.AutoShrink = true;
            Add(value);
            var label = UiFactory.Text(area, UiRect.TopLeft(slot * i, h - LabelHeight, slot, LabelHeight), i < labels.Count ? labels[i] : "", 18,
                TextAlign.Center, UiTheme.TextMuted, name: "Label" + i);
            label.AutoShrink = true;
            Add(label);
            BarCount++;
        }
    }

    private void Add(Widget w) => _parts.Add(w.GameObject);
}
