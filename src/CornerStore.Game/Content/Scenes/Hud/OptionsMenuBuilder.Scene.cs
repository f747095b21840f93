using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Hud;

// The scene objects the options switch (colour grade, music, extra lamps, floor reflections) and the options'
// components on their always-active object.
public static partial class OptionsMenuBuilder
{
    public const float MusicVolume = 0.3f;

    public static void Wire(GlobalVariables gv, Parts parts, StoreObjects store)
    {
        var grade = new GameObject("ColorGrade", null, active: false);
        grade.AddComponent<ColorGradeVolume>();
        gv.ColorGrade = grade;
        var music = BuildMusic();
        var lamps = BuildExtraLighting(store);
        var reflection = BuildFloorReflection(store);

        var go = new GameObject("GameOptions");
        go.AddComponent<ForceEnglish>();
        go.AddComponent<FPS>();
        go.AddComponent<AutoSetMipmapLimit>();
        var mip = go.AddComponent<ChangeMipmapLimit>();
        parts.LowerTextures.OnClick.AddListener(mip.ReduceMipmap);
        go.AddComponent<PauseOpener>().menu = parts.Pause;

        var aa = go.AddComponent<AntiAlising>();
        aa.toggle = parts.AntiAliasing;
        aa.UltraStatus = parts.ColorGrade;
        var cg = go.AddComponent<ColorGradeOptions>();
        cg.toggle = parts.ColorGrade;
        cg.colorGrade = grade;
        cg.AntiAlisingStatus = parts.AntiAliasing;
        go.AddComponent<LightingSwitch>().Set(parts.ExtraLighting, s => s.extraLighting = lamps);
        go.AddComponent<ReflectionSwitch>().Set(parts.Reflections, s => s.reflection = reflection);
        go.AddComponent<DisableMusic>().Set(parts.MuteMusic, s => s.music = music);
        go.AddComponent<DisableNotification>().toggle = parts.HideNotifications;
        go.AddComponent<UIOptions>().toggle = parts.LightInterface;
        go.AddComponent<SubtitleSwitch>().toggle = parts.Subtitles;
        go.AddComponent<RenderScaleAdjuster>().slider = parts.RenderScale;
        var distance = go.AddComponent<CameraRenderAdjust>();
        distance.slider = parts.RenderDistance;
        distance.myCamera = gv.myCamera;
        go.AddComponent<UIScaleAdjuster>().slider = parts.InterfaceSize;
        parts.Version.GameObject.AddComponent<VersionSet>().myText = parts.Version;

        // The look sensitivities are the HUD's own window, drawn over the options when opened from them.
        if (gv.HUD.Transform.FindDeep("LookSettings") is { } look)
        {
            look.SetParent(parts.Canvas.Transform, false);
            parts.Options.lookSettings = look.GameObject;
        }
        // So is the controls page.
        ControlsPage.Live?.Transform.SetParent(parts.Canvas.Transform, false);

        foreach (var name in new[] { "Balance", "ClockChip", "LevelChip", "MissionHead", "MissionRows" })
            if (gv.HUD.Transform.FindDeep(name)?.GameObject.GetComponent<Panel>() is { } panel)
                FollowStyle(panel, keepOwnDark: name != "MissionRows");

        // A larger interface size must not run the top row's chips into each other.
        var row = gv.HUD.AddComponent<HudRowFit>();
        foreach (var name in new[] { "Balance", "BillsToggle", "ClockChip", "LevelChip", "SaveButton" })
            if (gv.HUD.Transform.FindDeep(name)?.GameObject.GetComponent<Widget>() is { } chip) row.items.Add(chip);

    }

    private static T Set<T>(this T option, Toggle toggle, Action<T> wire) where T : OptionToggle
    {
        option.toggle = toggle;
        wire(option);
        return option;
    }

    /// <summary>
    /// A HUD plate: dark, or light with dark writing, as the interface style says. The small chips keep their
    /// own solid dark colour, since a see-through chip washes out against the bright sky and shop; the mission
    /// list's backdrop takes the translucent black.
    /// </summary>
    private static void FollowStyle(Panel panel, bool keepOwnDark)
    {
        var set = panel.GameObject.AddComponent<UIColorSet>();
        set.myImage = panel;
        if (keepOwnDark)
        {
            var own = panel.Color;
            set.blackColor = new Color(own.R, own.G, own.B).ToHex();
            set.blackAlpha = own.A;
        }
        foreach (var t in panel.GetComponentsInChildren<Text>(true))
            if (t.Color.R > 0.8f && t.Color.G > 0.8f) set.texts.Add(t);
    }

    private static GameObject BuildMusic()
    {
        var go = new GameObject("Music");
        var source = go.AddComponent<AudioSource>();
        source.Clip = GameContent.StoreMusic;
        source.Loop = true;
        source.IsMusic = true;
        source.Volume = MusicVolume;
        source.PlayOnAwake = true;
        source.Play();
        return go;
    }

    /// <summary>Brighter lamps over the sales floor: each surface takes the strongest lamp near it, so the room lifts.</summary>
    private static GameObject BuildExtraLighting(StoreObjects store)
    {
        var go = new GameObject("ExtraLighting", store.Root.Transform, active: false);
        foreach (var x in new[] { -3.6f, 0f, 3.6f })
            foreach (var z in new[] { DividerZ + 2.2f, FrontZ - 2.4f })
            {
                var lamp = new GameObject("Extra Lamp", go.Transform);
                lamp.Transform.Position = new Vector3(x, WallHeight - 0.5f, z);
                var l = lamp.AddComponent<Light>();
                l.Type = LightType.Point;
                l.Color = new Color(1f, 0.95f, 0.85f);
                l.Intensity = 0.65f;
                l.Range = 8f;
            }
        return go;
    }

    /// <summary>Soft glossy pools on the polished floor under each ceiling lamp: three stacked discs fade outwards.</summary>
    private static GameObject BuildFloorReflection(StoreObjects store)
    {
        var go = new GameObject("FloorReflection", store.Root.Transform, active: false);
        // The glow rides on the emissive colour: it adds light where the disc covers, as a sheen does.
        var material = new Material(new Color(1f, 0.98f, 0.94f, 0.16f), "Floor Gloss") { Transparent = true, Unlit = true, Emissive = Color.White };
        var b = new MeshBuilder();
        foreach (var r in new[] { 1.15f, 0.8f, 0.45f }) b.AddCylinder(Vector3.Zero, r, 0.002f, 20, Color.White, caps: true);
        var disc = b.Build("Floor Gloss");
        foreach (var lamp in store.CeilingLights)
        {
            var p = lamp.Transform.Position;
            var pool = new GameObject("Gloss", go.Transform);
            pool.Transform.Position = new Vector3(p.X, 0.008f, p.Z);
            var renderer = pool.AddComponent<MeshRenderer>();
            renderer.Mesh = disc;
            renderer.Material = material;
        }
        return go;
    }
}
