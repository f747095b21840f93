using System.Globalization;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>
/// The day's clock, 08:00 to 20:00. It runs on unscaled time and only while the shop is open; at 20:00 it
/// stops, pauses spawning, shows the day's report and turns the lights to night.
/// </summary>
public class GameClock : Component
{
    public const int EndHour = 20;

    public Text? clockText;
    public TimeSpan startTime = TimeSpan.FromHours(8);
    public TimeSpan currentTime;
    /// <summary>Unscaled seconds that correspond to <see cref="startTime"/>, moved on by every closed period.</summary>
    public double initialTime;
    public double lastPauseTime;
    public static bool clockStopped;
    public LightingSwitcher? switchLights;
    /// <summary>Game seconds per real second: 60 makes the twelve hours last twelve minutes.</summary>
    public float Faster = 60f;

    /// <summary>The scene's clock, while there is one.</summary>
    public static GameClock? Current;

    public static void ResetStatics()
    {
        clockStopped = false;
        Current = null;
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    private double Now => Host.Clock.UnscaledTime;

    /// <summary>The day has reached its end and waits for the end-day button.</summary>
    public bool Over => currentTime.Hours >= EndHour;

    protected override void Awake()
    {
        Current = this;
        currentTime = TimeSpan.Zero;
        startTime = TimeSpan.FromHours(8);
        initialTime = lastPauseTime = Now;
        clockStopped = false;
        Show(startTime);
    }

    protected override void Update()
    {
        // The pause menu stops the day like a closed shop does.
        var open = ShopVariable.ShopGlobal is { Open: true } && !Settings.PauseMenu.Paused;
        if (!open)
        {
            if (!clockStopped)
            {
                lastPauseTime = Now;
                clockStopped = true;
            }
            return;
        }
        if (clockStopped)
        {
            // An over day stays over until the next morning's scene.
            if (Over) return;
            initialTime += Now - lastPauseTime;
            clockStopped = false;
        }
        currentTime = startTime + TimeSpan.FromSeconds((Now - initialTime) * Faster);
        if (currentTime.TotalHours >= EndHour)
        {
            currentTime = TimeSpan.FromHours(EndHour);
            clockStopped = true;
            EndDay();
        }
        Show(currentTime);
    }

    private void EndDay()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is not null)
        {
            g.endDayActive = true;
            g.nextDay?.SetActive(true);
        }
        switchLights?.Night();
    }

    private void Show(TimeSpan t)
    {
        // Before the first open the display shows the start of the day, not 00:00.
        if (t == TimeSpan.Zero) t = startTime;
        if (clockText is not null) clockText.Value = t.ToString("hh\\:mm", CultureInfo.InvariantCulture);
    }
}
