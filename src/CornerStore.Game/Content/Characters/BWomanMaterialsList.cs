/*
 * Turns a woman's customisation choices into an Attire that the mesh code can draw. Resolve casts
 * each choice to an integer and uses it as an index into the colour and hair arrays, so the order
 * of every array is part of the data: reordering one changes how existing choices look.
 */
using CornerStore.Game.Customers;
using CornerStore.Platform;
using static CornerStore.Game.Customers.BWomanCustomise;

namespace CornerStore.Game.Content.Characters;

/// <summary>The women's art data: what each choice value looks like.</summary>
public sealed class BWomanMaterialsList
{
    public static BWomanMaterialsList Default { get; } = new();

    /// <summary>
    /// Three entries serve the values 0 to 2; a skin type beyond them would throw in Resolve.
    /// </summary>
    public Color[] faceSkinMaterials = [new(0.95f, 0.76f, 0.7f), new(0.93f, 0.8f, 0.7f), new(0.98f, 0.9f, 0.84f)];
    public Color[] eyeMaterials =
    [
        new(0.36f, 0.22f, 0.12f), new(0.3f, 0.52f, 0.85f), new(0.25f, 0.55f, 0.3f), new(0.05f, 0.05f, 0.06f), new(0.1f, 0.18f, 0.45f), new(0.6f, 0.42f, 0.22f),
    ];
    /// <summary>Jacket, skirt, trousers and shoes share one palette.</summary>
    public Color[] clothMaterials =
    [
        new(0.2f, 0.34f, 0.7f), new(0.08f, 0.08f, 0.09f), new(0.42f, 0.43f, 0.45f), new(0.74f, 0.75f, 0.77f), new(0.78f, 0.16f, 0.18f), new(0.95f, 0.95f, 0.94f),
    ];
    public Color[] shirtMaterials =
    [
        new(0.25f, 0.42f, 0.8f), new(0.08f, 0.08f, 0.09f), new(0.45f, 0.46f, 0.48f), new(0.64f, 0.8f, 0.95f), new(0.82f, 0.2f, 0.24f), new(0.96f, 0.96f, 0.95f),
    ];
    /// <summary>
    /// Translates this family's own hair numbering into the shared HairCut list: choice 0 gives
    /// Medium, which is number 9 there, so casting the choice straight to HairCut would give a
    /// man's style.
    /// </summary>
    public HairCut[] hairObjects = [HairCut.Medium, HairCut.PonyTail, HairCut.FrenchRoll, HairCut.Short, HairCut.Bun];
    public Color[] hairColors =
        [new(0.9f, 0.78f, 0.48f), new(0.9f, 0.9f, 0.88f), new(0.1f, 0.08f, 0.07f), new(0.62f, 0.24f, 0.1f), new(0.42f, 0.27f, 0.15f)];

    public Attire Resolve(BWomanCustomise c)
    {
        // Decides only the cut. The jacket colour is looked up even when the shirt cut is chosen,
        // so its index must be valid either way.
        var jacket = c.topType == TopType.Jacket;
        return new Attire(
            (int)c.faceType, true, faceSkinMaterials[(int)c.skinType], eyeMaterials[(int)c.eyeColor], hairObjects[(int)c.hairType],
            hairColors[(int)c.hairColor], (int)c.glassesType, jacket ? TopCut.ClosedJacket : TopCut.Shirt,
            shirtMaterials[(int)c.shirtColor], clothMaterials[(int)c.jacketColor], null, NeckWear.None, default, null, false,
            // The only bottom is trousers; the skirt colour is drawn but has no garment to show on.
            clothMaterials[(int)c.pantsColor], clothMaterials[(int)c.shoesColor]);
    }
}
