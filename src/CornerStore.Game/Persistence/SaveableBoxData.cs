/*
 * Holds a box's contents and pose as plain fields.
 */
namespace CornerStore.Game.Persistence;

/// <summary>One saved product box.</summary>
public class SaveableBoxData
{
    public string ItemID = "";
    public int ItemCount;
    public bool Grocery;
    public float position_x, position_y, position_z;
    /// <summary>
    /// W starts at 1, making the default rotation the identity.
    /// </summary>
    public float rotation_x, rotation_y, rotation_z, rotation_w = 1;
}
