using System.Numerics;
using System.Runtime.CompilerServices;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// The picture is drawn when it is first asked about, and only when the view or the rectangles differ from the
/// last picture's: a player standing still (at the till, before a shelf) sees the same picture frame after
/// frame, and the boxes it was asked about keep their answers.
/// </summary>
public sealed partial class OcclusionBuffer
{
    private Vector3[] _noted = new Vector3[4 * 64], _drawn = new Vector3[4 * 64];
    private int _notedCount, _drawnCount = -1;
    private Matrix4x4 _drawnView;
    private bool _settled;
    private readonly Dictionary<Bounds, bool> _answers = new();

    private void BeginNoting()
    {
        _notedCount = 0;
        _settled = false;
    }

    private void Note(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        // One more after the picture was asked about: it is drawn again with all of them.
        if (_settled) (_settled, _drawnCount) = (false, -1);
        var i = 4 * _notedCount++;
        if (i + 4 > _noted.Length) Array.Resize(ref _noted, 2 * _noted.Length);
        _noted[i] = a;
        _noted[i + 1] = b;
        _noted[i + 2] = c;
        _noted[i + 3] = d;
    }

    /// <summary>Draws the noted rectangles, unless the picture already holds just these from this view.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Settle()
    {
        if (_settled) return;
        _settled = true;
        if (_notedCount == _drawnCount && _viewProjection == _drawnView &&
            _noted.AsSpan(0, 4 * _notedCount).SequenceEqual(_drawn.AsSpan(0, 4 * _drawnCount))) return;
        Clear();
        _answers.Clear();
        for (var i = 0; i < 4 * _notedCount; i += 4) Draw(_noted[i], _noted[i + 1], _noted[i + 2], _noted[i + 3]);
        if (_drawn.Length < _noted.Length) _drawn = new Vector3[_noted.Length];
        Array.Copy(_noted, _drawn, 4 * _notedCount);
        _drawnCount = _notedCount;
        _drawnView = _viewProjection;
    }
}
