using System.Numerics;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>
/// The start-up object that survives scene loads: the language index and its change event, the
/// carry-over collections, the start-screen sequence and the furniture loading panel.
/// Kept disabled by the start scene until the global record has been loaded.
/// </summary>
public partial class GlobalDataReference : Component
{
    public static GlobalDataReference? GlobalDataRef { get; set; }

    /// <summary>The language index (0 default .. 7 Turkish); not saved.</summary>
    public uint Language;

    /// <summary>The current language, or 0 when no start-up object exists (a game scene on its own).</summary>
    public static uint CurrentLanguage => GlobalDataRef is { IsDestroyed: false } g ? g.Language : 0;

    public event Action? OnLanguageChange;

    // Carry-over collections: given content by the start scene, they replace the record's after the load.
    public List<string> bigBoxData = new();
    public List<string> shelfData = new();
    public List<string> prefabData = new();
    public Dictionary<string, SaveableItemData> shelfSlotDataSaveable = new();
    public Dictionary<string, SaveableBoxData> boxSlotDataSaveable = new();
    public Dictionary<string, string> defaultsData = new();
    public Dictionary<string, Vector3> defaultsPosition = new();
    public Dictionary<string, Quaternion> defaultsRotation = new();

    /// <summary>The scene loader waits while this is set.</summary>
    public bool readd;

    // Start-screen objects.
    public GameObject? StartButton;
    public GameObject? Load;
    public GameObject? LanguageSelect;
    public GameObject? Loading;
    public Text? loadText;

    /// <summary>Where the start screen tells the player what happened to a damaged save.</summary>
    public GameObject? noticePanel;
    public Text? noticeText;

    /// <summary>Shown while the world restore creates furniture; survives scene loads with this object.</summary>
    public GameObject? shelfSpawnLoading;
    public FillBar? shelfFill;

    public const string LoadCompletedText = "Data loading completed";

    internal static void ResetStatics() => GlobalDataRef = null;

    protected override void Awake()
    {
        if (GlobalDataRef is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GlobalDataRef = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => LoadSlotPrice();

    protected override void OnDestroy()
    {
        if (GlobalDataRef == this) GlobalDataRef = null;
    }

    /// <summary>Announces a language change to every listening label.</summary>
    public void ChangeLanguage() => OnLanguageChange?.Invoke();

    /// <summary>Used by the day-change loader: leaves <see cref="Loading"/> hidden and <see cref="readd"/> clear.</summary>
    public void DeleteKeys()
    {
        readd = true;
        Adding();
    }

    public void Adding()
    {
        readd = false;
        Loading?.SetActive(false);
    }

    public void UpdateLoadText()
    {
        if (loadText is null or { IsDestroyed: true } || loadText.GameObject.IsDestroyed) return;
        Settings.LanguageTextSet.Follow(loadText, StartScreenLabels.LoadCompleted);
    }
}
