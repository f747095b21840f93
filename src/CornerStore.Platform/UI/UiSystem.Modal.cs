namespace CornerStore.Platform.UI;

// Panels that take clicks or typing hold the player while they are up: a widget marked Modal while shown,
// or any owner that calls HoldModal (a panel that is not a widget, such as a screen in the world).
// A shown modal panel sits over the rest of the interface: its canvas is raised over every canvas without one
// (HUD, touch controls, the till's buttons), and inside its canvas it is drawn after, and hit before, its siblings.
public sealed partial class UiSystem
{
    /// <summary>Screen canvases at or above this order (the loading screen) stay over modal panels too.</summary>
    public const int OverlayOrder = 90;

    private const long ModalRaise = 1L << 32;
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
        OrderChanged();
    }

    private bool ExclusiveModalShown()
    {
        foreach (var w in _modalWidgets)
            if (w.ExclusiveModal) return true;
        return false;
    }

    private void RaiseModalCanvases()
    {
        foreach (var w in _modalWidgets)
            if (w.Canvas is { Mode: CanvasMode.Screen } c && c.SortOrder < OverlayOrder && c.DrawOrder < ModalRaise)
                c.DrawOrder += ModalRaise;
    }

    /// <summary>A shown modal panel, drawn after and hit before the rest of its canvas.</summary>
    private bool IsShownModal(Widget w) => w.Modal && _modalWidgets.Count > 0 && _modalWidgets.Contains(w);

    /// <summary>The widget of a shown modal panel of <paramref name="canvas"/> under the point, trying the newest panel first.</summary>
    private Widget? HitModals(Canvas canvas, System.Numerics.Vector2 point)
    {
        for (var i = _modalWidgets.Count - 1; i >= 0; i--)
        {
            var m = _modalWidgets[i];
            if (!m.GameObject.ActiveInHierarchy || m.Canvas != canvas || !Inherited(m, out var alpha, out var clip)) continue;
            var hit = HitNode(m, point, clip, alpha);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The opacity and clip a widget gets from the widgets above it; false when one of them hides it or lets the pointer through.</summary>
    private static bool Inherited(Widget w, out float alpha, out RectF clip)
    {
        alpha = 1f;
        clip = NoClip;
        for (var p = w.ParentWidget; p is not null; p = p is Canvas ? null : p.ParentWidget)
        {
            if (!p.BlocksRaycasts) return false;
            alpha *= p.Alpha;
            if (p.ClipChildren) clip = clip.Intersect(p.ScreenRect);
        }
        return alpha > 0.001f;
    }

    /// <summary>While a modal panel is shown, a shortcut key works only on its buttons and on those marked <see cref="Button.HotKeyOverModal"/>.</summary>
    private bool HotKeyAllowed(Button b)
    {
        if (_modalWidgets.Count == 0) return true;
        if (b.HotKeyOverModal && !ExclusiveModalShown()) return true;
        for (var t = b.Transform; t is not null; t = t.Parent)
        {
            var w = t.GameObject.GetComponent<Widget>();
            if (w is not null && w.Modal && _modalWidgets.Contains(w)) return true;
        }
        return false;
    }
}
