using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>
/// The action buttons the aim offers, the box information panel, the hand-tool buttons and the
/// developer panel toggle. Every button is clickable and on a key shown on it; containers start hidden.
/// </summary>
public static class ActionButtonsBuilder
{
    public const string PickUpKey = "E";
    public const string InteractKey = "E";
    public const string UnpackKey = "E";
    public const string DesignKey = "E";
    public const string DropKey = "Q";
    public const string ThrowKey = "T";
    public const string FillKey = "F";
    public const string RetrieveKey = "R";
    public const string MoveKey = "M";
    public const string PriceKey = "P";
    public const string StockTagKey = "K";
    public const string EraseKey = "X";
    public const string EraseAllKey = "Z";
    public const string SellKey = KeyNames.Delete;
    public const string StockerPauseKey = "H";
    public const string EraserKey = "1";
    public const string EmptyHandKey = "2";
    public const string DeveloperKey = "F9";

    private const float Width = 340;
    private const float Height = 84;

    /// <summary>Builds the buttons under <paramref name="hud"/> and assigns them to <paramref name="gv"/>.</summary>
    public static void Build(GlobalVariables gv, Widget hud, InventoryHandler? inventory, GameObject? developerPanel)
    {
        // The context actions stack up from the bottom right in two columns (box actions on the right,
        // furniture, price and eraser actions beside them); hidden ones take no room.
        var boxColumn = Column(hud, "BoxActions", 36);
        var shopColumn = Column(hud, "ShopActions", 36 + Width + 16);

        (gv.Interact, gv.InteractButton) = Action(boxColumn, "Interact", HudTexts.Use, InteractKey);
        (gv.Unpack, gv.UnpackButton) = Action(boxColumn, "Unpack", HudTexts.Unpack, UnpackKey);
        (gv.RetrieveObject, gv.RetrieveButton) = Action(boxColumn, "Retrieve", HudTexts.TakeBack, RetrieveKey, ButtonStyle.Secondary);
        (gv.Fill, gv.FillButton) = Action(boxColumn, "Fill", HudTexts.FillShelf, FillKey, ButtonStyle.Success);
        (gv.ThrowObject, gv.ThrowButton) = Action(boxColumn, "Throw", HudTexts.Throw, ThrowKey, ButtonStyle.Secondary);
        (gv.drop, gv.dropButton) = Action(boxColumn, "Drop", HudTexts.PutDown, DropKey);
        (gv.pickUp, gv.pickupButton) = Action(boxColumn, "PickUp", HudTexts.PickUp, PickUpKey, ButtonStyle.Success);

        (gv.StockerPauseObject, _) = Action(shopColumn, "StockerPause", HudTexts.PauseStaff, StockerPauseKey, ButtonStyle.Secondary);
        (gv.restockerTag, gv.restockerTagButton) = Action(shopColumn, "RestockerTag", HudTexts.StockTag, StockTagKey, ButtonStyle.Secondary);
        (gv.Design, gv.DesignButton) = Action(shopColumn, "Design", HudTexts.EditSign, DesignKey);
        (gv.Move_, gv.MoveButton) = Action(shopColumn, "Move", HudTexts.Move, MoveKey, ButtonStyle.Secondary);
        (gv.DestroyB, gv.DestroyButton) = Action(shopColumn, "Destroy", HudTexts.SellBack, SellKey, ButtonStyle.Danger);
        gv.EraseShelf = EraseRow(shopColumn, out gv.eraseShelfButton, out gv.eraseAllShelfButton);
        (gv.ChangePrice, gv.ChangePriceButton) = Action(shopColumn, "ChangePrice", HudTexts.SetPrice, PriceKey);

        Crosshair(hud);
        gv.dataObject = BoxInfoPanel(hud);
        BuildTools(gv, hud, inventory);
        if (developerPanel is not null)
        {
            HudToggle(hud, 0, HudTexts.Developer, () => developerPanel.SetActive(!developerPanel.ActiveSelf), DeveloperKey, "DeveloperToggle");
        }
    }

    /// <summary>
    /// One of the small toggles in the row under the balance (developer panel, look settings, help), on a dark
    /// plate so its label reads against a bright wall, and clear of the toasts in the middle.
    /// </summary>
    public static Button HudToggle(Widget hud, int slot, Func<uint, string> label, Action? onClick, string key, string name)
    {
        var toggle = UiFactory.Button(hud, UiRect.At(UiAnchor.TopLeft, 28 + slot * 192, 116, 180, 64), "", onClick, key,
            ButtonStyle.Ghost, UiTheme.SmallSize, name);
        LanguageTextSet.Follow(toggle.Label, label);
        toggle.Color = ShopPalette.Window;
        toggle.BorderColor = UiTheme.BorderColor;
        // Its key must still close the panel it opened.
        toggle.HotKeyOverModal = true;
        return toggle;
    }

    private static Widget Column(Widget hud, string name, float fromRight)
    {
        var column = UiFactory.Group(hud, UiRect.At(UiAnchor.BottomRight, fromRight, 200, Width, 7 * Height + 6 * 12), name);
        column.VerticalLayout(12, 0, UiAnchor.Bottom);
        return column;
    }

    private static (GameObject Container, Button Button) Action(Widget column, string name, Func<uint, string> label, string key,
        ButtonStyle style = ButtonStyle.Primary)
    {
        var container = UiFactory.Group(column, UiRect.Size(Width, Height), name);
        var button = UiFactory.Button(container, UiRect.Fill(), "", null, key, style, UiTheme.BodySize, name + "Button");
        LanguageTextSet.Follow(button.Label, label);
        container.GameObject.SetActive(false);
        return (container.GameObject, button);
    }

    private static GameObject EraseRow(Widget column, out Button erase, out Button eraseAll)
    {
        var row = UiFactory.Group(column, UiRect.Size(Width, Height), "EraseShelf");
        erase = UiFactory.Button(row, UiRect.Anchors(0, 0, 0.5f, 1, 0) with { OffsetMax = new(-6, 0) }, "", null, EraseKey,
            ButtonStyle.Danger, UiTheme.SmallSize, "EraseShelfButton");
        LanguageTextSet.Follow(erase.Label, HudTexts.Erase);
        eraseAll = UiFactory.Button(row, UiRect.Anchors(0.5f, 0, 1, 1, 0) with { OffsetMin = new(6, 0) }, "", null, EraseAllKey,
            ButtonStyle.Danger, UiTheme.SmallSize, "EraseAllShelfButton");
        LanguageTextSet.Follow(eraseAll.Label, HudTexts.EraseAll);
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    /// <summary>A dot at the centre of the view: what it sits on is what the aim acts on.</summary>
    private static void Crosshair(Widget hud)
    {
        var ring = UiFactory.Panel(hud, UiRect.Center(18, 18), new Color(0, 0, 0, 0.35f), 9, "Crosshair");
        ring.RaycastTarget = false;
        UiFactory.Panel(ring, UiRect.Center(8, 8), Color.White, 4, "Dot").RaycastTarget = false;
    }

    /// <summary>The panel about the aimed box: picture, product name, count.</summary>
    private static GameObject BoxInfoPanel(Widget hud)
    {
        var panel = UiFactory.Panel(hud, UiRect.At(UiAnchor.Bottom, 0, 230, 560, 120), UiTheme.PanelColor, UiTheme.Radius, "BoxInfo");
        panel.BorderWidth = 2;
        panel.BorderColor = UiTheme.BorderColor;
        var picture = UiFactory.Image(panel, UiRect.At(UiAnchor.Left, 14, 0, 96, 96), null, name: "Picture");
        var name = UiFactory.Text(panel, UiRect.Fill(126, 10, 110, 10), "", UiTheme.LargeSize, TextAlign.Left, bold: true, name: "ItemName");
        name.AutoShrink = true;
        var count = UiFactory.Text(panel, UiRect.At(UiAnchor.Right, 16, 0, 90, 80), "", UiTheme.LargeSize, TextAlign.Right, UiTheme.Accent, true, "Count");
        RightToLeftPanel.Add(panel);
        panel.GameObject.SetActive(false);
        var data = panel.GameObject.AddComponent<SetTextData>();
        data.ItemName = name;
        data.icoSprite = picture;
        data.countText = count;
        data.Trash = Templates.BoxTemplates.TrashPicture;
        return panel.GameObject;
    }

    /// <summary>The hand tools: the eraser (for bars and selling furniture back) and the empty hand.</summary>
    private static void BuildTools(GlobalVariables gv, Widget hud, InventoryHandler? inventory)
    {
        var bar = UiFactory.Group(hud, UiRect.At(UiAnchor.BottomLeft, 420, 36, 470, 84), "Tools");
        bar.HorizontalLayout(12);
        gv.EraserButton = UiFactory.Button(bar, UiRect.Size(220, 84), "", () => inventory?.FetchInventoryItem(InventoryClass.Eraser),
            EraserKey, ButtonStyle.Secondary, UiTheme.BodySize, "EraserButton");
        LanguageTextSet.Follow(gv.EraserButton.Label, HudTexts.Eraser);
        var hand = UiFactory.Button(bar, UiRect.Size(220, 84), "", () => inventory?.EmptyHand(), EmptyHandKey, ButtonStyle.Secondary,
            UiTheme.BodySize, "EmptyHandButton");
        LanguageTextSet.Follow(hand.Label, HudTexts.Hand);
    }
}
