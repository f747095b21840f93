namespace CornerStore.Platform.Rendering;

/// <summary>One colour per box face: +X right, -X left, +Y top, -Y bottom, +Z front, -Z back.</summary>
public readonly record struct BoxColors(Color Right, Color Left, Color Top, Color Bottom, Color Front, Color Back)
{
    public static BoxColors All(Color c) => new(c, c, c, c, c, c);

    /// <summary>The same colour with a different top, as for a lidded carton.</summary>
    public static BoxColors WithTop(Color sides, Color top) => new(sides, sides, top, sides, sides, sides);
}
