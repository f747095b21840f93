using CornerStore.Platform;

namespace CornerStore.Game.Content.Characters;

/// <summary>The few body shapes a character is built with.</summary>
public enum BodyShape { Slim, Average, Broad, Short, Tall }

/// <summary>What a character wears; fixed per customer until outfits come in.</summary>
public readonly record struct Outfit(Color Shirt, Color Trousers, Color Shoes, Color Hair, bool LongHair, bool Glasses);

/// <summary>
/// A character's proportions and colours. Lengths are in metres; <see cref="Height"/> is from the soles
/// to the top of the head, the other lengths follow from it and the shape.
/// </summary>
public readonly record struct BodyPlan(BodyShape Shape, float Height, float Width, Color Skin, Outfit Outfit)
{
    public float LegLength => Height * 0.47f;
    public float TorsoLength => Height * 0.31f;
    public float HeadSize => Height * 0.125f;
    public float UpperArm => Height * 0.18f;
    public float LowerArm => Height * 0.16f;
    public float UpperLeg => LegLength * 0.52f;
    public float LowerLeg => LegLength * 0.48f - 0.04f;
    public float ShoulderHalf => 0.16f * Width + 0.03f;
    public float HipHalf => 0.085f * Width;

    public static readonly Color[] SkinTones =
    [
        new(0.96f, 0.80f, 0.69f), new(0.89f, 0.69f, 0.55f), new(0.78f, 0.57f, 0.42f),
        new(0.62f, 0.43f, 0.30f), new(0.45f, 0.31f, 0.22f), new(0.33f, 0.22f, 0.16f),
    ];

    private static readonly Color[] Shirts =
    [
        new(0.85f, 0.25f, 0.22f), new(0.22f, 0.45f, 0.78f), new(0.25f, 0.62f, 0.38f), new(0.95f, 0.75f, 0.2f),
        new(0.55f, 0.35f, 0.65f), new(0.92f, 0.92f, 0.9f), new(0.2f, 0.2f, 0.24f), new(0.95f, 0.55f, 0.3f),
        new(0.4f, 0.75f, 0.8f), new(0.85f, 0.45f, 0.6f),
    ];

    private static readonly Color[] Trousers =
    [
        new(0.2f, 0.25f, 0.4f), new(0.15f, 0.15f, 0.17f), new(0.45f, 0.38f, 0.28f), new(0.35f, 0.37f, 0.4f),
        new(0.28f, 0.35f, 0.55f), new(0.55f, 0.5f, 0.42f),
    ];

    private static readonly Color[] Hair =
    [
        new(0.1f, 0.08f, 0.07f), new(0.3f, 0.2f, 0.12f), new(0.55f, 0.38f, 0.2f), new(0.85f, 0.7f, 0.42f),
        new(0.6f, 0.6f, 0.6f), new(0.55f, 0.22f, 0.12f),
    ];

    private static readonly Color[] Shoes = [new(0.12f, 0.12f, 0.12f), new(0.9f, 0.9f, 0.9f), new(0.35f, 0.22f, 0.14f)];

    /// <summary>A body of the given shape with colours drawn from <paramref name="random"/>.</summary>
    public static BodyPlan Random(GameRandom random, BodyShape? shape = null)
    {
        var s = shape ?? (BodyShape)random.Range(0, 5);
        var (height, width) = s switch
        {
            BodyShape.Slim => (1.74f, 0.85f),
            BodyShape.Broad => (1.78f, 1.25f),
            BodyShape.Short => (1.56f, 1.0f),
            BodyShape.Tall => (1.88f, 0.95f),
            _ => (1.7f, 1.0f),
        };
        height += random.Range(-0.03f, 0.03f);
        var outfit = new Outfit(random.Pick(Shirts), random.Pick(Trousers), random.Pick(Shoes), random.Pick(Hair),
            random.Chance(0.45f), random.Chance(0.2f));
        return new BodyPlan(s, height, width, random.Pick(SkinTones), outfit);
    }
}
