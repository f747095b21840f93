using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Models;

public static partial class ProductModels
{
    /// <summary>One product: its mesh, standing on its own origin.</summary>
    private static GameObject BuildUnit(ItemClassData row, Mesh mesh, Transform? parent)
    {
        var go = new GameObject(row.ItemNameENG, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = ProductMaterial;
        return go;
    }
}
