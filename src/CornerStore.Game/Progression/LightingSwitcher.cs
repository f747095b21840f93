/*
 * Swaps the scene between two lighting states by writing the shared render settings and the lights
 * in place. Start records the day values, Night overwrites them with fixed night values, and Day
 * puts the recorded ones back. GameClock calls Night when the day reaches its end. IsNight tells
 * which state is in force and makes a repeated call to either method do nothing.
 */
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Progression;

/// <summary>The scene's day and night lighting: sun, sky, fog and ambient, the shop's lamps and the street lamps.</summary>
public class LightingSwitcher : Component
{
    public Light? sun;
    public Light? fill;
    public List<Light> shopLights = new();
    /// <summary>The street lamps, lit only at night.</summary>
    public List<Light> streetLights = new();
    /// <summary>Glowing parts (lamp panels, the lit sign) that shine at night.</summary>
    public List<MeshRenderer> nightGlow = new();

    public bool IsNight { get; private set; }

    private LightSet _day;
    /// <summary>
    /// Matched to shopLights by index. At night a lamp beyond the recorded ones borrows the last
    /// entry: with two recorded, the third lamp reads index 1.
    /// </summary>
    private readonly List<float> _shopDay = new();

    private readonly record struct LightSet(Color Ambient, Color Sky, Color Horizon, Color Fog, float FogStart, float FogEnd,
        float Sun, Color SunColor, float Fill);

    protected override void Start()
    {
        var s = Host.Rendering.Settings;
        // A missing sun or fill records placeholders, which go unused while that light stays
        // missing.
        _day = new LightSet(s.AmbientColor, s.SkyColor, s.HorizonColor, s.FogColor, s.FogStart, s.FogEnd,
            sun?.Intensity ?? 0, sun?.Color ?? Color.White, fill?.Intensity ?? 0);
        _shopDay.Clear();
        foreach (var l in shopLights) _shopDay.Add(l.Intensity);
        // Lamps placed lit in the scene go dark here by day.
        foreach (var l in streetLights) l.Enabled = IsNight;
    }

    public void Night()
    {
        if (IsNight) return;
        IsNight = true;
        var s = Host.Rendering.Settings;
        s.AmbientColor = new Color(0.16f, 0.17f, 0.26f);
        s.SkyColor = new Color(0.03f, 0.04f, 0.12f);
        s.HorizonColor = new Color(0.16f, 0.13f, 0.24f);
        s.FogColor = new Color(0.06f, 0.07f, 0.13f);
        s.FogStart = 20f;
        s.FogEnd = 80f;
        if (sun is not null)
        {
            // Moonlight: faint and cold.
            sun.Intensity = 0.12f;
            sun.Color = new Color(0.6f, 0.7f, 1f);
        }
        if (fill is not null) fill.Intensity = 0.05f;
        // The shop's lamps carry the room once the sun is gone.
        for (var i = 0; i < shopLights.Count; i++) shopLights[i].Intensity = _shopDay[Math.Min(i, _shopDay.Count - 1)] * 1.5f;
        foreach (var l in streetLights) l.Enabled = true;
        foreach (var r in nightGlow) r.Visible = true;
    }

    public void Day()
    {
        // Without a preceding Night there is nothing to undo, and the recorded values may not be
        // filled yet.
        if (!IsNight) return;
        IsNight = false;
        var s = Host.Rendering.Settings;
        s.AmbientColor = _day.Ambient;
        s.SkyColor = _day.Sky;
        s.HorizonColor = _day.Horizon;
        s.FogColor = _day.Fog;
        s.FogStart = _day.FogStart;
        s.FogEnd = _day.FogEnd;
        if (sun is not null)
        {
            sun.Intensity = _day.Sun;
            sun.Color = _day.SunColor;
        }
        if (fill is not null) fill.Intensity = _day.Fill;
        // Restores the recorded brightness instead of dividing by 1.5, so repeated nights cannot
        // drift.
        for (var i = 0; i < shopLights.Count && i < _shopDay.Count; i++) shopLights[i].Intensity = _shopDay[i];
        foreach (var l in streetLights) l.Enabled = false;
        foreach (var r in nightGlow) r.Visible = false;
    }
}
