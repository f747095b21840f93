/*
 * Picks a width, height and depth for a catalog row in two steps: the row's ModelShape chooses a
 * group, then words looked for in ItemNameENG choose a size inside it. Nothing is stored or
 * cached, so equal rows give equal sizes. Each group ends in a size without a condition, and an
 * unlisted shape gets 0.12 by 0.15 by 0.08, so an unknown product still has a size. Renaming a
 * product can therefore change its dimensions.
 */
using System.Numerics;
using CornerStore.Game.Core;

namespace CornerStore.Game.Content.Models;

/// <summary>
/// Pack sizes in metres (width, height, depth), by silhouette and a few words of the product name, so a
/// whisky bottle stands taller than a soda can and a pizza lies flat. Every size fits one shelf slot.
/// </summary>
internal static class ProductSizes
{
    public static Vector3 Of(ItemClassData row)
    {
        var n = row.ItemNameENG;
        // Matches anywhere in the name and ignores case, not by whole words: "Tea" is also found
        // in "Steak", and "Ice" in "Juice". Check a new word against the existing names of its
        // shape.
        bool Has(string word) => n.Contains(word, StringComparison.OrdinalIgnoreCase);
        // The first matching test wins, so narrow tests must stay above wide ones. An "Ice Cream
        // Tub" jar is 0.12 wide and 0.09 high only because Tub with Ice is tried before Tub alone.
        // A "Butter Cookies" box is kept out of the Butter size and reaches Cookies, 0.17 by 0.07
        // by 0.16, while a "Cheese Pizza" box stops at Cheese. Cans are the one shape that also
        // looks at ItemType.
        return row.ModelShape switch
        {
            ProductShape.Bottle => Has("1.5L") ? Round(0.046f, 0.32f)
                : Has("750ml") || Has("700ml") ? Round(0.038f, 0.31f)
                : Has("1L") ? Round(0.042f, 0.27f)
                : Has("Ketchup") || Has("Shampoo") || Has("Gel") ? Round(0.035f, 0.2f)
                : Has("500ml") ? Round(0.034f, 0.23f)
                : Round(0.036f, 0.24f),
            ProductShape.Can => Has("500ml") ? Round(0.034f, 0.165f)
                : Has("250ml") || Has("Energy") ? Round(0.027f, 0.135f)
                : row.ItemType == ItemTypes.Groceries ? Round(0.038f, 0.11f)
                : Round(0.033f, 0.122f),
            ProductShape.Carton => Has("500ml") ? new Vector3(0.06f, 0.16f, 0.06f) : new Vector3(0.075f, 0.22f, 0.075f),
            ProductShape.Jar => Has("Cup") ? Round(0.04f, 0.07f)
                : Has("Tub") && Has("Ice") ? Round(0.06f, 0.09f)
                : Has("Tub") ? Round(0.045f, 0.06f)
                : Has("500") ? Round(0.05f, 0.11f)
                : Round(0.044f, 0.1f),
            ProductShape.Bag => Has("Bread") ? new Vector3(0.2f, 0.12f, 0.12f)
                : Has("Croissant") ? new Vector3(0.18f, 0.08f, 0.12f)
                : Has("Mozzarella") || Has("Sponges") ? new Vector3(0.1f, 0.12f, 0.05f)
                : Has("Candies") || Has("Gummy") ? new Vector3(0.13f, 0.17f, 0.045f)
                : Has("1kg") || Has("2kg") || Has("750g") || Has("30pc") ? new Vector3(0.16f, 0.24f, 0.07f)
                : new Vector3(0.14f, 0.2f, 0.06f),
            ProductShape.Box => Has("Matches") ? new Vector3(0.09f, 0.03f, 0.06f)
                : Has("Soap") ? new Vector3(0.09f, 0.035f, 0.06f)
                : Has("Butter") && !Has("Cookies") ? new Vector3(0.1f, 0.04f, 0.065f)
                : Has("Cheese") ? new Vector3(0.12f, 0.05f, 0.08f)
                : Has("Pizza") ? new Vector3(0.2f, 0.04f, 0.16f)
                : Has("Fish") ? new Vector3(0.18f, 0.045f, 0.12f)
                : Has("6-Pack") ? new Vector3(0.18f, 0.2f, 0.12f)
                : Has("Laundry") ? new Vector3(0.19f, 0.26f, 0.1f)
                : Has("Napkins") ? new Vector3(0.16f, 0.08f, 0.16f)
                : Has("Foil") ? new Vector3(0.2f, 0.05f, 0.05f)
                : Has("Tea") ? new Vector3(0.12f, 0.08f, 0.07f)
                : Has("Cookies") ? new Vector3(0.17f, 0.07f, 0.16f)
                : Has("Macarons") || Has("Truffles") ? new Vector3(0.18f, 0.05f, 0.12f)
                : Has("Spaghetti") ? new Vector3(0.08f, 0.27f, 0.04f)
                : Has("Cones") || Has("Lollies") ? new Vector3(0.16f, 0.07f, 0.12f)
                : new Vector3(0.16f, 0.25f, 0.06f),
            ProductShape.Tray => Has("Batteries") ? new Vector3(0.1f, 0.16f, 0.025f) : new Vector3(0.18f, 0.06f, 0.13f),
            ProductShape.Tube => new Vector3(0.19f, 0.045f, 0.045f),
            ProductShape.Bar => new Vector3(0.08f, 0.16f, 0.016f),
            _ => new Vector3(0.12f, 0.15f, 0.08f),
        };
    }

    /// <summary>A round pack: radius and height as a size.</summary>
    private static Vector3 Round(float radius, float height) => new(radius * 2, height, radius * 2);
}
