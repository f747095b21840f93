/*
 * Plays the lid's opening or closing animation when a collider with the player's tag enters or
 * leaves the trigger.
 */
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Player;

/// <summary>The shredder lid opens while the player stands next to it.</summary>
public class TrashEnter : Component
{
    public Animator? lidAnimator;

    /// <summary>
    /// An animator assigned beforehand wins over the parent search; with neither, the triggers do
    /// nothing.
    /// </summary>
    protected override void Awake() => lidAnimator ??= GetComponentInParent<Animator>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BoxSaver.PlayerTag)) lidAnimator?.Play("OpenLid", -1, 0);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(BoxSaver.PlayerTag)) lidAnimator?.Play("CloseLid", -1, 0);
    }
}
