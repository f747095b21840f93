using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Player;

/// <summary>A light switch: all its lights on when they were off, all off when they were on.</summary>
public class LightSwitcher : Component
{
    public List<Light> lights = new();
    public Animator? animator;

    public void Toggle()
    {
        var anyOn = false;
        foreach (var l in lights)
            if (l is not null && l.Enabled) anyOn = true;
        foreach (var l in lights)
            if (l is not null) l.Enabled = !anyOn;
        animator?.Play("SwitchOn");
    }
}
