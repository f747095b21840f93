using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>How far (canvas pixels) a press moves before it counts as a drag.</summary>
    public const float DragThreshold = 12f;

    private struct Press
    {
        public int Id;
        public Widget Handler;
        public Canvas? Root;
        public Vector2 Start, Last;          // screen canvas pixels
        public Vector2 LocalStart, LocalLast; // pixels of the handler's canvas
        public bool Dragged;
    }

    private readonly List<Press> _presses = new();
    private readonly Func<Vector2, bool> _overUiForTap;
    private Widget? _hovered;

    /// <summary>The control under the mouse pointer, if any.</summary>
    public Widget? HoveredWidget => _hovered;

    /// <summary>The mouse pointer is over a widget of a screen canvas, or a press that began on one is going on.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>
    /// The top-most widget that catches the pointer at a screen canvas position: screen canvases first,
    /// then the nearest world canvas that receives the pointer along <see cref="PointerRay"/>.
    /// </summary>
    public Widget? HitTest(Vector2 point)
    {
        SortCanvases();
        return HitScreen(point) ?? HitWorld(point);
    }

    // The screen canvases' answer stands while the pointer stays put and no rectangle or pointer setting
    // changes: a still mouse over the HUD is not walked down the whole tree every frame.
    private Vector2 _hitPoint;
    private long _hitAtChanges = -1, _hitAtLayouts, _hitAtHitChanges;
    private Widget? _screenHit;
    private long _hitChanges;

    /// <summary>Hit tests of the screen canvases answered from the last one (for tests and statistics).</summary>
    public long SkippedHitTests { get; private set; }

    /// <summary>Something only hit testing reads changed (opacity, pointer blocking, clipping, modal panels, canvas order).</summary>
    internal void HitChanged() => _hitChanges++;

    private Widget? HitScreen(Vector2 point)
    {
        if (point == _hitPoint && _hitAtChanges == _changes && _hitAtLayouts == _layoutRuns && _hitAtHitChanges == _hitChanges)
        {
            if (CheckSkippedWork && HitScreenNow(point) is var now && now != _screenHit)
                throw new InvalidOperationException(
                    $"The pointer at {point} hits '{now?.GameObject.Name}', not '{_screenHit?.GameObject.Name}' as before, although nothing reported a change.");
            SkippedHitTests++;
            return _screenHit;
        }
        _screenHit = HitScreenNow(point);
        (_hitPoint, _hitAtChanges, _hitAtLayouts, _hitAtHitChanges) = (point, _changes, _layoutRuns, _hitChanges);
        return _screenHit;
    }

    private Widget? HitScreenNow(Vector2 point)
    {
        for (var i = _screenCanvases.Count - 1; i >= 0; i--)
        {
            var c = _screenCanvases[i];
            if (!c.IsActiveAndEnabled) continue;
            var hit = (_modalWidgets.Count > 0 && c.BlocksRaycasts ? HitModals(c, point) : null) ?? HitNode(c, point, NoClip, 1f);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>A point is on the interface (a drag area for looking does not count).</summary>
    public bool IsOverUi(Vector2 point) => _overUiForTap(point);

    /// <summary>True while a press of any pointer is held on this widget.</summary>
    public bool IsHeld(Widget w)
    {
        foreach (var p in _presses)
            if (p.Handler == w) return true;
        return false;
    }

    private Widget? HitNode(Widget w, Vector2 p, RectF clip, float alpha)
    {
        if (!w.BlocksRaycasts) return null;
        var a = alpha * w.Alpha;
        if (a <= 0.001f) return null;
        // The caller has laid out the widget's canvas for this frame.
        var childClip = w.ClipChildren ? clip.Intersect(w.LaidOutRect) : clip;
        if (childClip.Contains(p))
        {
            var hit = HitChildren(w.Transform, p, childClip, a);
            if (hit is not null) return hit;
        }
        return w.Enabled && w.RaycastTarget && clip.Contains(p) && w.LaidOutRect.Contains(p) && w.HitShape(p) ? w : null;
    }

    private Widget? HitChildren(Transform t, Vector2 p, RectF clip, float alpha)
    {
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var c = t.GetChild(i);
            var go = c.GameObject;
            if (!go.ActiveInHierarchy) continue;
            var w = go.GetComponent<Widget>();
            var hit = w is null ? HitChildren(c, p, clip, alpha) : w is Canvas || IsShownModal(w) ? null : HitNode(w, p, clip, alpha);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Widget? HandlerOf(Widget? hit)
    {
        for (var w = hit; w is not null; w = w is Canvas ? null : w.ParentWidget)
            if (w.AcceptsPointer) return w;
        return null;
    }

    private static Widget? DragTakerAbove(Widget w)
    {
        for (var p = w.ParentWidget; p is not null; p = p is Canvas ? null : p.ParentWidget)
            if (p.TakesChildDrags && p.IsActiveAndEnabled) return p;
        return null;
    }

    private bool IsOver(Widget handler, Vector2 point)
    {
        for (var w = HitTest(point); w is not null; w = w is Canvas ? null : w.ParentWidget)
            if (w == handler) return true;
        return false;
    }

    private int FindPress(int id)
    {
        for (var i = 0; i < _presses.Count; i++)
            if (_presses[i].Id == id) return i;
        return -1;
    }

    private void ProcessPointer(int id, Vector2? pos, bool pressed, bool down, bool released, Widget? hit)
    {
        var idx = FindPress(id);
        if (pressed && pos is { } start)
        {
            if (idx >= 0) CancelPress(idx);
            var handler = HandlerOf(hit ?? HitTest(start));
            if (Focused is not null && handler != Focused) SetFocus(null);
            if (handler is not null)
            {
                var root = handler as Canvas ?? handler.Canvas;
                var local = ToCanvas(root, start) ?? start;
                handler.IsPressed = true;
                _presses.Add(new Press { Id = id, Handler = handler, Root = root, Start = start, Last = start, LocalStart = local, LocalLast = local });
                handler.OnPointerDown(new PointerEvent(id, local, Vector2.Zero, local, true));
            }
            idx = FindPress(id);
        }
        if (idx < 0) return;
        var pr = _presses[idx];
        if (pos is null || !pr.Handler.IsActiveAndEnabled)
        {
            CancelPress(idx);
            return;
        }
        var cur = pos.Value;
        var curLocal = ToCanvas(pr.Root, cur) ?? pr.LocalLast;
        if (!pr.Dragged && Vector2.Distance(cur, pr.Start) > DragThreshold)
        {
            pr.Dragged = true;
            if (!pr.Handler.KeepsDrag && DragTakerAbove(pr.Handler) is { } taker)
            {
                pr.Handler.IsPressed = false;
                pr.Handler.OnPointerCancel();
                pr.Handler = taker;
                taker.IsPressed = true;
                taker.OnPointerDown(new PointerEvent(id, curLocal, Vector2.Zero, pr.LocalStart, true));
            }
        }
        var delta = curLocal - pr.LocalLast;
        pr.Last = cur;
        pr.LocalLast = curLocal;
        _presses[idx] = pr;
        pr.Handler.OnPointerHeld(new PointerEvent(id, curLocal, delta, pr.LocalStart, pr.Handler.ScreenRect.Contains(curLocal)));
        if (!released && down) return;
        idx = FindPress(id);
        if (idx < 0) return;
        pr = _presses[idx];
        _presses.RemoveAt(idx);
        pr.Handler.IsPressed = IsHeld(pr.Handler);
        pr.Handler.OnPointerUp(new PointerEvent(id, curLocal, Vector2.Zero, pr.LocalStart, IsOver(pr.Handler, cur)));
    }

    private void CancelPress(int idx)
    {
        var pr = _presses[idx];
        _presses.RemoveAt(idx);
        pr.Handler.IsPressed = IsHeld(pr.Handler);
        pr.Handler.OnPointerCancel();
    }

    private void CancelMissingTouches()
    {
        var touches = Host.Input.Touches;
        for (var i = _presses.Count - 1; i >= 0; i--)
        {
            if (i >= _presses.Count || _presses[i].Id == PointerEvent.MouseId) continue;
            var found = false;
            for (var k = 0; k < touches.Count; k++)
                if (touches[k].Id == _presses[i].Id) { found = true; break; }
            if (!found) CancelPress(i);
        }
    }

    private void UpdateHover(Widget? hit)
    {
        var h = HandlerOf(hit);
        if (h == _hovered) return;
        if (_hovered is not null) _hovered.IsHovered = false;
        _hovered = h;
        if (h is not null) h.IsHovered = true;
    }

    private static void Scroll(Widget? hit, float notches)
    {
        for (var w = hit; w is not null; w = w is Canvas ? null : w.ParentWidget)
            if (w.IsActiveAndEnabled && w.OnScroll(notches)) return;
    }

    /// <summary>A widget hid or went away: it loses hover, presses and focus.</summary>
    internal void ForgetWidget(Widget w)
    {
        if (_hovered == w) { _hovered = null; w.IsHovered = false; }
        for (var i = _presses.Count - 1; i >= 0; i--)
            if (i < _presses.Count && _presses[i].Handler == w) CancelPress(i);
        if (Focused == w) SetFocus(null);
    }
}
