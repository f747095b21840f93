using CornerStore.Platform;

namespace CornerStore.Game.Content.Characters;

/// <summary>The cut of a character's hair; both families' styles in one list for the mesh builder.</summary>
public enum HairCut { Crop, Buzz, SidePart, Quiff, Collar, Balding, Curly, Spiky, TopKnot, Medium, PonyTail, FrenchRoll, Short, Bun }

public enum TopCut { Shirt, OpenJacket, ClosedJacket }

public enum NeckWear { None, Tie, Bow }

/// <summary>
/// Everything a dressed character shows, resolved from a family's choices through its asset list:
/// what <see cref="OutfitMeshes"/> turns into one merged mesh per body segment.
/// </summary>
public readonly record struct Attire(
    int Face, bool Feminine, Color Skin, Color Eyes, HairCut Hair, Color HairColor, int Glasses,
    TopCut Top, Color Shirt, Color Jacket, Color? Waistcoat, NeckWear Neck, Color NeckColor,
    Color? Handkerchief, bool Belt, Color Pants, Color Shoes);
