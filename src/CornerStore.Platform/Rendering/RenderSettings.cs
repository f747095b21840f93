namespace CornerStore.Platform.Rendering;

/// <summary>How the scene looks as a whole and the quality switches of the options menu.</summary>
public sealed class RenderSettings
{
    /// <summary>Light every surface gets from all around.</summary>
    public Color AmbientColor { get; set; } = new(0.52f, 0.48f, 0.44f);

    public bool FogEnabled { get; set; } = true;
    public Color FogColor { get; set; } = new(0.93f, 0.89f, 0.83f);
    public float FogStart { get; set; } = 18f;
    public float FogEnd { get; set; } = 70f;

    /// <summary>Colour at the top of the sky; it fades to <see cref="HorizonColor"/> downwards.</summary>
    public Color SkyColor { get; set; } = new(0.55f, 0.74f, 0.93f);
    public Color HorizonColor { get; set; } = new(0.93f, 0.89f, 0.83f);

    /// <summary>Draw the sky gradient; off clears to the camera's colour.</summary>
    public bool SkyEnabled { get; set; } = true;

    /// <summary>Fraction of the window resolution the 3D view is drawn at (0.25..1); the interface stays sharp.</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.25f, 1f);
    }

    private float _renderScale = 0.7f;

    /// <summary>
    /// Resting groups (a stocked shelf unit) nearer to the eye than this in metres show their full models;
    /// farther ones show the simpler <see cref="Mesh.Far"/> ones, where their meshes have them. It holds for a
    /// 3D view <see cref="FarDetailLines"/> pixels high, and grows with the view, so that the switch happens
    /// at the same size on screen.
    /// </summary>
    public float FarDetailDistance { get; set; } = 2.5f;

    /// <summary>A 720-line window at the default render scale.</summary>
    public const float FarDetailLines = 504f;

    /// <summary>The distance at which resting groups switch to far models in a 3D view <paramref name="lines"/> pixels high.</summary>
    public float FarDistanceFor(float lines) => FarDetailDistance * MathF.Max(lines, 1f) / FarDetailLines;

    /// <summary>Multisample count of the 3D view: 0 (off), 2, 4 or 8.</summary>
    public int AntiAliasing { get; set; }

    /// <summary>Dynamic objects that shade alike are merged into a few draws (off: one draw each).</summary>
    public bool DynamicBatching { get; set; } = true;

    /// <summary>Soft vignette over the 3D view.</summary>
    public bool PostProcessing { get; set; } = true;

    /// <summary>Mip levels skipped on textures (0 full detail); saves memory on weak machines.</summary>
    public int TextureMipLimit { get; set; }

    /// <summary>A warm colour grade over the 3D view; drawn only while <see cref="PostProcessing"/> is on.</summary>
    public bool ColorGrade { get; set; }

    /// <summary>Frames a second the window aims at (0: as the display allows).</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>The game keeps its pace while the window is in the background.</summary>
    public bool RunInBackground { get; set; }

    /// <summary>
    /// Where fog starts and ends for a camera that sees <paramref name="far"/> metres: the scene's fog, drawn in so that
    /// everything has faded before the far plane cuts it off.
    /// </summary>
    public (float Start, float End) FogRange(float far)
    {
        var end = MathF.Max(0.02f, MathF.Min(FogEnd, far * 0.98f));
        var start = MathF.Min(FogStart, end * 0.45f);
        return (start, MathF.Max(end, start + 0.01f));
    }
}
