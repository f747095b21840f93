/*
 * Moves world-space vertices and indices of a baked batch into dynamic GPU buffers that outlive
 * one fill. Callers go through Get, which finds or creates the copy on the batch and runs Fill
 * when the versions differ. Fill replaces a buffer only when it is too small, then overwrites its
 * start and records the version.
 */
using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace CornerStore.Desktop.Rendering;

/// <summary>The GPU copy of a baked batch, kept in <see cref="BakedBatch.GpuHandle"/>; re-filled when its version changes.</summary>
internal sealed class GpuBatch : IDisposable
{
    /// <summary>Matches <see cref="BatchVertex"/>: world position and a colour of four bytes, lighting baked in.</summary>
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    private DynamicVertexBuffer? _vertices;
    private DynamicIndexBuffer? _indices;
    /// <summary>
    /// Starts at -1 so that a new copy differs from a batch version of zero or more and gets
    /// filled.
    /// </summary>
    private int _version = -1;

    public VertexBuffer Vertices => _vertices!;
    public IndexBuffer Indices => _indices!;

    /// <summary>The batch's buffers, filled first if stale; null for an empty batch.</summary>
    public static GpuBatch? Get(GraphicsDevice device, BakedBatch batch)
    {
        if (batch.VertexCount == 0 || batch.IndexCount == 0) return null;
        if (batch.GpuHandle is not GpuBatch g)
        {
            batch.ReleaseGpu();
            batch.GpuHandle = g = new GpuBatch();
        }
        if (g._version != batch.Version) g.Fill(device, batch);
        return g;
    }

    private void Fill(GraphicsDevice device, BakedBatch batch)
    {
        if (_vertices is null || _vertices.VertexCount < batch.VertexCount)
        {
            _vertices?.Dispose();
            _vertices = new DynamicVertexBuffer(device, Declaration, Capacity(batch.Vertices.Length), BufferUsage.WriteOnly);
        }
        if (_indices is null || _indices.IndexCount < batch.IndexCount)
        {
            _indices?.Dispose();
            _indices = new DynamicIndexBuffer(device, IndexElementSize.SixteenBits, Capacity(batch.Indices.Length), BufferUsage.WriteOnly);
        }
        // Only the used part of the arrays is sent; Discard lets the driver hand out new storage
        // rather than wait for draws still reading the old contents.
        _vertices.SetData(batch.Vertices, 0, batch.VertexCount, SetDataOptions.Discard);
        _indices.SetData(batch.Indices, 0, batch.IndexCount, SetDataOptions.Discard);
        _version = batch.Version;
    }

    /// <summary>
    /// Sized from the whole array, not the used count: an array of 1000 with 600 in use gives room
    /// for 1000. Draws must therefore count triangles from the batch, not from the buffer.
    /// </summary>
    private static int Capacity(int n) => Math.Max(256, n);

    public void Dispose()
    {
        _vertices?.Dispose();
        _indices?.Dispose();
    }
}
