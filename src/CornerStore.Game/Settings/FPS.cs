using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>The frame-rate aim (120) and running on while the window is in the background.</summary>
public class FPS : Component
{
    public const int TargetFrameRate = 120;

    protected override void Awake()
    {
        var s = Host.Rendering.Settings;
        s.TargetFrameRate = TargetFrameRate;
        s.RunInBackground = true;
    }
}
