/*
 * Readies a customer's product for scanning by giving it an enabled collider, the item layer and
 * linked InteractObject and TapToBlowUp components. Components already present are reused, so a
 * second call adds no duplicates.
 */
using System.Numerics;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Checkout;

/// <summary>A customer's product laid on the counter, made ready to be tapped and scanned.</summary>
public static class CounterItem
{
    public const int ItemLayer = 15;

    public static void Prepare(GameObject item)
    {
        var anim = item.GetComponent<AnimateObject>();
        var box = anim?.boxCollider ?? item.GetComponent<BoxCollider>();
        if (box is null)
        {
            box = item.AddComponent<BoxCollider>();
            // Without a mesh on the first child to measure, the box falls back to a 0.1 cube, so
            // the item still has a volume to hit.
            if (item.Transform.ChildCount > 0 && item.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()?.Mesh is { } mesh)
            {
                box.Center = mesh.Bounds.Center;
                box.Size = mesh.Bounds.Size;
            }
            else box.Size = new Vector3(0.1f, 0.1f, 0.1f);
        }
        box.Enabled = true;
        item.Layer = ItemLayer;
        var io = item.GetComponent<InteractObject>() ?? item.AddComponent<InteractObject>();
        io.NoDetect = true;
        io.CheckoutItem = true;
        io.animateObject = anim;
        var tap = item.GetComponent<TapToBlowUp>() ?? item.AddComponent<TapToBlowUp>();
        tap.forWhatUse = TapToBlowUp.Scan;
        // Cleared because a reused component may still be marked as scanned.
        tap.alreadyScan = false;
        tap.myInteract = io;
    }
}
