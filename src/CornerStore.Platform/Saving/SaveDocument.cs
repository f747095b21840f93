/*
 * Keeps a save file's entries in a dictionary and converts between that and the file's UTF-8 JSON.
 * For writing, MakeEntry serialises a value, Set stores it and ToUtf8 emits the whole file; for
 * reading, TryParse checks the outer object and ReadEntries collects the entries. Values are not
 * deserialised here, only carried with their type name. The dictionary has no lock, so callers
 * must not change a document while another thread uses it.
 */
using System.Buffers;
using System.Text.Json;

namespace CornerStore.Platform.Saving;

/// <summary>
/// One save file in memory: key to (type name, raw JSON of the value). Values stay as UTF-8 slices
/// of the file, so reading a file costs one scan and saving a value is one serialisation.
/// </summary>
internal sealed class SaveDocument
{
    /// <summary>
    /// TryParse accepts versions from 1 up to this number, so raising it still lets older files in.
    /// </summary>
    public const int FormatVersion = 1;

    /// <summary>
    /// After TryParse, Value points into the file's own buffer: that buffer stays in memory while
    /// an entry lives and must not be modified.
    /// </summary>
    internal readonly record struct Entry(string Type, ReadOnlyMemory<byte> Value);

    private readonly Dictionary<string, Entry> _entries;

    public SaveDocument() => _entries = new Dictionary<string, Entry>(StringComparer.Ordinal);

    private SaveDocument(Dictionary<string, Entry> entries) => _entries = entries;

    public int Count => _entries.Count;

    public IEnumerable<string> Keys => _entries.Keys;

    public bool Contains(string key) => _entries.ContainsKey(key);

    public bool TryGet(string key, out Entry entry) => _entries.TryGetValue(key, out entry);

    public void Set(string key, Entry entry) => _entries[key] = entry;

    public bool Remove(string key) => _entries.Remove(key);

    /// <summary>
    /// Adding or removing keys in the copy leaves this document alone; the value bytes are shared,
    /// not duplicated.
    /// </summary>
    public SaveDocument Copy() => new(new Dictionary<string, Entry>(_entries, StringComparer.Ordinal));

    public static Entry MakeEntry<T>(T value)
    {
        // The runtime type wins over T, so a string passed as object is recorded as a string. Null
        // has no runtime type and falls back to T.
        var type = value?.GetType() ?? typeof(T);
        return new Entry(SaveValueTypes.NameOf(type), JsonSerializer.SerializeToUtf8Bytes(value, type, SaveJson.Options));
    }

    public ReadOnlyMemory<byte> ToUtf8()
    {
        var size = 64;
        // Only a starting capacity, as the buffer grows when needed. A UTF-16 char takes at most 3
        // bytes in UTF-8, and 40 allows for the punctuation and names around a value: one entry
        // with a 4-char key and a 3-byte value gives 64 + 12 + 3 + 40 = 119.
        foreach (var (key, entry) in _entries) size += key.Length * 3 + entry.Value.Length + 40;
        var buffer = new ArrayBufferWriter<byte>(size);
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
                // Every value came out of the serialiser or passed the reader's checks.
                writer.WriteRawValue(entry.Value.Span, skipInputValidation: true);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // Read only after the writer is disposed, since disposing flushes its last bytes into the
        // buffer.
        return buffer.WrittenMemory;
    }

    /// <summary>Reads a file's JSON; anything not shaped like a save file gives null, never an exception.</summary>
    public static SaveDocument? TryParse(ReadOnlyMemory<byte> utf8)
    {
        // Malformed or truncated JSON makes the reader throw, here or inside ReadEntries, and ends
        // as null.
        try
        {
            var reader = new Utf8JsonReader(utf8.Span, new JsonReaderOptions { MaxDepth = SaveJson.Options.MaxDepth });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            // Stays 0 when the file has no version, which the range check below refuses. The two
            // properties may come in either order.
            var version = 0;
            Dictionary<string, Entry>? entries = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("version"u8))
                {
                    if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out version)) return null;
                }
                else if (reader.ValueTextEquals("entries"u8))
                {
                    if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
                    entries = ReadEntries(ref reader, utf8);
                    if (entries is null) return null;
                }
                else
                {
                    // Unknown properties are stepped over, nested content included, so extra ones
                    // do not make a file unreadable.
                    reader.Read();
                    reader.Skip();
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read()) return null;
            if (version < 1 || version > FormatVersion || entries is null) return null;
            return new SaveDocument(entries);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Starts on the opening brace of "entries" and ends on its closing brace. The reader is a
    /// struct, so without ref the caller would not see it advance.
    /// </summary>
    private static Dictionary<string, Entry>? ReadEntries(ref Utf8JsonReader reader, ReadOnlyMemory<byte> utf8)
    {
        var map = new Dictionary<string, Entry>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            string? type = null;
            ReadOnlyMemory<byte>? value = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("type"u8))
                {
                    if (!reader.Read() || reader.TokenType != JsonTokenType.String) return null;
                    type = SaveValueTypes.Intern(reader.GetString()!);
                }
                else if (reader.ValueTextEquals("value"u8))
                {
                    reader.Read();
                    // Skip moves to the matching end of an object or array and stays put on a
                    // simple value, so the slice covers exactly the value. In {"value": [1,2]} it
                    // runs from byte 10 to 15, giving [1,2].
                    var start = (int)reader.TokenStartIndex;
                    reader.Skip();
                    value = utf8[start..(int)reader.BytesConsumed];
                }
                else
                {
                    reader.Read();
                    reader.Skip();
                }
            }
            // One entry lacking its type or value rejects the whole file, not just that entry.
            if (reader.TokenType != JsonTokenType.EndObject || type is null || value is null) return null;
            // When a key is repeated, the last one wins.
            map[key] = new Entry(type, value.Value);
        }
        return reader.TokenType == JsonTokenType.EndObject ? map : null;
    }
}
