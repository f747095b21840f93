/*
 * Chooses a woman's look and puts it on her rig. On Awake the choice fields are either drawn at
 * random or left as they were set, then passed to charCustomize, which stores them, has the
 * materials list resolve them into an Attire and dresses the CharacterRig on the same object. The
 * drawing itself is shared with BmanCustomize.Draw. Set random, drawOnCreate and any fixed choices
 * before Awake, which reads them once.
 */
using CornerStore.Game.Content.Characters;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>Dresses a woman's model once, when it is created: thirteen choices drawn uniformly and kept.</summary>
public class BWomanCustomise : Component
{
    public enum FaceType { FaceA, FaceB, FaceC, FaceD, FaceE }
    public enum GlassesType { No, Glasses, SunGlasses }
    public enum SkinType { Pink, White, Pale }
    public enum EyeColor { Brown, Blue, Green, Black, DarkBlue, LightBrown }
    public enum TopType { Shirt, Jacket }
    public enum ClothColor { Blue, Black, Gray, LightGray, Red, White }
    public enum ShirtColor { Blue, Black, Gray, LightBlue, Red, White }
    /// <summary>
    /// With one member the draw can only give Pants, yet it still calls the random source like the
    /// others.
    /// </summary>
    public enum BottomType { Pants }
    public enum HairType { Medium, PonyTail, FrenchRoll, Short, Bun }
    public enum HairColor { Blond, White, Dark, Red, Brown }

    public FaceType faceType;
    public GlassesType glassesType;
    public SkinType skinType;
    public EyeColor eyeColor;
    public TopType topType;
    public ClothColor jacketColor, skirtColor, pantsColor, shoesColor;
    public ShirtColor shirtColor;
    public BottomType bottomType;
    public HairType hairType;
    public HairColor hairColor;

    public BWomanMaterialsList? materialsList = BWomanMaterialsList.Default;

    /// <summary>The model's own random source; the game's when unset.</summary>
    public GameRandom? random;

    /// <summary>Off for a placed model that keeps the choices set on it.</summary>
    public bool drawOnCreate = true;

    /// <summary>
    /// Null until an outfit has been put on the rig; a call that stops early leaves the previous
    /// value.
    /// </summary>
    public Attire? Worn { get; private set; }

    protected override void Awake()
    {
        if (drawOnCreate)
        {
            // A source set on this model keeps its draws apart from the game's shared one.
            var r = random ?? Host.Random;
            // The order of the draws is part of the result: with a seeded source, moving, adding
            // or removing one changes which value each later field gets.
            faceType = BmanCustomize.Draw<FaceType>(r); glassesType = BmanCustomize.Draw<GlassesType>(r);
            skinType = BmanCustomize.Draw<SkinType>(r); eyeColor = BmanCustomize.Draw<EyeColor>(r);
            topType = BmanCustomize.Draw<TopType>(r); jacketColor = BmanCustomize.Draw<ClothColor>(r);
            shirtColor = BmanCustomize.Draw<ShirtColor>(r); bottomType = BmanCustomize.Draw<BottomType>(r);
            pantsColor = BmanCustomize.Draw<ClothColor>(r); skirtColor = BmanCustomize.Draw<ClothColor>(r);
            hairType = BmanCustomize.Draw<HairType>(r); hairColor = BmanCustomize.Draw<HairColor>(r);
            shoesColor = BmanCustomize.Draw<ClothColor>(r);
            GameLog.Info($"Random values - face: {faceType}, glasses: {glassesType}, skin: {skinType}, eye: {eyeColor}, top: {topType}, " +
                $"jacket: {jacketColor}, shirt: {shirtColor}, bottom: {bottomType}, pants: {pantsColor}, skirt: {skirtColor}, " +
                $"hair: {hairType}, hairColor: {hairColor}, shoes: {shoesColor}");
        }
        // Runs for fixed models too, since this call is what dresses them; their fields are handed
        // back to themselves unchanged.
        charCustomize(faceType, eyeColor, topType, bottomType, hairType, hairColor, skinType, jacketColor, shirtColor,
            skirtColor, pantsColor, shoesColor, glassesType);
    }

    /// <summary>
    /// Can be called again after creation to change clothes. The fields are overwritten before the
    /// rig is looked up, so they hold the new choices even if nothing can be dressed.
    /// </summary>
    public void charCustomize(FaceType face, EyeColor eyes, TopType top, BottomType bottom, HairType hair, HairColor hairColour,
        SkinType skin, ClothColor jacketColour, ShirtColor shirtColour, ClothColor skirtColour, ClothColor pantsColour,
        ClothColor shoesColour, GlassesType glasses)
    {
        (faceType, eyeColor, topType, bottomType, hairType, hairColor, skinType) = (face, eyes, top, bottom, hair, hairColour, skin);
        (jacketColor, shirtColor, skirtColor, pantsColor, shoesColor, glassesType) = (jacketColour, shirtColour, skirtColour, pantsColour, shoesColour, glasses);
        var rig = GetComponent<CharacterRig>();
        if (materialsList is null || rig is null)
        {
            // Reached when either the list or the rig is missing.
            GameLog.Warning("materialsList is not assigned.");
            return;
        }
        // Resolve is given this component and not the arguments, so the fields have to be stored
        // first.
        var attire = materialsList.Resolve(this);
        OutfitMeshes.Dress(rig, attire);
        Worn = attire;
    }
}
