/*
 * Builds the till's money: a mesh, a collider and a tap behaviour for a denomination, in a US and
 * a BR look. MeshFor draws the piece, and Dress puts the mesh, collider, layer and value on a game
 * object. DrawerMoney makes the piece lying in the drawer and gives it, through CopyTemplate, the
 * template for its copies on the counter. Both kinds go through Dress and differ in the
 * InteractObject flags and the TapToBlowUp use they get afterwards. TillBuilder.FillTray places
 * the drawer pieces from the four tables.
 */
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Scenes.Checkout;

/// <summary>Bills and coins of the drawer, in two currency looks, and the copies laid on the counter as change.</summary>
public static class MoneyModels
{
    /// <summary>
    /// Dress puts money on this layer, and TillBuilder puts the drawer itself on it too, so the two
    /// must change together.
    /// </summary>
    public const int TapLayer = 15;

    public readonly record struct Denomination(float Value, bool Coin, Color Face, Color Ink);

    /// <summary>
    /// The index in a table picks the drawer compartment, from left to right. The tray has five, so
    /// a sixth entry would land at x = -0.16 + 5 * 0.08 = 0.24, outside the drawer's half width of
    /// 0.2.
    /// </summary>
    public static readonly Denomination[] UsBills =
    [
        new(1, false, new Color(0.72f, 0.82f, 0.66f), new Color(0.2f, 0.4f, 0.25f)),
        new(5, false, new Color(0.76f, 0.80f, 0.70f), new Color(0.45f, 0.3f, 0.5f)),
        new(10, false, new Color(0.80f, 0.78f, 0.62f), new Color(0.7f, 0.45f, 0.15f)),
        new(20, false, new Color(0.70f, 0.80f, 0.70f), new Color(0.15f, 0.45f, 0.35f)),
        new(50, false, new Color(0.78f, 0.74f, 0.78f), new Color(0.6f, 0.25f, 0.3f)),
    ];

    public static readonly Denomination[] UsCoins =
    [
        new(0.01f, true, new Color(0.72f, 0.45f, 0.25f), new Color(0.5f, 0.3f, 0.15f)),
        new(0.05f, true, new Color(0.75f, 0.75f, 0.76f), new Color(0.5f, 0.5f, 0.52f)),
        new(0.10f, true, new Color(0.82f, 0.82f, 0.84f), new Color(0.55f, 0.55f, 0.58f)),
        new(0.25f, true, new Color(0.86f, 0.86f, 0.88f), new Color(0.6f, 0.6f, 0.62f)),
        new(0.50f, true, new Color(0.88f, 0.76f, 0.38f), new Color(0.6f, 0.5f, 0.2f)),
    ];

    // The real's notes are brightly coloured; its coins are gold and silver.
    public static readonly Denomination[] BrBills =
    [
        new(1, false, new Color(0.55f, 0.75f, 0.85f), new Color(0.15f, 0.35f, 0.5f)),
        new(5, false, new Color(0.75f, 0.6f, 0.8f), new Color(0.4f, 0.2f, 0.5f)),
        new(10, false, new Color(0.9f, 0.55f, 0.45f), new Color(0.55f, 0.2f, 0.15f)),
        new(20, false, new Color(0.95f, 0.82f, 0.45f), new Color(0.6f, 0.45f, 0.1f)),
        new(50, false, new Color(0.9f, 0.7f, 0.5f), new Color(0.55f, 0.35f, 0.2f)),
    ];

    public static readonly Denomination[] BrCoins =
    [
        new(0.01f, true, new Color(0.8f, 0.55f, 0.3f), new Color(0.55f, 0.35f, 0.15f)),
        new(0.05f, true, new Color(0.82f, 0.6f, 0.35f), new Color(0.55f, 0.35f, 0.15f)),
        new(0.10f, true, new Color(0.9f, 0.78f, 0.4f), new Color(0.6f, 0.5f, 0.2f)),
        new(0.25f, true, new Color(0.92f, 0.8f, 0.42f), new Color(0.6f, 0.5f, 0.2f)),
        new(0.50f, true, new Color(0.8f, 0.8f, 0.82f), new Color(0.5f, 0.5f, 0.52f)),
    ];

    public static readonly Vector3 BillSize = new(0.066f, 0.004f, 0.14f);
    public const float CoinRadius = 0.013f, CoinThickness = 0.004f;

    /// <summary>
    /// White, because the face and ink colours are carried by the mesh; one material then serves
    /// both looks and the copies.
    /// </summary>
    private static readonly Material Paper = new(Color.White, "Money");

    public static Mesh MeshFor(Denomination d)
    {
        var b = new MeshBuilder();
        if (d.Coin)
        {
            // Size grows with value up to 0.50 and then stops: 0.01 gives 0.856 of CoinRadius,
            // 0.25 gives exactly 1, and 0.50 gives 1.15.
            var r = CoinRadius * (0.85f + 0.3f * MathF.Min(1, d.Value * 2));
            b.AddCylinder(Vector3.Zero, r, CoinThickness, 12, d.Face);
            b.AddCylinder(new Vector3(0, CoinThickness, 0), r * 0.6f, 0.0006f, 12, d.Ink);
        }
        else
        {
            // Raised by half its thickness so that the note rests on y = 0. The ink boxes are
            // raised by half their own 0.0008 in the same way, so they lie on the top face instead
            // of inside it.
            b.AddBox(new Vector3(0, BillSize.Y / 2, 0), BillSize, d.Face);
            // A portrait oval and a corner mark so the notes tell apart at a glance.
            b.AddBox(new Vector3(0, BillSize.Y + 0.0004f, 0), new Vector3(0.03f, 0.0008f, 0.045f), d.Ink);
            // One mark per digit of the value: 1 and 5 get one, 10 to 50 get two. The clamp keeps
            // a value below 1 at one mark and stops at three.
            var marks = Math.Clamp((int)MathF.Log10(d.Value) + 1, 1, 3);
            for (var i = 0; i < marks; i++)
                b.AddBox(new Vector3(-0.022f, BillSize.Y + 0.0004f, 0.055f - i * 0.012f), new Vector3(0.012f, 0.0008f, 0.008f), d.Ink);
        }
        return b.Build(d.Coin ? $"Coin {d.Value:0.00}" : $"Bill {d.Value:0}");
    }

    private static void Dress(GameObject go, Denomination d, Mesh mesh)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = Paper;
        var box = go.AddComponent<BoxCollider>();
        // Taller than the piece itself, so it is easier to hit. Coins share one box of 0.0312 a
        // side, which still covers the largest drawn coin, 0.0299 across.
        box.Size = d.Coin ? new Vector3(CoinRadius * 2.4f, 0.012f, CoinRadius * 2.4f) : BillSize with { Y = 0.012f };
        box.Center = new Vector3(0, 0.004f, 0);
        go.Layer = TapLayer;
        var status = go.AddComponent<DollarStatus>();
        status.DollarValue = d.Value;
        status.Coin = d.Coin;
    }

    /// <summary>The copy that flies onto the counter; tapping it takes it back.</summary>
    public static Template CopyTemplate(Denomination d, string look)
    {
        // Built once, outside the factory, so the copies made from this template share one mesh.
        var mesh = MeshFor(d);
        return new Template($"Change {look} {d.Value:0.00}", parent =>
        {
            // Kept inactive until the flags and the tap use are set, so that the components are
            // complete when the object becomes active.
            var go = new GameObject($"Change {d.Value:0.00}", parent, active: false);
            Dress(go, d, mesh);
            var io = go.AddComponent<InteractObject>();
            io.ChargebackBill = true;
            io.NoDetect = true;
            go.AddComponent<TapToBlowUp>().forWhatUse = TapToBlowUp.Chargeback;
            go.SetActive(true);
            return go;
        });
    }

    /// <summary>A bill or coin lying in the drawer; tapping it lays a copy as change.</summary>
    public static GameObject DrawerMoney(Transform parent, Denomination d, string look, Vector3 localPosition)
    {
        // Unlike a copy, this piece is returned inactive, and FillTray leaves it that way.
        var go = new GameObject($"{look} {(d.Coin ? "coin" : "bill")} {d.Value:0.00}", parent, active: false);
        go.Transform.LocalPosition = localPosition;
        Dress(go, d, MeshFor(d));
        // Dress must have run first, since it adds the DollarStatus fetched here. The look goes
        // into the template's name, while the value decides what the copy is worth.
        go.GetComponent<DollarStatus>()!.moneyType = CopyTemplate(d, look);
        var io = go.AddComponent<InteractObject>();
        io.DollarBill = true;
        io.NoDetect = true;
        io.myFlyBack = go.Transform;
        go.AddComponent<TapToBlowUp>().forWhatUse = TapToBlowUp.DollarKey;
        return go;
    }
}
