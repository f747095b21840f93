using CornerStore.Game.Player;
using CornerStore.Game.Purchasing;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>
/// The boxes waiting on the sidewalk when a new player's shop opens, so the loop can be played at once:
/// one for the single shelves, one for the fridge, and a grocery box for the grocery stand. All are
/// first-tier products that need no licence.
/// </summary>
public static class StarterDelivery
{
    public readonly record struct Parcel(string ItemID, int Amount, bool Grocery);

    public static readonly Parcel[] Parcels =
    [
        new("Butter Cookies", 8, false),
        new("Fruit Gummy Bears", 8, false),
        new("Still Water 500ml", 8, false),
        new("Long Grain Rice 1kg", 24, true),
    ];

    /// <summary>Delivers every parcel onto its own delivery spot, as an order would.</summary>
    public static List<BoxDataHolder> Deliver(SpawnBox spawner)
    {
        var boxes = new List<BoxDataHolder>();
        for (var i = 0; i < Parcels.Length; i++)
        {
            var p = Parcels[i];
            if (spawner.SpawnAt(i, p.ItemID, p.Amount, p.Grocery) is { } box) boxes.Add(box);
        }
        return boxes;
    }
}
