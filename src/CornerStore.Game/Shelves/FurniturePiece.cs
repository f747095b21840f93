using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Shelves;

/// <summary>
/// A placed piece with an id, a pose in the record and a ghost to move it with: racks, vending machines,
/// side checkouts and stockers share registration, moving and selling back.
/// </summary>
public abstract class FurniturePiece : Component
{
    /// <summary>Newly placed (registers itself) rather than restored from the record.</summary>
    public bool Instiated;

    public string UniqueID = "";

    /// <summary>The placement-ghost template of the kind; its name is the kind.</summary>
    public Template? myType;

    /// <summary>The kind used when the piece has no ghost template.</summary>
    protected abstract string DefaultKind { get; }

    /// <summary>Being sold back: still standing for its shrink, but no longer in use.</summary>
    public bool Removing { get; private set; }

    public string Kind => myType?.Name ?? GameObject.TemplateName ?? DefaultKind;

    protected override void Awake()
    {
        if (Instiated) FurnitureRecord.Register(UniqueID, Kind, Transform);
        else FurnitureRecord.RestorePose(UniqueID, Transform);
        Join(true);
    }

    protected override void OnDestroy() => Join(false);

    /// <summary>Adds the piece to (or takes it from) its live list in the shop hub.</summary>
    protected virtual void Join(bool joined) { }

    /// <summary>Why the piece cannot be moved now, or null.</summary>
    protected virtual string? MoveRefusal(uint language) =>
        ShelfContext.Shop is { Open: true } ? ShelfTexts.CloseToMove(language) ?? "" : null;

    /// <summary>Why the piece cannot be sold back now, or null.</summary>
    protected virtual string? RemovalRefusal(uint language) => null;

    /// <summary>Stores the piece's pose after a confirmed move.</summary>
    public virtual void SaveObjectData() => FurnitureRecord.SavePose(UniqueID, Transform);

    /// <summary>Begins moving the piece with its ghost (the Move button).</summary>
    public void MoveShelf()
    {
        var g = ShelfContext.Globals;
        if (g is null) return;
        if (MoveRefusal(ShelfContext.Language) is { } refusal)
        {
            if (refusal.Length > 0) ShelfContext.Toast(refusal);
            return;
        }
        ShelfContext.BeginMove(GameObject, myType);
    }

    /// <summary>Sells the piece back (eraser in hand, nobody in the store).</summary>
    public void DestroyShelf()
    {
        var g = ShelfContext.Globals;
        if (g is null || g.shelfDestroy) return;
        if (RemovalRefusal(ShelfContext.Language) is { } refusal)
        {
            if (refusal.Length > 0) ShelfContext.Toast(refusal);
            return;
        }
        g.shelfDestroy = true;
        Removing = true;
        StartSequence(Removal(g));
    }

    private IEnumerator Removal(GlobalVariables g)
    {
        FurnitureRecord.Forget(UniqueID);
        ForgetContents();
        g.dustFXBig?.Instantiate(Transform.Position, Quaternion.Identity);
        g.sfxHandler?.PlayRandomPlace();
        var l = ShelfContext.Language;
        ShelfContext.Toast(DestroyedText(l));
        Tween.Scale(Transform, Vector3.Zero, ShelfDataHolder.ShrinkSeconds, Ease.OutBounce);
        yield return Wait.Seconds(ShelfDataHolder.ShrinkSeconds);
        BeforeGone();
        g.shelfDestroy = false;
        ShelfContext.SetPlayerFree(true);
        ShelfContext.SetTouchControls(true);
        Join(false);
        if (ShelfRefunds.TryGet(Kind, out var refund))
        {
            SaveGameData.AddBalance(refund);
            ShelfContext.Toast(ShelfTexts.Refund(l, refund));
        }
        SaveGameData.NewQuitSave();
        GameObject.Destroy(GameObject);
    }

    /// <summary>The toast shown as the piece is sold back.</summary>
    protected virtual string? DestroyedText(uint language) => ShelfTexts.Destroyed(language);

    /// <summary>Records the piece keeps besides its pose (dropped when it is sold back).</summary>
    protected virtual void ForgetContents() { }

    /// <summary>The last step before the piece goes.</summary>
    protected virtual void BeforeGone() { }
}
