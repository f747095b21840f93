using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>Destroys its object 3 seconds after creation (dust puffs).</summary>
public class AutoDestroy : Component
{
    protected override void Awake() => GameObject.Destroy(GameObject, 3f);
}
