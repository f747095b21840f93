using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Customers;

/// <summary>
/// The subtitle of the voice line being said, at the bottom of the screen for the clip's length and a
/// moment more (real time, as the clip plays); hidden while subtitles are turned off.
/// </summary>
public class SubtitleBar : Component
{
    public const float Linger = 1.2f;
    public const float MaxWidth = 1300;

    public static SubtitleBar? Current;

    public Panel panel = null!;
    public Text text = null!;

    private float _until;

    internal static void ResetStatics() => Current = null;

    /// <summary>What the subtitle says now; empty while none shows.</summary>
    public string Showing => panel.GameObject.ActiveSelf ? text.Value : "";

    protected override void Awake()
    {
        if (Current is null || Current.IsDestroyed) Current = this;
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    /// <summary>Shows <paramref name="line"/> for <paramref name="clipSeconds"/> plus <see cref="Linger"/>.</summary>
    public void Show(string? line, float clipSeconds)
    {
        if (string.IsNullOrWhiteSpace(line) || !SubtitleOption.Enabled) return;
        text.Value = line.Trim();
        var size = text.Measure(MaxWidth);
        panel.SetRect(UiRect.At(UiAnchor.Bottom, 0, 230, MathF.Min(MaxWidth, MathF.Ceiling(size.X) + 8) + 64, MathF.Ceiling(size.Y) + 28));
        panel.GameObject.SetActive(true);
        _until = Host.Clock.UnscaledTime + MathF.Max(0, clipSeconds) + Linger;
    }

    public void Hide()
    {
        panel.GameObject.SetActive(false);
        text.Value = "";
    }

    protected override void Update()
    {
        if (!panel.GameObject.ActiveSelf) return;
        if (!SubtitleOption.Enabled || Host.Clock.UnscaledTime >= _until) Hide();
    }

    /// <summary>The bar on its own screen canvas, over the interface.</summary>
    public static SubtitleBar Build()
    {
        var canvas = UiFactory.ScreenCanvas("SubtitleCanvas", 60);
        var bar = canvas.GameObject.AddComponent<SubtitleBar>();
        bar.panel = UiFactory.Panel(canvas, UiRect.At(UiAnchor.Bottom, 0, 230, 400, 70), Color.FromBytes(0x10, 0x0C, 0x08, 0xC8), 18, "Subtitle");
        bar.panel.RaycastTarget = false;
        bar.text = UiFactory.Text(bar.panel, UiRect.Fill(32, 14, 32, 14), "", UiTheme.LargeSize, TextAlign.Center,
            Color.FromBytes(0xFF, 0xF4, 0xD8), true, "SubtitleText");
        bar.text.Wrap = true;
        bar.panel.GameObject.SetActive(false);
        return bar;
    }
}
