using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Characters;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Customers;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Content.Templates;

// The side checkout: a counter with its hired cashier standing behind it.
public static partial class FurnitureTemplates
{
    /// <summary>The footprint takes in the counter and the cashier's place behind it.</summary>
    public static readonly Vector3 SideSize = new(1.6f, 0.95f, 1.2f);

    /// <summary>The counter's depth; it stands in the front half of the footprint, the customers' side (+Z).</summary>
    public const float SideCounterDepth = 0.6f;

    public const int SideBaggingSpots = 8;

    private static GameObject SideCheckout(Transform? parent)
    {
        var (w, h, d) = (SideSize.X, SideSize.Y, SideCounterDepth);
        var front = SideSize.Z / 2 - d / 2;
        var root = Root(parent, Side, StoreLayers.SideCheckouts, SideSize);
        Model(root, Cached(Side, b =>
        {
            using (b.Transformed(Matrix4x4.CreateTranslation(0, 0, front)))
            {
                b.AddBox(new Vector3(0, h / 2, 0), new Vector3(w, h - 0.04f, d), StorePalette.Wood);
                b.AddBox(new Vector3(0, h - 0.02f, 0), new Vector3(w + 0.04f, 0.04f, d + 0.04f), StorePalette.Trim);
                b.AddBox(new Vector3(0, 0.05f, 0), new Vector3(w + 0.02f, 0.1f, d + 0.02f), StorePalette.SteelDark);
                b.AddBox(new Vector3(0, h * 0.55f, d / 2 + 0.005f), new Vector3(w - 0.2f, 0.12f, 0.01f), StorePalette.Brand);
                // Belt where the basket goes, the scanner glass, the bagging tray.
                b.AddBox(new Vector3(-0.42f, h + 0.012f, 0), new Vector3(0.7f, 0.02f, d - 0.14f), new Color(0.15f, 0.15f, 0.17f));
                b.AddBox(new Vector3(0.12f, h + 0.006f, 0), new Vector3(0.26f, 0.012f, 0.3f), new Color(0.35f, 0.55f, 0.7f));
                b.AddBox(new Vector3(0.52f, h + 0.01f, 0), new Vector3(0.5f, 0.016f, d - 0.1f), StorePalette.Aluminium);
                // The register faces the cashier.
                b.AddBox(new Vector3(0.12f, h + 0.1f, -0.2f), new Vector3(0.3f, 0.18f, 0.18f), StorePalette.SteelDark);
                b.AddBox(new Vector3(0.12f, h + 0.32f, -0.2f), new Vector3(0.28f, 0.2f, 0.03f), new Color(0.55f, 0.78f, 0.95f));
                b.AddCylinder(new Vector3(-w / 2 + 0.06f, h, -d / 2 + 0.06f), 0.025f, 0.9f, 6, StorePalette.Aluminium);
                b.AddBox(new Vector3(-w / 2 + 0.06f, h + 0.98f, -d / 2 + 0.06f), new Vector3(0.22f, 0.18f, 0.1f), StorePalette.Brand);
            }
            // A mat where the cashier stands.
            b.AddBox(new Vector3(0, 0.008f, -SideSize.Z / 2 + 0.3f), new Vector3(0.9f, 0.016f, 0.5f), new Color(0.25f, 0.27f, 0.3f));
            return b.Build(Side);
        }), Body);

        var side = root.AddComponent<SideCashier>();
        side.myType = FurnitureGhosts.Of(Side);
        side.arriveWaypoint = Point(root, "ArriveWaypoint", new Vector3(-0.3f, 0, SideSize.Z / 2 + 0.55f));
        // The queue runs out from the counter, so waiting customers stand clear of the one paying.
        for (var i = 0; i < 3; i++)
            side.WaitPoints.Add(Point(root, "WaitPoint" + (i + 1), new Vector3(-0.9f + i * 0.6f, 0, SideSize.Z / 2 + 1.5f + 0.25f * (i % 2))));
        side.CustomerBasketParent = Point(root, "CustomerBasketParent", new Vector3(-0.45f, h + 0.22f, front));
        for (var i = 0; i < SideBaggingSpots; i++)
        {
            var spot = Point(root, "ItemEmployeeSlot" + (i + 1), new Vector3(0.36f + (i % 4) * 0.11f, h + 0.02f, front - 0.1f + (i / 4) * 0.2f));
            spot.LocalScale = new Vector3(0.8f);
            spot.GameObject.AddComponent<Occupy>();
            side.ItemEmployeeSlot.Add(spot);
        }

        var cashier = CashierCharacter.Build(root.Transform, GameHost.Current?.Random ?? new GameRandom(7));
        cashier.Transform.LocalPosition = new Vector3(0.05f, 0, -SideSize.Z / 2 + 0.3f);
        // Built facing -Z; the cashier looks across the counter at the customer.
        cashier.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        cashier.sideCashierMain = side;
        root.AddComponent<SideCashierDeducter>();
        return root;
    }

    private static Transform Point(GameObject root, string name, Vector3 local)
    {
        var t = new GameObject(name, root.Transform).Transform;
        t.LocalPosition = local;
        return t;
    }
}
