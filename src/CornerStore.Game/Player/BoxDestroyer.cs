/*
 * Destroys a box that lies in the trigger volume and removes it from the saved data. Both trigger
 * callbacks feed TryTake, which filters the collider and starts Shred; destroyProgress locks out
 * further boxes until that sequence ends. Shred shrinks the box, deletes its records, destroys the
 * object and then asks for a save.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Player;

/// <summary>The shredder's volume: takes one box at a time that the player has let go of, and forgets it for good.</summary>
public class BoxDestroyer : Component
{
    public bool destroyProgress;
    public Collider? colliderObj;
    public GameObject? realObj;
    public string guid = "";

    protected override void OnTriggerEnter(Collider other) => TryTake(other);

    /// <summary>
    /// A box still carried on entry is refused there, so the check repeats while it stays and
    /// succeeds once it has been let go.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => TryTake(other);

    private void TryTake(Collider other)
    {
        if (destroyProgress || other.Layer != BoxDataHolder.BoxLayer) return;
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null || g.holdingBox) return;
        // The collider may sit on a child object, in which case the box is found through its
        // rigidbody.
        var box = other.GetComponent<BoxDataHolder>() ?? other.AttachedRigidbody?.GetComponent<BoxDataHolder>();
        // canBeDestroyed is set by PickUp and NPC_Pick, so a box that merely spawned here isn't
        // taken on that account.
        if (box is null || box.IsDestroyed || box.NPCHolding || !box.canBeDestroyed) return;
        colliderObj = other;
        StartSequence(Shred(box));
    }

    private IEnumerator Shred(BoxDataHolder box)
    {
        realObj = box.GameObject;
        destroyProgress = true;
        Tween.Scale(box.Transform, Vector3.Zero, 0.001f, Ease.OutBounce);
        yield return Wait.Seconds(0.001f);

        box.SetPhysics(false);
        guid = box.UniqueID;
        GameLog.Info("Shredded box " + guid);
        var global = SaveMainGlobal.saveMainGlobal;
        if (global is not null)
        {
            global.boxSlotDataSaveable.Remove(guid);
            global.prefabData.Remove(guid);
        }

        var g = GlobalVariables.GlobalVariablesG;
        g?.dustFXBig?.Instantiate(box.Transform.Position, Quaternion.Identity);
        g?.sfxHandler?.PlayRandomPlace();
        BoxDataHolder.Toast(Loc.Pick(GlobalDataReference.CurrentLanguage,
            "BOX DESTROYED!",
            "CAIXA DESTRUÍDA!",
            "الصندوق مدمر!",
            "KOTAK HANCUR!",
            "ЯЩИК УНИЧТОЖЕН!",
            "CAJA DESTRUIDA",
            "กล่องถูกทำลาย!",
            "KUTU TAHRİP EDİLDİ!"));

        ShopVariable.ShopGlobal?.CurrentBoxInScene.Remove(box);
        GameObject.Destroy(box.GameObject);
        destroyProgress = false;
        // Comes after the box has left both records and the scene list; an earlier save could
        // still include it.
        SaveGameData.NewQuitSave();
    }
}
