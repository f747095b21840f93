using System.Numerics;

namespace CornerStore.Platform.UI;

/// <summary>One pointer's state as a widget sees it during a press, in canvas pixels.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition, bool IsOver)
{
    /// <summary>The id of the mouse; touches use their own ids.</summary>
    public const int MouseId = -1;
}
