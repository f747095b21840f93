using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Player;

/// <summary>A furniture box: one piece of furniture waiting to be unpacked and placed.</summary>
public class BigBoxDataHolder : Component
{
    public string UniqueID = "";
    /// <summary>The furniture's template name, such as "Fridge".</summary>
    public string myType = "";
    /// <summary>The furniture template to place; looked up by <see cref="myType"/> when not set.</summary>
    public Template? myPrefabType;
    public Rigidbody rb = null!;
    public bool instiatedItem;

    /// <summary>How far in front of the player an unpacked piece is set down while placement is not available.</summary>
    public const float UnpackDistance = 1.6f;

    /// <summary>
    /// Starts the furniture placement of a template; returns false when no placement is available, and
    /// the piece is then set down in front of the player.
    /// </summary>
    public static Func<Template, bool>? StartPlacement;

    internal static void ResetStatics() => StartPlacement = null;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>()!;
        if (!instiatedItem) return;
        var global = SaveMainGlobal.saveMainGlobal;
        if (global is null) return;
        global.bigBoxData.Add(UniqueID);
        global.defaultsData[UniqueID + "myType"] = myType;
    }

    /// <summary>The unpack button.</summary>
    public void Unpack()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null || g.buildingPlaceMode) return;
        var prefab = myPrefabType ?? TemplateLibrary.Get(myType);
        if (prefab is null)
        {
            GameLog.Error($"Furniture box {UniqueID}: no furniture template '{myType}'.");
            return;
        }
        if (rb is not null) rb.IsKinematic = true;
        // Out of the way, so the empty carton is no obstacle to the piece it held.
        Transform.Position = Purchasing.SpawnBox.ParkingSpot + new Vector3(0, 0, 10);
        PlaceFurniture(prefab);
        StartSequence(FinishAfterPlacement());
    }

    private IEnumerator FinishAfterPlacement()
    {
        var g = GlobalVariables.GlobalVariablesG;
        while (g is { buildingPlaceMode: true }) yield return Wait.Frame;
        var global = SaveMainGlobal.saveMainGlobal;
        if (global is not null)
        {
            global.bigBoxData.Remove(UniqueID);
            global.defaultsData.Remove(UniqueID + "myType");
        }
        GameObject.Destroy(GameObject);
    }

    /// <summary>Starts the placement of a piece of furniture, or sets it down in front of the player when there is none.</summary>
    public static void PlaceFurniture(Template prefab)
    {
        if (StartPlacement?.Invoke(prefab) == true) return;
        var g = GlobalVariables.GlobalVariablesG;
        if (g is not null) PlaceInFront(g, prefab);
    }

    /// <summary>Sets the piece down on the floor in front of the player, facing them, as a newly bought unit.</summary>
    private static void PlaceInFront(GlobalVariables g, Template prefab)
    {
        var view = g.boxSnap;
        var origin = view?.Position ?? Vector3.Zero;
        var forward = view?.Forward ?? -Vector3.UnitZ;
        forward.Y = 0;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        var spot = origin + forward * UnpackDistance;
        spot.Y = 0;
        // The piece's front (+Z of its model) faces the player.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-forward.X, -forward.Z) + MathF.PI);
        var go = prefab.Instantiate(spot, facing, null, active: false);
        var unit = go.GetComponent<ShelfDataHolder>();
        if (unit is not null)
        {
            unit.UniqueID = Guid.NewGuid().ToString();
            unit.instiatedItem = true;
        }
        go.SetActive(true);
        g.sfxHandler?.PlayRandomPlace();
        SaveGameData.NewQuitSave();
    }
}
