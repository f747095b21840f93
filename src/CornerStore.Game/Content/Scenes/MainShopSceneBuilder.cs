/*
 * Runs the construction of the game scene in a fixed order and creates the hub objects that the
 * other steps fill. Data passes between steps mostly through GlobalVariables: one step stores a
 * widget or component there and a later one reads it back. The StoreObjects and PlayerRig results
 * are passed as arguments. Moving a step is therefore safe only if everything it reads from the
 * hub has been set by then.
 */
using System.Numerics;
using CornerStore.Game.Content.Scenes.Hud;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Scenes;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

/// <summary>
/// The game scene: the hubs, the restore driver, toasts and sounds, the store room, the camera and
/// the HUD. The one place where the scene's references are wired.
/// </summary>
public static partial class MainShopSceneBuilder
{
    public static void Build(Scene scene)
    {
        var host = scene.Host;
        var gv = BuildHubs(host);
        // ShopVariable is fetched from the hub object, where BuildHubs has just added it; the
        // null-forgiving mark relies on that.
        var store = BuildStore(gv, gv.GetComponent<ShopVariable>()!, gv.saveData);
        BuildHud(gv);
        BuildCustomers(gv, gv.GetComponent<ShopVariable>()!, store);
        var rig = BuildPlayer(gv, store);
        BuildCheckout(gv, store, rig);
        BuildDeliveries(gv, store);
        PromotionHudBuilder.Build(gv, store);
        BuildComputer(gv, store);
        BuildPlacement(gv, store);
        DayHudBuilder.Build(gv, store);
        MissionPanelBuilder.Build(gv);
        // The developer panel opens over the mission panel that shares its corner.
        gv.HUD.Transform.FindDeep("DeveloperPanel")?.SetAsLastSibling();
        BuildStaff(gv);
        var howToPlay = HowToPlayBuilder.Build(gv.HUD.GetComponent<Widget>()!);
        ControlsPageBuilder.Build(gv.HUD.GetComponent<Widget>()!);
        Settings.KeyBadges.Attach(gv.GameObject, gv.HUD.GetComponentInParent<Canvas>()!, gv.TouchControls.GetComponent<Widget>()!);
        // The naming screen takes the how-to-play result, so that page has to be built first.
        gv.saveData.giveName = ShopNameBuilder.Build(ProfaneWords, howToPlay).GameObject;
        OptionsMenuBuilder.Wire(gv, OptionsMenuBuilder.Build(gv), store);
    }

    /// <summary>
    /// Creates three root objects, for the hub, the saving and the sounds, and stores their main
    /// components on the hub. Nothing here depends on the store or the HUD.
    /// </summary>
    private static GlobalVariables BuildHubs(GameHost host)
    {
        var hub = new GameObject("GameHub");
        var gv = hub.AddComponent<GlobalVariables>();
        hub.AddComponent<ShopVariable>();
        gv.itemData = host.RequireService<DataCreator>();

        var save = new GameObject("SaveGameData");
        gv.saveData = save.AddComponent<SaveGameData>();
        gv.outsideSaver = save.AddComponent<OutsideSaver>();
        // The auto-save gets the same OutsideSaver instance that the hub exposes.
        save.AddComponent<AutoSaveManager>().outsideSaver = gv.outsideSaver;
        save.AddComponent<GameManager>();
        save.AddComponent<RestartScene>();

        var sound = new GameObject("SFX");
        sound.AddComponent<AudioSource>();
        gv.sfxHandler = sound.AddComponent<SFXHandler>();
        gv.sfxHandler.clips.AddRange(GameContent.SfxClips);

        return gv;
    }
}
