using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;

namespace CornerStore.Platform.Saving;

/// <summary>
/// Each stored value carries a short type name, so that reading a key as the wrong type gives
/// the default instead of a value JSON would happily coerce (a float 2.0 read as an int, say).
/// </summary>
internal static class SaveValueTypes
{
    public const string List = "list";
    public const string Map = "map";
    public const string Object = "object";

    private static readonly ConcurrentDictionary<Type, string> Names = new();

    private static readonly HashSet<string> Scalars =
        ["bool", "int", "long", "float", "double", "decimal", "string", "vector2", "vector3", "vector4", "quaternion", "color"];

    public static string NameOf(Type type) => Names.GetOrAdd(type, Compute);

    private static readonly HashSet<string> Known = [.. Scalars, List, Map, Object, "enum"];

    /// <summary>Shares the common names between the many entries of a file.</summary>
    public static string Intern(string name) => Known.TryGetValue(name, out var shared) ? shared : name;

    private static string Compute(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(bool)) return "bool";
        if (type == typeof(int) || type == typeof(short) || type == typeof(ushort) || type == typeof(byte) || type == typeof(sbyte)) return "int";
        if (type == typeof(long) || type == typeof(uint) || type == typeof(ulong)) return "long";
        if (type == typeof(float)) return "float";
        if (type == typeof(double)) return "double";
        if (type == typeof(decimal)) return "decimal";
        if (type == typeof(string) || type == typeof(char)) return "string";
        if (type == typeof(Vector2)) return "vector2";
        if (type == typeof(Vector3)) return "vector3";
        if (type == typeof(Vector4)) return "vector4";
        if (type == typeof(Quaternion)) return "quaternion";
        if (type == typeof(Color)) return "color";
        if (type.IsEnum) return "enum";
        if (IsDictionary(type)) return Map;
        if (typeof(IEnumerable).IsAssignableFrom(type)) return List;
        return Object;
    }

    private static bool IsDictionary(Type type)
    {
        if (typeof(IDictionary).IsAssignableFrom(type)) return true;
        foreach (var i in type.GetInterfaces().Prepend(type))
        {
            if (!i.IsGenericType) continue;
            var def = i.GetGenericTypeDefinition();
            if (def == typeof(IDictionary<,>) || def == typeof(IReadOnlyDictionary<,>)) return true;
        }
        return false;
    }

    /// <summary>Whether a value stored as <paramref name="stored"/> may be read as <paramref name="requested"/>.</summary>
    public static bool CanRead(string stored, string requested)
    {
        if (stored == requested) return true;
        if (IsNumber(stored) && IsNumber(requested))
        {
            // Whole numbers widen to anything numeric; fractions never become whole numbers.
            return stored is "int" or "long" || requested is "float" or "double" or "decimal";
        }
        if (Scalars.Contains(stored) || Scalars.Contains(requested)) return false;
        // Maps, records and enums are all JSON objects or numbers underneath; let the decoder decide.
        return stored != List && requested != List;
    }

    private static bool IsNumber(string name) => name is "int" or "long" or "float" or "double" or "decimal";
}
