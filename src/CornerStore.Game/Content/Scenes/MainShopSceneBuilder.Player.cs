/*
 * Adds the player, the price dialog and the delivery spawner to the scene, and gives the save
 * driver what it needs to bring them back. BuildPlayer has to come before BuildDeliveries, since
 * building the player registers the box templates that the deliveries look up. The player is left
 * inactive and handed to the save data as MainPlayer.
 */
using CornerStore.Game.Content.Scenes.Hud;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Purchasing;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

// The player with its HUD, the deliveries, and the store's box fixtures.
public static partial class MainShopSceneBuilder
{
    private static PlayerRig BuildPlayer(GlobalVariables gv, StoreObjects store)
    {
        var hud = gv.HUD.GetComponent<Widget>()!;
        var start = store.PlayerStart;
        // The three templates feed the developer panel's furniture buttons; a lookup that gives
        // null is accepted there.
        var rig = PlayerBuilder.BuildWithHud(gv, hud, start.Position, start.EulerAngles.Y,
            TemplateLibrary.Get("Shelf-Single"), TemplateLibrary.Get("Shelving - Prefab"), TemplateLibrary.Get("Fridge"));
        // The player waits until the restore has started.
        rig.Root.SetActive(false);
        PriceDialogBuilder.Build(hud.GetComponentInParent<Canvas>()!, gv);
        gv.saveData.MainPlayer = rig.Root;
        return rig;
    }

    private static void BuildDeliveries(GlobalVariables gv, StoreObjects store)
    {
        var save = gv.saveData;
        var spawner = new GameObject("SpawnBox").AddComponent<SpawnBox>();
        spawner.slots = store.BoxSlots;
        spawner.bigBoxSlots = store.BigBoxSlots;
        spawner.InteractiveBox = BoxTemplates.Get(BoxTemplates.ProductBox);
        spawner.GroceryBox = BoxTemplates.Get(BoxTemplates.GroceryBox);
        gv.spawnBox = spawner;
        // The restore shares the spawner's templates, so a restored box and a delivered one come
        // from the same source.
        save.InteractiveBox = spawner.InteractiveBox;
        save.GroceryBox = spawner.GroceryBox;
        save.BigBox = BigBoxTemplates();
        // Only stored here; the starter boxes are delivered when the save driver calls it.
        save.DeliverStarterBoxes = () => StarterDelivery.Deliver(spawner);

        store.ShredderVolume.AddComponent<BoxDestroyer>();
        store.ShredderVolume.Tag = BoxRaycasting.SnapTriggerTag;
        store.ShredderLidVolume.AddComponent<TrashEnter>().lidAnimator = store.ShredderLid;
        store.Catcher.AddComponent<BoxSaver>().revertBack = store.RevertPoint;
    }

    /// <summary>The furniture-box templates in the index order of the restore's table.</summary>
    public static Template[] BigBoxTemplates()
    {
        // The position is the index, so "Shelf-Single" is 0, "Fridge" 1 and "LadyRestocker" 12.
        // Inserting or reordering names makes the restore pick another box for the same index.
        string[] kinds =
        [
            "Shelf-Single", "Fridge", "Freezer", "SideCashier", "VendingMachine04", "Restocker", "Warehouse", "GroceryShelf",
            "AdvertSign", "FridgeCola", "FridgePuppy", "VendingMachinePuppy", "LadyRestocker",
        ];
        var list = new Template[kinds.Length];
        for (var i = 0; i < kinds.Length; i++) list[i] = BoxTemplates.FurnitureBox(kinds[i]);
        return list;
    }
}
