using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Staff;

/// <summary>One category tab of the stock tag's list: fills itself with the category's products, lowest tier first.</summary>
public class RestockSpawner : Component
{
    /// <summary>The category, an item type.</summary>
    public string WhatToSpawn = "";

    /// <summary>Builds one entry under the given content widget.</summary>
    public Func<Widget, RestockItemData>? entryTemplate;

    public Widget? content;

    protected override void Awake() => StartSequence(Spawn());

    private IEnumerator Spawn()
    {
        yield return Wait.Seconds(0.1f);
        var catalog = GlobalVariables.GlobalVariablesG?.itemData;
        if (catalog is null || entryTemplate is null || content is null) yield break;
        var l = GlobalDataReference.CurrentLanguage;
        foreach (var row in catalog.RowsOfType(WhatToSpawn))
        {
            var entry = entryTemplate(content);
            entry.ItemHeld = row.ItemNameENG;
            entry.myType = row.ItemType;
            if (entry.itemName is not null) entry.itemName.Value = DataCreator.GetName(row, l);
            if (entry.itemImage is not null) entry.itemImage.Picture = row.ItemImageResource as Picture;
        }
    }
}
