using System.Numerics;
using CornerStore.Game.Content.Models;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Templates;

// One bar: its aim volume, slots, combine parent, prompts and price tag.
public static partial class ShelfTemplates
{
    internal static readonly Material FillPromptMaterial = new(Color.FromBytes(0xF6, 0xC3, 0x5B), "Fill prompt") { Unlit = true };
    internal static readonly Material ErasePromptMaterial = new(Color.FromBytes(0xE0, 0x4B, 0x4F), "Erase prompt") { Unlit = true };
    internal static readonly Material TagMaterial = new(Color.White, "Price tag");

    /// <summary>The tag face's material; each product picture goes on a copy of it.</summary>
    internal static readonly Material TagPictureMaterial = new(Color.White, "Price tag picture") { Unlit = true };

    private static readonly Color TagInk = Color.FromBytes(0x14, 0x0E, 0x08);

    private static ShelfData BuildBar(UnitPlan unit, BarPlan plan, ShelfDataHolder holder, Transform parent, out BoxCollider aim)
    {
        var go = new GameObject(plan.Name, parent) { Layer = BarLayer };
        go.Transform.LocalPosition = plan.Position;
        aim = go.AddComponent<BoxCollider>();
        aim.Center = new Vector3(0, plan.Clear / 2, 0);
        aim.Size = new Vector3(BarVolume.X, plan.Clear, BarVolume.Y);
        // Bars are targetable only while a box or the eraser is in hand; the unit's activator turns them on.
        aim.Enabled = false;

        var bar = go.AddComponent<ShelfData>();
        bar.MaximumItemCanBe = BarLayout.SlotCount;

        var rows = new GameObject("Slots", go.Transform);
        rows.Transform.LocalPosition = new Vector3(0, -BarLayout.SlotLift, 0);
        var slotObjects = new GameObject[BarLayout.SlotCount];
        var slots = new SlotData[BarLayout.SlotCount];
        for (var i = 0; i < BarLayout.SlotCount; i++)
        {
            var slotGo = new GameObject("Slot" + i, rows.Transform);
            slotGo.Transform.LocalPosition = BarLayout.SlotOnBoard(i) + new Vector3(0, BarLayout.SlotLift, 0);
            if (plan.NeedRotate) slotGo.Transform.LocalRotation = ShelfPlans.CoolTurn;
            var slot = slotGo.AddComponent<SlotData>();
            slot.needRotate = plan.NeedRotate;
            slot.myParentShelf = bar;
            slot.ShelfDataHolder = holder;
            slotObjects[i] = slotGo;
            slots[i] = slot;
        }
        bar.slots = slotObjects;
        bar.slotDataL = slots;
        bar.MeshCombineParent = new GameObject("MeshCombine", go.Transform);

        bar.promptChildren = Prompt(go, "PromptFill", plan, FillPromptMaterial, SetClick.FillWay);
        bar.promptErase = Prompt(go, "PromptErase", plan, ErasePromptMaterial, SetClick.EraseWay);

        var tag = BuildTag(go, plan, bar, holder, slotObjects, unit.Look == ShelfLook.ChestFreezer);
        foreach (var slot in slots) slot.myPriceSetParent01 = tag;
        bar.itemPriceChange = tag.GetComponentInChildren<ChangeItemPrice>(true)!;
        return bar;
    }

    private static GameObject Prompt(GameObject bar, string name, BarPlan plan, Material material, string way)
    {
        var go = new GameObject(name, bar.Transform, active: false);
        go.Transform.LocalPosition = new Vector3(0, 0.004f, BarVolume.Y / 2 + 0.004f);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = ShelfMeshes.PromptFrame(BarVolume.X, plan.Clear - 0.01f);
        r.Material = material;
        // Shown, the prompt binds the action buttons to this bar; hidden, it lets them go.
        go.AddComponent<SetClick>().CLickWay = way;
        return go;
    }

    /// <summary>How far (degrees) a tag at <paramref name="height"/> above the floor leans back to face a standing player a metre away.</summary>
    internal static float TagTilt(float height)
    {
        var toEye = MathF.Atan2(PlayerEye - height, 1.0f) * 180 / MathF.PI;
        return Math.Clamp(toEye, 15f, 40f);
    }

    private const float PlayerEye = Scenes.PlayerBuilder.EyeHeight;

    private static PriceSet BuildTag(GameObject bar, BarPlan plan, ShelfData data, ShelfDataHolder holder, GameObject[] slots, bool upright)
    {
        var go = new GameObject("PriceTag", bar.Transform);
        go.Transform.LocalPosition = plan.Tag;
        if (!upright)
        {
            // Leaning back from the lip towards a standing player's eyes, the lower the further, so a bottom
            // tag reads as a label and not as a strip; it rises from its bottom edge and stays clear of the bar below.
            var tilt = TagTilt(plan.Position.Y + plan.Tag.Y);
            var lean = MathUtil.FromEulerDegrees(-tilt, 0, 0);
            go.Transform.LocalRotation = lean;
            go.Transform.LocalPosition = plan.Tag + Vector3.Transform(new Vector3(0, ShelfMeshes.TagSize.Y / 2, 0.004f), lean);
        }

        var tag = go.AddComponent<PriceSet>();
        tag.shelfData = data;
        tag.shelfDataHolder = holder;
        tag.mySlot = slots;
        tag.myImage = TagPictureMaterial;

        var plate = new GameObject("Plate", go.Transform).AddComponent<MeshRenderer>();
        plate.Mesh = ShelfMeshes.TagPlate;
        plate.Material = TagMaterial;

        var picture = new GameObject("Picture", go.Transform).AddComponent<MeshRenderer>();
        picture.Transform.LocalPosition = new Vector3(-ShelfMeshes.TagSize.X / 2 + ShelfMeshes.TagPicture / 2 + 0.008f, 0.004f, 0.0046f);
        picture.Mesh = ShelfMeshes.TagPictureQuad;
        picture.Material = TagPictureMaterial;
        tag.myRenderer = picture;

        // The price fills the plate right of the picture, above the gold stripe.
        const float unitsPerPixel = 0.0005f;
        var left = -ShelfMeshes.TagSize.X / 2 + ShelfMeshes.TagPicture + 0.014f;
        var right = ShelfMeshes.TagSize.X / 2 - 0.006f;
        var bottom = -ShelfMeshes.TagSize.Y / 2 + 0.014f;
        var top = ShelfMeshes.TagSize.Y / 2 - 0.004f;
        var canvas = UiFactory.WorldCanvas(go.Transform, (right - left) / unitsPerPixel, (top - bottom) / unitsPerPixel, unitsPerPixel, "PriceCanvas");
        canvas.Transform.LocalPosition = new Vector3((left + right) / 2, (top + bottom) / 2, 0.0052f);
        tag.priceText = UiFactory.Text(canvas, UiRect.Fill(), PriceRules.TagText(0), 150, TextAlign.Center, TagInk, bold: true, name: "PriceText");
        tag.priceText.AutoShrink = true;

        var hit = new GameObject("TagHit", go.Transform) { Layer = TagLayer };
        var box = hit.AddComponent<BoxCollider>();
        box.Size = new Vector3(ShelfMeshes.TagSize.X, ShelfMeshes.TagSize.Y, 0.02f);
        var change = hit.AddComponent<ChangeItemPrice>();
        change.priceSet = tag;
        change.shelfData = data;
        hit.AddComponent<Staff.RestockerTagger>();
        return tag;
    }
}
