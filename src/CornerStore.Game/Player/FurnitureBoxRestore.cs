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
/// A box always comes back as its own kind; one whose kind is unknown stays in the record untouched.
/// </summary>
public static class FurnitureBoxRestore
{
    public const float Interval = 0.1f;

    public static IEnumerator Run(SaveGameData driver)
    {
        while (!SaveGameData.allshelfReady) yield return Wait.Frame;
        var global = SaveMainGlobal.saveMainGlobal;
        if (global is null) yield break;
        foreach (var id in global.bigBoxData.ToArray())
        {
            var key = id + "myType";
            GameLog.Info(key);
            if (!global.defaultsData.TryGetValue(key, out var name))
            {
                // Taking the previous box's kind would turn this box into another piece of furniture.
                GameLog.Warning("Key '" + key + "' not found in defaultsData; the box stays in the record.");
                continue;
            }
            if (driver.bigBoxSlots.Length == 0) yield break;
            var spot = driver.bigBoxSlots[driver.Host.Random.Range(0, driver.bigBoxSlots.Length)];
            var go = CreateOfKind(driver, name, spot.Position);
            if (go is null)
            {
                GameLog.Warning($"No furniture box of kind '{name}' for '{id}'; the box stays in the record.");
                continue;
            }
            var box = go.GetComponent<BigBoxDataHolder>()!;
            box.UniqueID = id;
            box.instiatedItem = false;
            go.SetActive(true);
            yield return Wait.Seconds(Interval);
        }
    }

    /// <summary>
    /// An inactive box of exactly this kind: from the scene's table when its entry holds that kind, else the
    /// box registered for it. The table shares one entry between the two vending machines, so it is not enough.
    /// </summary>
    private static GameObject? CreateOfKind(SaveGameData driver, string name, Vector3 position)
    {
        var index = SaveGameData.BigBoxIndexOf(name);
        var fromTable = index >= 0 && index < driver.BigBox.Length ? driver.BigBox[index] : null;
        foreach (var template in new[] { fromTable, TemplateLibrary.Get(CatalogPaths.FurnitureBox(name)) })
        {
            if (template is null) continue;
            var go = template.Instantiate(position, Quaternion.Identity, null, active: false);
            if (go.GetComponent<BigBoxDataHolder>()?.myType == name) return go;
            GameObject.DestroyImmediate(go);
        }
        return null;
    }
}
