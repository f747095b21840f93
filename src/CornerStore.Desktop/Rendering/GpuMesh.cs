/*
 * Turns a mesh's separate position, normal, colour and texture coordinate lists into one
 * interleaved vertex buffer plus an index buffer. Get returns the stored copy while its version
 * matches the mesh; otherwise it releases that copy and builds a new one, since an instance never
 * changes its buffers after construction.
 */
using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace CornerStore.Desktop.Rendering;

/// <summary>The GPU copy of a mesh, kept in <see cref="Mesh.GpuHandle"/> and refreshed when its version changes.</summary>
internal sealed class GpuMesh : IDisposable
{
    private GpuMesh(VertexBuffer vertices, IndexBuffer indices, int version)
    {
        Vertices = vertices;
        Indices = indices;
        Version = version;
    }

    public VertexBuffer Vertices { get; }
    public IndexBuffer Indices { get; }
    public int Version { get; }
    /// <summary>
    /// Holds because the index buffer is made exactly as long as the mesh's index list: 36 indices
    /// give 12 triangles.
    /// </summary>
    public int PrimitiveCount => Indices.IndexCount / 3;

    /// <summary>The mesh's buffers, uploading them first if they are missing or stale; null for an empty mesh.</summary>
    public static GpuMesh? Get(GraphicsDevice device, Mesh mesh)
    {
        if (mesh.GpuHandle is GpuMesh g && g.Version == mesh.Version) return g;
        // Comes before the empty check, so a mesh that has lost its geometry lets go of its old
        // copy too.
        mesh.ReleaseGpu();
        if (mesh.VertexCount == 0 || mesh.Indices.Length == 0) return null;
        var n = mesh.VertexCount;
        var verts = new MeshVertex[n];
        for (var i = 0; i < n; i++)
        {
            // The other lists are read at the position's index, so each needs at least VertexCount
            // entries.
            var p = mesh.Positions[i];
            var nn = mesh.Normals[i];
            var uv = mesh.Uvs[i];
            verts[i] = new MeshVertex
            {
                Position = new(p.X, p.Y, p.Z),
                Normal = new(nn.X, nn.Y, nn.Z),
                Color = Convert.ToXna(mesh.Colors[i]),
                Uv = new(uv.X, uv.Y),
            };
        }
        var vb = new VertexBuffer(device, MeshVertex.Declaration, n, BufferUsage.WriteOnly);
        vb.SetData(verts);
        IndexBuffer ib;
        // With at most 65535 vertices the highest valid index is 65534, so the narrowing cast
        // below loses nothing; larger meshes keep their indices as they are.
        if (n <= ushort.MaxValue)
        {
            var idx = new ushort[mesh.Indices.Length];
            for (var i = 0; i < idx.Length; i++) idx[i] = (ushort)mesh.Indices[i];
            ib = new IndexBuffer(device, IndexElementSize.SixteenBits, idx.Length, BufferUsage.WriteOnly);
            ib.SetData(idx);
        }
        else
        {
            ib = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, mesh.Indices.Length, BufferUsage.WriteOnly);
            ib.SetData(mesh.Indices);
        }
        var gpu = new GpuMesh(vb, ib, mesh.Version);
        mesh.GpuHandle = gpu;
        return gpu;
    }

    public void Dispose()
    {
        Vertices.Dispose();
        Indices.Dispose();
    }
}
