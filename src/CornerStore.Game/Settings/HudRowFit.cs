using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>
/// Keeps a row of HUD chips apart when a larger interface size leaves the screen narrower than the
/// reference width: the row is squeezed towards its middle, every chip's left and right edge moved in
/// proportion between the side margins, so chips held to the left, the centre and the right keep their
/// order and gaps and never meet. At the reference width or wider the chips stand where they were built.
/// </summary>
public class HudRowFit : Component
{
    public const float Margin = 28;

    /// <summary>The chips of the row, each fixed in width and held to one point of the row (not stretched).</summary>
    public readonly List<Widget> items = new();

    private readonly List<(Widget W, float Left, float Right)> _built = new();
    private float _width = -1;

    /// <summary>How much the row is squeezed at a canvas width: 1 when the reference row fits.</summary>
    public static float Squeeze(float canvasWidth)
    {
        var reference = UiSystem.ReferenceSize.X;
        return canvasWidth >= reference ? 1f : MathF.Max(0, canvasWidth - 2 * Margin) / (reference - 2 * Margin);
    }

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (_built.Count != items.Count) Capture();
        var width = Host.Ui.CanvasSize.X;
        if (width == _width) return;
        _width = width;
        var k = Squeeze(width);
        foreach (var (w, left, right) in _built)
        {
            // Edges as they stand in the reference row, moved in proportion, then back relative to the anchor.
            var anchorX = w.AnchorMin.X * width;
            float l = Margin + (left - Margin) * k, r = Margin + (right - Margin) * k;
            w.OffsetMin = new Vector2(l - anchorX, w.OffsetMin.Y);
            w.OffsetMax = new Vector2(r - anchorX, w.OffsetMax.Y);
        }
    }

    private void Capture()
    {
        _built.Clear();
        var reference = UiSystem.ReferenceSize.X;
        foreach (var w in items)
        {
            var anchorX = w.AnchorMin.X * reference;
            _built.Add((w, anchorX + w.OffsetMin.X, anchorX + w.OffsetMax.X));
        }
        _width = -1;
    }
}
