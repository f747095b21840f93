using System.Numerics;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, colours and texture coordinates. The desktop uploads
/// it on first draw and again whenever <see cref="Version"/> changes; meshes may be shared by renderers.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public Color[] Colors { get; private set; } = [];
    public Vector2[] Uvs { get; private set; } = [];

    /// <summary>Three indices per triangle, counter-clockwise seen from the front.</summary>
    public int[] Indices { get; private set; } = [];

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
    public Bounds Bounds { get; private set; } = Bounds.Empty;
    public int Version { get; private set; }

    /// <summary>
    /// A simpler model with the same origin, drawn instead of this one by objects merged at rest when their
    /// group is farther from the camera than <see cref="RenderSettings.FarDetailDistance"/>. Set it before the mesh
    /// is first drawn: a group already merged does not look for it.
    /// </summary>
    public Mesh? Far { get; set; }

    /// <summary>Set by the renderer; its GPU copy. Disposable handles are released by <see cref="ReleaseGpu"/>.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>Replaces the vertex data. Missing normals, colours or UVs are filled with defaults.</summary>
    public void SetData(Vector3[] positions, int[] indices, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        var n = positions.Length;
        foreach (var i in indices)
            if ((uint)i >= (uint)n) throw new ArgumentException($"Index {i} is out of range for {n} vertices.", nameof(indices));
        Check(normals, n, nameof(normals));
        Check(colors, n, nameof(colors));
        Check(uvs, n, nameof(uvs));
        Positions = positions;
        Indices = indices;
        Normals = normals ?? ComputeNormals(positions, indices);
        Colors = colors ?? Fill(n, Color.White);
        Uvs = uvs ?? new Vector2[n];
        MarkChanged();
    }

    /// <summary>Call after editing the arrays in place; recomputes the bounds.</summary>
    public void MarkChanged()
    {
        var b = Bounds.Empty;
        foreach (var p in Positions) b = b.Encapsulate(p);
        Bounds = b;
        Version++;
    }

    /// <summary>Frees the GPU copy now (merged meshes that are replaced call this).</summary>
    public void ReleaseGpu()
    {
        (GpuHandle as IDisposable)?.Dispose();
        GpuHandle = null;
    }

    private static void Check<T>(T[]? a, int n, string name)
    {
        if (a is not null && a.Length != n) throw new ArgumentException($"Expected {n} entries.", name);
    }

    private static T[] Fill<T>(int n, T value)
    {
        var a = new T[n];
        Array.Fill(a, value);
        return a;
    }

    private static Vector3[] ComputeNormals(Vector3[] p, int[] idx)
    {
        var normals = new Vector3[p.Length];
        for (var i = 0; i < idx.Length; i += 3)
        {
            var n = Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]);
            normals[idx[i]] += n;
            normals[idx[i + 1]] += n;
            normals[idx[i + 2]] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }
}
