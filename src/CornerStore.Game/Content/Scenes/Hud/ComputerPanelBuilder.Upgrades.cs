/*
 * Builds the upgrades tab of the ordering computer: a card for each entry of CheckMyStatus.All,
 * then a floor card. BuildUpgrades makes the colour panels first, because a colour card needs its
 * panel's object for the button that opens it. Cards are linked in a second pass, once they all
 * exist. Texts on the page go into the shared labels list, while the side panels carry
 * LanguageLabel components of their own. The buy and apply buttons get no click action here; they
 * are handed to CheckMyStatus and to the floor listener.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

// The upgrades page: the expansion and colour cards, the floor card, and the side panels they open over the store.
public static partial class ComputerPanelBuilder
{
    /// <summary>
    /// Two cards side by side take 1016 of the 1048 page width, which leaves 32 for the gaps. Check
    /// PageWidth before widening a card.
    /// </summary>
    public const float UpgradeWidth = 508, UpgradeHeight = 300;
    public const float SidePanelWidth = 560;

    /// <summary>What each card costs.</summary>
    public static readonly IReadOnlyDictionary<string, float> UpgradePrices = new Dictionary<string, float>
    {
        [CheckMyStatus.Expand] = 1500, [CheckMyStatus.ExpandLV2] = 3000, [CheckMyStatus.ExpandLV3] = 5000, [CheckMyStatus.ExpandLV4] = 8000,
        [CheckMyStatus.StorageExpanded01] = 1000, [CheckMyStatus.StorageExpanded02] = 2500,
        [CheckMyStatus.CanColor] = 300, [CheckMyStatus.CanColorWall] = 400, [CheckMyStatus.CanColorShelf] = 400,
    };

    /// <summary>
    /// canvasRoot is the holder around the computer window, not the window itself, so the side
    /// panels become the window's siblings and are not hidden along with it. pages and tabColumn do
    /// belong to the window.
    /// </summary>
    private static void BuildUpgrades(Widget canvasRoot, Widget pages, Widget tabColumn, ShopScrollData tabRow, List<Action<uint>> labels, GlobalVariables gv)
    {
        var list = UiFactory.ScrollGrid(pages, UiRect.Fill(), UpgradeWidth, UpgradeHeight, 16, 16, 2, "Page Upgrades");
        var tab = Tab(tabColumn, tabRow, list.GameObject, "Tab Upgrades");
        tab.sideBarSprite = [ShopPalette.GreenDark, ShopPalette.Gold];
        tab.SideBar.Color = ShopPalette.GreenDark;
        // The lookup includes inactive children (true), because the window is hidden while it is
        // built and a plain search could miss the tab's text.
        labels.Add(l => tab.SideBar.GetComponentInChildren<Text>(true)!.Value = UpgradeTexts.Tab(l));

        // Keys are the upgrades that open a colouring screen once owned. Any other upgrade gets
        // null from GetValueOrDefault below, and UpgradeCard then shows a plain "owned" plate
        // instead of a button.
        var pickers = new Dictionary<string, GameObject>
        {
            [CheckMyStatus.CanColor] = ColourScreen(canvasRoot, "ColorizeShop", wall: false, shelf: false),
            [CheckMyStatus.CanColorWall] = ColourScreen(canvasRoot, "ColorizeWall", wall: true, shelf: false),
            [CheckMyStatus.CanColorShelf] = ColourScreen(canvasRoot, "ColorizeShelf", wall: false, shelf: true),
        };
        // Holds the finished cards by upgrade name for the linking pass. If Needs(B) gives A, card
        // A receives B's buy button in lv2Buy; doing this while the cards are being made would
        // depend on the order of CheckMyStatus.All. A step that Needs names must itself be in All,
        // or the lookup throws.
        var cards = new Dictionary<string, CheckMyStatus>();
        foreach (var what in CheckMyStatus.All)
            cards[what] = UpgradeCard(list.Content!, what, labels, pickers.GetValueOrDefault(what));
        // Buying a step reveals the next step's buy button at once.
        foreach (var (what, card) in cards)
            if (CheckMyStatus.Needs(what) is { } before) cards[before].lv2Buy = card.Buy;

        // The chooser panel is an argument, so it is built before the card whose button opens it.
        // The floor card is added last and follows the upgrade cards in the grid.
        FloorCard(list.Content!, labels, FloorScreen(canvasRoot, gv));
    }

    /// <summary>
    /// Makes one card with two alternatives in the same place at the bottom: Buy, and Unlocked for
    /// an owned upgrade. The CheckMyStatus component receives both objects together with the name
    /// and price. A null picker means the upgrade has no screen to open.
    /// </summary>
    private static CheckMyStatus UpgradeCard(Widget content, string what, List<Action<uint>> labels, GameObject? picker)
    {
        var bg = UiFactory.Panel(content, UiRect.Size(UpgradeWidth, UpgradeHeight), UiTheme.CardColor, UiTheme.Radius, "Upgrade " + what);
        bg.BorderWidth = 2;
        bg.BorderColor = UiTheme.BorderColor;
        var title = UiFactory.Text(bg, UiRect.TopLeft(22, 14, 300, 52), "", UiTheme.LargeSize, TextAlign.Left, ShopPalette.Gold, true, "Title");
        title.AutoShrink = true;
        var price = UiFactory.Text(bg, UiRect.At(UiAnchor.TopRight, 22, 14, 160, 52), "", UiTheme.LargeSize, TextAlign.Right, UiTheme.Money, true, "Price");
        price.AutoShrink = true;
        var info = UiFactory.Paragraph(bg, UiRect.TopLeft(22, 76, UpgradeWidth - 44, 110), "", 22, UiTheme.TextMuted, "Description");
        var card = bg.GameObject.AddComponent<CheckMyStatus>();
        card.checkWhat = what;
        // Throws when an upgrade has no entry in UpgradePrices, so a new name in CheckMyStatus.All
        // needs a price there too.
        card.myPrice = UpgradePrices[what];
        price.Value = "$" + SaveGameData.FormatMoney(card.myPrice);
        // Title and description stay empty until the screen runs the labels list with a language
        // number. The price is written once above, as it does not depend on the language.
        labels.Add(l =>
        {
            title.Value = UpgradeTexts.Title(what, l);
            info.Value = UpgradeTexts.Description(what, l);
        });

        // Shared by Buy and Unlocked, which therefore overlap exactly; one of them has to be
        // hidden at any time.
        var bottom = UiRect.At(UiAnchor.Bottom, 0, 18, UpgradeWidth - 44, 72);
        var buy = UiFactory.Button(bg, bottom, "", null, null, ButtonStyle.Success, UiTheme.LargeSize, "Buy");
        labels.Add(l => LabelOf(buy).Value = UpgradeTexts.Buy(l));
        card.Buy = buy.GameObject;
        if (picker is not null)
        {
            // An owned colour opens its colouring screen.
            var paint = UiFactory.Button(bg, bottom, "", () => picker.SetActive(true), null, ButtonStyle.Primary, UiTheme.LargeSize, "Unlocked");
            labels.Add(l => LabelOf(paint).Value = UpgradeTexts.Paint(l));
            card.Unlocked = paint.GameObject;
        }
        else
        {
            var own = UiFactory.Panel(bg, bottom, ShopPalette.GreenDark, UiTheme.Radius, "Unlocked");
            var ownText = UiFactory.Text(own, UiRect.Fill(), "", UiTheme.LargeSize, TextAlign.Center, null, true, "OwnedText");
            labels.Add(l => ownText.Value = UpgradeTexts.Owned(l));
            card.Unlocked = own.GameObject;
        }
        // Every card starts as not owned, and this also keeps the two overlapping controls from
        // showing together.
        card.Unlocked.SetActive(false);
        // A later step shows nothing until the step before is owned.
        if (CheckMyStatus.Needs(what) is not null) buy.GameObject.SetActive(false);
        RightToLeftPanel.Add(bg);
        return card;
    }

    /// <summary>
    /// Unlike an upgrade card, this one has no CheckMyStatus and no owned state: its button opens
    /// the chooser whatever has been bought. The price shown is the single CoveringPrice, the same
    /// figure the chooser shows.
    /// </summary>
    private static void FloorCard(Widget content, List<Action<uint>> labels, GameObject chooser)
    {
        var bg = UiFactory.Panel(content, UiRect.Size(UpgradeWidth, UpgradeHeight), UiTheme.CardColor, UiTheme.Radius, "Upgrade Floor");
        bg.BorderWidth = 2;
        bg.BorderColor = UiTheme.BorderColor;
        var title = UiFactory.Text(bg, UiRect.TopLeft(22, 14, 320, 52), "", UiTheme.LargeSize, TextAlign.Left, ShopPalette.Gold, true, "Title");
        title.AutoShrink = true;
        var price = UiFactory.Text(bg, UiRect.At(UiAnchor.TopRight, 22, 14, 160, 52), "$" + SaveGameData.FormatMoney(ShopFloorListener.CoveringPrice),
            UiTheme.LargeSize, TextAlign.Right, UiTheme.Money, true, "Price");
        price.AutoShrink = true;
        var open = UiFactory.Button(bg, UiRect.At(UiAnchor.Bottom, 0, 18, UpgradeWidth - 44, 72), "", () => chooser.SetActive(true), null,
            ButtonStyle.Primary, UiTheme.LargeSize, "ChooseFloor");
        labels.Add(l =>
        {
            title.Value = UpgradeTexts.FloorTitle(l);
            LabelOf(open).Value = UpgradeTexts.ChooseFloor(l);
        });
        RightToLeftPanel.Add(bg);
    }

    /// <summary>A modal panel at the screen's side, so the room it changes stays in view.</summary>
    private static Panel SidePanel(Widget canvasRoot, string name, float height)
    {
        // Anchored 32 in from the right edge, so on a 1920 wide canvas the panel covers x 1328 to
        // 1888 and leaves the left part of the view open.
        var panel = UiFactory.Panel(canvasRoot, UiRect.At(UiAnchor.Right, 32, 0, SidePanelWidth, height), UiTheme.PanelColor, UiTheme.RadiusLarge, name);
        panel.BorderWidth = 2;
        panel.BorderColor = UiTheme.BorderColor;
        panel.WantsPointer = true;
        panel.Modal = true;
        // Hidden before the callers add their components, so a ColorPicker or FloorChooser does
        // not wake until its fields have been set.
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds one colouring panel and returns its object, hidden. The two flags tell the picker
    /// what it paints: wall, shelf, or the shop when both are false.
    /// </summary>
    private static GameObject ColourScreen(Widget canvasRoot, string name, bool wall, bool shelf)
    {
        var panel = SidePanel(canvasRoot, name, 520);
        var picker = panel.GameObject.AddComponent<ColorPicker>();
        picker.Wall = wall;
        picker.Shelf = shelf;
        picker.colorizeUI = panel.GameObject;
        // Picks the upgrade whose title heads the panel, with wall tested before shelf. It has to
        // agree with the key this panel is stored under in BuildUpgrades, or the heading would
        // name another upgrade than the card that opened it.
        var what = wall ? CheckMyStatus.CanColorWall : shelf ? CheckMyStatus.CanColorShelf : CheckMyStatus.CanColor;
        var title = UiFactory.Text(panel, UiRect.TopLeft(28, 20, SidePanelWidth - 56, 56), "", UiTheme.LargeSize, TextAlign.Left, ShopPalette.Gold, true, "Title");
        // Follows the language through its own component, since this method is not given the
        // labels list.
        title.GameObject.AddComponent<LanguageLabel>().text = l => UpgradeTexts.Title(what, l);
        picker.swatch = UiFactory.Panel(panel, UiRect.TopLeft(28, 92, SidePanelWidth - 56, 70), Color.White, UiTheme.RadiusSmall, "Swatch");
        picker.swatch.BorderWidth = 2;
        picker.swatch.BorderColor = UiTheme.BorderColor;
        // Makes a slider for one colour channel, from 0 to 1 and starting at 1. Three full
        // channels give white, which matches the swatch's starting colour. Every slider reports to
        // the same Recolour.
        Slider Channel(string n, float y, Color fill)
        {
            var s = UiFactory.Slider(panel, UiRect.TopLeft(28, y, SidePanelWidth - 56, 56), 0, 1, 1, false, picker.Recolour, n);
            s.FillColor = fill;
            return s;
        }
        // The sliders are 56 high and 76 apart, so the last one ends at 342 + 56 = 398. The Done
        // button starts at 520 - 24 - 72 = 424, just below it.
        picker.red = Channel("Red", 190, new Color(0.9f, 0.2f, 0.2f));
        picker.green = Channel("Green", 266, new Color(0.2f, 0.8f, 0.3f));
        picker.blue = Channel("Blue", 342, new Color(0.25f, 0.45f, 0.95f));
        var done = UiFactory.Button(panel, UiRect.At(UiAnchor.Bottom, 0, 24, SidePanelWidth - 56, 72), "", picker.DisableColor, KeyNames.Escape,
            ButtonStyle.Success, UiTheme.LargeSize, "Done" + name);
        done.GameObject.AddComponent<LanguageLabel>().text = UpgradeTexts.Done;
        RightToLeftPanel.Add(panel);
        return panel.GameObject;
    }

    /// <summary>
    /// Builds the floor chooser and wires it to the listener. gv.shopFloorListener must be set and
    /// its materialList filled before this runs, because the covering buttons are made once from
    /// that list.
    /// </summary>
    private static GameObject FloorScreen(Widget canvasRoot, GlobalVariables gv)
    {
        var listener = gv.shopFloorListener;
        var panel = SidePanel(canvasRoot, "FloorChooser", 560);
        panel.GameObject.AddComponent<FloorChooser>().listener = listener;
        listener.chooser = panel.GameObject;
        var title = UiFactory.Text(panel, UiRect.TopLeft(28, 20, SidePanelWidth - 56, 56), "", UiTheme.LargeSize, TextAlign.Left, ShopPalette.Gold, true, "Title");
        title.GameObject.AddComponent<LanguageLabel>().text = UpgradeTexts.FloorTitle;
        var row = 0;
        foreach (var m in listener.materialList)
        {
            // The material's name serves as the key for CheckData, as the button's object name and
            // as the lookup for the translated label, so renaming a material affects all three.
            var covering = m.Name;
            // Despite its name, row counts coverings, two to a line. Buttons are (560 - 72) / 2 =
            // 244 wide, so x is 28 or 288 and the right column ends at 532, 28 from the edge.
            // Covering number 3, counted from 0, lands at x 288, y 172.
            var x = 28 + row % 2 * ((SidePanelWidth - 72) / 2 + 16);
            var y = 92 + row / 2 * 80;
            var b = UiFactory.Button(panel, UiRect.TopLeft(x, y, (SidePanelWidth - 72) / 2, 68), "", () => listener.CheckData(covering), null,
                ButtonStyle.Secondary, UiTheme.BodySize, covering);
            // The button itself is the colour sample, so its label is set to dark text below.
            b.Color = m.Color;
            LabelOf(b).Color = UiTheme.TextDark;
            b.GameObject.AddComponent<LanguageLabel>().text = l => UpgradeTexts.FloorName(covering, l);
            row++;
        }
        // row now equals the number of coverings, and (row + 1) / 2 rounds up to whole lines. Four
        // coverings give two lines and actionY 264, so the action button ends at 392, above Done
        // at 464. The panel height is fixed, so each further line pushes this block 80 closer to
        // Done.
        var actionY = 92 + (row + 1) / 2 * 80 + 12;
        // Buy and apply share this place, as the price and the "owned" text share the line above
        // it, so one pair must be hidden while the other shows.
        var actionRect = UiRect.TopLeft(28, actionY + 56, SidePanelWidth - 56, 72);
        var buyText = UiFactory.Text(panel, UiRect.TopLeft(28, actionY, SidePanelWidth - 56, 48), "$" + SaveGameData.FormatMoney(ShopFloorListener.CoveringPrice),
            UiTheme.BodySize, TextAlign.Center, UiTheme.Money, true, "BuyText");
        var buy = UiFactory.Button(panel, actionRect, "", null, null, ButtonStyle.Success, UiTheme.LargeSize, "BuyFloor");
        buy.GameObject.AddComponent<LanguageLabel>().text = UpgradeTexts.Buy;
        var ownedText = UiFactory.Text(panel, UiRect.TopLeft(28, actionY, SidePanelWidth - 56, 48), "", UiTheme.BodySize, TextAlign.Center,
            UiTheme.TextMuted, true, "UnlockedText");
        ownedText.GameObject.AddComponent<LanguageLabel>().text = UpgradeTexts.Owned;
        var apply = UiFactory.Button(panel, actionRect, "", null, null, ButtonStyle.Primary, UiTheme.LargeSize, "ApplyFloor");
        apply.GameObject.AddComponent<LanguageLabel>().text = UpgradeTexts.Apply;
        listener.BuyText = buyText.GameObject;
        listener.BuyButton = buy;
        listener.UnlockedText = ownedText.GameObject;
        listener.UnlockedButton = apply;
        // Nothing picked yet: no buy or apply until a covering is.
        foreach (var go in new[] { buyText.GameObject, buy.GameObject, ownedText.GameObject, apply.GameObject }) go.SetActive(false);
        var done = UiFactory.Button(panel, UiRect.At(UiAnchor.Bottom, 0, 24, SidePanelWidth - 56, 72), "", listener.ExitCustomize, KeyNames.Escape,
            ButtonStyle.Secondary, UiTheme.LargeSize, "DoneFloor");
        done.GameObject.AddComponent<LanguageLabel>().text = UpgradeTexts.Done;
        RightToLeftPanel.Add(panel);
        return panel.GameObject;
    }
}
