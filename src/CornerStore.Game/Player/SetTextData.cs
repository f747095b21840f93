using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Player;

/// <summary>The information panel about the aimed box: its product's name and picture, or "empty".</summary>
public class SetTextData : Component
{
    /// <summary>The name shown for a box without a product.</summary>
    public static string EmptyText(uint language) => Loc.PickOrDefault(language,
        "Empty", "Vazio", "فارغ", "Kosong", "Пусто", "Vacío", "ว่างเปล่า", "Boş");

    public Text ItemName = null!;
    public Image icoSprite = null!;
    public Picture? Trash;
    /// <summary>Shows the box's unit count; optional.</summary>
    public Text? countText;
    public bool dataSet;
    public bool searchProgress;

    protected override void OnEnable() => Invoke(Set, 0.0001f);

    protected override void OnDisable()
    {
        dataSet = false;
        searchProgress = false;
    }

    /// <summary>Fills the panel for the box the pick-up button is bound to, once per box.</summary>
    public void Set()
    {
        var box = Raycasting.boxDataHolder;
        if (dataSet || searchProgress || box is null || box.IsDestroyed) return;
        if (string.IsNullOrEmpty(box.secretItemId))
        {
            ItemName.Value = EmptyText(GlobalDataReference.CurrentLanguage);
            icoSprite.Picture = Trash;
            if (countText is not null) countText.Value = "x0";
            dataSet = true;
            return;
        }
        searchProgress = true;
        var row = BoxDataHolder.Catalog?.FindClone(box.secretItemId);
        searchProgress = false;
        if (row is null) return;
        ItemName.Value = DataCreator.GetName(row, GlobalDataReference.CurrentLanguage);
        icoSprite.Picture = row.ItemImageResource as Picture;
        if (countText is not null) countText.Value = "x" + box.activeOccupiedSlot;
        row.ClearLoadedAssets();
        dataSet = true;
    }

    /// <summary>The aim moved to another box: fill the panel again.</summary>
    public void Recheck()
    {
        dataSet = false;
        searchProgress = false;
        Set();
    }
}
