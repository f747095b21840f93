using CornerStore.Game.Content.Characters;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Customers;

/// <summary>Every customer's outfit: drawn once from the seed, varied across a crowd, kept while it shops.</summary>
public class CustomerLookTests
{
    private static Attire Worn(NPC npc)
    {
        var model = npc.GetComponent<npcChooser>()!.Chosen!;
        return model.GetComponent<BmanCustomize>()?.Worn ?? model.GetComponent<BWomanCustomise>()!.Worn!.Value;
    }

    private static List<Attire> Crowd(int count)
    {
        using var store = new CustomerStore();
        var spawner = store.Spawner;
        var crowd = new List<Attire>();
        for (var i = 0; i < count; i++) crowd.Add(Worn(spawner.SpawnSingleNPC()!.GetComponent<NPC>()!));
        return crowd;
    }

    [Fact]
    public void A_seeded_crowd_of_forty_is_the_same_every_time_and_nobody_dresses_alike()
    {
        var first = Crowd(40);
        Assert.Equal(first, Crowd(40));
        Assert.Equal(40, first.Distinct().Count());
        // Both families, and each look varies across the crowd.
        Assert.Contains(first, a => a.Feminine);
        Assert.Contains(first, a => !a.Feminine);
        Assert.True(first.Select(a => a.Hair).Distinct().Count() >= 8);
        Assert.True(first.Select(a => a.Face).Distinct().Count() >= 4);
        Assert.True(first.Select(a => a.Skin).Distinct().Count() >= 5);
        Assert.True(first.Select(a => a.Shirt).Distinct().Count() >= 6);
        Assert.True(first.Select(a => a.Pants).Distinct().Count() >= 6);
        Assert.Equal(3, first.Select(a => a.Top).Distinct().Count());
        Assert.Contains(first, a => a.Glasses == 2);
        Assert.Contains(first, a => a.Neck == NeckWear.Bow);
    }

    [Fact]
    public void A_customer_is_dressed_once_and_keeps_its_outfit_while_it_shops()
    {
        using var store = new CustomerStore();
        var npc = store.Spawn();
        var model = npc.GetComponent<npcChooser>()!.Chosen!;
        var worn = Worn(npc);
        var meshes = model.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh).ToList();
        var before = store.Game.Host.Random.Value;

        store.Seconds(20);

        Assert.False(npc.IsDestroyed);
        Assert.Equal(worn, Worn(npc));
        Assert.Equal(meshes, model.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh).ToList());
        Assert.Equal(worn.Skin, npc.rig!.Plan.Skin);
        // Only the kept model is dressed; the others went with the choice.
        Assert.Single(npc.GetComponentsInChildren<CharacterRig>(includeInactive: true));
        Assert.NotEqual(0f, before);
    }

    [Fact]
    public void Choices_set_on_a_model_are_shown_as_set_and_a_model_without_its_list_stays_as_built()
    {
        using var game = new GameTestHost();
        var man = new GameObject("Man", null, active: false);
        CharacterBuilder.Build(man, BodyPlan.Random(game.Host.Random, BodyShape.Average));
        var c = man.AddComponent<BmanCustomize>();
        c.drawOnCreate = false;
        c.jacket = BmanCustomize.Jacket.Closed;
        c.tie = BmanCustomize.Tie.Butterfly;
        c.jacketColor = BmanCustomize.SuitColor.Navy;
        c.hair = BmanCustomize.Hair.HairF;
        man.SetActive(true);
        var worn = c.Worn!.Value;
        Assert.Equal(TopCut.ClosedJacket, worn.Top);
        Assert.Equal(NeckWear.Bow, worn.Neck);
        Assert.Equal(HairCut.Balding, worn.Hair);
        Assert.Equal(BmanAssetsList.Default.suitMaterials[(int)BmanCustomize.SuitColor.Navy], worn.Jacket);

        var woman = new GameObject("Woman", null, active: false);
        CharacterBuilder.Build(woman, BodyPlan.Random(game.Host.Random, BodyShape.Slim));
        var head = woman.Transform.FindDeep("Head")!.GameObject.GetComponent<MeshRenderer>()!.Mesh;
        var w = woman.AddComponent<BWomanCustomise>();
        w.materialsList = null;
        woman.SetActive(true);
        Assert.Null(w.Worn);
        Assert.Same(head, woman.Transform.FindDeep("Head")!.GameObject.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Contains(GameLog.Entries, e => e.Message == "materialsList is not assigned.");
        Assert.Contains(GameLog.Entries, e => e.Message.StartsWith("Random values - face: "));
    }
}
