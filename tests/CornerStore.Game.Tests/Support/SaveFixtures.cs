/*
 * Puts known save data into a folder so that tests can load it. PlayedRecord builds a filled
 * record, and the write helpers each open a new SaveStore on the folder and save through it,
 * sharing no state between calls.
 */
using System.Numerics;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Tests.Support;

/// <summary>Save files as earlier runs or older versions of the game left them.</summary>
public static class SaveFixtures
{
    /// <summary>A store in the middle of a game: money, a level, furniture, a box, a decoration and licences.</summary>
    public static GlobalRecord PlayedRecord(float balance = 250, int level = 3)
    {
        // Gives License01 to License18 with amounts from 500 (400 + 100 * 1) to 2200 (400 + 100 *
        // 18); only the first two are owned.
        var licences = Enumerable.Range(1, 18).Select(i => new LicenseData($"License{i:00}", 400 + 100 * i, owned: i <= 2)).ToList();
        // The ids in the lists come back as prefixes of the dictionary keys, as shelf-1 does in
        // shelf-1pos, shelf-1rot and shelf-1myType. Rename an id in all these places together, or
        // its entries no longer belong to it.
        return new GlobalRecord
        {
            shelfSlotDataSaveable = new() { ["shelf-1Bar0_Data"] = new SaveableItemData { ItemID = "Milk", ItemCount = 6, ItemPrice = 2.5f } },
            boxSlotDataSaveable = new() { ["box-1"] = new SaveableBoxData { ItemID = "Milk", ItemCount = 2 } },
            bigBoxData = ["bigbox-1"],
            shelfData = ["shelf-1"],
            prefabData = ["box-1"],
            decorationData = [new DecorationElement { UniqueId = "sign-1", TableName = "Fresh!", MaterialUse = "Red" }],
            defaultsData = new() { ["shelf-1myType"] = "Shelf-Single", ["bigbox-1myType"] = "Fridge" },
            defaultsPosition = new() { ["shelf-1pos"] = new Vector3(1, 0, 2) },
            defaultsRotation = new() { ["shelf-1rot"] = Quaternion.Identity },
            licenseData = licences,
            BalanceNew = balance,
            StoreLevelNew = level,
            shopExpandNew = true,
            canColorNew = true,
            canColorShelf = true,
        };
    }

    /// <summary>
    /// GameTestHost reads the global file with the default password, so pass another one only to
    /// get a file which that password does not match.
    /// </summary>
    public static void WriteGlobal(string folder, GlobalRecord record, string password = SaveConfig.DefaultPassword) =>
        new SaveStore(folder).Save(SaveFiles.GlobalKey, record, SaveFiles.Global, SaveSettings.Encrypted(password));

    public static void WriteDefault<T>(string folder, string key, T value) => new SaveStore(folder).Save(key, value);

    /// <summary>
    /// Passes no SaveSettings, unlike WriteGlobal, so the store's own defaults apply.
    /// </summary>
    public static void WriteLegacyGlobal(string folder, GlobalRecord record) =>
        new SaveStore(folder).Save(SaveFiles.GlobalKey, record, SaveFiles.LegacyGlobal);

    /// <summary>A legacy marker file; only its presence matters.</summary>
    public static void TouchLegacy(string folder, string file) => new SaveStore(folder).Save("x", 1, file);
}
