using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>The main checkout counter as movable furniture; its pose lives in two keys of the default file.</summary>
public class MoveCashier : Component
{
    public const string PositionKey = "CashierRepos";
    public const string RotationKey = "CashierRotate";
    public const string KindName = "CheckoutGhost(Clone)";

    public Template? myType;
    public string UniqueID = "";

    protected override void Awake()
    {
        var store = SaveFiles.Store;
        // The scene's own pose stands until the counter has been moved once.
        if (store.KeyExists(PositionKey)) Transform.LocalPosition = store.Load(PositionKey, Transform.LocalPosition);
        if (store.KeyExists(RotationKey)) Transform.LocalRotation = store.Load(RotationKey, Transform.LocalRotation);
    }

    public void MoveShelf()
    {
        // Not while the player serves at this very counter.
        if (ShelfContext.Shop is { currentlyCashierMode: true }) return;
        ShelfContext.BeginMove(GameObject, myType);
    }

    public void SaveObjectData()
    {
        var store = SaveFiles.Store;
        try
        {
            store.Save(PositionKey, Transform.LocalPosition);
            store.Save(RotationKey, Transform.LocalRotation);
        }
        catch (IOException e)
        {
            GameLog.Error($"Could not save the checkout's place: {e.Message}");
        }
    }
}
