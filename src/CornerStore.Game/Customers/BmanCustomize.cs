/*
 * Chooses a man's look and puts it on his rig. Awake fills the choice fields through Draw unless
 * drawOnCreate is off, then hands them to charCustomize, which stores them, lets the assets list
 * resolve them into an Attire and dresses the CharacterRig on the same object. Worn then holds
 * that result. Draw also serves BWomanCustomise, so a change to it affects both models.
 */
using CornerStore.Game.Content.Characters;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>Dresses a man's model once, when it is created: eighteen choices drawn uniformly and kept.</summary>
public class BmanCustomize : Component
{
    public enum FaceType { FaceA, FaceB, FaceC, FaceD, FaceE }
    public enum SkinType { SkinA, SkinB, SkinC, SkinD, SkinE }
    public enum EyeColor { Brown, Blue, Green, Black, Gray, LightBrown }
    public enum Hair { HairA, HairB, HairC, HairD, HairE, HairF, HairG, HairH, HairI }
    public enum HairColor { Blond, Brown, Gray, Brunete, Black }
    public enum Glasses { No, Glasses }
    public enum Tie { Tie, Butterfly, No }
    public enum Jacket { Open, Closed, No }
    /// <summary>
    /// Yes comes first and so is the default: a model that is not drawn has waistcoat, belt and
    /// handkerchief at Yes unless they are set otherwise.
    /// </summary>
    public enum YesNo { Yes, No }
    public enum SuitColor { Black, Charcoal, Navy, Grey, LightGray, White, Vintage, Blue, Tan, Brown }
    public enum ShirtColor { Black, Charcoal, Navy, Grey, LightGray, White, LightBlue, Blue }
    public enum TieColor { Black, White, Blue, RedBlue, Red, BlueB, Purple, LightBlue, Gray, Brown }
    public enum ShoesColor { Black, Brown, RedBrown, White }
    public enum HandkerchiefColor { Black, White, Gray, Purple, Red, Blue }

    public FaceType faceType;
    public SkinType skinType;
    public EyeColor eyeColor;
    public Hair hair;
    public HairColor hairColor;
    public Glasses glasses;
    public Tie tie;
    public Jacket jacket;
    public YesNo waistcoat, belt, handkerchief;
    public SuitColor jacketColor, waistcoatColor, pantsColor;
    public ShirtColor shirtColor;
    public TieColor tieColor;
    public ShoesColor shoesColor;
    public HandkerchiefColor handkerchiefColor;

    /// <summary>
    /// Taken from the shared default as the component is constructed; with null here charCustomize
    /// dresses nothing.
    /// </summary>
    public BmanAssetsList? assetsList = BmanAssetsList.Default;

    /// <summary>The model's own random source; the game's when unset.</summary>
    public GameRandom? random;

    /// <summary>Off for a placed model that keeps the choices set on it.</summary>
    public bool drawOnCreate = true;

    /// <summary>What the choices resolved to, once applied.</summary>
    public Attire? Worn { get; private set; }

    protected override void Awake()
    {
        if (drawOnCreate)
        {
            // Read once, at creation: a source assigned after Awake has no effect on the look.
            var r = random ?? Host.Random;
            // One source feeds the whole sequence, so with a fixed seed the order below decides
            // who gets what. A new choice shifts the fewest results when it is drawn last.
            faceType = Draw<FaceType>(r); skinType = Draw<SkinType>(r); eyeColor = Draw<EyeColor>(r);
            hair = Draw<Hair>(r); hairColor = Draw<HairColor>(r); glasses = Draw<Glasses>(r);
            tie = Draw<Tie>(r); jacket = Draw<Jacket>(r);
            waistcoat = Draw<YesNo>(r); belt = Draw<YesNo>(r); handkerchief = Draw<YesNo>(r);
            jacketColor = Draw<SuitColor>(r); shirtColor = Draw<ShirtColor>(r); waistcoatColor = Draw<SuitColor>(r);
            tieColor = Draw<TieColor>(r); pantsColor = Draw<SuitColor>(r); shoesColor = Draw<ShoesColor>(r);
            handkerchiefColor = Draw<HandkerchiefColor>(r);
        }
        // Drawn and preset choices take the same path from here, so a fixed model is dressed as
        // well.
        charCustomize(faceType, skinType, eyeColor, glasses, hair, hairColor, jacket, waistcoat, tie, belt, handkerchief,
            jacketColor, shirtColor, waistcoatColor, tieColor, pantsColor, shoesColor, handkerchiefColor);
    }

    /// <summary>
    /// Picks one member of any enum with equal chance per member, so adding a member to an enum
    /// makes it drawable and lowers the odds of its others.
    /// </summary>
    internal static T Draw<T>(GameRandom r) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        // The upper bound is exclusive: for the three members of Tie, Range(0, 3) gives 0, 1 or 2,
        // and No comes up one time in three.
        return values[r.Range(0, values.Length)];
    }

    /// <summary>
    /// Several parameters share their names with fields, hence the this. prefixes in the
    /// assignments. It may be called again later to change the outfit.
    /// </summary>
    public void charCustomize(FaceType face, SkinType skin, EyeColor eyes, Glasses glasses, Hair hair, HairColor hairColour,
        Jacket jacket, YesNo waistcoat, Tie tie, YesNo belt, YesNo handkerchief, SuitColor jacketColour, ShirtColor shirtColour,
        SuitColor waistcoatColour, TieColor tieColour, SuitColor pantsColour, ShoesColor shoesColour, HandkerchiefColor handkerchiefColour)
    {
        (faceType, skinType, eyeColor, this.glasses, this.hair, hairColor) = (face, skin, eyes, glasses, hair, hairColour);
        (this.jacket, this.waistcoat, this.tie, this.belt, this.handkerchief) = (jacket, waistcoat, tie, belt, handkerchief);
        (jacketColor, shirtColor, waistcoatColor, tieColor, pantsColor, shoesColor, handkerchiefColor) =
            (jacketColour, shirtColour, waistcoatColour, tieColour, pantsColour, shoesColour, handkerchiefColour);
        // The rig has to be on this same object by now; in Awake that means before this component
        // is created.
        var rig = GetComponent<CharacterRig>();
        if (assetsList is null || rig is null)
        {
            // The new choices are already stored at this point, but the rig and Worn stay as they
            // were.
            GameLog.Warning("assetsList is not assigned.");
            return;
        }
        // Resolve reads from this component, so it must follow the assignments above.
        var attire = assetsList.Resolve(this);
        OutfitMeshes.Dress(rig, attire);
        // Set last, so it names an outfit only after Dress has returned.
        Worn = attire;
    }
}
