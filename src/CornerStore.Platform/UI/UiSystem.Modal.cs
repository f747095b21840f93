namespace CornerStore.Platform.UI;

// Panels that take clicks or typing hold the player while they are up: a widget marked Modal while shown,
// or any owner that calls HoldModal (a panel that is not a widget, such as a screen in the world).
public sealed partial class UiSystem
{
    private readonly List<Widget> _modalWidgets = new();
    private readonly HashSet<object> _modalOwners = new();

    /// <summary>A modal panel is up: walking and looking stop, and shortcut keys reach only its buttons.</summary>
    public bool ModalOpen => _modalWidgets.Count > 0 || _modalOwners.Count > 0;

    /// <summary>The modal panels shown now, oldest first.</summary>
    public IReadOnlyList<Widget> ModalWidgets => _modalWidgets;

    /// <summary>Holds the player for <paramref name="owner"/> until <see cref="ReleaseModal"/>; holds of different owners never undo each other.</summary>
    public void HoldModal(object owner) => _modalOwners.Add(owner);

    public void ReleaseModal(object owner) => _modalOwners.Remove(owner);

    public bool IsModalHeldBy(object owner) => _modalOwners.Contains(owner);

    internal void ModalShown(Widget w, bool shown)
    {
        if (shown)
        {
            if (!_modalWidgets.Contains(w)) _modalWidgets.Add(w);
        }
        else
        {
            _modalWidgets.Remove(w);
        }
    }

    /// <summary>While a modal panel is shown, a shortcut key works only on its buttons and on those marked <see cref="Button.HotKeyOverModal"/>.</summary>
    private bool HotKeyAllowed(Button b)
    {
        if (_modalWidgets.Count == 0 || b.HotKeyOverModal) return true;
        for (var t = b.Transform; t is not null; t = t.Parent)
        {
            var w = t.GameObject.GetComponent<Widget>();
            if (w is not null && w.Modal && _modalWidgets.Contains(w)) return true;
        }
        return false;
    }
}
