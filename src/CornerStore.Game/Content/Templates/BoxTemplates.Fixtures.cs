/*
 * Builds the small helpers around the product box: its placement ghost, dust puffs, rack slots,
 * the shredder and a catch volume. The ghost and dust builders are private and run through the
 * templates that Register adds, while the rack slot, shredder and catcher are built directly by a
 * caller, who gets back the working component and not the root object. Those three start inactive,
 * have their colliders and references filled in, and are switched on last, so the order inside
 * each builder matters. Sizes here are world sizes, so the parents are expected to be unscaled.
 */
using System.Numerics;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Templates;

// The placement ghost, dust puffs, rack slots, the shredder and the out-of-world catcher.
public static partial class BoxTemplates
{
    /// <summary>World size of a product box at its creation scale.</summary>
    public static Vector3 ProductBoxWorldSize => ProductBoxSize * CreationScale;

    /// <summary>
    /// Put on the ghost, the dust and the trigger volumes built here, so that they do not catch
    /// rays meant for boxes and solid parts.
    /// </summary>
    private const int IgnoreRaycastLayer = 2;

    /// <summary>
    /// Nothing is scaled here, unlike the real box: the model and the trigger both take the world
    /// size directly. The root's origin is the underside of the box, which is why the trigger is
    /// lifted by half the height.
    /// </summary>
    private static GameObject BuildGhost(Transform? parent)
    {
        var size = ProductBoxWorldSize;
        var root = new GameObject("Box Ghost", parent) { Tag = BoxRaycasting.GhostTag, Layer = IgnoreRaycastLayer };
        var model = new GameObject("Model", root.Transform) { Layer = IgnoreRaycastLayer };
        var renderer = BoxModels.AddRenderer(model, BoxModels.Ghost(size), BoxModels.GhostMaterial);
        // Starts hidden; the BoxRaycasting component receives this renderer below and can show it
        // when there is a spot to preview.
        renderer.Visible = false;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Raised off the ground and a little smaller, so standing on a floor is not an overlap.
        trigger.Center = new Vector3(0, size.Y / 2 + 0.03f, 0);
        // With a height of 0.315 the centre is at 0.1875 and the trigger is 0.2835 high, so its
        // lower face hangs about 0.046 above the origin.
        trigger.Size = size * 0.9f;
        var ghost = root.AddComponent<BoxRaycasting>();
        ghost.myCollider = trigger;
        ghost.boxRenderers = [renderer];
        return root;
    }

    /// <summary>
    /// Spheres are spaced evenly on a circle and share its radius, so neighbours overlap into one
    /// cloud. The tween starts while the object is being built, so each instance animates as soon
    /// as it is made, with no call from outside.
    /// </summary>
    private static GameObject BuildDust(Transform? parent, int puffs, float radius)
    {
        var root = new GameObject("Dust", parent) { Layer = IgnoreRaycastLayer };
        var b = new MeshBuilder();
        for (var i = 0; i < puffs; i++)
        {
            // Splits the full turn by the number of puffs: 3 puffs stand at 0, 120 and 240
            // degrees.
            var a = i * MathF.Tau / puffs;
            b.AddSphere(new Vector3(MathF.Cos(a) * radius, radius * 0.6f, MathF.Sin(a) * radius), radius, 6, 4,
                new Color(0.9f, 0.86f, 0.78f, 0.7f));
        }
        BoxModels.AddRenderer(root, b.Build("Dust"), BoxModels.DustMaterial);
        // The start size of the swell: the scale goes from 0.4 to 1.6 in 0.6, then to zero in 0.8,
        // 1.4 in all. The callback checks IsDestroyed because the object may be removed while the
        // first tween is still running.
        root.Transform.LocalScale = new Vector3(0.4f);
        // A puff, not a rock: it swells, then shrinks away well before it is removed.
        Tween.Scale(root.Transform, new Vector3(1.6f), 0.6f, Ease.OutQuad)
            .OnComplete(() => { if (!root.IsDestroyed) Tween.Scale(root.Transform, Vector3.Zero, 0.8f, Ease.InQuad); });
        root.AddComponent<AutoDestroy>();
        return root;
    }

    /// <summary>
    /// One rack slot under <paramref name="rack"/> (a rack of world scale 1): a box dropped into its volume
    /// snaps in. <paramref name="bottomCenter"/> is where the box's underside rests; the label sits in
    /// front of it, facing +Z.
    /// </summary>
    public static BoxTrigger BuildRackSlot(Transform rack, Vector3 bottomCenter, string name)
    {
        var box = ProductBoxWorldSize;
        // Works out to CreationScale / RackBoxScale on each axis. A box parented to the slot at a
        // local scale of RackBoxScale therefore keeps the world size it had outside the rack.
        var slotScale = box / (ProductBoxSize * BoxTrigger.RackBoxScale);
        // Inactive until the end of the method, so the trigger does not go live before its
        // collider, images and go-back point are assigned.
        var slot = new GameObject(name, rack, active: false) { Tag = BoxRaycasting.SnapTriggerTag, Layer = IgnoreRaycastLayer };
        slot.Transform.LocalPosition = bottomCenter + new Vector3(0, box.Y / 2, 0);
        slot.Transform.LocalScale = slotScale;
        var volume = slot.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Divided by the slot scale because the collider is scaled with its object. In the world
        // the volume is the box plus 0.06 on each axis, 0.51 x 0.375 x 0.375, which leaves 0.03 of
        // slack per side.
        volume.Size = (box + new Vector3(0.06f)) / slotScale;
        var trigger = slot.AddComponent<BoxTrigger>();
        trigger.boxCollider = volume;
        trigger.emptyImage = TrashPicture;

        // The go-back point and the label are children of the rack, not of the slot, so the slot's
        // scale does not stretch them or their offsets. This point lies 0.25 behind the back face
        // of a stored box.
        var back = new GameObject(name + " Back", rack);
        back.Transform.LocalPosition = bottomCenter + new Vector3(0, 0, -box.Z / 2 - 0.25f);
        trigger.GoBackTrigger = back.Transform;

        var label = new GameObject(name + " Label", rack);
        label.Transform.LocalPosition = bottomCenter + new Vector3(0, -0.03f, box.Z / 2 + 0.04f);
        // The canvas is 200 x 70 pixels at 0.001 per pixel, so 0.2 x 0.07 in the world.
        var canvas = UiFactory.WorldCanvas(label.Transform, 200, 70, 0.2f / 200, "SlotLabel");
        var panel = UiFactory.Panel(canvas, UiRect.Fill(), new Color(0.95f, 0.93f, 0.86f), 10, "Back");
        trigger.ItemImage = UiFactory.Image(panel, UiRect.At(UiAnchor.Left, 8, 0, 56, 56), TrashPicture, name: "ItemImage");
        trigger.itemCount = UiFactory.Text(panel, UiRect.Fill(72, 2, 8, 2), "", 40, TextAlign.Center, new Color(0.15f, 0.12f, 0.1f), bold: true, name: "Count");
        slot.SetActive(true);
        return trigger;
    }

    /// <summary>The shredder: an open bin (its floor takes dropped boxes), a lid that opens as the player comes near.</summary>
    public static BoxDestroyer BuildShredder(Transform? parent, Vector3 position, Quaternion rotation)
    {
        // Kept inactive while the bin, lid, volume and sensor are wired together; the SetActive
        // call at the end starts them as one.
        var root = new GameObject("Shredder", parent, active: false);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = rotation;
        // Outer width, height and wall thickness. The mesh, the solid blocks, the lid and the
        // inner volume all derive from these, so the bin can be resized here in one place.
        const float w = 0.9f, h = 0.85f, t = 0.05f;
        var steel = new Color(0.32f, 0.45f, 0.4f);
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, t / 2, 0), new Vector3(w, t, w), steel * 0.7f);
        b.AddBox(new Vector3(w / 2 - t / 2, h / 2, 0), new Vector3(t, h, w), steel);
        b.AddBox(new Vector3(-w / 2 + t / 2, h / 2, 0), new Vector3(t, h, w), steel);
        // Front and back are shortened by two wall thicknesses to fit between the side walls,
        // which run the full depth; otherwise the corners would overlap.
        b.AddBox(new Vector3(0, h / 2, w / 2 - t / 2), new Vector3(w - 2 * t, h, t), steel);
        b.AddBox(new Vector3(0, h / 2, -w / 2 + t / 2), new Vector3(w - 2 * t, h, t), steel);
        b.AddBox(new Vector3(0, h * 0.55f, w / 2 + 0.004f), new Vector3(0.5f, 0.14f, 0.008f), new Color(0.95f, 0.8f, 0.2f));
        BoxModels.AddRenderer(root, b.Build("Shredder bin"));

        // These blocks repeat the positions and sizes of the mesh boxes above, and a change to one
        // set must be made to the other. The floor has its own layer, apart from the sides.
        StaticBlock(root, "Floor", new Vector3(0, t / 2, 0), new Vector3(w, t, w), 14);
        StaticBlock(root, "Side R", new Vector3(w / 2 - t / 2, h / 2, 0), new Vector3(t, h, w), 0);
        StaticBlock(root, "Side L", new Vector3(-w / 2 + t / 2, h / 2, 0), new Vector3(t, h, w), 0);
        StaticBlock(root, "Side F", new Vector3(0, h / 2, w / 2 - t / 2), new Vector3(w - 2 * t, h, t), 0);
        StaticBlock(root, "Side B", new Vector3(0, h / 2, -w / 2 + t / 2), new Vector3(w - 2 * t, h, t), 0);

        var animator = root.AddComponent<Animator>();
        animator.AddState("OpenLid", 0.4f);
        animator.AddState("CloseLid", 0.4f);
        // The pivot sits on the top back edge and the lid mesh is shifted forward by half the
        // width, so turning this object swings the lid about that edge and not about its middle.
        var hinge = new GameObject("Lid", root.Transform);
        hinge.Transform.LocalPosition = new Vector3(0, h, -w / 2);
        var lid = new MeshBuilder();
        lid.AddBox(new Vector3(0, 0.02f, w / 2), new Vector3(w + 0.04f, 0.04f, w + 0.02f), steel * 1.15f);
        BoxModels.AddRenderer(hinge, lid.Build("Shredder lid"));
        var flaps = root.AddComponent<FlapAnimator>();
        flaps.animator = animator;
        flaps.openState = "OpenLid";
        flaps.closeState = "CloseLid";
        flaps.hinges = [hinge.Transform];
        flaps.axes = [Vector3.UnitX];
        flaps.openAngles = [100f];

        var mouth = new GameObject("ShredderVolume", root.Transform) { Tag = BoxRaycasting.SnapTriggerTag, Layer = IgnoreRaycastLayer };
        mouth.Transform.LocalPosition = new Vector3(0, h / 2, 0);
        var inside = mouth.AddComponent<BoxCollider>();
        inside.IsTrigger = true;
        // Inside the walls with 0.01 to spare on each side: 0.78 x 0.8 x 0.78. It reaches from
        // 0.025 to 0.825 in height, below the floor's top at 0.05, so a box lying on the floor is
        // still inside it.
        inside.Size = new Vector3(w - 2 * t - 0.02f, h - t, w - 2 * t - 0.02f);
        var destroyer = mouth.AddComponent<BoxDestroyer>();

        var near = new GameObject("LidSensor", root.Transform) { Layer = IgnoreRaycastLayer };
        near.Transform.LocalPosition = new Vector3(0, 1f, 0);
        var sensor = near.AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        // Centred 1 above the ground, it covers heights 0 to 2 and 1.5 to each side of the bin's
        // middle. It drives the same animator that the lid's FlapAnimator follows.
        sensor.Size = new Vector3(3f, 2f, 3f);
        near.AddComponent<TrashEnter>().lidAnimator = animator;
        root.SetActive(true);
        return destroyer;
    }

    /// <summary>A catch volume: what falls into it is put back at <paramref name="revertBack"/>.</summary>
    public static BoxSaver BuildCatcher(Transform? parent, Vector3 center, Vector3 size, Transform revertBack)
    {
        // Inactive until revertBack is set, so nothing can be caught before there is a place to
        // return it to.
        var go = new GameObject("OutOfWorldCatcher", parent, active: false) { Layer = IgnoreRaycastLayer };
        go.Transform.LocalPosition = center;
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = size;
        var saver = go.AddComponent<BoxSaver>();
        saver.revertBack = revertBack;
        go.SetActive(true);
        return saver;
    }

    /// <summary>
    /// A collider with no body and no renderer of its own; the offset goes on the transform, so the
    /// collider's own centre stays untouched.
    /// </summary>
    private static void StaticBlock(GameObject root, string name, Vector3 center, Vector3 size, int layer)
    {
        var go = new GameObject(name, root.Transform) { Layer = layer };
        go.Transform.LocalPosition = center;
        go.AddComponent<BoxCollider>().Size = size;
    }
}
