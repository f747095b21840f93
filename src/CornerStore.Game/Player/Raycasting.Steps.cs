/*
 * Turns what the player aims at into on-screen prompts and button listeners. Each step takes the
 * hit collider and its layer, weighs them against the hand, building and shop state, and then
 * makes its offer or withdraws it. Prompts stay up between calls, so a step must undo its own
 * offer once the aim moves on. The fields lastHitForbiddenShelf, lastHitShelfData and
 * boxDataHolder remember the earlier aim for that purpose. StepFillPrompt goes before StepPickUp,
 * which may hide Fill again, and a false result from StepErasePrompt ends the frame's processing.
 */
using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Game.Staff;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Player;

// The steps of the aim decision, in the order they run.
public partial class Raycasting
{
    /// <summary>
    /// One cache per button action. For receives the aimed component and a static lambda, which
    /// cannot capture anything, so the component must be passed in as an argument.
    /// </summary>
    private readonly ActionCache _interact = new(), _changePrice = new(), _restockTag = new(), _design = new();
    private readonly ActionCache _destroy = new(), _move = new(), _unpack = new(), _pickUp = new(), _drop = new();

    /// <summary>
    /// Listeners are cleared on both paths before anything is added, so repeated calls on the same
    /// object leave one listener and one press runs Interact once.
    /// </summary>
    private void StepInteract(GlobalVariables g, ShopVariable shop, Collider target, int layer)
    {
        if (layer == 15 && !g.InteractProgress && !shop.SellProgress)
        {
            g.InteractButton.OnClick.RemoveAllListeners();
            var io = target.GetComponent<InteractObject>();
            if (io is null) return;
            if (io.NoDetect)
            {
                Hide(g.Interact);
            }
            else
            {
                g.InteractButton.OnClick.AddListener(_interact.For(io, static o => o.Interact));
                // The door sign says what E will do to the shop; everything else is simply used.
                var l = GlobalDataReference.CurrentLanguage;
                var label = io.OpenShop ? (shop.Open ? HudTexts.CloseTheShop(l) : HudTexts.OpenTheShop(l)) : HudTexts.Use(l);
                // The label is written only when it differs, for example when the shop opens while
                // the player is still looking at the sign.
                if (g.InteractButton.Label is { } text && text.Value != label) text.Value = label;
                Show(g.Interact);
            }
            return;
        }
        g.InteractButton.OnClick.RemoveAllListeners();
        Hide(g.Interact);
    }

    /// <summary>False ends the frame's processing (the eraser aimed at a bar while the shop is open).</summary>
    private bool StepErasePrompt(GlobalVariables g, ShopVariable shop, Collider target, int layer, bool eraser)
    {
        // Nothing else gives the eraser back once the open shop took it away, so closing the shop does.
        if (!shop.Open && !g.EraserButton.Interactable) g.EraserButton.Interactable = true;
        // The eraser prompt needs a bar on layer 8, the eraser in hand, no building in progress
        // and nobody inside. With one customer left, CurrentPeopleInside is 1 and the aim counts
        // as having left the bar.
        if (layer == 8 && !g.buildingPlaceMode && eraser && shop.CurrentPeopleInside < 1)
        {
            if (shop.Open)
            {
                g.EraserButton.Interactable = false;
                return false;
            }
            var bar = target.GetComponent<ShelfData>();
            // Acts only when the bar changes or something is being moved. Going from bar A to bar
            // B hides A's prompt, records B and shows B's; the next frame on B does nothing.
            // During a move the bar is recorded but its prompts stay down.
            if (bar is not null && (bar != lastHitForbiddenShelf || g.moveProgress))
            {
                if (lastHitForbiddenShelf is not null) Hide(lastHitForbiddenShelf.promptErase);
                lastHitForbiddenShelf = bar;
                if (!g.moveProgress)
                {
                    Show(bar.promptErase);
                    Show(g.EraseShelf);
                    Show(g.eraseAllShelfButton?.GameObject);
                }
            }
            return true;
        }
        // A null here means there is no earlier bar to clean up after, so the hiding runs once
        // when the aim leaves and not on every later frame.
        if (lastHitForbiddenShelf is not null)
        {
            Hide(lastHitForbiddenShelf.promptErase);
            Hide(g.EraseShelf);
            lastHitForbiddenShelf = null;
        }
        return true;
    }

    private void StepPriceTag(GlobalVariables g, ShopVariable shop, Collider target, int layer, bool tool)
    {
        // A held tool, building or rearranging turns the price tag into an ordinary target, and
        // the lower half then removes both buttons and their listeners.
        if (layer == 13 && !g.buildingPlaceMode && !g.rearrangeItem && !tool)
        {
            var price = target.GetComponent<ChangeItemPrice>();
            var tagger = target.GetComponent<RestockerTagger>();
            priceAnimator = target.GetComponent<Animator>();
            if (price is null) return;
            g.ChangePriceButton.OnClick.RemoveAllListeners();
            g.restockerTagButton.OnClick.RemoveAllListeners();
            g.ChangePriceButton.OnClick.AddListener(_changePrice.For(price, static p => p.CallChange));
            if (tagger is not null) g.restockerTagButton.OnClick.AddListener(_restockTag.For(tagger, static t => t.CallRestockUI));
            Show(g.ChangePrice);
            // The restocking button is worth showing only while the shop employs a stocker; it is
            // checked on each call, so hiring or losing the last one shows up while the aim rests
            // on the tag.
            if (shop.CurrentStockers.Count > 0) Show(g.restockerTag);
            else Hide(g.restockerTag);
            return;
        }
        Hide(g.ChangePrice);
        Hide(g.restockerTag);
        g.restockerTagButton.OnClick.RemoveAllListeners();
        g.ChangePriceButton.OnClick.RemoveAllListeners();
    }

    private void StepDecoration(GlobalVariables g, Collider target, int layer, bool tool)
    {
        // Offered only where the scene has the sign design panel to open.
        var sign = layer == 27 && !g.buildingPlaceMode && !g.rearrangeItem && !tool && g.AdvertHUD is not null
            ? target.GetComponent<DecorationHandler>() : null;
        // A null sign covers the wrong layer, busy hands, a missing panel and a missing component
        // alike, so all of these end in the same clean-up below.
        if (sign is not null)
        {
            g.DesignButton.OnClick.RemoveAllListeners();
            // The button lives in its own container, which must show with it.
            Show(g.Design);
            Show(g.DesignButton.GameObject);
            g.DesignButton.OnClick.AddListener(_design.For(sign, static d => d.SetValue));
            return;
        }
        Hide(g.Design);
        Hide(g.DesignButton.GameObject);
        g.DesignButton.OnClick.RemoveAllListeners();
    }

    private void StepSellBack(GlobalVariables g, ShopVariable shop, Collider target, int layer, bool eraser)
    {
        Action? op = null;
        // Selling back is offered only with the eraser in an otherwise free hand and no customers
        // inside; if any condition fails, op stays null and the button goes away.
        if (!g.holdingBox && !g.buildingPlaceMode && !g.rearrangeItem && eraser && shop.CurrentPeopleInside < 1)
        {
            // The layer picks which component to look for, and the component must also be present,
            // otherwise op is null. A sign on layer 27 with Fixed set therefore gives no offer.
            // Racks are searched for through the parents because the collider hit may belong to a
            // child object.
            op = layer switch
            {
                18 => target.GetComponent<SideCashier>() is { } c ? _destroy.For(c, static x => x.DestroyShelf) : null,
                19 => target.GetComponent<VendingMachineData>() is { } v ? _destroy.For(v, static x => x.DestroyShelf) : null,
                11 => target.GetComponent<ShelfDataHolder>() is { } s ? _destroy.For(s, static x => x.DestroyShelfy) : null,
                21 => target.GetComponent<StockerAI>() is { } a ? _destroy.For(a, static x => x.DestroyShelf) : null,
                22 => target.GetComponentInParent<WarehouseHolder>() is { } w ? _destroy.For(w, static x => x.DestroyShelf) : null,
                27 => target.GetComponent<DecorationHandler>() is { Fixed: false } d ? _destroy.For(d, static x => x.DestroyShelf) : null,
                _ => null,
            };
        }
        // Cleared before the decision is applied, so the previous target's sale can't remain on
        // the button when the aim jumps from one piece of furniture to another.
        g.DestroyButton.OnClick.RemoveAllListeners();
        if (op is not null)
        {
            g.DestroyButton.OnClick.AddListener(op);
            Show(g.DestroyB);
        }
        else
        {
            Hide(g.DestroyB);
        }
    }

    /// <summary>
    /// Finds the one movable thing under the aim. The layer tests exclude each other, so at most
    /// one branch binds MoveButton in a call, and available records whether one did.
    /// </summary>
    private void StepMove(GlobalVariables g, ShopVariable shop, Collider target, int layer, bool freeHands)
    {
        var available = false;
        if (freeHands)
        {
            if (layer == 11 && target.GetComponent<ShelfDataHolder>() is { } unit)
            {
                Bind(g.MoveButton, _move.For(unit, static x => x.MoveShelf));
                available = true;
            }
            if (layer == 18 && target.GetComponent<SideCashier>() is { } side)
            {
                Bind(g.MoveButton, _move.For(side, static x => x.MoveShelf));
                available = true;
            }
            if (layer == 27 && target.GetComponent<DecorationHandler>() is { Fixed: false } sign)
            {
                Bind(g.MoveButton, _move.For(sign, static x => x.MoveShelf));
                available = true;
            }
        }
        // The pause control belongs to stockers alone; another layer, or hands that are not free,
        // hides it.
        if (layer == 21 && freeHands)
        {
            if (target.GetComponent<StockerAI>() is { } stocker)
            {
                Show(g.StockerPauseObject);
                // A stocker is placed like furniture, so it moves like furniture too.
                Bind(g.MoveButton, _move.For(stocker, static x => x.MoveShelf));
                available = true;
            }
        }
        else
        {
            Hide(g.StockerPauseObject);
        }
        if (freeHands && layer == 22 && target.GetComponentInParent<WarehouseHolder>() is { } rack)
        {
            Bind(g.MoveButton, _move.For(rack, static x => x.MoveShelf));
            available = true;
        }
        // Settles layers 11, 18, 21, 22 and 27. For a vending machine or the cashier counter,
        // available is still false here, so this call hides the prompt and drops the listeners;
        // the two branches below must bind after it and call ShowMove again.
        ShowMove(g, available);
        if (freeHands && layer == 19 && target.GetComponent<VendingMachineData>() is { } vending)
        {
            Bind(g.MoveButton, _move.For(vending, static x => x.MoveShelf));
            available = true;
            ShowMove(g, available);
        }
        // The counter can't be moved while the player is working at it in cashier mode.
        if (freeHands && layer == 24 && !shop.currentlyCashierMode && target.GetComponentInParent<MoveCashier>() is { } counter)
        {
            Bind(g.MoveButton, _move.For(counter, static x => x.MoveShelf));
            available = true;
            ShowMove(g, available);
        }
    }

    private static void ShowMove(GlobalVariables g, bool available)
    {
        if (available)
        {
            Show(g.Move_);
            return;
        }
        // Hiding and unbinding go together, so a button that is out of sight keeps no earlier
        // target's move.
        Hide(g.Move_);
        g.MoveButton.OnClick.RemoveAllListeners();
    }

    private void StepUnpack(GlobalVariables g, Collider target, int layer, bool freeHands)
    {
        // Unpacking needs free hands as well as a big box on layer 12; losing either one hides the
        // prompt and unbinds the button.
        if (layer == 12 && freeHands)
        {
            if (target.GetComponent<BigBoxDataHolder>() is not { } bigBox) return;
            Bind(g.UnpackButton, _unpack.For(bigBox, static x => x.Unpack));
            Show(g.Unpack);
            return;
        }
        Hide(g.Unpack);
        g.UnpackButton.OnClick.RemoveAllListeners();
    }

    private void StepFillPrompt(GlobalVariables g, Collider target, int layer, bool tool)
    {
        // Works on the same layer 8 bars as StepErasePrompt but needs a held box and no tool, and
        // keeps its own last bar so the two prompts are cleaned up separately.
        if (layer == 8 && g.holdingBox && !g.buildingPlaceMode && !tool)
        {
            var bar = target.GetComponent<ShelfData>();
            if (bar is not null && (bar != lastHitShelfData || g.moveProgress))
            {
                if (lastHitShelfData is not null) Hide(lastHitShelfData.promptChildren);
                lastHitShelfData = bar;
                if (!g.moveProgress)
                {
                    Show(bar.promptChildren);
                    Show(g.Fill);
                    Show(g.RetrieveObject);
                }
            }
            return;
        }
        // Runs once on leaving the bar, or as soon as the box is no longer held, since holdingBox
        // is part of the test above.
        if (lastHitShelfData is not null)
        {
            Hide(lastHitShelfData.promptChildren);
            Hide(g.Fill);
            Hide(g.RetrieveObject);
            lastHitShelfData = null;
        }
    }

    private void StepPickUp(GlobalVariables g, Collider target, int layer, bool tool)
    {
        // Reached for anything that can't be picked up now. What follows depends on the hands:
        // empty hands forget the box and both listeners, while full hands keep boxDataHolder,
        // because it is then the carried box and Drop still acts on it.
        if (layer != BoxDataHolder.BoxLayer || g.holdingBox || g.buildingPlaceMode || tool)
        {
            Hide(g.pickUp);
            Hide(g.dataObject);
            if (!g.holdingBox)
            {
                g.pickupButton.OnClick.RemoveAllListeners();
                g.dropButton.OnClick.RemoveAllListeners();
                Hide(g.drop);
                Hide(g.Fill);
                boxDataHolder = null;
                return;
            }
            // Drop is offered while carrying, whatever the aim rests on, but not during a drop
            // already under way, a move, building or with a tool out.
            if (boxDataHolder is not null && !boxDataHolder.dropinProgress && !g.moveProgress && !g.buildingPlaceMode && !tool)
                Show(g.drop);
            else
                Hide(g.drop);
            return;
        }

        var box = target.GetComponent<BoxDataHolder>();
        // A look into the empty distance while carrying unbinds the pick-up but keeps the box: aiming at
        // that same box after putting it down must bind it again, or Pick up does nothing.
        if (box != boxDataHolder || g.pickupButton.OnClick.ListenerCount == 0)
        {
            if (boxDataHolder is not null)
            {
                g.pickupButton.OnClick.RemoveAllListeners();
                g.dropButton.OnClick.RemoveAllListeners();
            }
            boxDataHolder = box;
            if (box is not null)
            {
                g.pickupButton.OnClick.AddListener(_pickUp.For(box, static b => b.PickUp));
                // Bound together with the pick-up, while the box is still on the ground, because
                // once it is carried this branch is no longer reached and nothing else here would
                // bind Drop.
                g.dropButton.OnClick.AddListener(_drop.For(box, static b => b.DropObjectStart));
                g.dataObject.GetComponent<SetTextData>()?.Recheck();
            }
        }
        Show(g.pickUp);
        Show(g.dataObject);
        Hide(g.Fill);
    }
}
