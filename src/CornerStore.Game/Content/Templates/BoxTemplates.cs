/*
 * Registers the box templates under fixed names and assembles the product box and the grocery
 * crate. Get calls Register first, which fills TemplateLibrary once under a lock; the builders
 * themselves run later, when a template is instantiated. BuildBox makes the body, animator, model
 * and slots, then hands them to one BoxDataHolder, and the label builders add their canvases to
 * that same holder. Box parts are laid out in small model units under a root scaled by
 * CreationScale, so a size meant for the world has to be divided by that scale.
 */
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Templates;

/// <summary>
/// The product box of 8 and the grocery box of 24: cardboard with flaps (the product box) or an open
/// crate (the grocery box), unit slots, a floating label and a printed label with the product picture.
/// Each box slot's first child is the flight anchor; the unit model becomes its second child.
/// </summary>
public static partial class BoxTemplates
{
    /// <summary>
    /// Library keys for the templates added in Register. A new name needs a registration there, or
    /// Get throws for it.
    /// </summary>
    public const string ProductBox = "InteractiveBox";
    public const string GroceryBox = "GroceryBox";
    public const string BoxGhost = "BoxGhost";
    public const string DustFX = "DustFX";
    public const string DustFXBig = "DustFXBig";

    /// <summary>The scale a box is created at; its model is built small and scaled up, as the hand pose expects.</summary>
    public const float CreationScale = 4.5f;

    /// <summary>Model size of the product box (local units); 0.45 x 0.315 x 0.315 m in the world.</summary>
    public static readonly Vector3 ProductBoxSize = new(0.1f, 0.07f, 0.07f);

    /// <summary>Model size of the grocery crate (local units).</summary>
    public static readonly Vector3 GroceryBoxSize = new(0.12f, 0.05f, 0.09f);

    /// <summary>
    /// The product box's mass; the grocery crate weighs 2 more.
    /// </summary>
    public const float BoxMass = 12f;
    /// <summary>
    /// Cardboard thickness in model units, 0.009 in the world after the creation scale. It also
    /// sets the slot floor, the flap hinges and the gap in front of the printed label.
    /// </summary>
    private const float Wall = 0.002f;

    // World scale of a unit in a box: the product box shows units at 0.4, the crate at 1 (their slot scales make up the rest).
    private const float ProductSlotScale = 0.7f / (CreationScale * 0.4f);
    /// <summary>
    /// Multiplied by the creation scale, a crate slot has a world scale of 0.5, which a unit at 1
    /// keeps. A product slot comes to 1.75, so a unit at 0.4 ends at 0.7.
    /// </summary>
    private const float GrocerySlotScale = 0.5f / CreationScale;

    /// <summary>
    /// Made on first use and then shared by every box and rack slot.
    /// </summary>
    private static readonly Lazy<Picture> Trash = new(BoxModels.TrashPicture);

    /// <summary>The picture an empty box shows.</summary>
    public static Picture TrashPicture => Trash.Value;

    /// <summary>
    /// Guards _registered, so that two threads asking for a template at once do not both register
    /// the set.
    /// </summary>
    private static readonly object Gate = new();
    [SharedAcrossHosts]
    private static bool _registered;

    /// <summary>Registers the boxes, the ghost, the dust puffs and the furniture boxes (once per process).</summary>
    public static void Register()
    {
        lock (Gate)
        {
            if (_registered) return;
            TemplateLibrary.Register(ProductBox, parent => BuildBox(parent, grocery: false));
            TemplateLibrary.Register(GroceryBox, parent => BuildBox(parent, grocery: true));
            TemplateLibrary.Register(BoxGhost, BuildGhost);
            TemplateLibrary.Register(DustFX, parent => BuildDust(parent, 3, 0.035f));
            TemplateLibrary.Register(DustFXBig, parent => BuildDust(parent, 7, 0.09f));
            RegisterFurnitureBoxes();
            // Set last: if a registration throws, the flag stays false and the next call tries
            // again.
            _registered = true;
        }
    }

    /// <summary>
    /// Needs no setup by the caller, since it registers on demand. An unknown name throws and does
    /// not return null.
    /// </summary>
    public static Template Get(string name)
    {
        Register();
        return TemplateLibrary.Get(name) ?? throw new InvalidOperationException($"No template '{name}'.");
    }

    /// <summary>
    /// Both kinds share the body, animator, holder and labels; they differ in size, mass, model and
    /// slot layout, and the crate gets no flaps. The holder is added after the parts it refers to,
    /// and the labels after the holder because they write into it.
    /// </summary>
    private static GameObject BuildBox(Transform? parent, bool grocery)
    {
        var size = grocery ? GroceryBoxSize : ProductBoxSize;
        var root = new GameObject(grocery ? "Grocery Box" : "Product Box", parent) { Tag = BoxRaycasting.BoxTag, Layer = BoxDataHolder.BoxLayer };
        // Children are placed in model units from here on, and this scale turns them into world
        // sizes.
        root.Transform.LocalScale = new Vector3(CreationScale);

        var body = root.AddComponent<Rigidbody>();
        body.Mass = grocery ? BoxMass + 2 : BoxMass;
        // Starts out of the hands of physics: the box stays where it is put until other code
        // clears this.
        body.IsKinematic = true;
        body.ContinuousCollision = true;
        body.Friction = 0.8f;
        body.Drag = 0.1f;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = size;

        var animator = root.AddComponent<Animator>();
        // The sound events below refer to these states by name, so a rename must be made in both
        // places. The crate has the states too, although it has no flaps to move.
        animator.AddState("Open", 0.35f);
        animator.AddState("Close", 0.35f);

        var model = new GameObject("Model", root.Transform);
        if (grocery)
            BoxModels.AddRenderer(model, BoxModels.OpenBox("Grocery crate", size, Wall, BoxModels.Crate, BoxModels.CardboardInside, frontLabel: false));
        else
        {
            BoxModels.AddRenderer(model, BoxModels.BoxOutside("Product box", size, Wall, BoxModels.Cardboard, frontLabel: true));
            // A renderer of its own, so that AddFlaps can list it among the parts hidden while the
            // box is shut.
            var inside = BoxModels.AddRenderer(new GameObject("Inside", model.Transform), BoxModels.BoxInside("Product box inside", size, Wall, BoxModels.CardboardInside));
            AddFlaps(root, animator, size, inside);
        }

        var slots = grocery ? GrocerySlots(root.Transform, size) : ProductSlots(root.Transform, size);
        // Parallel to slots: listener i sits on slot i, and the holder receives both arrays in
        // that order.
        var listeners = new SlotListener[slots.Length];
        for (var i = 0; i < slots.Length; i++) listeners[i] = slots[i].AddComponent<SlotListener>();

        // Both drop components are present from the start but disabled, so that neither acts on a
        // box that has just been made.
        root.AddComponent<ObjectDrop>().Enabled = false;
        root.AddComponent<ObjectDropNPC>().Enabled = false;
        var box = root.AddComponent<BoxDataHolder>();
        box.groceryBox = grocery;
        box.Slots = slots;
        box.slotListeners = listeners;
        box.rb = body;
        box.boxCollider = collider;
        box.myAnimation = animator;
        box.trashItem = TrashPicture;
        animator.AddEvent("Open", 0.5f, box.playSFX);
        animator.AddEvent("Close", 0.5f, box.playSFX);

        BuildFloatingLabel(root, box, size);
        BuildPrintedLabel(root, box, size, grocery);
        BuildStockerLabel(root, box, size);
        return root;
    }

    /// <summary>
    /// Each long flap reaches half the depth, 0.035, so the two meet in the middle. A short flap
    /// reaches 0.6 of half the width, 0.03, which leaves a gap of 0.04 between the short pair that
    /// the long flaps cover.
    /// </summary>
    private static void AddFlaps(GameObject root, Animator animator, Vector3 size, MeshRenderer inside)
    {
        var h = size / 2;
        var top = h.Y;
        var flaps = root.AddComponent<FlapAnimator>();
        flaps.animator = animator;
        var longFlap = BoxModels.Flap("Long flap", size.X - Wall, h.Z, Wall, alongX: true, tapeStrip: false);
        var tapedFlap = BoxModels.Flap("Taped flap", size.X - Wall, h.Z, Wall, alongX: true, tapeStrip: true);
        var shortFlap = BoxModels.Flap("Short flap", size.Z - 2 * Wall, h.X * 0.6f, Wall, alongX: false, tapeStrip: false);
        var hinges = new List<Transform>();
        var axes = new List<Vector3>();
        var angles = new List<float>();

        // Appends to the three lists together, which keeps hinge, axis and angle at the same
        // index. The renderer is returned for callers that need to hide the flap.
        MeshRenderer Hinge(string name, Vector3 at, float yaw, Mesh mesh, Vector3 axis, float angle)
        {
            var go = new GameObject(name, root.Transform);
            go.Transform.LocalPosition = at;
            go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            hinges.Add(go.Transform);
            axes.Add(axis);
            angles.Add(angle);
            return BoxModels.AddRenderer(go, mesh);
        }

        // Short flaps fold under the long ones; each flap reaches inwards along its own +Z or +X.
        var right = Hinge("Flap Right", new Vector3(h.X - Wall, top - Wall, 0), MathF.PI, shortFlap, Vector3.UnitZ, 115f);
        // Turning the opposite flap by half a turn lets both of a pair use the same axis and
        // angle. Here +X turned 115 degrees about Z points up and 25 degrees outwards past
        // vertical. The short hinges sit one wall lower than the long ones, so the folded flaps do
        // not share a plane.
        var left = Hinge("Flap Left", new Vector3(-h.X + Wall, top - Wall, 0), 0, shortFlap, Vector3.UnitZ, 115f);
        Hinge("Flap Front", new Vector3(0, top, h.Z), MathF.PI, tapedFlap, Vector3.UnitX, -115f);
        Hinge("Flap Back", new Vector3(0, top, -h.Z), 0, longFlap, Vector3.UnitX, -115f);
        flaps.hinges = [.. hinges];
        flaps.axes = [.. axes];
        flaps.openAngles = [.. angles];
        // Shut, the long flaps cover the short ones and the inside.
        flaps.coveredWhenShut = [inside, right, left];
    }

    /// <summary>
    /// Four columns along X and two rows along Z, filled row by row from the -X, -Z corner. Slots
    /// stand on the inner floor, one wall above the underside.
    /// </summary>
    private static GameObject[] ProductSlots(Transform root, Vector3 size)
    {
        var slots = new GameObject[8];
        var floor = -size.Y / 2 + Wall;
        for (var i = 0; i < 8; i++)
        {
            var x = (i % 4 - 1.5f) * (size.X / 4);
            // The integer division gives the row. Slot 5 is column 1, row 1: x = -0.5 * 0.025 =
            // -0.0125 and z = 0.5 * 0.035 = 0.0175.
            var z = (i / 4 - 0.5f) * (size.Z / 2);
            slots[i] = Slot(root, i, new Vector3(x, floor, z), ProductSlotScale);
        }
        return slots;
    }

    /// <summary>
    /// Six columns along X and four rows along Z, in the same filling order as the product box.
    /// </summary>
    private static GameObject[] GrocerySlots(Transform root, Vector3 size)
    {
        var slots = new GameObject[24];
        var floor = -size.Y / 2 + Wall;
        for (var i = 0; i < 24; i++)
        {
            var x = (i % 6 - 2.5f) * (size.X / 6);
            // Slot 13 is column 1, row 2: x = -1.5 * 0.02 = -0.03 and z = 0.5 * 0.0225 = 0.01125.
            var z = (i / 6 - 1.5f) * (size.Z / 4);
            slots[i] = Slot(root, i, new Vector3(x, floor, z), GrocerySlotScale);
        }
        return slots;
    }

    /// <summary>
    /// The anchor is created here with the slot, before a unit can be added, which is what makes it
    /// the first child. Do not add another child ahead of it.
    /// </summary>
    private static GameObject Slot(Transform root, int index, Vector3 at, float scale)
    {
        var slot = new GameObject("BoxSlot" + index, root);
        slot.Transform.LocalPosition = at;
        slot.Transform.LocalScale = new Vector3(scale);
        // The flight anchor, above the box, shapes a leaving unit's arc.
        var anchor = new GameObject("Anchor", slot.Transform);
        anchor.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        return slot;
    }

    /// <summary>
    /// Starts with no picture and a count of x0; the holder keeps both elements and the canvas
    /// object so it can update them.
    /// </summary>
    private static void BuildFloatingLabel(GameObject root, BoxDataHolder box, Vector3 size)
    {
        var holder = new GameObject("InfoCanvas", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0, size.Y / 2 + 0.03f, 0);
        holder.AddComponent<LabelBillboard>();
        // Dividing by the creation scale cancels the root's scale: 220 pixels come out 0.3 wide in
        // the world.
        var canvas = UiFactory.WorldCanvas(holder.Transform, 220, 96, 0.3f / 220 / CreationScale, "Label");
        canvas.DoubleSided = true;
        var panel = UiFactory.Panel(canvas, UiRect.Fill(), new Color(0.1f, 0.11f, 0.13f, 0.82f), 22, "Back");
        box.itemImage = UiFactory.Image(panel, UiRect.At(UiAnchor.Left, 10, 0, 76, 76), null, name: "ItemImage");
        box.infoCanvasCount = UiFactory.Text(panel, UiRect.Fill(96, 4, 10, 4), "x0", 54, TextAlign.Center, Color.White, bold: true, name: "Count");
        box.infoCanvas = holder;
    }

    /// <summary>
    /// Glued to the +Z face and sized as a share of it, so it follows the box dimensions.
    /// </summary>
    private static void BuildPrintedLabel(GameObject root, BoxDataHolder box, Vector3 size, bool grocery)
    {
        var holder = new GameObject("PrintedLabel", root.Transform);
        var w = grocery ? size.X * 0.3f : size.X * 0.5f;
        var hgt = grocery ? size.Y * 0.6f : size.Y * 0.55f;
        // The small step of a fifth of a wall keeps the picture off the cardboard's plane, where
        // the two would flicker.
        holder.Transform.LocalPosition = new Vector3(0, -size.Y / 2 * 0.05f, size.Z / 2 + Wall * 0.2f);
        const float px = 100;
        // The pixel height follows the label's proportions so pixels stay square: the product
        // box's 0.05 x 0.0385 gives 100 x 77.
        var canvas = UiFactory.WorldCanvas(holder.Transform, px, px * hgt / w, w / px, "Printed");
        box.labelImage = UiFactory.Image(canvas, UiRect.Fill(6), null, name: "Picture");
    }

    /// <summary>
    /// Created inactive and handed over as npcCanvas, so it stays hidden until other code turns it
    /// on. It hangs 0.02 model units, or 0.09 in the world, higher than the floating label.
    /// </summary>
    private static void BuildStockerLabel(GameObject root, BoxDataHolder box, Vector3 size)
    {
        var holder = new GameObject("NpcCanvas", root.Transform, active: false);
        holder.Transform.LocalPosition = new Vector3(0, size.Y / 2 + 0.05f, 0);
        holder.AddComponent<LabelBillboard>();
        var canvas = UiFactory.WorldCanvas(holder.Transform, 120, 64, 0.16f / 120 / CreationScale, "Busy");
        canvas.DoubleSided = true;
        var panel = UiFactory.Panel(canvas, UiRect.Fill(), UiTheme.Accent, 30, "Back");
        UiFactory.Text(panel, UiRect.Fill(), "...", 44, TextAlign.Center, Color.White, bold: true);
        box.npcCanvas = holder;
    }
}
