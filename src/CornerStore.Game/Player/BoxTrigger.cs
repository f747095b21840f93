using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Player;

/// <summary>One box position of a storage rack: a box dropped into its volume snaps in and shows on its label.</summary>
public class BoxTrigger : Component
{
    public const int RackContentsLayer = 25;

    /// <summary>The scale a box takes in a rack slot.</summary>
    public static readonly Vector3 RackBoxScale = new(5.639986f, 9.77226f, 5.548987f);

    public bool Occupied;
    public GameObject? theObj;
    public BoxDataHolder? boxDataHolder;
    public Image? ItemImage;
    public Text? itemCount;
    public Picture? emptyImage;
    public BoxCollider? boxCollider;
    public Transform? GoBackTrigger;
    public bool sceneStart;

    /// <summary>Its rack is being sold; stockers bring nothing here.</summary>
    public bool goingtoBeDestroyed;

    protected override void Awake()
    {
        boxCollider ??= GetComponent<BoxCollider>();
        sceneStart = false;
        Invoke(() =>
        {
            var shop = ShopVariable.ShopGlobal;
            if (!Occupied && shop is not null && !shop.CurrentBoxTriggers.Contains(this)) shop.CurrentBoxTriggers.Add(this);
        }, 5f);
    }

    protected override void OnTriggerEnter(Collider other) => TryTake(other);

    // A dropped box arrives in the volume before it is put back on the box layer, so a box that stays counts too.
    protected override void OnTriggerStay(Collider other) => TryTake(other);

    private void TryTake(Collider other)
    {
        var layer = other.Layer;
        if (layer != BoxDataHolder.BoxLayer && layer != RackContentsLayer) return;
        // An occupied slot takes no second box, and the box in the player's hands is not taken from them.
        if (Occupied) return;
        var box = other.GetComponent<BoxDataHolder>() ?? other.AttachedRigidbody?.GetComponent<BoxDataHolder>();
        if (box is not null && box == GlobalVariables.GlobalVariablesG?.GlobalBoxData) return;

        Occupied = true;
        ShopVariable.ShopGlobal?.CurrentBoxTriggers.Remove(this);
        var obj = box?.GameObject ?? other.GameObject;
        if (box is not null)
        {
            box.SetPhysics(false);
            box.SetCollider(false);
        }
        else if (other.AttachedRigidbody is { } body)
        {
            body.IsKinematic = true;
        }
        var pickup = GlobalVariables.GlobalVariablesG?.pickupButton;
        if (pickup is not null) pickup.Interactable = false;
        theObj = obj;
        if (boxCollider is not null) boxCollider.Enabled = false;
        StartSequence(SnapIn(obj, box));
    }

    private IEnumerator SnapIn(GameObject obj, BoxDataHolder? box)
    {
        yield return Wait.Seconds(0.01f);
        if (obj.IsDestroyed) yield break;
        obj.Transform.SetParent(Transform, true);
        Tween.LocalMove(obj.Transform, Vector3.Zero, 0.1f, Ease.OutQuad).OnComplete(Add);
        Tween.LocalRotate(obj.Transform, Quaternion.Identity, 0.1f, Ease.OutQuad);
        if (sceneStart) yield break;
        yield return Wait.Seconds(0.1f);
        if (obj.IsDestroyed || obj.Transform.Parent != Transform) yield break;
        box?.SetPhysics(false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Layer = BoxDataHolder.BoxLayer;
        sceneStart = true;
    }

    /// <summary>The snap tween ended: the box belongs to the slot now.</summary>
    public void Add()
    {
        var box = theObj?.GetComponent<BoxDataHolder>();
        boxDataHolder = box;
        var pickup = GlobalVariables.GlobalVariablesG?.pickupButton;
        if (box is not null)
        {
            box.snapToTrigger = true;
            box.myBoxTrigger = this;
            var row = BoxDataHolder.Catalog?.FindClone(box.secretItemId);
            if (row is not null)
            {
                ShowLabel(row.ItemImageResource as Picture, "x" + box.activeOccupiedSlot);
                row.ClearLoadedAssets();
            }
            else
            {
                ShowLabel(emptyImage, SetTextData.EmptyText(GlobalDataReference.CurrentLanguage));
            }
            box.SetCollider(true);
        }
        if (pickup is not null) pickup.Interactable = true;
        if (theObj is not null) theObj.Transform.LocalScale = RackBoxScale;
        ShopVariable.ShopGlobal?.CurrentBoxTriggers.Remove(this);
        box?.SaveThePosition();
    }

    /// <summary>The box left the slot (dropped or thrown out, or taken away by a stocker).</summary>
    public void Resetting()
    {
        Occupied = false;
        if (boxDataHolder is not null)
        {
            boxDataHolder.snapToTrigger = false;
            boxDataHolder.myBoxTrigger = null;
        }
        ShowLabel(emptyImage, "");
        if (boxCollider is not null) boxCollider.Enabled = true;
        var shop = ShopVariable.ShopGlobal;
        if (shop is not null && !shop.CurrentBoxTriggers.Contains(this)) shop.CurrentBoxTriggers.Add(this);
    }

    /// <summary>Refreshes the label from the box in the slot.</summary>
    public void Recheck()
    {
        var box = boxDataHolder ?? theObj?.GetComponent<BoxDataHolder>();
        if (box is null) return;
        var row = BoxDataHolder.Catalog?.FindClone(box.secretItemId);
        if (row is not null)
        {
            ShowLabel(row.ItemImageResource as Picture, "x" + box.activeOccupiedSlot);
            row.ClearLoadedAssets();
        }
        else
        {
            ShowLabel(emptyImage, "x" + box.activeOccupiedSlot);
        }
        box.SetCollider(true);
        if (boxCollider is not null) boxCollider.Enabled = true;
    }

    private void ShowLabel(Picture? picture, string count)
    {
        if (ItemImage is not null) ItemImage.Picture = picture;
        if (itemCount is not null) itemCount.Value = count;
    }
}
