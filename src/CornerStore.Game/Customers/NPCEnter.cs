using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Customers;

/// <summary>The volume just inside the entrance: counts customers coming in, shows their basket, rings the bell.</summary>
public class NPCEnter : Component
{
    public AudioSource myAudio = null!;
    public AudioClip? bellClip;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "NPC" || other.GetComponent<NPC>() is not { } npc) return;
        npc.CountInside();
        npc.SetBasketVisible(true);
        if (bellClip is not null) myAudio?.PlayOneShot(bellClip);
    }
}
