/*
 * Checks how customers and placed figures are dressed. Worn reads the finished outfit from a
 * customer's chosen model, and Crowd gathers such outfits from a store of its own, so that two
 * crowds can be compared. The later tests build models by hand: they are created inactive, given a
 * body and a customising component, and dressed when they are activated, so choices must be set
 * before SetActive. The last test puts many combinations side by side and searches their meshes
 * for overlapping coplanar faces.
 */
using CornerStore.Game.Content.Characters;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Tests.Store;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Customers;

/// <summary>Every customer's outfit: drawn once from the seed, varied across a crowd, kept while it shops.</summary>
public class CustomerLookTests
{
    /// <summary>
    /// The man's component is tried first and the woman's second. A customer whose model has not
    /// been dressed throws here instead of passing as a default outfit.
    /// </summary>
    private static Attire Worn(NPC npc)
    {
        var model = npc.GetComponent<npcChooser>()!.Chosen!;
        return model.GetComponent<BmanCustomize>()?.Worn ?? model.GetComponent<BWomanCustomise>()!.Worn!.Value;
    }

    /// <summary>
    /// Each call opens a new store, so two crowds can only match if the random draws start again
    /// from the same seed. The customers are spawned straight from the spawner, with no time run
    /// between them.
    /// </summary>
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
        // Outfits are compared by value and in spawn order, so one extra random draw anywhere in
        // the dressing would shift those that follow.
        Assert.Equal(first, Crowd(40));
        Assert.Equal(40, first.Distinct().Count());
        // Both families, and each look varies across the crowd.
        Assert.Contains(first, a => a.Feminine);
        Assert.Contains(first, a => !a.Feminine);
        // These are lower limits, not exact counts, which leaves room for some looks not turning
        // up among forty customers.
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
        // The meshes are listed before any shopping, so a garment swapped, added or lost in the
        // twenty seconds below shows up as a difference.
        var meshes = model.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh).ToList();
        var before = store.Game.Host.Random.Value;

        store.Seconds(20);

        Assert.False(npc.IsDestroyed);
        Assert.Equal(worn, Worn(npc));
        Assert.Equal(meshes, model.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh).ToList());
        // The skin is held both in the outfit and in the body plan of the rig, and the two have to
        // agree.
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
        // Without this the random draw on activation would replace the choices set below.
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
        // The colour's enum value is the index into suitMaterials, so the enum and that list have
        // to keep the same order.
        Assert.Equal(BmanAssetsList.Default.suitMaterials[(int)BmanCustomize.SuitColor.Navy], worn.Jacket);

        var woman = new GameObject("Woman", null, active: false);
        CharacterBuilder.Build(woman, BodyPlan.Random(game.Host.Random, BodyShape.Slim));
        // The head mesh is remembered from before the customising component exists, to prove later
        // that the very same mesh is still worn.
        var head = woman.Transform.FindDeep("Head")!.GameObject.GetComponent<MeshRenderer>()!.Mesh;
        var w = woman.AddComponent<BWomanCustomise>();
        // Without a materials list nothing is put on: Worn stays null and the missing list is
        // logged. The random choices are drawn and logged all the same, as drawOnCreate is left as
        // it is.
        w.materialsList = null;
        woman.SetActive(true);
        Assert.Null(w.Worn);
        Assert.Same(head, woman.Transform.FindDeep("Head")!.GameObject.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Contains(GameLog.Entries, e => e.Message == "materialsList is not assigned.");
        Assert.Contains(GameLog.Entries, e => e.Message.StartsWith("Random values - face: "));

        // A placed figure is built where it stands, in the clothes set on it.
        var placed = new GameObject("Poster Lady", null, active: false);
        placed.Transform.Position = new System.Numerics.Vector3(3, 0, 2);
        // The callback receives the customising component of the figure being built, so its
        // settings are in place before the outfit is made.
        placed.AddComponent<BWomanInstantiate>().choices = l => (l.hairType, l.glassesType) = (BWomanCustomise.HairType.Bun, BWomanCustomise.GlassesType.SunGlasses);
        placed.SetActive(true);
        var model = placed.GetComponent<BWomanInstantiate>()!.Instance!;
        Assert.Equal(new System.Numerics.Vector3(3, 0, 2), model.Transform.Position);
        var look = model.GetComponent<BWomanCustomise>()!.Worn!.Value;
        Assert.Equal((HairCut.Bun, 2), (look.Hair, look.Glasses));
    }

    [Fact]
    public void No_garment_fights_for_depth_with_another_in_any_style()
    {
        using var game = new GameTestHost();
        var renderers = new List<MeshRenderer>();
        // Jacket, tie and glasses run through all 18 of their combinations here. For i = 7 the man
        // gets face 2, hair 7, jacket 1, tie 1, glasses 1, no waistcoat, a belt and no
        // handkerchief.
        for (var i = 0; i < 18; i++)
        {
            var man = new GameObject("Man", null, active: false);
            // The spacing keeps neighbours from overlapping, so a fight that is found lies within
            // one figure.
            man.Transform.Position = new System.Numerics.Vector3(i * 2f, 0, 0);
            CharacterBuilder.Build(man, BodyPlan.Random(game.Host.Random));
            var c = man.AddComponent<BmanCustomize>();
            c.drawOnCreate = false;
            (c.faceType, c.hair, c.jacket, c.tie) = ((BmanCustomize.FaceType)(i % 5), (BmanCustomize.Hair)(i % 9), (BmanCustomize.Jacket)(i % 3), (BmanCustomize.Tie)(i / 6));
            (c.glasses, c.waistcoat, c.belt, c.handkerchief) = ((BmanCustomize.Glasses)(i % 2), (BmanCustomize.YesNo)(i / 9), (BmanCustomize.YesNo)(i % 2), (BmanCustomize.YesNo)((i / 3) % 2));
            man.SetActive(true);
            renderers.AddRange(man.GetComponentsInChildren<MeshRenderer>());
        }
        // Hair and glasses meet in all 15 pairs, while face and hair go up together. For i = 7
        // that is face 2, hair 2, glasses 1 and top 1.
        for (var i = 0; i < 15; i++)
        {
            var woman = new GameObject("Woman", null, active: false);
            woman.Transform.Position = new System.Numerics.Vector3(i * 2f, 0, 5);
            CharacterBuilder.Build(woman, BodyPlan.Random(game.Host.Random));
            var c = woman.AddComponent<BWomanCustomise>();
            c.drawOnCreate = false;
            (c.faceType, c.hairType, c.glassesType, c.topType) = ((BWomanCustomise.FaceType)(i % 5), (BWomanCustomise.HairType)(i % 5), (BWomanCustomise.GlassesType)(i / 5), (BWomanCustomise.TopType)(i % 2));
            woman.SetActive(true);
            renderers.AddRange(woman.GetComponentsInChildren<MeshRenderer>());
        }
        var fights = CoplanarFaces.Find(renderers, null, 40);
        Assert.True(fights.Count == 0, string.Join("\n", fights));
    }
}
