using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>
/// The naming screen of a first installation: the typed name goes on the sign and into the save, and the
/// starting money onto the balance. Its window is a modal panel, so the player stands still while it is up.
/// </summary>
public class ShopName : Component
{
    public const float StartingMoney = 350f;
    public const int MaxLength = 24;

    public InputField? ShopNameField;
    public Button? ReTutorial;
    /// <summary>Scene data: this screen is opened again later, not on a first installation.</summary>
    public bool tutorial;
    public string[] profaneWords = [];

    /// <summary>The player's choice to see the how-to-play card after naming.</summary>
    public Toggle? showHowToPlay;
    public Text? message;
    public HowToPlayCard? howToPlay;

    protected override void Awake()
    {
        if (tutorial) return;
        // The record says whether this store was paid already, whatever became of the settings file.
        var record = SaveMainGlobal.saveMainGlobal;
        if (record is not { startingMoneyGiven: true })
        {
            SaveGameData.AddBalance(StartingMoney);
            if (record is not null) record.startingMoneyGiven = true;
        }
        // Written at once: the naming screen shows only once, so the money must not wait for a later save.
        SaveGameData.NewQuitSave();
        if (ReTutorial is not null)
        {
            ReTutorial.Interactable = false;
            ReTutorial.GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        if (message is not null) message.Value = "";
    }

    // The how-to-play card waits until the shop has a name.
    protected override void Update()
    {
        if (howToPlay is { Shown: true }) howToPlay.Hide();
    }

    /// <summary>The confirm button: an empty name is refused with a message, a listed word puts "My Supermarket" on the sign.</summary>
    public void SetShopName()
    {
        var l = GlobalDataReference.CurrentLanguage;
        var typed = (ShopNameField?.Text ?? "").Trim();
        if (typed.Length == 0)
        {
            if (message is not null) message.Value = ShopNameTexts.Empty(l);
            return;
        }
        if (typed.Length > MaxLength) typed = typed[..MaxLength];
        // Compared as the sign is checked at every load, so a name shown now is the name shown later.
        var filtered = SaveGameData.IsProfane(typed, profaneWords);
        var shown = filtered ? SaveGameData.FilteredShopName : typed;
        if (SaveGameData.SaveGameGlobal?.ShopName_ is { } sign) sign.Value = shown;
        try
        {
            SaveFiles.Store.Save(SaveGameData.ShopNameKey, shown);
        }
        catch (IOException e)
        {
            GameLog.Error($"Could not save '{SaveGameData.ShopNameKey}': {e.Message}");
        }
        if (SaveMainGlobal.saveMainGlobal is { } record)
        {
            record.shopName = shown;
            SaveGameData.NewQuitSave();
        }
        if (filtered) GlobalVariables.GlobalVariablesG?.notificationHandler?.ShowImportantNotification(ShopNameTexts.Filtered(l));
        GameObject.SetActive(false);
        if (showHowToPlay is { IsOn: true } && howToPlay is not null) howToPlay.Show();
    }
}
