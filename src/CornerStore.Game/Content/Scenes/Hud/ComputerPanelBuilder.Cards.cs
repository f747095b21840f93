/*
 * Builds the widget trees for a product card, a basket line and a licence card, and hands the
 * parts that change to the component on each root. Card and line are registered in TemplateLibrary
 * under a fixed name, and building a card also registers the line so the card can hold it as
 * basketLineTemplate. Licence cards are built directly under the content widget the caller passes.
 * Parts that depend on state, such as locks, badge and owned plate, are built once and start
 * hidden, and nothing here shows them again.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

// The product card, the basket line and the licence card.
public static partial class ComputerPanelBuilder
{
    /// <summary>
    /// Serves both as the TemplateLibrary key and as the name of the root object BuildCard creates.
    /// </summary>
    public const string CardTemplateName = "OrderCard";
    public const string LineTemplateName = "BasketLine";
    /// <summary>
    /// The rows in BuildCard are placed by fixed offsets that add up to this height: the stocker
    /// text ends at 358 + 30 = 388, and the bottom row, 52 high and 12 from the edge, starts at 452
    /// - 12 - 52 = 388. A smaller height makes the two overlap.
    /// </summary>
    public const float CardWidth = 322, CardHeight = 452;
    public const float LicenceWidth = 500, LicenceHeight = 400;
    public const float LineHeight = 72;

    /// <summary>
    /// Shared by both lock covers; the alpha of 0.86 lets the card show faintly through.
    /// </summary>
    private static readonly Color CoverColor = new(0.05f, 0.06f, 0.08f, 0.86f);

    /// <summary>A button's label, also while the button is built hidden.</summary>
    private static Text LabelOf(Button button) => button.GetComponentInChildren<Text>(true)!;

    /// <summary>
    /// Looks the name up first and registers only when nothing is found, so repeated calls return
    /// the template already there.
    /// </summary>
    public static Template RegisterCardTemplate() => TemplateLibrary.Get(CardTemplateName) ?? TemplateLibrary.Register(CardTemplateName, BuildCard);

    /// <summary>
    /// Called from BuildCard as well, so the same lookup keeps a second card from registering the
    /// line again.
    /// </summary>
    public static Template RegisterLineTemplate() => TemplateLibrary.Get(LineTemplateName) ?? TemplateLibrary.Register(LineTemplateName, BuildLine);

    /// <summary>
    /// The root gets its background and ItemSpecification first, because the buttons further down
    /// bind to methods of that very component. Widgets made later are later children, which is why
    /// the badge and the lock covers come after the ordinary content they lie over.
    /// </summary>
    private static GameObject BuildCard(Transform? parent)
    {
        var root = new GameObject(CardTemplateName, parent);
        var bg = root.AddComponent<Panel>();
        bg.SetRect(UiRect.Size(CardWidth, CardHeight));
        bg.CornerRadius = UiTheme.Radius;
        bg.BorderWidth = 2;
        bg.BorderColor = UiTheme.BorderColor;
        var card = root.AddComponent<ItemSpecification>();
        card.myImage = bg;
        card.basketLineTemplate = RegisterLineTemplate();

        // Picture and plate are taken out of raycasts so that they don't catch the pointer.
        var picturePlate = UiFactory.Panel(bg, UiRect.At(UiAnchor.Top, 0, 14, 170, 150), new Color(1, 1, 1, 0.92f), UiTheme.RadiusSmall, "PicturePlate");
        picturePlate.RaycastTarget = false;
        card.ItemImage = UiFactory.Image(picturePlate, UiRect.Fill(8), null, name: "ItemImage");
        card.ItemImage.RaycastTarget = false;
        card.ItemName = UiFactory.Text(bg, UiRect.TopLeft(14, 172, CardWidth - 28, 40), "", UiTheme.BodySize, TextAlign.Center, bold: true, name: "ItemName");
        card.ItemName.AutoShrink = true;
        card.ItemDescription = UiFactory.Paragraph(bg, UiRect.TopLeft(16, 214, CardWidth - 32, 66), "", 19, UiTheme.TextMuted, "ItemDescription");
        card.ItemType = UiFactory.Text(bg, UiRect.TopLeft(16, 284, 200, 30), "", 20, TextAlign.Left, UiTheme.Accent, name: "ItemType");
        card.ItemType.AutoShrink = true;
        var size = UiFactory.Panel(bg, UiRect.At(UiAnchor.TopRight, 16, 282, 76, 34), UiTheme.FieldColor, UiTheme.RadiusSmall, "Quantity");
        card.quantyText = UiFactory.Text(size, UiRect.Fill(), "x8", 22, TextAlign.Center, UiTheme.TextColor, true, "QuantityText");
        card.ItemPrice = UiFactory.Text(bg, UiRect.TopLeft(16, 318, CardWidth - 32, 40), "", UiTheme.LargeSize, TextAlign.Left, bold: true, name: "ItemPrice");
        // Kept as a GameObject rather than a Text, so the whole note can be switched on or off;
        // the two lines below fetch its Text again and attach the LanguageLabel that supplies the
        // wording.
        card.stockerText = UiFactory.Text(bg, UiRect.TopLeft(16, 358, CardWidth - 32, 30), "", 18, TextAlign.Left, UiTheme.TextMuted, name: "StockerText").GameObject;
        card.stockerText.GetComponent<Text>()!.AutoShrink = true;
        card.stockerText.AddComponent<LanguageLabel>().text = OrderTexts.FurnitureNote;

        // Box products: minus, amount, plus, add. Furniture: add only.
        var adding = UiFactory.Group(bg, UiRect.At(UiAnchor.Bottom, 0, 12, CardWidth - 28, 52), "Adding");
        // Offsets run from the left of a row 322 - 28 = 294 wide: minus 0 to 52, amount 56 to 108,
        // plus 112 to 164, and add from 174 with the remaining 120.
        UiFactory.Button(adding, UiRect.TopLeft(0, 0, 52, 52), "-", card.Decrease, style: ButtonStyle.Secondary, fontSize: UiTheme.LargeSize, name: "Minus");
        var amountPlate = UiFactory.Panel(adding, UiRect.TopLeft(56, 0, 52, 52), UiTheme.FieldColor, UiTheme.RadiusSmall, "Amount");
        card.amountText = UiFactory.Text(amountPlate, UiRect.Fill(), "0", UiTheme.BodySize, TextAlign.Center, bold: true, name: "AmountText");
        UiFactory.Button(adding, UiRect.TopLeft(112, 0, 52, 52), "+", card.Increase, style: ButtonStyle.Secondary, fontSize: UiTheme.LargeSize, name: "Plus");
        var add = UiFactory.Button(adding, UiRect.TopLeft(174, 0, CardWidth - 28 - 174, 52), "", card.CreateList, style: ButtonStyle.Success,
            fontSize: UiTheme.BodySize, name: "AddButton");
        add.GameObject.AddComponent<LanguageLabel>().text = OrderTexts.Add;
        card.Adding = adding.GameObject;
        // Takes the same rectangle as the Adding group and calls the same CreateList, so only one
        // of the two should be active at a time. This one starts hidden.
        var simple = UiFactory.Button(bg, UiRect.At(UiAnchor.Bottom, 0, 12, CardWidth - 28, 52), "", card.CreateList, style: ButtonStyle.Success,
            fontSize: UiTheme.BodySize, name: "SimpleAddButton");
        simple.GameObject.AddComponent<LanguageLabel>().text = OrderTexts.Add;
        card.SimpleAdding = simple.GameObject;
        simple.GameObject.SetActive(false);

        // Overlaps the top right corner of the card and stays hidden until BasketOrder is
        // activated.
        var badge = UiFactory.Panel(bg, UiRect.At(UiAnchor.TopRight, 10, 10, 72, 44), UiTheme.Accent, 22, "BasketOrder");
        card.badgeText = UiFactory.Text(badge, UiRect.Fill(), "x1", UiTheme.BodySize, TextAlign.Center, UiTheme.TextDark, true, "BadgeText");
        card.BasketOrder = badge.GameObject;
        badge.GameObject.SetActive(false);

        // Covers: the licence one leads to the licence page, the level one says the level needed.
        var licence = UiFactory.Panel(bg, UiRect.Fill(), CoverColor, UiTheme.Radius, "LicenseLock");
        Padlock(licence, 120);
        // Built without a click handler because LicenseCover, which handles the click, is only
        // added two steps later; the listener is attached once the cover knows its card.
        var go = UiFactory.Button(licence, UiRect.At(UiAnchor.Bottom, 0, 60, CardWidth - 40, 72), "", null, null, ButtonStyle.Primary, UiTheme.BodySize, "LicenseButton");
        card.LicenseText = LabelOf(go);
        var cover = licence.GameObject.AddComponent<LicenseCover>();
        cover.card = card;
        go.OnClick.AddListener(cover.GoToLicence);
        card.LicenseLock = licence.GameObject;
        licence.GameObject.SetActive(false);

        // Fills the card just like the licence cover and is a later sibling, with a text in place
        // of a button, so this cover offers nothing to click.
        var level = UiFactory.Panel(bg, UiRect.Fill(), CoverColor, UiTheme.Radius, "LevelLock");
        Padlock(level, 120);
        card.LevelLockTier = UiFactory.Text(level, UiRect.At(UiAnchor.Bottom, 0, 70, CardWidth - 40, 64), "", UiTheme.TitleSize, TextAlign.Center,
            ShopPalette.Gold, true, "LevelLockTier");
        card.LevelLock = level.GameObject;
        level.GameObject.SetActive(false);
        // Comes after the last child has been added, as in the other builders here; put new
        // widgets above it.
        RightToLeftPanel.Add(bg);
        return root;
    }

    /// <summary>A drawn padlock centred <paramref name="y"/> pixels below the top of <paramref name="parent"/>.</summary>
    private static void Padlock(Widget parent, float y)
    {
        // The value y is the top edge of the shackle, and the body starts 40 lower. With y = 120
        // the shackle spans 120 to 184 and the body 160 to 232, so the body, added later, hides
        // the lowest 24 pixels of the ring and the rest reads as a bow.
        var shackle = UiFactory.Panel(parent, UiRect.At(UiAnchor.Top, 0, y, 56, 64), Color.Clear, 28, "Shackle");
        shackle.BorderWidth = 10;
        shackle.BorderColor = ShopPalette.Gold;
        shackle.RaycastTarget = false;
        var body = UiFactory.Panel(parent, UiRect.At(UiAnchor.Top, 0, y + 40, 92, 72), ShopPalette.Gold, 12, "LockBody");
        body.RaycastTarget = false;
        UiFactory.Panel(body, UiRect.Center(14, 26), ShopPalette.WoodDark, 7, "Keyhole").RaycastTarget = false;
    }

    /// <summary>
    /// One basket row, 40 narrower than the basket. Its BasketOrderData is added before the remove
    /// button, which binds to RemoveOrder on that instance.
    /// </summary>
    private static GameObject BuildLine(Transform? parent)
    {
        var root = new GameObject(LineTemplateName, parent);
        var bg = root.AddComponent<Panel>();
        bg.SetRect(UiRect.Size(BasketWidth - 40, LineHeight));
        bg.Color = UiTheme.CardColor;
        bg.CornerRadius = UiTheme.RadiusSmall;
        var line = root.AddComponent<BasketOrderData>();
        // The right inset of 210 keeps the name clear of the price: the button takes 8 to 64 from
        // the right edge, the price 72 to 202, which leaves a gap of 8. Change these three
        // together.
        line.ItemName = UiFactory.Text(bg, UiRect.Fill(14, 4, 210, 4), "", 22, TextAlign.Left, bold: true, name: "LineName");
        line.ItemName.AutoShrink = true;
        line.ItemCalculatedPrice = UiFactory.Text(bg, UiRect.At(UiAnchor.Right, 72, 0, 130, 60), "", 22, TextAlign.Right, UiTheme.Money, true, "LinePrice");
        line.ItemCalculatedPrice.AutoShrink = true;
        var remove = UiFactory.Button(bg, UiRect.At(UiAnchor.Right, 8, 0, 56, 56), "X", line.RemoveOrder, style: ButtonStyle.Danger,
            fontSize: UiTheme.BodySize, name: "RemoveLine");
        // Widens the label to nearly the whole 56 pixel button, with an inset of 2 on each side.
        LabelOf(remove).SetRect(UiRect.Fill(2));
        RightToLeftPanel.Add(bg);
        return root;
    }

    /// <summary>
    /// Returns the component instead of the GameObject, so the caller can go on to work with it.
    /// The licence string is stored as ourLicence and also forms part of the object's name; title,
    /// price and item texts are left empty here.
    /// </summary>
    private static LicenseSpecification LicenceCard(Widget content, string licence)
    {
        var bg = UiFactory.Panel(content, UiRect.Size(LicenceWidth, LicenceHeight), UiTheme.CardColor, UiTheme.Radius, "Licence " + licence);
        bg.BorderWidth = 2;
        bg.BorderColor = ShopPalette.Gold;
        var title = UiFactory.Text(bg, UiRect.TopLeft(22, 14, 300, 52), "", UiTheme.LargeSize, TextAlign.Left, ShopPalette.Gold, true, "Title");
        title.AutoShrink = true;
        var price = UiFactory.Text(bg, UiRect.At(UiAnchor.TopRight, 22, 14, 150, 52), "", UiTheme.LargeSize, TextAlign.Right, null, true, "Price");
        price.AutoShrink = true;
        var items = UiFactory.Paragraph(bg, UiRect.TopLeft(22, 74, LicenceWidth - 44, 220), "", 22, UiTheme.TextColor, "LicenseItems");
        // Has no click handler yet; the button is passed on as payButton, and its GameObject as
        // Pay, so that it can be wired and hidden separately.
        var pay = UiFactory.Button(bg, UiRect.At(UiAnchor.Bottom, 0, 18, LicenceWidth - 44, 72), "", null, null, ButtonStyle.Success,
            UiTheme.LargeSize, "PayLicence");
        // Lies exactly over the pay button, so Pay and Own are alternatives: the card starts with
        // Pay visible and Own hidden.
        var own = UiFactory.Panel(bg, UiRect.At(UiAnchor.Bottom, 0, 18, LicenceWidth - 44, 72), ShopPalette.GreenDark, UiTheme.Radius, "OwnedLicence");
        var ownText = UiFactory.Text(own, UiRect.Fill(), "", UiTheme.LargeSize, TextAlign.Center, null, true, "OwnedText");
        own.GameObject.SetActive(false);
        RightToLeftPanel.Add(bg);
        // Added only after all the widgets exist, then given each reference it needs.
        var card = bg.GameObject.AddComponent<LicenseSpecification>();
        card.ourLicence = licence;
        card.Title = title;
        card.Price = price;
        card.LicenseItems = items;
        card.Pay = pay.GameObject;
        card.payButton = pay;
        card.Own = own.GameObject;
        card.ownText = ownText;
        return card;
    }
}
