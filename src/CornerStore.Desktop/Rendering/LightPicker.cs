using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace CornerStore.Desktop.Rendering;

/// <summary>
/// Fills the effect's three directional lights: the scene's directional lights first, then the point
/// lights that reach the object most, each as a light from its position towards the object's centre.
/// </summary>
internal sealed class LightPicker
{
    private readonly List<Light> _directional = new();
    private readonly List<Light> _point = new();
    private readonly (Light? light, float strength)[] _slots = new (Light?, float)[3];

    public void Begin(IReadOnlyList<Light> lights)
    {
        _directional.Clear();
        _point.Clear();
        foreach (var l in lights)
        {
            if (l.Intensity <= 0) continue;
            (l.Type == LightType.Directional ? _directional : _point).Add(l);
        }
        _directional.Sort(static (a, b) => b.Intensity.CompareTo(a.Intensity));
    }

    public void Apply(BasicEffect e, System.Numerics.Vector3 center)
    {
        var slots = _slots;
        var used = 0;
        for (var i = 0; i < _directional.Count && used < 3; i++) slots[used++] = (_directional[i], _directional[i].Intensity);
        var firstPoint = used;
        foreach (var p in _point)
        {
            if (firstPoint >= 3) break;
            var s = p.AttenuationAt(center);
            if (s <= 0.001f) continue;
            // Keep the strongest point lights in the free slots.
            var at = -1;
            if (used < 3) at = used++;
            else
            {
                var weakest = firstPoint;
                for (var k = firstPoint + 1; k < 3; k++)
                    if (slots[k].strength < slots[weakest].strength) weakest = k;
                if (slots[weakest].strength < s) at = weakest;
            }
            if (at >= 0) slots[at] = (p, s);
        }
        Set(e.DirectionalLight0, used > 0 ? slots[0] : default, center);
        Set(e.DirectionalLight1, used > 1 ? slots[1] : default, center);
        Set(e.DirectionalLight2, used > 2 ? slots[2] : default, center);
    }

    private static void Set(DirectionalLight target, (Light? light, float strength) slot, System.Numerics.Vector3 center)
    {
        var (light, strength) = slot;
        if (light is null)
        {
            target.Enabled = false;
            return;
        }
        var dir = light.Type == LightType.Directional ? light.Direction : center - light.Transform.Position;
        if (dir.LengthSquared() < 1e-8f) dir = -System.Numerics.Vector3.UnitY;
        target.Enabled = true;
        target.Direction = Convert.ToXna(System.Numerics.Vector3.Normalize(dir));
        target.DiffuseColor = Convert.Rgb(light.Color) * strength;
        target.SpecularColor = XVector3.Zero;
    }
}
