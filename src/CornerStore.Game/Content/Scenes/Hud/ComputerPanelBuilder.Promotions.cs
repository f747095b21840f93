/*
 * Fills the promotions page of the computer with one card per entry in PromotionManager.Offers,
 * followed by the billboard card, and links the page to its tab. Texts that depend on the language
 * are not set while building: each is queued in the shared labels list as a callback taking the
 * language, and stays empty until the caller runs that list. The buy buttons go back to the
 * PromotionManager, while a PromoCardStatus on each card receives the status plate, border colours
 * and price.
 */
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Settings;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

// The promotions page: a card per strength with its price and, while one runs, its countdown; and the billboard's card.
public static partial class ComputerPanelBuilder
{
    /// <summary>
    /// Used both for the grid cells and for the cards themselves, so the billboard card has to fit
    /// this size too.
    /// </summary>
    public const float PromoWidth = 508, PromoHeight = 284;

    /// <summary>Each strength's colour, weakest first.</summary>
    private static readonly Color[] PromoColours =
        [Color.FromBytes(0x2F, 0x9E, 0x5B), Color.FromBytes(0x2D, 0x7F, 0xD0), Color.FromBytes(0xE8, 0x8A, 0x1A), Color.FromBytes(0xD8, 0x3A, 0x3A)];

    /// <summary>
    /// Reuses the global PromotionManager if there is one and otherwise creates it, so the buy
    /// actions below have an instance to bind to.
    /// </summary>
    private static void BuildPromotions(Widget pages, Widget tabColumn, ShopScrollData tabRow, List<Action<uint>> labels)
    {
        var promo = PromotionManager.PromoGlobal ?? new GameObject("PromotionManager").AddComponent<PromotionManager>();
        var list = UiFactory.ScrollGrid(pages, UiRect.Fill(), PromoWidth, PromoHeight, 16, 16, 2, "Page Promotions");
        var tab = Tab(tabColumn, tabRow, list.GameObject, "Tab Promotions");
        tab.sideBarSprite = [ShopPalette.AwningRed, ShopPalette.Gold];
        tab.SideBar.Color = ShopPalette.AwningRed;
        labels.Add(l => tab.SideBar.GetComponentInChildren<Text>(true)!.Value = PromoTexts.Tab(l));

        // Matched to Offers by index, as are PromoColours and the four button slots. A fifth offer
        // would run past the end of these arrays, and reordering Offers alone would pair a price
        // with the wrong buy action.
        Action[] buys = [promo.Promo5, promo.Promo10, promo.Promo15, promo.Promo20];
        var buttons = new GameObject[4];
        for (var i = 0; i < PromotionManager.Offers.Length; i++)
            buttons[i] = PromoCard(list.Content!, i, buys[i], labels);
        (promo.Promo5_Obj, promo.Promo10_Obj, promo.Promo15_Obj, promo.Promo20_Obj) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        BillboardCard(list.Content!, labels);
    }

    /// <summary>
    /// Builds the card for one index into Offers and returns its buy button, not the card; the
    /// caller stores that in the manager's Promo fields.
    /// </summary>
    private static GameObject PromoCard(Widget content, int tier, Action buy, List<Action<uint>> labels)
    {
        var (rate, price) = PromotionManager.Offers[tier];
        var colour = PromoColours[tier];
        var bg = UiFactory.Panel(content, UiRect.Size(PromoWidth, PromoHeight), UiTheme.CardColor, UiTheme.Radius, "Promo " + rate);
        bg.BorderWidth = 3;
        bg.BorderColor = UiTheme.BorderColor;
        var head = UiFactory.Panel(bg, UiRect.TopBand(96), colour, UiTheme.Radius, "Head");
        head.RaycastTarget = false;
        var badge = UiFactory.Panel(head, UiRect.At(UiAnchor.Left, 16, 0, 110, 72), ShopPalette.Cream, 36, "Strength");
        badge.RaycastTarget = false;
        UiFactory.Text(badge, UiRect.Fill(), rate + "x", UiTheme.LargeSize, TextAlign.Center, colour, true, "StrengthText");
        var title = UiFactory.Text(head, UiRect.Fill(140, 8, 120, 8), "", UiTheme.BodySize, TextAlign.Left, Color.White, true, "Title");
        title.AutoShrink = true;
        // One bar per step of strength.
        var bars = UiFactory.Group(head, UiRect.At(UiAnchor.Right, 20, 0, 4 * 22, 56), "StrengthBars");
        // Heights are 20, 32, 44 and 56, and the top offset 56 - h lines the bars up along the
        // bottom. Bars up to the tier are solid white: tier 1 lights two and leaves two faint.
        for (var i = 0; i < 4; i++)
        {
            var h = 20 + i * 12;
            var bar = UiFactory.Panel(bars, UiRect.TopLeft(i * 22, 56 - h, 16, h), i <= tier ? Color.White : new Color(1, 1, 1, 0.3f), 4, "Bar" + i);
            bar.RaycastTarget = false;
        }
        var info = UiFactory.Paragraph(bg, UiRect.TopLeft(22, 108, PromoWidth - 44, 70), "", 22, UiTheme.TextMuted, "Description");
        // Worked out once while the card is built; the label callback captures the number, so a
        // language change rewrites the sentence but not the time.
        var seconds = Customers.NPC_Spawner.WaitTimeFor(true, rate, false);
        labels.Add(l =>
        {
            title.Value = PromoTexts.Title(rate, l);
            info.Value = PromoTexts.Describe(seconds, l);
        });

        var priceText = UiFactory.Text(bg, UiRect.At(UiAnchor.BottomLeft, 22, 22, 170, 72), "$" + SaveGameData.FormatMoney(price), UiTheme.LargeSize,
            TextAlign.Left, UiTheme.Money, true, "Price");
        priceText.AutoShrink = true;
        // One rectangle for both the buy button and the status plate, which therefore must not
        // show together. It is 508 - 220 = 288 wide and starts at 202, 10 to the right of the
        // price, which ends at 192.
        var action = UiRect.At(UiAnchor.BottomRight, 18, 18, PromoWidth - 220, 72);
        var button = UiFactory.Button(bg, action, "", buy, null, ButtonStyle.Success, UiTheme.BodySize, "BuyPromo" + rate);
        labels.Add(l => LabelOf(button).Value = PromoTexts.Start(l));

        var status = UiFactory.Panel(bg, action, UiTheme.FieldColor, UiTheme.Radius, "PromoStatus");
        status.RaycastTarget = false;
        var statusText = UiFactory.Text(status, UiRect.Fill(12, 4, 12, 4), "", UiTheme.BodySize, TextAlign.Center, UiTheme.TextMuted, true, "PromoStatusText");
        statusText.AutoShrink = true;
        status.GameObject.SetActive(false);
        // Sits on the card's root rather than on the status plate, which starts inactive.
        var watch = bg.GameObject.AddComponent<PromoCardStatus>();
        watch.rate = rate;
        watch.status = status.GameObject;
        watch.label = statusText;
        watch.card = bg;
        watch.idleBorder = UiTheme.BorderColor;
        watch.runningBorder = ShopPalette.Gold;
        watch.priceText = priceText;
        watch.price = price;
        RightToLeftPanel.Add(bg);
        return button.GameObject;
    }

    /// <summary>The billboard's card: its poster and slogan as they stand, and the way to the designer.</summary>
    private static void BillboardCard(Widget content, List<Action<uint>> labels)
    {
        var bg = UiFactory.Panel(content, UiRect.Size(PromoWidth, PromoHeight), UiTheme.CardColor, UiTheme.Radius, "Promo Billboard");
        bg.BorderWidth = 3;
        bg.BorderColor = ShopPalette.Gold;
        var title = UiFactory.Text(bg, UiRect.TopLeft(22, 12, 230, 48), "", UiTheme.LargeSize, TextAlign.Left, ShopPalette.Gold, true, "Title");
        title.AutoShrink = true;
        var note = UiFactory.Paragraph(bg, UiRect.TopLeft(22, 66, 220, 120), "", 20, UiTheme.TextMuted, "BillboardNote");
        labels.Add(l =>
        {
            title.Value = PromoTexts.BillboardCard(l);
            note.Value = PromoTexts.BillboardNote(l);
        });
        var frame = UiFactory.Panel(bg, UiRect.At(UiAnchor.TopRight, 18, 16, 240, 108), ShopPalette.WoodDark, UiTheme.RadiusSmall, "PosterFrame");
        frame.RaycastTarget = false;
        // Stretched to fill the frame, since the aspect ratio is not preserved; the 4 pixel inset
        // leaves the wood visible as a border.
        var picture = UiFactory.Image(frame, UiRect.Fill(4), null, preserveAspect: false, name: "BillboardPicture");
        picture.RaycastTarget = false;
        // A later child than the picture, so it is drawn over its lower edge. A long slogan may
        // shrink down to size 8 to stay within 228 pixels.
        var slogan = UiFactory.Text(frame, UiRect.At(UiAnchor.Bottom, 0, 4, 228, 28), "", 18, TextAlign.Center, Color.White, true, "BillboardSlogan");
        slogan.AutoShrink = true;
        slogan.MinFontSize = 8;
        // Looked up once, so the billboard has to exist before this page is built. If it is not
        // found, board stays null: the preview gets no sign, and the button below only closes the
        // computer.
        var board = GameObject.Find(BillboardBuilder.Name)?.GetComponent<DecorationHandler>();
        var preview = bg.GameObject.AddComponent<SignPreview>();
        (preview.sign, preview.picture, preview.slogan) = (board, picture, slogan);

        var design = UiFactory.Button(bg, UiRect.At(UiAnchor.BottomRight, 18, 18, PromoWidth - 36, 72), "", () =>
        {
            // The computer screen is closed first, then the billboard's SetValue is called; either
            // step is skipped if its object is null.
            ComputerScreen.Current?.Close();
            board?.SetValue();
        }, null, ButtonStyle.Primary, UiTheme.BodySize, "DesignBillboard");
        labels.Add(l => LabelOf(design).Value = PromoTexts.Design(l));
        RightToLeftPanel.Add(bg);
    }
}
