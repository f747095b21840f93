using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>
/// The ordering window over the whole screen. The window is modal (the player stands still, keys reach
/// only its buttons) and frees the pointer; while it is up the shop's controls are put away as well.
/// Lives on an always-active object beside the window.
/// </summary>
public class ComputerScreen : Component
{
    public static ComputerScreen? Current;

    public static void ResetStatics() => Current = null;

    /// <summary>The window (the hub's <c>ComputerUI</c>).</summary>
    public GameObject window = null!;
    public ShopScrollData tabs = null!;
    /// <summary>The tab of the licence page.</summary>
    public ShopID? licenceTab;
    public ScrollList? licenceList;
    public Text? balanceText;
    /// <summary>Sets every fixed label of the window in the current language.</summary>
    public Action<uint>? applyTexts;

    private bool _holding;
    private GameObject? _hud, _touch;
    private bool _hudWasShown, _touchWasShown;
    private uint _shownLanguage = uint.MaxValue;

    public bool Shown => window is not null && window.ActiveInHierarchy;

    protected override void Awake()
    {
        if (Current is null || Current.IsDestroyed) Current = this;
        LicenseSpecification.Bought += RefreshPages;
        _language = GlobalDataReference.GlobalDataRef;
        if (_language is not null) _language.OnLanguageChange += LanguageChanged;
    }

    private GlobalDataReference? _language;

    protected override void OnDestroy()
    {
        if (_language is not null) _language.OnLanguageChange -= LanguageChanged;
        _language = null;
        LicenseSpecification.Bought -= RefreshPages;
        Release();
        if (Current == this) Current = null;
    }

    protected override void Update()
    {
        if (Shown && balanceText is not null) balanceText.Value = SaveGameData.FormatMoney(SaveGameData.Balance) + "$";
        Sync();
    }

    public void Open() => window.SetActive(true);

    /// <summary>The window has just been shown: texts in the current language, a page selected, the HUD away.</summary>
    public void WindowShown()
    {
        ApplyTexts();
        if (ShopScrollData.currentShopID is not { IsDestroyed: false } tab || !tabs.ShopID.Contains(tab)) tab = tabs.ShopID.Count > 0 ? tabs.ShopID[0] : null;
        tab?.ActiveShop();
        Sync();
    }

    public void Close()
    {
        window.SetActive(false);
        Sync();
    }

    /// <summary>Opens the licence page at the card of <paramref name="licence"/> (the product cards' licence cover).</summary>
    public void ShowLicence(string licence)
    {
        if (licenceTab is null) return;
        licenceTab.ActiveShop();
        if (licenceList?.Content is not { } content) return;
        for (var i = 0; i < content.Transform.ChildCount; i++)
        {
            var card = content.Transform.GetChild(i).GameObject.GetComponent<LicenseSpecification>();
            if (card?.ourLicence != licence) continue;
            var grid = content.GetComponent<GridLayout>();
            var columns = grid is { Columns: > 0 } ? grid.Columns : 1;
            var cell = grid is null ? 0 : grid.CellSize.Y + grid.Spacing;
            licenceList.ScrollOffset = (i / columns) * cell;
            break;
        }
    }

    private void ApplyTexts()
    {
        var l = GlobalDataReference.CurrentLanguage;
        if (l == _shownLanguage) return;
        _shownLanguage = l;
        applyTexts?.Invoke(l);
    }

    /// <summary>
    /// A language change while the window is up words it again at once, cards and all; a hidden window
    /// catches up when it shows (its cards present themselves as they show).
    /// </summary>
    private void LanguageChanged()
    {
        if (!Shown) return;
        ApplyTexts();
        foreach (var card in window.GetComponentsInChildren<ItemSpecification>()) card.Present();
        foreach (var licence in window.GetComponentsInChildren<LicenseSpecification>()) licence.FillCard();
        foreach (var line in window.GetComponentsInChildren<BasketOrderData>()) line.Reword();
    }

    private void RefreshPages()
    {
        foreach (var tab in tabs.ShopID)
            tab.ScrollView.GetComponent<OrderItemSpawner>()?.Refresh();
    }

    /// <summary>Puts the HUD away exactly while the window is up.</summary>
    private void Sync()
    {
        if (Shown && IsActiveAndEnabled)
        {
            if (_holding) return;
            _holding = true;
            var g = GlobalVariables.GlobalVariablesG;
            _hud = g?.HUD;
            _touch = g?.TouchControls;
            _hudWasShown = _hud is { ActiveSelf: true };
            _touchWasShown = _touch is { ActiveSelf: true };
            _hud?.SetActive(false);
            _touch?.SetActive(false);
        }
        else
        {
            Release();
        }
    }

    private void Release()
    {
        if (!_holding) return;
        _holding = false;
        if (_hudWasShown && _hud is { IsDestroyed: false }) _hud.SetActive(true);
        if (_touchWasShown && _touch is { IsDestroyed: false }) _touch.SetActive(true);
    }
}
