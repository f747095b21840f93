using System.Numerics;
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Resources;

namespace CornerStore.Game.Content.Models;

/// <summary>
/// Registers every product's picture, unit model and full-bar model in the resource store under the
/// catalog's paths, so a row's lazy loads find them. Each asset is built on its first load.
/// </summary>
public static partial class ProductModels
{
    private static readonly object Gate = new();
    [SharedAcrossHosts]
    private static readonly HashSet<string> Registered = new(StringComparer.Ordinal);

    /// <summary>Vertex-coloured, shared by every product model.</summary>
    public static Material ProductMaterial { get; } = new(Color.White, "Product");

    /// <summary>Registers the rows of <paramref name="catalog"/> not registered yet (furniture rows are skipped).</summary>
    public static void Register(DataCreator catalog, ResourceStore? store = null)
    {
        store ??= ResourceStore.Shared;
        lock (Gate)
        {
            foreach (var row in catalog.itemDataList)
            {
                if (row.ItemType == ItemTypes.Furnitures) continue;
                if (!Registered.Add(row.ItemNameENG)) continue;
                var data = row.Clone();
                var mesh = new Lazy<Mesh>(() => ProductMeshes.Build(data));
                if (data.sprite_path.Length > 0) store.Register(data.sprite_path, () => ProductIcons.Draw(data));
                if (data.modell_item_path.Length > 0)
                    store.Register(data.modell_item_path, () => UnitTemplate(data, mesh));
                if (data.mesh_group_path.Length > 0)
                    store.Register(data.mesh_group_path, () => GroupTemplate(data, mesh));
            }
        }
    }

    /// <summary>The path of the unit model of <paramref name="id"/> by the catalog's naming rule.</summary>
    public static string UnitPath(string id) => CatalogPaths.ProductModel(id);

    private static Template UnitTemplate(ItemClassData row, Lazy<Mesh> mesh) =>
        new(row.modell_item_path, parent => BuildUnit(row, mesh.Value, parent));

    private static Template GroupTemplate(ItemClassData row, Lazy<Mesh> unit)
    {
        var group = new Lazy<Mesh>(() => BuildGroupMesh(row, unit.Value));
        return new Template(row.mesh_group_path, parent =>
        {
            var go = new GameObject("Group " + row.ItemNameENG, parent);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = group.Value;
            r.Material = ProductMaterial;
            return go;
        });
    }

    /// <summary>
    /// How high above the board a downward face may lie and still be hidden by it (a can's body stands on
    /// its rim a few millimetres up; a pack's underside is on the board itself).
    /// </summary>
    private const float BoardHides = 0.01f;

    /// <summary>Eight products on the bar grid, merged into one mesh, and the same of the unit's far model. They
    /// always stand on a board, so their undersides are left out (a single product keeps its own: it is
    /// carried, thrown and scanned).</summary>
    internal static Mesh BuildGroupMesh(ItemClassData row, Mesh unit)
    {
        var group = BuildGroup(row, unit, "Group ");
        if (unit.Far is { } far) group.Far = BuildGroup(row, far, "Far group ");
        return group;
    }

    private static Mesh BuildGroup(ItemClassData row, Mesh unit, string prefix)
    {
        var b = new MeshBuilder();
        var turn = GroupTurn(row);
        for (var i = 0; i < BarLayout.SlotCount; i++)
            b.AppendStanding(unit, Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(BarLayout.SlotOnBoard(i)), Color.White, BoardHides);
        return b.Build(prefix + row.ItemNameENG);
    }

    /// <summary>
    /// A product that only ever stands in fridge-kind units shows its fridge turn in the full-bar model
    /// too; anything that may also stand on an ordinary shelf is shown unturned.
    /// </summary>
    private static Quaternion GroupTurn(ItemClassData row)
    {
        if (!row.individualRotationNeed) return Quaternion.Identity;
        var kinds = ShelfKinds.KindsAccepting(row.ItemType).ToList();
        return kinds.Count > 0 && kinds.All(ShelfKinds.IsFridgeKind)
            ? MathUtil.FromEulerDegrees(0, row.Y_Rotation, 0)
            : Quaternion.Identity;
    }
}
