namespace CornerStore.Platform.UI;

/// <summary>
/// A control the player works with the pointer. <see cref="Panel.Color"/> is its normal colour; the hover,
/// pressed and disabled colours follow from it unless set.
/// </summary>
public abstract class Selectable : Panel
{
    public Color? HoverColor { get; set; }
    public Color? PressedColor { get; set; }
    public Color? DisabledColor { get; set; }

    protected internal override bool AcceptsPointer => true;

    /// <summary>The colour for the current state, from a given normal colour.</summary>
    protected Color StateColor(Color normal)
    {
        if (!IsInteractableInHierarchy)
            return DisabledColor ?? Color.Lerp(normal, UiTheme.DisabledColor, 0.65f) with { A = normal.A * 0.8f };
        if (IsPressed) return PressedColor ?? normal * 0.82f;
        if (IsHovered) return HoverColor ?? Color.Lerp(normal, Color.White, 0.14f) with { A = normal.A };
        return normal;
    }

    protected override Color CurrentColor => StateColor(Color);

    protected internal override float ChildAlpha => IsInteractableInHierarchy ? 1f : 0.55f;
}
