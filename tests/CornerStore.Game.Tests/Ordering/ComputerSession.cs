/*
 * Wraps a running game in the store scene so that ordering tests can act as a player at the
 * computer and then read back the basket, toasts and boxes. Open comes first, then Tab, and after
 * that the cards of that page can be looked up and pressed. Tab and Add both go through Press, so
 * a control that is hidden or refuses its click fails the test at that point. Balance, level,
 * basket and window are reached through static members, while Game is the one host that Restart
 * swaps for a new one.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Ordering;

/// <summary>The store scene with the ordering computer's window, driven through its buttons.</summary>
public sealed class ComputerSession : IDisposable
{
    public ComputerSession(GameTestHost? game = null)
    {
        // A host passed in is taken over: this session enters the store with it and disposes it at
        // the end.
        Game = game ?? new GameTestHost();
        Game.EnterStore();
        // Tests may look at the store only once allshelfReady is set; Until gives up at its limit
        // of 600, and the assertion turns that into a failure.
        Assert.True(Game.Until(() => SaveGameData.allshelfReady, 600), "The furniture never came back.");
        Game.Frames(5);
    }

    public GameTestHost Game { get; private set; }

    /// <summary>Boxes that were there before the order (the starter delivery).</summary>
    public HashSet<string> Starter { get; set; } = new();
    public GlobalVariables G => GlobalVariables.GlobalVariablesG!;
    public ComputerScreen Screen => ComputerScreen.Current!;
    public UpdateTotalBalance Basket => UpdateTotalBalance.TotalBalance!;
    public SaveMainGlobal Record => Game.Record;

    public void Frames(int n) => Game.Frames(n);

    public void Seconds(float s) => Game.Seconds(s);

    /// <summary>Sets the balance to exactly <paramref name="amount"/>.</summary>
    public void Money(float amount) => SaveGameData.AddBalance(amount - SaveGameData.Balance);

    public static void Level(int level) => SaveGameData.StoreLevel = level;

    public void Open()
    {
        Screen.Open();
        Frames(1);
        Assert.True(G.ComputerUI.ActiveInHierarchy);
    }

    public void Press(Button button)
    {
        // The two checks tell a hidden button from a visible one that rejects the click. The frame
        // afterwards lets the game react before the caller reads any result.
        Assert.True(button.GameObject.ActiveInHierarchy, $"{button.Name} is not on screen.");
        Assert.True(button.Click(), $"{button.Name} did not take the click.");
        Frames(1);
    }

    public void Press(string name) => Press(Button(name));

    public Button Button(string name) => Game.Find(name).GetComponent<Button>() ?? throw new InvalidOperationException(name + " is not a button.");

    /// <summary>Selects the tab of a catalog type (or "Licences") and waits for its cards.</summary>
    public void Tab(string type)
    {
        Press("Tab " + type);
        var page = Game.Find("Page " + type).GetComponent<OrderItemSpawner>();
        // A page without an OrderItemSpawner gives null here and is not waited for; the others
        // have to report spawn before their cards can be looked up.
        if (page is not null) Assert.True(Game.Until(() => page.spawn, 60), $"The {type} page never filled.");
        Frames(1);
    }

    public OrderItemSpawner Page(string type) => Game.Find("Page " + type).GetComponent<OrderItemSpawner>()!;

    public ItemSpecification Card(string id) =>
        GameObject.FindObjectsOfType<ItemSpecification>().FirstOrDefault(c => c.ItemID == id) ?? throw new InvalidOperationException("No card " + id);

    public LicenseSpecification Licence(string name) =>
        GameObject.FindObjectsOfType<LicenseSpecification>().First(l => l.ourLicence == name);

    /// <summary>
    /// Control names repeat from card to card, so the search starts at the given card's transform
    /// and not at the scene.
    /// </summary>
    public static Button On(Component card, string name) => card.Transform.FindDeep(name)!.GameObject.GetComponent<Button>()!;

    /// <summary>Adds the card's product with its add control, as the player would.</summary>
    public void Add(string id)
    {
        var card = Card(id);
        // Furniture cards carry their add control under another name than the other item types.
        Press(On(card, card.itemType == ItemTypes.Furnitures ? "SimpleAddButton" : "AddButton"));
    }

    public List<BasketOrderData> Lines() => UpdateTotalBalance.currentBasketItems.Select(l => l.GetComponent<BasketOrderData>()!).ToList();

    public List<string> Toasts() => G.notificationHandler.notifyContent.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList();

    /// <summary>Boxes of <paramref name="id"/> other than those of <paramref name="except"/> (the starter delivery).</summary>
    public static List<BoxDataHolder> BoxesOf(string id, ISet<string>? except = null) =>
        GameObject.FindObjectsOfType<BoxDataHolder>().Where(b => b.secretItemId == id && !b.IsDestroyed && except?.Contains(b.UniqueID) != true).ToList();

    public static HashSet<string> BoxIds() => GameObject.FindObjectsOfType<BoxDataHolder>().Select(b => b.UniqueID).ToHashSet();

    public static List<BigBoxDataHolder> FurnitureBoxes(string kind) =>
        GameObject.FindObjectsOfType<BigBoxDataHolder>().Where(b => b.myType == kind && !b.IsDestroyed).ToList();

    /// <summary>Closes the game as the window would and opens it again into the store.</summary>
    public void Restart()
    {
        // Game has to be replaced by the returned host, because Record, Frames and Dispose all go
        // through it. Starter is left alone, so boxes known before the restart can still be
        // excluded after it.
        Game = Game.Restart();
        Game.EnterStore();
        Assert.True(Game.Until(() => SaveGameData.allshelfReady, 600), "The furniture never came back.");
        Game.Frames(40);
    }

    public void Dispose() => Game.Dispose();
}
