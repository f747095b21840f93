namespace CornerStore.Platform.Rendering;

/// <summary>A run of dynamic batches filled one after another, a new one when the last is full; reused frame to frame.</summary>
internal sealed class BatchParts(bool doubleSided)
{
    private readonly List<BakedBatch> _parts = new();

    public int Count { get; private set; }
    public BakedBatch this[int index] => _parts[index];

    public void Begin() => Count = 0;

    public void Append(ReadOnlySpan<BatchVertex> vertices, int[] indices, in Bounds bounds)
    {
        if (Count == 0 || !_parts[Count - 1].Fits(vertices.Length))
        {
            if (Count == _parts.Count) _parts.Add(new BakedBatch(doubleSided));
            _parts[Count++].Clear();
        }
        _parts[Count - 1].Append(vertices, indices, bounds);
    }

    /// <summary>Empties the parts this fill did not reach and frees their GPU copies.</summary>
    public void End()
    {
        for (var i = Count; i < _parts.Count; i++)
        {
            if (_parts[i].VertexCount == 0) continue;
            _parts[i].Clear();
            _parts[i].ReleaseGpu();
        }
    }

    public void AddTo(List<BakedBatch> list)
    {
        for (var i = 0; i < Count; i++) list.Add(_parts[i]);
    }

    public void AddVisible(in Frustum frustum, List<BakedBatch> list)
    {
        for (var i = 0; i < Count; i++)
            if (frustum.Intersects(_parts[i].Bounds)) list.Add(_parts[i]);
    }
}
