using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Shelves;

// Selling a unit back, and moving it.
public partial class ShelfDataHolder
{
    public const float ShrinkSeconds = 0.6f;

    /// <summary>
    /// Starts moving a placed unit with the placement ghost of its kind; set by furniture placement.
    /// Without it a move request only shows its refusals.
    /// </summary>
    public static Action<ShelfDataHolder>? StartMovePlacement;

    internal static void ResetStatics() => StartMovePlacement = null;

    /// <summary>Asks for the unit's removal (the Destroy button, eraser in hand, nobody in the store).</summary>
    public void DestroyShelfy()
    {
        var g = ShelfContext.Globals;
        if (g is null || g.shelfDestroy) return;
        if (currentlyNoDestroy)
        {
            ShelfContext.Toast(ShelfTexts.RestockerUsing);
            return;
        }
        destroyProgress = true;
        g.shelfDestroy = true;
        StartSequence(DestroyShelf(g));
    }

    /// <summary>The removal: empty every bar, drop the records, shrink away, refund.</summary>
    public IEnumerator DestroyShelf() =>
        ShelfContext.Globals is { } g ? DestroyShelf(g) : Enumerable.Empty<object>().GetEnumerator();

    private IEnumerator DestroyShelf(GlobalVariables g)
    {
        foreach (var bar in shelfBars)
        {
            bar.RemoveShelfContent();
            ShelfContext.Shop?.CurrentActiveShelfs.Remove(bar);
            yield return Wait.Seconds(0.2f);
        }

        if (ShelfContext.Record is { } record)
        {
            foreach (var bar in shelfBars) record.shelfSlotDataSaveable.Remove(bar.RecordKey);
            record.prefabData.Remove(UniqueID);
            record.shelfData.Remove(UniqueID);
        }

        g.dustFXBig?.Instantiate(Transform.Position, Quaternion.Identity);
        g.sfxHandler?.PlayRandomPlace();
        var l = ShelfContext.Language;
        ShelfContext.Toast(ShelfTexts.Destroyed);
        Tween.Scale(Transform, Vector3.Zero, ShrinkSeconds, Ease.OutBounce);
        yield return Wait.Seconds(ShrinkSeconds);

        g.shelfDestroy = false;
        ShelfContext.SetPlayerFree(true);
        ShelfContext.SetTouchControls(true);

        if (ShelfRefunds.TryGet(KindName, out var refund))
        {
            SaveGameData.AddBalance(refund);
            ShelfContext.Toast(ShelfTexts.Refund(l, refund));
        }
        GameObject.Destroy(GameObject);
    }

    /// <summary>Begins moving the unit (the Move button).</summary>
    public void MoveShelf()
    {
        var g = ShelfContext.Globals;
        if (g is null) return;
        if (ShelfContext.Shop is { Open: true })
        {
            ShelfContext.Toast(ShelfTexts.CloseToMove);
            return;
        }
        if (g.rearrangeItem || g.buildingPlaceMode) return;
        if (StartMovePlacement is not { } start)
        {
            GameLog.Warning($"Moving {KindName} needs furniture placement, which is not available.");
            return;
        }
        g.instanceMove = GameObject;
        g.buildingPlaceMode = true;
        g.rearrangeItem = true;
        ShelfContext.Show(g.Move_, false);
        start(this);
        ShelfContext.Show(g.ghostHUD, true);
    }
}
