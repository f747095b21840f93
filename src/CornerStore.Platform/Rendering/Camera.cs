using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// A perspective view from its object along forward (-Z). The desktop draws through the main camera:
/// the first enabled one with <see cref="IsMain"/> set.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The main camera of the running game, or null.</summary>
    public static Camera? Main => GameHost.Current?.Rendering.MainCamera;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 62f;

    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 120f;

    /// <summary>Background colour; null shows the sky of <see cref="RenderSettings"/>.</summary>
    public Color? ClearColor { get; set; }

    public bool IsMain { get; set; } = true;

    /// <summary>Width over height of the window it draws to.</summary>
    public float Aspect => Host.Rendering.Aspect;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pos = Transform.Position;
            var rot = Transform.Rotation;
            return Matrix4x4.CreateLookAt(pos, pos + Vector3.Transform(-Vector3.UnitZ, rot), Vector3.Transform(Vector3.UnitY, rot));
        }
    }

    public Matrix4x4 ProjectionMatrix => ProjectionFor(Aspect);

    public Matrix4x4 ProjectionFor(float aspect)
    {
        var near = MathF.Max(1e-4f, Near);
        var far = MathF.Max(near * 1.01f, Far);
        var fov = Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad;
        return Matrix4x4.CreatePerspectiveFieldOfView(fov, aspect > 0 ? aspect : 16f / 9f, near, far);
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    public Frustum Frustum => new(ViewProjection);

    /// <summary>A ray through a viewport point: (0,0) bottom left, (1,1) top right.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        if (!Matrix4x4.Invert(ViewProjection, out var inv)) return new Ray(Transform.Position, Transform.Forward);
        var ndc = new Vector2(viewport.X * 2 - 1, viewport.Y * 2 - 1);
        var near = Unproject(new Vector3(ndc, 0), inv);
        var far = Unproject(new Vector3(ndc, 1), inv);
        return new Ray(near, far - near);
    }

    /// <summary>A ray through a screen point in canvas pixels (the space of taps and the pointer, Y down).</summary>
    public Ray ScreenPointToRay(Vector2 canvasPixels)
    {
        var size = Host.Rendering.CanvasSize;
        return ViewportPointToRay(new Vector2(canvasPixels.X / size.X, 1 - canvasPixels.Y / size.Y));
    }

    /// <summary>Viewport X and Y (bottom left 0,0) and Z the distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        var depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(clip.W) < 1e-9f) return new Vector3(0.5f, 0.5f, depth);
        return new Vector3(clip.X / clip.W * 0.5f + 0.5f, clip.Y / clip.W * 0.5f + 0.5f, depth);
    }

    /// <summary>Canvas pixels (Y down) and Z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var size = Host.Rendering.CanvasSize;
        return new Vector3(v.X * size.X, (1 - v.Y) * size.Y, v.Z);
    }

    private static Vector3 Unproject(Vector3 ndc, in Matrix4x4 inv)
    {
        var v = Vector4.Transform(new Vector4(ndc, 1), inv);
        return new Vector3(v.X, v.Y, v.Z) / v.W;
    }

    protected internal override void OnEnable() => Host.Rendering.Add(this);

    protected internal override void OnDisable() => Host.Rendering.Remove(this);
}
