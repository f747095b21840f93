using System.Numerics;
using CornerStore.Game.Content.Models;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>
/// The shop's billboard on the far sidewalk, straight across from the entrance: two back-to-back faces on
/// steel legs, lit from above, each with a poster and the slogan in the poster's band. Seen through the
/// doors from inside and from the whole street; the player designs it on the computer or standing in front of it.
/// </summary>
public static class BillboardBuilder
{
    public const string Name = "Billboard";

    /// <summary>The id its design is kept under in the signs' records.</summary>
    public const string UniqueId = "ShopBillboard";

    public const float Width = 6f, Height = 2.7f, Bottom = 2.3f;

    /// <summary>The middle of its front face.</summary>
    public static Vector3 FaceCentre => new(0, Bottom + Height / 2, Z - Depth / 2);

    private const float Z = RoadFarZ + 1.5f;
    private const float Depth = 0.3f;

    public static DecorationHandler Build(Transform parent, StoreMaterials m, string slogan)
    {
        var root = new GameObject(Name, parent, active: false) { Layer = StoreLayers.DecorationSigns };
        root.Transform.Position = new Vector3(0, 0, Z);
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, Bottom + Height / 2, 0);
        collider.Size = new Vector3(Width + 0.3f, Height + 0.3f, Depth);

        var g = new MeshGroup();
        var steel = g.For(m.Plain);
        var lamp = g.For(m.Lamp);
        var dark = StorePalette.SteelDark;
        // Frame round the faces, the box between them, the legs with a cross brace, a ledge and the lamps.
        steel.AddBox(new Vector3(0, Bottom + Height / 2, 0), new Vector3(Width + 0.24f, Height + 0.24f, Depth - 0.04f), dark);
        foreach (var x in new[] { -Width * 0.3f, Width * 0.3f })
        {
            steel.AddBox(new Vector3(x, Bottom / 2, 0), new Vector3(0.26f, Bottom, 0.26f), StorePalette.Aluminium);
            steel.AddBox(new Vector3(x, 0.04f, 0), new Vector3(0.5f, 0.08f, 0.5f), dark);
        }
        steel.AddBox(new Vector3(0, Bottom * 0.55f, 0), new Vector3(Width * 0.6f, 0.12f, 0.12f), StorePalette.Aluminium);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * (Depth / 2 + 0.35f);
            steel.AddBox(new Vector3(0, Bottom - 0.08f, side * (Depth / 2 + 0.2f)), new Vector3(Width, 0.05f, 0.4f), dark);
            for (var i = -1; i <= 1; i++)
            {
                var x = i * Width * 0.33f;
                steel.AddBox(new Vector3(x, Bottom + Height + 0.2f, side * (Depth / 2 + 0.2f)), new Vector3(0.05f, 0.05f, 0.4f), dark);
                steel.AddBox(new Vector3(x, Bottom + Height + 0.16f, z), new Vector3(0.36f, 0.12f, 0.2f), dark);
                lamp.AddBox(new Vector3(x, Bottom + Height + 0.095f, z), new Vector3(0.3f, 0.01f, 0.14f), StorePalette.LampPanel);
            }
        }
        g.Emit(root);
        foreach (var x in new[] { -Width * 0.3f, Width * 0.3f })
            StoreParts.Solid(root.Transform, "Billboard Leg", new Vector3(x, Bottom / 2, 0), new Vector3(0.3f, Bottom, 0.3f));

        var sign = root.AddComponent<DecorationHandler>();
        sign.Fixed = true;
        sign.UniqueId = UniqueId;
        sign.toUse = AdvertPictures.Wide;
        (sign.DecorMaterial01, sign.DecorText01) = Face(root, front: true, slogan);
        (sign.DecorMaterial02, sign.DecorText02) = Face(root, front: false, slogan);
        sign.Camera = DesignView(root);
        root.SetActive(true);
        return sign;
    }

    /// <summary>One face: the poster on a quad, the slogan on a world canvas over the poster's band.</summary>
    private static (MeshRenderer, Text) Face(GameObject root, bool front, string slogan)
    {
        var face = new GameObject(front ? "Billboard Front" : "Billboard Back", root.Transform);
        face.Transform.LocalPosition = new Vector3(0, Bottom + Height / 2, (front ? -1 : 1) * (Depth / 2 + 0.005f));
        // The front looks back at the shop (-Z); the quad and canvas are built facing +Z.
        if (front) face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var b = new MeshBuilder();
        var (hw, hh) = (Width / 2, Height / 2);
        b.AddQuad(new(-hw, -hh, 0), new(hw, -hh, 0), new(hw, hh, 0), new(-hw, hh, 0), Color.White);
        var r = new GameObject("Poster", face.Transform).AddComponent<MeshRenderer>();
        r.Mesh = b.Build("Billboard poster");
        r.Material = AdvertPictures.Wide[0];
        r.IsStatic = false;

        const float unitsPerPixel = 0.005f;
        var band = Height * AdvertPictures.BandShare;
        var canvas = UiFactory.WorldCanvas(face.Transform, (Width - 0.3f) / unitsPerPixel, (band - 0.08f) / unitsPerPixel, unitsPerPixel, "Billboard Slogan");
        canvas.Transform.LocalPosition = new Vector3(0, -hh + band / 2 - 0.02f, 0.01f);
        var text = UiFactory.Text(canvas, UiRect.Fill(), slogan, (band - 0.16f) / unitsPerPixel, TextAlign.Center, Color.White, true, "SloganText");
        text.VAlign = TextVAlign.Middle;
        text.AutoShrink = true;
        text.GameObject.AddComponent<Progression.DefaultSloganLabel>();
        return (r, text);
    }

    /// <summary>Where the designer looks from: the road, the board to the right of the designer panel.</summary>
    private static GameObject DesignView(GameObject root)
    {
        var view = new GameObject("Billboard Camera", root.Transform, active: false);
        // Turned round to face the board, the camera's right is the world's -X: standing at +X puts the board right of centre.
        view.Transform.LocalPosition = new Vector3(2.2f, Bottom + Height / 2 - 0.2f, -7.2f);
        view.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        view.AddComponent<Camera>().FieldOfView = 50f;
        // A picture of the board alone: the walking interface steps aside while the view is up.
        view.AddComponent<Settings.CamHandler>();
        return view;
    }
}
