using CornerStore.Game.Checkout;
using CornerStore.Game.Customers;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Staff;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>
/// The shop registry: open state, customers inside, the live lists of slots, bars, boxes, rack slots,
/// side checkouts, stockers and vending machines, and the scene's waypoints.
/// </summary>
public class ShopVariable : Component
{
    public static ShopVariable? ShopGlobal;

    public int CurrentPeopleInside;
    public bool Open;
    public bool SellProgress;
    public bool exitBlocked;
    public bool currentlyCashierMode;
    public bool currentlyCashPayment;
    public bool currentlySomeoneChoosing;

    /// <summary>Every shelf slot holding a product for sale; customers pick from it.</summary>
    public List<SlotData> CurrentShopItems = new();
    public List<ShelfData> CurrentActiveShelfs = new();
    public List<BoxDataHolder> CurrentBoxInScene = new();
    public List<BoxTrigger> CurrentBoxTriggers = new();
    public List<SideCashier> CurrentSideCashiers = new();
    public List<StockerAI> CurrentStockers = new();
    public List<VendingMachineData> CurrentVendingMachines = new();

    // Scene waypoints.
    public GameObject[] LookWaypoints = [];
    public GameObject[] LeaveWaypoints = [];
    public Transform[] CheckoutSlots = [];
    public Transform[] EndCheckoutSlots = [];
    public Transform[] WaitCheckOut = [];
    public Transform[] UnpackZone = [];
    public Transform[] stockerWaitingZone = [];

    /// <summary>The register screen's scanned-item list and its row template.</summary>
    public Widget ShopUIContent = null!;
    public Template ShopUIContentPrefab = null!;

    /// <summary>The checkout camera mount; its camera is fetched from it on start.</summary>
    public GameObject shopCamera = null!;
    public Camera? shopCameraReal;
    public RotateMoveCamera shopMouse = null!;
    public GameObject arrowHelper = null!;

    public CashierQueue cashierQueue = null!;
    public ShopItemGiver shopItemGiver = null!;

    internal static void ResetStatics() => ShopGlobal = null;

    protected override void Awake()
    {
        CurrentShopItems.Clear();
        CurrentBoxInScene.Clear();
        currentlySomeoneChoosing = false;
        CurrentPeopleInside = 0;
        Open = false;
        SellProgress = false;
        exitBlocked = false;
        currentlyCashierMode = false;
        if (ShopGlobal is null || ShopGlobal.IsDestroyed) ShopGlobal = this;
    }

    protected override void Start()
    {
        if (shopCamera is not null) shopCameraReal ??= shopCamera.GetComponentInChildren<Camera>(true);
    }

    protected override void OnDestroy()
    {
        if (ShopGlobal == this) ShopGlobal = null;
    }
}
