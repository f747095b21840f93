/*
 * Converts numbers, vectors, rotations and colours to and from the JSON kept in save files. The
 * serialiser calls Write when a value is saved and Read when it is loaded, and both hand the token
 * work to SaveJson, so number formatting and parsing rules have one home. The arrays carry no
 * component names, so a type's Read and Write must agree on count and order. Changing either side
 * alone would misread files already on disk. The converters hold no state.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace CornerStore.Platform.Saving;

internal sealed class FloatConverter : JsonConverter<float>
{
    /// <summary>
    /// The shared reader returns a double for both widths; the flag tells it a float is wanted
    /// before the result is narrowed here.
    /// </summary>
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        (float)SaveJson.ReadNumber(ref reader, single: true);

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => SaveJson.WriteFloat(writer, value);
}

internal sealed class DoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        SaveJson.ReadNumber(ref reader, single: false);

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => SaveJson.WriteDouble(writer, value);
}

// Vectors, rotations and colours are stored as short arrays: maps of thousands of positions stay compact.

internal sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The span's length is what tells the shared reader how many components this type has.
        Span<float> v = stackalloc float[2];
        SaveJson.ReadFloats(ref reader, v);
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        SaveJson.WriteFloats(writer, [value.X, value.Y]);
}

internal sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[3];
        SaveJson.ReadFloats(ref reader, v);
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        SaveJson.WriteFloats(writer, [value.X, value.Y, value.Z]);
}

internal sealed class Vector4Converter : JsonConverter<Vector4>
{
    public override Vector4 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[4];
        SaveJson.ReadFloats(ref reader, v);
        return new Vector4(v[0], v[1], v[2], v[3]);
    }

    public override void Write(Utf8JsonWriter writer, Vector4 value, JsonSerializerOptions options) =>
        SaveJson.WriteFloats(writer, [value.X, value.Y, value.Z, value.W]);
}

internal sealed class QuaternionConverter : JsonConverter<Quaternion>
{
    /// <summary>
    /// Components go straight to the constructor in X, Y, Z, W order, with no normalising, so a
    /// rotation comes back as stored.
    /// </summary>
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[4];
        SaveJson.ReadFloats(ref reader, v);
        return new Quaternion(v[0], v[1], v[2], v[3]);
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options) =>
        SaveJson.WriteFloats(writer, [value.X, value.Y, value.Z, value.W]);
}

internal sealed class ColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[4];
        SaveJson.ReadFloats(ref reader, v);
        return new Color(v[0], v[1], v[2], v[3]);
    }

    /// <summary>
    /// Alpha is written last and read back from index 3. Four floats look the same as a Vector4 or
    /// Quaternion, so the array alone does not show which type was saved.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        SaveJson.WriteFloats(writer, [value.R, value.G, value.B, value.A]);
}
