/*
 * Builds a jointed person under a root object. Build makes a tree of empty joints from the hips
 * out to head, hands and knees, and hangs body meshes on named children, so turning a joint
 * carries everything below it. It then adds props to the finished hands, a speech bubble above the
 * head, and last the animator and the CharacterPoser that turns the joints. CharacterRig records
 * these objects for the poser and the game. Body and prop meshes come from a static cache behind a
 * lock. Child names matter, because OutfitMeshes.Dress finds the body parts by name.
 */
using CornerStore.Game.Core;
using System.Numerics;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Characters;

/// <summary>
/// Builds a person from a body plan: torso, head, upper and lower arms and legs as jointed child objects
/// with their own low-poly meshes, the animator states the game plays, and the props a shopper carries.
/// The model faces -Z; its right side is +X.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>States on layer 0 with their clip lengths; layer 1 is carrying the bag.</summary>
    public static readonly (string Name, float Length, bool Loop)[] States =
    [
        ("Movement", 1f, true), ("Idle", 2f, true), ("LowPick", 1.2f, false), ("MiddlePick", 1.1f, false),
        ("HighPick", 1.2f, false), ("HoldCard", 1f, true), ("Welcome", 1.6f, false), ("Bye", 1.4f, false),
        ("WaitAngry01", 2.5f, false), ("WaitAngry02", 2.2f, false), ("WaitAngry03", 2f, false), ("WaitAngry04", 2.4f, false),
        ("WaitAngry05", 1.8f, false), ("WaitAngry06", 1.6f, false), ("WaitAngry07", 2.6f, false), ("WaitAngry08", 2.2f, false),
        ("Scan", 0.3f, false),
    ];

    public const string BagState = "CarryBag";

    private static readonly Material Skin = new(Color.White, "Character");
    private static readonly object Gate = new();
    /// <summary>
    /// A hit returns the first mesh built under that key, so the key has to tell apart every value
    /// its build delegate uses. Sizes are rounded to two decimals: upper arms of 0.268 and 0.272 in
    /// the same shirt both give 0.27 and share one mesh. Nothing here removes an entry, and a mesh
    /// changed in place would change for everyone who wears it.
    /// </summary>
    [SharedAcrossHosts]
    private static readonly Dictionary<string, Mesh> Meshes = new();

    public static CharacterRig Build(GameObject root, BodyPlan plan) => Build(root, plan, bodyMeshes: true);

    /// <summary>
    /// Without <paramref name="bodyMeshes"/> the body's segments get no meshes: for a model dressed straight away,
    /// whose outfit replaces every one of them.
    /// </summary>
    public static CharacterRig Build(GameObject root, BodyPlan plan, bool bodyMeshes)
    {
        // Takes a delegate so that, without body meshes, neither the key nor the mesh is made.
        // Part still creates the named child and its renderer with a null mesh, and Dress needs
        // both to fill it in.
        Mesh? Body(Func<Mesh> make) => bodyMeshes ? make() : null;
        var rig = root.AddComponent<CharacterRig>();
        rig.Plan = plan;
        var o = plan.Outfit;
        var model = new GameObject("Model", root.Transform);

        rig.HipHeight = plan.LegLength;
        // Must match rig.HipHeight: the poser rewrites this height as HipHeight minus the crouch,
        // so two different values would make the body jump at the first pose.
        rig.Hips = Joint(model.Transform, "Hips", new Vector3(0, plan.LegLength, 0));
        Part(rig.Hips, "Pelvis", Body(() => Box($"pelvis{plan.Width:0.00}{o.Trousers}", new Vector3(0, 0.02f, 0),
            new Vector3(plan.HipHalf * 2 + 0.13f, 0.16f, 0.2f), o.Trousers)));

        // Hangs from the hips with neck and shoulders below it, so a bend of the torso takes head
        // and arms along, while the legs hang from the hips directly and stay put.
        rig.Torso = Joint(rig.Hips, "Torso", new Vector3(0, 0.08f, 0));
        var tl = plan.TorsoLength;
        Part(rig.Torso, "Chest", Body(() => Cached($"torso{plan.Width:0.00}{tl:0.00}{o.Shirt}{plan.Skin}", b =>
        {
            var w = plan.ShoulderHalf * 2;
            // A fifth of the width factor goes into depth: Width 1 gives 0.22, Width 1.5 gives
            // 0.242. OutfitMeshes.Chest uses the same formula, which keeps plain and dressed
            // bodies equally deep.
            b.AddBox(new Vector3(0, tl * 0.45f, 0), new Vector3(w * 0.86f, tl * 0.9f, 0.22f * (0.8f + 0.2f * plan.Width)), o.Shirt);
            b.AddBox(new Vector3(0, tl * 0.86f, 0), new Vector3(w, tl * 0.16f, 0.2f), o.Shirt);
            b.AddBox(new Vector3(0, tl + 0.03f, 0), new Vector3(0.09f, 0.07f, 0.09f), plan.Skin);
        })));

        var hs = plan.HeadSize;
        rig.Neck = Joint(rig.Torso, "Neck", new Vector3(0, tl + 0.05f, 0));
        Part(rig.Neck, "Head", Body(() => Cached($"head{hs:0.00}{plan.Skin}{o.Hair}{o.LongHair}{o.Glasses}", b =>
        {
            // Sizes are fractions of hs, measured up from the neck joint: the skull runs from 0.05
            // to 1.05 hs, with its front at -0.43 hs. The eyes are centred on that front plane, so
            // half of their 0.01 thickness stands out and shows.
            b.AddRoundedBox(new Vector3(0, hs * 0.55f, 0), new Vector3(hs * 0.78f, hs, hs * 0.86f), hs * 0.2f, plan.Skin);
            b.AddRoundedBox(new Vector3(0, hs * 0.98f, 0.02f), new Vector3(hs * 0.84f, hs * 0.26f, hs * 0.92f), hs * 0.1f, o.Hair);
            b.AddBox(new Vector3(0, hs * 0.7f, hs * 0.38f), new Vector3(hs * 0.84f, hs * 0.5f, hs * 0.14f), o.Hair);
            if (o.LongHair) b.AddBox(new Vector3(0, hs * 0.35f, hs * 0.4f), new Vector3(hs * 0.8f, hs * 0.6f, hs * 0.12f), o.Hair);
            // Eyes and a nose on the face side (-Z).
            var eye = new Color(0.08f, 0.08f, 0.1f);
            b.AddBox(new Vector3(-hs * 0.17f, hs * 0.62f, -hs * 0.43f), new Vector3(hs * 0.1f, hs * 0.08f, 0.01f), eye);
            b.AddBox(new Vector3(hs * 0.17f, hs * 0.62f, -hs * 0.43f), new Vector3(hs * 0.1f, hs * 0.08f, 0.01f), eye);
            b.AddBox(new Vector3(0, hs * 0.45f, -hs * 0.46f), new Vector3(hs * 0.1f, hs * 0.16f, 0.05f), Shade(plan.Skin, 0.92f));
            if (o.Glasses)
                b.AddBox(new Vector3(0, hs * 0.62f, -hs * 0.45f), new Vector3(hs * 0.7f, hs * 0.12f, 0.012f), new Color(0.15f, 0.15f, 0.18f));
        })));

        // Side -1 is the left, at -X. Limb keys hold no side, so the right limb finds the left
        // one's mesh in the cache.
        foreach (var side in new[] { -1, 1 })
        {
            var shoulder = Joint(rig.Torso, side < 0 ? "ShoulderL" : "ShoulderR", new Vector3(side * plan.ShoulderHalf, tl * 0.86f, 0));
            Part(shoulder, "UpperArm", Body(() => Limb($"uarm{plan.UpperArm:0.00}{o.Shirt}", plan.UpperArm, 0.085f, o.Shirt, null, 0)));
            var elbow = Joint(shoulder, "Elbow", new Vector3(0, -plan.UpperArm, 0));
            Part(elbow, "LowerArm", Body(() => Limb($"larm{plan.LowerArm:0.00}{plan.Skin}", plan.LowerArm, 0.07f, plan.Skin, plan.Skin, 0.09f)));
            // Falls inside the hand block, which reaches from about 0.005 above the end of the
            // forearm to 0.085 below it, so a held object sits in the palm.
            var hand = Joint(elbow, "Hand", new Vector3(0, -plan.LowerArm - 0.06f, -0.01f));
            var hip = Joint(rig.Hips, side < 0 ? "HipL" : "HipR", new Vector3(side * plan.HipHalf, -0.02f, 0));
            Part(hip, "UpperLeg", Body(() => Limb($"uleg{plan.UpperLeg:0.00}{plan.Width:0.00}{o.Trousers}", plan.UpperLeg, 0.11f + 0.03f * plan.Width, o.Trousers, null, 0)));
            var knee = Joint(hip, "Knee", new Vector3(0, -plan.UpperLeg, 0));
            Part(knee, "LowerLeg", Body(() => Cached($"lleg{plan.LowerLeg:0.00}{o.Trousers}{o.Shoes}", b =>
            {
                b.AddBox(new Vector3(0, -plan.LowerLeg / 2, 0), new Vector3(0.1f, plan.LowerLeg, 0.11f), o.Trousers);
                b.AddBox(new Vector3(0, -plan.LowerLeg - 0.02f, -0.04f), new Vector3(0.11f, 0.07f, 0.25f), o.Shoes);
            })));
            if (side < 0) { rig.ShoulderL = shoulder; rig.ElbowL = elbow; rig.HandL = hand; rig.HipL = hip; rig.KneeL = knee; }
            else { rig.ShoulderR = shoulder; rig.ElbowR = elbow; rig.HandR = hand; rig.HipR = hip; rig.KneeR = knee; }
        }

        // A child of the root and not of a joint, so crouching or bending leaves it where it is; a
        // height of 1.7 puts it at 0.935.
        rig.MiddlePoint = Joint(root.Transform, "MiddlePoint", new Vector3(0, plan.Height * 0.55f, 0));
        BuildProps(rig);
        BuildSpeech(rig);

        var animator = root.AddComponent<Animator>();
        // CharacterPoser.PoseOf matches these names; a state it has no case for, such as Idle,
        // holds the rest pose.
        foreach (var (name, length, loop) in States) animator.AddState(name, length, loop);
        animator.AddState(BagState, 1f, true, layer: 1);
        animator.SetDefaultState("Movement");
        animator.SetDefaultState(BagState, 1);
        var poser = root.AddComponent<CharacterPoser>();
        poser.rig = rig;
        poser.animator = animator;
        return rig;
    }

    /// <summary>A basket in the left hand, a bag for the way out, cash and a card for the right hand.</summary>
    private static void BuildProps(CharacterRig rig)
    {
        var basket = new GameObject("Basket", rig.HandL);
        basket.Transform.LocalPosition = new Vector3(0, -0.2f, -0.05f);
        Part(basket.Transform, "Basket Body", Cached("basket", b =>
        {
            var red = new Color(0.82f, 0.16f, 0.14f);
            const float w = 0.42f, d = 0.28f, h = 0.2f, t = 0.015f;
            b.AddBox(new Vector3(0, -h + t / 2, 0), new Vector3(w, t, d), red);
            b.AddBox(new Vector3(0, -h / 2, -d / 2), new Vector3(w, h, t), red);
            b.AddBox(new Vector3(0, -h / 2, d / 2), new Vector3(w, h, t), red);
            b.AddBox(new Vector3(-w / 2, -h / 2, 0), new Vector3(t, h, d), red);
            b.AddBox(new Vector3(w / 2, -h / 2, 0), new Vector3(t, h, d), red);
            b.AddBox(new Vector3(0, 0.09f, 0), new Vector3(0.02f, 0.02f, d * 0.7f), new Color(0.2f, 0.2f, 0.22f));
            b.AddBox(new Vector3(0, 0.04f, -d * 0.35f), new Vector3(0.02f, 0.1f, 0.02f), new Color(0.2f, 0.2f, 0.22f));
            b.AddBox(new Vector3(0, 0.04f, d * 0.35f), new Vector3(0.02f, 0.1f, 0.02f), new Color(0.2f, 0.2f, 0.22f));
        }));
        // A quarter turn brings the 0.42 long side in line with the walking direction, so the
        // basket hangs along the leg.
        basket.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var low = new List<Transform>();
        // Two rows of three, 0.13 apart across and 0.12 in depth: i = 4 is column 1, row 1, at x
        // 0, z 0.06. The y of -0.18 is 0.005 above the top of the basket floor.
        for (var i = 0; i < 6; i++)
            low.Add(Slot(basket.Transform, $"LowSlot{i + 1}", new Vector3(-0.13f + (i % 3) * 0.13f, -0.18f, -0.06f + (i / 3) * 0.12f), 0.7f));
        var high = new List<Transform>();
        for (var i = 0; i < 3; i++) high.Add(Slot(basket.Transform, $"HighSlot{i + 1}", new Vector3(-0.12f + i * 0.12f, -0.18f, 0), 0.6f));
        rig.BasketSlotsLow = [.. low];
        rig.BasketSlotsHigh = [.. high];
        rig.Basket = basket;

        rig.Bag = Prop(rig.HandL, "Bag", new Vector3(0, -0.2f, 0), Cached("bag", b =>
        {
            var paper = new Color(0.78f, 0.62f, 0.42f);
            b.AddBox(new Vector3(0, -0.1f, 0), new Vector3(0.3f, 0.32f, 0.16f), paper);
            b.AddBox(new Vector3(0, 0.08f, 0), new Vector3(0.02f, 0.06f, 0.1f), Shade(paper, 0.7f));
        }));
        // The till's own props, so that its taps and panels work on them.
        rig.CashHandy = Scenes.Checkout.HandProps.Cash(rig.HandR);
        rig.CashHandy.Transform.LocalPosition = new Vector3(0, -0.03f, -0.04f);
        rig.BankCard = Scenes.Checkout.HandProps.Card(rig.HandR);
        rig.BankCard.Transform.LocalPosition = new Vector3(0, -0.03f, -0.04f);
        // Without a child of that name the card itself serves, so BankGlow is still set; switching
        // it then switches the whole card.
        rig.BankGlow = rig.BankCard.Transform.Find(Game.Checkout.CardProps.GlowName)?.GameObject ?? rig.BankCard;
        var glow = Cached("glow", b => b.AddBox(Vector3.Zero, new Vector3(0.16f, 0.08f, 0.004f), new Color(1f, 0.95f, 0.5f)));
        rig.CashGlow = Prop(rig.CashHandy.Transform, "CashGlow", new Vector3(0, 0, 0.008f), glow, lit: false);
        rig.CashGlow.SetActive(true);
        rig.Basket.SetActive(false);
    }

    private static void BuildSpeech(CharacterRig rig)
    {
        rig.Speech = Customers.SpeechBubble.Build(rig.Transform, rig.Plan.Height);
        var bubble = rig.Speech.GetComponentInParent<Customers.SpeechBubble>()!;
        bubble.GameObject.AddComponent<Customers.SpeechBubbleLanguage>().said = rig.Speech;
    }

    private static Transform Slot(Transform parent, string name, Vector3 position, float scale)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = position;
        t.LocalScale = new Vector3(scale);
        return t;
    }

    private static GameObject Prop(Transform parent, string name, Vector3 position, Mesh mesh, bool lit = true)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = lit ? Skin : Glow;
        go.SetActive(false);
        return go;
    }

    private static readonly Material Glow = new(Color.White, "CharacterGlow") { Unlit = true };

    private static Transform Joint(Transform parent, string name, Vector3 position)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = position;
        return t;
    }

    /// <summary>
    /// The name is the link to OutfitMeshes.Set, which looks the child up under the same joint;
    /// rename both together.
    /// </summary>
    private static void Part(Transform joint, string name, Mesh? mesh)
    {
        var r = new GameObject(name, joint).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = Skin;
    }

    /// <summary>A limb hanging down from its joint, optionally ending in a hand or foot block.</summary>
    private static Mesh Limb(string key, float length, float thickness, Color color, Color? end, float endSize) => Cached(key, b =>
    {
        // Centred half its length down, so the top end lies on the joint and a turn pivots there.
        // The end block is centred at 0.45 of its size, not half, which sinks it slightly into the
        // limb: 0.0045 for a 0.09 hand.
        b.AddBox(new Vector3(0, -length / 2, 0), new Vector3(thickness, length, thickness), color);
        if (end is { } c) b.AddBox(new Vector3(0, -length - endSize * 0.45f, 0), new Vector3(endSize * 0.6f, endSize, endSize * 0.35f), c);
    });

    private static Mesh Box(string key, Vector3 center, Vector3 size, Color color) => Cached(key, b => b.AddBox(center, size, color));

    private static Mesh Cached(string key, Action<MeshBuilder> build)
    {
        // Held while building too: a second caller with the same key waits and gets the finished
        // mesh instead of building another. The lock is re-entrant, so a delegate may itself ask
        // for a cached mesh.
        lock (Gate)
        {
            if (Meshes.TryGetValue(key, out var mesh)) return mesh;
            mesh = MeshScratch.Build(key, build);
            Meshes[key] = mesh;
            return mesh;
        }
    }

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
