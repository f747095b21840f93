using CornerStore.Platform.Objects;

namespace CornerStore.Platform.UI;

/// <summary>Sizes its object's widget to its content (a label's text, a layout's children) on the chosen axes.</summary>
public sealed class ContentSizeFitter : Component
{
    private Widget? _widget;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    protected internal override void Awake()
    {
        _widget = GetComponent<Widget>();
        if (_widget is not null) _widget.Fitter = this;
    }

    protected internal override void OnDestroy()
    {
        if (_widget is not null && _widget.Fitter == this) _widget.Fitter = null;
    }
}
