using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Customers;

/// <summary>
/// The volume of the automatic sliding entrance: walkers coming in open both leaves, the last one
/// leaving closes them. Boxes never open it.
/// </summary>
public class OpenDoorNPC : Component
{
    public const int BoxLayer = 6;

    /// <summary>Walkers on this layer open the door as customers do: the player's body.</summary>
    public const int WalkerLayer = 9;

    public Animator DoorB = null!;
    public Animator DoorA = null!;

    /// <summary>The sliding entrance (other doors open hinged doors through their interactables).</summary>
    public bool MainDoor = true;

    /// <summary>The hinged doors a walker opens on entering this volume, when it is not the main door.</summary>
    public InteractObject[] Objects = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!MainDoor)
        {
            if (other.Tag is not ("NPC" or "Restocker")) return;
            foreach (var door in Objects)
                if (door is { IsDestroyed: false, currentStatus: false }) door.OpenDoor();
            return;
        }
        var tag = other.Tag;
        if (other.Layer == BoxLayer) return;
        if (tag is not ("NPC" or "Restocker" or "deathNPC") && other.Layer != WalkerLayer) return;
        Open();
        PlaySlide();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (MainDoor && KeepsDoorOpen(other)) Open();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!MainDoor || !KeepsDoorOpen(other)) return;
        DoorB.Play("SlideB_Close");
        DoorA.Play("SlideA_Close");
        PlaySlide();
    }

    private static bool KeepsDoorOpen(Collider c) => c.Tag is "NPC" or "Restocker" || c.Layer == WalkerLayer;

    private void Open()
    {
        DoorB.Play("SlideB_Open");
        DoorA.Play("SlideA");
    }

    private static void PlaySlide() => GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(26);
}
