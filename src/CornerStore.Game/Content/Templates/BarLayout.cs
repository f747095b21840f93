using System.Numerics;

namespace CornerStore.Game.Content.Templates;

/// <summary>
/// The slot grid every shelf bar uses: two rows of four, front row first. A product's combined full-bar
/// model is built on the same grid, so it lines up with the single models on any bar.
/// </summary>
public static class BarLayout
{
    public const int Columns = 4;
    public const int Rows = 2;
    public const int SlotCount = Columns * Rows;

    /// <summary>Distance between slot centres across the bar.</summary>
    public const float PitchX = 0.22f;

    /// <summary>Distance between the front and the back row.</summary>
    public const float PitchZ = 0.19f;

    /// <summary>Width and depth the slots take on a board.</summary>
    public static Vector2 Footprint => new(Columns * PitchX, Rows * PitchZ);

    /// <summary>
    /// Slots sit this high in their row holder, which is lowered by as much under the board: a slot
    /// turned back to its default pose stands at local height 1.3 and so right on the board.
    /// </summary>
    public const float SlotLift = 1.3f;

    /// <summary>Centre of slot <paramref name="index"/> on the board, relative to the middle of the slot area.</summary>
    public static Vector3 SlotOnBoard(int index)
    {
        var col = index % Columns;
        var row = index / Columns;
        return new Vector3((col - (Columns - 1) / 2f) * PitchX, 0, row == 0 ? PitchZ / 2 : -PitchZ / 2);
    }
}
