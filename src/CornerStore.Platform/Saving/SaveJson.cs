using System.Text.Encodings.Web;
using System.Text.Json;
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
            // Save files are never embedded in HTML; plain text is faster and keeps shop names readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            MaxDepth = 256,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        // A NaN that slips into a position must not make the whole save unwritable.
        options.Converters.Add(new FloatConverter());
        options.Converters.Add(new DoubleConverter());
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

    public static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    /// <summary>Reads the current token as a number, or one of the names written for NaN and the infinities.</summary>
    public static double ReadNumber(ref Utf8JsonReader reader, bool single)
    {
        if (reader.TokenType == JsonTokenType.Number) return single ? reader.GetSingle() : reader.GetDouble();
        if (reader.TokenType == JsonTokenType.String)
        {
            if (reader.ValueTextEquals("NaN"u8)) return double.NaN;
            if (reader.ValueTextEquals("Infinity"u8)) return double.PositiveInfinity;
            if (reader.ValueTextEquals("-Infinity"u8)) return double.NegativeInfinity;
        }
        throw new JsonException("Expected a number.");
    }

    public static float ReadFloat(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) throw new JsonException("Unexpected end of a vector.");
        return (float)ReadNumber(ref reader, single: true);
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
