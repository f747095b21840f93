using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Characters;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Customers;

/// <summary>
/// One customer: walks from the street to the shop window, looks in, shops, queues, pays and walks out.
/// The behaviour is a chain of timed sequences in the partial files; this one holds the record and the
/// helpers they share.
/// </summary>
public partial class NPC : Component, ICheckoutCustomer
{
    /// <summary>How close counts as arrived, everywhere.</summary>
    public const float ArrivalDistance = 0.3f;

    public Animator npcAnimator = null!;
    public NavAgent aiPath = null!;
    public int HowMuchWeNeed;
    public int HowMuchWeGot;
    public bool unsatisfied;
    public bool complainer;
    public Text? complainText;
    public Transform MiddlePoint = null!;
    public float ObjectDistance;
    public List<SlotData> ourDesire = new();
    public SlotData? currentItem;
    public GameObject? currentItemOut;
    public Transform NPC_Hand = null!;
    public GameObject Basket = null!, BankCard = null!, BankGlow = null!, CashGlow = null!, Bag = null!, CashHandy = null!;
    public Transform[] basketSlotsLowTier = [];
    public Transform[] basketSlotsHighTier = [];
    public int TierType;
    public Transform? spawnPoint;
    public Transform? actualTarget;
    public List<GameObject> myBasketItems = new();
    public Transform? currentWait;
    public List<Transform> occupiedTransforms = new();
    public SlotData? pricySlot;
    public Sequence? getItemRoutine;
    public float automaticValue;
    public SideCashier? currentSideCashier;
    public AudioSource mySound = null!;
    public Transform? vendingTransform;
    public VendingMachineData? vendingMachineDataLocal, vendingMachineDataOccupied;
    public NPC myNPC = null!;
    public bool iAmWaiting;
    public bool iAmHandled;
    public bool blockMe;
    public List<SlotData> shopitemsToRemove = new();
    public ItemClassData? complainData;
    public NavMeshDestinationSetter setter = null!;
    public AudioClip? genderVoice;
    public string Gender = "Male";
    public WaitListener waitListener = null!;

    /// <summary>The built body whose joints and props this customer uses.</summary>
    public CharacterRig? rig;

    /// <summary>Counted in <see cref="ShopVariable.CurrentPeopleInside"/>; each customer counts at most once.</summary>
    public bool countedInside;

    /// <summary>Seconds without getting closer to a target before the customer gives up and leaves.</summary>
    public static float StuckSeconds = 15f;

    /// <summary>Seconds a customer on its way out may take to reach the removal volume before it is removed anyway.</summary>
    public static float LeaveSeconds = 60f;

    private static readonly List<NPC> LiveList = new();

    public static void ResetStatics()
    {
        LiveList.Clear();
        StuckSeconds = 15f;
        LeaveSeconds = 60f;
        _nextYieldOrder = 0;
    }

    /// <summary>Every customer in the scene.</summary>
    public static IReadOnlyList<NPC> Live => LiveList;

    public bool IsLeaving => GameObject.Tag == "deathNPC";

    protected override void Awake()
    {
        myNPC = this;
        LiveList.Add(this);
        var chooser = GetComponent<npcChooser>();
        var body = chooser?.Chosen ?? GameObject;
        rig = body.GetComponentInChildren<CharacterRig>();
        npcAnimator ??= body.GetComponentInChildren<Animator>()!;
        aiPath ??= GetComponent<NavAgent>()!;
        setter ??= GetComponent<NavMeshDestinationSetter>()!;
        mySound ??= GetComponent<AudioSource>()!;
        waitListener ??= GetComponent<WaitListener>()!;
        if (waitListener is not null)
        {
            waitListener.myNPC = this;
            waitListener.NPCAnim = npcAnimator;
        }
        if (rig is not null)
        {
            MiddlePoint = rig.MiddlePoint;
            NPC_Hand = rig.HandR;
            Basket = rig.Basket;
            Bag = rig.Bag;
            BankCard = rig.BankCard;
            BankGlow = rig.BankGlow;
            CashHandy = rig.CashHandy;
            CashGlow = rig.CashGlow;
            basketSlotsLowTier = rig.BasketSlotsLow;
            basketSlotsHighTier = rig.BasketSlotsHigh;
            complainText ??= rig.Speech;
        }
    }

    protected override void Start() => getItemRoutine = Run(CheckTheShop());

    protected override void Update()
    {
        KeepDistance();
        npcAnimator.SetFloat("Speed", aiPath.Velocity.Length());
        if (_leaveStarted >= 0 && Host.Clock.Time - _leaveStarted > LeaveSeconds) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        LiveList.Remove(this);
        BookSideSaleOnDestroy();
        ReleaseEverything();
        // Products it took but never paid for go with it, wherever they lie (counter, hand, a far shelf).
        foreach (var item in myBasketItems)
            if (item is not null && !item.IsDestroyed) GameObject.Destroy(item);
        myBasketItems.Clear();
    }

    /// <summary>Counts the customer inside once, however many ways it is reported coming in.</summary>
    public void CountInside()
    {
        if (countedInside || IsLeaving) return;
        countedInside = true;
        if (ShopVariable.ShopGlobal is { } shop) shop.CurrentPeopleInside = CountedInside();
    }

    /// <summary>Customers counted inside that have not started to leave.</summary>
    public static int CountedInside()
    {
        var n = 0;
        foreach (var npc in LiveList)
            if (npc.countedInside && !npc.IsDestroyed && !npc.IsLeaving) n++;
        return n;
    }

    public void SetBasketVisible(bool visible)
    {
        if (Basket is not null && !Basket.IsDestroyed) Basket.SetActive(visible);
    }

    /// <summary>Walks toward <paramref name="target"/>; the follower pushes its position to the agent.</summary>
    private void Target(Transform? target)
    {
        actualTarget = target;
        setter.SetTarget(target);
    }

    private bool Near(Vector3 position) => Vector3.Distance(Transform.Position, position) <= ArrivalDistance;

    /// <summary>Turns about the vertical axis to face <paramref name="point"/>.</summary>
    private void Face(Vector3 point)
    {
        var d = point - Transform.Position;
        d.Y = 0;
        if (d.LengthSquared() < 1e-6f) return;
        Transform.Rotation = MathUtil.LookRotation(d, Vector3.UnitY);
    }

    /// <summary>Starts a behaviour sequence in place of the one running.</summary>
    private Sequence Run(System.Collections.IEnumerator routine)
    {
        _current?.Stop();
        _current = StartSequence(routine);
        return _current;
    }

    List<GameObject> ICheckoutCustomer.myBasketItems => myBasketItems;
    GameObject? ICheckoutCustomer.CashHandy => CashHandy;
    GameObject? ICheckoutCustomer.BankCard => BankCard;
    bool ICheckoutCustomer.unsatisfied => unsatisfied;
    SlotData? ICheckoutCustomer.pricySlot => pricySlot;

    private Sequence? _current;
    private float _leaveStarted = -1;
}
