using CornerStore.Platform.Audio;
using CornerStore.Platform.Input;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Resources;
using CornerStore.Platform.Scenes;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Platform;

public sealed record GameHostOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public string? DataDirectory { get; init; }
    public string[] Arguments { get; init; } = [];
}

/// <summary>
/// One running game: the clock, scenes, components and every engine facility, stepped one frame at a
/// time. The desktop feeds it real frame time; tests and benchmarks feed a fixed step.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float FixedStep = 1f / 60f;

    [ThreadStatic] private static GameHost? _current;

    /// <summary>The game running on this thread; objects created without a parent join its active scene.</summary>
    public static GameHost? Current => _current;

    /// <summary>Raised for every new host, before anything is built; process-wide game state resets on it.</summary>
    public static event Action<GameHost>? Created;

    public GameHost(GameHostOptions? options = null)
    {
        Options = options ?? new GameHostOptions();
        _current = this;
        Clock = new GameClock();
        Random = new GameRandom(Options.Seed);
        Scheduler = new Scheduler(Clock);
        Tweens = new TweenManager();
        Components = new ComponentRegistry();
        Input = new InputState();
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavWorld(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Rendering = new RenderWorld(this);
        Created?.Invoke(this);
    }

    public GameHostOptions Options { get; }
    public GameClock Clock { get; }
    public GameRandom Random { get; }
    public Scheduler Scheduler { get; }
    public TweenManager Tweens { get; }
    public ComponentRegistry Components { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public NavWorld Navigation { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public RenderWorld Rendering { get; }
    public ResourceStore Resources => ResourceStore.Shared;

    /// <summary>Bumped whenever a transform of this game changes; lets physics skip re-checking colliders when nothing moved.</summary>
    internal int TransformChanges;

    private readonly Dictionary<Type, object> _services = new();
    private GameObject? _staging;

    /// <summary>An inactive holder that templates build under before they are placed.</summary>
    internal Transform StagingRoot
    {
        get
        {
            if (_staging is null || _staging.IsDestroyed)
            {
                _staging = new GameObject("__staging", null, active: false);
                GameObject.DontDestroyOnLoad(_staging);
            }
            return _staging.Transform;
        }
    }

    /// <summary>Game-wide services (the save store, the settings) keyed by type.</summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with the host.");

    /// <summary>Set when the game asks to quit; the desktop closes the window.</summary>
    public bool QuitRequested { get; private set; }

    public event Action? QuitRequestedEvent;

    public void Quit()
    {
        QuitRequested = true;
        QuitRequestedEvent?.Invoke();
    }

    /// <summary>The window gained (true) or lost (false) focus; the game saves on losing it.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The window is closing; the last chance to save.</summary>
    public event Action? Closing;

    public bool HasFocus { get; private set; } = true;

    public void RaiseFocusChanged(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        _current = this;
        FocusChanged?.Invoke(hasFocus);
    }

    public void RaiseClosing()
    {
        _current = this;
        Closing?.Invoke();
    }

    /// <summary>Makes this host the current one (the desktop has one; tests may hold several in turn).</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>One frame: input, Start and Update, sequences and tweens, physics, LateUpdate, removals.</summary>
    public void Step(float realDeltaSeconds)
    {
        _current = this;
        Clock.Advance(realDeltaSeconds);
        Scenes.ProcessLoads();
        Input.Route();
        Ui.ProcessInput();
        Components.RunStarts();
        Components.RunUpdates();
        Scheduler.Step();
        Tweens.Step(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Physics.Step(Clock.DeltaTime);
        Components.RunLateUpdates();
        Audio.Step(Clock.UnscaledDeltaTime);
        Components.FlushDestroyed();
        Input.EndFrame();
    }

    public void StepFrames(int frames, float dt = FixedStep)
    {
        for (var i = 0; i < frames; i++) Step(dt);
    }

    public void StepSeconds(float seconds, float dt = FixedStep) => StepFrames((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);

    /// <summary>Steps until the condition holds; false if it did not within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames, float dt = FixedStep)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(dt);
        }
        return condition();
    }

    public void Dispose()
    {
        _current = this;
        Scenes.UnloadAll();
        Physics.Dispose();
        if (_current == this) _current = null;
    }
}
