/*
 * Sells the store's one-time upgrades: shop and storage expansions and the colouring rights. A
 * card names its upgrade in checkWhat, and the static helpers work from that name alone: Needs
 * gives the step before it, IsOwned reads the live flag and SetOwned writes it. Awake wires the
 * button and draws the card through CheckStatus; a press runs TryBuy, which checks order and
 * price, takes the money, requests a save and opens the matching wall. Ownership lives in
 * SaveGameData and the global record, so cards share it and keep no state of their own.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>One upgrade card: an owned mark, or a buy button while the upgrade can be bought.</summary>
public class CheckMyStatus : Component
{
    public const string Expand = "Expand", ExpandLV2 = "ExpandLV2", ExpandLV3 = "ExpandLV3", ExpandLV4 = "ExpandLV4";
    public const string StorageExpanded01 = "StorageExpanded01", StorageExpanded02 = "StorageExpanded02";
    public const string CanColor = "CanColor", CanColorWall = "CanColorWall", CanColorShelf = "CanColorShelf";

    /// <summary>
    /// A new upgrade name also needs a case in IsOwned and SetOwned, and in Needs or WallOf if it
    /// has a predecessor or a wall.
    /// </summary>
    public static readonly string[] All = [Expand, ExpandLV2, ExpandLV3, ExpandLV4, StorageExpanded01, StorageExpanded02, CanColor, CanColorWall, CanColorShelf];

    /// <summary>Shown when the upgrade is owned.</summary>
    public GameObject Unlocked = null!;
    /// <summary>The buy button, shown when the upgrade can be bought.</summary>
    public GameObject Buy = null!;
    /// <summary>The next upgrade's buy button, revealed once this one is bought.</summary>
    public GameObject? lv2Buy;
    /// <summary>
    /// Must equal one of the constants above exactly, since ownership, order and wall are looked up
    /// by this string.
    /// </summary>
    public string checkWhat = "";
    public float myPrice;

    protected override void Awake()
    {
        if (Buy.GetComponent<Button>() is { } button)
        {
            // Clearing first leaves TryBuy as the only listener added in code, so one press makes
            // one purchase attempt.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(TryBuy);
        }
        CheckStatus();
    }

    /// <summary>Owned, or on offer: the previous step of a series must be owned first.</summary>
    public void CheckStatus()
    {
        // The second storage step hides its button explicitly while the first is missing; the
        // other cards return below without touching either object.
        if (checkWhat == StorageExpanded02)
        {
            var owned = IsOwned(checkWhat);
            Unlocked.SetActive(owned);
            Buy.SetActive(!owned && SaveGameData.storageExpand01);
            return;
        }
        // Not on offer yet: both objects keep the state they had, and the previous card's purchase
        // reveals the button through lv2Buy.
        if (!IsOffered(checkWhat)) return;
        Unlocked.SetActive(IsOwned(checkWhat));
        Buy.SetActive(!IsOwned(checkWhat));
    }

    public void TryBuy()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var l = GlobalDataReference.CurrentLanguage;
        // A second press after buying (or a card shown too early) buys nothing.
        if (IsOwned(checkWhat) || !IsOffered(checkWhat)) return;
        // A balance equal to the price is enough: 500 buys a 500 upgrade and leaves 0.
        if (myPrice > SaveGameData.Balance)
        {
            g?.notificationHandler?.ShowNotification(UpgradeTexts.NotEnoughMoney(l));
            return;
        }
        g?.notificationHandler?.ShowNotification(UpgradeTexts.Unlocked(l));
        // Flag and payment are both set before the save is requested, so the save covers the
        // upgrade together with its cost.
        SetOwned(checkWhat);
        SaveGameData.DeductBalance(myPrice);
        SaveGameData.NewQuitSave();
        g?.sfxHandler?.playSFX(8);
        WallOf(checkWhat)?.SetActive(false);
        Unlocked.SetActive(true);
        Buy.SetActive(false);
        // Only steps with a successor reveal another button; the last of each series and the
        // colour rights have none.
        if (checkWhat is Expand or ExpandLV2 or ExpandLV3 or StorageExpanded01) lv2Buy?.SetActive(true);
    }

    /// <summary>The upgrade whose purchase puts the card on offer, or null when it is always offered.</summary>
    public static string? Needs(string what) => what switch
    {
        ExpandLV2 => Expand,
        ExpandLV3 => ExpandLV2,
        ExpandLV4 => ExpandLV3,
        StorageExpanded02 => StorageExpanded01,
        _ => null,
    };

    /// <summary>
    /// No predecessor means on offer at once; otherwise the predecessor must be owned, so ExpandLV3
    /// waits for ExpandLV2.
    /// </summary>
    public static bool IsOffered(string what) => Needs(what) is not { } before || IsOwned(before);

    public static bool IsOwned(string what) => what switch
    {
        Expand => SaveGameData.shopExpand,
        ExpandLV2 => SaveGameData.shopExpandLV2,
        ExpandLV3 => SaveGameData.shopExpandLV3,
        ExpandLV4 => SaveGameData.shopExpandLV4,
        StorageExpanded01 => SaveGameData.storageExpand01,
        StorageExpanded02 => SaveGameData.storageExpand02,
        CanColor => SaveGameData.canColor,
        CanColorWall => SaveGameData.canColorWall,
        CanColorShelf => SaveGameData.canColorShelf,
        _ => false,
    };

    /// <summary>Sets the live flag and its copy in the global record.</summary>
    public static void SetOwned(string what)
    {
        // Without a global record only the live flag is set.
        var r = SaveMainGlobal.saveMainGlobal;
        switch (what)
        {
            case Expand: SaveGameData.shopExpand = true; if (r is not null) r.shopExpandNew = true; break;
            case ExpandLV2: SaveGameData.shopExpandLV2 = true; if (r is not null) r.shopExpandLV2New = true; break;
            case ExpandLV3: SaveGameData.shopExpandLV3 = true; if (r is not null) r.shopExpandLV3New = true; break;
            case ExpandLV4: SaveGameData.shopExpandLV4 = true; if (r is not null) r.shopExpandLV4New = true; break;
            case StorageExpanded01: SaveGameData.storageExpand01 = true; if (r is not null) r.storageExpand01New = true; break;
            case StorageExpanded02: SaveGameData.storageExpand02 = true; if (r is not null) r.storageExpand02New = true; break;
            case CanColor: SaveGameData.canColor = true; if (r is not null) r.canColorNew = true; break;
            case CanColorWall: SaveGameData.canColorWall = true; if (r is not null) r.canColorWallNew = true; break;
            case CanColorShelf: SaveGameData.canColorShelf = true; if (r is not null) r.canColorShelf = true; break;
        }
    }

    /// <summary>
    /// Null for the colour rights, which open no wall, and when there is no SaveGameGlobal; TryBuy
    /// then skips the step.
    /// </summary>
    private static GameObject? WallOf(string what)
    {
        var s = SaveGameData.SaveGameGlobal;
        return what switch
        {
            Expand => s?.removeWall,
            ExpandLV2 => s?.removeWallLV2,
            ExpandLV3 => s?.removeWallLV3,
            ExpandLV4 => s?.removeWallLV4,
            StorageExpanded01 => s?.storageWall01,
            StorageExpanded02 => s?.storageWall02,
            _ => null,
        };
    }
}
