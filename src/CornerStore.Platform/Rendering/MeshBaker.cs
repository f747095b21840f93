using System.Numerics;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// Puts a mesh into world space with its finished vertex colours, shaded the way the desktop's per-vertex
/// lighting shades one draw: ambient plus the three lights picked at a centre, times the diffuse colour,
/// plus emission, times the vertex colour as the GPU holds it (8 bits per channel).
/// </summary>
internal static class MeshBaker
{
    /// <summary>
    /// A renderer, lit at its own centre like when it is drawn by itself; <paramref name="mesh"/> is its mesh or
    /// that mesh's far model.
    /// </summary>
    public static void Bake(MeshRenderer r, Mesh mesh, LightRig rig, Span<BatchVertex> into)
    {
        var m = r.Material;
        var tint = r.Tint;
        var diffuse = new Vector3(m.Color.R * tint.R, m.Color.G * tint.G, m.Color.B * tint.B);
        Bake(mesh, r.WorldMatrix, diffuse, m.Emissive, m.Unlit, r.WorldBounds.Center, rig, into);
    }

    public static void Bake(Mesh mesh, in Matrix4x4 world, Vector3 diffuse, Color emission, bool unlit, Vector3 center,
        LightRig rig, Span<BatchVertex> into)
    {
        var emissive = new Vector3(emission.R, emission.G, emission.B);
        var positions = mesh.Positions;
        var colors = mesh.Colors;
        var n = mesh.VertexCount;
        if (unlit)
        {
            var flat = new Vector4(diffuse + emissive, 1);
            for (var i = 0; i < n; i++) into[i] = new BatchVertex(Vector3.Transform(positions[i], world), flat * Stored(colors[i]));
            return;
        }

        Span<LightSlot> slots = stackalloc LightSlot[LightRig.Slots];
        var used = rig.Pick(center, slots);
        // Unused slots shine with nothing, so every vertex takes the same three steps.
        var (d0, l0) = used > 0 ? (-slots[0].Direction, slots[0].Diffuse) : (Vector3.Zero, Vector3.Zero);
        var (d1, l1) = used > 1 ? (-slots[1].Direction, slots[1].Diffuse) : (Vector3.Zero, Vector3.Zero);
        var (d2, l2) = used > 2 ? (-slots[2].Direction, slots[2].Diffuse) : (Vector3.Zero, Vector3.Zero);
        var ambient = rig.Ambient;
        var glow = emissive + new Vector3(ambient.R, ambient.G, ambient.B) * diffuse;
        var identity = world.IsIdentity;
        if (!Matrix4x4.Invert(world, out var inverse)) inverse = world;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var normals = mesh.Normals;
        // Flat-shaded faces repeat one normal and often one colour over their corners: those are worked out once.
        Vector3 lastNormal = default;
        Color lastColor = default;
        Vector4 lit = default, stored = default;
        uint packed = 0;
        for (var i = 0; i < n; i++)
        {
            var changed = i == 0;
            if (changed || normals[i] != lastNormal)
            {
                changed = true;
                lastNormal = normals[i];
                var normal = Vector3.Normalize(identity ? lastNormal : Vector3.TransformNormal(lastNormal, normalMatrix));
                var light = MathF.Max(Vector3.Dot(d0, normal), 0) * l0;
                light += MathF.Max(Vector3.Dot(d1, normal), 0) * l1;
                light += MathF.Max(Vector3.Dot(d2, normal), 0) * l2;
                lit = new Vector4(light * diffuse + glow, 1);
            }
            var c = colors[i];
            if (i == 0 || c != lastColor)
            {
                changed = true;
                lastColor = c;
                stored = Stored(c);
            }
            if (changed) packed = BatchVertex.Pack(lit * stored);
            into[i] = new BatchVertex(identity ? positions[i] : Vector3.Transform(positions[i], world), packed);
        }
    }

    /// <summary>A vertex colour as the GPU receives it: each channel clamped and cut to 8 bits.</summary>
    private static Vector4 Stored(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static float Byte(float v) => (int)Math.Clamp(Math.Clamp(v, 0f, 1f) * 255f, 0f, 255f) / 255f;
}
