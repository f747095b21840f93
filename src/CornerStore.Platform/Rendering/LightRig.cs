using System.Numerics;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// Picks the three directional lights an object is shaded with: the scene's directional lights first, then
/// the point lights that reach the object's centre most, each as a light from its position towards the centre.
/// </summary>
public sealed class LightRig
{
    public const int Slots = 3;

    private readonly List<Light> _directional = new();
    private readonly List<Light> _point = new();
    private readonly (Light? light, float strength)[] _picked = new (Light?, float)[Slots];
    private int _hash;

    /// <summary>Light every surface gets from all around (baked shading adds it in).</summary>
    public Color Ambient { get; private set; }

    /// <summary>Goes up whenever a light or the ambient colour changes, so baked shading knows to bake again.</summary>
    public int Epoch { get; private set; }

    /// <summary>Takes the scene's lights (and ambient colour) for this frame.</summary>
    public void Begin(IReadOnlyList<Light> lights, Color ambient)
    {
        var hash = Hash(lights, ambient);
        if (hash != _hash || Epoch == 0)
        {
            _hash = hash;
            Epoch++;
        }
        Ambient = ambient;
        Begin(lights);
    }

    public void Begin(IReadOnlyList<Light> lights)
    {
        _directional.Clear();
        _point.Clear();
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Intensity <= 0) continue;
            (l.Type == LightType.Directional ? _directional : _point).Add(l);
        }
        _directional.Sort(static (a, b) => b.Intensity.CompareTo(a.Intensity));
    }

    /// <summary>Fills <paramref name="slots"/> with the lights for an object centred at <paramref name="center"/>; returns how many.</summary>
    public int Pick(Vector3 center, Span<LightSlot> slots)
    {
        var picked = _picked;
        var used = 0;
        for (var i = 0; i < _directional.Count && used < Slots; i++) picked[used++] = (_directional[i], _directional[i].Intensity);
        var firstPoint = used;
        for (var i = 0; i < _point.Count && firstPoint < Slots; i++)
        {
            var p = _point[i];
            var s = p.AttenuationAt(center);
            if (s <= 0.001f) continue;
            // Keep the strongest point lights in the free slots.
            var at = -1;
            if (used < Slots) at = used++;
            else
            {
                var weakest = firstPoint;
                for (var k = firstPoint + 1; k < Slots; k++)
                    if (picked[k].strength < picked[weakest].strength) weakest = k;
                if (picked[weakest].strength < s) at = weakest;
            }
            if (at >= 0) picked[at] = (p, s);
        }
        for (var i = 0; i < used; i++)
        {
            var (light, strength) = picked[i];
            var dir = light!.Type == LightType.Directional ? light.Direction : center - light.Transform.Position;
            if (dir.LengthSquared() < 1e-8f) dir = -Vector3.UnitY;
            slots[i] = new LightSlot(Vector3.Normalize(dir), new Vector3(light.Color.R, light.Color.G, light.Color.B) * strength);
        }
        return used;
    }

    private static int Hash(IReadOnlyList<Light> lights, Color ambient)
    {
        var h = new HashCode();
        h.Add(ambient);
        h.Add(lights.Count);
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            h.Add(l);
            h.Add(l.Type);
            h.Add(l.Color);
            h.Add(l.Intensity);
            h.Add(l.Range);
            h.Add(l.Transform.Version);
        }
        return h.ToHashCode();
    }
}
