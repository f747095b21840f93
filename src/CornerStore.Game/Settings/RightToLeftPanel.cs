using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>
/// Lays a panel out right to left while the language is Arabic: every widget under it is mirrored in its
/// parent (unless a layout group places it) and left-aligned texts align right, and back for the others.
/// </summary>
public class RightToLeftPanel : LanguageFollower
{
    public const uint RightToLeftLanguage = 2;

    /// <summary>Whether the panel is laid out mirrored now.</summary>
    public bool Mirrored { get; private set; }

    public static RightToLeftPanel Add(Widget panel) =>
        panel.GetComponent<RightToLeftPanel>() ?? panel.GameObject.AddComponent<RightToLeftPanel>();

    protected override void Awake() => Apply();

    protected override void LanguageChanged() => Apply();

    public void Apply()
    {
        var wanted = GlobalDataReference.CurrentLanguage == RightToLeftLanguage;
        if (wanted == Mirrored) return;
        Mirrored = wanted;
        foreach (var w in GetComponentsInChildren<Widget>(true))
        {
            // A panel inside this one (a card built from a template, say) lays out its own insides;
            // this one only places it.
            var owner = Nearest(w.Transform);
            var nestedRoot = owner != this && owner?.GameObject == w.GameObject && Nearest(w.Transform.Parent) == this;
            if (owner != this && !nestedRoot) continue;
            if (owner == this)
            {
                if (w is Text t) t.Align = Flip(t.Align);
                else if (w is InputField f) f.Align = Flip(f.Align);
                else if (w is Toggle toggle) toggle.BoxOnRight = wanted;
            }
            if (w.GameObject == GameObject || PlacedByLayout(w)) continue;
            MirrorRect(w);
        }
    }

    private static RightToLeftPanel? Nearest(Transform? from)
    {
        for (var t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RightToLeftPanel>() is { } panel) return panel;
        return null;
    }

    private static bool PlacedByLayout(Widget w) => !w.IgnoreLayout && w.ParentWidget?.GetComponent<LayoutGroup>() is not null;

    /// <summary>The rectangle reflected about its parent's vertical centre line.</summary>
    public static void MirrorRect(Widget w)
    {
        var r = w.Rect;
        w.SetRect(new UiRect(
            new Vector2(1 - r.AnchorMax.X, r.AnchorMin.Y), new Vector2(1 - r.AnchorMin.X, r.AnchorMax.Y),
            new Vector2(-r.OffsetMax.X, r.OffsetMin.Y), new Vector2(-r.OffsetMin.X, r.OffsetMax.Y),
            new Vector2(1 - r.Pivot.X, r.Pivot.Y)));
    }

    private static TextAlign Flip(TextAlign a) => a switch
    {
        TextAlign.Left => TextAlign.Right,
        TextAlign.Right => TextAlign.Left,
        _ => a,
    };
}
