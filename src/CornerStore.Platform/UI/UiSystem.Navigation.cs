using System.Numerics;

namespace CornerStore.Platform.UI;

// Moving between buttons without a pointer (a game pad's d-pad): one button holds the focus, drawn with a
// ring; a direction moves it to the nearest button that way, and activating clicks it. It works while a
// modal panel is up, within the panel shown last (or anywhere, where the game allows it).
public sealed partial class UiSystem
{
    private readonly List<Button> _navScratch = new();

    /// <summary>The button the d-pad has reached; null until a direction is pressed.</summary>
    public Button? NavFocus { get; private set; }

    /// <summary>The d-pad may also move between buttons when no panel is up (a screen with no one walking, such as the title).</summary>
    public bool NavigateOutsidePanels { get; set; }

    /// <summary>Whether focus navigation has anywhere to go now.</summary>
    public bool CanNavigate => ModalOpen || NavigateOutsidePanels;

    /// <summary>Moves the focus to the nearest button in <paramref name="direction"/> (x right, y down, canvas pixels); false when there is none.</summary>
    public bool Navigate(Vector2 direction)
    {
        var candidates = NavCandidates();
        if (candidates.Count == 0)
        {
            NavFocus = null;
            return false;
        }
        if (NavFocus is null || !candidates.Contains(NavFocus))
        {
            SetNavFocus(FirstInReadingOrder(candidates));
            return true;
        }
        var from = NavFocus.ScreenRect.Center;
        var dir = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.UnitY;
        // Within 45 degrees of the direction first; only when nothing lies there, anything that way at all.
        var best = Nearest(candidates, from, dir, cone: true) ?? Nearest(candidates, from, dir, cone: false);
        if (best is null) return false;
        SetNavFocus(best);
        return true;
    }

    private Button? Nearest(List<Button> candidates, Vector2 from, Vector2 dir, bool cone)
    {
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            if (b == NavFocus) continue;
            var d = b.ScreenRect.Center - from;
            var along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            var across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (cone && across > along) continue;
            // Straight ahead beats nearer but to the side.
            var score = along + 2.5f * across;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        return best;
    }

    /// <summary>Clicks the focused button (a toggle flips); with no focus yet, focuses the first one instead.</summary>
    public bool ActivateFocus()
    {
        var candidates = NavCandidates();
        if (NavFocus is null || !candidates.Contains(NavFocus))
        {
            if (candidates.Count == 0) return false;
            SetNavFocus(FirstInReadingOrder(candidates));
            return true;
        }
        return NavFocus.Click();
    }

    /// <summary>Clicks the Cancel of the panel shown last (a button marked <see cref="Button.Cancels"/>); false when it has none.</summary>
    public bool ClickCancel()
    {
        foreach (var b in NavCandidates())
            if (b.Cancels) return b.Click();
        return false;
    }

    /// <summary>Puts the focus on a button (null clears it) and scrolls it into view.</summary>
    public void SetNavFocus(Button? button)
    {
        NavFocus = button;
        if (button is null) return;
        for (var t = button.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollList>() is not { } list) continue;
            var view = list.ScreenRect;
            var r = button.ScreenRect;
            if (r.Y < view.Y) list.ScrollOffset -= view.Y - r.Y + 8;
            else if (r.Bottom > view.Bottom) list.ScrollOffset += r.Bottom - view.Bottom + 8;
            break;
        }
    }

    private List<Button> NavCandidates()
    {
        _navScratch.Clear();
        if (!CanNavigate) return _navScratch;
        var scope = _modalWidgets.Count > 0 ? _modalWidgets[^1] : null;
        foreach (var b in _buttons)
        {
            if (!b.IsInteractableInHierarchy || b.Canvas is not { Mode: CanvasMode.Screen, IsActiveAndEnabled: true }) continue;
            if (b.ScreenRect.Width < 1 || b.ScreenRect.Height < 1) continue;
            if (scope is not null && !IsUnder(b, scope)) continue;
            _navScratch.Add(b);
        }
        return _navScratch;
    }

    private static bool IsUnder(Widget w, Widget root)
    {
        for (var t = w.Transform; t is not null; t = t.Parent)
            if (t == root.Transform) return true;
        return false;
    }

    private static Button FirstInReadingOrder(List<Button> buttons)
    {
        var first = buttons[0];
        foreach (var b in buttons)
        {
            var r = b.ScreenRect;
            var f = first.ScreenRect;
            if (r.Y < f.Y - 4 || MathF.Abs(r.Y - f.Y) <= 4 && r.X < f.X) first = b;
        }
        return first;
    }
}
