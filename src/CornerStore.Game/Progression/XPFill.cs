using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>
/// The experience bar. Sales and the day's end add to it; at <see cref="Threshold"/> the store gains a level,
/// the bar empties (the excess is dropped) and the level-up window pops up.
/// </summary>
public class XPFill : Component
{
    public const string FillKey = "XPFill";
    public const float Threshold = 0.98f;
    public const int LevelUpSound = 16;

    public static FillBar? FillImage;
    public static float fill;
    /// <summary>How long the bar still wobbles after a gain.</summary>
    public static float fillAnimator;
    public static Sequence? winCo;
    public static bool startPop;

    public Text? levelText;
    public GameObject? levelWin;
    /// <summary>The window's card, which grows in and shrinks away.</summary>
    public Widget? popUp;

    public const float WobbleTime = 0.4f;

    public static void ResetStatics()
    {
        FillImage = null;
        fill = 0;
        fillAnimator = 0;
        winCo = null;
        startPop = false;
    }

    protected override void Awake()
    {
        FillImage = GetComponent<FillBar>();
        fill = SaveFiles.Store.KeyExists(FillKey) ? Sanitise(SaveFiles.Store.Load(FillKey, 0f)) : 0;
        winCo = null;
        levelWin?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (FillImage == GetComponent<FillBar>()) FillImage = null;
        winCo = null;
    }

    // A damaged saved value starts the bar empty rather than stuck full or negative.
    private static float Sanitise(float v) => float.IsFinite(v) && v >= 0 && v < Threshold ? v : 0;

    public static void AddFill(float amount)
    {
        if (!float.IsFinite(amount)) return;
        fill += amount;
        fillAnimator = WobbleTime;
        if (fill < Threshold)
        {
            Save(fill);
            return;
        }
        fill = 0;
        SaveGameData.StoreLevel++;
        if (SaveMainGlobal.saveMainGlobal is { } record) record.StoreLevelNew = SaveGameData.StoreLevel;
        SaveGameData.SaveGlobalData();
        // A level is saved at once.
        SaveGameData.NewQuitSave();
        Save(0);
        startPop = true;
    }

    private static void Save(float value)
    {
        try
        {
            SaveFiles.Store.Save(FillKey, value);
        }
        catch (IOException e)
        {
            GameLog.Error($"Could not save '{FillKey}': {e.Message}");
        }
    }

    protected override void Update()
    {
        if (FillImage is not null)
        {
            FillImage.FillAmount = fill;
            if (fillAnimator > 0)
            {
                fillAnimator = MathF.Max(0, fillAnimator - Host.Clock.UnscaledDeltaTime);
                // A short bright pulse on every gain.
                var k = fillAnimator / WobbleTime;
                FillImage.FillColor = Color.Lerp(UiTheme.Accent, Color.FromBytes(0xFF, 0xE0, 0x70), k);
            }
        }
        if (levelText is not null) levelText.Value = DayTexts.Level(GlobalDataReference.CurrentLanguage) + SaveGameData.StoreLevel;
        if (startPop && winCo is null) winCo = StartSequence(LevelWindow());
    }

    private IEnumerator LevelWindow()
    {
        yield return Wait.Seconds(1f);
        if (GlobalVariables.GlobalVariablesG?.sfxHandler is { } sfx && sfx.clips.Count > LevelUpSound) sfx.playSFX(LevelUpSound);
        levelWin?.SetActive(true);
        if (popUp is not null)
        {
            popUp.Alpha = 0;
            Tween.Float(0, 1, 0.3f, a => popUp.Alpha = a, Ease.OutQuad, popUp.Transform);
        }
        yield return Wait.Seconds(3f);
        if (popUp is not null) Tween.Float(1, 0, 0.6f, a => popUp.Alpha = a, Ease.InQuad, popUp.Transform);
        yield return Wait.Seconds(0.6f);
        levelWin?.SetActive(false);
        winCo = null;
        startPop = false;
    }
}
