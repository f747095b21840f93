using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Player;

/// <summary>
/// The placement ghost of the carried box: follows the aim over surfaces a box may be put on, and
/// allows the drop only while it overlaps nothing.
/// </summary>
public class BoxRaycasting : Component
{
    public const string SnapTriggerTag = "BoxSnapTrigger";
    public const string GhostTag = "BoxShelfGhost";
    public const string BoxTag = "Box";

    /// <summary>Seconds of the follow tween restarted every frame.</summary>
    public const float FollowTime = 0.1f;

    public bool colliding;
    public string WhatWeHit = "";
    public Collider? myCollider;
    public MeshRenderer[] boxRenderers = [];

    protected override void Awake()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is not null) g.globalBoxGhost = GameObject;
        myCollider ??= GetComponent<Collider>();
        if (boxRenderers.Length == 0) boxRenderers = [.. GetComponentsInChildren<MeshRenderer>(true)];
        if (myCollider is not null) myCollider.Enabled = false;
        Invoke(() =>
        {
            if (myCollider is not null) myCollider.Enabled = true;
            colliding = false;
        }, 0.1f);
    }

    /// <summary>Floors and other boxes: the surfaces a box may be put down on.</summary>
    public static bool IsDropSurface(int layer) => layer is 7 or 14 or BoxDataHolder.BoxLayer or 23;

    protected override void Update()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        var hit = Raycasting.hit;
        if (!hit.HasHit)
        {
            g.dropButton.Interactable = false;
            SetVisible(false);
            return;
        }
        if (IsDropSurface(hit.Collider.Layer))
        {
            var k = MathF.Min(1f, Host.Clock.DeltaTime / FollowTime);
            Transform.Position += (hit.Point - Transform.Position) * k;
            FaceView(g);
            g.dropButton.Interactable = !colliding;
            if (!colliding) SetVisible(true);
            return;
        }
        g.dropButton.Interactable = false;
        SetVisible(false);
    }

    /// <summary>The ghost turns with the player, so a dropped box faces the way it was carried.</summary>
    private void FaceView(GlobalVariables g)
    {
        var cam = g.boxSnap;
        if (cam is null) return;
        var f = cam.Forward;
        f.Y = 0;
        if (f.LengthSquared() < 1e-6f) return;
        Transform.Rotation = MathUtilFacing(Vector3.Normalize(f));
    }

    private static Quaternion MathUtilFacing(Vector3 forward) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-forward.X, -forward.Z));

    private void SetVisible(bool visible)
    {
        foreach (var r in boxRenderers) r.Visible = visible;
    }

    public bool IsVisible => boxRenderers.Length > 0 && boxRenderers[0].Visible;

    // Other trigger volumes (door sensors, the shredder's mouth) are not solid: a box may be put down in them.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || other.Tag is SnapTriggerTag or GhostTag or BoxTag) return;
        colliding = true;
        WhatWeHit = other.Name;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.IsTrigger) colliding = false;
    }
}
