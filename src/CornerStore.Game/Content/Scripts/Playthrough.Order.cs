/*
 * Places an order at the storage room's computer and then goes to see the delivery. The licence is
 * bought before the drinks page is opened, because it decides which drinks can be ordered. Page
 * changes are followed by waits for the new cards, which are then found by type or id and clicked
 * through their own buttons. The order counts as sent when the computer's window closes.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Purchasing;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// "order": into the storage room to the computer, a licence bought, drinks and a shelf unit put in the
// basket and ordered, and the boxes looked at on the sidewalk.
public sealed partial class Playthrough
{
    private IEnumerator RunOrder()
    {
        yield return EnterStore();
        var g = GlobalVariables.GlobalVariablesG!;
        var desk = ComputerDesk.Position;
        yield return WalkTo(new Vector3(-4.3f, 0, 2f), new Vector3(-4.3f, 0, -2f), new Vector3(-4.3f, 0, -4.4f), desk + new Vector3(0, 0, 1.5f));
        yield return LookAt(desk + new Vector3(0, 1.12f, -0.1f), 30);
        yield return Wait.Seconds(0.5f);
        Snapshot("computer-desk");
        yield return Wait.Seconds(0.3f);
        // The Use button appears in response to the aim at the screen, so it must be active before
        // it is clicked.
        yield return Until(() => g.Interact.ActiveInHierarchy, 120, "the Use button on the computer");
        Click(g.InteractButton.GameObject);
        yield return Until(() => g.ComputerUI.ActiveInHierarchy, 60, "the computer's window");
        yield return Wait.Seconds(0.6f);
        Snapshot("computer-groceries");
        yield return Wait.Seconds(0.3f);

        // The licence page: buy the first licence.
        Click(GameObject.Find("Tab Licences")!);
        yield return Wait.Seconds(0.5f);
        Snapshot("computer-licences");
        yield return Wait.Seconds(0.3f);
        var licence = GameObject.FindObjectsOfType<LicenseSpecification>().First(l => l.ourLicence == "License02");
        Click(licence.Pay);
        yield return Wait.Seconds(0.5f);

        // Drinks: the sodas just unlocked, and water.
        Click(GameObject.Find("Tab Beverages")!);
        // Waits until at least one card of the new page exists, since the query below would
        // otherwise find an empty page.
        yield return Until(() => GameObject.FindObjectsOfType<ItemSpecification>().Any(c => c.itemType == ItemTypes.Beverages), 60, "the drinks cards");
        yield return Wait.Seconds(0.2f);
        // The first two in the authored catalog: the day's complaint list reorders the live one.
        var authored = Core.DataCreator.LoadEmbedded().itemDataList.Select(r => r.ItemNameENG).ToList();
        // Sorts the orderable cards by their place in the authored list and keeps two: if that
        // list runs A, B, C and the page shows C, A, B, the result is A, B. An ItemID absent from
        // the list gets index -1 and sorts first. Fewer than two cards simply give a shorter list.
        var drinks = GameObject.FindObjectsOfType<ItemSpecification>().Where(c => c.itemType == ItemTypes.Beverages && c.Orderable)
            .OrderBy(c => authored.IndexOf(c.ItemID)).Take(2).ToList();
        foreach (var card in drinks)
        {
            // Searches inside the card, because each drinks card has a button of this name and a
            // global search could return another card's.
            Click(card.Transform.FindDeep("AddButton")!.GameObject);
            yield return Wait.Seconds(0.2f);
        }
        Click(GameObject.Find("Tab Furnitures")!);
        yield return Until(() => GameObject.FindObjectsOfType<ItemSpecification>().Any(c => c.ItemID == "Shelf-Single"), 60, "the furniture cards");
        yield return Wait.Seconds(0.2f);
        var shelf = GameObject.FindObjectsOfType<ItemSpecification>().First(c => c.ItemID == "Shelf-Single");
        // Furniture cards are added through a differently named button from the drinks cards.
        Click(shelf.Transform.FindDeep("SimpleAddButton")!.GameObject);
        yield return Wait.Seconds(0.5f);
        Snapshot("computer-basket");
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("OrderButton")!);
        yield return Until(() => !g.ComputerUI.ActiveInHierarchy, 300, "the order to go out");
        // The counts cover all boxes found in the scene, so deliveries that were already there are
        // included.
        Console.WriteLine($"script {OrderStock}: ordered, balance {SaveGameData.FormatMoney(SaveGameData.Balance)}$, " +
                          $"{GameObject.FindObjectsOfType<BoxDataHolder>().Count} boxes, {GameObject.FindObjectsOfType<BigBoxDataHolder>().Count} furniture boxes");
        // Out to the sidewalk, where the boxes came.
        yield return WalkTo(new Vector3(-4.3f, 0, -4.4f), new Vector3(-4.3f, 0, -2f), new Vector3(0, 0, 4.6f), new Vector3(0, 0, 7.4f), new Vector3(4.8f, 0, 7.4f));
        // Aims low and further along the sidewalk, past the last waypoint at x = 4.8, to take in
        // the boxes on the ground.
        yield return LookAt(new Vector3(8.2f, 0.3f, 7.7f), 40);
        Snapshot("deliveries");
        yield return Wait.Seconds(0.3f);
        Finished = true;
    }
}
