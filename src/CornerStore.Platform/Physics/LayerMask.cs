namespace CornerStore.Platform.Physics;

/// <summary>Layer masks are plain int bit masks: bit n set means layer n is included.</summary>
public static class LayerMask
{
    public const int All = ~0;
    public const int None = 0;

    /// <summary>Every layer except 2, which objects use to stay out of ordinary ray casts.</summary>
    public const int Default = ~(1 << 2);

    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layers), "Layers are 0 to 31.");
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (uint)layer <= 31 && (mask & (1 << layer)) != 0;
}
