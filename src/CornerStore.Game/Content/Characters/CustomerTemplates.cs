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
        for (var i = 0; i < models.Length; i++)
        {
            var holder = new GameObject("Character" + (i + 1), root.Transform, active: false);
            CharacterBuilder.Build(holder, BodyPlan.Random(random));
            // Dressed when kept (on activation), from its own random source.
            var own = new GameRandom(LookSeeds.Next(GameHost.Current?.Options.Seed ?? 1));
            if (gender == "Female") holder.AddComponent<BWomanCustomise>().random = own;
            else holder.AddComponent<BmanCustomize>().random = own;
            models[i] = holder;
        }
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
