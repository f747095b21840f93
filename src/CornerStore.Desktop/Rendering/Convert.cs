/*
 * Copies matrices, vectors and colours field by field into the graphics library's types, limiting
 * colours to 0..1 except in Rgb.
 */
using XColor = Microsoft.Xna.Framework.Color;
using XMatrix = Microsoft.Xna.Framework.Matrix;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace CornerStore.Desktop.Rendering;

/// <summary>Between the engine's System.Numerics types and the graphics library's own.</summary>
internal static class Convert
{
    /// <summary>
    /// No transpose is needed, as both types keep the translation in M41 to M43.
    /// </summary>
    public static XMatrix ToXna(in System.Numerics.Matrix4x4 m) =>
        new(m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44);

    public static XVector3 ToXna(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Drops alpha and does not clamp, so channels above 1 survive.
    /// </summary>
    public static XVector3 Rgb(Platform.Color c) => new(c.R, c.G, c.B);

    public static XColor ToXna(Platform.Color c) => new(Clamp(c.R), Clamp(c.G), Clamp(c.B), Clamp(c.A));

    /// <summary>Premultiplied by alpha, as the sprite batch blends.</summary>
    public static XColor Premultiplied(Platform.Color c)
    {
        // Clamped before multiplying, so no channel exceeds alpha: (2, 0.5, 0, 0.5) gives (0.5,
        // 0.25, 0, 0.5).
        var a = Clamp(c.A);
        return new XColor(Clamp(c.R) * a, Clamp(c.G) * a, Clamp(c.B) * a, a);
    }

    private static float Clamp(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
}
