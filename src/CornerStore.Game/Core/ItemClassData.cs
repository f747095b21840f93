using System.Text.Json.Serialization;
using CornerStore.Platform.Resources;

namespace CornerStore.Game.Core;

/// <summary>
/// One catalog row: a product or a piece of furniture. Rows are shared and never altered;
/// assets are loaded only through a <see cref="Clone"/>, so the row itself never holds them.
/// </summary>
public sealed class ItemClassData
{
    /// <summary>English name, and the product id everywhere.</summary>
    public string ItemNameENG = "";
    public string ItemNameBR = "";
    public string ItemNameArabic = "";
    public string ItemNameIndo = "";
    public string ItemNameRU = "";
    public string ItemNameESP = "";
    public string ItemNameTHAI = "";
    public string ItemNameTurkish = "";

    public string ItemDescription = "";
    public string ItemDescriptionBR = "";
    public string ItemDescriptionArabic = "";
    public string ItemDescriptionIndo = "";
    public string ItemDescriptionRU = "";
    public string ItemDescriptionESP = "";
    public string ItemDescriptionTHAI = "";
    public string ItemDescriptionTurkish = "";

    public string ItemType = "";
    /// <summary>Market price of one unit, in dollars.</summary>
    public float DefaultItemPrice;
    /// <summary>Highest price a customer accepts for one unit, in dollars.</summary>
    public float TolerancePrice;
    /// <summary>Store level needed to order; 1 is always orderable.</summary>
    public int Tier = 1;
    /// <summary>Licence to own before ordering; empty when none.</summary>
    public string LicenseNeed = "";

    public bool individualRotationNeed;
    public bool positionOverrideNeed;
    public float Y_Rotation;
    public float Y_Position;

    public string sprite_path = "";
    public string modell_item_path = "";
    public string mesh_group_path = "";

    /// <summary>Silhouette the model builder gives the product.</summary>
    public ProductShape ModelShape;
    /// <summary>Main colour of the pack, "#RRGGBB".</summary>
    public string ColorMain = "";
    /// <summary>Label or cap colour, "#RRGGBB".</summary>
    public string ColorAccent = "";

    [JsonIgnore] public object? ItemImage;
    [JsonIgnore] public object? ModellItem;
    [JsonIgnore] public object? MeshGroup;

    /// <summary>A field-by-field copy with empty asset caches.</summary>
    public ItemClassData Clone()
    {
        var copy = (ItemClassData)MemberwiseClone();
        copy.ClearLoadedAssets();
        return copy;
    }

    [JsonIgnore]
    public object? ItemImageResource => ItemImage ??= Load(sprite_path);

    [JsonIgnore]
    public object? ModellItemResource => ModellItem ??= Load(modell_item_path);

    [JsonIgnore]
    public object? MeshGroupResource => MeshGroup ??= Load(mesh_group_path);

    public void ClearLoadedAssets()
    {
        ItemImage = null;
        ModellItem = null;
        MeshGroup = null;
    }

    private static object? Load(string path) =>
        string.IsNullOrEmpty(path) ? null : ResourceStore.Shared.Load<object>(path);

    public override string ToString() => $"{ItemNameENG} ({ItemType})";
}
