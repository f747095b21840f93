using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Progression;

/// <summary>A named store at the start of its day, with a clock that runs an hour per second, so a day is twelve seconds.</summary>
public sealed class DayFixture : IDisposable
{
    public const float HourPerSecond = 3600f;

    public DayFixture(GameTestHost? game = null)
    {
        Game = game ?? new GameTestHost();
        Game.EnterStore();
        Clock.Faster = HourPerSecond;
    }

    public GameTestHost Game { get; private set; }
    public GlobalVariables G => GlobalVariables.GlobalVariablesG!;
    public GameClock Clock => Game.Find("DayCycle").GetComponent<GameClock>()!;
    public DayFinalizerData Report => G.nextDay.GetComponent<DayFinalizerData>()!;
    public DayLedger Ledger => Game.Record.dayLedger;
    public static float Balance => SaveGameData.Balance;

    public bool Open
    {
        set => ShopVariable.ShopGlobal!.Open = value;
    }

    public double Hours => Clock.currentTime.TotalHours;

    public string Line(string name) => Game.Find(name).GetComponent<Text>()!.Value;

    public Button Button(string name) => Game.Find(name).GetComponent<Button>()!;

    public void Press(string name)
    {
        var b = Button(name);
        Assert.True(b.GameObject.ActiveInHierarchy, $"{name} is not on screen.");
        Assert.True(b.Click(), $"{name} did not take the click.");
        Game.Frames(1);
    }

    /// <summary>Opens the shop and lets the clock run to 20:00.</summary>
    public void RunToEnd()
    {
        Open = true;
        Assert.True(Game.Until(() => G.nextDay.ActiveSelf, 60 * 14), "The day never ended.");
        Game.Frames(1);
    }

    /// <summary>Presses the end-day button and waits for the next morning's store.</summary>
    public void NextMorning()
    {
        Assert.True(Button("EndDayButton").Interactable, "The end-day button is not usable.");
        Press("EndDayButton");
        NextMorningLoaded();
    }

    /// <summary>Waits for the next morning's store after the end-day button was pressed.</summary>
    public void NextMorningLoaded()
    {
        var old = G;
        Assert.True(Game.Until(() => GlobalVariables.GlobalVariablesG is { } g && g != old && Game.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene, 1200),
            "The next morning's store never loaded.");
        Settle();
    }

    /// <summary>Quits as the window would and starts again on the same saves.</summary>
    public void Restart()
    {
        Game = Game.Restart();
        Game.EnterStore();
        Settle();
    }

    // The restore puts the furniture back one piece at a time with the HUD hidden.
    private void Settle()
    {
        Assert.True(Game.Until(() => G.HUD.ActiveSelf, 1200), "The store never finished coming back.");
        Game.Frames(2);
        Clock.Faster = HourPerSecond;
    }

    public void Dispose() => Game.Dispose();
}
