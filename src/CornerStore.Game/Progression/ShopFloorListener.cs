using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Progression;

/// <summary>The floor covering chooser. Holds the coverings on offer, which the restore also reads.</summary>
public class ShopFloorListener : Component
{
    public const string DefaultName = "Floor_Parquet";

    /// <summary>The coverings on offer, identified by their names.</summary>
    public Material[] materialList = [];
    public Material? defaultMaterial;
    public Material? whatUse;
    public bool NoDefault;

    /// <summary>The first covering named <paramref name="name"/>, or null.</summary>
    public Material? Find(string? name)
    {
        foreach (var m in materialList)
            if (m.Name == name) return m;
        return null;
    }
}
