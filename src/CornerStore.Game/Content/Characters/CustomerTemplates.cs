using System.Numerics;
using CornerStore.Game.Customers;
using CornerStore.Platform;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Content.Characters;

/// <summary>The customer templates: a walker with a few bodies to choose from, one per voice.</summary>
public static class CustomerTemplates
{
    public const int Layer = 20;
    public const int ModelsPerTemplate = 3;
    public const float WalkSpeed = 1.4f;

    public static Template[] All { get; } = [Make("Customer Male", "Male"), Make("Customer Female", "Female")];

    private static Template Make(string name, string gender) => new(name, parent =>
    {
        var root = new GameObject(name, parent) { Tag = "NPC", Layer = Layer };
        var body = root.AddComponent<BoxCollider>();
        body.IsTrigger = true;
        body.Center = new Vector3(0, 0.85f, 0);
        body.Size = new Vector3(0.5f, 1.7f, 0.5f);

        var random = GameHost.Current?.Random ?? new GameRandom(1);
        var chooser = root.AddComponent<npcChooser>();
        var models = new GameObject[ModelsPerTemplate];
        var plans = new BodyPlan[ModelsPerTemplate];
        var seeds = new int[ModelsPerTemplate];
        for (var i = 0; i < models.Length; i++)
        {
            models[i] = new GameObject("Character" + (i + 1), root.Transform, active: false);
            plans[i] = BodyPlan.Random(random);
            seeds[i] = LookSeeds.Next(GameHost.Current?.Options.Seed ?? 1);
        }
        // Only the kept model is ever shown, so only it is built; every body and look is still drawn here,
        // in the same order, so a seed gives the same crowd.
        chooser.build = i =>
        {
            var holder = models[i];
            CharacterBuilder.Build(holder, plans[i], bodyMeshes: false);
            // Dressed when kept (on activation), from its own random source.
            var own = new GameRandom(seeds[i]);
            if (gender == "Female") holder.AddComponent<BWomanCustomise>().random = own;
            else holder.AddComponent<BmanCustomize>().random = own;
        };
        chooser.npcList = models;

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = WalkSpeed;
        agent.AngularSpeed = 540f;
        agent.Acceleration = 6f;
        agent.Radius = 0.3f;
        var setter = root.AddComponent<NavMeshDestinationSetter>();
        setter.myAgent = agent;
        root.AddComponent<AudioSource>();
        var wait = root.AddComponent<WaitListener>();
        wait.Enabled = false;
        var npc = root.AddComponent<NPC>();
        npc.Gender = gender;
        root.AddComponent<Progression.SpeedListener>();
        return root;
    });
}
