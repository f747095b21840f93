using CornerStore.Platform;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>
/// The materials of one store scene. The paint materials are the ones the colour unlocks recolour, so
/// their meshes carry white vertex colours and take their colour from the material.
/// </summary>
public sealed class StoreMaterials
{
    /// <summary>Vertex-coloured surfaces that never change colour.</summary>
    public Material Plain { get; } = new(Color.White, "Plain");

    /// <summary>The painted inner walls (`ShopWallMaterial`).</summary>
    public Material WallPaint { get; } = new(StorePalette.WallPaint, "ShopWall") { Emissive = new Color(0.1f, 0.09f, 0.07f) };

    /// <summary>The shop front's sign band and awning colour (`ShopMaterial`).</summary>
    public Material ShopColor { get; } = new(StorePalette.Brand, "ShopColor");

    /// <summary>The shelves' paint (`ShelfColorMaterial`).</summary>
    public Material ShelfColor { get; } = new(Color.White, "ShelfColor");

    /// <summary>The sales floor; the floor choice swaps or recolours it.</summary>
    public Material Floor { get; } = new(Color.White, "Floor");

    public Material Glass { get; } = new(StorePalette.Glass, "Glass") { Transparent = true, DoubleSided = true };

    /// <summary>Ceiling lamps and lit signs: always bright.</summary>
    public Material Lamp { get; } = new(Color.White, "Lamp") { Unlit = true };

    /// <summary>The ceiling's underside, kept bright although no lamp faces it.</summary>
    public Material Ceiling { get; } = new(Color.White, "Ceiling") { Emissive = new Color(0.32f, 0.31f, 0.29f) };

    /// <summary>The floor coverings on offer; the first, the free one, is the scene's own floor.</summary>
    public static Material[] FloorCoverings(Material free)
    {
        free.Name = Progression.ShopFloorListener.DefaultName;
        return
        [
            free,
            new(new Color(0.86f, 0.9f, 0.95f), "Floor_Marble"),
            new(new Color(0.78f, 0.74f, 0.7f), "Floor_Concrete"),
            new(new Color(0.95f, 0.82f, 0.62f), "Floor_Oak"),
        ];
    }
}
