/*
 * Marks a widget as sized by its content and holds the axes this applies to. It measures nothing
 * itself: Awake hooks it to the widget on its object through Fitter, and changing an axis or its
 * enabled state reports a layout change.
 */
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.UI;

/// <summary>Sizes its object's widget to its content (a label's text, a layout's children) on the chosen axes.</summary>
public sealed class ContentSizeFitter : Component
{
    private Widget? _widget;

    private bool _horizontal, _vertical = true;

    public bool Horizontal { get => _horizontal; set => Set(ref _horizontal, value); }
    public bool Vertical { get => _vertical; set => Set(ref _vertical, value); }

    private void Set(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        // Without a game object there is no host to tell, so the value is only stored.
        if (GameObject is { } go) go.Host.Ui.LayoutChanged();
    }

    protected internal override void Awake()
    {
        _widget = GetComponent<Widget>();
        if (_widget is not null) _widget.Fitter = this;
    }

    protected internal override void OnDestroy()
    {
        // Another fitter may have taken the slot since, and its entry must stay.
        if (_widget is not null && _widget.Fitter == this) _widget.Fitter = null;
    }

    protected internal override void OnEnable() => Host.Ui.LayoutChanged();

    protected internal override void OnDisable() => Host.Ui.LayoutChanged();
}
