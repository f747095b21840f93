using System.Runtime.CompilerServices;

namespace CornerStore.Game.Content.Sounds;

/// <summary>
/// Fast per-sample noise: a xorshift generator seeded from the sound's own <see cref="Random"/>,
/// so a fixed seed still gives the same sound while the inner loop stays cheap.
/// </summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(Random rng)
    {
        ArgumentNullException.ThrowIfNull(rng);
        _state = (uint)rng.Next() | 1u;
    }

    /// <summary>Uniform in -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / (1 << 24)) - 1f;
    }
}
