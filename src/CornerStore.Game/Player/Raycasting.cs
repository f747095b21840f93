using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Player;

/// <summary>
/// The aim: every frame one ray from the camera decides which action buttons are offered and binds
/// them to what is aimed at. The steps run in a fixed order; see the step methods.
/// </summary>
public partial class Raycasting : Component
{
    public const float RayLength = 5f;
    public const float PlacementRayLength = 10f;

    public Transform cameraRaycast = null!;
    public float distanceRay = RayLength;
    public ShelfData? lastHitShelfData;
    public ShelfData? lastHitForbiddenShelf;
    public Animator? priceAnimator;

    /// <summary>The last hit of the aim ray; no hit when the last ray hit nothing.</summary>
    public static RaycastHit hit;

    /// <summary>The box the pick-up and drop buttons are bound to.</summary>
    public static BoxDataHolder? boxDataHolder;

    public static ShelfData? shelfDataHolder;

    public static void ResetStatics()
    {
        hit = default;
        boxDataHolder = null;
        shelfDataHolder = null;
    }

    protected override void Start()
    {
        boxDataHolder = null;
        shelfDataHolder = null;
    }

    protected override void Update()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null || cameraRaycast is null) return;

        distanceRay = g.buildingPlaceMode ? PlacementRayLength : RayLength;
        if (!Host.Physics.Raycast(cameraRaycast.Position, cameraRaycast.Forward, distanceRay, LayerMask.Default, out hit))
        {
            hit = default;
            NoHit(g);
            return;
        }

        var target = hit.Collider;
        var layer = target.Layer;
        var tool = InventoryHandler.holdingSomething;
        var eraser = InventoryHandler.HoldingEraser;
        var freeHands = !g.holdingBox && !g.buildingPlaceMode && !g.rearrangeItem && !tool;

        StepInteract(g, shop, target, layer);
        if (!StepErasePrompt(g, shop, target, layer, eraser)) return;
        StepPriceTag(g, shop, target, layer, tool);
        StepDecoration(g, target, layer, tool);
        StepSellBack(g, shop, target, layer, eraser);
        StepMove(g, shop, target, layer, freeHands);
        StepUnpack(g, target, layer, freeHands);
        StepFillPrompt(g, target, layer, tool);
        StepPickUp(g, target, layer, tool);
    }

    /// <summary>Nothing within reach: every aim-driven action goes away.</summary>
    private void NoHit(GlobalVariables g)
    {
        g.InteractButton.OnClick.RemoveAllListeners();
        g.pickupButton.OnClick.RemoveAllListeners();
        g.MoveButton.OnClick.RemoveAllListeners();
        g.FillButton.OnClick.RemoveAllListeners();
        g.DestroyButton.OnClick.RemoveAllListeners();
        g.restockerTagButton.OnClick.RemoveAllListeners();
        g.DesignButton.OnClick.RemoveAllListeners();
        g.RetrieveButton.OnClick.RemoveAllListeners();
        Hide(g.RetrieveObject);
        Hide(g.Move_);
        Hide(g.Design);
        Hide(g.pickUp);
        Hide(g.Fill);
        Hide(g.dataObject);
        Hide(g.DestroyB);
        Hide(g.restockerTag);
        Hide(g.StockerPauseObject);
        // The bars are forgotten with their prompts, so aiming straight back at the same bar offers it again.
        if (lastHitShelfData is not null)
        {
            Hide(lastHitShelfData.promptChildren);
            Hide(lastHitShelfData.promptErase);
            lastHitShelfData = null;
        }
        Hide(g.EraseShelf);
        Hide(g.eraseAllShelfButton?.GameObject);
        if (shelfDataHolder is not null)
        {
            Hide(g.Move_);
            Hide(shelfDataHolder.promptChildren);
            Hide(shelfDataHolder.promptErase);
            shelfDataHolder = null;
        }
        if (lastHitForbiddenShelf is not null)
        {
            Hide(lastHitForbiddenShelf.promptErase);
            Hide(lastHitForbiddenShelf.promptChildren);
            lastHitForbiddenShelf = null;
        }
        // Only while the box is still in hand: after a throw or during a drop nothing is left to put down.
        if (g.holdingBox && g.GlobalBoxData is { dropinProgress: false })
        {
            Show(g.drop);
        }
        else if (g.holdingBox)
        {
            Hide(g.drop);
        }
        else
        {
            boxDataHolder = null;
            g.dropButton.OnClick.RemoveAllListeners();
            Hide(g.drop);
        }
        Hide(g.Interact);
    }

    /// <summary>
    /// A fill or take-back on <paramref name="bar"/> ended: its prompt goes, and the next frame offers the
    /// bar again only if the aim is still on it.
    /// </summary>
    public void Reoffer(ShelfData bar)
    {
        Hide(bar.promptChildren);
        if (lastHitShelfData != bar) return;
        var g = GlobalVariables.GlobalVariablesG;
        if (g is not null)
        {
            Hide(g.Fill);
            Hide(g.RetrieveObject);
        }
        lastHitShelfData = null;
    }

    internal static void Show(GameObject? go)
    {
        if (go is not null && !go.ActiveSelf) go.SetActive(true);
    }

    internal static void Hide(GameObject? go)
    {
        if (go is not null && go.ActiveSelf) go.SetActive(false);
    }

    /// <summary>Replaces the button's listeners by one.</summary>
    internal static void Bind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
