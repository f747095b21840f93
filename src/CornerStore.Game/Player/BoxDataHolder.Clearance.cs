using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Player;

// The carried box never reaches into a wall or a piece of furniture, and a drop or throw starts from a pose
// that overlaps nothing solid; otherwise the physics would push it out on the far side.
public partial class BoxDataHolder
{
    private const int ClearanceSteps = 8;
    private readonly List<Collider> _clearanceHits = new();

    protected override void LateUpdate()
    {
        var g = G;
        if (g is null || !g.holdingBox || g.GlobalBoxData != this || dropinProgress || g.boxSnap is not { } snap) return;
        if (Transform.Parent != snap || g.myCamera is null) return;
        // The hand pose, pulled back along the view as far as the box needs to stay clear.
        var hand = new Vector3(snapPos_x, snapPos_y, snapPos_z);
        var eye = snap.InverseTransformPoint(g.myCamera.Transform.Position);
        Transform.LocalPosition = hand;
        if (IsClear()) return;
        var clear = 0f;
        var blocked = 1f;
        for (var i = 0; i < ClearanceSteps; i++)
        {
            var t = (clear + blocked) / 2;
            Transform.LocalPosition = Vector3.Lerp(eye, hand, t);
            if (IsClear()) clear = t; else blocked = t;
        }
        Transform.LocalPosition = Vector3.Lerp(eye, hand, clear);
    }

    /// <summary>Moves the box towards <paramref name="safe"/> until it overlaps nothing solid (at most all the way).</summary>
    private void MoveClearTowards(Vector3 safe)
    {
        if (IsClear()) return;
        var from = Transform.Position;
        for (var i = 1; i <= 20; i++)
        {
            Transform.Position = Vector3.Lerp(from, safe, i / 20f);
            if (IsClear()) return;
        }
    }

    /// <summary>The box where it stands now overlaps no wall, floor or furniture (other boxes, the player and volumes do not count).</summary>
    private bool IsClear()
    {
        if (boxCollider is null) return true;
        var physics = Host.Physics;
        var scale = Transform.LossyScale;
        var rotation = Transform.Rotation;
        var centre = Transform.TransformPoint(boxCollider.Center);
        // Aim volumes of bars and tags are not solid.
        var mask = physics.CollisionMaskOf(BoxLayer) & ~(1 << Content.Scenes.PlayerBuilder.PlayerLayer)
                   & ~(1 << Content.Templates.ShelfTemplates.BarLayer) & ~(1 << Content.Templates.ShelfTemplates.TagLayer);
        physics.OverlapBox(centre, Vector3.Abs(boxCollider.Size * scale) / 2, rotation, mask, _clearanceHits);
        foreach (var other in _clearanceHits)
        {
            if (other.IsTrigger || other == boxCollider || other.GameObject == GameObject) continue;
            if (other.Tag is BoxRaycasting.BoxTag or BoxRaycasting.SnapTriggerTag or BoxRaycasting.GhostTag) continue;
            if (other.GetComponentInParent<BoxDataHolder>() is not null) continue;
            return false;
        }
        return true;
    }
}
