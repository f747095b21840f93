using System.Numerics;
using System.Runtime.InteropServices;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// A vertex of a baked batch: its world position and its finished colour, lighting included, kept in 8 bits a
/// channel as the GPU reads it (16 bytes a vertex: the software GL fetches and shades fewer bytes).
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly struct BatchVertex
{
    public readonly Vector3 Position;

    /// <summary>Red in the low byte, alpha in the high one.</summary>
    public readonly uint PackedColor;

    public BatchVertex(Vector3 position, Vector4 color)
    {
        Position = position;
        PackedColor = Pack(color);
    }

    public BatchVertex(Vector3 position, uint packedColor)
    {
        Position = position;
        PackedColor = packedColor;
    }

    /// <summary>A colour packed as <see cref="PackedColor"/> holds it.</summary>
    public static uint Pack(Vector4 color) => Byte(color.X) | Byte(color.Y) << 8 | Byte(color.Z) << 16 | Byte(color.W) << 24;

    public Vector4 Color => new Vector4(PackedColor & 0xFF, PackedColor >> 8 & 0xFF, PackedColor >> 16 & 0xFF, PackedColor >> 24) / 255f;

    private static uint Byte(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
