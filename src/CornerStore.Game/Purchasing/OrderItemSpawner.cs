using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>
/// One category page of the computer: builds a card per catalog product of its type shortly after it is
/// first shown, and puts the orderable ones first each time it is shown again.
/// </summary>
public class OrderItemSpawner : Component
{
    /// <summary>Seconds after the page first shows until its cards are built.</summary>
    public const float BuildDelay = 0.2f;

    /// <summary>The catalog type this page lists.</summary>
    public string WhatToSpawn = "";
    public Template cardTemplate = null!;
    /// <summary>Card price = catalog price x this.</summary>
    public float PriceUpper = 1;
    public bool spawn;
    /// <summary>Where the cards go (the scrolling grid's content).</summary>
    public Widget content = null!;

    public readonly List<ItemSpecification> Cards = new();

    protected override void OnEnable()
    {
        if (spawn) Order();
        // A page hidden before its cards came stops the wait; it starts again when shown.
        else Invoke(SpawnItems, BuildDelay);
    }

    /// <summary>Builds the page's cards, cheapest tier first.</summary>
    public void SpawnItems()
    {
        if (spawn) return;
        var catalog = GlobalVariables.GlobalVariablesG?.itemData;
        if (catalog is not null)
        {
            foreach (var row in catalog.RowsOfType(WhatToSpawn))
            {
                var go = cardTemplate.Instantiate(content.Transform, active: false);
                var card = go.GetComponent<ItemSpecification>()!;
                card.Fill(row, PriceUpper);
                Cards.Add(card);
                go.SetActive(true);
            }
        }
        Order();
        spawn = true;
    }

    /// <summary>Cards whose licence is ready come first; each group keeps its tier order.</summary>
    public void Order()
    {
        var index = 0;
        foreach (var card in Cards)
            if (ItemSpecification.IsLicenseReady(card.LicenseNeed)) card.Transform.SetSiblingIndex(index++);
        foreach (var card in Cards)
            if (!ItemSpecification.IsLicenseReady(card.LicenseNeed)) card.Transform.SetSiblingIndex(index++);
    }

    /// <summary>Shows every built card again with the current level and licences.</summary>
    public void Refresh()
    {
        if (!spawn) return;
        Order();
        foreach (var card in Cards)
            if (card.GameObject.ActiveInHierarchy) card.Present();
    }
}
