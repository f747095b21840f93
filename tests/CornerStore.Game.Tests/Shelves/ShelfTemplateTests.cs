/*
 * Checks the shelf units and product models as built, without filling anything. The theories run
 * once for each kind in ShelfKinds.All and cover how a unit's parts refer to each other, what a
 * ray from a standing player hits, and where the price tags sit. The last test measures every
 * product's models against the slots that may hold them. The aiming test changes global collider
 * and inventory state, so its steps have to run in the order written.
 */
using System.Numerics;
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Content.Models;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>The shelf-unit templates and product models as the aim and the fills rely on them.</summary>
public class ShelfTemplateTests
{
    public static TheoryData<string> Kinds => [.. ShelfKinds.All];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_bars_of_eight_slots_a_tag_each_and_the_accepted_types_of_its_kind(string kind)
    {
        using var f = new ShelfFixture();
        var unit = f.Place(kind);
        Assert.Equal(ShelfTemplates.UnitLayer, unit.GameObject.Layer);
        Assert.Equal(ShelfKinds.Capable(kind), unit.Capable);
        Assert.Equal(kind, unit.KindName);
        Assert.NotEmpty(unit.shelfBars);
        // Bar names go into the record keys, so two bars of one unit with the same name would
        // share one record.
        Assert.Equal(unit.shelfBars.Length, unit.shelfBars.Select(b => b.Name).Distinct().Count());
        // The unit's list must be its bars' slots joined in bar order, not merely the same set.
        Assert.Equal(unit.shelfBars.SelectMany(b => b.slotDataL), unit.slotsData);
        foreach (var bar in unit.shelfBars)
        {
            Assert.Equal(ShelfTemplates.BarLayer, bar.GameObject.Layer);
            Assert.Same(unit, bar.holder);
            Assert.Equal(8, bar.slotDataL.Length);
            Assert.Equal(8, bar.MaximumItemCanBe);
            Assert.NotNull(bar.MeshCombineParent);
            Assert.False(bar.promptChildren!.ActiveSelf);
            Assert.False(bar.promptErase!.ActiveSelf);
            Assert.All(bar.slotDataL, s => Assert.Same(unit, s.ShelfDataHolder));
            Assert.All(bar.slotDataL, s => Assert.Same(bar.itemPriceChange.priceSet, s.myPriceSetParent01));
            Assert.Equal(ShelfTemplates.TagLayer, bar.itemPriceChange.GameObject.Layer);
            Assert.Same(bar, bar.itemPriceChange.shelfData);
            Assert.Equal(ShelfKinds.IsFridgeKind(kind), bar.slotDataL[0].needRotate);
        }
        var activator = unit.GetComponent<Game.Core.Activator>()!;
        // The activator has to hold exactly the bars' colliders, since these are what gets
        // switched when the player picks up or puts down a box.
        Assert.Equal(unit.shelfBars.Select(b => b.GetComponent<BoxCollider>()), activator.shelfColliders);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_aim_reaches_the_unit_the_bars_while_carrying_and_with_the_eraser_and_always_the_tags(string kind)
    {
        using var f = new ShelfFixture();
        var unit = f.Place(kind);
        f.Frames(2);
        // The unit stands at the origin, so half its depth is its front face and the eye is 0.7 in
        // front of that; a depth of 0.6 would put it at z = 1.0.
        var eyeZ = ShelfPlans.Find(kind)!.Size.Z / 2 + 0.7f;
        foreach (var bar in unit.shelfBars)
        {
            // The front of the bar's opening just above its tag, and from above into a chest freezer's bins.
            var clear = bar.GetComponent<BoxCollider>()!.Size.Y;
            // A freezer bin is aimed at from above, at 80% of its collider's height. Other bars
            // are aimed at 0.09 above the board and 0.01 inside the front edge, which is half of
            // BarVolume.Y along local z.
            var target = kind == ShelfKinds.Freezer
                ? bar.Transform.TransformPoint(new Vector3(0, clear * 0.8f, 0))
                : bar.Transform.TransformPoint(new Vector3(0, 0.09f, ShelfTemplates.BarVolume.Y / 2 - 0.01f));
            var tag = bar.itemPriceChange.Transform.Position;

            // With empty hands the ray passes the bars and lands on the unit, but the tag is
            // already reachable.
            Assert.Equal(ShelfTemplates.UnitLayer, Aim(f, eyeZ, target)?.GameObject.Layer);
            Assert.Same(bar.itemPriceChange.GameObject, Aim(f, eyeZ, tag)?.GameObject);

            GlobalVariables.ActivateColliders();
            f.Frames(1);
            Assert.Same(bar.GameObject, Aim(f, eyeZ, target)?.GameObject);
            Assert.Same(bar.itemPriceChange.GameObject, Aim(f, eyeZ, tag)?.GameObject);

            // The eraser must be selected before the call, because DeactivateColliders has to
            // leave the bars reachable for it. The wait gives a delayed switch-off time to happen,
            // so a hit afterwards means the bars really stayed on.
            InventoryHandler.currentInventoryItem = InventoryClass.Eraser;
            GlobalVariables.DeactivateColliders();
            f.Seconds(1.2f);
            Assert.Same(bar.GameObject, Aim(f, eyeZ, target)?.GameObject);
            Assert.Same(bar.itemPriceChange.GameObject, Aim(f, eyeZ, tag)?.GameObject);

            // Puts the bars back out of reach for the next pass, whose first check expects to hit
            // the unit. It also clears the selected item, which is static and would outlast this
            // fixture.
            InventoryHandler.currentInventoryItem = "";
            GlobalVariables.DeactivateColliders();
            f.Seconds(1.2f);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_tag_sits_on_its_own_bars_lip_and_faces_a_standing_player(string kind)
    {
        using var f = new ShelfFixture();
        var unit = f.Place(kind);
        f.Frames(2);
        if (kind == ShelfKinds.Freezer) return; // its tags stand upright on the chest's front wall
        var front = Vector3.Transform(Vector3.UnitZ, unit.Transform.Rotation);
        foreach (var bar in unit.shelfBars)
        {
            var tag = bar.itemPriceChange.priceSet.Transform;
            var up = Vector3.Transform(Vector3.UnitY, tag.Rotation);
            var face = Vector3.Transform(Vector3.UnitZ, tag.Rotation);
            // Steps half the tag's height along its own up direction, so a tilted tag is measured
            // at its real edges.
            var bottom = tag.Position - up * (ShelfMeshes.TagSize.Y / 2);
            var top = tag.Position + up * (ShelfMeshes.TagSize.Y / 2);
            // With the board at a height of 1.00, the tag's lower edge must lie between 0.935 and
            // 0.98 and its upper edge between 1.005 and 1.05.
            var boardTop = bar.Transform.Position.Y;
            // On the lip of its own board, reaching a little above it, not hanging down into the bar below.
            Assert.InRange(bottom.Y, boardTop - 0.065f, boardTop - 0.02f);
            Assert.InRange(top.Y, boardTop + 0.005f, boardTop + 0.05f);
            var eye = tag.Position with { Y = Content.Scenes.PlayerBuilder.EyeHeight } + front * 1.0f;
            // Both vectors have length 1, so their dot product is the cosine of the angle between
            // them, turned here from radians into degrees.
            var angle = MathF.Acos(Vector3.Dot(face, Vector3.Normalize(eye - tag.Position))) * 180 / MathF.PI;
            Assert.True(angle < 30, $"{bar.Name}'s tag turns {angle:0}° away from a standing player's eyes.");
        }
    }

    /// <summary>The nearest hit from a standing eye in front of the unit towards <paramref name="point"/>.</summary>
    private static Collider? Aim(ShelfFixture f, float eyeZ, Vector3 point)
    {
        // The eye takes the target's x, so the ray runs straight at the shelf without a sideways
        // slant. Nothing within 5 units gives null.
        var eye = new Vector3(point.X, 1.65f, eyeZ);
        var dir = Vector3.Normalize(point - eye);
        return f.Host.Physics.Raycast(eye, dir, 5f, LayerMask.Default, out var hit) ? hit.Collider : null;
    }

    [Fact]
    public void Every_product_has_a_picture_a_model_that_fits_a_slot_and_a_full_bar_model()
    {
        using var f = new ShelfFixture();
        foreach (var row in f.Catalog.itemDataList.Where(r => r.ItemType != ItemTypes.Furnitures))
        {
            // The resources are read from a clone; the last check in the loop confirms that the
            // catalog row has no picture stored on it afterwards.
            var copy = row.Clone();
            var picture = Assert.IsType<Picture>(copy.ItemImageResource);
            Assert.Equal((ProductIcons.Size, ProductIcons.Size), (picture.Width, picture.Height));
            var unitModel = Assert.IsType<Template>(copy.ModellItemResource).Instantiate();
            var mesh = unitModel.GetComponent<MeshRenderer>()!.Mesh!;
            Assert.NotNull(unitModel.GetComponent<AnimateObject>());
            var size = mesh.Bounds.Size;
            // Takes the lowest opening among all bars that accept this type, so the model fits
            // wherever it may be put. Min throws on an empty sequence, so a product that no kind
            // accepts fails here too.
            var clear = ShelfPlans.All.Where(s => ShelfKinds.Accepts(s.Kind, row.ItemType)).SelectMany(s => s.Bars).Min(b => b.Clear);
            Assert.True(size.X <= BarLayout.PitchX && size.Z <= BarLayout.PitchZ && size.Y < clear,
                $"{row.ItemNameENG} is {size}, more than a slot");
            var group = Assert.IsType<Template>(copy.MeshGroupResource).Instantiate();
            var groupMesh = group.GetComponent<MeshRenderer>()!.Mesh!;
            // The first and last columns are Columns - 1 pitches apart, so a wider mesh must reach
            // across the columns; four columns 0.1 apart would need more than 0.3.
            Assert.True(groupMesh.Bounds.Size.X > (BarLayout.Columns - 1) * BarLayout.PitchX, $"{row.ItemNameENG}: the full bar is not spread over the slots");
            Assert.Null(row.ItemImage);
        }
    }
}
