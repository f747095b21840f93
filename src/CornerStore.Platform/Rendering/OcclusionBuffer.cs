using System.Numerics;
using System.Runtime.CompilerServices;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// A small depth picture of the solid rectangles in view, drawn on the processor each frame, that tells which
/// boxes lie wholly behind them, also behind several rectangles together. It errs only towards "visible": a pixel
/// keeps the depth planes of rectangles that cover all of it, and a box is hidden when each face it turns to the
/// eye lies behind one of those planes over every pixel it touches.
/// </summary>
/// <remarks>
/// Its methods run every frame from the first and are compiled fully optimised at once
/// (<see cref="MethodImplOptions.AggressiveOptimization"/>): the runtime otherwise leaves them unoptimised
/// while new code keeps being compiled, which in a game goes on for its first minute or more.
/// </remarks>
public sealed partial class OcclusionBuffer
{
    /// <summary>Pixels across; the height follows the view's shape.</summary>
    public const int Width = 160;

    private const int MaxHeight = 2 * Width;

    // Depth is 1/w (w the distance along the view): across a flat polygon it is linear in screen space, so its
    // extremes over a pixel lie at the pixel's corners. Larger is nearer; 0 is empty. Each pixel holds the plane
    // of two rectangles covering it (x and y slopes per pixel, and the value at its lower left corner).
    // Pixels are kept a tile at a time and worked out only when a test first needs the tile: most tests are
    // settled by the tiles' own planes, and most of the picture is never looked at pixel by pixel.
    private const int Tile = 8, TilesX = Width / Tile, MaxTiles = TilesX * (MaxHeight / Tile), TileSlots = 2 * Tile * Tile;
    private readonly Vector3[] _planes = new Vector3[TileSlots * MaxTiles];
    private readonly float[] _centres = new float[TileSlots * MaxTiles];
    private readonly bool[] _filled = new bool[MaxTiles];

    // The planes of rectangles that cover a whole tile: a box behind such a tile's plane is passed over a tile
    // at a time.
    private readonly Vector3[] _tiles = new Vector3[2 * MaxTiles];

    // The rectangles drawn since Begin, each with its plane and the run of wholly covered pixels in each of its
    // rows, and for each tile the rectangles that cover some of its pixels wholly, in the order they came.
    private Vector3[] _quadPlanes = new Vector3[64];
    private int[] _quadRows = new int[3 * 64];
    private int[] _runs = new int[2048];
    private int _quads, _runCount;
    private readonly int[] _binHead = new int[MaxTiles], _binTail = new int[MaxTiles];
    private int[] _binQuad = new int[512], _binNext = new int[512];
    private int _bins;

    private Matrix4x4 _viewProjection;
    private int _height;

    /// <summary>Pixels down, for the view of the last <see cref="Begin"/>.</summary>
    public int Height => _height;

    private int TilesY => (_height + Tile - 1) / Tile;

    /// <summary>Where the view is seen from (found from the view-projection).</summary>
    public Vector3 Eye { get; private set; }

    /// <summary>Whether any rectangle has covered a pixel since <see cref="Begin"/>.</summary>
    public bool IsEmpty
    {
        get
        {
            Settle();
            return _isEmpty;
        }
    }

    private bool _isEmpty = true;

    /// <summary>Clears the picture for a view (row vectors, depth 0..1 as <see cref="Camera"/> makes it).</summary>
    public void Begin(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        _viewProjection = m;
        var right = new Vector3(m.M11, m.M21, m.M31);
        var up = new Vector3(m.M12, m.M22, m.M32);
        // Those columns are the camera's axes scaled by the projection's x and y scales, whose ratio is the aspect.
        var rows = Width * right.Length() / up.Length();
        _height = float.IsFinite(rows) ? Math.Clamp((int)MathF.Round(rows), 8, MaxHeight) : Width * 9 / 16;
        Eye = EyeOf(m);
        BeginNoting();
    }

    /// <summary>Where the eye of a view-projection is: the one point with clip x, y and w all zero.</summary>
    public static Vector3 EyeOf(in Matrix4x4 m)
    {
        var right = new Vector3(m.M11, m.M21, m.M31);
        var up = new Vector3(m.M12, m.M22, m.M32);
        var ahead = new Vector3(m.M14, m.M24, m.M34);
        var det = Vector3.Dot(right, Vector3.Cross(up, ahead));
        return -(m.M41 * Vector3.Cross(up, ahead) + m.M42 * Vector3.Cross(ahead, right) + m.M44 * Vector3.Cross(right, up)) / det;
    }

    /// <summary>The picture drawn again from nothing, for the rectangles of <see cref="Settle"/>.</summary>
    private void Clear()
    {
        var tiles = TilesX * TilesY;
        Array.Clear(_tiles, 0, 2 * tiles);
        Array.Clear(_filled, 0, tiles);
        Array.Fill(_binHead, -1, 0, tiles);
        _quads = _runCount = _bins = 0;
        _isEmpty = true;
    }

    /// <summary>Draws a flat convex quadrilateral given by its corners in order round it (world space).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Note(a, b, c, d);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Draw(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Span<Vector4> quad = stackalloc Vector4[4];
        quad[0] = Clip(a);
        quad[1] = Clip(b);
        quad[2] = Clip(c);
        quad[3] = Clip(d);
        // A wall that reaches behind the camera still hides what is behind its part in front.
        Span<Vector3> poly = stackalloc Vector3[5];
        var n = CutAtNearPlane(quad, poly);
        if (n >= 3 && Write(poly[..n])) _isEmpty = false;
    }

    /// <summary>Whether the box is wholly behind what has been drawn.</summary>
    public bool Hides(in Bounds box)
    {
        if (IsEmpty || box.IsEmpty) return false;
        if (_answers.TryGetValue(box, out var known)) return known;
        return _answers[box] = Look(box);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Look(in Bounds box)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        var behind = 0;
        for (var i = 0; i < 8; i++)
        {
            corners[i] = Clip(new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z));
            if (corners[i].Z < 0) behind++;
        }
        if (behind == 8 || (behind > 0 && CutInView(corners))) return false;

        // The faces turned towards the eye cover the box's outline; each must be behind on every pixel it touches.
        var eye = Eye;
        Span<Vector4> face = stackalloc Vector4[4];
        Span<Vector3> poly = stackalloc Vector3[5];
        for (var axis = 0; axis < 3; axis++)
        {
            int side;
            if (eye[axis] < box.Min[axis]) side = 0;
            else if (eye[axis] > box.Max[axis]) side = 1;
            else continue;
            // The four corners with this axis's bit fixed, in order round the face.
            var bit = side << axis;
            var u = 1 << ((axis + 1) % 3);
            var v = 1 << ((axis + 2) % 3);
            face[0] = corners[bit];
            face[1] = corners[bit | u];
            face[2] = corners[bit | u | v];
            face[3] = corners[bit | v];
            var n = CutAtNearPlane(face, poly);
            if (n >= 3 && !Test(poly[..n])) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the near plane cuts the box within the picture: there the box is as near as anything can be, so it
    /// is seen. Tested on the rectangle round the cut's corners, which errs towards seen.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool CutInView(ReadOnlySpan<Vector4> corners)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < 8; i++)
        for (var bit = 1; bit < 8; bit <<= 1)
        {
            if ((i & bit) != 0) continue;
            var p = corners[i];
            var q = corners[i | bit];
            if ((p.Z >= 0) == (q.Z >= 0)) continue;
            var cut = ToPixel(Vector4.Lerp(p, q, p.Z / (p.Z - q.Z)));
            minX = MathF.Min(minX, cut.X);
            maxX = MathF.Max(maxX, cut.X);
            minY = MathF.Min(minY, cut.Y);
            maxY = MathF.Max(maxY, cut.Y);
        }
        return maxX >= 0 && maxY >= 0 && minX <= Width && minY <= _height;
    }

    /// <summary>
    /// The part of a quadrilateral (clip space) in front of the near plane (clip z = 0), in pixels; a quadrilateral
    /// cut by one plane keeps at most five corners. Returns how many.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int CutAtNearPlane(ReadOnlySpan<Vector4> quad, Span<Vector3> poly)
    {
        var n = 0;
        for (var i = 0; i < 4; i++)
        {
            var p = quad[i];
            var q = quad[(i + 1) & 3];
            if (p.Z >= 0) poly[n++] = ToPixel(p);
            if ((p.Z >= 0) != (q.Z >= 0)) poly[n++] = ToPixel(Vector4.Lerp(p, q, p.Z / (p.Z - q.Z)));
        }
        return n;
    }

    private Vector4 Clip(Vector3 p) => Vector4.Transform(new Vector4(p, 1), _viewProjection);

    /// <summary>Pixel x and y (y up) and 1/w.</summary>
    private Vector3 ToPixel(Vector4 clip)
    {
        var inv = 1 / clip.W;
        return new Vector3((clip.X * inv * 0.5f + 0.5f) * Width, (clip.Y * inv * 0.5f + 0.5f) * _height, inv);
    }
}
