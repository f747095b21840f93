using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Shelves;

/// <summary>
/// The furniture ghost: follows the aim over the floor from grid cell to grid cell, turns in quarter
/// turns, and shows by its colour whether the piece may stand where it is going.
/// </summary>
public partial class RaycastGhost : Component
{
    public const int BuildingLayer = 7, FollowOnlyLayer = 14, IndoorLayer = 23;
    public const string AdvertTutorialKey = "AdvertTutorial";

    public MeshRenderer[] myRenderers = [];
    public MeshRenderer[] mySkinRenderers = [];
    /// <summary>0: may not be placed; 1: may be placed.</summary>
    public Material[] materials = [];
    public float Speed = 0.2f;
    public bool colliding;
    public BoxCollider? myCollider;
    /// <summary>The real piece created on Place.</summary>
    public Template? myType;
    public bool skin;
    public bool needMesh = true;
    public bool canBeInside;
    public bool AdvertGhost;
    public GameObject? collided;
    public GridOnGround? gridComponent;
    public Ease tweenEase = Ease.InOutSine;

    /// <summary>Where the ghost is going: the snapped cell of the aim and the orientation after any turn.</summary>
    public Vector3 TargetPosition { get; private set; }
    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    /// <summary>The piece could stand at the target: the Place button is offered.</summary>
    public bool Placeable { get; private set; }

    private bool _hasTarget;
    private bool _volumeOn;
    private bool _onLine;
    private Tween? _follow;

    protected override void Awake()
    {
        Speed = 0.2f;
        var g = GlobalVariables.GlobalVariablesG;
        if (g is not null) g.globalGhost = this;
        gridComponent ??= GameObject.FindObjectOfType<GridOnGround>();
        myCollider ??= GetComponent<BoxCollider>();
        if (myRenderers.Length == 0) myRenderers = [.. GetComponentsInChildren<MeshRenderer>(true)];
        TargetRotation = Transform.Rotation;
        TargetPosition = Transform.Position;
        if (g?.PlaceItemButton is { } place && myType is { } piece && g.spawnBox is { } spawner)
        {
            place.OnClick.RemoveAllListeners();
            place.OnClick.AddListener(() => spawner.SpawnCustomShelf(piece));
        }
        if (AdvertGhost) ShowAdvertTutorialOnce(g);
        Invoke(() =>
        {
            _volumeOn = true;
            colliding = false;
        }, 0.1f);
    }

    private static void ShowAdvertTutorialOnce(GlobalVariables? g)
    {
        var store = SaveFiles.Store;
        if (store.KeyExists(AdvertTutorialKey)) return;
        g?.AdvertTutorial?.SetActive(true);
        try
        {
            store.Save(AdvertTutorialKey, true);
        }
        catch (IOException e)
        {
            GameLog.Error($"Could not save '{AdvertTutorialKey}': {e.Message}");
        }
    }

    protected override void Update()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        var hit = Raycasting.hit;
        if (!hit.HasHit) return;
        var layer = hit.Collider.Layer;
        if (layer is BuildingLayer or FollowOnlyLayer || (layer == IndoorLayer && canBeInside))
        {
            var target = gridComponent is { } grid ? grid.Snap(hit.Point) : hit.Point;
            SetRenderers(true);
            GlideTo(target);
            colliding = _volumeOn && Overlaps(TargetPosition, TargetRotation, out collided);
            var onLine = _volumeOn && BlocksCheckout(TargetPosition, TargetRotation);
            // Said once on entering the line: the red ghost alone does not tell why.
            if (onLine && !_onLine) ShelfContext.Toast(PlacementTexts.KeepCheckoutClear);
            _onLine = onLine;
            Placeable = !colliding && !onLine && !g.rotateHappen && layer != FollowOnlyLayer && SurfaceAllows(hit.Collider) &&
                        OnAllowedFloor(TargetPosition, TargetRotation);
        }
        else
        {
            Placeable = false;
        }
        ShowPlace(g, Placeable);
        SetLook(Placeable);
    }

    /// <summary>A new cell starts a new glide; the same cell lets the running one finish.</summary>
    private void GlideTo(Vector3 target)
    {
        if (_hasTarget && Vector3.DistanceSquared(target, TargetPosition) < 1e-6f) return;
        TargetPosition = target;
        if (!_hasTarget)
        {
            _hasTarget = true;
            Transform.Position = target;
            return;
        }
        _follow?.Kill();
        _follow = Tween.Move(Transform, target, Speed, tweenEase);
    }

    /// <summary>A sign stands outside, on anything but the shop floor; other pieces never on a ceiling.</summary>
    public bool SurfaceAllows(Collider surface) => AdvertGhost ? surface.Tag != "Floor" : surface.Name != "Ceiling";

    private static void ShowPlace(GlobalVariables g, bool shown)
    {
        var place = g.ghostPlace ?? g.PlaceItemButton?.GameObject;
        if (place is not null && place.ActiveSelf != shown) place.SetActive(shown);
    }

    private void SetLook(bool placeable)
    {
        if (materials.Length < 2) return;
        var m = materials[placeable ? 1 : 0];
        if (needMesh || !skin)
            foreach (var r in myRenderers) r.Material = m;
        if (skin)
            foreach (var r in mySkinRenderers) r.Material = m;
    }

    private void SetRenderers(bool on)
    {
        foreach (var r in myRenderers) r.Visible = on;
        foreach (var r in mySkinRenderers) r.Visible = on;
    }

    /// <summary>The orientation the piece will have once the running turn ends.</summary>
    public void SetTargetRotation(Quaternion rotation) => TargetRotation = rotation;
}
