using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>What the store builder made, for the scene builder to wire into the game's components.</summary>
public sealed class StoreObjects
{
    public required GameObject Root { get; init; }
    public required StoreMaterials Materials { get; init; }

    public GameObject Building { get; set; } = null!;

    /// <summary>The city backdrop across the street (`CityNew`).</summary>
    public GameObject CityNew { get; set; } = null!;

    // The expansion walls, present until their expansion is bought.
    public GameObject removeWall { get; set; } = null!;
    public GameObject removeWallLV2 { get; set; } = null!;
    public GameObject removeWallLV3 { get; set; } = null!;
    public GameObject removeWallLV4 { get; set; } = null!;
    public GameObject storageWall01 { get; set; } = null!;
    public GameObject storageWall02 { get; set; } = null!;

    /// <summary>The sales floors whose material the floor choice changes (`shopFloorMaterials`).</summary>
    public List<MeshRenderer> ShopFloors { get; } = new();

    /// <summary>One renderer spanning the whole building: its bounds define the placement grid.</summary>
    public MeshRenderer GridFloor { get; set; } = null!;

    /// <summary>The shop name on the sign over the entrance (`ShopName_`).</summary>
    public Text ShopName { get; set; } = null!;

    public Transform[] BoxSlots { get; set; } = [];
    public Transform[] BigBoxSlots { get; set; } = [];
    public Transform RevertPoint { get; set; } = null!;
    public Transform PlayerStart { get; set; } = null!;

    // Shredder: the body, the volume that takes boxes, the volume that opens the lid, the lid's animator.
    public GameObject Shredder { get; set; } = null!;
    public GameObject ShredderVolume { get; set; } = null!;
    public GameObject ShredderLidVolume { get; set; } = null!;
    public Animator ShredderLid { get; set; } = null!;

    /// <summary>The volume under the world that catches fallen boxes and walkers.</summary>
    public GameObject Catcher { get; set; } = null!;

    public GameObject CheckoutCounter { get; set; } = null!;

    // The sliding entrance: its volume and the two leaves' animators.
    public GameObject EntranceDoorVolume { get; set; } = null!;
    public Animator DoorA { get; set; } = null!;
    public Animator DoorB { get; set; } = null!;

    /// <summary>The volume just inside the entrance that counts customers coming in.</summary>
    public GameObject EntranceVolume { get; set; } = null!;

    /// <summary>The volume at the end of the street that removes customers who have left.</summary>
    public GameObject NpcKillVolume { get; set; } = null!;

    /// <summary>Both ends of the street remove customers who have left.</summary>
    public List<GameObject> NpcKillVolumes { get; } = new();

    // Waypoints for customers, cashiers and stockers.
    public Transform[] NpcSpawns { get; set; } = [];
    public GameObject[] LookWaypoints { get; set; } = [];
    public GameObject[] LeaveWaypoints { get; set; } = [];
    public Transform WindowLook { get; set; } = null!;
    public Transform[] CheckoutSlots { get; set; } = [];
    public Transform[] EndCheckoutSlots { get; set; } = [];
    public Transform[] WaitCheckOut { get; set; } = [];
    public Transform[] UnpackZone { get; set; } = [];
    public Transform CashierLookZone { get; set; } = null!;
    public Transform CheckoutCameraMount { get; set; } = null!;
    public Transform[] stockerWaitingZone { get; set; } = [];
    public Transform StockerLook { get; set; } = null!;
    public Transform dumpsterWaypoint { get; set; } = null!;

    public Light Sun { get; set; } = null!;
    public List<Light> CeilingLights { get; } = new();
}
