using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>Gives a piece its id and tells it whether it is newly placed, whatever its kind's field names.</summary>
public static class PieceIdentity
{
    /// <summary>False when the object carries no furniture component.</summary>
    public static bool Assign(GameObject go, string id, bool newlyPlaced)
    {
        if (go.GetComponent<ShelfDataHolder>() is { } shelf)
        {
            shelf.UniqueID = id;
            shelf.instiatedItem = newlyPlaced;
            return true;
        }
        if (go.GetComponent<FurniturePiece>() is { } piece)
        {
            piece.UniqueID = id;
            piece.Instiated = newlyPlaced;
            return true;
        }
        if (go.GetComponent<DecorationHandler>() is { } sign)
        {
            sign.UniqueId = id;
            sign.InstiatedItem = newlyPlaced;
            return true;
        }
        return false;
    }

    /// <summary>Stores a moved piece's new pose with its own store.</summary>
    public static void SavePose(GameObject go)
    {
        go.GetComponent<ShelfDataHolder>()?.SaveObjectData();
        go.GetComponent<FurniturePiece>()?.SaveObjectData();
        go.GetComponent<DecorationHandler>()?.SaveObjectData();
        go.GetComponent<Checkout.MoveCashier>()?.SaveObjectData();
    }
}
