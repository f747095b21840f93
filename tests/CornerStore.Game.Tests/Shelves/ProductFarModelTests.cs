using CornerStore.Game.Content.Models;
using CornerStore.Game.Core;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>
/// Shelves a few steps away show each product's far model. It must take the same place (a pack must not grow,
/// shrink or float when the player steps closer) and cost fewer triangles, or it is not worth the switch.
/// </summary>
public class ProductFarModelTests
{
    private static void AssertSameSpace(string name, Mesh near, Mesh far)
    {
        const float slack = 0.003f;
        var (a, b) = (near.Bounds, far.Bounds);
        Assert.True(b.Min.X >= a.Min.X - slack && b.Max.X <= a.Max.X + slack && b.Min.Z >= a.Min.Z - slack && b.Max.Z <= a.Max.Z + slack,
            $"{name}: the far model reaches out of the full one ({b} against {a})");
        Assert.Equal(a.Min.Y, b.Min.Y, 3);
        // A carton's ridge strip, a few millimetres, is left off.
        Assert.InRange(b.Max.Y, a.Max.Y - 0.01f, a.Max.Y + slack);
        Assert.True(b.Size.X > 0.8f * a.Size.X && b.Size.Z > 0.8f * a.Size.Z, $"{name}: the far model is much thinner ({b} against {a})");
    }

    [Fact]
    public void Every_product_and_full_bar_has_a_far_model_in_its_place_that_is_never_dearer()
    {
        var catalog = DataCreator.LoadEmbedded();
        var cheaper = new HashSet<ProductShape>();
        foreach (var row in catalog.itemDataList.Where(r => r.ItemType != ItemTypes.Furnitures))
        {
            var unit = ProductMeshes.Build(row);
            var group = ProductModels.BuildGroupMesh(row, unit);
            Assert.NotNull(unit.Far);
            Assert.NotNull(group.Far);
            AssertSameSpace(row.ItemNameENG, unit, unit.Far!);
            AssertSameSpace(row.ItemNameENG + " (full bar)", group, group.Far!);
            Assert.True(unit.Far!.TriangleCount <= unit.TriangleCount, $"{row.ItemNameENG}: the far model costs more");
            Assert.True(group.Far!.TriangleCount <= group.TriangleCount, $"{row.ItemNameENG}: the far full bar costs more");
            if (unit.Far.TriangleCount < unit.TriangleCount) cheaper.Add(row.ModelShape);
        }
        // Round packs, cartons, bags and trays are the dear ones on a full shelf.
        Assert.Superset(new HashSet<ProductShape> { ProductShape.Bottle, ProductShape.Can, ProductShape.Jar, ProductShape.Carton, ProductShape.Bag, ProductShape.Tray }, cheaper);
    }
}
