using System.Numerics;
using CornerStore.Game.Content.Catalog;
using CornerStore.Platform;

namespace CornerStore.Game.Content.Templates;

/// <summary>How a unit looks: the family of its body model and its colours.</summary>
public enum ShelfLook
{
    WoodShelf,
    MetalShelving,
    GroceryStand,
    Fridge,
    ChestFreezer,
}

/// <summary>
/// One bar of a unit. <see cref="Position"/> is the middle of its slot area on top of its board, in the
/// unit's space; <see cref="Clear"/> the free height above the board; <see cref="Tag"/> where its price
/// tag goes, relative to the bar: the bottom edge of a tag leaning back on a board's lip, or the middle of
/// an upright one.
/// </summary>
public sealed record BarPlan(string Name, Vector3 Position, float Clear, Vector3 Tag, bool NeedRotate = false);

/// <summary>One shelf-unit kind: size (width, height, depth, front towards +Z), bars and look.</summary>
public sealed record UnitPlan(string Kind, Vector3 Size, ShelfLook Look, Color Body, Color Trim, BarPlan[] Bars)
{
    /// <summary>Where customers stand, in front of the unit.</summary>
    public Vector3 Arrive => new(0, 0, Size.Z / 2 + 0.6f);
}

/// <summary>The seven shelf-unit kinds the store can place.</summary>
public static class ShelfPlans
{
    /// <summary>
    /// A bar's tag leans on the front lip of its own board, its bottom edge a little below the board's top and
    /// just in front of the board's edge (<paramref name="boardFront"/>, from the bar's middle): low enough to
    /// leave the products in view, clear of the bar below.
    /// </summary>
    private static Vector3 TagLip(float boardFront) => new(0, -0.058f, boardFront + 0.035f);

    /// <summary>Turn of a fridge slot showing chilled products: a little towards the aisle.</summary>
    public static readonly Quaternion CoolTurn = MathUtil.FromEulerDegrees(0, 8, 0);

    public static IReadOnlyList<UnitPlan> All { get; } =
    [
        SingleShelf(),
        Shelving(),
        Fridge(ShelfKinds.Fridge, Color.FromBytes(0xEC, 0xEF, 0xF1), Color.FromBytes(0x1E, 0x88, 0xE5), 2.05f),
        Freezer(),
        GroceryStand(),
        Fridge(ShelfKinds.FridgeCola, Color.FromBytes(0xC6, 0x28, 0x28), Color.FromBytes(0xFF, 0xFF, 0xFF), 2.05f),
        Fridge(ShelfKinds.FridgePuppy, Color.FromBytes(0xF8, 0xBB, 0xD0), Color.FromBytes(0x8D, 0x6E, 0x63), 1.3f),
    ];

    public static UnitPlan? Find(string kind)
    {
        if (kind == ShelfKinds.ShelfSingleSpaced) kind = ShelfKinds.ShelfSingle;
        foreach (var s in All)
            if (s.Kind == kind) return s;
        return null;
    }

    private static BarPlan Bar(string name, float x, float y, float z, float clear, float boardFront, bool rotate = false) =>
        new(name, new Vector3(x, y, z), clear, TagLip(boardFront), rotate);

    private static UnitPlan SingleShelf()
    {
        var bars = new BarPlan[4];
        for (var i = 0; i < 4; i++) bars[i] = Bar("Bar" + i, 0, 0.12f + i * 0.36f, 0.01f, 0.33f, 0.23f);
        return new UnitPlan(ShelfKinds.ShelfSingle, new Vector3(1.02f, 1.62f, 0.5f), ShelfLook.WoodShelf,
            Color.FromBytes(0xC8, 0xA1, 0x65), Color.FromBytes(0x8D, 0x6E, 0x63), bars);
    }

    private static UnitPlan Shelving()
    {
        var bars = new List<BarPlan>();
        for (var level = 0; level < 4; level++)
            foreach (var (side, x) in new[] { ("L", -0.49f), ("R", 0.49f) })
                bars.Add(Bar($"Bar{level}{side}", x, 0.14f + level * 0.38f, 0.01f, 0.35f, 0.24f));
        return new UnitPlan(ShelfKinds.ShelvingPrefab, new Vector3(2.02f, 1.9f, 0.52f), ShelfLook.MetalShelving,
            Color.FromBytes(0xD9, 0xDD, 0xE3), Color.FromBytes(0x3B, 0xA5, 0x55), [.. bars]);
    }

    private static UnitPlan Fridge(string kind, Color body, Color trim, float height)
    {
        // A full-height fridge has four racks; the small one two.
        var count = height > 1.6f ? 4 : 2;
        var bars = new BarPlan[count];
        for (var i = 0; i < count; i++) bars[i] = Bar("Rack" + i, 0, 0.22f + i * 0.4f, -0.02f, 0.36f, 0.29f, rotate: true);
        return new UnitPlan(kind, new Vector3(1.06f, height, 0.72f), ShelfLook.Fridge, body, trim, bars);
    }

    private static UnitPlan Freezer()
    {
        // A chest: two bins on the inner floor, both priced on the front wall.
        const float floor = 0.4f;
        BarPlan[] bars =
        [
            new("BinFront", new Vector3(0, floor, 0.21f), 0.44f, new Vector3(-0.3f, 0.36f, 0.27f)),
            new("BinBack", new Vector3(0, floor, -0.21f), 0.44f, new Vector3(0.3f, 0.36f, 0.69f)),
        ];
        return new UnitPlan(ShelfKinds.Freezer, new Vector3(1.14f, 0.88f, 0.96f), ShelfLook.ChestFreezer,
            Color.FromBytes(0xF5, 0xF7, 0xF8), Color.FromBytes(0x29, 0x79, 0xFF), bars);
    }

    private static UnitPlan GroceryStand()
    {
        // Three stepped crates, the lowest in front. A crate's aim volume stops under the next crate's tag.
        BarPlan[] bars =
        [
            Bar("Crate0", 0, 0.3f, 0.42f, 0.28f, 0.22f),
            Bar("Crate1", 0, 0.68f, 0f, 0.28f, 0.22f),
            Bar("Crate2", 0, 1.06f, -0.42f, 0.32f, 0.22f),
        ];
        return new UnitPlan(ShelfKinds.GroceryShelf, new Vector3(1.06f, 1.62f, 1.3f), ShelfLook.GroceryStand,
            Color.FromBytes(0xA1, 0x78, 0x4E), Color.FromBytes(0x3B, 0xA5, 0x55), bars);
    }
}
