/*
 * Builds the ordering computer's window once, hidden, and returns the ComputerScreen that controls
 * it. Build makes the header, then a tab and a page for each category, then licences, upgrades and
 * promotions, and last the basket and the blocker that covers them. The window can be hidden while
 * its holder stays active, so whatever must outlive a closed window sits on the holder. Texts
 * start empty: each part adds a setter to one labels list, which applyTexts runs with a language
 * number. Other systems reach the finished widgets through the fields set on GlobalVariables.
 */
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>
/// The ordering computer's window over the whole screen: a header with the balance and the close button,
/// the category tabs down the left, the selected page of cards in the middle, the basket on the right.
/// Laid out at 1920x1080.
/// </summary>
public static partial class ComputerPanelBuilder
{
    public const float HeaderHeight = 110;
    /// <summary>
    /// The header's 110 plus a margin of 24. With another 24 at the bottom, BodyHeight comes to
    /// 1080 - 134 - 24 = 922.
    /// </summary>
    public const float Top = 134;
    public const float BodyHeight = 1080 - Top - 24;
    /// <summary>
    /// With the column's spacing of 8, 13 tabs take 13 * 62 + 12 * 8 = 902 of the 922 body height.
    /// A 14th would reach 972 and run past the end.
    /// </summary>
    public const float TabWidth = 320, TabHeight = 62;
    /// <summary>
    /// The columns are worked out by hand with gaps of 24: tabs end at 24 + 320 = 344, pages run
    /// from 368 to 1416, and the basket from 1440 to 1896. Changing one width means moving its
    /// neighbours.
    /// </summary>
    public const float PageX = 368, PageWidth = 1048;
    public const float BasketX = 1440, BasketWidth = 456;

    /// <summary>The category pages in tab order, with the price multiplier of each (a grocery box holds 24 for the price of 8 cards).</summary>
    public static readonly (string Type, float PriceUpper)[] Pages =
    [
        (ItemTypes.Groceries, 3), (ItemTypes.Beverages, 1), (ItemTypes.SweetSnacks, 1), (ItemTypes.Bakery, 1), (ItemTypes.Fridge, 1),
        (ItemTypes.Frozen, 1), (ItemTypes.Alcoholic, 1), (ItemTypes.Cleaning, 1), (ItemTypes.General, 1), (ItemTypes.Furnitures, 1),
    ];

    private static readonly Color Window = Color.FromBytes(0x16, 0x1B, 0x24);

    /// <summary>Builds the hidden window on <paramref name="canvas"/> and wires the hub's basket fields.</summary>
    public static ComputerScreen Build(Canvas canvas, GlobalVariables gv)
    {
        // Stays active for good, while root inside it is switched on and off. The screen
        // controller, the running order and the upgrade side panels hang here so that closing the
        // window does not switch them off.
        var holder = UiFactory.Group(canvas, UiRect.Fill(), "OrderComputerScreen");
        var root = UiFactory.Panel(holder, UiRect.Fill(), Window, 0, "ComputerUI");
        // Built hidden, so nothing on it wakes before it is wired.
        root.GameObject.SetActive(false);
        root.WantsPointer = true;
        // Modal: the player stands still and shortcut keys reach only the window's buttons.
        root.Modal = true;
        root.GameObject.AddComponent<CameraEnabler>();
        // The HUD's toasts start 120 down; in the header they sit centred in its height.
        root.GameObject.AddComponent<ComputerToastLane>().lift = 120 - (HeaderHeight - ToastTemplate.Height) / 2;
        // Must be set before BuildBasket, which copies this field into the basket's MainScroll.
        gv.ComputerUI = root.GameObject;

        var screen = holder.GameObject.AddComponent<ComputerScreen>();
        screen.window = root.GameObject;
        root.GameObject.AddComponent<ComputerWindow>().screen = screen;
        // Setters for the language-dependent texts. applyTexts reads this same list when it is
        // called, so setters that the later Build methods add are included.
        var labels = new List<Action<uint>>();

        // Header: title, balance, close.
        var header = UiFactory.Panel(root, UiRect.TopBand(HeaderHeight), UiTheme.PanelLight, 0, "Header");
        var title = UiFactory.Text(header, UiRect.At(UiAnchor.Left, 32, 0, 760, 80), "", UiTheme.TitleSize, bold: true, name: "Title");
        labels.Add(l => title.Value = OrderTexts.Title(l));
        var chip = UiFactory.Panel(header, UiRect.At(UiAnchor.Right, 150, 0, 420, 76), ShopPalette.Window, UiTheme.Radius, "BalanceChip");
        chip.BorderWidth = 2;
        chip.BorderColor = ShopPalette.Gold;
        var balanceLabel = UiFactory.Text(chip, UiRect.Fill(18, 4, 220, 4), "", UiTheme.SmallSize, TextAlign.Left, UiTheme.TextMuted, name: "BalanceLabel");
        labels.Add(l => balanceLabel.Value = OrderTexts.Balance(l));
        screen.balanceText = UiFactory.Text(chip, UiRect.Fill(150, 4, 18, 4), "", UiTheme.LargeSize, TextAlign.Right, UiTheme.Money, true, "Balance");
        screen.balanceText.AutoShrink = true;
        var close = UiFactory.Button(header, UiRect.At(UiAnchor.Right, 24, 0, 104, 76), "X", screen.Close, KeyNames.Escape,
            ButtonStyle.Secondary, UiTheme.LargeSize, "ComputerClose");
        // Empties the key's caption so that the button shows just its X; the Escape key itself was
        // given to the factory above.
        close.HotKeyText = "";
        LabelOf(close).SetRect(UiRect.Fill(4));
        RightToLeftPanel.Add(header);

        // Tabs and pages.
        var tabColumn = UiFactory.Group(root, UiRect.TopLeft(24, Top, TabWidth, BodyHeight), "Tabs");
        tabColumn.VerticalLayout(8);
        var tabRow = tabColumn.GameObject.AddComponent<ShopScrollData>();
        screen.tabs = tabRow;
        var pages = UiFactory.Group(root, UiRect.TopLeft(PageX, Top, PageWidth, BodyHeight), "Pages");
        // Registered once, then shared by the spawners of all category pages.
        var cardTemplate = RegisterCardTemplate();
        foreach (var (type, upper) in Pages)
        {
            // Every page fills the same area, so pages lie on top of each other and the tabs
            // decide which one is seen.
            var list = UiFactory.ScrollGrid(pages, UiRect.Fill(), CardWidth, CardHeight, 16, 16, 3, "Page " + type);
            // Category cards are not made here: the spawner receives the item type, the price
            // multiplier, the template and the grid to fill. The window is still inactive, so the
            // spawner does not wake before these fields are set.
            var spawner = list.GameObject.AddComponent<OrderItemSpawner>();
            spawner.WhatToSpawn = type;
            spawner.PriceUpper = upper;
            spawner.cardTemplate = cardTemplate;
            spawner.content = list.Content!;
            var tab = Tab(tabColumn, tabRow, list.GameObject, "Tab " + type);
            labels.Add(l => tab.SideBar.GetComponentInChildren<Text>(true)!.Value = OrderTexts.Category(type, l));
        }
        // Licence cards are made right here from the catalogue, with no spawner, and in two
        // columns instead of three.
        var licences = UiFactory.ScrollGrid(pages, UiRect.Fill(), LicenceWidth, LicenceHeight, 16, 16, 2, "Page Licences");
        foreach (var licence in LicenseCatalog.All) LicenceCard(licences.Content!, licence.Name);
        var licenceTab = Tab(tabColumn, tabRow, licences.GameObject, "Tab Licences");
        // Replaces the tab's pair of colours; the first is also the colour the tab is given on the
        // next line, so keep the two in step.
        licenceTab.sideBarSprite = [ShopPalette.Wood, ShopPalette.Gold];
        licenceTab.SideBar.Color = ShopPalette.Wood;
        labels.Add(l => licenceTab.SideBar.GetComponentInChildren<Text>(true)!.Value = OrderTexts.LicencesTab(l));
        screen.licenceTab = licenceTab;
        screen.licenceList = licences;
        // Gets the holder for its side panels, but pages and tabColumn for its cards and tab. The
        // order of these calls is the order of the tabs: licences, upgrades, promotions.
        BuildUpgrades(holder, pages, tabColumn, tabRow, labels, gv);
        BuildPromotions(pages, tabColumn, tabRow, labels);

        BuildBasket(root, holder, gv, labels);

        // Covers the window while an order runs, so the basket stays as it was ordered.
        var blocker = UiFactory.Panel(root, UiRect.Fill(), new Color(0, 0, 0, 0.3f), 0, "UiBlocker");
        // Takes the pointer, so clicks do not reach the widgets beneath. It is added after the
        // header, tabs, pages and basket because later siblings lie on top.
        blocker.WantsPointer = true;
        blocker.GameObject.SetActive(false);
        gv.uiBlocker = blocker.GameObject;

        screen.applyTexts = l =>
        {
            foreach (var set in labels) set(l);
        };
        // Runs after the last tab has been added to ShopID, so that none is left out and no page
        // starts as the chosen one.
        foreach (var tab in tabRow.ShopID) tab.Unselect();
        // Toasts stay readable over the window.
        gv.notificationHandler?.notifyContent?.Transform.SetAsLastSibling();
        RightToLeftPanel.Add(root);
        return screen;
    }

    /// <summary>
    /// Makes a tab button and ties it to its page. The ShopID component holds the button, the page
    /// and the shared row, and the row lists every tab, so one tab can reach the others through it.
    /// Tabs appear in the order of these calls.
    /// </summary>
    private static ShopID Tab(Widget column, ShopScrollData row, GameObject page, string name)
    {
        var button = UiFactory.Button(column, UiRect.Size(TabWidth, TabHeight), "", null, null, ButtonStyle.Secondary, UiTheme.BodySize, name);
        var tab = button.GameObject.AddComponent<ShopID>();
        tab.SideBar = button;
        tab.ScrollView = page;
        tab.scrollData = row;
        // Added afterwards because the handler belongs to a component that sits on the button and
        // so cannot exist before it.
        button.OnClick.AddListener(tab.ActiveShop);
        row.ShopID.Add(tab);
        return tab;
    }

    /// <summary>
    /// Builds the basket column and stores its parts in gv. The panel belongs to the window, but
    /// the UpdateTotalBalance component goes on the holder and keeps a reference to the total's
    /// text inside the window.
    /// </summary>
    private static void BuildBasket(Widget root, Widget holder, GlobalVariables gv, List<Action<uint>> labels)
    {
        var panel = UiFactory.Panel(root, UiRect.TopLeft(BasketX, Top, BasketWidth, BodyHeight), UiTheme.PanelLight, UiTheme.RadiusLarge, "Basket");
        panel.BorderWidth = 2;
        var head = UiFactory.Group(panel, UiRect.TopBand(84), "BasketHead");
        // Two states with no picture data: Idle loops, ScaleGlow lasts 0.4 seconds. BasketGlow
        // gets this animator and the badge, with one colour for each state.
        var glow = head.GameObject.AddComponent<Animator>();
        glow.AddState("Idle", 1f, loop: true);
        glow.AddState("ScaleGlow", 0.4f);
        glow.SetDefaultState("Idle");
        // Holds the animator, not a button, in spite of the field's name.
        gv.basketButton = glow;
        var title = UiFactory.Text(head, UiRect.Fill(24, 10, 120, 10), "", UiTheme.LargeSize, bold: true, name: "BasketTitle");
        labels.Add(l => title.Value = OrderTexts.Basket(l));
        // A corner radius of 28 is half the height of 56, which rounds the ends fully.
        var badge = UiFactory.Panel(head, UiRect.At(UiAnchor.Right, 20, 0, 84, 56), UiTheme.Accent, 28, "BasketCountBadge");
        gv.basketCountText = UiFactory.Text(badge, UiRect.Fill(), "0", UiTheme.BodySize, TextAlign.Center, UiTheme.TextDark, true, "BasketCount");
        var glowing = head.GameObject.AddComponent<BasketGlow>();
        glowing.animator = glow;
        glowing.badge = badge;
        glowing.idle = UiTheme.Accent;
        glowing.glow = ShopPalette.Gold;

        // The bottom inset of 270 keeps the lines clear of the fixed rows below: the empty button
        // spans 20 to 84 from the bottom, the order button 96 to 176 and the total row 184 to 248.
        var lines = UiFactory.ScrollList(panel, UiRect.Fill(16, 92, 16, 270), 10, 4, "BasketLines");
        gv.BasketScollContent = lines.Content!;

        // On the always-shown holder: the order goes on after the window closes.
        var basket = holder.GameObject.AddComponent<UpdateTotalBalance>();
        basket.MainScroll = gv.ComputerUI;
        gv.totalBalance = basket;

        var totalRow = UiFactory.Group(panel, UiRect.At(UiAnchor.Bottom, 0, 184, BasketWidth - 40, 64), "TotalRow");
        var totalLabel = UiFactory.Text(totalRow, UiRect.Fill(0, 0, 220, 0), "", UiTheme.LargeSize, bold: true, name: "TotalLabel");
        labels.Add(l => totalLabel.Value = OrderTexts.Total(l));
        basket.TotalText = UiFactory.Text(totalRow, UiRect.Fill(140, 0, 0, 0), "", UiTheme.LargeSize, TextAlign.Right, null, true, "TotalText");
        basket.TotalText.AutoShrink = true;
        // Mirrored piece by piece: the lines mirror themselves.
        RightToLeftPanel.Add(head);
        RightToLeftPanel.Add(totalRow);

        var order = UiFactory.Button(panel, UiRect.At(UiAnchor.Bottom, 0, 96, BasketWidth - 40, 80), "", basket.StartOrder, KeyNames.Enter,
            ButtonStyle.Success, UiTheme.LargeSize, "OrderButton");
        labels.Add(l => LabelOf(order).Value = OrderTexts.Order(l));
        var empty = UiFactory.Button(panel, UiRect.At(UiAnchor.Bottom, 0, 20, BasketWidth - 40, 64), "", basket.RemoveTotal, null,
            ButtonStyle.Secondary, UiTheme.BodySize, "EmptyBasketButton");
        labels.Add(l => LabelOf(empty).Value = OrderTexts.EmptyBasket(l));
        // Comes last because TotalText has to exist first; it gives the empty basket its starting
        // total.
        basket.UpdateTotal();
    }
}
