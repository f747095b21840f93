namespace CornerStore.Game.Content.Characters;

/// <summary>
/// Seeds for each customer model's own random source, so dressing a crowd never moves the game's
/// shared random sequence. The same game seed gives the same crowd.
/// </summary>
public static class LookSeeds
{
    private static int _made;

    public static void ResetStatics() => _made = 0;

    public static int Next(int gameSeed)
    {
        // SplitMix step: neighbouring counters give unrelated seeds.
        var z = (ulong)(uint)gameSeed << 32 | (uint)++_made;
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)((z ^ (z >> 31)) & 0x7FFFFFFF);
    }
}
