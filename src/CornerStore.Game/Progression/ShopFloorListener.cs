using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>
/// The floor covering chooser. Holds the coverings on offer, which the restore also reads. A covering is
/// previewed on the sales floors when picked, bought once, and applied to be restored at every load.
/// </summary>
public class ShopFloorListener : Component
{
    public const string DefaultName = "Floor_Parquet";
    public const float CoveringPrice = 650;

    /// <summary>The coverings on offer, identified by their names.</summary>
    public Material[] materialList = [];
    public Material? defaultMaterial;
    public Material? whatUse;
    public bool NoDefault;

    public GameObject? UnlockedText, BuyText;
    public Button? UnlockedButton, BuyButton;
    /// <summary>The chooser's panel.</summary>
    public GameObject? chooser;

    /// <summary>The first covering named <paramref name="name"/>, or null.</summary>
    public Material? Find(string? name)
    {
        foreach (var m in materialList)
            if (m.Name == name) return m;
        return null;
    }

    public void Open() => chooser?.SetActive(true);

    /// <summary>The close button.</summary>
    public void ExitCustomize() => chooser?.SetActive(false);

    public void Opened() => NoDefault = false;

    /// <summary>Closing without applying puts the free covering back; after an apply the last preview stays.</summary>
    public void Closed()
    {
        if (!NoDefault && defaultMaterial is not null) Preview(defaultMaterial);
    }

    /// <summary>A covering's button: preview it, and offer apply when owned or buy otherwise.</summary>
    public void CheckData(string name)
    {
        var owned = name == DefaultName || SaveFiles.Store.KeyExists(name);
        ShowBuy(!owned);
        if (name == DefaultName)
        {
            if (defaultMaterial is not null) Preview(defaultMaterial);
        }
        else
        {
            whatUse = Find(name);
            if (whatUse is not null) Preview(whatUse);
        }
        var button = owned ? UnlockedButton : BuyButton;
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        if (owned) button.OnClick.AddListener(() => SetValue(name));
        else button.OnClick.AddListener(() => TryBuy(name));
    }

    /// <summary>Needs more than the price; the free covering is always had.</summary>
    public void TryBuy(string name)
    {
        var g = GlobalVariables.GlobalVariablesG;
        var l = GlobalDataReference.CurrentLanguage;
        if (SaveGameData.Balance > CoveringPrice || name == DefaultName)
        {
            Save(name, true);
            SetValue(name);
            ShowBuy(false);
            if (UnlockedButton is not null)
            {
                UnlockedButton.OnClick.RemoveAllListeners();
                UnlockedButton.OnClick.AddListener(() => SetValue(name));
            }
            SaveGameData.DeductBalance(CoveringPrice);
            SaveGameData.NewQuitSave();
            g?.sfxHandler?.playSFX(8);
            g?.notificationHandler?.ShowNotification(UpgradeTexts.FloorUnlocked(l));
        }
        else
        {
            g?.notificationHandler?.ShowNotification(UpgradeTexts.NotEnoughMoney(l));
        }
    }

    public void SetValue(string name)
    {
        Save(SaveGameData.FloorNameKey, name);
        NoDefault = true;
        GlobalVariables.GlobalVariablesG?.notificationHandler?.ShowNotification(UpgradeTexts.Applied(GlobalDataReference.CurrentLanguage));
    }

    private void ShowBuy(bool buy)
    {
        BuyButton?.GameObject.SetActive(buy);
        BuyText?.SetActive(buy);
        UnlockedButton?.GameObject.SetActive(!buy);
        UnlockedText?.SetActive(!buy);
    }

    private static void Preview(Material m)
    {
        var floors = GlobalVariables.GlobalVariablesG?.shopFloorMaterials;
        if (floors is null) return;
        foreach (var r in floors)
            if (r is not null) r.Material = m;
    }

    private static void Save<T>(string key, T value)
    {
        try
        {
            SaveFiles.Store.Save(key, value);
        }
        catch (IOException e)
        {
            GameLog.Error($"Could not save '{key}': {e.Message}");
        }
    }
}
