/*
 * Builds the resource paths of catalog entries by putting a folder prefix before a name. Product
 * ids go through Slug first, while furniture names are appended exactly as given, so their case
 * and punctuation must already match the resource.
 */
using System.Text;

namespace CornerStore.Game.Content.Catalog;

/// <summary>Resource paths the catalog rows point to, by naming convention.</summary>
public static class CatalogPaths
{
    public const string ProductIcons = "Products/Icons/";
    public const string ProductModels = "Products/Models/";
    public const string ProductGroups = "Products/Groups/";
    public const string FurnitureIcons = "Furniture/Icons/";
    public const string FurnitureBoxes = "Furniture/Boxes/";

    /// <summary>Lower-case ASCII letters and digits, runs of anything else become one '-'.</summary>
    public static string Slug(string id)
    {
        // "Ice Cream (1L)" becomes "ice-cream-1l": the space and bracket add one dash between
        // them, and the dash left by the closing bracket is cut at the end. Separators at the
        // start add nothing. Accented letters count as separators, and an id without ASCII letters
        // or digits gives an empty slug.
        var sb = new StringBuilder(id.Length);
        foreach (var c in id)
        {
            if (char.IsAsciiLetterOrDigit(c)) sb.Append(char.ToLowerInvariant(c));
            else if (sb.Length > 0 && sb[^1] != '-') sb.Append('-');
        }
        if (sb.Length > 0 && sb[^1] == '-') sb.Length--;
        return sb.ToString();
    }

    public static string ProductIcon(string id) => ProductIcons + Slug(id);
    public static string ProductModel(string id) => ProductModels + Slug(id);
    public static string ProductGroup(string id) => ProductGroups + Slug(id);
    public static string FurnitureIcon(string name) => FurnitureIcons + name;
    public static string FurnitureBox(string name) => FurnitureBoxes + name;
}
