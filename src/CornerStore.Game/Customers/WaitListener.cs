using CornerStore.Game.Core;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>
/// Impatience in the main checkout's queue: every few seconds without the player at the till, the customer
/// puts its basket down and plays one of the impatient animations. Enabled only while it stands in the queue.
/// </summary>
public class WaitListener : Component
{
    public Animator NPCAnim = null!;
    public NPC myNPC = null!;
    public string[] waitStates =
        ["WaitAngry01", "WaitAngry02", "WaitAngry03", "WaitAngry04", "WaitAngry05", "WaitAngry06", "WaitAngry07", "WaitAngry08"];
    public float waitTimer = 10f;
    public bool isWaiting = true;
    public float animationEndTime;
    public float additionalWaitTime = 2f;

    protected override void OnEnable()
    {
        waitTimer = 5f;
        isWaiting = true;
    }

    protected override void OnDisable() => isWaiting = true;

    protected override void Update()
    {
        if (ShopVariable.ShopGlobal is { currentlyCashierMode: true }) return;
        if (isWaiting)
        {
            waitTimer -= Host.Clock.DeltaTime;
            if (waitTimer > 0) return;
            myNPC.SetBasketVisible(false);
            var state = waitStates[Host.Random.Range(0, waitStates.Length)];
            NPCAnim.CrossFade(state, 0.09f);
            var length = NPCAnim.TryGetClipLength(state, out var l) ? l : 1f;
            animationEndTime = Host.Clock.Time + length + additionalWaitTime;
            isWaiting = false;
        }
        else if (Host.Clock.Time >= animationEndTime)
        {
            myNPC.SetBasketVisible(true);
            waitTimer = 5f;
            isWaiting = true;
        }
    }
}
