using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Rendering;

public enum LightType { Directional, Point }

/// <summary>A light of the scene. A directional light shines along its object's forward (-Z).</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light has faded out.</summary>
    public float Range { get; set; } = 8f;

    public Vector3 Direction => Transform.Forward;

    /// <summary>How strongly a point light reaches a point (smooth fall-off to zero at the range).</summary>
    public float AttenuationAt(Vector3 point)
    {
        if (Type == LightType.Directional) return Intensity;
        var d = Vector3.Distance(Transform.Position, point) / MathF.Max(Range, 1e-3f);
        if (d >= 1) return 0;
        var k = 1 - d * d;
        return Intensity * k * k;
    }

    protected internal override void OnEnable() => Host.Rendering.Add(this);

    protected internal override void OnDisable() => Host.Rendering.Remove(this);
}
