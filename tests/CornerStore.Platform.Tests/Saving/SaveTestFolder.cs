using CornerStore.Platform.Saving;

namespace CornerStore.Platform.Tests.Saving;

/// <summary>A fresh folder per test, removed afterwards.</summary>
public sealed class SaveTestFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cs-save-" + Guid.NewGuid().ToString("N"));

    public SaveTestFolder() => Directory.CreateDirectory(Path);

    /// <summary>A new store on the folder, with nothing cached: what the next run of the game sees.</summary>
    public SaveStore NewStore() => new(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] FileNames() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Shapes of the game's saved records: public fields, nested maps and lists.</summary>
public class ShelfRecord
{
    public string ItemID = "";
    public float ItemPrice;
    public int ItemCount;
    public string npcHeld = "";
}

public class LicenseRecord
{
    public string LicenseName = "";
    public bool LicenseStatus;
    public float Price;
}

public class WorldRecord
{
    public Dictionary<string, ShelfRecord> shelves = new();
    public List<string> ids = new();
    public Dictionary<string, System.Numerics.Vector3> positions = new();
    public Dictionary<string, System.Numerics.Quaternion> rotations = new();
    public List<LicenseRecord> licenses = new();
    public float BalanceNew;
    public int StoreLevelNew;
    public bool shopExpandNew;
    public Color Tint { get; set; } = Color.White;
}
