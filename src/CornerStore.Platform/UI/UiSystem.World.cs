using System.Numerics;

namespace CornerStore.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// The ray into the scene through a screen canvas position (origin, unit direction), set by whoever owns
    /// the active camera; without it world canvases never take the pointer.
    /// </summary>
    public Func<Vector2, (Vector3 Origin, Vector3 Direction)?>? PointerRay { get; set; }

    /// <summary>Where the pointer ray meets a world canvas, in its pixels, and how far along the ray; null when it misses the plane or meets its back.</summary>
    public (Vector2 Pixel, float Distance)? RayToCanvas(Canvas c, Vector3 origin, Vector3 direction)
    {
        var m = c.PixelToWorld;
        var o = Vector3.Transform(Vector3.Zero, m);
        var u = Vector3.Transform(Vector3.UnitX, m) - o;
        var v = Vector3.Transform(Vector3.UnitY, m) - o;
        // Pixel Y runs down, so u x v points out of the back; the front normal is its opposite.
        var front = -Vector3.Cross(u, v);
        var denom = Vector3.Dot(direction, front);
        if (MathF.Abs(denom) < 1e-12f) return null;
        if (denom > 0 && !c.DoubleSided) return null;
        var t = Vector3.Dot(o - origin, front) / denom;
        if (t < 0) return null;
        var d = origin + direction * t - o;
        return (new Vector2(Vector3.Dot(d, u) / u.LengthSquared(), Vector3.Dot(d, v) / v.LengthSquared()), t);
    }

    /// <summary>A screen position in the pixels of a canvas (the same for screen canvases); null when the ray misses a world canvas.</summary>
    private Vector2? ToCanvas(Canvas? c, Vector2 screen)
    {
        if (c is null || c.Mode == CanvasMode.Screen) return screen;
        if (PointerRay?.Invoke(screen) is not { } ray) return null;
        return RayToCanvas(c, ray.Origin, ray.Direction)?.Pixel;
    }

    private Widget? HitWorld(Vector2 screen)
    {
        if (PointerRay is null || _worldCanvases.Count == 0) return null;
        if (PointerRay(screen) is not { } ray) return null;
        Widget? best = null;
        var bestDistance = float.MaxValue;
        for (var i = _worldCanvases.Count - 1; i >= 0; i--)
        {
            var c = _worldCanvases[i];
            if (!c.ReceivesPointer || !c.IsActiveAndEnabled) continue;
            if (RayToCanvas(c, ray.Origin, ray.Direction) is not { } at || at.Distance >= bestDistance) continue;
            if (!c.RootRect.Contains(at.Pixel)) continue;
            EnsureLayout(c);
            var hit = HitNode(c, at.Pixel, NoClip, 1f);
            if (hit is null) continue;
            best = hit;
            bestDistance = at.Distance;
        }
        return best;
    }
}
