/*
 * Builds the object trees for vending machines and advertising signs, and enters them in
 * TemplateLibrary together with the side checkout and the two stockers. Register stores one
 * factory per kind name, and Get runs Register first, so a lookup needs no earlier setup call. The
 * vending and sign factories start from Root, which adds the collider and the navigation obstacle,
 * then attach models and the component that holds the piece's data. Vending meshes go through a
 * cache shared by all machines, while sign meshes are built on each factory call. One lock guards
 * both the registration flag and that cache.
 */
using CornerStore.Game.Core;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Shelves;
using CornerStore.Game.Staff;
using CornerStore.Platform;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Templates;

/// <summary>
/// The furniture besides shelf units and racks: vending machines, the side checkout, the two stockers and the
/// advertising sign. Each registers under its kind name; their work arrives with their own subsystems.
/// </summary>
public static partial class FurnitureTemplates
{
    /// <summary>
    /// Besides being library keys, Vending and VendingPuppy name the root object, key the mesh
    /// cache and select the rates. VendingCola is only a library key: a machine made through it
    /// carries the Vending name.
    /// </summary>
    public const string Vending = "VendingMachine04", VendingCola = "VendingMachineCola", VendingPuppy = "VendingMachinePuppy";
    /// <summary>
    /// The sign takes its name from DecorationHandler, so the library key and the handler's own
    /// constant cannot drift apart.
    /// </summary>
    public const string Side = "SideCashier", Stocker = "Restocker", LadyStocker = "LadyRestocker", Sign = DecorationHandler.KindName;

    /// <summary>
    /// Width, height and depth, with the front towards +Z. The collider, obstacle, cabinet and
    /// waiting spots follow this value, but the grid of products in VendingMesh uses fixed offsets
    /// and must be adjusted by hand if the size changes.
    /// </summary>
    public static readonly Vector3 VendingSize = new(0.9f, 1.9f, 0.8f);
    public static readonly Vector3 StockerSize = new(0.5f, 1.75f, 0.4f);
    public static readonly Vector3 SignSize = new(0.7f, 1.1f, 0.55f);

    /// <summary>
    /// Held during registration and during mesh building. A lock can be re-entered by its own
    /// thread, so a factory that reaches Cached while Register holds it would not block itself.
    /// </summary>
    private static readonly object Gate = new();
    [SharedAcrossHosts]
    private static bool _registered;
    /// <summary>
    /// The colours are given box by box to the mesh builder, so one white material serves every
    /// vending machine and sign frame.
    /// </summary>
    private static readonly Material Body = new(Color.White, "Furniture body");
    private static readonly Material Lit = new(Color.White, "Furniture light") { Unlit = true };

    /// <summary>The sign faces a player can choose from; the name is what the sign's record keeps.</summary>
    public static readonly Material[] SignLooks =
    [
        new(StorePalette.Hex("#F2B544"), "SignYellow"), new(StorePalette.Hex("#D9534F"), "SignRed"), new(StorePalette.Hex("#2F7D55"), "SignGreen"),
    ];

    public static void Register()
    {
        lock (Gate)
        {
            // Checked inside the lock, so a second caller waits until all kinds are entered and
            // then leaves, rather than seeing a half-filled library.
            if (_registered) return;
            TemplateLibrary.Register(Vending, p => VendingMachine(p, Vending, StorePalette.Hex("#2F5E9E")));
            // Both names of the first machine share one template.
            TemplateLibrary.Register(VendingCola, p => VendingMachine(p, Vending, StorePalette.Hex("#2F5E9E")));
            TemplateLibrary.Register(VendingPuppy, p => VendingMachine(p, VendingPuppy, StorePalette.Hex("#E07A2E")));
            TemplateLibrary.Register(Side, SideCheckout);
            // Both stockers come from the same builder and share one size; only the kind name and
            // the lady flag differ.
            TemplateLibrary.Register(Stocker, p => Characters.StockerTemplates.Build(p, Stocker, lady: false, StockerSize));
            TemplateLibrary.Register(LadyStocker, p => Characters.StockerTemplates.Build(p, LadyStocker, lady: true, StockerSize));
            TemplateLibrary.Register(Sign, AdvertSign);
            // Set last: if a registration throws, the flag stays false and the next call starts
            // again from the first kind.
            _registered = true;
        }
    }

    /// <summary>
    /// An unknown name throws ArgumentException, so callers never receive null.
    /// </summary>
    public static Template Get(string kind)
    {
        Register();
        return TemplateLibrary.Get(kind) ?? throw new ArgumentException($"'{kind}' is not a furniture kind.", nameof(kind));
    }

    /// <summary>
    /// The origin lies on the floor, in the middle of the footprint: a 1.9 high machine gets its
    /// box centre at 0.95 and spans 0 to 1.9. The obstacle copies the collider's box, so walkers
    /// avoid the same volume that physics hits.
    /// </summary>
    private static GameObject Root(Transform? parent, string kind, int layer, Vector3 size)
    {
        var root = new GameObject(kind, parent) { Layer = layer };
        var c = root.AddComponent<BoxCollider>();
        c.Center = new Vector3(0, size.Y / 2, 0);
        c.Size = size;
        var nav = root.AddComponent<NavObstacle>();
        nav.Center = c.Center;
        nav.Size = size;
        return root;
    }

    /// <summary>
    /// The key must stand for shape and colour together, because a later call with a known name
    /// gets the stored mesh and its build function is ignored. Read and write it only under Gate.
    /// </summary>
    [SharedAcrossHosts]
    private static readonly Dictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);

    /// <summary>Each model is built once and shared by every piece of its kind.</summary>
    private static Mesh Cached(string name, Func<MeshBuilder, Mesh> build)
    {
        lock (Gate)
        {
            if (Meshes.TryGetValue(name, out var mesh)) return mesh;
            // Nothing is stored if the build throws, so the next request tries again.
            return Meshes[name] = build(new MeshBuilder());
        }
    }

    private static MeshRenderer Model(GameObject owner, Mesh mesh, Material material, bool isStatic = true)
    {
        var r = new GameObject("Model", owner.Transform).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.IsStatic = isStatic;
        return r;
    }

    private static GameObject VendingMachine(Transform? parent, string kind, Color colour)
    {
        var (w, h, d) = (VendingSize.X, VendingSize.Y, VendingSize.Z);
        var root = Root(parent, kind, StoreLayers.VendingMachines, VendingSize);
        Model(root, Cached(kind, b => VendingMesh(b, kind, colour)), Body);
        var machine = root.AddComponent<VendingMachineData>();
        machine.myType = FurnitureGhosts.Of(kind);
        (machine.HourRate, machine.ProfitRate) = VendingRates(kind);
        var arrive = new GameObject("VendingArrive", root.Transform);
        // Depth 0.8 puts the spot at z = 0.4 + 0.6 = 1.0, outside the machine's obstacle, where a
        // customer can stand.
        arrive.Transform.LocalPosition = new Vector3(0, 0, d / 2 + 0.6f);
        // A buying customer turns to the spot's facing, so the spot looks back at the machine.
        arrive.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 180, 0);
        machine.VendingArrive = arrive.Transform;
        // Where a second customer waits its turn, clear of the one buying.
        machine.sideArrive = [SideSpot(root, -0.9f, d), SideSpot(root, 0.9f, d)];
        return root;
    }

    /// <summary>
    /// With depth 0.8 the spot lies at z = 1.3, which is 0.3 further out than the buyer's spot and
    /// 0.9 to one side.
    /// </summary>
    private static Transform SideSpot(GameObject root, float x, float depth)
    {
        var spot = new GameObject("SideArrive", root.Transform);
        spot.Transform.LocalPosition = new Vector3(x, 0, depth / 2 + 0.9f);
        return spot.Transform;
    }

    /// <summary>Running cost per refill and earnings per customer purchase: the bigger machine costs and earns more.</summary>
    public static (float HourRate, float ProfitRate) VendingRates(string kind) => kind switch
    {
        VendingPuppy => (30f, 4f),
        _ => (20f, 2.5f),
    };

    private static Mesh VendingMesh(MeshBuilder b, string kind, Color colour)
    {
        var (w, h, d) = (VendingSize.X, VendingSize.Y, VendingSize.Z);
        b.AddBox(new Vector3(0, h / 2, 0), new Vector3(w, h, d), colour);
        b.AddBox(new Vector3(-0.1f, h * 0.58f, d / 2 + 0.005f), new Vector3(w - 0.35f, h * 0.62f, 0.01f), new Color(0.75f, 0.88f, 0.95f));
        // Adding row and column shifts the colours by one per row: row 0 runs red, yellow, green,
        // red and row 1 starts with yellow, so direct neighbours always differ.
        for (var row = 0; row < 5; row++)
        for (var col = 0; col < 4; col++)
            b.AddBox(new Vector3(-0.33f + col * 0.155f, 0.72f + row * 0.22f, d / 2 + 0.012f), new Vector3(0.1f, 0.15f, 0.01f),
                (row + col) % 3 == 0 ? StorePalette.Hex("#D9534F") : (row + col) % 3 == 1 ? StorePalette.Hex("#F2B544") : StorePalette.Hex("#5E9A47"));
        b.AddBox(new Vector3(w / 2 - 0.12f, h * 0.6f, d / 2 + 0.01f), new Vector3(0.14f, 0.3f, 0.02f), StorePalette.SteelDark);
        b.AddBox(new Vector3(-0.1f, 0.3f, d / 2 + 0.01f), new Vector3(w - 0.35f, 0.16f, 0.02f), new Color(0.12f, 0.12f, 0.14f));
        b.AddBox(new Vector3(0, h - 0.12f, d / 2 + 0.01f), new Vector3(w - 0.1f, 0.18f, 0.02f), Color.White);
        return b.Build(kind);
    }

    private static GameObject AdvertSign(Transform? parent)
    {
        var (w, h, d) = (SignSize.X, SignSize.Y, SignSize.Z);
        var root = Root(parent, Sign, StoreLayers.DecorationSigns, SignSize);
        var frame = new MeshBuilder();
        // For the current size this is atan(0.235 / 1.1), about 12 degrees. The frame and both
        // faces must use the same angle, or the posters would leave the plane of their frame.
        var tilt = MathF.Atan2(d / 2 - 0.04f, h);
        foreach (var side in new[] { -1f, 1f })
        {
            // The rotation applies before the shift, and side mirrors both. Leaving the using
            // block ends the transform, so the second side does not build on the first.
            using (frame.Transformed(Matrix4x4.CreateRotationX(side * tilt) * Matrix4x4.CreateTranslation(0, 0, side * 0.02f)))
            {
                frame.AddBox(new Vector3(-w / 2 + 0.03f, h / 2, 0), new Vector3(0.05f, h, 0.04f), StorePalette.WoodDark);
                frame.AddBox(new Vector3(w / 2 - 0.03f, h / 2, 0), new Vector3(0.05f, h, 0.04f), StorePalette.WoodDark);
                frame.AddBox(new Vector3(0, h - 0.03f, 0), new Vector3(w, 0.06f, 0.04f), StorePalette.WoodDark);
            }
        }
        Model(root, frame.Build("Sign frame"), Body);
        // The 01 pair belongs to the front face at +Z, the 02 pair to the back.
        var sign = root.AddComponent<DecorationHandler>();
        sign.myType = FurnitureGhosts.Of(Sign);
        // The posters first: a new sign wears the first; the plain colours stay for signs saved with one.
        sign.toUse = [.. Models.AdvertPictures.Tall, .. SignLooks];
        (sign.DecorMaterial01, sign.DecorText01) = Face(root, tilt, 1, w, h);
        (sign.DecorMaterial02, sign.DecorText02) = Face(root, tilt, -1, w, h);
        return root;
    }

    /// <summary>One face of the sign, leaning out from the top, with its text facing the street.</summary>
    private static (MeshRenderer, Text) Face(GameObject root, float tilt, float side, float w, float h)
    {
        var face = new GameObject(side > 0 ? "Face Front" : "Face Back", root.Transform);
        // The right-hand rotation applies first: the back face turns round, then leans about the
        // root's own X axis, as its frame does.
        face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * tilt) *
                                       (side < 0 ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity);
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, h * 0.55f, 0.035f), new Vector3(w - 0.1f, h * 0.7f, 0.015f), Color.White);
        // This is also the first entry of toUse, so a fresh sign shows what the list starts with.
        // Tall must hold at least one material.
        var r = Model(face, b.Build("Sign face"), Models.AdvertPictures.Tall[0]);
        r.IsStatic = false;
        // The text sits on the poster's band along the bottom of the face.
        var band = h * 0.7f * Models.AdvertPictures.BandShare;
        // The canvas is 300 units wide and scaled to w - 0.16 = 0.54 in the world; its height is
        // converted by the same scale, so it matches the band.
        var canvas = UiFactory.WorldCanvas(face.Transform, 300, 300 * band / (w - 0.16f), (w - 0.16f) / 300, "Sign Text");
        // The poster's lower edge is at 0.605 - 0.385 = 0.22, and half the band is added to reach
        // its middle. The poster's surface ends at z = 0.0425, so 0.045 keeps the text just in
        // front.
        canvas.Transform.LocalPosition = new Vector3(0, h * 0.55f - h * 0.35f + band / 2, 0.045f);
        // The language is read once, when the face is built. The words are matched by position, so
        // their order must not change.
        var open = Core.Loc.PickOrDefault(Core.GlobalDataReference.CurrentLanguage, "OPEN", "ABERTO", "مفتوح", "BUKA", "ОТКРЫТО", "ABIERTO", "เปิด", "AÇIK");
        var text = UiFactory.Text(canvas, UiRect.Fill(8, 4, 8, 4), open, 80, TextAlign.Center, Color.White, bold: true, name: "SignText");
        // Lets longer words such as the Russian one shrink from size 80 to fit the band.
        text.AutoShrink = true;
        return (r, text);
    }
}
