using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform;

namespace CornerStore.Game.Core;

/// <summary>
/// The game's process-wide state, put back to its starting values whenever a new host starts, so two
/// games in one process never see each other. Every type with a mutable static field resets it here.
/// </summary>
public static class GameStatics
{
    // Hooked when the assembly loads, so every host resets the game, whoever creates it.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The reset must be in place before the first host of the process.")]
    internal static void HookHosts() => GameHost.Created += host =>
    {
        ResetAll();
        BoundInput.Install(host);
        // Whatever ends the scene, an accepted payment is booked rather than dropped with the till.
        host.Scenes.SceneUnloaded += _ =>
        {
            try
            {
                Checkout.SaleCompletion.BookPending();
            }
            catch (Exception e)
            {
                // The money is booked first; what fails after it only touched the scene that has gone.
                GameLog.Error($"Booking the last sale after the scene went: {e.Message}");
            }
        };
    };

    public static void ResetAll()
    {
        GameLog.ResetStatics();
        Content.Characters.LookSeeds.ResetStatics();
        GlobalVariables.ResetStatics();
        ShopVariable.ResetStatics();
        GlobalDataReference.ResetStatics();
        SaveMainGlobal.ResetStatics();
        SaveGameData.ResetStatics();
        RestartScene.ResetStatics();
        SaveCache.ResetStatics();
        PlayerStates.ResetStatics();
        PlayerInputHold.ResetStatics();
        InventoryHandler.ResetStatics();
        Raycasting.ResetStatics();
        BigBoxDataHolder.ResetStatics();
        ShelfDataHolder.ResetStatics();
        PriceSet.ResetStatics();
        Purchasing.ShopScrollData.ResetStatics();
        Purchasing.UpdateTotalBalance.ResetStatics();
        Purchasing.LicenseSpecification.ResetStatics();
        Purchasing.ComputerScreen.ResetStatics();
        Purchasing.DeliveryLedger.ResetStatics();
        Progression.DailyStats.ResetStatics();
        Progression.DayFinalizerData.ResetStatics();
        Progression.XPFill.ResetStatics();
        Progression.GameClock.ResetStatics();
        Progression.PromotionManager.ResetStatics();
        Checkout.BasketTotalPrice.ResetStatics();
        Checkout.CashierTrigger.ResetStatics();
        Checkout.CheckoutLink.ResetStatics();
        Checkout.CheckoutResume.ResetStatics();
        Checkout.SaleCompletion.ResetStatics();
        Checkout.OnScreenChooser.ResetStatics();
        Customers.NPC.ResetStatics();
        Customers.ComplainSystem.ResetStatics();
        Customers.SubtitleBar.ResetStatics();
        Settings.SubtitleOption.ResetStatics();
        Staff.RestockerTagger.ResetStatics();
        RestartScene.ResetStatics();
        Settings.KeyBindings.ResetStatics();
        Settings.KeyBadges.ResetStatics();
        Settings.ControlsPage.ResetStatics();
        BoundInput.ResetStatics();
        Settings.PauseMenu.ResetStatics();
        Settings.OptionsMenu.ResetStatics();
        Settings.AutoSetMipmapLimit.ResetStatics();
    }
}
