using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Progression;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// "day" (and "day-ar" in Arabic): into the store, the shop opened and the game put on fast forward, the clock sped up so the whole
// day passes in twenty seconds; the picture shows the night and the day's report.
public sealed partial class Playthrough
{
    public const float ScriptedDaySeconds = 20f;

    private IEnumerator RunDay(uint? language = null)
    {
        if (language is { } l)
        {
            yield return Until(() => GameObject.Find("Language" + l) is { ActiveInHierarchy: true }, 600, "the language chooser");
            Click(GameObject.Find("Language" + l)!);
        }
        yield return EnterStore();
        yield return Wait.Seconds(0.5f);
        var clock = GameObject.FindObjectOfType<Progression.GameClock>();
        if (clock is null)
        {
            Failure = "no day clock";
            yield break;
        }
        // Facing the front windows, so the street's night shows around the report.
        _yaw = 180f;
        _pitch = 4f;
        clock.Faster = 12 * 3600 / ScriptedDaySeconds;
        Click(GameObject.Find("SpeedFast")!);
        if (ShopVariable.ShopGlobal is { } shop) shop.Open = true;
        var g = GlobalVariables.GlobalVariablesG!;
        yield return Until(() => g.nextDay.ActiveSelf, (int)(ScriptedDaySeconds * 60 * 2), "the end of the day");
        yield return Wait.Realtime(1f);
        var report = g.nextDay.GetComponent<DayFinalizerData>()!;
        var endDay = report.endDay;
        Console.WriteLine($"script day: report, {clock.clockText?.Value}, {report.CustomerServed?.Value}, {report.Rent?.Value}, {report.Utillity?.Value}, " +
            $"night {GameObject.FindObjectOfType<LightingSwitcher>()?.IsNight}, button {endDay?.Label?.Value} {endDay?.Interactable}");
        Snapshot("report");
        yield return Wait.Realtime(0.2f);

        // The end-day button: the next weekday's store, in the morning light.
        Click(endDay!.GameObject);
        yield return Until(() => GlobalVariables.GlobalVariablesG is { } next && next != g && next.HUD is { ActiveInHierarchy: true }, 1200, "the next morning");
        yield return Wait.Realtime(1f);
        var morning = GlobalVariables.GlobalVariablesG!;
        var clockNow = GameObject.FindObjectOfType<Progression.GameClock>();
        Console.WriteLine($"script day: done, next morning {morning.dayManager.myText?.Value} {clockNow?.clockText?.Value}, " +
            $"night {GameObject.FindObjectOfType<LightingSwitcher>()?.IsNight}");
        Finished = true;
    }
}
