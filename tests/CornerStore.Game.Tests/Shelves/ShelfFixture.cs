/*
 * Stands up a game host on a temporary data folder, installs the game, and wires by hand the
 * globals that shelf code reads: the record, the shop lists, the toast area, the action buttons
 * and the price dialog. Tests then place units, hand the player a box, start a fill and read the
 * outcome back through the properties. Game time moves when a test steps it through Frames,
 * Seconds or Until, or through Stock, which steps for it. Each test makes its own fixture and
 * disposes it, which shuts the host down and deletes the folder.
 */
using System.Numerics;
using CornerStore.Game.Content.Scenes.Hud;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>
/// A small store without the store scene: the hubs, the global record, toasts, the action buttons the
/// shelves use, the price dialog, and helpers to place units and make boxes.
/// </summary>
public sealed class ShelfFixture : IDisposable
{
    public const string Cookies = "Butter Cookies";        // SweetSnacks, a single shelf takes it
    public const string Pizza = "Frozen Margherita Pizza";  // Frozen, only the freezer takes it
    public const string Soap = "Test Soap";                 // General, 2.00 market, 3.00 tolerance

    private readonly string _folder;
    /// <summary>
    /// Builds only a card with a Text under it, because ToastTexts collects Text components below
    /// the toast area. Sharing it between fixtures works since each call creates new objects.
    /// </summary>
    private static readonly Template ToastRecorder = new("ShelfTestToast", parent =>
    {
        var root = new GameObject("Toast", parent);
        var card = new GameObject("Card", root.Transform);
        new GameObject("Message", card.Transform).AddComponent<Text>();
        return root;
    });

    public ShelfFixture()
    {
        GameLog.Quiet = true;
        // The random suffix keeps save files of different fixtures apart, so one test cannot load
        // what another wrote.
        _folder = Path.Combine(Path.GetTempPath(), "cornerstore-shelves-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Host = new GameHost(new GameHostOptions { Seed = 7, DataDirectory = _folder });
        Host.Ui.CheckSkippedWork = true;
        CornerStoreGame.Install(Host);
        Catalog = Host.RequireService<DataCreator>();
        var cookies = Catalog.Find(Cookies)!;
        // Cloning before editing gives the soap the cookies' remaining data, models included,
        // while the cookies row keeps its own name, type and prices.
        var soap = cookies.Clone();
        soap.ItemNameENG = Soap;
        soap.ItemType = ItemTypes.General;
        soap.DefaultItemPrice = 2f;
        soap.TolerancePrice = 3f;
        Catalog.itemDataList.Add(soap);

        var recordObject = new GameObject("SaveMainGlobal");
        Record = recordObject.AddComponent<SaveMainGlobal>();
        // The record stays disabled as a component, yet its lists and dictionaries are still read
        // and written directly by the shelves and the tests.
        Record.Enabled = false;

        var hub = new GameObject("Hub");
        G = hub.AddComponent<GlobalVariables>();
        Shop = hub.AddComponent<ShopVariable>();
        G.itemData = Catalog;
        var sound = new GameObject("SFX");
        G.sfxHandler = sound.AddComponent<SFXHandler>();
        G.sfxHandler.clips.AddRange(Content.GameContent.SfxClips);

        Canvas = UiFactory.ScreenCanvas("HUD");
        Toasts = UiFactory.Group(Canvas, UiRect.Fill(), "Toasts");
        G.notificationHandler = Canvas.GameObject.AddComponent<NotificationHandler>();
        G.notificationHandler.notifyContent = Toasts;
        G.notificationHandler.notifyPrefab = ToastRecorder;

        G.Fill = Container("Fill", out G.FillButton);
        G.RetrieveObject = Container("Retrieve", out G.RetrieveButton);
        G.ThrowObject = Container("Throw", out G.ThrowButton);
        G.EraseShelf = Container("Erase", out G.eraseShelfButton);
        G.eraseAllShelfButton = UiFactory.Button(Canvas, UiRect.Size(10, 10), "EraseAll");
        G.TouchControls = new GameObject("Touch");
        G.shelfParent = new GameObject("ShelfParent").Transform;
        Dialog = PriceDialogBuilder.Build(Canvas, G);
    }

    public GameHost Host { get; }
    public DataCreator Catalog { get; }
    public SaveMainGlobal Record { get; }
    public GlobalVariables G { get; }
    public ShopVariable Shop { get; }
    public Canvas Canvas { get; }
    public Widget Toasts { get; }
    public PriceChangeLayout Dialog { get; }

    /// <summary>
    /// Gives the group and the button inside it the same name. The group's object is returned
    /// because the game hides and shows the whole group, while the button goes straight into its
    /// global through the out parameter.
    /// </summary>
    private GameObject Container(string name, out Button button)
    {
        var group = UiFactory.Group(Canvas, UiRect.Size(10, 10), name);
        button = UiFactory.Button(group, UiRect.Size(10, 10), name);
        return group.GameObject;
    }

    /// <summary>Every toast shown so far, oldest first.</summary>
    public List<string> ToastTexts => Toasts.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList();

    public void Frames(int n) => Host.StepFrames(n);

    public void Seconds(float s) => Host.StepSeconds(s);

    /// <summary>
    /// Callers assert the result, so a condition that is still false after maxFrames fails the test
    /// instead of hanging it.
    /// </summary>
    public bool Until(Func<bool> condition, int maxFrames = 3000) => Host.StepUntil(condition, maxFrames);

    /// <summary>A unit as the player buys it.</summary>
    public ShelfDataHolder Place(string kind, string id = "unit-1", Vector3? at = null) =>
        ShelfTemplates.Place(kind, id, newlyBought: true, at ?? Vector3.Zero, Quaternion.Identity);

    /// <summary>A unit as the restore creates it: inactive first, so its arrays can be trimmed before it wakes.</summary>
    public ShelfDataHolder PlaceRestored(string kind, string id, Action<ShelfDataHolder>? before = null)
    {
        var go = ShelfTemplates.Get(kind).Instantiate(Vector3.Zero, Quaternion.Identity, null, active: false);
        var holder = go.GetComponent<ShelfDataHolder>()!;
        // The id has to be in place before SetActive wakes the unit, because its pose and bar
        // records are stored under keys that begin with it, such as u1pos and u1Bar0_Data.
        holder.UniqueID = id;
        holder.instiatedItem = false;
        before?.Invoke(holder);
        go.SetActive(true);
        return holder;
    }

    /// <summary>A product box with <paramref name="count"/> of <paramref name="product"/> in its first slots, held by the player.</summary>
    public BoxDataHolder Box(string product, int count, int slots = 8, bool grocery = false, bool hold = true)
    {
        var go = new GameObject("Box") { Layer = 6 };
        go.Transform.Position = new Vector3(0, 1.2f, 1.5f);
        var box = go.AddComponent<BoxDataHolder>();
        box.UniqueID = Guid.NewGuid().ToString();
        box.groceryBox = grocery;
        var listeners = new SlotListener[slots];
        // An unknown name, such as the empty string, gives no row: the slots stay empty, and the
        // box ends up with no product name and amount 0 whatever count says.
        var row = Catalog.Find(product);
        for (var i = 0; i < slots; i++)
        {
            var slot = new GameObject("BoxSlot" + i, go.Transform);
            // Four slots to a row, using integer division for the row: slots 0 to 3 get x = -0.12,
            // -0.04, 0.04, 0.12 at z = -0.05, and slot 4 starts the next row at z = 0.05.
            slot.Transform.LocalPosition = new Vector3((i % 4 - 1.5f) * 0.08f, 0.05f, (i / 4 - 0.5f) * 0.1f);
            new GameObject("Anchor", slot.Transform).Transform.LocalPosition = new Vector3(0, 0.3f, 0);
            var listener = slot.AddComponent<SlotListener>();
            // Keep count at or below slots: the loop can fill no more than slots, while the amount
            // below takes count as given.
            if (i < count && row is not null)
            {
                listener.Occupied = true;
                listener.ClassList.Add(new ItemClass(product, 0, 0, 0));
                var template = (Template)row.Clone().ModellItemResource!;
                var model = template.Instantiate(slot.Transform);
                model.Transform.LocalScale = new Vector3(0.4f);
            }
            listeners[i] = listener;
        }
        box.slotListeners = listeners;
        box.secretItemId = row is null ? "" : product;
        // A known product with count 0 is an empty box that still carries its product name, unlike
        // Box("", 0), which carries none.
        box.secretAmount = box.activeOccupiedSlot = row is null ? 0 : count;
        // A box that is not held leaves the globals alone, as needed when a stocker and not the
        // player does the filling.
        if (hold)
        {
            G.GlobalBoxData = box;
            G.holdingBox = true;
        }
        return box;
    }

    /// <summary>Fills <paramref name="bar"/> from a fresh box and answers the price dialog (if it opens) with <paramref name="price"/> by typing.</summary>
    public BoxDataHolder Stock(ShelfData bar, string product, int count, float price = 3f)
    {
        var box = Box(product, count);
        bar.StartFillShelfCoroutine();
        Assert.True(Until(() => !G.moveProgress && !G.itemLerp), "The fill never finished.");
        // One more frame after the last product lands, so the dialog has had its chance to open
        // before the next line looks for it.
        Frames(1);
        // The price is used only if the dialog opens; a top-up of an already priced bar ignores
        // it. The invariant culture types 2.5 as "2.5" on machines that would write a decimal
        // comma.
        if (G.CurrentPriceSetting) TypePrice(price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(Until(() => !bar.playerUse && !G.itemLerp), "The bar stayed busy.");
        Frames(1);
        return box;
    }

    public Button Button(string name) => Canvas.Transform.FindDeep(name)!.GameObject.GetComponent<Button>()!;

    public InputField PriceInput => Canvas.Transform.FindDeep("PriceInput")!.GameObject.GetComponent<InputField>()!;

    public Slider PriceSlider => Canvas.Transform.FindDeep("PriceSlider")!.GameObject.GetComponent<Slider>()!;

    /// <summary>Types a price in the open dialog and presses accept.</summary>
    public void TypePrice(string text)
    {
        // Typing has to be switched on before the field is filled, and accept comes last because
        // it is what submits the text.
        Assert.True(Button("ManualActivate").Click());
        PriceInput.Text = text;
        Assert.True(Button("AcceptPrice").Click());
    }

    public void Dispose()
    {
        // The host goes first so it is finished with its files before the folder is deleted. A
        // folder that still cannot be removed is left behind rather than failing a test that has
        // passed.
        Host.Dispose();
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }
}
