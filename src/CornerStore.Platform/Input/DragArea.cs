using CornerStore.Platform.UI;

namespace CornerStore.Platform.Input;

/// <summary>
/// A look surface: pointer drags on it add to the "Mouse X" and "Mouse Y" axes (right and up positive),
/// <see cref="Sensitivity"/> per canvas pixel. Taps on it still reach the world.
/// </summary>
public sealed class DragArea : Widget
{
    public string XAxis { get; set; } = "Mouse X";
    public string YAxis { get; set; } = "Mouse Y";

    /// <summary>Axis units per canvas pixel of drag.</summary>
    public float Sensitivity { get; set; } = 0.1f;

    /// <summary>Drawn under the area; clear by default.</summary>
    public Color Color { get; set; } = Color.Clear;

    protected internal override bool AcceptsPointer => true;
    protected internal override bool KeepsDrag => true;
    protected internal override bool IsWorldSurface => true;

    protected internal override void OnPointerHeld(in PointerEvent e)
    {
        if (e.Delta.X == 0 && e.Delta.Y == 0 || !IsInteractableInHierarchy) return;
        Host.Input.AddAxis(XAxis, e.Delta.X * Sensitivity);
        Host.Input.AddAxis(YAxis, -e.Delta.Y * Sensitivity);
    }

    protected internal override void Draw(UiDrawList list, float alpha)
    {
        if (Color.A > 0) list.Rect(ScreenRect, Fade(Color, alpha));
    }
}
