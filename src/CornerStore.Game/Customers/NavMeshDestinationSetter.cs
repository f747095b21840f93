using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>Pushes the target's position to the walker's agent every few tenths of a second.</summary>
public class NavMeshDestinationSetter : Component
{
    public NavAgent myAgent = null!;
    public Transform? TargetTransform;
    public float updateInterval = 0.3f;
    public float timer;

    protected override void Awake() => myAgent ??= GetComponent<NavAgent>()!;

    protected override void Update()
    {
        timer -= Host.Clock.DeltaTime;
        if (timer > 0) return;
        timer = updateInterval;
        if (TargetTransform is null || TargetTransform.GameObject.IsDestroyed) return;
        myAgent.SetDestination(TargetTransform.Position);
    }

    /// <summary>A new target is walked to from the next frame, not after the rest of the interval.</summary>
    public void SetTarget(Transform? target)
    {
        TargetTransform = target;
        timer = 0;
    }
}
