using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Player;

/// <summary>Turns its object's collider on 0.6 seconds after creation.</summary>
public class BoxEnabler : Component
{
    protected override void Awake() => Invoke(() =>
    {
        var c = GetComponent<Collider>();
        if (c is not null) c.Enabled = true;
    }, 0.6f);
}
