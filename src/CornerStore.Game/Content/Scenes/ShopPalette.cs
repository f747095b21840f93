/*
 * Holds the named colours that the scene builders read, so a changed value shows wherever that
 * name is used: Gold, for one, borders the balance chip, the save button and the start button.
 */
using CornerStore.Platform;

namespace CornerStore.Game.Content.Scenes;

/// <summary>The shop's warm colours, shared by the start screen and the store.</summary>
public static class ShopPalette
{
    public static readonly Color Night = Color.FromBytes(0x2B, 0x1A, 0x12);
    public static readonly Color Wall = Color.FromBytes(0xF4, 0xE4, 0xC6);
    public static readonly Color WallShade = Color.FromBytes(0xE2, 0xCB, 0xA3);
    public static readonly Color AwningRed = Color.FromBytes(0xC8, 0x3A, 0x2E);
    public static readonly Color AwningCream = Color.FromBytes(0xFB, 0xF1, 0xDD);
    public static readonly Color Wood = Color.FromBytes(0x6B, 0x42, 0x26);
    public static readonly Color WoodDark = Color.FromBytes(0x4A, 0x2C, 0x18);
    public static readonly Color Gold = Color.FromBytes(0xF6, 0xC3, 0x5B);
    public static readonly Color Cream = Color.FromBytes(0xFF, 0xF6, 0xE4);
    public static readonly Color Green = Color.FromBytes(0x3B, 0xA5, 0x55);
    /// <summary>
    /// Serves as the pressed colour of the start button, whose normal colour is Green, so the two
    /// should stay distinguishable.
    /// </summary>
    public static readonly Color GreenDark = Color.FromBytes(0x2A, 0x7E, 0x3F);
    /// <summary>
    /// The fourth byte is the opacity: 0xD8 is 216 of 255, about 0.85, so the scene shows faintly
    /// through panels filled with it.
    /// </summary>
    public static readonly Color Window = Color.FromBytes(0x24, 0x17, 0x10, 0xD8);
    public static readonly Color FloorA = Color.FromBytes(0xE9, 0xDD, 0xC8);
    public static readonly Color FloorB = Color.FromBytes(0xC9, 0x8E, 0x5A);
    public static readonly Color Ceiling = Color.FromBytes(0xFA, 0xF5, 0xEC);
    public static readonly Color Skirting = Color.FromBytes(0x8A, 0x55, 0x30);
}
