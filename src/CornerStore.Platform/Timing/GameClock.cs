namespace CornerStore.Platform.Timing;

/// <summary>
/// Scaled game time (waits, tweens, physics) and unscaled time (the day clock). The host feeds it
/// real frame time on the desktop and a fixed step in tests.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest step one frame may take, so a stall does not teleport everything.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    public float TimeScale { get; set; } = 1f;
    public float Time { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    public void Advance(float realSeconds)
    {
        if (!(realSeconds >= 0)) realSeconds = 0;
        var dt = MathF.Min(realSeconds, MaxDeltaTime);
        UnscaledDeltaTime = dt;
        UnscaledTime += dt;
        DeltaTime = dt * MathF.Max(0, TimeScale);
        Time += DeltaTime;
        FrameCount++;
    }
}
