/*
 * Fills a bar by elapsed time alone, not by real loading progress, and starts again from empty
 * whenever it is enabled.
 */
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Persistence;

/// <summary>A decorative loading bar that fills once over <see cref="duration"/> seconds.</summary>
public class updateLoad : Component
{
    public FillBar? fillImage;
    public float duration = 20;

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0;
        if (fillImage is not null) fillImage.FillAmount = 0;
    }

    protected override void Update()
    {
        // Also avoids dividing by zero below.
        if (fillImage is null || duration <= 0) return;
        _elapsed += Host.Clock.DeltaTime;
        // With duration 20, 5 seconds give 0.25.
        fillImage.FillAmount = _elapsed / duration;
    }
}
