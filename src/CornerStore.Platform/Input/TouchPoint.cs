using System.Numerics;

namespace CornerStore.Platform.Input;

/// <summary>One touch contact: where it is and whether it began or ended this frame.</summary>
public struct TouchPoint
{
    public int Id;
    public Vector2 Position;
    public bool Down;
    public bool Pressed;
    public bool Released;
}
