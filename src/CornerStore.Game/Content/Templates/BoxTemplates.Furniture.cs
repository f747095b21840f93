using System.Numerics;
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Resources;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Templates;

// Furniture boxes: one per furniture template, under the catalog's furniture-box paths.
public static partial class BoxTemplates
{
    /// <summary>Every furniture kind a furniture box can hold, in the order of the restore table.</summary>
    public static IReadOnlyList<string> FurnitureKinds { get; } =
    [
        "Shelf-Single", "Shelving - Prefab", "Fridge", "Freezer", "SideCashier", "VendingMachine04", "Restocker",
        "Warehouse", "GroceryShelf", "AdvertSign", "FridgeCola", "FridgePuppy", "VendingMachinePuppy", "LadyRestocker",
        "VendingMachineCola",
    ];

    public static readonly Vector3 FurnitureBoxSize = new(0.9f, 0.75f, 0.7f);

    private static readonly Lazy<Mesh> FurnitureCartonMesh = new(() => BoxModels.FurnitureCarton(FurnitureBoxSize));

    /// <summary>The template of the furniture box holding <paramref name="kind"/>; registered under <see cref="CatalogPaths.FurnitureBox"/>.</summary>
    public static Template FurnitureBox(string kind)
    {
        Register();
        return TemplateLibrary.Get(CatalogPaths.FurnitureBox(kind)) ?? throw new ArgumentException($"No furniture box for '{kind}'.", nameof(kind));
    }

    /// <summary>The furniture-box templates in the restore table's order (index 4 holds both vending machines).</summary>
    public static Template[] BigBoxTable() =>
    [
        FurnitureBox("Shelf-Single"), FurnitureBox("Fridge"), FurnitureBox("Freezer"), FurnitureBox("SideCashier"),
        FurnitureBox("VendingMachine04"), FurnitureBox("Restocker"), FurnitureBox("Warehouse"), FurnitureBox("GroceryShelf"),
        FurnitureBox("AdvertSign"), FurnitureBox("FridgeCola"), FurnitureBox("FridgePuppy"), FurnitureBox("VendingMachinePuppy"),
        FurnitureBox("LadyRestocker"),
    ];

    private static void RegisterFurnitureBoxes()
    {
        foreach (var kind in FurnitureKinds)
        {
            var path = CatalogPaths.FurnitureBox(kind);
            var template = TemplateLibrary.Register(path, parent => BuildFurnitureBox(parent, kind));
            ResourceStore.Shared.Register(path, template);
        }
    }

    /// <summary>
    /// Over the box, turned to the player like a product box's label: what it holds, read from any side
    /// and from across the room where the printed face may be turned away.
    /// </summary>
    private static void BuildFurnitureTag(GameObject root, string kind, Picture? icon, ItemClassData? row)
    {
        var holder = new GameObject("InfoCanvas", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0, FurnitureBoxSize.Y / 2 + 0.16f, 0);
        holder.AddComponent<LabelBillboard>();
        var canvas = UiFactory.WorldCanvas(holder.Transform, 360, 96, 0.54f / 360, "Label");
        canvas.DoubleSided = true;
        var panel = UiFactory.Panel(canvas, UiRect.Fill(), new Color(0.1f, 0.11f, 0.13f, 0.82f), 22, "Back");
        if (icon is not null) UiFactory.Image(panel, UiRect.At(UiAnchor.Left, 10, 0, 76, 76), icon, name: "ItemImage");
        var text = UiFactory.Text(panel, UiRect.Fill(icon is null ? 12 : 96, 6, 12, 6), kind, 40, TextAlign.Center, Color.White, bold: true, name: "Contents");
        text.AutoShrink = true;
        if (row is not null) LanguageTextSet.Follow(text, l => DataCreator.GetName(row, l));
    }

    private static GameObject BuildFurnitureBox(Transform? parent, string kind)
    {
        var root = new GameObject("Furniture Box " + kind, parent) { Layer = 12 };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 30f;
        body.Friction = 0.9f;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = FurnitureBoxSize;
        BoxModels.AddRenderer(root, FurnitureCartonMesh.Value);

        var holder = root.AddComponent<BigBoxDataHolder>();
        holder.myType = kind;
        holder.rb = body;

        var label = new GameObject("Label", root.Transform);
        label.Transform.LocalPosition = new Vector3(0, -FurnitureBoxSize.Y / 2 * 0.15f, FurnitureBoxSize.Z / 2 + 0.006f);
        var w = FurnitureBoxSize.X * 0.6f;
        var h = FurnitureBoxSize.Y * 0.5f;
        var canvas = UiFactory.WorldCanvas(label.Transform, 300, 300 * h / w, w / 300, "Printed");
        var icon = ResourceStore.Shared.Load<Picture>(CatalogPaths.FurnitureIcon(kind));
        if (icon is not null) UiFactory.Image(canvas, UiRect.Fill(12, 12, 12, 70), icon, name: "Picture");
        var name = UiFactory.Text(canvas, UiRect.BottomBand(60, 6), kind, 34, TextAlign.Center, new Color(0.2f, 0.15f, 0.1f), bold: true, name: "Kind");
        name.AutoShrink = true;
        // The printed name is the catalog's, in the player's language; the kind id stays for a kind it lacks.
        var row = GlobalVariables.GlobalVariablesG?.itemData?.Find(kind);
        if (row is not null) LanguageTextSet.Follow(name, l => DataCreator.GetName(row, l));
        BuildFurnitureTag(root, kind, icon, row);
        return root;
    }
}
