using System.Buffers;

namespace CornerStore.Game.Content.Sounds;

/// <summary>A zeroed, pooled layer to build part of a sound in before mixing it down.</summary>
public ref struct ScratchBuffer
{
    private float[]? _rented;

    public ScratchBuffer(int length)
    {
        _rented = ArrayPool<float>.Shared.Rent(Math.Max(1, length));
        Span = _rented.AsSpan(0, length);
        Span.Clear();
    }

    public Span<float> Span { get; }

    public void Dispose()
    {
        if (_rented != null)
            ArrayPool<float>.Shared.Return(_rented);
        _rented = null;
    }
}
