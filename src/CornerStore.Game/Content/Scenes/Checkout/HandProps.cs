using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Scenes.Checkout;

/// <summary>What a customer holds out at the till: a folded bill and a bank card (with its glow), both hidden until shown.</summary>
public static class HandProps
{
    private static readonly Material Plain = new(Color.White, "Hand Prop");
    private static readonly Material GlowMaterial = new(Color.White, "Card Glow") { Transparent = true, Unlit = true };

    // Every customer holds the same bill and card: built once, shared by all.
    [Core.SharedAcrossHosts] private static readonly Mesh CashMesh = CashShape();
    [Core.SharedAcrossHosts] private static readonly Mesh CardMesh = CardShape();
    [Core.SharedAcrossHosts] private static readonly Mesh CardGlowMesh = CardGlowShape();

    private static Mesh CashShape()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.14f, 0.066f, 0.01f), new Color(0.68f, 0.8f, 0.62f));
        b.AddBox(new Vector3(0, 0, 0.0055f), new Vector3(0.045f, 0.03f, 0.001f), new Color(0.2f, 0.4f, 0.25f));
        b.AddBox(new Vector3(0, 0, -0.0055f), new Vector3(0.045f, 0.03f, 0.001f), new Color(0.2f, 0.4f, 0.25f));
        return b.Build("CashHandy");
    }

    private static Mesh CardShape()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.086f, 0.054f, 0.003f), new Color(0.16f, 0.3f, 0.62f));
        b.AddBox(new Vector3(-0.022f, 0.006f, 0.0018f), new Vector3(0.014f, 0.011f, 0.0008f), new Color(0.88f, 0.74f, 0.36f));
        b.AddBox(new Vector3(0.01f, -0.016f, 0.0018f), new Vector3(0.05f, 0.005f, 0.0008f), new Color(0.85f, 0.88f, 0.95f));
        return b.Build("BankCard");
    }

    private static Mesh CardGlowShape()
    {
        var gb = new MeshBuilder();
        gb.AddBox(Vector3.Zero, new Vector3(0.1f, 0.068f, 0.012f), new Color(1f, 0.85f, 0.3f, 0.35f));
        return gb.Build("Card Glow");
    }

    /// <summary>The customer's cash; the player taps it to take it and again to confirm the change.</summary>
    public static GameObject Cash(Transform hand)
    {
        var go = new GameObject("CashHandy", hand, active: false) { Layer = MoneyModels.TapLayer };
        Dress(go, CashMesh, new Vector3(0.18f, 0.1f, 0.06f));
        var io = go.AddComponent<InteractObject>();
        io.CashHandy = true;
        io.NoDetect = true;
        go.AddComponent<TapToBlowUp>().forWhatUse = TapToBlowUp.Cashy;
        return go;
    }

    /// <summary>The customer's card; a tap takes the player to the terminal.</summary>
    public static GameObject Card(Transform hand)
    {
        var go = new GameObject("BankCard", hand, active: false) { Layer = MoneyModels.TapLayer };
        Dress(go, CardMesh, new Vector3(0.12f, 0.08f, 0.05f));
        var glow = new GameObject(CardProps.GlowName, go.Transform);
        var gr = glow.AddComponent<MeshRenderer>();
        gr.Mesh = CardGlowMesh;
        gr.Material = GlowMaterial;
        var io = go.AddComponent<InteractObject>();
        io.BankCard = true;
        io.NoDetect = true;
        go.AddComponent<TapToBlowUp>().forWhatUse = TapToBlowUp.Bankcard;
        return go;
    }

    private static void Dress(GameObject go, Mesh mesh, Vector3 tapSize)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = Plain;
        // Generous, so a hand-held prop is easy to hit.
        go.AddComponent<BoxCollider>().Size = tapSize;
    }
}
