using CornerStore.Game.Purchasing;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>The developer panel: deliver a box of any product, place furniture, money and levels.</summary>
public static class DeveloperPanelBuilder
{
    /// <summary>Builds the hidden panel; <paramref name="furniture"/> are the templates of its three furniture buttons.</summary>
    public static DebugSpawner Build(Widget hud, params Template?[] furniture)
    {
        var panel = UiFactory.Panel(hud, UiRect.At(UiAnchor.TopLeft, 28, 196, 640, 720), UiTheme.PanelColor, UiTheme.RadiusLarge, "DeveloperPanel");
        panel.BorderWidth = 2;
        panel.WantsPointer = true;
        var body = UiFactory.Group(panel, UiRect.Fill(24), "Body");
        body.VerticalLayout(12);
        UiFactory.Text(body, UiRect.Size(592, 48), "Developer", UiTheme.LargeSize, bold: true);
        var item = UiFactory.InputField(body, UiRect.Size(592, 64), "Product (English name)", name: "ItemInput");
        var amount = UiFactory.InputField(body, UiRect.Size(592, 64), "Amount", InputContentType.Integer, 4, "AmountInput");

        var spawner = panel.GameObject.AddComponent<DebugSpawner>();
        spawner.itemInput = item;
        spawner.amountInput = amount;
        spawner.furniture = furniture;

        var deliver = UiFactory.Group(body, UiRect.Size(592, 72), "Deliver");
        deliver.HorizontalLayout(12, expand: true);
        spawner.spawnButton = UiFactory.Button(deliver, UiRect.Size(290, 72), "Deliver box", spawner.SpawnBox, style: ButtonStyle.Success,
            fontSize: UiTheme.SmallSize, name: "SpawnButton").GameObject;
        spawner.groceryButton = UiFactory.Button(deliver, UiRect.Size(290, 72), "Grocery box", spawner.SpawnGroceryBox,
            style: ButtonStyle.Success, fontSize: UiTheme.SmallSize, name: "GroceryButton").GameObject;

        var shelves = UiFactory.Group(body, UiRect.Size(592, 72), "Furniture");
        shelves.HorizontalLayout(12, expand: true);
        UiFactory.Button(shelves, UiRect.Size(190, 72), "Shelf", spawner.SpawnSingleShelf, style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "SingleShelf");
        UiFactory.Button(shelves, UiRect.Size(190, 72), "Double", spawner.SpawnDuoShelf, style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "DuoShelf");
        UiFactory.Button(shelves, UiRect.Size(190, 72), "Fridge", spawner.SpawnFridge, style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "Fridge");

        var extras = UiFactory.Group(body, UiRect.Size(592, 72), "Extras");
        extras.HorizontalLayout(12, expand: true);
        UiFactory.Button(extras, UiRect.Size(190, 72), "+1000 $", () => spawner.GiveMoney(1000), style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "Money");
        UiFactory.Button(extras, UiRect.Size(190, 72), "+1 level", spawner.AddLevel, style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "Level");
        UiFactory.Button(extras, UiRect.Size(190, 72), "Next day", () => GameObject.FindObjectOfType<Persistence.RestartScene>()?.Restart(),
            style: ButtonStyle.Secondary, fontSize: UiTheme.SmallSize, name: "NextDay");

        spawner.statusText = UiFactory.Paragraph(body, UiRect.Size(592, 90), "", UiTheme.SmallSize, UiTheme.TextMuted, "Status");
        panel.GameObject.SetActive(false);
        return spawner;
    }
}
