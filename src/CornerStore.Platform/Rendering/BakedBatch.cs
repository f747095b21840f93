namespace CornerStore.Platform.Rendering;

/// <summary>
/// World-space vertices whose colours already carry their material, tint and lights, drawn unlit in one call:
/// merged static geometry, or dynamic objects that shade alike. The desktop uploads it again when
/// <see cref="Version"/> changes.
/// </summary>
public sealed class BakedBatch
{
    internal BakedBatch(bool doubleSided) => DoubleSided = doubleSided;

    public bool DoubleSided { get; }
    public BatchVertex[] Vertices { get; private set; } = [];
    public int VertexCount { get; private set; }

    /// <summary>Three per triangle, 16-bit: a batch stays under <see cref="DynamicBatcher.MaxVertices"/>.</summary>
    public ushort[] Indices { get; private set; } = [];

    public int IndexCount { get; private set; }
    public Bounds Bounds { get; private set; } = Bounds.Empty;

    /// <summary>How many renderers it holds.</summary>
    public int SourceCount { get; private set; }

    public int Version { get; private set; }

    /// <summary>Set by the renderer; its GPU copy. Disposable handles are released by <see cref="ReleaseGpu"/>.</summary>
    public object? GpuHandle { get; set; }

    public void ReleaseGpu()
    {
        (GpuHandle as IDisposable)?.Dispose();
        GpuHandle = null;
    }

    internal void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        SourceCount = 0;
        Bounds = Bounds.Empty;
        Version++;
    }

    internal bool Fits(int vertices) => VertexCount + vertices <= DynamicBatcher.MaxVertices;

    /// <summary>Adds one object's baked vertices and its triangles.</summary>
    internal void Append(ReadOnlySpan<BatchVertex> vertices, int[] indices, in Bounds bounds)
    {
        var v0 = VertexCount;
        if (Vertices.Length < v0 + vertices.Length) Vertices = Grow(Vertices, v0 + vertices.Length);
        vertices.CopyTo(Vertices.AsSpan(v0));
        VertexCount = v0 + vertices.Length;
        AppendIndices(indices, v0);
        Bounds = Bounds.Encapsulate(bounds);
        SourceCount++;
        Version++;
    }

    /// <summary>Holds one whole mesh's triangles; returns its vertices to bake into.</summary>
    internal Span<BatchVertex> Reset(int vertexCount, int[] indices, in Bounds bounds, int sources)
    {
        Clear();
        if (Vertices.Length < vertexCount) Vertices = new BatchVertex[vertexCount];
        VertexCount = vertexCount;
        AppendIndices(indices, 0);
        Bounds = bounds;
        SourceCount = sources;
        return Vertices.AsSpan(0, vertexCount);
    }

    private void AppendIndices(int[] indices, int baseVertex)
    {
        var i0 = IndexCount;
        if (Indices.Length < i0 + indices.Length) Indices = Grow(Indices, i0 + indices.Length);
        var dst = Indices.AsSpan(i0, indices.Length);
        for (var i = 0; i < indices.Length; i++) dst[i] = (ushort)(indices[i] + baseVertex);
        IndexCount = i0 + indices.Length;
    }

    private static T[] Grow<T>(T[] a, int need)
    {
        var b = new T[Math.Max(need, Math.Max(64, a.Length * 2))];
        Array.Copy(a, b, a.Length);
        return b;
    }
}
