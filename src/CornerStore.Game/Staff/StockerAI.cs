using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Staff;

/// <summary>
/// A hired stocker: a person who takes boxes to the bars that need their product, fills them, brings
/// boxes back to the racks and throws empty ones away, in an endless loop of timed stages.
/// </summary>
public partial class StockerAI : FurniturePiece
{
    /// <summary>Brisker than a shopper, as staff who know the way.</summary>
    public const float WalkSpeed = 2.8f;

    /// <summary>Arrival distance of every walk.</summary>
    public const float NearDistance = 0.6f;

    /// <summary>Seconds without moving after which a walk to a box counts as arrived.</summary>
    public const float StuckSeconds = 3f;

    public const float StartSeconds = 3f;
    public const float PickSeconds = 2f;

    // A stocker looks again every tenth of a second while it has nothing to do; the wait and the way back
    // to its spot are made once, not on every look.
    private static readonly Wait Tenth = Wait.Seconds(0.1f);
    private Func<Vector3>? _toWaitPosition;

    public const string PickState = "PickBox";
    public const string CarryState = "CarryBox";
    public const int CarryLayer = 2;

    public Animator? stockAnimator;
    public NavAgent? aiPath;
    public Transform? BoxParentHand;
    public ShelfData? myTargetShelf;
    public BoxDataHolder? myBox;
    public bool foundMatch;
    public float defScale_x, defScale_y, defScale_z;
    public Vector3 waitPosition;
    public float boxTempPos_x, boxTempPos_y, boxTempPos_z;
    public Text? notifyText;
    public string guid = "";
    public BoxTrigger? boxTriggerUse;
    public Occupy? myOccupy;

    protected override string DefaultKind => "Restocker";

    private Sequence? _job;
    private bool _holdsLock;
    private bool _carrying;
    private bool _fillDone;
    private bool _gone;
    private bool _moving;
    private Vector3 _lastPos;

    private static GlobalVariables? G => ShelfContext.Globals;
    private static ShopVariable? Shop => ShelfContext.Shop;

    /// <summary>What the stocker is doing now, for tests and the developer's eye.</summary>
    public string Stage { get; private set; } = "";

    /// <summary>The box is in the stocker's hands.</summary>
    public bool Carrying => _carrying;

    protected override void Join(bool joined)
    {
        var list = Shop?.CurrentStockers;
        if (list is null) return;
        list.Remove(this);
        if (joined) list.Add(this);
    }

    protected override void Start()
    {
        aiPath ??= GetComponent<NavAgent>();
        stockAnimator ??= GetComponent<Animator>();
        _lastPos = Transform.Position;
        // A stocker without legs (a bare test object) only counts as hired.
        if (aiPath is null) return;
        TakeWaitingSpot();
        FaceLook();
        if (Instiated)
        {
            Walk(waitPosition);
            SaveGameData.NewQuitSave();
        }
        else
        {
            aiPath.Warp(waitPosition);
            FaceLook();
        }
        Go(Find(), "starting");
    }

    protected override void Update()
    {
        if (stockAnimator is not null) stockAnimator.SetFloat("Speed", aiPath?.Velocity.Length() ?? 0);
        if (aiPath is null || _gone) return;
        var beingMoved = G is { rearrangeItem: true } g && g.instanceMove == GameObject;
        if (beingMoved && !_moving)
        {
            _moving = true;
            _job?.Stop();
            GiveUpJob(_lastPos);
            aiPath.ResetPath();
            aiPath.IsStopped = true;
            Stage = "moved";
        }
        else if (!beingMoved && _moving)
        {
            _moving = false;
            aiPath.Warp(Transform.Position);
            aiPath.IsStopped = false;
            Go(WaitAtCall(), "waiting");
        }
    }

    protected override void LateUpdate()
    {
        if (!_moving) _lastPos = Transform.Position;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ReleaseLock();
        FreeSpot();
    }

    /// <summary>Told by a stocker fill that it has finished with its box.</summary>
    public void CheckOurBox() => _fillDone = true;

    /// <summary>Starts the next stage; the calling stage ends right after.</summary>
    private void Go(IEnumerator stage, string name)
    {
        if (_gone || IsDestroyed) return;
        Stage = name;
        _job = StartSequence(stage);
    }

    private bool Paused => G is { StopStocker: true };

    // The global choosing lock, released only by the stocker that took it.
    private void TakeLock()
    {
        if (G is { } g) g.stockerProgress = true;
        _holdsLock = true;
    }

    private void ReleaseLock()
    {
        if (!_holdsLock) return;
        _holdsLock = false;
        if (G is { } g) g.stockerProgress = false;
    }

    private void TakeWaitingSpot()
    {
        var spots = Shop?.stockerWaitingZone ?? [];
        FreeSpot();
        foreach (var spot in spots)
        {
            var o = spot.GameObject.GetComponent<Occupy>() ?? spot.GameObject.AddComponent<Occupy>();
            if (o.Occupied) continue;
            o.Occupied = true;
            myOccupy = o;
            waitPosition = spot.Position;
            return;
        }
        // More stockers than spots: stand in a second row behind them.
        var index = Shop?.CurrentStockers.IndexOf(this) ?? 0;
        if (spots.Length > 0)
            waitPosition = spots[Math.Max(0, index) % spots.Length].Position + new Vector3(0.45f, 0, 0.8f * (1 + Math.Max(0, index) / spots.Length % 2));
        else
            waitPosition = Transform.Position;
    }

    private void FreeSpot()
    {
        if (myOccupy is { IsDestroyed: false } o) o.Occupied = false;
    }

    private void FaceLook()
    {
        var look = G?.StockerLook;
        if (look is null) return;
        var d = look.Position - Transform.Position;
        d.Y = 0;
        if (d.LengthSquared() < 1e-6f) return;
        Transform.Rotation = MathUtil.LookRotation(d, Vector3.UnitY);
    }

    private void Say(string? line)
    {
        if (notifyText is not null) notifyText.Value = line ?? "";
    }

    private void Hold()
    {
        if (aiPath is not null) aiPath.IsStopped = true;
    }

    private void Release()
    {
        if (aiPath is not null) aiPath.IsStopped = false;
    }

    private void Walk(Vector3 to)
    {
        if (aiPath is null) return;
        aiPath.IsStopped = false;
        aiPath.SetDestination(to);
    }

    private enum Arrival { Flat, Full, BoxReach }

    private bool _walkFailed;

    /// <summary>
    /// Walks to <paramref name="target"/> until near it. A walk that stops getting anywhere ends after a
    /// bounded time; <see cref="_walkFailed"/> tells whether it was given up (or <paramref name="valid"/> failed).
    /// </summary>
    private IEnumerator WalkTo(Func<Vector3> target, Arrival rule, Func<bool>? valid = null)
    {
        _walkFailed = false;
        var still = 0f;
        while (true)
        {
            if (valid is not null && !valid()) { _walkFailed = true; yield break; }
            var to = target();
            Walk(to);
            var d = to - Transform.Position;
            var dist = rule == Arrival.Full ? d.Length() : new Vector2(d.X, d.Z).Length();
            if (dist <= NearDistance) break;
            var moving = aiPath is not null && aiPath.Velocity.LengthSquared() > 1e-4f;
            still = moving ? 0 : still + Host.Clock.DeltaTime;
            if (still >= StuckSeconds)
            {
                // A box that cannot be reached exactly is still taken; elsewhere, close enough will do.
                if (rule == Arrival.BoxReach || dist < 2.5f) break;
                if (still >= StuckSeconds * 3) { _walkFailed = true; yield break; }
            }
            yield return null;
        }
        aiPath?.ResetPath();
    }

    /// <summary>Puts the box in the stocker's hands.</summary>
    private void Carry(BoxDataHolder box)
    {
        if (BoxParentHand is { } hand)
        {
            box.Transform.SetParent(hand, false);
            box.Transform.LocalPosition = Vector3.Zero;
            box.Transform.LocalRotation = Quaternion.Identity;
            box.Transform.LocalScale = box.OriginalScale;
        }
        _carrying = true;
        stockAnimator?.SetLayerWeight(CarryLayer, 1);
    }

    private void StopCarry()
    {
        _carrying = false;
        stockAnimator?.SetLayerWeight(CarryLayer, 0);
    }

    /// <summary>Bends down for the box and lifts it: the box stops being a body and waits to be carried.</summary>
    private void StartPick(BoxDataHolder box)
    {
        stockAnimator?.Play(PickState, 0, 0);
        var p = box.Transform.Position;
        (boxTempPos_x, boxTempPos_y, boxTempPos_z) = (p.X, p.Y, p.Z);
        var s = box.Transform.LocalScale;
        (defScale_x, defScale_y, defScale_z) = (s.X, s.Y, s.Z);
        box.SetPhysics(false);
        box.SetCollider(false);
        // Until it is put down again, the record keeps it where it was taken, should the game close meanwhile.
        box.SaveThePosition();
    }

    private void EndPick() => stockAnimator?.CrossFade("Movement", 0.2f, 0);

    /// <summary>Where to stand to take <paramref name="box"/>: before its rack spot, or beside it on the floor.</summary>
    private static Vector3 ReachPoint(BoxDataHolder box) =>
        box is { snapToTrigger: true, myBoxTrigger: { IsDestroyed: false, GoBackTrigger: { } back } } ? back.Position : box.Transform.Position;

    /// <summary>The box lies where a stocker may still take it: not destroyed, not in the player's hands.</summary>
    private bool BoxStillOurs(BoxDataHolder? box) =>
        box is { IsDestroyed: false, heldbyPlayer: false } && G?.GlobalBoxData != box;

    private static bool BarUsable(ShelfData? bar) =>
        bar is { IsDestroyed: false, holder: { IsDestroyed: false, destroyProgress: false } };

    private static bool SpotUsable(BoxTrigger? spot) => spot is { IsDestroyed: false, GameObject.ActiveInHierarchy: true };
}
