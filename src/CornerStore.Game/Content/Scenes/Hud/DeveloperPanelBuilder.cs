/*
 * Builds the developer panel as a widget tree under the HUD and returns the DebugSpawner whose
 * methods its buttons call. Build lays out the title and two input fields, then adds the spawner
 * to the panel's own object, because the button rows after it bind to that instance. Translated
 * captions go through Localized, which ties a button's label to a text function. The panel is
 * switched off as the last step, so the caller receives a spawner on an inactive object and has to
 * arrange for it to be shown.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Settings;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>The developer panel: deliver a box of any product, place furniture, money and levels.</summary>
public static class DeveloperPanelBuilder
{
    /// <summary>Builds the hidden panel; <paramref name="furniture"/> are the templates of its three furniture buttons.</summary>
    public static DebugSpawner Build(Widget hud, params Template?[] furniture)
    {
        // Only seeds the two placeholders; later language changes reach them through the hook
        // below.
        var l = GlobalDataReference.CurrentLanguage;
        var panel = UiFactory.Panel(hud, UiRect.At(UiAnchor.TopLeft, 28, 196, 640, 720), UiTheme.PanelColor, UiTheme.RadiusLarge, "DeveloperPanel");
        panel.BorderWidth = 2;
        panel.WantsPointer = true;
        panel.Modal = true;
        // The inset of 24 on both sides leaves 640 - 48 = 592, the width given to each row of the
        // body.
        var body = UiFactory.Group(panel, UiRect.Fill(24), "Body");
        body.VerticalLayout(12);
        LanguageTextSet.Follow(UiFactory.Text(body, UiRect.Size(592, 48), "", UiTheme.LargeSize, bold: true, name: "Title"), DeveloperTexts.Title);
        var item = UiFactory.InputField(body, UiRect.Size(592, 64), DeveloperTexts.ProductField(l), name: "ItemInput");
        var amount = UiFactory.InputField(body, UiRect.Size(592, 64), DeveloperTexts.AmountField(l), InputContentType.Integer, 4, "AmountInput");
        // Placeholders are plain strings, which LanguageTextSet does not follow here, so both are
        // rewritten by hand when the language changes.
        LanguageHook.Add(body.GameObject, lang =>
        {
            item.Placeholder = DeveloperTexts.ProductField(lang);
            amount.Placeholder = DeveloperTexts.AmountField(lang);
        });

        // Must exist before the buttons: their handlers are method groups taken from this
        // instance.
        var spawner = panel.GameObject.AddComponent<DebugSpawner>();
        spawner.itemInput = item;
        spawner.amountInput = amount;
        // Kept as passed: the array is empty when the caller gives no templates, and its entries
        // may be null.
        spawner.furniture = furniture;

        var deliver = UiFactory.Group(body, UiRect.Size(592, 72), "Deliver");
        deliver.HorizontalLayout(12, expand: true);
        // Two buttons of 290 and the gap of 12 fill the 592 row. The spawner keeps the button's
        // GameObject, not the Button.
        spawner.spawnButton = Localized(UiFactory.Button(deliver, UiRect.Size(290, 72), "", spawner.SpawnBox, style: ButtonStyle.Success,
            fontSize: UiTheme.SmallSize, name: "SpawnButton"), DeveloperTexts.DeliverBox).GameObject;
        spawner.groceryButton = Localized(UiFactory.Button(deliver, UiRect.Size(290, 72), "", spawner.SpawnGroceryBox,
            style: ButtonStyle.Success, fontSize: UiTheme.SmallSize, name: "GroceryButton"), DeveloperTexts.GroceryBox).GameObject;

        var shelves = UiFactory.Group(body, UiRect.Size(592, 72), "Furniture");
        shelves.HorizontalLayout(12, expand: true);
        Localized(UiFactory.Button(shelves, UiRect.Size(190, 72), "", spawner.SpawnSingleShelf, style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "SingleShelf"), DeveloperTexts.Shelf);
        Localized(UiFactory.Button(shelves, UiRect.Size(190, 72), "", spawner.SpawnDuoShelf, style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "DuoShelf"), DeveloperTexts.DoubleShelf);
        Localized(UiFactory.Button(shelves, UiRect.Size(190, 72), "", spawner.SpawnFridge, style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "Fridge"), DeveloperTexts.Fridge);

        var extras = UiFactory.Group(body, UiRect.Size(592, 72), "Extras");
        extras.HorizontalLayout(12, expand: true);
        // A lambda is used because the handler takes no argument; the caption is a fixed string,
        // so Localized is not needed.
        UiFactory.Button(extras, UiRect.Size(190, 72), "+1000 $", () => spawner.GiveMoney(1000), style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "Money");
        Localized(UiFactory.Button(extras, UiRect.Size(190, 72), "", spawner.AddLevel, style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "Level"), DeveloperTexts.AddLevel);
        // Looks up RestartScene on each click rather than at build time; if none is found, the
        // click does nothing.
        Localized(UiFactory.Button(extras, UiRect.Size(190, 72), "", () => GameObject.FindObjectOfType<Persistence.RestartScene>()?.Restart(),
            style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "NextDay"), DeveloperTexts.NextDay);

        // Until the pause menu's button leads there.
        Localized(UiFactory.Button(body, UiRect.Size(592, 64), "", () => ControlsPage.Open(), style: ButtonStyle.Secondary,
            fontSize: UiTheme.SmallSize, name: "ControlsButton"), ControlsTexts.Title);

        // Created last so that it sits at the bottom of the vertical layout.
        spawner.statusText = UiFactory.Paragraph(body, UiRect.Size(592, 90), "", UiTheme.SmallSize, UiTheme.TextMuted, "Status");
        RightToLeftPanel.Add(panel);
        panel.GameObject.SetActive(false);
        return spawner;
    }

    /// <summary>
    /// Hands back the same button, so a call can be nested around the factory and followed by
    /// .GameObject.
    /// </summary>
    private static Button Localized(Button button, Func<uint, string> label)
    {
        LanguageTextSet.Follow(button.Label, label);
        return button;
    }
}
