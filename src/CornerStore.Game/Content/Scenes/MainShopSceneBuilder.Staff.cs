/*
 * Wires the stockers' pause button and builds the hidden window in which a product is chosen for a
 * tagged bar. The window has one scrolling page per product type, stacked in the same place, and a
 * tab row that shows one page at a time. Each page has a RestockSpawner that is given TagEntry as
 * the factory for its cells. gv.HUD and gv.StockerPauseObject must be set before BuildStaff runs.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Settings;
using CornerStore.Game.Staff;
using CornerStore.Platform;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

// The stockers' pause button and the stock tag's product list.
public static partial class MainShopSceneBuilder
{
    private static void BuildStaff(GlobalVariables gv)
    {
        // The search includes inactive children, so a hidden button is found too; with no button
        // at all the index throws.
        var pauseButton = gv.StockerPauseObject.GetComponentsInChildren<Button>(true)[0];
        var pauser = gv.StockerPauseObject.AddComponent<StockerPauser>();
        pauser.myButton = pauseButton;
        pauser.TextPromp = pauseButton.GameObject.GetComponentsInChildren<Text>(true)[0];
        // Called after both fields are set, since it brings the button in line with the current
        // state.
        pauser.ShowState();
        var canvas = gv.HUD.GetComponent<Widget>()!.GetComponentInParent<Canvas>()!;
        gv.restockerChangeUI = BuildTagList(canvas).GameObject;
    }

    /// <summary>A modal list of products by category; tapping one assigns it to the tagged bar.</summary>
    private static Widget BuildTagList(Widget parent)
    {
        var root = UiFactory.Panel(parent, UiRect.Fill(), new Color(0, 0, 0, 0.45f), 0, "RestockerChangeUI");
        root.WantsPointer = true;
        root.Modal = true;
        var card = UiFactory.Panel(root, UiRect.Center(1500, 860), UiTheme.PanelColor, UiTheme.RadiusLarge, "Card");
        LanguageTextSet.Follow(UiFactory.Text(card, UiRect.TopBand(64, 18), "", UiTheme.TitleSize, TextAlign.Center, bold: true, name: "Title"),
            StockerTexts.TagTitle);

        // With tabs 152 wide and gaps of 8, nine fit in the row: 9 * 152 + 8 * 8 = 1432 of 1440. A
        // tenth would overflow.
        var tabs = UiFactory.Group(card, UiRect.TopLeft(30, 100, 1440, 64), "Tabs");
        tabs.HorizontalLayout(8);
        var pages = new List<Widget>();
        foreach (var type in ItemTypes.ProductTypes)
        {
            var grid = UiFactory.ScrollGrid(card, UiRect.Fill(30, 180, 30, 130), 270, 250, name: "Tab " + type);
            var spawner = grid.GameObject.AddComponent<RestockSpawner>();
            spawner.WhatToSpawn = type;
            spawner.content = grid.Content;
            spawner.entryTemplate = TagEntry;
            pages.Add(grid);
            var page = grid;
            var tab = UiFactory.Button(tabs, UiRect.Size(152, 64), "", () =>
            {
                // The list is shared by the handlers and is complete by the time of a click, so
                // one pass shows this tab's page and hides the others.
                foreach (var p in pages) p.GameObject.SetActive(p == page);
            }, null, ButtonStyle.Secondary, UiTheme.SmallSize, "TabButton " + type);
            LanguageTextSet.Follow(tab.Label, l => OrderTexts.Category(type, l));
            if (tab.Label is { } label) label.AutoShrink = true;
        }
        // Starts at 1, so the page of the first product type is the one visible when the window
        // opens.
        for (var i = 1; i < pages.Count; i++) pages[i].GameObject.SetActive(false);

        var close = UiFactory.Button(card, UiRect.At(UiAnchor.BottomRight, 30, 30, 300, 80), "", RestockerTagger.CloseList,
            Platform.Input.KeyNames.Escape, ButtonStyle.Ghost, UiTheme.LargeSize, "CloseRestockList");
        LanguageTextSet.Follow(close.Label, StockerTexts.Close);
        RightToLeftPanel.Add(card);
        root.GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds one cell under the given content widget and returns its data component, with picture
    /// and name left empty for the caller to fill.
    /// </summary>
    private static RestockItemData TagEntry(Widget content)
    {
        var cell = UiFactory.Button(content, UiRect.Size(270, 250), "", null, null, ButtonStyle.Secondary, UiTheme.SmallSize, "RestockEntry");
        var entry = cell.GameObject.AddComponent<RestockItemData>();
        entry.itemImage = UiFactory.Image(cell, UiRect.TopLeft(55, 14, 160, 160), null, name: "ItemImage");
        entry.itemName = UiFactory.Text(cell, UiRect.TopLeft(10, 182, 250, 56), "", UiTheme.SmallSize, TextAlign.Center, name: "ItemName");
        entry.itemName.AutoShrink = true;
        // Attached afterwards because SetTag belongs to a component that can only be added once
        // the button exists.
        cell.OnClick.AddListener(entry.SetTag);
        return entry;
    }
}
