using CornerStore.Game.Content.Scenes.Hud;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Purchasing;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

// The ordering computer: its desk in the storage room, its window, and the ledger of paid boxes.
public static partial class MainShopSceneBuilder
{
    private static void BuildComputer(GlobalVariables gv, StoreObjects store)
    {
        // Before the restore starts: boxes paid for but never landed are cleared and sent again.
        Models.FurnitureIcons.Register();
        new GameObject("DeliveryLedger").AddComponent<DeliveryLedger>();
        var canvas = gv.HUD.GetComponentInParent<Canvas>()!;
        var screen = ComputerPanelBuilder.Build(canvas, gv);
        // The monitor shows the window, as any computer the player uses.
        ComputerDesk.Build(store.Building.Transform, store.Materials).targetTurnOn = screen.window;
    }
}
