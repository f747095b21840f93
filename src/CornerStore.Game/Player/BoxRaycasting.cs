using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Player;

/// <summary>
/// The placement ghost of the carried box: glides after the aim over surfaces a box may be put on, and
/// allows the drop only while the box would overlap nothing where it is to land.
/// </summary>
public class BoxRaycasting : Component
{
    public const string SnapTriggerTag = "BoxSnapTrigger";
    public const string GhostTag = "BoxShelfGhost";
    public const string BoxTag = "Box";

    /// <summary>Seconds in which the ghost closes about two thirds of its way to the aim point.</summary>
    public const float FollowTime = 0.05f;

    /// <summary>An aim point this far from the ghost (another surface, a quick turn) is taken at once.</summary>
    public const float JumpDistance = 1.5f;

    public bool colliding;
    public string WhatWeHit = "";
    public Collider? myCollider;
    public MeshRenderer[] boxRenderers = [];

    private bool _placed;
    private readonly List<Collider> _overlaps = new();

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
            var rotation = Facing(g) ?? Transform.Rotation;
            Follow(hit.Point);
            Transform.Rotation = rotation;
            // Whether the box fits is asked where it will land, not where the gliding ghost is now.
            colliding = Blocked(hit.Point, rotation);
            g.dropButton.Interactable = !colliding;
            if (!colliding) SetVisible(true);
            return;
        }
        g.dropButton.Interactable = false;
        SetVisible(false);
    }

    /// <summary>An exponential approach, the same at any frame rate; far jumps and the first frame are taken at once.</summary>
    private void Follow(Vector3 target)
    {
        var d = target - Transform.Position;
        if (!_placed || d.Length() > JumpDistance || d.LengthSquared() < 1e-6f)
        {
            _placed = true;
            Transform.Position = target;
            return;
        }
        Transform.Position += d * (1f - MathF.Exp(-Host.Clock.DeltaTime / FollowTime));
    }

    /// <summary>Something solid is where the ghost's volume would stand at <paramref name="point"/>; boxes, rack spots and other volumes don't count.</summary>
    private bool Blocked(Vector3 point, Quaternion rotation)
    {
        if (myCollider is not BoxCollider volume) return false;
        var scale = Transform.LocalScale;
        var centre = point + Vector3.Transform(volume.Center * scale, rotation);
        var physics = Host.Physics;
        physics.OverlapBox(centre, volume.Size * scale / 2, rotation, physics.CollisionMaskOf(GameObject.Layer), _overlaps);
        foreach (var other in _overlaps)
        {
            if (other.IsTrigger || other.GameObject == GameObject || other.Tag is SnapTriggerTag or GhostTag or BoxTag) continue;
            WhatWeHit = other.Name;
            return true;
        }
        return false;
    }

    /// <summary>The ghost turns with the player, so a dropped box faces the way it was carried.</summary>
    private static Quaternion? Facing(GlobalVariables g)
    {
        var cam = g.boxSnap;
        if (cam is null) return null;
        var f = cam.Forward;
        f.Y = 0;
        if (f.LengthSquared() < 1e-6f) return null;
        f = Vector3.Normalize(f);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-f.X, -f.Z));
    }

    private void SetVisible(bool visible)
    {
        foreach (var r in boxRenderers) r.Visible = visible;
    }

    public bool IsVisible => boxRenderers.Length > 0 && boxRenderers[0].Visible;

}
