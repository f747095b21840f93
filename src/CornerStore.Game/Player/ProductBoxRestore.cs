using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Player;

/// <summary>
/// Brings the product boxes of the global record back at scene start, one about every 0.05 seconds.
/// Each box then waits for the furniture and takes its pose and contents from its saved entry.
/// </summary>
public static class ProductBoxRestore
{
    public const float Interval = 0.05f;

    /// <summary>The restore sequence for the scene's restore driver to run.</summary>
    public static IEnumerator Run(SaveGameData driver)
    {
        var global = SaveMainGlobal.saveMainGlobal;
        if (global is null) yield break;
        // Shredding during the restore changes the list; walk what was saved.
        var ids = global.prefabData.ToArray();
        foreach (var id in ids)
        {
            var grocery = id.Contains("GroceryBox", StringComparison.Ordinal);
            var template = grocery ? driver.GroceryBox : driver.InteractiveBox;
            if (template is null) yield break;
            var position = StartPosition(driver, id);
            var go = template.Instantiate(position, Quaternion.Identity, null, active: false);
            var box = go.GetComponent<BoxDataHolder>();
            if (box is not null)
            {
                box.UniqueID = id;
                box.instiatedItem = false;
                box.groceryBox = grocery;
            }
            go.SetActive(true);
            driver.theObj = go;
            yield return Wait.Frame;
            yield return Wait.Seconds(Interval);
        }
    }

    /// <summary>An old save's position key, else a random drop spot, else the revert point.</summary>
    private static Vector3 StartPosition(SaveGameData driver, string id)
    {
        var store = SaveFiles.Store;
        var key = id + "pos";
        if (store.KeyExists(key)) return store.Load(key, Vector3.Zero);
        if (driver.slots.Length > 0) return driver.slots[driver.Host.Random.Range(0, driver.slots.Length)].Position;
        return GlobalVariables.GlobalVariablesG?.revertPoint?.Position ?? Vector3.Zero;
    }
}
