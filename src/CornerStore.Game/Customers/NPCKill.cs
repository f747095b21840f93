using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Customers;

/// <summary>The volume at the end of the street that removes customers on their way out.</summary>
public class NPCKill : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "deathNPC") GameObject.Destroy(other.GameObject);
    }
}
