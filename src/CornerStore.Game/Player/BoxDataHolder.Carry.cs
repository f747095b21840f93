/*
 * Moves a box between the world and the player's hand, and switches its looks when a stocker
 * handles it. PickUp makes the body kinematic, parents it to boxSnap and registers it as
 * GlobalBoxData; from then on LateUpdate keeps it out of walls. DropSequence and ThrowSequence
 * undo this over several frames: they detach the box, shift it clear of solids, and only then turn
 * physics on and enable the landing listener. Both end by saving the pose and clearing
 * heldbyPlayer. dropinProgress stops LateUpdate from pulling the box back to the hand, and
 * progressReset refuses a new pick-up.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Player;

// Carrying, dropping and throwing.
public partial class BoxDataHolder
{
    public const float ThrowImpulse = 75f;

    /// <summary>Squared speed a thrown box must reach before its settling wait begins.</summary>
    public const float ThrowMovingSpeedSqr = 0.5f;

    /// <summary>Longest wait for a dropped box to come to rest before it is frozen where it is.</summary>
    public const float DropRestTimeout = 8f;

    private static GlobalVariables? G => GlobalVariables.GlobalVariablesG;

    /// <summary>The pick-up button.</summary>
    public void PickUp()
    {
        var g = G;
        if (g is null) return;
        if (NPCHolding)
        {
            Toast(Loc.Pick(GlobalDataReference.CurrentLanguage,
                "Wait till restocker finish!",
                "Espere até o reabastecedor terminar!",
                "انتظر حتى ينتهي عامل إعادة التخزين!",
                "Tunggu sampai pengisi ulang selesai!",
                "Подождите, пока пополнитель закончит!",
                "¡Espera hasta que el reabastecedor termine!",
                "รอจนกว่าพนักงานเติมสินค้าจะเสร็จ!",
                "Depocu bitirene kadar bekleyin!"));
            return;
        }
        // ThrowSequence holds this flag until it has saved the resting pose; a pick-up in between
        // would let it clear heldbyPlayer on a box already back in the hand.
        if (progressReset) return;

        ShowSlots(true);
        heldbyPlayer = true;
        GlobalVariables.ActivateColliders();
        SetPhysics(false);

        // The button is shared between boxes, so the handler of an earlier pick-up must go first,
        // or one click would start that throw as well.
        g.ThrowButton.OnClick.RemoveAllListeners();
        g.ThrowObject.SetActive(true);
        g.ThrowButton.OnClick.AddListener(ThrowObjectStart);

        Transform.SetParent(g.boxSnap, false);
        Transform.LocalRotation = new Quaternion(snapRot_x, snapRot_y, snapRot_z, snapRot_w);
        Transform.LocalScale = new Vector3(snapScale_x, snapScale_y, snapScale_z);
        Transform.LocalPosition = new Vector3(snapPos_x, snapPos_y, snapPos_z);

        g.holdingBox = true;
        myAnimation?.Play("Open", -1, 0);
        g.sfxHandler?.playSFX(6);
        g.GlobalBoxData = this;
        g.globalBoxGhost = g.ghostBox?.Instantiate();
        infoCanvas?.SetActive(false);
        canBeDestroyed = true;
    }

    /// <summary>The drop button: the box is put down where the ghost stands.</summary>
    public void DropObjectStart()
    {
        myAnimation?.Play("Close", -1, 0);
        G?.sfxHandler?.playSFX(6);
        // Off BoxLayer the shredder passes the box over; DropSequence restores the layer once the
        // box has been set down.
        GameObject.Layer = 0;
        StartSequence(DropSequence());
    }

    private IEnumerator DropSequence()
    {
        var g = G;
        if (g is null) yield break;
        SetControllers(g, false);
        // Must be read before DestroyGhost: the box takes over the ghost's facing, or stands
        // unrotated when there is no live ghost.
        var rotation = g.globalBoxGhost is { IsDestroyed: false } ghost ? ghost.Transform.Rotation : Quaternion.Identity;
        DestroyGhost(g);
        GlobalVariables.DeactivateColliders();
        dropinProgress = true;
        yield return Wait.Seconds(0.6f);

        // Read after the pause, with the controllers off meanwhile. Without a hit the box goes
        // down from where it is.
        var hit = Raycasting.hit;
        var point = hit.HasHit ? hit.Point : Transform.Position;
        Transform.SetParent(null, true);
        Transform.LocalScale = OriginalScale;
        Transform.Position = point + new Vector3(0, 0.2f, 0);
        Transform.Rotation = rotation;
        // Rises from 0.2 to 1.2 above the point in up to 20 steps of 0.05 and stops at the first
        // clear one, so four steps leave it at 0.4. This has to precede SetPhysics(true), or the
        // physics would push an overlapping box out.
        MoveClearTowards(point + new Vector3(0, 1.2f, 0));
        SetPhysics(true);
        yield return Wait.Seconds(0.1f);

        dropObjectListener.Enabled = true;
        g.GlobalBoxData = null;
        SetControllers(g, true);
        g.dustFXBig?.Instantiate(point, Quaternion.Identity);
        g.sfxHandler?.PlayRandomPlace();
        if (snapToTrigger) myBoxTrigger?.Resetting();
        GameObject.Layer = BoxLayer;
        infoCanvas?.SetActive(true);

        var waited = 0f;
        // Ends on whichever comes first, a speed of at most 0.05 or 8 seconds of waiting; after a
        // timeout the box is frozen even if it still moves.
        while (rb.Velocity.Length() > RestSpeed && waited < DropRestTimeout)
        {
            waited += Host.Clock.DeltaTime;
            yield return Wait.Frame;
        }
        SetPhysics(false);
        // The landing saw the box still settling; keep the pose it came to rest in.
        SaveLandingPosition();
        if (!groceryBox) ShowSlots(false);
        yield return Wait.Seconds(3f);
        heldbyPlayer = false;
    }

    /// <summary>The throw button: the box flies off along the view.</summary>
    public void ThrowObjectStart() => StartSequence(ThrowSequence());

    private IEnumerator ThrowSequence()
    {
        var g = G;
        if (g is null) yield break;
        g.ThrowObject.SetActive(false);
        g.drop.SetActive(false);
        DestroyGhost(g);
        myAnimation?.Play("Close", -1, 0);
        g.sfxHandler?.playSFX(6);
        GlobalVariables.DeactivateColliders();
        dropinProgress = true;
        Transform.SetParent(null, true);
        if (g.myCamera is not null) MoveClearTowards(g.myCamera.Transform.Position);
        SetPhysics(true);
        g.GlobalBoxData = null;
        if (snapToTrigger) myBoxTrigger?.Resetting();
        GameObject.Layer = BoxLayer;
        if (!groceryBox) ShowSlots(false);

        // A missing boxDrop gives a zero vector, which the length check skips because normalising
        // it would yield NaN; the box then gets no push and just falls.
        var direction = g.boxDrop is null ? Vector3.Zero : g.boxDrop.Forward;
        if (direction.Length() > 1e-5f) rb.AddImpulse(Vector3.Normalize(direction) * ThrowImpulse);
        Transform.LocalScale = OriginalScale * 0.5f;
        yield return Wait.Seconds(0.01f);

        Transform.LocalScale = OriginalScale;
        dropObjectListener.Enabled = true;
        progressReset = true;

        // A box thrown point-blank at a wall may never speed up; it must not stay unpickable for good.
        var waited = 0f;
        // Waits for motion to begin, the reverse of the drop loop: a squared speed of 0.5 is about
        // 0.71 units per second. With the 1.5 second limit and the pause below, the box stays
        // unpickable for roughly 4.5 seconds at most.
        while (rb.Velocity.LengthSquared() < ThrowMovingSpeedSqr && waited < ThrowStartTimeout)
        {
            waited += Host.Clock.DeltaTime;
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(3f);
        // A thrown box may roll on after it counted as landed; keep where it came to rest.
        SaveLandingPosition();
        heldbyPlayer = false;
        progressReset = false;
    }

    /// <summary>A stocker takes the box.</summary>
    public void NPC_Pick()
    {
        // Changes looks and flags alone; unlike PickUp, it leaves the parent, the physics and
        // GlobalBoxData as they are.
        myAnimation?.Play("Open", -1, 0);
        infoCanvas?.SetActive(false);
        npcCanvas?.SetActive(false);
        ShowSlots(true);
        canBeDestroyed = true;
    }

    /// <summary>A stocker puts the box down.</summary>
    public void NPC_Drop()
    {
        myAnimation?.Play("Close", -1, 0);
        infoCanvas?.SetActive(true);
        dropObjectNPC.Enabled = true;
        npcCanvas?.SetActive(false);
        if (!groceryBox) ShowSlots(false);
    }

    /// <summary>
    /// The unit models are children of the slots, so they show and hide with them. Null entries are
    /// skipped.
    /// </summary>
    public void ShowSlots(bool show)
    {
        foreach (var slot in Slots) slot?.SetActive(show);
    }

    /// <summary>
    /// DropSequence has to pair off with on, or the player stays frozen; between the two calls lie
    /// about 0.7 seconds.
    /// </summary>
    private static void SetControllers(GlobalVariables g, bool on)
    {
        if (g.playerController is not null) g.playerController.Enabled = on;
        if (g.cameraController is not null) g.cameraController.Enabled = on;
    }

    /// <summary>
    /// Clears the reference too, so that a later drop or throw doesn't find a destroyed ghost.
    /// </summary>
    private static void DestroyGhost(GlobalVariables g)
    {
        if (g.globalBoxGhost is not null) GameObject.Destroy(g.globalBoxGhost);
        g.globalBoxGhost = null;
    }

    internal static void Toast(string? text)
    {
        if (text is null) return;
        G?.notificationHandler?.ShowNotification(text);
    }
}
