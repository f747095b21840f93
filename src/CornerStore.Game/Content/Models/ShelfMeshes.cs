using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Models;

/// <summary>
/// The low-poly bodies of the shelf units, in the unit's space (floor at y 0, front towards +Z), built
/// from the same numbers as the bars so boards sit exactly under the slots.
/// </summary>
public static partial class ShelfMeshes
{
    public const float Board = 0.022f;

    /// <summary>The opaque body of a unit.</summary>
    public static Mesh Body(UnitPlan plan)
    {
        var b = new MeshBuilder();
        switch (plan.Look)
        {
            case ShelfLook.WoodShelf: WoodShelf(b, plan); break;
            case ShelfLook.MetalShelving: MetalShelving(b, plan); break;
            case ShelfLook.GroceryStand: GroceryStand(b, plan); break;
            case ShelfLook.Fridge: FridgeBody(b, plan); break;
            case ShelfLook.ChestFreezer: FreezerBody(b, plan); break;
        }
        // Nothing is ever seen from under the floor: the faces the unit stands on are left out.
        var standing = new MeshBuilder();
        standing.AppendStanding(b.Build(), Matrix4x4.Identity, Color.White, 0.001f);
        return standing.Build("Shelf " + plan.Kind);
    }

    /// <summary>The solid back of a unit's body, a little inside its edges, for hiding what is behind it; null when open.</summary>
    public static (Vector3 Center, Vector2 Size)? BackPanel(UnitPlan plan)
    {
        var (w, h, d) = (plan.Size.X, plan.Size.Y, plan.Size.Z);
        return plan.Look switch
        {
            ShelfLook.WoodShelf => (new Vector3(0, h / 2, -d / 2 + 0.01f), new Vector2(w - 0.1f, h - 0.02f)),
            ShelfLook.MetalShelving => (new Vector3(0, h / 2, -d / 2 + 0.008f), new Vector2(w - 0.06f, h - 0.12f)),
            _ => null,
        };
    }

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static void BoardUnder(MeshBuilder b, BarPlan bar, Color color, float width = 0.96f, float depth = 0.46f, BoxSides sides = BoxSides.All)
    {
        b.AddBox(bar.Position - new Vector3(0, Board / 2, 0), new Vector3(width, Board, depth), BoxColors.WithTop(Shade(color, 0.9f), color), sides);
    }

    /// <summary>A part fitted between a unit's two sides: its ends lie against them.</summary>
    private const BoxSides BetweenSides = BoxSides.All & ~(BoxSides.Left | BoxSides.Right);

    private static void WoodShelf(MeshBuilder b, UnitPlan s)
    {
        var (w, h, d) = (s.Size.X, s.Size.Y, s.Size.Z);
        var wood = s.Body;
        var side = Shade(wood, 0.85f);
        b.AddBox(new Vector3(-w / 2 + 0.02f, h / 2, 0), new Vector3(0.04f, h, d), side);
        b.AddBox(new Vector3(w / 2 - 0.02f, h / 2, 0), new Vector3(0.04f, h, d), side);
        // The back and the top fit between the sides instead of overlapping them: overlapping faces of
        // different colours in one plane flicker.
        // The back's top is against the top board.
        b.AddBox(new Vector3(0, (h - 0.04f) / 2, -d / 2 + 0.01f), new Vector3(w - 0.08f, h - 0.04f, 0.02f), BoxColors.All(Shade(wood, 0.75f)),
            BetweenSides & ~BoxSides.Top);
        // The plinth stops under the lowest board, whose front is in the same plane.
        var plinth = MathF.Min(0.1f, s.Bars[0].Position.Y - Board - 0.004f);
        b.AddBox(new Vector3(0, plinth / 2, 0.01f), new Vector3(w - 0.08f, plinth, d - 0.04f), BoxColors.All(s.Trim), BetweenSides);
        b.AddBox(new Vector3(0, h - 0.02f, 0), new Vector3(w - 0.08f, 0.04f, d), BoxColors.All(wood), BetweenSides);
        // Boards and rails run from side to side, their ends against the sides rather than inside them.
        foreach (var bar in s.Bars) BoardUnder(b, bar, wood, w - 0.08f, sides: BetweenSides);
        // A price rail along each board's front edge.
        foreach (var bar in s.Bars)
            b.AddBox(bar.Position + new Vector3(0, -0.04f, BarLayout.PitchZ + 0.02f), new Vector3(w - 0.084f, 0.06f, 0.012f), s.Trim);
    }

    private static void MetalShelving(MeshBuilder b, UnitPlan s)
    {
        var (w, h, d) = (s.Size.X, s.Size.Y, s.Size.Z);
        var metal = s.Body;
        var dark = Shade(metal, 0.55f);
        // The posts' tops are in the header's; the back panel runs from the base into the header, its ends in the back posts.
        foreach (var x in new[] { -w / 2 + 0.02f, 0f, w / 2 - 0.02f })
            foreach (var z in new[] { -d / 2 + 0.02f, d / 2 - 0.02f })
                b.AddBox(new Vector3(x, h / 2, z), new Vector3(0.035f, h, 0.035f), BoxColors.All(dark), BoxSides.All & ~BoxSides.Top);
        b.AddBox(new Vector3(0, h / 2, -d / 2 + 0.008f), new Vector3(w - 0.04f, h - 0.1f, 0.012f), BoxColors.All(Shade(metal, 0.8f)),
            BoxSides.Front | BoxSides.Back);
        b.AddBox(new Vector3(0, 0.05f, 0.01f), new Vector3(w - 0.04f, 0.1f, d - 0.04f), dark);
        // The header board carries the shop's green.
        b.AddBox(new Vector3(0, h - 0.07f, 0.0f), new Vector3(w, 0.14f, d), s.Trim);
        b.AddBox(new Vector3(0, h - 0.07f, d / 2 + 0.002f), new Vector3(w * 0.6f, 0.05f, 0.004f), BoxColors.All(Color.White), BoxSides.All & ~BoxSides.Back);
        foreach (var bar in s.Bars)
        {
            BoardUnder(b, bar, metal, 0.95f, 0.48f);
            b.AddBox(bar.Position + new Vector3(0, -0.04f, BarLayout.PitchZ + 0.02f), new Vector3(0.95f, 0.06f, 0.012f), dark);
        }
    }

    private static void GroceryStand(MeshBuilder b, UnitPlan s)
    {
        var (w, h, d) = (s.Size.X, s.Size.Y, s.Size.Z);
        var wood = s.Body;
        var slat = Shade(wood, 1.12f);
        foreach (var bar in s.Bars)
        {
            var p = bar.Position;
            // The crate's legs down to the floor, then its slatted sides.
            b.AddBox(new Vector3(0, (p.Y - 0.08f) / 2, p.Z), new Vector3(w - 0.1f, p.Y - 0.08f, 0.4f), Shade(wood, 0.7f));
            BoardUnder(b, bar, wood, w - 0.04f, 0.44f);
            for (var i = 0; i < 3; i++)
            {
                var y = p.Y - 0.07f + i * 0.028f;
                // The upper slats' ends are in the side boards; the lowest reaches below them.
                var ends = i == 0 ? BoxSides.All : BetweenSides;
                b.AddBox(new Vector3(0, y, p.Z + 0.215f), new Vector3(w - 0.04f, 0.02f, 0.015f), BoxColors.All(slat), ends);
                b.AddBox(new Vector3(0, y, p.Z - 0.215f), new Vector3(w - 0.04f, 0.02f, 0.015f), BoxColors.All(slat), ends);
            }
            b.AddBox(new Vector3(-w / 2 + 0.02f, p.Y + 0.03f, p.Z), new Vector3(0.04f, 0.2f, 0.45f), slat);
            b.AddBox(new Vector3(w / 2 - 0.02f, p.Y + 0.03f, p.Z), new Vector3(0.04f, 0.2f, 0.45f), slat);
        }
        // A sign board over the back crate.
        var back = s.Bars[^1].Position;
        // Posts a little slimmer than the crate is deep, so their backs are not in the plane of the crate's.
        b.AddBox(new Vector3(-w / 2 + 0.03f, (h + back.Y) / 2, back.Z - 0.2f), new Vector3(0.05f, h - back.Y, 0.044f), Shade(wood, 0.7f));
        b.AddBox(new Vector3(w / 2 - 0.03f, (h + back.Y) / 2, back.Z - 0.2f), new Vector3(0.05f, h - back.Y, 0.044f), Shade(wood, 0.7f));
        b.AddBox(new Vector3(0, h - 0.1f, back.Z - 0.2f), new Vector3(w, 0.2f, 0.04f), s.Trim);
        b.AddBox(new Vector3(0, h - 0.1f, back.Z - 0.178f), new Vector3(w * 0.7f, 0.08f, 0.004f), BoxColors.All(Color.White), BoxSides.All & ~BoxSides.Back);
        _ = d;
    }
}
