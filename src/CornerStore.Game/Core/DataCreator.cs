using System.Text.Json;
using System.Text.Json.Serialization;

namespace CornerStore.Game.Core;

/// <summary>
/// The catalog: an ordered list of rows, authored as data. Every lookup walks the rows in
/// list order, so with duplicate ids the first row wins.
/// </summary>
public sealed class DataCreator
{
    internal const string EmbeddedCatalogName = "CornerStore.Game.Content.Catalog.catalog.json";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt field in the authored data must fail loudly, not vanish.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private static readonly Lazy<string> EmbeddedJson = new(ReadEmbedded);

    public List<ItemClassData> itemDataList = [];

    public DataCreator() { }

    public DataCreator(IEnumerable<ItemClassData> rows) => itemDataList = [.. rows];

    /// <summary>
    /// A fresh copy of the shipped catalog. Each game gets its own list, since the complaint
    /// list reorders the rows in place.
    /// </summary>
    public static DataCreator LoadEmbedded() => FromJson(EmbeddedJson.Value);

    /// <exception cref="InvalidDataException">The text is not a catalog.</exception>
    public static DataCreator FromJson(string json)
    {
        DataCreator? data;
        try
        {
            data = JsonSerializer.Deserialize<DataCreator>(json, JsonOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Catalog data is damaged: {e.Message}", e);
        }
        if (data is null) throw new InvalidDataException("Catalog data is empty.");
        data.itemDataList ??= [];
        if (data.itemDataList.Any(r => r is null)) throw new InvalidDataException("Catalog data has an empty row.");
        return data;
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    /// <summary>The first row whose English name equals <paramref name="id"/> exactly, or null.</summary>
    public ItemClassData? Find(string? id)
    {
        if (id is null) return null;
        foreach (var row in itemDataList)
            if (string.Equals(row.ItemNameENG, id, StringComparison.Ordinal)) return row;
        return null;
    }

    /// <summary>A working copy of the row for <paramref name="id"/>, or null when the catalog has none.</summary>
    public ItemClassData? FindClone(string? id) => Find(id)?.Clone();

    /// <summary>Rows of one type by ascending tier; equal tiers keep catalog order.</summary>
    public IEnumerable<ItemClassData> RowsOfType(string itemType) =>
        itemDataList.Where(r => r.ItemType == itemType).OrderBy(r => r.Tier);

    /// <summary>The product's name in <paramref name="language"/>; the English name for another index or a missing translation.</summary>
    public static string GetName(ItemClassData row, uint language)
    {
        var name = language switch
        {
            1 => row.ItemNameBR,
            2 => row.ItemNameArabic,
            3 => row.ItemNameIndo,
            4 => row.ItemNameRU,
            5 => row.ItemNameESP,
            6 => row.ItemNameTHAI,
            7 => row.ItemNameTurkish,
            _ => "",
        };
        return string.IsNullOrEmpty(name) ? Content.Catalog.FurnitureNames.EnglishOf(row.ItemNameENG) : name;
    }

    public static string GetName(ItemClassData row, int language) =>
        GetName(row, language < 0 ? 0u : (uint)language);

    public static string GetDescription(ItemClassData row, uint language)
    {
        var text = language switch
        {
            1 => row.ItemDescriptionBR,
            2 => row.ItemDescriptionArabic,
            3 => row.ItemDescriptionIndo,
            4 => row.ItemDescriptionRU,
            5 => row.ItemDescriptionESP,
            6 => row.ItemDescriptionTHAI,
            7 => row.ItemDescriptionTurkish,
            _ => row.ItemDescription,
        };
        return string.IsNullOrEmpty(text) ? row.ItemDescription : text;
    }

    public static string GetDescription(ItemClassData row, int language) =>
        GetDescription(row, language < 0 ? 0u : (uint)language);

    private static string ReadEmbedded()
    {
        using var stream = typeof(DataCreator).Assembly.GetManifestResourceStream(EmbeddedCatalogName)
            ?? throw new InvalidOperationException($"The catalog resource '{EmbeddedCatalogName}' is not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
