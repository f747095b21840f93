using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>The weekday shown and advanced at each day change. It is only shown; no rule depends on it.</summary>
public class DayManager : Component
{
    public const string DayKey = "currentDayIndex";

    public string currentDay = "";
    public Text? myText;
    public string[] daysOfWeek = DayTexts.WeekDays(0)!;
    public int currentDayIndex;

    private GlobalDataReference? _language;

    protected override void Awake()
    {
        LoadDay();
        RestartScene.AdvanceDay = AdvanceDay;
    }

    protected override void OnEnable()
    {
        _language = GlobalDataReference.GlobalDataRef;
        if (_language is not null) _language.OnLanguageChange += UpdateDayText;
    }

    protected override void OnDisable()
    {
        if (_language is not null) _language.OnLanguageChange -= UpdateDayText;
        _language = null;
    }

    protected override void OnDestroy()
    {
        if (RestartScene.AdvanceDay == AdvanceDay) RestartScene.AdvanceDay = null;
    }

    public void LoadDay()
    {
        var saved = SaveFiles.Store.KeyExists(DayKey) ? SaveFiles.Store.Load(DayKey, 0) : 0;
        // A damaged value is read as Monday rather than an index outside the week.
        currentDayIndex = saved is >= 0 and < 7 ? saved : 0;
        currentDay = daysOfWeek[currentDayIndex];
        GameLog.Info("Current Day: " + currentDay);
        UpdateDayText();
    }

    /// <summary>The end-day button's restart: the next weekday, and a new page in the bills' ledger.</summary>
    public void AdvanceDay()
    {
        currentDayIndex = (currentDayIndex + 1) % daysOfWeek.Length;
        currentDay = daysOfWeek[currentDayIndex];
        try
        {
            SaveFiles.Store.Save(DayKey, currentDayIndex);
        }
        catch (IOException e)
        {
            GameLog.Error($"Could not save '{DayKey}': {e.Message}");
        }
        GameClock.clockStopped = false;
        if (SaveMainGlobal.saveMainGlobal is { } record)
        {
            record.dayLedger = record.dayLedger.NextDay();
            // Written with the weekday, so a restart never finds the new day settled by the old page.
            SaveGameData.NewQuitSave();
        }
        UpdateDayText();
    }

    public void UpdateDayText()
    {
        if (myText is not null) myText.Value = GetTranslatedDays()[currentDayIndex];
    }

    public string[] GetTranslatedDays() => DayTexts.WeekDays(GlobalDataReference.CurrentLanguage) ?? daysOfWeek;
}
