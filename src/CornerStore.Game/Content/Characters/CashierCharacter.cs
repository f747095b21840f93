/*
 * Assembles the hired cashier's game object. Build draws a random body, replaces its clothes with
 * the work outfit, lets CharacterBuilder make the rig, then hangs an apron and a cap on its joints
 * and adds the SideCashierNPC with its hand anchor. The apron and cap meshes are built on first
 * use and then shared by all cashiers.
 */
using CornerStore.Game.Core;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Characters;

/// <summary>
/// The hired cashier: a person from the character builder in the shop's work clothes (brand-green polo,
/// apron, cap and name badge), so that a player tells staff from shoppers at a glance.
/// </summary>
public static class CashierCharacter
{
    public static readonly Color Polo = StorePalette.Brand;
    public static readonly Color Apron = StorePalette.Hex("#F2B544");

    private static readonly Material Clothes = new(Color.White, "Cashier clothes");
    /// <summary>
    /// Guards both cached meshes, which are shared across hosts.
    /// </summary>
    private static readonly object Gate = new();
    [SharedAcrossHosts]
    private static Mesh? _apron, _cap;

    public static SideCashierNPC Build(Transform parent, GameRandom random)
    {
        var go = new GameObject("SideCashierNPC", parent);
        var body = BodyPlan.Random(random, random.Chance(0.5f) ? BodyShape.Average : BodyShape.Slim);
        // Only shirt, trousers and shoes are replaced; skin, hair, glasses and proportions stay as
        // drawn, so cashiers still differ.
        var plan = body with { Outfit = body.Outfit with { Shirt = Polo, Trousers = StorePalette.Hex("#2B2F3A"), Shoes = new Color(0.12f, 0.12f, 0.12f) } };
        var rig = CharacterBuilder.Build(go, plan);
        Wear(rig.Torso, ApronMesh(), new Vector3(0, 0, -0.001f), "Apron");
        // The cap mesh is modelled for a head size of 0.21, which is a height of 1.68. A cashier
        // 1.74 tall has a head size of 0.2175, so the cap grows by about 1.036.
        Wear(rig.Neck, CapMesh(), new Vector3(0, plan.HeadSize * 0.98f, 0), "Cap", new Vector3(plan.HeadSize / 0.21f));

        var npc = go.AddComponent<SideCashierNPC>();
        npc.handParent = new GameObject("handParent", rig.HandR).Transform;
        npc.handParent.LocalPosition = new Vector3(0, -0.04f, -0.05f);
        npc.handParent.LocalScale = new Vector3(0.8f);
        npc.charAnimator = go.GetComponent<Platform.Animation.Animator>();
        return npc;
    }

    /// <summary>
    /// Parenting the piece to the joint makes it follow that joint's movement. Without a scale the
    /// piece keeps its default size, as the apron does.
    /// </summary>
    private static void Wear(Transform joint, Mesh mesh, Vector3 at, string name, Vector3? scale = null)
    {
        var piece = new GameObject(name, joint);
        piece.Transform.LocalPosition = at;
        if (scale is { } s) piece.Transform.LocalScale = s;
        var r = piece.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = Clothes;
    }

    private static Mesh ApronMesh()
    {
        // The lock covers both the check and the build, so two callers arriving together cannot
        // each build a mesh.
        lock (Gate)
        {
            if (_apron is not null) return _apron;
            var b = new MeshBuilder();
            // Hangs on the chest (model front is -Z) down over the hips; the badge sits on its bib.
            b.AddBox(new Vector3(0, 0.18f, -0.125f), new Vector3(0.3f, 0.42f, 0.012f), Apron);
            // Each box sits a little further towards -Z than the one before, -0.125, -0.13, then
            // -0.135, which keeps the badge in front of the bib.
            b.AddBox(new Vector3(0, -0.12f, -0.13f), new Vector3(0.34f, 0.26f, 0.012f), Apron);
            b.AddBox(new Vector3(0.07f, 0.3f, -0.135f), new Vector3(0.08f, 0.04f, 0.006f), Color.White);
            return _apron = b.Build("Cashier apron");
        }
    }

    private static Mesh CapMesh()
    {
        lock (Gate)
        {
            if (_cap is not null) return _cap;
            var b = new MeshBuilder();
            b.AddBox(new Vector3(0, 0.02f, 0), new Vector3(0.19f, 0.06f, 0.2f), Polo);
            // The peak: a thin box moved forward to -Z, the side the model faces.
            b.AddBox(new Vector3(0, -0.005f, -0.13f), new Vector3(0.17f, 0.012f, 0.09f), Polo);
            return _cap = b.Build("Cashier cap");
        }
    }
}
