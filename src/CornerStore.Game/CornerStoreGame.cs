using System.Globalization;
using CornerStore.Game.Content;
using CornerStore.Game.Content.Scenes;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Saving;
using CornerStore.Platform.Text;

namespace CornerStore.Game;

/// <summary>The game's entry point: the desktop and the tests install it on a host, then start it.</summary>
public static class CornerStoreGame
{
    public const string StartScene = "StartScene";
    public const string GameScene = LoadScene.GameScene;
    public const string BlankScene = "Blank";

    /// <summary>
    /// Registers the save store (in <see cref="GameHostOptions.DataDirectory"/>, else the folder
    /// <see cref="DataPaths.Resolve"/> finds), the save settings, the catalog and the three scenes.
    /// </summary>
    public static void Install(GameHost host)
    {
        // Normally done as the host was created; a host made before the game was first touched missed that.
        GameStatics.ResetAll();
        FixCulture();
        var folder = host.Options.DataDirectory ?? DataPaths.Resolve(host.Options.Arguments);
        var store = new SaveStore(folder);
        host.SetService(store);
        Settings.RenderQuality.Apply(host, store);
        Settings.SubtitleOption.Load(store);
        host.SetService(SaveConfig.FromArguments(host.Options.Arguments));
        host.SetService(DataCreator.LoadEmbedded());
        // Arabic labels are joined and ordered for display; shaping twice changes nothing.
        host.Ui.TextShaper ??= ArabicShaper.Shape;
        GameContent.RegisterOnce();
        host.Scenes.Register(StartScene, StartSceneBuilder.Build);
        host.Scenes.Register(GameScene, MainShopSceneBuilder.Build);
        host.Scenes.Register(BlankScene, BlankSceneBuilder.Build);
    }

    /// <summary>Opens the start screen.</summary>
    public static void Start(GameHost host) => host.Scenes.LoadScene(StartScene);

    /// <summary>Prices always print with a point, whatever the machine's language.</summary>
    public static void FixCulture()
    {
        var culture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }
}
