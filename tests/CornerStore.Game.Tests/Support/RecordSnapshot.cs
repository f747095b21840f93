using System.Text.Json;
using CornerStore.Game.Persistence;

namespace CornerStore.Game.Tests.Support;

/// <summary>
/// The whole global record as a tree, compared with another: every list, map and value must match, numbers
/// to within a small tolerance (boxes settle by a hair when they come back).
/// </summary>
public static class RecordSnapshot
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static JsonElement Take(SaveMainGlobal record) =>
        JsonSerializer.SerializeToElement(record.ToRecord(), Options);

    /// <summary>The differences, one line each, empty when the two records hold the same store.</summary>
    public static List<string> Differences(JsonElement before, JsonElement after, float tolerance = 0.02f)
    {
        var found = new List<string>();
        Compare("record", before, after, tolerance, found);
        return found;
    }

    // The page of the day's bills turns with every day by design; the store itself must not change.
    private const string DayPage = "record.dayLedger";

    private static void Compare(string path, JsonElement a, JsonElement b, float tolerance, List<string> found)
    {
        if (path == DayPage) return;
        if (a.ValueKind != b.ValueKind)
        {
            found.Add($"{path}: {a.ValueKind} became {b.ValueKind}");
            return;
        }
        switch (a.ValueKind)
        {
            case JsonValueKind.Object:
                var keysA = a.EnumerateObject().Select(p => p.Name).ToHashSet();
                var keysB = b.EnumerateObject().Select(p => p.Name).ToHashSet();
                foreach (var k in keysA.Except(keysB)) found.Add($"{path}.{k}: lost");
                foreach (var k in keysB.Except(keysA)) found.Add($"{path}.{k}: new");
                foreach (var k in keysA.Intersect(keysB)) Compare($"{path}.{k}", a.GetProperty(k), b.GetProperty(k), tolerance, found);
                break;
            case JsonValueKind.Array:
                var la = a.EnumerateArray().ToList();
                var lb = b.EnumerateArray().ToList();
                if (la.Count != lb.Count) found.Add($"{path}: {la.Count} entries became {lb.Count}");
                for (var i = 0; i < Math.Min(la.Count, lb.Count); i++) Compare($"{path}[{i}]", la[i], lb[i], tolerance, found);
                break;
            case JsonValueKind.Number:
                var x = a.GetDouble();
                var y = b.GetDouble();
                if (Math.Abs(x - y) > tolerance) found.Add($"{path}: {x} became {y}");
                break;
            default:
                if (a.GetRawText() != b.GetRawText()) found.Add($"{path}: {a.GetRawText()} became {b.GetRawText()}");
                break;
        }
    }
}
