using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>An opening along a wall, from <see cref="From"/> to <see cref="To"/> on the wall's axis.</summary>
public readonly record struct Opening(float From, float To, float Bottom, float Top, bool Window);

/// <summary>One face of a wall: its material and colour, and whether it is a finished room side (skirting and rail).</summary>
public readonly record struct WallSide(Material Material, Color Color, bool Room, Color? Rail = null);

/// <summary>
/// A straight, axis-aligned wall with doors and windows. Each half of its thickness belongs to one side,
/// so the two faces can carry different materials (paint inside, brick outside).
/// </summary>
public sealed class WallPlan
{
    public required string Name { get; init; }

    /// <summary>True for a wall running along X (its line is a z value), false along Z.</summary>
    public required bool AlongX { get; init; }

    public required float Line { get; init; }
    public required float From { get; init; }
    public required float To { get; init; }
    public float Height { get; init; } = StoreLayout.WallHeight;
    public float Thickness { get; init; } = StoreLayout.WallThickness;

    /// <summary>The side towards lower coordinates across the wall (-Z for a wall along X, -X otherwise).</summary>
    public required WallSide Negative { get; init; }

    public required WallSide Positive { get; init; }
    public Opening[] Openings { get; init; } = [];
    public Color TrimColor { get; init; } = StorePalette.Trim;

    /// <summary>
    /// How high a roof resting on the wall rises above its top. The wall's occluders take it in, so that no seam of
    /// half-covered pixels opens where wall meets ceiling. (The roof stops a hair short of the wall's faces, but a
    /// sight line through that hair meets the roof's edge straight behind it.)
    /// </summary>
    public float RoofAbove { get; init; }

    /// <summary>How far the occluders run on past the start and the end, inside the walls those ends butt into:
    /// overlapping there, the occluders of two walls leave no seam at the corner.</summary>
    public (float Start, float End) OccluderReach { get; init; }
}

public static class WallKit
{
    private const float SkirtingHeight = 0.12f, SkirtingDepth = 0.015f;
    private const float RailBottom = 1.02f, RailHeight = 0.07f, RailDepth = 0.012f;
    private const float FrameWidth = 0.07f, FrameOut = 0.025f, FrameReveal = 0.004f;
    private const float OccluderFooting = 0.5f;

    /// <summary>Builds the wall as an object under <paramref name="parent"/>: its meshes, colliders and obstacles.</summary>
    public static GameObject Build(Transform parent, WallPlan w, StoreMaterials mats)
    {
        var go = new GameObject(w.Name, parent);
        // Each face is an object of its own, so that it is batched with the room it faces: a wall between two
        // rooms then stretches neither room's batch into the other, where the wall could no longer hide it.
        MeshGroup negative = new(), positive = new(), glass = new();
        Draw(w, negative, positive, glass, mats);
        negative.Emit(go);
        positive.Emit(new GameObject($"{w.Name} Positive", go.Transform));
        if (!glass.IsEmpty) glass.Emit(new GameObject($"{w.Name} Glass", go.Transform));
        AddSolids(go.Transform, w);
        AddOccluders(go, w);
        return go;
    }

    /// <summary>
    /// Occluders over the wall's solid parts, never an opening, so that what lies wholly behind the wall is not
    /// drawn. They are components under the wall, so they go when it is taken away.
    /// </summary>
    private static void AddOccluders(GameObject wall, WallPlan w)
    {
        var holder = new GameObject($"{w.Name} Occluders", wall.Transform);
        // An occluder lies in its object's local X-Y plane: a wall along Z turns it a quarter round.
        if (!w.AlongX) holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var top = w.Height + w.RoofAbove;
        foreach (var (from, to, bottom, y1) in OccluderRects(w, w.Openings.OrderBy(o => o.From).ToArray(), top))
        {
            var u0 = from <= w.From ? from - w.OccluderReach.Start : from;
            var u1 = to >= w.To ? to + w.OccluderReach.End : to;
            // The floor and the ground outside hide all that is under them, so an occluder standing on the floor
            // may reach down past it: then no seam of half-covered pixels opens where the wall meets the floor.
            var y0 = bottom <= 0 ? -OccluderFooting : bottom;
            var (center, _) = ToWorld(w, u0, u1, y0, y1, 0, 0);
            var o = holder.AddComponent<Occluder>();
            o.Center = holder.Transform.InverseTransformPoint(center);
            o.Size = new Vector2(u1 - u0, y1 - y0);
            o.Thickness = w.Thickness;
        }
    }

    /// <summary>
    /// The full-height stretches between openings, and below and above each opening a band reaching across the
    /// stretches on either side: rectangles that only met would leave a seam of half-covered pixels between them.
    /// </summary>
    private static IEnumerable<(float, float, float, float)> OccluderRects(WallPlan w, Opening[] openings, float top)
    {
        var cursor = w.From;
        for (var i = 0; i < openings.Length; i++)
        {
            var o = openings[i];
            var to = i + 1 < openings.Length ? openings[i + 1].From : w.To;
            if (o.From > cursor) yield return (cursor, o.From, 0, top);
            if (o.Bottom > 0) yield return (cursor, to, 0, o.Bottom);
            if (o.Top < w.Height) yield return (cursor, to, o.Top, top);
            cursor = Math.Max(cursor, o.To);
        }
        if (cursor < w.To) yield return (cursor, w.To, 0, top);
    }

    private static void Draw(WallPlan w, MeshGroup negative, MeshGroup positive, MeshGroup panes, StoreMaterials mats)
    {
        var openings = w.Openings.OrderBy(o => o.From).ToArray();
        var t = w.Thickness;
        var neg = negative.For(w.Negative.Material);
        var pos = positive.For(w.Positive.Material);
        foreach (var (p0, p1, y0, y1) in Pieces(w, openings))
        {
            // A wall's ends stop a hair inside the wall across, whose face they would otherwise share.
            var u0 = p0 <= w.From + 1e-4f ? p0 + FrameReveal / 2 : p0;
            var u1 = p1 >= w.To - 1e-4f ? p1 - FrameReveal / 2 : p1;
            Box(w, neg, u0, u1, y0, y1, -t / 2, 0, w.Negative.Color);
            Box(w, pos, u0, u1, y0, y1, 0, t / 2, w.Positive.Color);
        }

        var free = FreeIntervals(w, openings, o => o.Bottom <= 0.01f);
        var railFree = FreeIntervals(w, openings, _ => true);
        DrawFinish(w, negative.For(mats.Plain), w.Negative, -1, free, railFree);
        DrawFinish(w, positive.For(mats.Plain), w.Positive, 1, free, railFree);

        // The frames go with one face, which then keeps the middle of the wall as the whole wall's trim did.
        var trim = positive.For(mats.Plain);
        var glass = panes.For(mats.Glass);
        foreach (var o in openings) DrawFrame(w, trim, glass, o);
    }

    private static void DrawFinish(WallPlan w, MeshBuilder b, WallSide side, int sign, List<(float, float)> free, List<(float, float)> railFree)
    {
        if (!side.Room) return;
        var face = sign * w.Thickness / 2;
        // Skirting and rail stop just short of the wall's ends, where they would share the plane of the wall across.
        free = Trim(w, free);
        railFree = Trim(w, railFree);
        foreach (var (u0, u1) in free)
            Box(w, b, u0, u1, 0, SkirtingHeight, Math.Min(face, face + sign * SkirtingDepth), Math.Max(face, face + sign * SkirtingDepth),
                StorePalette.Skirting);
        if (side.Rail is not { } rail) return;
        foreach (var (u0, u1) in railFree)
            Box(w, b, u0, u1, RailBottom, RailBottom + RailHeight, Math.Min(face, face + sign * RailDepth), Math.Max(face, face + sign * RailDepth), rail);
    }

    private static List<(float, float)> Trim(WallPlan w, List<(float, float)> runs)
    {
        var list = new List<(float, float)>(runs.Count);
        foreach (var (u0, u1) in runs)
        {
            var a = u0 <= w.From + 1e-4f ? u0 + FrameReveal : u0;
            var b = u1 >= w.To - 1e-4f ? u1 - FrameReveal : u1;
            if (b > a) list.Add((a, b));
        }
        return list;
    }

    private static void DrawFrame(WallPlan w, MeshBuilder trim, MeshBuilder glass, Opening o)
    {
        var t = w.Thickness / 2 + FrameOut;
        var c = w.TrimColor;
        var bottom = Math.Max(0, o.Bottom - (o.Window ? FrameWidth : 0));
        // The frame lines the opening a few millimetres proud of the wall's cut faces: flush, the two would
        // fight for depth and show as flickering stripes.
        const float proud = FrameReveal;
        Box(w, trim, o.From - FrameWidth, o.From + proud, bottom, o.Top + FrameWidth, -t, t, c);
        Box(w, trim, o.To - proud, o.To + FrameWidth, bottom, o.Top + FrameWidth, -t, t, c);
        Box(w, trim, o.From + proud, o.To - proud, o.Top - proud, o.Top + FrameWidth, -t, t, c);
        if (!o.Window) return;
        // A deeper sill on both sides, and mullions so wide windows read as panes.
        Box(w, trim, o.From - FrameWidth, o.To + FrameWidth, o.Bottom - FrameWidth, o.Bottom + proud, -t - 0.06f, t + 0.06f, c);
        var width = o.To - o.From;
        var panes = Math.Max(1, (int)MathF.Round(width / 1.6f));
        for (var i = 1; i < panes; i++)
        {
            var u = o.From + width * i / panes;
            Box(w, trim, u - 0.03f, u + 0.03f, o.Bottom, o.Top, -0.04f, 0.04f, c);
        }
        Box(w, trim, o.From, o.To, o.Top - 0.5f, o.Top - 0.45f, -0.035f, 0.035f, c);
        Box(w, glass, o.From, o.To, o.Bottom, o.Top, -0.005f, 0.005f, Color.White);
    }

    /// <summary>The solid rectangles (u0, u1, y0, y1) of the wall around its openings.</summary>
    private static IEnumerable<(float, float, float, float)> Pieces(WallPlan w, Opening[] openings)
    {
        var cursor = w.From;
        foreach (var o in openings)
        {
            if (o.From > cursor) yield return (cursor, o.From, 0, w.Height);
            if (o.Bottom > 0) yield return (o.From, o.To, 0, o.Bottom);
            if (o.Top < w.Height) yield return (o.From, o.To, o.Top, w.Height);
            cursor = Math.Max(cursor, o.To);
        }
        if (cursor < w.To) yield return (cursor, w.To, 0, w.Height);
    }

    private static List<(float, float)> FreeIntervals(WallPlan w, Opening[] openings, Func<Opening, bool> blocks)
    {
        var list = new List<(float, float)>();
        var cursor = w.From;
        foreach (var o in openings)
        {
            if (!blocks(o)) continue;
            var from = o.From - FrameWidth;
            if (from > cursor) list.Add((cursor, from));
            cursor = Math.Max(cursor, o.To + FrameWidth);
        }
        if (cursor < w.To) list.Add((cursor, w.To));
        return list;
    }

    /// <summary>Colliders: one per stretch between walk-through openings, full height (glass blocks like wall), and lintels.</summary>
    private static void AddSolids(Transform parent, WallPlan w)
    {
        var cursor = w.From;
        var i = 0;
        foreach (var o in w.Openings.OrderBy(o => o.From))
        {
            if (o.Window) continue;
            if (o.From > cursor) Solid(parent, w, $"{w.Name} Solid {i++}", cursor, o.From, 0, w.Height, true);
            if (o.Top < w.Height) Solid(parent, w, $"{w.Name} Lintel {i++}", o.From, o.To, o.Top, w.Height, false);
            cursor = o.To;
        }
        if (cursor < w.To) Solid(parent, w, $"{w.Name} Solid {i}", cursor, w.To, 0, w.Height, true);
    }

    private static void Solid(Transform parent, WallPlan w, string name, float u0, float u1, float y0, float y1, bool obstacle)
    {
        var (center, size) = ToWorld(w, u0, u1, y0, y1, -w.Thickness / 2, w.Thickness / 2);
        StoreParts.Solid(parent, name, parent.InverseTransformPoint(center), size, StoreLayers.Default, obstacle: obstacle);
    }

    private static void Box(WallPlan w, MeshBuilder b, float u0, float u1, float y0, float y1, float w0, float w1, Color color)
    {
        if (u1 - u0 < 1e-4f || y1 - y0 < 1e-4f) return;
        var (center, size) = ToWorld(w, u0, u1, y0, y1, w0, w1);
        b.AddBox(center, size, color);
    }

    private static (Vector3 Center, Vector3 Size) ToWorld(WallPlan w, float u0, float u1, float y0, float y1, float w0, float w1)
    {
        var uc = (u0 + u1) / 2;
        var yc = (y0 + y1) / 2;
        var wc = w.Line + (w0 + w1) / 2;
        return w.AlongX
            ? (new Vector3(uc, yc, wc), new Vector3(u1 - u0, y1 - y0, w1 - w0))
            : (new Vector3(wc, yc, uc), new Vector3(w1 - w0, y1 - y0, u1 - u0));
    }
}
