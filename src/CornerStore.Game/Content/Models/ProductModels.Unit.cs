using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Models;

public static partial class ProductModels
{
    /// <summary>One product: its mesh standing on its own origin, its flight component and a tap volume.</summary>
    private static GameObject BuildUnit(ItemClassData row, Mesh mesh, Transform? parent)
    {
        var go = new GameObject(row.ItemNameENG, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = ProductMaterial;
        var anim = go.AddComponent<AnimateObject>();
        anim.myRenderers = [r];
        // Off on the shelves; the checkout turns it on for scanning taps.
        var size = ProductMeshes.SizeOf(row);
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.Size = size;
        box.Enabled = false;
        anim.boxCollider = box;
        return go;
    }
}
