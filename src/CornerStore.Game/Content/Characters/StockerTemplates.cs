/*
 * Builds one stocker as a complete GameObject: a collider of the caller's size, a body from
 * CharacterBuilder, the work clothes, the animation states, the hold for the box and the walking
 * agent. The order in Build matters, since Uniform and the animator lookup use what
 * CharacterBuilder made, and StockerAI is then handed the finished parts. The clothes' meshes go
 * through Cached, a table under one lock, so stockers of equal measures share them.
 */
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Staff;
using CornerStore.Platform;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Characters;

/// <summary>
/// The two stockers: people from the character builder in the shop's work clothes (a green polo with a
/// cream apron and a name badge, dark trousers), with a walker, a carrying pose and a hold for the box.
/// </summary>
public static class StockerTemplates
{
    public static readonly Color Polo = new(0.18f, 0.49f, 0.33f);
    public static readonly Color LadyPolo = new(0.69f, 0.27f, 0.48f);
    private static readonly Color Apron = new(0.96f, 0.92f, 0.84f);
    private static readonly Color Badge = new(0.95f, 0.76f, 0.27f);
    private static readonly Color Trousers = new(0.17f, 0.19f, 0.24f);
    private static readonly Color Shoes = new(0.1f, 0.1f, 0.1f);
    private static readonly Material Cloth = new(Color.White, "Staff cloth");
    private static readonly object Gate = new();
    [SharedAcrossHosts]
    private static readonly Dictionary<string, Mesh> Meshes = new();

    public static GameObject Build(Transform? parent, string kind, bool lady, Vector3 size)
    {
        var root = new GameObject(kind, parent) { Layer = StoreLayers.Stockers, Tag = "Restocker" };
        var body = root.AddComponent<BoxCollider>();
        // Half the height as the centre puts the collider's underside at the root's origin, so a
        // height of 1.8 spans 0 to 1.8.
        body.Center = new Vector3(0, size.Y / 2, 0);
        body.Size = size;

        var plan = lady
            ? new BodyPlan(BodyShape.Slim, 1.68f, 0.9f, BodyPlan.SkinTones[1], new Outfit(LadyPolo, Trousers, Shoes, new Color(0.3f, 0.2f, 0.12f), true, false))
            : new BodyPlan(BodyShape.Average, 1.76f, 1.05f, BodyPlan.SkinTones[2], new Outfit(Polo, Trousers, Shoes, new Color(0.1f, 0.08f, 0.07f), false, false));
        var rig = CharacterBuilder.Build(root, plan);
        Uniform(rig, lady);
        rig.Speech.AutoShrink = true;

        // This lookup needs CharacterBuilder.Build to have run, as no step here adds an Animator
        // itself.
        var animator = root.GetComponent<Platform.Animation.Animator>()!;
        animator.AddState(StockerAI.PickState, StockerAI.PickSeconds, false);
        animator.AddState(StockerAI.CarryState, 1f, true, layer: StockerAI.CarryLayer);
        animator.SetDefaultState(StockerAI.CarryState, StockerAI.CarryLayer);
        // At weight 0 the looping carry pose is set up but does not show until the layer's weight
        // is raised.
        animator.SetLayerWeight(StockerAI.CarryLayer, 0);

        // The carried box rides before the chest and bends with the body.
        var hold = new GameObject("BoxParentHand", rig.Torso);
        hold.Transform.LocalPosition = new Vector3(0, plan.TorsoLength * 0.42f, -0.3f);

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = StockerAI.WalkSpeed;
        agent.AngularSpeed = 540f;
        agent.Acceleration = 8f;
        agent.Radius = 0.3f;

        var ai = root.AddComponent<StockerAI>();
        ai.myType = FurnitureGhosts.Of(kind);
        ai.stockAnimator = animator;
        ai.aiPath = agent;
        ai.BoxParentHand = hold.Transform;
        ai.notifyText = rig.Speech;
        root.AddComponent<Progression.SpeedListener>().Stocker = true;
        return root;
    }

    /// <summary>An apron over the polo with a badge, so a stocker reads as staff among the shoppers.</summary>
    private static void Uniform(CharacterRig rig, bool lady)
    {
        var p = rig.Plan;
        var tl = p.TorsoLength;
        var w = p.ShoulderHalf * 2 * 0.8f;
        // A Width of 1 gives 0.22 * 1 / 2 + 0.006 = 0.116. It is used negated because the body's
        // front faces -Z, the side where the box hold sits too.
        var depth = 0.22f * (0.8f + 0.2f * p.Width) / 2 + 0.006f;
        var apron = new GameObject("Apron", rig.Torso).AddComponent<MeshRenderer>();
        apron.Material = Cloth;
        // The key must name whatever the builder reads, or two different aprons would share one
        // mesh; lady is there for the colour of the lower patch. Measures that round to the same
        // digits share the first mesh built.
        apron.Mesh = Cached($"apron{w:0.00}{tl:0.00}{depth:0.000}{lady}", b =>
        {
            b.AddBox(new Vector3(0, tl * 0.42f, -depth), new Vector3(w, tl * 0.8f, 0.012f), Apron);
            b.AddBox(new Vector3(w * 0.22f, tl * 0.66f, -depth - 0.008f), new Vector3(0.07f, 0.035f, 0.006f), Badge);
            b.AddBox(new Vector3(0, tl * 0.2f, -depth - 0.007f), new Vector3(w * 0.7f, 0.09f, 0.006f), lady ? LadyPolo : Polo);
        });
        var skirt = new GameObject("ApronSkirt", rig.Hips).AddComponent<MeshRenderer>();
        skirt.Material = Cloth;
        var hip = p.HipHalf * 2 + 0.13f;
        // No lady in this key, because the skirt is the same cream for both.
        skirt.Mesh = Cached($"apronskirt{hip:0.00}{p.LegLength:0.00}", b =>
            b.AddBox(new Vector3(0, -p.LegLength * 0.18f, -0.115f), new Vector3(hip + 0.02f, p.LegLength * 0.42f, 0.012f), Apron));
    }

    /// <summary>
    /// The lock is held through the build, so threads asking for the same key build it once. A
    /// build that throws stores nothing, and the next call tries again.
    /// </summary>
    private static Mesh Cached(string key, Action<MeshBuilder> build)
    {
        lock (Gate)
        {
            if (Meshes.TryGetValue(key, out var mesh)) return mesh;
            var b = new MeshBuilder();
            build(b);
            return Meshes[key] = b.Build(key);
        }
    }
}
