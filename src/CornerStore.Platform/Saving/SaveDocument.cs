using System.Buffers;
using System.Text.Json;

namespace CornerStore.Platform.Saving;

/// <summary>One save file in memory: key to (type name, JSON value).</summary>
internal sealed class SaveDocument
{
    public const int FormatVersion = 1;

    internal readonly record struct Entry(string Type, JsonElement Value);

    private readonly Dictionary<string, Entry> _entries;

    public SaveDocument() => _entries = new Dictionary<string, Entry>(StringComparer.Ordinal);

    private SaveDocument(Dictionary<string, Entry> entries) => _entries = entries;

    public int Count => _entries.Count;

    public IEnumerable<string> Keys => _entries.Keys;

    public bool Contains(string key) => _entries.ContainsKey(key);

    public bool TryGet(string key, out Entry entry) => _entries.TryGetValue(key, out entry);

    public void Set(string key, Entry entry) => _entries[key] = entry;

    public bool Remove(string key) => _entries.Remove(key);

    public SaveDocument Copy() => new(new Dictionary<string, Entry>(_entries, StringComparer.Ordinal));

    public static Entry MakeEntry<T>(T value)
    {
        var type = value?.GetType() ?? typeof(T);
        return new Entry(SaveValueTypes.NameOf(type), JsonSerializer.SerializeToElement(value, type, SaveJson.Options));
    }

    public byte[] ToUtf8()
    {
        var buffer = new ArrayBufferWriter<byte>(256 + _entries.Count * 32);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { SkipValidation = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("entries");
            foreach (var (key, entry) in _entries)
            {
                writer.WriteStartObject(key);
                writer.WriteString("type", entry.Type);
                writer.WritePropertyName("value");
                entry.Value.WriteTo(writer);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Parses a file's JSON; anything not shaped like a save file is rejected, never thrown.</summary>
    public static SaveDocument? TryParse(ReadOnlyMemory<byte> utf8)
    {
        try
        {
            using var doc = JsonDocument.Parse(utf8, new JsonDocumentOptions { MaxDepth = SaveJson.Options.MaxDepth });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var v) || v < 1 || v > FormatVersion) return null;
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object) return null;

            var map = new Dictionary<string, Entry>(StringComparer.Ordinal);
            // One clone of the whole table, instead of one small document per key.
            var owned = entries.Clone();
            foreach (var property in owned.EnumerateObject())
            {
                var item = property.Value;
                if (item.ValueKind != JsonValueKind.Object) return null;
                if (!item.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String) return null;
                if (!item.TryGetProperty("value", out var value)) return null;
                map[property.Name] = new Entry(type.GetString()!, value);
            }
            return new SaveDocument(map);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
