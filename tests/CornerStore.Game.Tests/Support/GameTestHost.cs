using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Saving;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Support;

/// <summary>
/// A game on a headless host with its own temporary data folder, stepped at the fixed frame rate.
/// <see cref="Restart"/> closes the game and opens a new one on the same folder, as the player would.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    private readonly bool _ownsFolder;
    private readonly string[] _arguments;

    public GameTestHost(string? folder = null, bool start = true, string[]? arguments = null)
        : this(folder, start, arguments, folder is null) { }

    private GameTestHost(string? folder, bool start, string[]? arguments, bool ownsFolder)
    {
        GameLog.Quiet = true;
        _ownsFolder = ownsFolder;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "cornerstore-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        // Tests run as a developer would, with the developer panel on offer.
        _arguments = arguments ?? [DevArgument];
        Host = new GameHost(new GameHostOptions { Seed = 1234, DataDirectory = Folder, Arguments = _arguments });
        // Every layout skipped for want of a change is worked out anyway and must agree: a change the interface
        // does not hear of fails the test that makes it.
        Host.Ui.CheckSkippedWork = true;
        Audio = new RecordingAudioOutput();
        Host.Audio.Output = Audio;
        CornerStoreGame.Install(Host);
        if (start) CornerStoreGame.Start(Host);
    }

    public const string DevArgument = "--dev";

    public string Folder { get; }
    public GameHost Host { get; }
    public RecordingAudioOutput Audio { get; }
    public SaveStore Store => Host.RequireService<SaveStore>();

    /// <summary>A separate store on the same folder, as a file tool would see it (no shared cache).</summary>
    public SaveStore FreshStore() => new(Folder);

    public static SaveSettings GlobalSettings => SaveSettings.Encrypted(SaveConfig.DefaultPassword);

    public void Frames(int n) => Host.StepFrames(n);

    public void Seconds(float s) => Host.StepSeconds(s);

    public bool Until(Func<bool> condition, int maxFrames = 2000) => Host.StepUntil(condition, maxFrames);

    /// <summary>Steps until the start button shows.</summary>
    public void WaitForStartButton() =>
        Assert.True(Until(() => StartButton.ActiveInHierarchy, 1200), "The start button never appeared.");

    /// <summary>
    /// Presses the start button and waits until the store scene runs with its hubs. A new game's shop is
    /// named (unless <paramref name="nameShop"/> is false), and a first visit's how-to-play card is closed
    /// with its button, unless <paramref name="readHowToPlay"/> leaves it up.
    /// </summary>
    public void EnterStore(bool readHowToPlay = false, bool nameShop = true)
    {
        WaitForStartButton();
        Assert.True(StartButton.GetComponent<Button>()!.Click());
        Assert.True(Until(() => Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene && GlobalVariables.GlobalVariablesG is not null, 1200),
            "The store scene never loaded.");
        Frames(2);
        if (nameShop && TryFind("ShopNameScreen") is { ActiveInHierarchy: true } naming)
        {
            naming.GetComponent<Game.Progression.ShopName>()!.ShopNameField!.Text = TestShopName;
            Assert.True(Find("ShopNameConfirm").GetComponent<Button>()!.Click());
            Frames(1);
        }
        if (!readHowToPlay && TryFind("HowToPlayClose") is { ActiveInHierarchy: true } close)
        {
            Assert.True(close.GetComponent<Button>()!.Click());
            Frames(1);
        }
    }

    public GameObject StartButton => Find("StartButton");

    /// <summary>The name a new game's shop gets on the naming screen.</summary>
    public const string TestShopName = "Test Corner";

    /// <summary>An object by name anywhere in the loaded scenes, shown or hidden.</summary>
    public GameObject Find(string name) => TryFind(name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    public GameObject? TryFind(string name)
    {
        foreach (var scene in new[] { Host.Scenes.ActiveScene, Host.Scenes.PersistentScene })
            foreach (var root in scene.Roots)
            {
                if (root.Name == name) return root;
                var t = root.Transform.FindDeep(name);
                if (t is not null) return t.GameObject;
            }
        return null;
    }

    public SaveMainGlobal Record => SaveMainGlobal.saveMainGlobal ?? throw new InvalidOperationException("No global record.");

    /// <summary>The record as it is on disk now.</summary>
    public GlobalRecord? RecordOnDisk() =>
        FreshStore().TryLoad(SaveFiles.GlobalKey, out GlobalRecord r, SaveFiles.Global, GlobalSettings) ? r : null;

    /// <summary>Closes this game (saving as the window would) and starts a new one on the same folder.</summary>
    public GameTestHost Restart(bool start = true)
    {
        Host.RaiseClosing();
        Host.Dispose();
        _disposed = true;
        return new GameTestHost(Folder, start, _arguments, _ownsFolder);
    }

    private bool _disposed;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Host.Dispose();
        if (!_ownsFolder) return;
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
