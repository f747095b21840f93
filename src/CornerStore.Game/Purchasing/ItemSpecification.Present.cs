using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Purchasing;

// What the card shows and which covers lie over it.
public partial class ItemSpecification
{
    /// <summary>Fills the card's texts and picture from a catalog row at the page's price multiplier.</summary>
    public void Fill(ItemClassData catalogRow, float priceUpper)
    {
        row = catalogRow;
        ItemID = catalogRow.ItemNameENG;
        itemType = catalogRow.ItemType;
        price = catalogRow.DefaultItemPrice * priceUpper;
        Tier = catalogRow.Tier;
        LicenseNeed = catalogRow.LicenseNeed ?? "";
        ItemPrice.Value = "<color=#00FF00>$</color>" + SaveGameData.FormatMoney(price);
        quantyText.Value = BoxLabel(itemType);
        var furniture = itemType == ItemTypes.Furnitures;
        stockerText.SetActive(furniture);
        Adding.SetActive(!furniture);
        SimpleAdding.SetActive(furniture);
        // A piece of furniture comes alone: a box count on its card would mislead.
        quantyText.Transform.Parent?.GameObject.SetActive(!furniture);
        // The picture comes through a working copy, dropped as soon as it is shown.
        var copy = catalogRow.Clone();
        ItemImage.Picture = copy.ItemImageResource as Picture;
        copy.ClearLoadedAssets();
        ApplyTexts();
    }

    public static string BoxLabel(string itemType) => itemType == ItemTypes.Groceries ? "x24" : "x8";

    /// <summary>Name, description and type in the game's language.</summary>
    public void ApplyTexts()
    {
        if (row is null) return;
        var l = GlobalDataReference.CurrentLanguage;
        ItemName.Value = DataCreator.GetName(row, l);
        ItemDescription.Value = DataCreator.GetDescription(row, l);
        ItemType.Value = OrderTexts.Category(row.ItemType, l);
        setlicence();
    }

    /// <summary>Works out the covers, the add controls and the background for the current level and licences.</summary>
    public void Present()
    {
        ApplyTexts();
        licenseReady = IsLicenseReady(LicenseNeed);
        var level = SaveGameData.StoreLevel;
        var l = GlobalDataReference.CurrentLanguage;
        if (level < Tier)
        {
            LevelLock.SetActive(true);
            LevelLockTier.Value = OrderTexts.LevelPrefix(l) + Tier;
            if (licenseReady)
            {
                LicenseLock.SetActive(false);
                Background(1);
            }
            else
            {
                Adding.SetActive(false);
                LicenseLock.SetActive(true);
                Background(0);
            }
            return;
        }

        quantyText.Value = BoxLabel(itemType);
        if (itemType == ItemTypes.Furnitures)
        {
            LevelLock.SetActive(false);
            Adding.SetActive(false);
            // By id: the shown name follows the language.
            if (Tier <= 1 || ItemID == "Restocker")
            {
                if (Tier > 1) stockerText.SetActive(false);
                SimpleAdding.SetActive(true);
                LicenseLock.SetActive(false);
            }
            else
            {
                LicenseLock.SetActive(!licenseReady);
                SimpleAdding.SetActive(licenseReady);
            }
            Background(1);
            return;
        }

        SimpleAdding.SetActive(false);
        LicenseLock.SetActive(!licenseReady);
        Adding.SetActive(licenseReady);
        if (Tier <= 1)
        {
            Background(0);
            return;
        }
        LevelLock.SetActive(false);
        LevelLockTier.Value = OrderTexts.LevelPrefix(l) + Tier;
        Background(licenseReady ? 1 : 0);
    }

    private void Background(int index) => myImage.Color = slotImages[index];
}
