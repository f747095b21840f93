using System.Runtime.CompilerServices;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>
/// The missions: two goals of different kinds at a time, counted from the player's fills and the main
/// checkout's scans and sales. Claiming both raises the mission level and draws a larger set. Only the level
/// is kept; each load draws a fresh set.
/// </summary>
public class MissionManager : Component
{
    public enum MissionType { FillShelves = 0, Sell = 1, Checkout = 2 }

    public const string LevelKey = "currentLevel";
    public static readonly string[] SellTypes = [ItemTypes.Cleaning, ItemTypes.General, ItemTypes.Beverages, ItemTypes.SweetSnacks];

    public Text? missionText1, missionText2, progressText1, progressText2, Counter;
    public Button? rewardButton1, rewardButton2;
    public readonly List<Mission> missions = new();
    public int currentLevel = 1;

    // Its own source, so drawing goals never shifts the game's shared random sequence (customers, payments).
    private GameRandom? _random;

    // Each scanned item counts once, whatever reports it again.
    private ConditionalWeakTable<object, object> _counted = new();

    private GlobalDataReference? _language;

    protected override void OnEnable()
    {
        _language = GlobalDataReference.GlobalDataRef;
        if (_language is not null) _language.OnLanguageChange += UpdateUI;
    }

    protected override void OnDisable()
    {
        if (_language is not null) _language.OnLanguageChange -= UpdateUI;
        _language = null;
    }

    /// <summary>A goal's line in <paramref name="language"/>, worded when shown so a language change follows at once.</summary>
    public static string Describe(Mission m, uint language) => m.Type switch
    {
        MissionType.FillShelves => MissionTexts.FillShelves(language),
        MissionType.Checkout => MissionTexts.Checkout(language),
        MissionType.Sell when m.itemData is { } item => GetSellText(language) + " " + GetLocalizedItemName(item, language),
        _ => m.description,
    };

    // Start, not Awake: the panel is wired and the catalog and store level are in by then.
    protected override void Start()
    {
        LoadProgress();
        CreateNewMission();
        UpdateUI();
        ShowReward(0, false);
        ShowReward(1, false);
    }

    /// <summary>A player fill of a shelf bar has started.</summary>
    public void OnShelfFilled() => UpdateMissionProgress(MissionType.FillShelves, 1, null);

    /// <summary>An item was scanned at the main checkout; <paramref name="item"/> is the scanned object, counted once.</summary>
    public void OnItemSold(ItemClassData? product, object? item = null)
    {
        if (product is null) return;
        if (item is not null)
        {
            if (_counted.TryGetValue(item, out _)) return;
            _counted.Add(item, item);
        }
        UpdateMissionProgress(MissionType.Sell, 1, product);
    }

    /// <summary>A sale at the main checkout went through.</summary>
    public void OnCheckoutCompleted() => UpdateMissionProgress(MissionType.Checkout, 1, null);

    public void UpdateMissionProgress(MissionType type, int amount, ItemClassData? product)
    {
        for (var i = 0; i < missions.Count; i++)
        {
            var m = missions[i];
            if (m.Type != type) continue;
            // A sell mission counts only its own product.
            if (type == MissionType.Sell && (m.itemData is null || product is null || m.itemData.ItemNameENG != product.ItemNameENG)) continue;
            m.currentProgress += amount;
            if (m.currentProgress < m.requiredQuantity) continue;
            m.currentProgress = m.requiredQuantity;
            CompleteMission(m, i);
        }
        SaveProgress();
        UpdateUI();
    }

    public void CompleteMission(Mission mission, int index)
    {
        GameLog.Info("Mission Completed: " + mission.description);
        var button = index == 0 ? rewardButton1 : index == 1 ? rewardButton2 : null;
        if (button is null) return;
        ShowReward(index, true);
        RewardLabel(button, mission.reward);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => ClaimReward(index));
    }

    public void ClaimReward(int index)
    {
        if (index < 0 || index >= missions.Count) return;
        var mission = missions[index];
        // A button left over from a row that moved up pays only for a goal that is met.
        if (!mission.Done) return;
        ShowReward(index, false);
        SaveGameData.AddBalance(mission.reward);
        var g = GlobalVariables.GlobalVariablesG;
        g?.notificationHandler?.ShowNotification("$" + SaveGameData.FormatMoney(mission.reward));
        g?.sfxHandler?.playSFX(25);
        missions.RemoveAt(index);
        // The remaining goal moves up to the first row, with its button.
        ShowReward(0, missions.Count > 0 && missions[0].Done);
        ShowReward(1, false);
        if (missions.Count > 0 && missions[0].Done) CompleteMission(missions[0], 0);
        if (missions.Count == 0)
        {
            currentLevel++;
            CreateNewMission();
        }
        UpdateUI();
    }

    public void CreateNewMission()
    {
        missions.Clear();
        _counted = new ConditionalWeakTable<object, object>();
        ShowReward(0, false);
        ShowReward(1, false);
        // Seeded from the store's state: the same save draws the same set, another day another one.
        var random = _random ??= new GameRandom(HashCode.Combine(currentLevel, BitConverter.SingleToInt32Bits(SaveGameData.Balance), SaveGameData.StoreLevel));
        var kinds = new[] { MissionType.FillShelves, MissionType.Sell, MissionType.Checkout }
            .Select(k => (k, key: random.Value)).OrderBy(p => p.key).Take(2).Select(p => p.k).ToList();
        var l = GlobalDataReference.CurrentLanguage;
        foreach (var kind in kinds)
        {
            var reward = currentLevel * 10f;
            Mission? m = kind switch
            {
                MissionType.FillShelves => new Mission { Type = kind, description = MissionTexts.FillShelves(l), requiredQuantity = 2 * currentLevel, reward = reward },
                MissionType.Checkout => new Mission { Type = kind, description = MissionTexts.Checkout(l), requiredQuantity = 2 * currentLevel, reward = reward },
                _ => SellMission(l, reward),
            };
            if (m is null) continue;
            missions.Add(m);
            GameLog.Info("Created mission: " + m.description + " with reward: $" + reward);
            var button = missions.Count == 1 ? rewardButton1 : rewardButton2;
            if (button is not null) RewardLabel(button, reward);
        }
        SaveProgress();
        UpdateUI();
    }

    private Mission? SellMission(uint language, float reward)
    {
        var item = GetRandomItem(SellTypes);
        if (item is null)
        {
            GameLog.Info("No items found matching the specified types.");
            return null;
        }
        return new Mission
        {
            Type = MissionType.Sell, itemData = item, requiredQuantity = currentLevel, reward = reward,
            description = GetSellText(language) + " " + GetLocalizedItemName(item, language),
        };
    }

    /// <summary>A licensed product of the given kinds the store's level allows, or none.</summary>
    public ItemClassData? GetRandomItem(string[] types)
    {
        var rows = GlobalVariables.GlobalVariablesG?.itemData?.itemDataList;
        var maxLicence = SaveGameData.StoreLevel > 5 ? 21 : 6;
        var candidates = rows?.Where(r => types.Contains(r.ItemType) && r.Tier <= SaveGameData.StoreLevel && LicenceNumber(r.LicenseNeed) is >= 1 and var n && n <= maxLicence)
            .ToList() ?? [];
        if (candidates.Count == 0)
        {
            GameLog.Info("Filtered items list is empty.");
            return null;
        }
        return candidates[(_random ??= new GameRandom(currentLevel)).Range(0, candidates.Count)];
    }

    private static int LicenceNumber(string licence) =>
        licence.StartsWith("License", StringComparison.Ordinal) && int.TryParse(licence.AsSpan(7), out var n) ? n : 0;

    public static string GetLocalizedItemName(ItemClassData product, uint language) => DataCreator.GetName(product, language);

    public static string GetSellText(uint language) => MissionTexts.Sell(language);

    public void UpdateUI()
    {
        SetRow(0, missionText1, progressText1);
        SetRow(1, missionText2, progressText2);
        if (Counter is not null) Counter.Value = "x" + currentLevel;
    }

    private void SetRow(int index, Text? text, Text? progress)
    {
        var m = index < missions.Count ? missions[index] : null;
        if (text is not null) text.Value = m is null ? "" : Describe(m, GlobalDataReference.CurrentLanguage);
        if (progress is not null) progress.Value = m is null ? "" : $"{m.currentProgress}/{m.requiredQuantity}";
    }

    public void LoadProgress()
    {
        var store = SaveFiles.Store;
        currentLevel = store.KeyExists(LevelKey) ? Math.Max(1, store.Load(LevelKey, 1)) : 1;
        if (Counter is not null) Counter.Value = "x" + currentLevel;
    }

    public void SaveProgress()
    {
        try
        {
            SaveFiles.Store.Save(LevelKey, currentLevel);
        }
        catch (IOException e)
        {
            GameLog.Error($"Could not save '{LevelKey}': {e.Message}");
        }
    }

    private void ShowReward(int index, bool shown) => (index == 0 ? rewardButton1 : rewardButton2)?.GameObject.SetActive(shown);

    private static void RewardLabel(Button button, float reward)
    {
        if (button.GetComponentInChildren<Text>(true) is { } label) label.Value = "$" + SaveGameData.FormatMoney(reward);
    }
}
