/*
 * Makes the see-through preview of a furniture piece by measuring the real piece. Of returns one
 * cached template per kind; when that template is instantiated, PlanOf builds a hidden sample,
 * Measure reads its meshes and solid bounds, and Build turns the plan into a ghost. OfObject does
 * the same for a piece already in the scene, but measures it at once and caches nothing. The two
 * dictionaries are shared and are touched under Gate.
 */
using CornerStore.Game.Core;
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Templates;

/// <summary>
/// Placement ghosts: a see-through copy of a piece's model with the piece's footprint as its volume, green
/// where it may stand and red where not. One ghost template per kind, named after the kind.
/// </summary>
public static class FurnitureGhosts
{
    /// <summary>
    /// Both materials are shared by all ghosts, so changing a colour on one changes it everywhere.
    /// Swap a renderer's material instead.
    /// </summary>
    public static readonly Material NotPlaceable = new(new Color(0.95f, 0.25f, 0.2f, 0.45f), "Ghost red") { Transparent = true, Unlit = true };
    public static readonly Material Placeable = new(new Color(0.3f, 0.9f, 0.4f, 0.45f), "Ghost green") { Transparent = true, Unlit = true };

    /// <summary>
    /// What a ghost needs to know of a piece. The part matrices, the centre and the size are all in
    /// the space of the piece's root, so the plan does not depend on where the piece stood.
    /// </summary>
    private sealed record Plan(List<(Mesh Mesh, Matrix4x4 Local)> Parts, Vector3 Center, Vector3 Size);

    private static readonly object Gate = new();
    [SharedAcrossHosts]
    private static readonly Dictionary<string, Template> Ghosts = new(StringComparer.Ordinal);
    [SharedAcrossHosts]
    private static readonly Dictionary<string, Plan> Plans = new(StringComparer.Ordinal);

    /// <summary>The ghost of <paramref name="kind"/>; its piece is the template registered under the kind.</summary>
    public static Template Of(string kind)
    {
        // The spaced shelf shares the single shelf's ghost, including its name, its plan and the
        // piece template it refers to.
        if (kind == Catalog.ShelfKinds.ShelfSingleSpaced) kind = Catalog.ShelfKinds.ShelfSingle;
        lock (Gate)
        {
            if (Ghosts.TryGetValue(kind, out var t)) return t;
            // Measuring is left to the lambda. The side checkout calls Of for its own kind while
            // it is being built, so measuring here would build another checkout, and so on without
            // end. It also means an unregistered kind throws on instantiation, not here.
            t = new Template(kind, parent => Build(parent, kind, PlanOf(kind), TemplateLibrary.Get(kind)));
            Ghosts[kind] = t;
            return t;
        }
    }

    /// <summary>A ghost shaped like a piece that was built into the scene rather than from a template (the main checkout).</summary>
    public static Template OfObject(string kind, GameObject piece)
    {
        // Taken now, so the ghost keeps this shape even if the piece later moves. With no template
        // for the piece, an empty object named after the kind stands in as the ghost's type.
        var plan = Measure(piece);
        var stand = new Template(kind, p => new GameObject(kind, p));
        return new Template(kind, parent => Build(parent, kind, plan, stand));
    }

    private static Plan PlanOf(string kind)
    {
        lock (Gate)
        {
            if (Plans.TryGetValue(kind, out var plan)) return plan;
        }
        // Runs outside the lock, so a slow build does not hold up other kinds. Two threads may
        // measure the same kind at once; the later plan is kept.
        var template = TemplateLibrary.Get(kind) ?? throw new InvalidOperationException($"No furniture template '{kind}'.");
        // Inactive, so the sample does not come to life in the scene; the finally block removes it
        // even when measuring throws.
        var sample = template.Instantiate(Vector3.Zero, Quaternion.Identity, null, active: false);
        try
        {
            var measured = Measure(sample);
            lock (Gate) Plans[kind] = measured;
            return measured;
        }
        finally
        {
            GameObject.DestroyImmediate(sample);
        }
    }

    /// <summary>The meshes in the piece's own space, and the box round its solid colliders.</summary>
    private static Plan Measure(GameObject piece)
    {
        // Local-to-world followed by this inverse takes a child's space into the piece's,
        // cancelling the piece's own position, rotation and scale.
        Matrix4x4.Invert(piece.Transform.LocalToWorld, out var toPiece);
        var parts = new List<(Mesh, Matrix4x4)>();
        foreach (var r in piece.GetComponentsInChildren<MeshRenderer>(true))
            if (r.Mesh is not null) parts.Add((r.Mesh, r.Transform.LocalToWorld * toPiece));
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var c in piece.GetComponentsInChildren<BoxCollider>(true))
        {
            if (c.IsTrigger) continue;
            var m = c.Transform.LocalToWorld * toPiece;
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i choose the sides: 5 is binary 101, so +X, -Y, +Z. All
                // eight corners are needed because a turned collider's extremes can lie at any of
                // them.
                var corner = c.Center + c.Size / 2 * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        // With no solid collider min is still above max, and a unit cube standing on the ground is
        // used instead.
        if (min.X > max.X) (min, max) = (new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 1, 0.5f));
        // Cuts off what reaches below the piece's origin: a collider from -0.1 to 0.9 gives a
        // height of 0.9 centred at 0.45.
        min.Y = MathF.Max(min.Y, 0);
        return new Plan(parts, (min + max) / 2, max - min);
    }

    private static GameObject Build(Transform? parent, string kind, Plan plan, Template? piece)
    {
        var root = new GameObject(kind + " Ghost", parent) { Layer = StoreLayers.IgnoreRaycast };
        var volume = root.AddComponent<BoxCollider>();
        volume.Center = plan.Center;
        volume.Size = plan.Size;
        volume.IsTrigger = true;
        // The volume is measured with queries where the piece would stand; it takes no part in physics.
        volume.Enabled = false;
        var renderers = new List<MeshRenderer>();
        foreach (var (mesh, local) in plan.Parts)
        {
            var part = new GameObject("Ghost Part", root.Transform) { Layer = StoreLayers.IgnoreRaycast };
            // The part hangs directly under the root, so its whole chain of parent transforms is
            // folded into this one position, rotation and scale.
            Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation);
            part.Transform.LocalPosition = translation;
            part.Transform.LocalRotation = rotation;
            part.Transform.LocalScale = scale;
            var r = part.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            // Starts red and hidden, so a ghost is not shown as placeable before its spot has been
            // checked.
            r.Material = NotPlaceable;
            r.Visible = false;
            renderers.Add(r);
        }
        var ghost = root.AddComponent<RaycastGhost>();
        ghost.myRenderers = [.. renderers];
        // The order matters to whoever picks by index: 0 is blocked, 1 is free.
        ghost.materials = [NotPlaceable, Placeable];
        ghost.myCollider = volume;
        ghost.myType = piece;
        ghost.canBeInside = kind == WarehouseHolder.KindName;
        ghost.AdvertGhost = kind == DecorationHandler.KindName;
        return root;
    }
}
