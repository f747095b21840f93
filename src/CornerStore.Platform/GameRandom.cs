namespace CornerStore.Platform;

/// <summary>The one seeded random source of a game.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed) => _random = new Random(seed);

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Value => (float)_random.NextDouble();

    /// <summary>An integer from min (inclusive) to max (exclusive); max when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float from min to max (both inclusive in effect).</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public bool Chance(float probability) => _random.NextDouble() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>Fisher-Yates shuffle in place.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = _random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
