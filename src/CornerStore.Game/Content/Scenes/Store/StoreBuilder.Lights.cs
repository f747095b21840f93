using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Store;

public static partial class StoreBuilder
{
    /// <summary>A warm late-morning sun, a soft fill from the other side, warm ceiling lamps and the sky.</summary>
    private static void BuildLights(StoreObjects s)
    {
        var lights = new GameObject("Lights", s.Root.Transform);
        var sun = new GameObject("Sun", lights.Transform);
        // Pointing down and into the shop through the front windows, a little from the right.
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(-52f, 20f, 0));
        s.Sun = sun.AddComponent<Light>();
        s.Sun.Type = LightType.Directional;
        s.Sun.Color = new Color(1f, 0.95f, 0.86f);
        s.Sun.Intensity = 0.55f;

        var fill = new GameObject("Fill Light", lights.Transform);
        fill.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(-35f, 215f, 0));
        var f = fill.AddComponent<Light>();
        f.Type = LightType.Directional;
        f.Color = new Color(0.78f, 0.84f, 0.95f);
        f.Intensity = 0.24f;

        // Lamps over the main room and the storage room; the expansions get theirs when they open.
        foreach (var p in LampSpots(-MainHalfWidth, MainHalfWidth, DividerZ, FrontZ, true))
            s.CeilingLights.Add(PointLight(lights.Transform, p - new Vector3(0, 0.25f, 0), new Color(1f, 0.93f, 0.8f), 0.55f, 6.5f));
        foreach (var p in LampSpots(StorageMinX, StorageMaxX, BackZ, DividerZ, false))
            s.CeilingLights.Add(PointLight(lights.Transform, p - new Vector3(0, 0.25f, 0), new Color(0.95f, 0.95f, 1f), 0.45f, 6f));

        var settings = s.Root.Host.Rendering.Settings;
        settings.AmbientColor = new Color(0.52f, 0.5f, 0.46f);
        settings.SkyColor = new Color(0.52f, 0.72f, 0.93f);
        settings.HorizonColor = new Color(0.9f, 0.9f, 0.88f);
        settings.FogColor = new Color(0.86f, 0.88f, 0.9f);
        settings.FogStart = 35f;
        settings.FogEnd = 120f;
    }

    private static Light PointLight(Transform parent, Vector3 at, Color color, float intensity, float range)
    {
        var go = new GameObject("Ceiling Light", parent);
        go.Transform.Position = at;
        var l = go.AddComponent<Light>();
        l.Type = LightType.Point;
        l.Color = color;
        l.Intensity = intensity;
        l.Range = range;
        return l;
    }
}
