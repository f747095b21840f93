/*
 * Holds the open cells of the grid search in two parallel arrays, so that Pop gives the cell with
 * the lowest key. Push moves a hole up from the end and Pop moves one down from the root, and each
 * writes its entry only once the hole has settled. A key cannot be lowered in place, so a cell
 * whose cost improves is simply pushed again.
 */
namespace CornerStore.Platform.Navigation;

/// <summary>Binary min-heap of cells keyed by cost; stale entries are skipped by the caller.</summary>
internal sealed class NavHeap
{
    private float[] _keys = new float[256];
    private int[] _cells = new int[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float key)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _cells, Count * 2);
        }
        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_keys[parent] <= key) break;
            _keys[i] = _keys[parent];
            _cells[i] = _cells[parent];
            i = parent;
        }
        _keys[i] = key;
        _cells[i] = cell;
    }

    /// <summary>
    /// Needs Count above zero, which Search tests before each call.
    /// </summary>
    public int Pop()
    {
        var top = _cells[0];
        var n = --Count;
        if (n == 0) return top;
        var key = _keys[n];
        var cell = _cells[n];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= n) break;
            if (child + 1 < n && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= key) break;
            _keys[i] = _keys[child];
            _cells[i] = _cells[child];
            i = child;
        }
        _keys[i] = key;
        _cells[i] = cell;
        return top;
    }
}
