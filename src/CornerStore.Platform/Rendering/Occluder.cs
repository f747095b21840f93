using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// A solid rectangle in its object's local X-Y plane (a shelf's back panel, a closed wall): batches and
/// renderers wholly hidden behind it from the camera are not drawn. Keep it within what is really opaque.
/// </summary>
public sealed class Occluder : Component
{
    public Vector3 Center { get; set; }

    /// <summary>Width along local X and height along local Y.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    private int _version = -1;
    private Vector3 _o, _u, _v, _n;
    private float _a, _b;

    /// <summary>
    /// How thick the solid is whose middle the rectangle marks (a wall): the face towards the eye is what
    /// hides, so things standing against the far face are hidden too. 0 for a thin panel.
    /// </summary>
    public float Thickness { get; set; }

    /// <summary>The corners (in world space, in order round it) of the face turned towards <paramref name="eye"/>.</summary>
    internal void Corners(Vector3 eye, out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d)
    {
        Refresh();
        var u = _u * _a;
        var v = _v * _b;
        var o = _o + _n * (Vector3.Dot(eye - _o, _n) >= 0 ? Thickness / 2 : -Thickness / 2);
        a = o - u - v;
        b = o + u - v;
        c = o + u + v;
        d = o - u + v;
    }

    private void Refresh()
    {
        var t = Transform;
        if (_version == t.Version) return;
        _version = t.Version;
        var m = t.LocalToWorld;
        _o = Vector3.Transform(Center, m);
        var ux = Vector3.TransformNormal(Vector3.UnitX, m);
        var vy = Vector3.TransformNormal(Vector3.UnitY, m);
        _a = Size.X / 2 * ux.Length();
        _b = Size.Y / 2 * vy.Length();
        _u = Vector3.Normalize(ux);
        _v = Vector3.Normalize(vy);
        _n = Vector3.Normalize(Vector3.Cross(_u, _v));
    }

    protected internal override void OnEnable() => Host.Rendering.Add(this);

    protected internal override void OnDisable() => Host.Rendering.Remove(this);
}
