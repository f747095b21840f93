using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Models;

// Fridges and the chest freezer: a cabinet, its glass, its inner light.
public static partial class ShelfMeshes
{
    private static readonly Color Steel = Color.FromBytes(0xB0, 0xBE, 0xC5);
    private static readonly Color Inner = Color.FromBytes(0xF2, 0xF6, 0xF8);
    private static readonly Color Ice = Color.FromBytes(0xCF, 0xEC, 0xF7);
    private static readonly Color Rack = Color.FromBytes(0x9E, 0xA7, 0xAD);

    /// <summary>Space above the cabinet's opening taken by the lit header.</summary>
    private static float Header(UnitPlan s) => s.Size.Y > 1.6f ? 0.22f : 0.2f;

    private static void FridgeBody(MeshBuilder b, UnitPlan s)
    {
        var (w, h, d) = (s.Size.X, s.Size.Y, s.Size.Z);
        var body = s.Body;
        var top = h - Header(s);
        b.AddBox(new Vector3(-w / 2 + 0.025f, h / 2, 0), new Vector3(0.05f, h, d), body);
        b.AddBox(new Vector3(w / 2 - 0.025f, h / 2, 0), new Vector3(0.05f, h, d), body);
        // The back panel and the plinth fit between the sides; the back's top is inside the header.
        b.AddBox(new Vector3(0, h / 2, -d / 2 + 0.025f), new Vector3(w - 0.1f, h, 0.05f), BoxColors.All(Inner), BetweenSides & ~BoxSides.Top);
        // The plinth starts in front of the back panel rather than sharing its rear face.
        b.AddBox(new Vector3(0, 0.06f, 0.025f), new Vector3(w - 0.1f, 0.12f, d - 0.05f), BoxColors.All(Shade(body, 0.6f)), BetweenSides);
        b.AddBox(new Vector3(0, (top + h) / 2, 0), new Vector3(w, h - top, d), body);
        // Header panel: the trim colour with a light stripe, as a brand band.
        b.AddBox(new Vector3(0, (top + h) / 2, d / 2 + 0.003f), new Vector3(w * 0.9f, (h - top) * 0.6f, 0.006f), s.Trim);
        b.AddBox(new Vector3(0, (top + h) / 2, d / 2 + 0.007f), new Vector3(w * 0.5f, (h - top) * 0.18f, 0.004f), body);
        // Door frame and handle.
        // The steel frame stops just inside the cabinet's sides, so their outer faces are not shared.
        var door = d / 2;
        var fw = w - 0.004f;
        b.AddBox(new Vector3(0, 0.13f, door), new Vector3(fw, 0.03f, 0.03f), Steel);
        b.AddBox(new Vector3(0, top - 0.015f, door), new Vector3(fw, 0.03f, 0.03f), Steel);
        b.AddBox(new Vector3(-fw / 2 + 0.015f, (top + 0.12f) / 2, door), new Vector3(0.03f, top - 0.12f, 0.03f), Steel);
        b.AddBox(new Vector3(fw / 2 - 0.015f, (top + 0.12f) / 2, door), new Vector3(0.03f, top - 0.12f, 0.03f), Steel);
        b.AddBox(new Vector3(w / 2 - 0.07f, (top + 0.12f) / 2, door + 0.03f), new Vector3(0.025f, (top - 0.12f) * 0.5f, 0.025f), Steel);
        foreach (var bar in s.Bars)
        {
            BoardUnder(b, bar, Rack, w - 0.1f, d - 0.14f, BetweenSides);
            b.AddBox(bar.Position + new Vector3(0, -0.04f, BarLayout.PitchZ + 0.02f), new Vector3(w - 0.1f, 0.05f, 0.01f), BoxColors.All(s.Trim), BetweenSides);
        }
    }

    /// <summary>The glass of a fridge door or of a freezer's lids.</summary>
    public static Mesh? Glass(UnitPlan s)
    {
        var b = new MeshBuilder();
        var (w, h, d) = (s.Size.X, s.Size.Y, s.Size.Z);
        switch (s.Look)
        {
            case ShelfLook.Fridge:
                var top = h - Header(s);
                b.AddBox(new Vector3(0, (top + 0.12f) / 2, d / 2), new Vector3(w - 0.06f, top - 0.15f, 0.008f), Color.White);
                break;
            case ShelfLook.ChestFreezer:
                b.AddBox(new Vector3(-w / 4 + 0.01f, h - 0.01f, 0.02f), new Vector3(w / 2 - 0.04f, 0.008f, d - 0.08f), Color.White);
                b.AddBox(new Vector3(w / 4 - 0.01f, h - 0.02f, -0.02f), new Vector3(w / 2 - 0.04f, 0.008f, d - 0.08f), Color.White);
                break;
            default:
                return null;
        }
        return b.Build("Glass " + s.Kind);
    }

    /// <summary>The inner light strip of a cooler.</summary>
    public static Mesh? Glow(UnitPlan s)
    {
        var (w, h, d) = (s.Size.X, s.Size.Y, s.Size.Z);
        var b = new MeshBuilder();
        switch (s.Look)
        {
            case ShelfLook.Fridge:
                var top = h - Header(s);
                b.AddBox(new Vector3(0, top - 0.045f, d / 2 - 0.08f), new Vector3(w - 0.16f, 0.02f, 0.03f), Color.White);
                b.AddBox(new Vector3(-w / 2 + 0.06f, (top + 0.15f) / 2, d / 2 - 0.08f), new Vector3(0.015f, top - 0.3f, 0.02f), Color.White);
                break;
            case ShelfLook.ChestFreezer:
                b.AddBox(new Vector3(0, h - 0.06f, -d / 2 + 0.06f), new Vector3(w - 0.16f, 0.02f, 0.015f), Color.White);
                break;
            default:
                return null;
        }
        return b.Build("Glow " + s.Kind);
    }

    private static void FreezerBody(MeshBuilder b, UnitPlan s)
    {
        var (w, h, d) = (s.Size.X, s.Size.Y, s.Size.Z);
        var body = s.Body;
        var floor = s.Bars[0].Position.Y;
        const float wall = 0.05f;
        b.AddBox(new Vector3(0, floor / 2, 0), new Vector3(w, floor, d), body);
        b.AddBox(new Vector3(0, h / 2, d / 2 - wall / 2), new Vector3(w, h, wall), body);
        b.AddBox(new Vector3(0, h / 2, -d / 2 + wall / 2), new Vector3(w, h, wall), body);
        b.AddBox(new Vector3(-w / 2 + wall / 2, h / 2, 0), new Vector3(wall, h, d - 2 * wall), body);
        b.AddBox(new Vector3(w / 2 - wall / 2, h / 2, 0), new Vector3(wall, h, d - 2 * wall), body);
        // Icy lining, a blue band round the cabinet and a dark plinth.
        b.AddBox(new Vector3(0, floor + 0.005f, 0), new Vector3(w - 2 * wall, 0.01f, d - 2 * wall), Ice);
        // A steel rim round the opening, standing proud of the walls it caps on every side.
        const float rimY = 0.008f;
        b.AddBox(new Vector3(0, h - rimY, d / 2 - wall / 2), new Vector3(w + 0.004f, 0.02f, wall + 0.004f), Steel);
        b.AddBox(new Vector3(0, h - rimY, -d / 2 + wall / 2), new Vector3(w + 0.004f, 0.02f, wall + 0.004f), Steel);
        b.AddBox(new Vector3(-w / 2 + wall / 2, h - rimY, 0), new Vector3(wall + 0.004f, 0.02f, d + 0.004f), Steel);
        b.AddBox(new Vector3(w / 2 - wall / 2, h - rimY, 0), new Vector3(wall + 0.004f, 0.02f, d + 0.004f), Steel);
        b.AddBox(new Vector3(0, h * 0.58f, d / 2 + 0.002f), new Vector3(w, 0.05f, 0.004f), s.Trim);
        b.AddBox(new Vector3(0, 0.04f, 0), new Vector3(w - 0.04f, 0.08f, d - 0.04f), Shade(body, 0.45f));
        // A divider between the two bins.
        b.AddBox(new Vector3(0, floor + 0.06f, 0), new Vector3(w - 2 * wall, 0.12f, 0.015f), Ice);
    }
}
