using CornerStore.Platform.UI;

namespace CornerStore.Desktop.Ui;

/// <summary>The screen layers' draw commands as last drawn into the interface image, to tell whether a frame's differ.</summary>
internal sealed class ScreenUiRecord
{
    private readonly List<UiDrawCommand> _last = new();
    private readonly List<int> _lastVersions = new();
    private float _lastScale = -1;
    private int _lastLists = -1;

    /// <summary>The screen layers draw exactly what was recorded, at the same scale.</summary>
    public bool Matches(UiLayerPool layers, float scale)
    {
        if (scale != _lastScale) return false;
        var lists = 0;
        var k = 0;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].World) continue;
            lists++;
            var cmds = layers[i].List.Commands;
            for (var j = 0; j < cmds.Count; j++, k++)
                if (k >= _last.Count || !Same(cmds[j], _last[k], _lastVersions[k])) return false;
        }
        return lists == _lastLists && k == _last.Count;
    }

    public void Take(UiLayerPool layers, float scale)
    {
        _last.Clear();
        _lastVersions.Clear();
        // Every screen layer is counted, wherever the difference that brought us here was.
        var lists = 0;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].World) continue;
            lists++;
            foreach (var c in layers[i].List.Commands)
            {
                _last.Add(c);
                _lastVersions.Add(c.Image?.Version ?? 0);
            }
        }
        _lastScale = scale;
        _lastLists = lists;
    }

    private static bool Same(in UiDrawCommand a, in UiDrawCommand b, int bVersion) =>
        a.Kind == b.Kind && a.Rect == b.Rect && a.Color == b.Color && a.CornerRadius == b.CornerRadius && a.BorderWidth == b.BorderWidth &&
        a.BorderColor == b.BorderColor && ReferenceEquals(a.Image, b.Image) && (a.Image?.Version ?? 0) == bVersion &&
        string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize && a.Bold == b.Bold && a.Align == b.Align &&
        a.VAlign == b.VAlign && a.Wrap == b.Wrap;
}
