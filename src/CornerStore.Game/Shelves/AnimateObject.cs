using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Shelves;

/// <summary>A product model: its renderers and where it flies between box and shelf.</summary>
public partial class AnimateObject : Component
{
    public const float FlightSeconds = 0.25f;
    public const int PathResolution = 10;
    public const float ArcLift = 0.009f;

    /// <summary>Switched off while the bar shows its combined model.</summary>
    public MeshRenderer[] myRenderers = [];

    /// <summary>Catalog entry of the product (for the fridge-kind overrides).</summary>
    public ItemClassData? ourData;

    /// <summary>The shelf slot the model flies to or sits in.</summary>
    public SlotData? ourSlot;

    // Used by the checkout.
    public Transform? targetTr;
    public BoxCollider? boxCollider;
    public bool sellNotFinished;
    public Transform? mySlot;
    public object? myHighlightEffect;

    public void SetRenderers(bool visible)
    {
        foreach (var r in myRenderers)
            if (r is not null) r.Enabled = visible;
    }

    /// <summary>Flies the model from its box slot into the slot <c>GlobalVariables.shelfParent</c>.</summary>
    public void MoveTo()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        g.itemLerp = true;
        _flying = true;
        StartSequence(Fly(g, g.shelfParent));
    }

    private IEnumerator Fly(GlobalVariables g, Transform destination)
    {
        // The anchor is the first child of the box slot the model leaves.
        var boxSlot = Transform.Parent;
        var anchor = boxSlot is { ChildCount: > 0 } ? boxSlot.GetChild(0).Position : Transform.Position;
        Transform.SetParent(destination, true);
        yield return Wait.Seconds(0.001f);

        var end = destination.Position;
        var mid = (anchor + end) / 2 + destination.Up * ArcLift;
        Tween.Scale(Transform, Vector3.One, 0.2f);
        Tween.LocalRotate(Transform, Quaternion.Identity, 0.1f);
        var path = CatmullRom.Sample([Transform.Position, mid, end], PathResolution);
        var landed = false;
        Tween.Path(Transform, path, FlightSeconds).OnComplete(() => landed = true);
        yield return Wait.Until(() => landed);

        Transform.LocalPosition = Vector3.Zero;
        _flying = false;
        g.itemLerp = false;
        g.sfxHandler?.PlayRandomPlace();
        g.dustFX?.Instantiate(destination);
        ApplyFridgeOverrides();
    }

    /// <summary>In a fridge-kind unit, the catalog may turn or raise a product in its slot.</summary>
    public void ApplyFridgeOverrides()
    {
        if (ourData is null || ourSlot?.ShelfDataHolder is not { } unit) return;
        if (!ShelfKinds.IsFridgeKind(unit.KindName)) return;
        if (ourData.individualRotationNeed) Transform.LocalRotation = MathUtil.FromEulerDegrees(0, ourData.Y_Rotation, 0);
        if (ourData.positionOverrideNeed) Transform.LocalPosition = new Vector3(0, ourData.Y_Position, 0);
    }

    protected override void OnDisable()
    {
        // A flight cut short (the model's object was hidden or destroyed) must not leave the fills waiting.
        if (!_flying) return;
        _flying = false;
        if (GlobalVariables.GlobalVariablesG is { } g) g.itemLerp = false;
    }

    private bool _flying;
}
