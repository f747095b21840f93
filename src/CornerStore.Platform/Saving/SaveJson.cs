using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace CornerStore.Platform.Saving;

/// <summary>The one set of serialiser options every save value goes through.</summary>
internal static class SaveJson
{
    public static JsonSerializerOptions Options { get; } = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            // Game records keep their data in public fields.
            IncludeFields = true,
            // A NaN that slips into a position must not make the whole save unwritable.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            MaxDepth = 256,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.Converters.Add(new Vector2Converter());
        options.Converters.Add(new Vector3Converter());
        options.Converters.Add(new Vector4Converter());
        options.Converters.Add(new QuaternionConverter());
        options.Converters.Add(new ColorConverter());
        options.MakeReadOnly();
        return options;
    }

    public static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    public static float ReadFloat(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) throw new JsonException("Unexpected end of a vector.");
        if (reader.TokenType == JsonTokenType.Number) return reader.GetSingle();
        if (reader.TokenType == JsonTokenType.String)
        {
            if (reader.ValueTextEquals("NaN"u8)) return float.NaN;
            if (reader.ValueTextEquals("Infinity"u8)) return float.PositiveInfinity;
            if (reader.ValueTextEquals("-Infinity"u8)) return float.NegativeInfinity;
        }
        throw new JsonException("Expected a number.");
    }

    /// <summary>Reads a fixed-length array of floats into <paramref name="into"/>.</summary>
    public static void ReadFloats(ref Utf8JsonReader reader, scoped Span<float> into)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("Expected an array of numbers.");
        for (var i = 0; i < into.Length; i++) into[i] = ReadFloat(ref reader);
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray) throw new JsonException("Wrong number of components.");
    }

    public static void WriteFloats(Utf8JsonWriter writer, ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        foreach (var v in values) WriteFloat(writer, v);
        writer.WriteEndArray();
    }
}
