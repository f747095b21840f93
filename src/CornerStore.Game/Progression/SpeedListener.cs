using CornerStore.Game.Core;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Progression;

/// <summary>
/// The walk-speed boost on a customer or a stocker: faster walking and animations while it is on. The
/// speeds are those of a walker whose normal pace is <see cref="CustomerNormal"/> or <see cref="StockerNormal"/>,
/// scaled to this walker's own pace, so the boost keeps its proportions in our world.
/// </summary>
public class SpeedListener : Component
{
    public const float CustomerBoost = 10f, StockerBoost = 20f;
    public const float CustomerNormal = 2.5f, StockerNormal = 6f;

    public NavAgent? agent;
    public Animator? animator;
    /// <summary>Scene data: this walker is a stocker.</summary>
    public bool Stocker;
    public float defaultSpeed = 1f;

    /// <summary>The pace the walker means to go at now; its own crowd rules slow it down from there.</summary>
    public float Pace { get; private set; }

    private float _scale = 1f;

    private bool _ready;

    // In Start, so scene data such as Stocker is set by then.
    protected override void Start()
    {
        Ready();
        // Created while the boost is on: every walker, stocker or not, goes at the customers' boosted pace.
        if (GlobalVariables.GlobalVariablesG is { TimeSpeedUp: true }) Apply(CustomerBoost, 3f);
    }

    private void Ready()
    {
        if (_ready) return;
        _ready = true;
        agent ??= GetComponent<NavAgent>() ?? GetComponentInChildren<NavAgent>(true);
        animator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);
        defaultSpeed = animator?.Speed ?? 1f;
        Pace = agent?.Speed ?? (Stocker ? StockerNormal : CustomerNormal);
        _scale = Pace / (Stocker ? StockerNormal : CustomerNormal);
    }

    protected override void OnEnable()
    {
        GlobalVariables.SpeedUpEvent += OnSpeedUp;
        GlobalVariables.SpeedDownEvent += OnSpeedDown;
    }

    protected override void OnDisable()
    {
        GlobalVariables.SpeedUpEvent -= OnSpeedUp;
        GlobalVariables.SpeedDownEvent -= OnSpeedDown;
    }

    public void OnSpeedUp()
    {
        if (GlobalVariables.GlobalVariablesG is { } g) g.TimeSpeedUp = true;
        if (Stocker) Apply(StockerBoost, 1f);
        else Apply(CustomerBoost, 3f);
    }

    public void OnSpeedDown()
    {
        if (GlobalVariables.GlobalVariablesG is { } g) g.TimeSpeedUp = false;
        Apply(Stocker ? StockerNormal : CustomerNormal, defaultSpeed);
    }

    private void Apply(float speed, float animation)
    {
        Ready();
        speed *= _scale;
        Pace = speed;
        if (agent is not null)
        {
            agent.Speed = speed;
            agent.Acceleration = speed;
        }
        if (animator is not null) animator.Speed = animation;
    }
}
