namespace CornerStore.Game.Persistence;

/// <summary>The saved content of one shelf bar.</summary>
public class SaveableItemData
{
    public string ItemID = "";
    public float ItemPrice;
    public int ItemCount;
    /// <summary>The product a stocker tag assigned to the bar.</summary>
    public string npcHeld = "";
    /// <summary>The bar's common price.</summary>
    public float universalGlobal;
}
