using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>
/// The furniture a new player's shop opens with, so it can trade on the first day: single shelves along
/// the left wall and one facing the entrance, a fridge and a grocery stand on the back wall, a rack in storage.
/// </summary>
public static class StarterLayout
{
    public readonly record struct Piece(string Kind, Vector3 Position, float YawDegrees);

    public static readonly Piece[] Pieces =
    [
        new("Shelf-Single", new Vector3(-MainHalfWidth + 0.4f, 0, 1.7f), 90),
        new("Shelf-Single", new Vector3(-MainHalfWidth + 0.4f, 0, 0.6f), 90),
        new("Shelf-Single", new Vector3(-MainHalfWidth + 0.4f, 0, -0.5f), 90),
        new("Shelf-Single", new Vector3(-1.6f, 0, 1.0f), 0),
        new("Fridge", new Vector3(1.0f, 0, DividerZ + 0.52f), 0),
        new("GroceryShelf", new Vector3(-0.8f, 0, DividerZ + 0.82f), 0),
        new(WarehouseTemplate.Name, new Vector3(-3.0f, 0, BackZ + 0.53f), 0),
    ];

    /// <summary>Places every piece as newly bought, each registering itself in the global record.</summary>
    public static List<GameObject> Place(Transform? parent)
    {
        var placed = new List<GameObject>();
        foreach (var p in Pieces)
        {
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, p.YawDegrees * MathF.PI / 180f);
            var id = Guid.NewGuid().ToString();
            if (p.Kind == WarehouseTemplate.Name)
            {
                var template = TemplateLibrary.Get(WarehouseTemplate.Name) ?? WarehouseTemplate.Register();
                var go = template.Instantiate(p.Position, rotation, parent, active: false);
                var rack = go.GetComponent<WarehouseHolder>()!;
                rack.UniqueID = id;
                rack.Instiated = true;
                go.SetActive(true);
                placed.Add(go);
                continue;
            }
            placed.Add(ShelfTemplates.Place(p.Kind, id, newlyBought: true, p.Position, rotation, parent).GameObject);
        }
        return placed;
    }
}
