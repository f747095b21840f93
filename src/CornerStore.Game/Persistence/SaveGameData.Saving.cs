using CornerStore.Game.Core;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Persistence;

// Writing the global record.
public partial class SaveGameData
{
    /// <summary>
    /// Writes the live global record to "SaveGlobal2.es3", encrypted; true when it reached the disk. A failed
    /// write is logged and toasted, never thrown.
    /// </summary>
    public static bool NewQuitSave() => SaveMainGlobal.saveMainGlobal?.WriteRecord() ?? false;

    /// <summary>Does nothing: layout changes reach the disk at the next write of the record.</summary>
    public static void SaveGlobalData() { }
}
