using CornerStore.Desktop.Audio;
using CornerStore.Desktop.Demo;
using CornerStore.Desktop.Input;
using CornerStore.Desktop.Rendering;
using CornerStore.Desktop.Ui;
using CornerStore.Game;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CornerStore.Desktop;

/// <summary>
/// The window: steps the game once per frame with real (or fixed) time, maps the keyboard, mouse and
/// touch into its input, draws the scene and the interface, and plays its sounds.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    private readonly DesktopOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private GameHost? _host;
    private FrameRenderer? _renderer;
    private InputMapper? _input;
    private DemoScene? _demo;
    private CornerStore.Game.Content.Scripts.Playthrough? _script;
    private int _framesDrawn;

    // Mesa's software renderer starts one drawing thread per core. Each is woken at every flush, which costs
    // the game's thread more than the last few threads draw, and leaves no core for the game and the X server.
    // A quarter of the cores are kept for those, unless the player chose a count.
    static DesktopGame()
    {
        if (Environment.GetEnvironmentVariable("LP_NUM_THREADS") is null)
            NativeEnvironment.Set("LP_NUM_THREADS", SoftwareDrawThreads(Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Drawing threads a software GL gets on a machine with <paramref name="cores"/> cores.</summary>
    private static int SoftwareDrawThreads(int cores) => Math.Max(1, cores * 3 / 4);

    public DesktopGame(DesktopOptions options)
    {
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = !options.Unthrottled,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferMultiSampling = false,
            // Only the 3D view needs depth, and it has its own: a screen without depth or stencil lets a
            // software GL take its fast path for the full-screen passes.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "CornerStore";
        Window.AllowUserResizing = true;
        Content.RootDirectory = AppContext.BaseDirectory;
    }

    public GameHost Host => _host ?? throw new InvalidOperationException("The game has not started.");

    /// <summary>The first frame has been drawn: the window and its GL context work.</summary>
    public bool HasDrawn => _framesDrawn > 0;

    public int FramesDrawn => _framesDrawn;

    /// <summary>Draw calls of the 3D view in the last frame.</summary>
    public int DrawCalls => _renderer?.DrawCalls ?? 0;

    /// <summary>Triangles of the 3D view in the last frame.</summary>
    public int Triangles => _renderer?.Triangles ?? 0;

    /// <summary>Frames only clear the screen (the benchmark's cost floor).</summary>
    public bool BareFrames
    {
        get => _renderer?.Bare ?? false;
        set
        {
            if (_renderer is not null) _renderer.Bare = value;
        }
    }

    public string? ScreenshotError { get; private set; }

    /// <summary>Why the scripted session stopped early, if it did.</summary>
    public string? ScriptFailure => _script?.Failure;

    public OpenAlAudioOutput? Audio { get; private set; }

    /// <summary>The engine demo, while it is what the window shows.</summary>
    public DemoScene? Demo => _demo;

    /// <summary>Called once the game and its scene exist, before the first frame.</summary>
    public event Action<DesktopGame>? Started;

    /// <summary>Called after each drawn frame (the benchmark times frames with it).</summary>
    public event Action<DesktopGame>? FrameDrawn;

    protected override void Initialize()
    {
        base.Initialize();
        Window.ClientSizeChanged += (_, _) => ResizeBackBuffer();
        Activated += (_, _) => _host?.RaiseFocusChanged(true);
        Deactivated += (_, _) =>
        {
            _input?.ReleasePointer();
            _host?.RaiseFocusChanged(false);
        };
        Exiting += (_, _) => _host?.RaiseClosing();
    }

    protected override void LoadContent()
    {
        var fonts = FontLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        _renderer = new FrameRenderer(GraphicsDevice, fonts);
        _host = new GameHost(new GameHostOptions
        {
            Seed = _options.Seed ?? Environment.TickCount,
            DataDirectory = _options.DataDirectory,
            Arguments = _options.Arguments,
        });
        var host = _host;
        host.Ui.TextMeasurer = new FontTextMeasurer(_renderer.TextEngine);
        host.Ui.TextShaper = TextShaping.Shape;
        host.Ui.PointerRay = p => Camera.Main?.ScreenPointToRay(p) is { } r ? (r.Origin, r.Direction) : null;
        _input = new InputMapper(this, host)
        {
            PointerWanted = () => host.Ui.WantsPointer,
            IsOverInterface = p => host.Ui.IsOverUi(p),
            EscapeOpensMenu = () => CornerStore.Game.Settings.PauseMenu.CanOpen,
        };
        Audio = OpenAlAudioOutput.TryCreate();
        host.Audio.Output = Audio;
        host.QuitRequestedEvent += Exit;
        _renderer.Overlays.Add(new CanvasLayerSource());
        if (_options.Demo)
        {
            _demo = DemoScene.Build(host, _options.DemoBoxes);
            _renderer.Overlays.Add(_demo.Overlay);
        }
        else
        {
            CornerStoreGame.Install(host);
            CornerStoreGame.Start(host);
            if (_options.Script is { } script) _script = CornerStore.Game.Content.Scripts.Playthrough.Begin(host, script);
        }
        if (_options.RenderScale is { } scale) host.Rendering.Settings.RenderScale = scale;
        if (_options.Msaa is { } msaa) host.Rendering.Settings.AntiAliasing = msaa;
        Started?.Invoke(this);
    }

    private void ResizeBackBuffer()
    {
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        if (b.Width == _graphics.PreferredBackBufferWidth && b.Height == _graphics.PreferredBackBufferHeight) return;
        _graphics.PreferredBackBufferWidth = b.Width;
        _graphics.PreferredBackBufferHeight = b.Height;
        _graphics.ApplyChanges();
    }

    protected override void Update(GameTime gameTime)
    {
        var host = Host;
        var pp = GraphicsDevice.PresentationParameters;
        host.Rendering.SetScreenSize(pp.BackBufferWidth, pp.BackBufferHeight);
        host.Ui.SetScreenSize(pp.BackBufferWidth, pp.BackBufferHeight);
        var dt = _options.FixedStep ? GameHost.FixedStep : (float)gameTime.ElapsedGameTime.TotalSeconds;
        ApplyFramePace(host.Rendering.Settings);
        _input!.Update(IsActive);
        host.Step(dt);
        base.Update(gameTime);
    }

    // The game's wish to keep running in the background; the display's refresh paces the frames (120 is only an upper aim).
    private void ApplyFramePace(RenderSettings settings) =>
        InactiveSleepTime = settings.RunInBackground ? TimeSpan.Zero : TimeSpan.FromMilliseconds(20);

    protected override void Draw(GameTime gameTime)
    {
        var last = _options.Frames > 0 && _framesDrawn + 1 >= _options.Frames;
        var wanted = last || _script is not { } s || !_options.SnapshotsOnly || s.Finished || s.HasSnapshotRequest;
        // A script may ask for a picture on any frame, so its runs keep every frame.
        _renderer!.KeepFrame = (last || _script is not null) && _options.ScreenshotPath is not null;
        if (wanted) _renderer.Render(Host);
        _framesDrawn++;
        if (_script?.TakeSnapshotRequest() is { } moment && _options.ScreenshotPath is { } shots)
            SaveScreenshot(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(shots)) ?? ".", Path.GetFileNameWithoutExtension(shots) + "-" + moment + ".png"));
        last = last || _script is { Finished: true };
        if (last && _options.ScreenshotPath is { } path) SaveScreenshot(path);
        base.Draw(gameTime);
        FrameDrawn?.Invoke(this);
        if (last) Exit();
    }

    /// <summary>Saves the last drawn frame as PNG; a failure is kept in <see cref="ScreenshotError"/>.</summary>
    public void SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            _renderer!.SaveFramePng(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ScreenshotError = e.Message;
        }
    }

    protected override void UnloadContent()
    {
        Audio?.Dispose();
        _input?.Dispose();
        _renderer?.Dispose();
        _host?.Dispose();
        base.UnloadContent();
    }
}
