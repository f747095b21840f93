/*
 * Holds a sign's identity and pose as plain fields for the global record's decoration list.
 */
namespace CornerStore.Game.Persistence;

/// <summary>One placed decoration sign.</summary>
public class DecorationElement
{
    public string UniqueId = "";
    public string TableName = "";
    public string MaterialUse = "";
    public float position_x, position_y, position_z;
    /// <summary>
    /// With w at 1 the default is the identity rotation.
    /// </summary>
    public float rotation_x, rotation_y, rotation_z, rotation_w = 1;
}
