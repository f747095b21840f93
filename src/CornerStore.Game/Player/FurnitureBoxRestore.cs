using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Player;

/// <summary>
/// Brings the furniture boxes of the global record back once all furniture stands, one every 0.1
/// seconds, at random furniture-box delivery spots (they do not keep their place between scenes).
/// </summary>
public static class FurnitureBoxRestore
{
    public const float Interval = 0.1f;

    public static IEnumerator Run(SaveGameData driver)
    {
        while (!SaveGameData.allshelfReady) yield return Wait.Frame;
        var global = SaveMainGlobal.saveMainGlobal;
        if (global is null) yield break;
        Template? chosen = null;
        foreach (var id in global.bigBoxData.ToArray())
        {
            var key = id + "myType";
            GameLog.Info(key);
            if (global.defaultsData.TryGetValue(key, out var name))
            {
                var index = SaveGameData.BigBoxIndexOf(name);
                if (index >= 0 && index < driver.BigBox.Length && driver.BigBox[index] is { } fromTable) chosen = fromTable;
                // A kind the table leaves out (the double shelf) would come back as another piece of furniture.
                else if (TemplateLibrary.Get(CatalogPaths.FurnitureBox(name)) is { } own) chosen = own;
            }
            else
            {
                GameLog.Warning("Key '" + key + "' not found in defaultsData.");
            }
            if (chosen is null || driver.bigBoxSlots.Length == 0) continue;
            var spot = driver.bigBoxSlots[driver.Host.Random.Range(0, driver.bigBoxSlots.Length)];
            var go = chosen.Instantiate(spot.Position, Quaternion.Identity, null, active: false);
            var box = go.GetComponent<BigBoxDataHolder>();
            if (box is not null)
            {
                box.UniqueID = id;
                box.instiatedItem = false;
            }
            go.SetActive(true);
            yield return Wait.Seconds(Interval);
        }
    }
}
