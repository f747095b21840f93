namespace CornerStore.Platform.UI;

/// <summary>Remembers the shaped form of one string so that drawing each frame does not re-shape it.</summary>
internal struct ShapedText
{
    private string? _from;
    private Func<string, string>? _with;
    private string _result;

    public string Get(UiSystem ui, string text)
    {
        var shaper = ui.TextShaper;
        if (shaper is null || text.Length == 0) return text;
        if (!ReferenceEquals(text, _from) || !ReferenceEquals(shaper, _with))
        {
            _from = text;
            _with = shaper;
            _result = shaper(text);
        }
        return _result;
    }
}
