using System.Numerics;
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Content.Models;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Templates;

/// <summary>
/// The shelf-unit templates, one per kind, registered in the template library under the kind name.
/// A unit: body (layer 11) with its collider switching, bars (layer 8) with eight slots each, a price
/// tag per bar (layer 13), fill and erase prompts, a combine parent and a spot to stand in front.
/// </summary>
public static partial class ShelfTemplates
{
    public const int UnitLayer = 11;
    public const int BarLayer = 8;
    public const int TagLayer = 13;

    /// <summary>Size of a bar's aim volume across and deep; its height is the bar's clear height.</summary>
    public static readonly Vector2 BarVolume = new(0.92f, 0.42f);

    private static readonly object Gate = new();
    [SharedAcrossHosts]
    private static bool _registered;
    [SharedAcrossHosts]
    private static readonly Dictionary<string, Lazy<Mesh>> Bodies = new(StringComparer.Ordinal);

    internal static readonly Material BodyMaterial = new(Color.White, "Shelf body");
    internal static readonly Material GlassMaterial = new(new Color(0.82f, 0.93f, 1f, 0.22f), "Cooler glass") { Transparent = true, DoubleSided = true };
    internal static readonly Material GlowMaterial = new(Color.White, "Cooler light") { Unlit = true, Emissive = new Color(0.92f, 0.97f, 1f) };

    /// <summary>Registers every kind (and the older spelling of the single shelf) once per process.</summary>
    public static void Register()
    {
        lock (Gate)
        {
            if (_registered) return;
            foreach (var plan in ShelfPlans.All)
            {
                var s = plan;
                TemplateLibrary.Register(s.Kind, parent => Build(s, parent));
            }
            var single = ShelfPlans.Find(ShelfKinds.ShelfSingle)!;
            TemplateLibrary.Register(ShelfKinds.ShelfSingleSpaced, parent => Build(single, parent));
            _registered = true;
        }
    }

    /// <summary>The unit template of <paramref name="kind"/> (either spelling of the single shelf).</summary>
    public static Template Get(string kind)
    {
        Register();
        return TemplateLibrary.Get(kind) ?? throw new ArgumentException($"'{kind}' is not a shelf-unit kind.", nameof(kind));
    }

    /// <summary>
    /// Creates a unit. <paramref name="newlyBought"/> registers it in the global record at this pose;
    /// otherwise it is a restored unit that takes its pose and contents from the record.
    /// </summary>
    public static ShelfDataHolder Place(string kind, string uniqueId, bool newlyBought, Vector3 position, Quaternion rotation,
        Transform? parent = null)
    {
        var go = Get(kind).Instantiate(position, rotation, parent, active: false);
        var holder = go.GetComponent<ShelfDataHolder>()!;
        holder.UniqueID = uniqueId;
        holder.instiatedItem = newlyBought;
        go.SetActive(true);
        return holder;
    }

    /// <summary>The placement ghost of a kind. Its name is the kind.</summary>
    public static Template Ghost(string kind)
    {
        var plan = ShelfPlans.Find(kind) ?? throw new ArgumentException($"'{kind}' is not a shelf-unit kind.", nameof(kind));
        return FurnitureGhosts.Of(plan.Kind);
    }

    private static Mesh BodyOf(UnitPlan plan)
    {
        Lazy<Mesh> body;
        lock (Gate)
        {
            if (!Bodies.TryGetValue(plan.Kind, out body!))
                Bodies[plan.Kind] = body = new Lazy<Mesh>(() => ShelfMeshes.Body(plan));
        }
        return body.Value;
    }

    private static GameObject Build(UnitPlan plan, Transform? parent)
    {
        var unit = new GameObject(plan.Kind, parent) { Layer = UnitLayer };
        var holder = unit.AddComponent<ShelfDataHolder>();
        holder.Capable = ShelfKinds.CapableArray(plan.Kind);
        holder.myType = Ghost(plan.Kind);

        var bodies = new List<BoxCollider>();
        foreach (var (center, size) in BodyBoxes(plan))
        {
            var c = unit.AddComponent<BoxCollider>();
            c.Center = center;
            c.Size = size;
            bodies.Add(c);
        }

        // Walkers go round the unit; its footprint is re-marked when it is moved and freed when it goes.
        var obstacle = unit.AddComponent<NavObstacle>();
        obstacle.Center = new Vector3(0, plan.Size.Y / 2, 0);
        obstacle.Size = plan.Size;

        Visual(unit, "Model", BodyOf(plan), BodyMaterial, isStatic: true);
        // The unit's products are batched and culled together, and hidden behind its back panel.
        unit.AddComponent<RenderGroup>();
        if (ShelfMeshes.BackPanel(plan) is { } panel)
        {
            var occluder = unit.AddComponent<Occluder>();
            occluder.Center = panel.Center;
            occluder.Size = panel.Size;
        }
        if (ShelfMeshes.Glass(plan) is { } glass) Visual(unit, "Glass", glass, GlassMaterial, isStatic: false);
        if (ShelfMeshes.Glow(plan) is { } glow) Visual(unit, "Light", glow, GlowMaterial, isStatic: true);

        var bars = new List<ShelfData>();
        var slots = new List<SlotData>();
        var barColliders = new List<BoxCollider>();
        foreach (var barPlan in plan.Bars)
        {
            var bar = BuildBar(plan, barPlan, holder, unit.Transform, out var collider);
            bars.Add(bar);
            slots.AddRange(bar.slotDataL);
            barColliders.Add(collider);
        }
        holder.shelfBars = [.. bars];
        holder.slotsData = [.. slots];

        var arrive = new GameObject("ArriveWaypoint", unit.Transform);
        arrive.Transform.LocalPosition = plan.Arrive;
        arrive.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 180, 0);
        holder.arriveWaypoint = arrive;

        // Walkers go round the unit wherever it is placed or moved.
        var nav = unit.AddComponent<Platform.Navigation.NavObstacle>();
        nav.Center = new Vector3(0, plan.Size.Y / 2, 0);
        nav.Size = plan.Size;

        var activator = unit.AddComponent<Core.Activator>();
        activator.shelfColliders = [.. barColliders];
        activator.MultipleBox = bodies.Count > 1;
        if (activator.MultipleBox) activator.multipleCollider = [.. bodies];
        else activator.myCollider = bodies[0];
        return unit;
    }

    private static MeshRenderer Visual(GameObject owner, string name, Mesh mesh, Material material, bool isStatic)
    {
        var r = new GameObject(name, owner.Transform).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.IsStatic = isStatic;
        return r;
    }

    /// <summary>
    /// The body colliders: behind the bars' aim volumes, so with the eraser in hand (both on) a bar is
    /// still hit before the body, and behind the price tags, so a tag is always hit first.
    /// </summary>
    internal static IEnumerable<(Vector3 Center, Vector3 Size)> BodyBoxes(UnitPlan s)
    {
        var (w, h, d) = (s.Size.X, s.Size.Y, s.Size.Z);
        switch (s.Look)
        {
            case ShelfLook.ChestFreezer:
                var floor = s.Bars[0].Position.Y;
                const float wall = 0.05f;
                yield return (new Vector3(0, floor / 2, 0), new Vector3(w, floor, d));
                yield return (new Vector3(0, h / 2, d / 2 - wall / 2), new Vector3(w, h, wall));
                yield return (new Vector3(0, h / 2, -d / 2 + wall / 2), new Vector3(w, h, wall));
                yield return (new Vector3(-w / 2 + wall / 2, h / 2, 0), new Vector3(wall, h, d - 2 * wall));
                yield return (new Vector3(w / 2 - wall / 2, h / 2, 0), new Vector3(wall, h, d - 2 * wall));
                break;
            case ShelfLook.GroceryStand:
                foreach (var bar in s.Bars)
                {
                    var p = bar.Position;
                    yield return (new Vector3(0, p.Y / 2, p.Z), new Vector3(w, p.Y, BarVolume.Y - 0.02f));
                }
                var back = s.Bars[^1].Position;
                yield return (new Vector3(0, h - 0.1f, back.Z - 0.2f), new Vector3(w, 0.2f, 0.06f));
                break;
            default:
                var front = float.PositiveInfinity;
                foreach (var bar in s.Bars) front = MathF.Min(front, bar.Position.Z + BarVolume.Y / 2);
                front -= 0.01f;
                var rear = -d / 2;
                yield return (new Vector3(0, h / 2, (front + rear) / 2), new Vector3(w, h, front - rear));
                break;
        }
    }
}
