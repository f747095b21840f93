/*
 * Turns a man's customisation choices into an Attire, using the choices as indices into the
 * palettes below. Array order must therefore follow the numbering of the matching choice, and each
 * array needs an entry for every value that choice can take. Optional garments come out as null or
 * None when they are not worn.
 */
using CornerStore.Game.Customers;
using CornerStore.Platform;
using static CornerStore.Game.Customers.BmanCustomize;

namespace CornerStore.Game.Content.Characters;

/// <summary>The men's art data: what each choice value looks like.</summary>
public sealed class BmanAssetsList
{
    public static BmanAssetsList Default { get; } = new();

    public Color[] skinMaterials =
    [
        new(0.97f, 0.82f, 0.71f), new(0.88f, 0.68f, 0.54f), new(0.76f, 0.55f, 0.4f), new(0.58f, 0.4f, 0.28f), new(0.36f, 0.24f, 0.17f),
    ];
    public Color[] eyeMaterials =
    [
        new(0.36f, 0.22f, 0.12f), new(0.25f, 0.45f, 0.8f), new(0.25f, 0.55f, 0.3f), new(0.05f, 0.05f, 0.06f), new(0.5f, 0.52f, 0.56f), new(0.6f, 0.42f, 0.22f),
    ];
    public Color[] hairColors =
    [
        new(0.86f, 0.72f, 0.42f), new(0.42f, 0.27f, 0.15f), new(0.62f, 0.62f, 0.62f), new(0.24f, 0.16f, 0.1f), new(0.08f, 0.07f, 0.07f),
    ];
    /// <summary>
    /// Indexed by the man's hair choice, so 1 gives Buzz. These nine match the first nine HairCut
    /// members in order, but the lookup relies on this array and not on that match.
    /// </summary>
    public HairCut[] hairObjects =
        [HairCut.Crop, HairCut.Buzz, HairCut.SidePart, HairCut.Quiff, HairCut.Collar, HairCut.Balding, HairCut.Curly, HairCut.Spiky, HairCut.TopKnot];
    /// <summary>Jackets, waistcoats and trousers share one cloth palette.</summary>
    public Color[] suitMaterials =
    [
        new(0.08f, 0.08f, 0.09f), new(0.22f, 0.23f, 0.25f), new(0.12f, 0.16f, 0.32f), new(0.45f, 0.46f, 0.48f), new(0.72f, 0.73f, 0.75f),
        new(0.92f, 0.92f, 0.9f), new(0.5f, 0.36f, 0.26f), new(0.2f, 0.36f, 0.66f), new(0.74f, 0.6f, 0.42f), new(0.38f, 0.24f, 0.14f),
    ];
    public Color[] shirtMaterials =
    [
        new(0.1f, 0.1f, 0.11f), new(0.26f, 0.27f, 0.3f), new(0.14f, 0.18f, 0.36f), new(0.5f, 0.5f, 0.52f), new(0.78f, 0.79f, 0.8f),
        new(0.96f, 0.96f, 0.95f), new(0.66f, 0.8f, 0.94f), new(0.24f, 0.42f, 0.76f),
    ];
    public Color[] tieMaterials =
    [
        new(0.07f, 0.07f, 0.08f), new(0.95f, 0.95f, 0.95f), new(0.16f, 0.3f, 0.7f), new(0.55f, 0.18f, 0.35f), new(0.78f, 0.12f, 0.12f),
        new(0.1f, 0.2f, 0.45f), new(0.45f, 0.2f, 0.6f), new(0.5f, 0.72f, 0.92f), new(0.5f, 0.5f, 0.52f), new(0.4f, 0.25f, 0.14f),
    ];
    public Color[] shoesMaterials = [new(0.06f, 0.06f, 0.06f), new(0.35f, 0.22f, 0.12f), new(0.48f, 0.17f, 0.12f), new(0.92f, 0.92f, 0.9f)];
    public Color[] handkerchiefMaterials =
        [new(0.07f, 0.07f, 0.08f), new(0.96f, 0.96f, 0.96f), new(0.55f, 0.55f, 0.57f), new(0.5f, 0.22f, 0.62f), new(0.8f, 0.14f, 0.14f), new(0.2f, 0.35f, 0.75f)];

    /// <summary>
    /// Arguments are evaluated whether or not the garment shows, so jacketColor and tieColor need
    /// valid indices even without a jacket or tie. The waistcoat and handkerchief colours are
    /// looked up only when the piece is worn. Unlisted jacket and tie values fall back to a plain
    /// shirt and no neckwear. With a closed jacket, a handkerchief and no waistcoat, for example,
    /// the result has ClosedJacket, a handkerchief colour and a null waistcoat.
    /// </summary>
    public Attire Resolve(BmanCustomize c) => new(
        (int)c.faceType, false, skinMaterials[(int)c.skinType], eyeMaterials[(int)c.eyeColor], hairObjects[(int)c.hair],
        hairColors[(int)c.hairColor], c.glasses == Glasses.Glasses ? 1 : 0,
        c.jacket switch { Jacket.Open => TopCut.OpenJacket, Jacket.Closed => TopCut.ClosedJacket, _ => TopCut.Shirt },
        shirtMaterials[(int)c.shirtColor], suitMaterials[(int)c.jacketColor],
        c.waistcoat == YesNo.Yes ? suitMaterials[(int)c.waistcoatColor] : null,
        c.tie switch { Tie.Tie => NeckWear.Tie, Tie.Butterfly => NeckWear.Bow, _ => NeckWear.None }, tieMaterials[(int)c.tieColor],
        // A breast-pocket handkerchief needs a jacket to sit in.
        c.handkerchief == YesNo.Yes && c.jacket != Jacket.No ? handkerchiefMaterials[(int)c.handkerchiefColor] : null,
        c.belt == YesNo.Yes, suitMaterials[(int)c.pantsColor], shoesMaterials[(int)c.shoesColor]);
}
