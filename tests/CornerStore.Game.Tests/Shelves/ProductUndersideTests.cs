using System.Numerics;
using CornerStore.Game.Content.Models;
using CornerStore.Game.Core;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>
/// A single product is carried, thrown and scanned, so it is seen from below; eight on a board never are.
/// The full-bar model leaves out only the undersides on the board and shows everything else of all eight.
/// </summary>
public class ProductUndersideTests
{
    private static bool OnBoard(Vector3 a, Vector3 b, Vector3 c, Vector3 n) =>
        n.Y < -0.99f && MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) <= 0.01f;

    /// <summary>Area of the faces that lie on the board and of all the others.</summary>
    private static (float board, float rest) Areas(Mesh mesh)
    {
        float board = 0, rest = 0;
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var cross = Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]);
            var area = cross.Length() / 2;
            if (area < 1e-12f) continue;
            if (OnBoard(p[idx[i]], p[idx[i + 1]], p[idx[i + 2]], cross / (2 * area))) board += area;
            else rest += area;
        }
        return (board, rest);
    }

    [Fact]
    public void A_single_product_keeps_its_underside_and_a_full_bar_shows_all_but_the_undersides()
    {
        var catalog = DataCreator.LoadEmbedded();
        foreach (var row in catalog.itemDataList.Where(r => r.ItemType != ItemTypes.Furnitures))
        {
            var unit = ProductMeshes.Build(row);
            var group = ProductModels.BuildGroupMesh(row, unit);
            var (unitBoard, unitRest) = Areas(unit);
            var (groupBoard, groupRest) = Areas(group);
            Assert.True(unitBoard > 0, $"{row.ItemNameENG} has no underside");
            Assert.Equal(0, groupBoard);
            Assert.True(MathF.Abs(groupRest - 8 * unitRest) < 1e-3f * groupRest, $"{row.ItemNameENG}: the full bar lost visible faces");
            Assert.Equal(unit.Bounds.Max.Y, group.Bounds.Max.Y, 4);
        }
    }
}
