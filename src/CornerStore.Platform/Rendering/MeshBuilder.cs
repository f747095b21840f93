using System.Numerics;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// Builds low-poly, flat-shaded meshes from boxes, cylinders, cones, spheres and quads. Every face has
/// its own vertices and normal, so lighting shows the facets. Shapes are placed through a matrix stack.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();
    private readonly Stack<Matrix4x4> _stack = new();
    private Matrix4x4 _matrix = Matrix4x4.Identity;

    /// <summary>Colour of shapes added without one.</summary>
    public Color Color { get; set; } = Color.White;

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>The transform applied to everything added now.</summary>
    public Matrix4x4 Matrix => _matrix;

    /// <summary>Applies <paramref name="local"/> inside the current transform until the matching <see cref="Pop"/>.</summary>
    public MeshBuilder Push(Matrix4x4 local)
    {
        _stack.Push(_matrix);
        _matrix = local * _matrix;
        return this;
    }

    public MeshBuilder Push(Vector3 translation, Quaternion? rotation = null, Vector3? scale = null) =>
        Push(Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) *
             Matrix4x4.CreateTranslation(translation));

    public MeshBuilder Pop()
    {
        if (_stack.Count == 0) throw new InvalidOperationException("Pop without a matching Push.");
        _matrix = _stack.Pop();
        return this;
    }

    /// <summary>A scope that pops when disposed: <c>using (b.Transformed(m)) { ... }</c>.</summary>
    public Scope Transformed(Matrix4x4 local)
    {
        Push(local);
        return new Scope(this);
    }

    public Scope Transformed(Vector3 translation, Quaternion? rotation = null, Vector3? scale = null)
    {
        Push(translation, rotation, scale);
        return new Scope(this);
    }

    public readonly struct Scope(MeshBuilder builder) : IDisposable
    {
        public void Dispose() => builder.Pop();
    }

    /// <summary>One triangle, counter-clockwise seen from the front.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color? color = null) =>
        AddFace([a, b, c], color ?? Color, [Vector2.Zero, Vector2.UnitX, Vector2.One]);

    /// <summary>A flat quad with corners a, b, c, d counter-clockwise seen from the front; UVs run 0..1 from a.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color? color = null, Vector2? uvScale = null)
    {
        var s = uvScale ?? Vector2.One;
        AddFace([a, b, c, d], color ?? Color, [new Vector2(0, s.Y), new Vector2(s.X, s.Y), new Vector2(s.X, 0), Vector2.Zero]);
    }

    /// <summary>A horizontal rectangle facing up, centred on <paramref name="center"/>.</summary>
    public void AddPlane(Vector3 center, Vector2 size, Color? color = null, Vector2? uvScale = null)
    {
        var hx = size.X / 2;
        var hz = size.Y / 2;
        AddQuad(center + new Vector3(-hx, 0, hz), center + new Vector3(hx, 0, hz), center + new Vector3(hx, 0, -hz),
            center + new Vector3(-hx, 0, -hz), color, uvScale);
    }

    /// <summary>A convex polygon (counter-clockwise seen from the front) as a fan, with one flat normal.</summary>
    public void AddFace(ReadOnlySpan<Vector3> corners, Color color, ReadOnlySpan<Vector2> uvs = default)
    {
        if (corners.Length < 3) throw new ArgumentException("A face needs three corners.", nameof(corners));
        var first = _positions.Count;
        Span<Vector3> world = corners.Length <= 16 ? stackalloc Vector3[corners.Length] : new Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++) world[i] = Vector3.Transform(corners[i], _matrix);
        var normal = Vector3.Zero;
        for (var i = 1; i + 1 < world.Length; i++) normal += Vector3.Cross(world[i] - world[0], world[i + 1] - world[0]);
        normal = normal.LengthSquared() > 1e-24f ? Vector3.Normalize(normal) : Vector3.UnitY;
        for (var i = 0; i < world.Length; i++)
        {
            _positions.Add(world[i]);
            _normals.Add(normal);
            _colors.Add(color);
            _uvs.Add(i < uvs.Length ? uvs[i] : Vector2.Zero);
        }
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            _indices.Add(first);
            _indices.Add(first + i);
            _indices.Add(first + i + 1);
        }
    }

    /// <summary>Like <see cref="AddFace"/>, but turned to face away from <paramref name="inside"/> whatever the corner order.</summary>
    public void AddFaceOutward(Span<Vector3> corners, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        var centroid = Vector3.Zero;
        foreach (var c in corners) centroid += c;
        centroid /= corners.Length;
        if (Vector3.Dot(n, centroid - inside) < 0) corners.Reverse();
        AddFace(corners, color);
    }

    /// <summary>Copies another mesh in, through the current transform, with its colours multiplied by <paramref name="tint"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        var m = transform * _matrix;
        var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
        var first = _positions.Count;
        var flip = m.GetDeterminant() < 0;
        for (var i = 0; i < mesh.VertexCount; i++) CopyVertex(mesh, i, m, normalMatrix, tint);
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            // A mirroring transform turns faces inside out; swap two corners to keep the front.
            _indices.Add(first + idx[i]);
            _indices.Add(first + idx[flip ? i + 2 : i + 1]);
            _indices.Add(first + idx[flip ? i + 1 : i + 2]);
        }
    }

    /// <summary>
    /// Like <see cref="Append"/>, without the faces that look straight down from within <paramref name="reach"/>
    /// of the mesh's own ground (its y = 0): a mesh standing on a board never shows them.
    /// </summary>
    public void AppendStanding(Mesh mesh, Matrix4x4 transform, Color tint, float reach)
    {
        var p = mesh.Positions;
        var idx = mesh.Indices;
        var kept = new List<int>(idx.Length / 3);
        for (var i = 0; i < idx.Length; i += 3)
        {
            Vector3 a = p[idx[i]], b = p[idx[i + 1]], c = p[idx[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            if (n.Y < 0 && n.Y * n.Y > 0.98f * n.LengthSquared() && MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) <= reach) continue;
            kept.Add(i / 3);
        }
        AppendTriangles(mesh, transform, tint, kept);
    }

    /// <summary>As <see cref="Append"/>, only the listed triangles (by index) of the mesh.</summary>
    public void AppendTriangles(Mesh mesh, Matrix4x4 transform, Color tint, IReadOnlyList<int> triangles)
    {
        var m = transform * _matrix;
        var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
        var flip = m.GetDeterminant() < 0;
        var idx = mesh.Indices;
        // Each vertex the triangles use is copied once.
        var map = new int[mesh.VertexCount];
        Array.Fill(map, -1);
        foreach (var t in triangles)
            for (var k = 0; k < 3; k++)
            {
                // A mirroring transform turns faces inside out; swap two corners to keep the front.
                var v = idx[3 * t + (flip && k > 0 ? 3 - k : k)];
                if (map[v] < 0)
                {
                    map[v] = _positions.Count;
                    CopyVertex(mesh, v, m, normalMatrix, tint);
                }
                _indices.Add(map[v]);
            }
    }

    /// <summary>One vertex of another mesh through <paramref name="m"/>, its colour times <paramref name="tint"/>.</summary>
    private void CopyVertex(Mesh mesh, int v, in Matrix4x4 m, in Matrix4x4 normalMatrix, Color tint)
    {
        _positions.Add(Vector3.Transform(mesh.Positions[v], m));
        var n = Vector3.TransformNormal(mesh.Normals[v], normalMatrix);
        _normals.Add(n.LengthSquared() > 1e-24f ? Vector3.Normalize(n) : Vector3.UnitY);
        var c = mesh.Colors[v];
        _colors.Add(new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
        _uvs.Add(mesh.Uvs[v]);
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
        _stack.Clear();
        _matrix = Matrix4x4.Identity;
    }

    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        mesh.SetData(_positions.ToArray(), _indices.ToArray(), _normals.ToArray(), _colors.ToArray(), _uvs.ToArray());
        return mesh;
    }
}
