using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Player;

/// <summary>A catch volume around the play area: boxes, the player and stockers that fall out come back to a safe spot.</summary>
public class BoxSaver : Component
{
    public const string PlayerTag = "Player";
    public const string StockerTag = "Restocker";

    public Transform revertBack = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (revertBack is null) return;
        if (other.Layer == BoxDataHolder.BoxLayer)
        {
            var box = other.GetComponent<BoxDataHolder>() ?? other.AttachedRigidbody?.GetComponent<BoxDataHolder>();
            if (box is null) return;
            box.SetPhysics(false);
            box.Transform.Position = revertBack.Position;
            box.SetPhysics(true);
            return;
        }
        if (other.CompareTag(PlayerTag) || other.CompareTag(StockerTag))
            other.Transform.Position = revertBack.Position;
    }
}
