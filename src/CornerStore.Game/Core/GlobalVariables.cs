/*
 * Holds the references, flags and counters that the game scene's subsystems share, reached through
 * one static reference to the live component. Awake claims that reference and OnDestroy gives it
 * up, while ResetStatics clears it together with the static events when a new host starts. The
 * events and the methods that raise them are in the other part of this class; listeners such as
 * Activator subscribe there and never need the component itself. Nearly everything else is a plain
 * public field that has to be assigned before it is used.
 */
using CornerStore.Game.Checkout;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Progression;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>
/// The game scene's hub: action buttons, panels, anchors, manager references, the flags the subsystems
/// coordinate through, a few counters and six static events. Wired by the scene builder.
/// </summary>
public partial class GlobalVariables : Component
{
    /// <summary>
    /// Null until a component has woken and again after the registered one is destroyed, so code
    /// that can run outside the game scene must check it.
    /// </summary>
    public static GlobalVariables? GlobalVariablesG;

    // Action containers (shown and hidden as a whole) and their buttons, rebound as the aim changes.
    public GameObject pickUp = null!;
    /// <summary>
    /// The null! initialisers on these fields only quiet the compiler. A field the scene builder
    /// leaves unassigned is really null and throws at its first use, not at load.
    /// </summary>
    public Button pickupButton = null!;
    public GameObject drop = null!;
    public Button dropButton = null!;
    public GameObject ThrowObject = null!;
    public Button ThrowButton = null!;
    public GameObject Fill = null!;
    public Button FillButton = null!;
    public GameObject RetrieveObject = null!;
    public Button RetrieveButton = null!;
    public GameObject Move_ = null!;
    public Button MoveButton = null!;
    public GameObject Unpack = null!;
    public Button UnpackButton = null!;
    public GameObject ChangePrice = null!;
    public Button ChangePriceButton = null!;
    public GameObject restockerTag = null!;
    public Button restockerTagButton = null!;
    public GameObject EraseShelf = null!;
    public Button eraseShelfButton = null!;
    public Button eraseAllShelfButton = null!;
    public GameObject DestroyB = null!;
    public Button DestroyButton = null!;
    public GameObject Interact = null!;
    public Button InteractButton = null!;
    public GameObject Design = null!;
    public Button DesignButton = null!;
    public GameObject StockerPauseObject = null!;
    /// <summary>
    /// This button and the next have no container field of their own, and StockerPauseObject above
    /// has no button field, so the pairing is not one to one.
    /// </summary>
    public Button EraserButton = null!;
    public Button PlaceItemButton = null!;

    /// <summary>The information panel about the aimed box.</summary>
    public GameObject dataObject = null!;

    // Panels and interface objects.
    public GameObject HUD = null!;
    /// <summary>The on-screen joystick, look area and virtual buttons.</summary>
    public GameObject TouchControls = null!;
    public GameObject OptionsSecondary = null!;
    public GameObject ComputerUI = null!;
    public GameObject OnScreenHUD = null!;
    public GameObject OnScreenPayHUD = null!;
    public GameObject OnScreenPayHUDBank = null!;
    public GameObject TerminalUI = null!;
    public GameObject CheckoutObject = null!;
    public GameObject RatePop = null!;
    public GameObject PromoCounter = null!;
    public GameObject AdvertHUD = null!;
    public GameObject AdvertTutorial = null!;
    public GameObject ColorGrade = null!;
    public GameObject priceChangeUI = null!;
    public GameObject restockerChangeUI = null!;
    public GameObject uiBlocker = null!;
    public GameObject ghostHUD = null!;
    public GameObject nextDay = null!;
    public GameObject EndBag = null!;
    /// <summary>The basket button's animation controller.</summary>
    public Animator basketButton = null!;
    public Text basketCountText = null!;
    public Widget BasketScollContent = null!;
    public Text balanceText = null!;

    // Scene anchors and templates.
    public Transform boxSnap = null!;
    public Transform boxDrop = null!;
    public Transform revertPoint = null!;
    public Transform shelfParent = null!;
    public Transform RealHeadControll = null!;
    public Transform WindowLook = null!;
    public Transform dumpsterWaypoint = null!;
    public Transform StockerLook = null!;
    public Transform CashierLookZone = null!;
    public Template ghostBox = null!;
    /// <summary>
    /// Declared nullable, unlike the wired fields around it, so having no ghost is a normal state
    /// that callers must test for. The same goes for the other nullable fields below.
    /// </summary>
    public GameObject? globalBoxGhost;
    public Template dustFX = null!;
    public Template dustFXBig = null!;
    public GameObject ghostPlace = null!;
    public GameObject? raycastGhost;
    public GameObject? instanceMove;
    public GameObject CityNew = null!;
    public Camera myCamera = null!;
    public Animator BoxHandAnimator = null!;
    public CharacterMover playerCharacterController = null!;

    // Manager references.
    /// <summary>The product catalog.</summary>
    public DataCreator itemData = null!;
    public SaveGameData saveData = null!;
    public NotificationHandler notificationHandler = null!;
    public SFXHandler sfxHandler = null!;
    /// <summary>The box the player carries; null once it is dropped or thrown.</summary>
    public BoxDataHolder? GlobalBoxData;
    public CameraController cameraController = null!;
    public PlayerController playerController = null!;
    public SpawnBox spawnBox = null!;
    public CashRegisterHandler cashRegisterHandler = null!;
    public OutsideSaver outsideSaver = null!;
    public DecorationHandler? CurrentGlobalDecorationHandler;
    public SpeechList SpeechGlobal = null!;
    public DayManager dayManager = null!;
    public MissionManager missionManager = null!;
    public ShopFloorListener shopFloorListener = null!;
    public UpdateTotalBalance totalBalance = null!;
    public ChangeItemPrice? globalPriceChange;
    public RaycastGhost? globalGhost;

    // Values and lists.
    public float PriceWeChangeTo;
    public int BasketCount;
    public int ScannedCount;
    public int AdCounter;
    /// <summary>The floor surfaces whose material the floor choice changes.</summary>
    public List<MeshRenderer> shopFloorMaterials = new();

    // Flags through which the subsystems tell each other what is going on.
    public bool holdingBox;
    /// <summary>
    /// These flags are bare fields: setting one notifies nobody, and whoever raises a flag must
    /// also lower it on every way out. They belong to the instance, so a newly created component
    /// starts with all of them false.
    /// </summary>
    public bool itemLerp;
    public bool moveProgress;
    public bool buildingPlaceMode;
    public bool rearrangeItem;
    public bool rotateHappen;
    public bool shelfDestroy;
    public bool InteractProgress;
    public bool CurrentPriceSetting;
    public bool endDayActive;
    public bool refillProgress;
    public bool refillStockerProgress;
    public bool stockerProgress;
    public bool OnScreenPay;
    /// <summary>
    /// SpeedUP and SpeedDOWN only raise their events and do not write this flag themselves.
    /// </summary>
    public bool TimeSpeedUp;
    public bool NoNotification;
    /// <summary>
    /// Likewise separate from the events: Black and Default raise MinimalUICall and DefaultUICall
    /// without touching this value.
    /// </summary>
    public bool MinimalUI;
    public bool StopStocker;

    /// <summary>
    /// Called through GameStatics.ResetAll when a host is created, before that host's components
    /// subscribe; a later call would silently cut off live listeners. A static field or event added
    /// to this class needs its own line here.
    /// </summary>
    public static void ResetStatics()
    {
        GlobalVariablesG = null;
        // Setting an event to null drops all its handlers at once, so components of an earlier
        // host are neither called nor kept in memory by it. Only code inside this class may do
        // this.
        OnActivateColliders = null;
        OnDeactivateColliders = null;
        SpeedUpEvent = null;
        SpeedDownEvent = null;
        MinimalUICall = null;
        DefaultUICall = null;
    }

    protected override void Awake()
    {
        // The first live component keeps the reference and a later one does not replace it. The
        // IsDestroyed test lets a new component take over from one that was destroyed but is still
        // referenced.
        if (GlobalVariablesG is null || GlobalVariablesG.IsDestroyed) GlobalVariablesG = this;
        refillProgress = false;
    }

    protected override void Start()
    {
        // The null check lets a scene that wires no CityNew start without an exception.
        CityNew?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // Only the registered component clears the reference. If A is registered and a second
        // component B is destroyed, the reference still points to A.
        if (GlobalVariablesG == this) GlobalVariablesG = null;
    }
}
