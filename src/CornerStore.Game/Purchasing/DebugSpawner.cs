using System.Globalization;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Progression;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>
/// The developer panel: delivers boxes of any product and places furniture directly, gives money and
/// levels, so the store can be tried out before the ordering computer exists.
/// </summary>
public class DebugSpawner : Component
{
    public InputField itemInput = null!;
    public InputField amountInput = null!;
    /// <summary>Shown only while both fields hold something.</summary>
    public GameObject spawnButton = null!;
    public GameObject? groceryButton;
    /// <summary>The furniture the panel places: 0 single shelf, 1 double shelf, 2 fridge.</summary>
    public Template?[] furniture = [];
    /// <summary>Tells the player what the last request did.</summary>
    public Text? statusText;

    protected override void Start()
    {
        RefreshSpawnButton();
        itemInput.OnValueChanged.AddListener(_ => RefreshSpawnButton());
        amountInput.OnValueChanged.AddListener(_ => RefreshSpawnButton());
    }

    private void RefreshSpawnButton()
    {
        var ready = itemInput.Text.Length > 0 && amountInput.Text.Length > 0;
        spawnButton.SetActive(ready);
        groceryButton?.SetActive(ready);
    }

    /// <summary>Delivers a box of the typed product and amount.</summary>
    public void SpawnBox() => Deliver(grocery: false);

    /// <summary>Delivers a grocery box of the typed product and amount.</summary>
    public void SpawnGroceryBox() => Deliver(grocery: true);

    private void Deliver(bool grocery)
    {
        if (!int.TryParse(amountInput.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
        {
            Status(DeveloperTexts.NotWholeNumber(Language));
            return;
        }
        if (amount < 0)
        {
            Status(DeveloperTexts.Negative(Language));
            return;
        }
        var id = itemInput.Text.Trim();
        var g = GlobalVariables.GlobalVariablesG;
        if (g?.itemData?.Find(id) is null)
        {
            Status(DeveloperTexts.NoProduct(Language, id));
            return;
        }
        var spawner = g.spawnBox;
        var box = spawner is null ? null : grocery ? spawner.SpawnCustomGrocery(id, amount) : spawner.SpawnCustomBox(id, amount);
        Status(box is null ? DeveloperTexts.NoDeliveryPoint(Language) : DeveloperTexts.Delivered(Language, amount, id));
    }

    public void SpawnSingleShelf() => Place(0);

    public void SpawnDuoShelf() => Place(1);

    public void SpawnFridge() => Place(2);

    private void Place(int index)
    {
        var template = index < furniture.Length ? furniture[index] : null;
        if (template is null)
        {
            Status(DeveloperTexts.FurnitureMissing(Language));
            return;
        }
        BigBoxDataHolder.PlaceFurniture(template);
        Status(DeveloperTexts.Placed(Language, template.Name));
    }

    public void GiveMoney(float amount)
    {
        SaveGameData.AddBalance(amount);
        Status("+" + SaveGameData.FormatMoney(amount) + "$");
    }

    /// <summary>
    /// Raises the store level by one the way sales do, by filling the experience bar, so the level is saved
    /// and the level-up window shows as it would for a player.
    /// </summary>
    public void AddLevel()
    {
        XPFill.AddFill(XPFill.Threshold - XPFill.fill);
        Status(DeveloperTexts.StoreLevel(Language, SaveGameData.StoreLevel));
    }

    private static uint Language => GlobalDataReference.CurrentLanguage;

    private void Status(string text)
    {
        if (statusText is not null) statusText.Value = text;
    }
}
