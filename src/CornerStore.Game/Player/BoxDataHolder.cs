using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Player;

/// <summary>
/// One product box: its product, its unit slots and their models, its saved record, and the carry,
/// drop and throw of the box by the player and by stockers.
/// </summary>
public partial class BoxDataHolder : Component
{
    /// <summary>Key of the box in the global record; a GUID text, with "GroceryBox" appended for grocery boxes.</summary>
    public string UniqueID = "";
    public string secretItemId = "";
    public int secretAmount;
    public int activeOccupiedSlot;
    public int alreadySpawn;
    public bool groceryBox;
    public GameObject[] Slots = [];
    public SlotListener[] slotListeners = [];
    /// <summary>New from an order: fills its slots from <see cref="secretItemId"/> and <see cref="secretAmount"/>.</summary>
    public bool instiatedItem;
    public SaveableBoxData saveableBoxData = new();

    public bool heldbyPlayer;
    public bool dropinProgress;
    public bool progressReset;
    public bool NPCHolding;
    public bool canBeDestroyed;
    public bool snapToTrigger;
    public BoxTrigger? myBoxTrigger;

    /// <summary>The floating label: product picture and "x" count.</summary>
    public GameObject? infoCanvas;
    public Image? itemImage;
    public Text? infoCanvasCount;
    /// <summary>The label printed on the box's front, showing the product picture.</summary>
    public Image? labelImage;
    public GameObject? npcCanvas;
    public Picture? trashItem;

    public float snapPos_x, snapPos_y, snapPos_z;
    public float snapRot_x, snapRot_y, snapRot_z, snapRot_w;
    public float snapScale_x, snapScale_y, snapScale_z;
    public float originalScale_x, originalScale_y, originalScale_z;
    public float bigScale_x, bigScale_y, bigScale_z;

    public Animator? myAnimation;
    public Rigidbody rb = null!;
    public BoxCollider? boxCollider;
    public ObjectDrop dropObjectListener = null!;
    public ObjectDropNPC dropObjectNPC = null!;

    /// <summary>Farther than this from the revert point, a box is brought back to it.</summary>
    public const float MaxDistanceFromRevert = 100f;

    /// <summary>Seconds a thrown box may take to start moving before it counts as landed anyway.</summary>
    public const float ThrowStartTimeout = 1.5f;

    /// <summary>A resting body reports small speeds, never exactly 0; below this it counts as at rest.</summary>
    public const float RestSpeed = 0.05f;

    private static readonly Vector3 HandPosition = new(3.8f, -8.7f, 14f);
    private static readonly Vector3 HandEuler = new(-2.486f, 88.28f, 3.241f);
    private const float HandScale = 65.234f;

    public Vector3 OriginalScale => new(originalScale_x, originalScale_y, originalScale_z);

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>()!;
        boxCollider ??= GetComponent<BoxCollider>();
        myAnimation ??= GetComponent<Animator>();
        dropObjectListener ??= GetComponent<ObjectDrop>()!;
        dropObjectNPC ??= GetComponent<ObjectDropNPC>()!;

        var scale = Transform.LocalScale;
        originalScale_x = scale.X;
        originalScale_y = scale.Y;
        originalScale_z = scale.Z;
        snapPos_x = HandPosition.X;
        snapPos_y = HandPosition.Y;
        snapPos_z = HandPosition.Z;
        var q = MathUtil.FromEulerDegrees(HandEuler);
        snapRot_x = q.X;
        snapRot_y = q.Y;
        snapRot_z = q.Z;
        snapRot_w = q.W;
        snapScale_x = snapScale_y = snapScale_z = HandScale;

        BringBackIfFar();
        StartSequence(FillSequence());
    }

    /// <summary>A box that came into being far away (fell out of the world, a bad save) is put at the revert point.</summary>
    private void BringBackIfFar()
    {
        var revert = GlobalVariables.GlobalVariablesG?.revertPoint;
        if (revert is null) return;
        if (Vector3.Distance(Transform.Position, revert.Position) > MaxDistanceFromRevert)
            Transform.Position = revert.Position;
    }

    private IEnumerator FillSequence()
    {
        var big = groceryBox ? 1f : 0.4f;
        bigScale_x = bigScale_y = bigScale_z = big;

        while (!SaveGameData.allshelfReady) yield return Wait.Frame;
        // A full store wakes dozens of boxes at once; they take turns so no frame does them all.
        while (SaveGameData.SaveGameGlobal is { IsDestroyed: false } driver && !driver.TakeFillTurn()) yield return Wait.Frame;

        if (!snapToTrigger)
        {
            GameObject.Layer = BoxLayer;
            SetPhysics(true);
        }

        var global = SaveMainGlobal.saveMainGlobal;
        if (instiatedItem)
        {
            SetPhysics(true);
            GameObject.Layer = BoxLayer;
            global?.prefabData.Add(UniqueID);
            for (var i = 0; i < slotListeners.Length && alreadySpawn < secretAmount; i++)
            {
                if (slotListeners[i].Occupied) continue;
                PutUnit(i, secretItemId);
                alreadySpawn++;
                activeOccupiedSlot++;
                yield return Wait.Frame;
            }
            UpdateRecord();
        }
        else if (global is not null && global.boxSlotDataSaveable.TryGetValue(UniqueID, out var saved))
        {
            saveableBoxData = saved;
            groceryBox = saved.Grocery;
            if (!snapToTrigger)
            {
                Transform.Position = new Vector3(saved.position_x, saved.position_y, saved.position_z);
                Transform.Rotation = SafeRotation(saved.rotation_x, saved.rotation_y, saved.rotation_z, saved.rotation_w);
                // The saved pose may be the one that fell out of the world.
                BringBackIfFar();
            }
            secretItemId = saved.ItemID ?? "";
            var count = Math.Clamp(saved.ItemCount, 0, slotListeners.Length);
            activeOccupiedSlot = count;
            var placed = 0;
            for (var i = 0; i < slotListeners.Length && placed < count; i++)
            {
                if (slotListeners[i].Occupied) continue;
                PutUnit(i, secretItemId);
                placed++;
                yield return Wait.Frame;
            }
        }

        FinaliseLabel();
        var shop = ShopVariable.ShopGlobal;
        if (shop is not null && !shop.CurrentBoxInScene.Contains(this)) shop.CurrentBoxInScene.Add(this);

        if (global is not null && global.boxSlotDataSaveable.Count == 0)
        {
            WriteOwnRecord();
            global.boxSlotDataSaveable[UniqueID] = saveableBoxData;
        }
    }

    /// <summary>Puts one unit of <paramref name="itemId"/> into box slot <paramref name="index"/>.</summary>
    private void PutUnit(int index, string itemId)
    {
        var listener = slotListeners[index];
        listener.ClassList.Clear();
        listener.ClassList.Add(new ItemClass { ItemID = itemId });
        CreateUnitModel(index, itemId);
        listener.Occupied = true;
    }

    private void CreateUnitModel(int index, string itemId)
    {
        var row = Catalog?.FindClone(itemId);
        if (row is null)
        {
            GameLog.Error($"Box {UniqueID}: no catalog row for '{itemId}'.");
            return;
        }
        var model = row.ModellItemResource as Template;
        var picture = row.ItemImageResource as Picture;
        if (model is null || picture is null)
        {
            GameLog.Error($"Box {UniqueID}: the model or picture of '{itemId}' could not be loaded (model '{row.modell_item_path}', picture '{row.sprite_path}').");
            row.ClearLoadedAssets();
            return;
        }
        var slot = Slots[index].Transform;
        var go = model.Instantiate(slot);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = new Vector3(bigScale_x, bigScale_y, bigScale_z);
        SetLabelPicture(picture);
        row.ClearLoadedAssets();
    }

    private void FinaliseLabel()
    {
        if (string.IsNullOrEmpty(secretItemId) || activeOccupiedSlot == 0)
        {
            secretItemId = "";
            activeOccupiedSlot = 0;
            ShowTrashLabel();
        }
        else
        {
            SetCountText(activeOccupiedSlot);
        }
        if (snapToTrigger) myBoxTrigger?.Recheck();
    }

    internal const int BoxLayer = 6;

    internal static DataCreator? Catalog => GlobalVariables.GlobalVariablesG?.itemData;

    /// <summary>Physics on: the body is simulated. Off: it is kinematic and follows its transform.</summary>
    public void SetPhysics(bool on)
    {
        if (rb is not null) rb.IsKinematic = !on;
    }

    public void SetCollider(bool on)
    {
        if (boxCollider is not null) boxCollider.Enabled = on;
    }

    private static Quaternion SafeRotation(float x, float y, float z, float w)
    {
        var q = new Quaternion(x, y, z, w);
        var len = q.Length();
        return len > 1e-4f && float.IsFinite(len) ? Quaternion.Normalize(q) : Quaternion.Identity;
    }

    /// <summary>Plays the box's open/close sound; called at the sound point of its animation.</summary>
    public void playSFX() => GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(0);
}
