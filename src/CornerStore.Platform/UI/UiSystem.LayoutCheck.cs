using CornerStore.Platform.Objects;

namespace CornerStore.Platform.UI;

public sealed partial class UiSystem
{
    private readonly List<(Widget Widget, RectF Rect)> _kept = new();

    /// <summary>Lays out a canvas whose layout was skipped and throws if any shown widget's rectangle moves.</summary>
    private void CheckSkipped(Canvas c)
    {
        _kept.Clear();
        Keep(c.Transform);
        var runs = _layoutRuns;
        LayoutStamp++;
        LayoutRoot(c);
        // The same rectangles again: what was worked out from them stands.
        _layoutRuns = runs;
        foreach (var (w, rect) in _kept)
            if (w.LaidOutRect != rect)
                throw new InvalidOperationException(
                    $"'{w.GameObject.Name}' on canvas '{c.GameObject.Name}' moved from {rect} to {w.LaidOutRect} although nothing reported a change.");
        _kept.Clear();
    }

    private void Keep(Transform t)
    {
        if (t.GameObject.GetComponent<Widget>() is { } w) _kept.Add((w, w.LaidOutRect));
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveInHierarchy && child.GameObject.GetComponent<Canvas>() is null) Keep(child);
        }
    }
}
