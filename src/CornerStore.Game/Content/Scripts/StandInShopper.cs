/*
 * Models a customer at the till without any walking or shopping, so that a checkout can be run on
 * its own. StandInLine creates it, fills Shopping and starts LayItems when its turn comes; the
 * till then asks for payment through ShowCash or ShowCard and ends with PlayBye and
 * LeaveAfterSale. LayItems also sets the shared basket and counts that the till works from. The
 * public flags and counters record what was asked of the shopper, for scripts and tests to read.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scenes.Checkout;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

/// <summary>
/// A shopper that only does the till's part of a visit: it stands at the counter, lays its products down
/// one by one, holds out cash or its card when asked, waves and goes. The checkout scripts and the
/// headless till tests serve it.
/// </summary>
public class StandInShopper : Component, ICheckoutCustomer
{
    public List<GameObject> myBasketItems { get; } = new();
    /// <summary>
    /// Counter spots claimed during this visit; LeaveAfterSale clears them.
    /// </summary>
    public List<Transform> occupiedTransforms = new();
    public GameObject? CashHandy { get; private set; }
    public GameObject? BankCard { get; private set; }
    public bool unsatisfied { get; set; }
    public SlotData? pricySlot { get; set; }

    public bool Waved { get; private set; }
    public bool Left { get; private set; }
    public bool WentToVending { get; private set; }
    /// <summary>
    /// Counts requests for cash, not cash shown: PaysByCard may make the shopper hold out its card
    /// instead.
    /// </summary>
    public int ShowedCash { get; private set; }
    public int ShowedCard { get; private set; }

    /// <summary>Products (catalog id, price) it brings to the till.</summary>
    public List<(string Id, float Price)> Shopping = new();

    private Transform _hand = null!;

    protected override void Awake()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.75f, 0), new Vector3(0.42f, 0.7f, 0.26f), new Color(0.3f, 0.45f, 0.7f));
        b.AddBox(new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.4f, 0.22f), new Color(0.25f, 0.25f, 0.3f));
        b.AddSphere(new Vector3(0, 1.28f, 0), 0.13f, 10, 6, new Color(0.9f, 0.72f, 0.58f));
        var r = GameObject.AddComponent<MeshRenderer>();
        r.Mesh = b.Build("Stand-in shopper");
        r.Material = new Material(Color.White, "Shopper");
        _hand = new GameObject("Hand", Transform).Transform;
        // In front of the body on the -Z side, which StandInLine.Join turns towards the till.
        _hand.LocalPosition = new Vector3(0.05f, 1.05f, -0.42f);
        CashHandy = HandProps.Cash(_hand);
        BankCard = HandProps.Card(_hand);
    }

    /// <summary>Called to the counter: lays every product on a free counter spot, as a customer does.</summary>
    public IEnumerator LayItems()
    {
        var g = GlobalVariables.GlobalVariablesG!;
        var shop = ShopVariable.ShopGlobal!;
        // The scan count belongs to one sale and starts again before this basket is laid out.
        g.ScannedCount = 0;
        BasketTotalPrice.globalBasket = myBasketItems;
        foreach (var (id, price) in Shopping)
        {
            // An unknown catalog id throws, so a mistyped product ends the sequence instead of
            // shrinking the basket.
            var row = g.itemData.FindClone(id) ?? throw new InvalidOperationException($"No product {id}.");
            // A product without a template model becomes an empty object with its id as name, so
            // it can still be sold.
            var item = row.ModellItemResource is Template t ? t.Instantiate(Transform) : new GameObject(id, Transform);
            item.AddComponent<SellData>().ClassList.Add(new ItemClass(row.ItemNameENG, row.DefaultItemPrice, row.TolerancePrice, price));
            if (item.GetComponent<AnimateObject>() is { } anim) anim.ourData = row;
            myBasketItems.Add(item);
        }
        g.BasketCount = myBasketItems.Count;
        yield return Wait.Seconds(0.1f);
        g.EndBag?.SetActive(true);
        var laid = 0;
        // The loop waits between items, so myBasketItems must not change until it ends; a List
        // throws when it is altered during enumeration.
        foreach (var item in myBasketItems)
        {
            // The first spot that is neither claimed by this shopper nor holding an object. The
            // claim also keeps a spot from being used twice if its item is taken away while others
            // are still being laid.
            Transform? spot = null;
            foreach (var s in shop.CheckoutSlots)
                if (!occupiedTransforms.Contains(s) && !Taken(s)) { spot = s; break; }
            // With the counter full, the item stays with the shopper and is not counted as laid.
            if (spot is null) continue;
            occupiedTransforms.Add(spot);
            item.Transform.SetParent(spot, false);
            item.Transform.LocalPosition = Vector3.Zero;
            item.Transform.LocalRotation = Quaternion.Identity;
            CounterItem.Prepare(item);
            laid++;
            yield return Wait.Seconds(0.1f);
        }
        // The till must not expect items that found no spot: with 12 products and 10 free spots
        // the count drops from 12 to 10.
        if (laid != g.BasketCount) g.BasketCount = laid;
    }

    private static bool Taken(Transform spot) => spot.ChildCount > 0;

    /// <summary>Set by a script that needs one payment kind: the draw is still counted, the shopper pays this way.</summary>
    public bool? PaysByCard;

    public void ShowCash()
    {
        ShowedCash++;
        // Unset or false gives cash; true gives the card, though the request was for cash.
        StartSequence(HoldOut(!(PaysByCard ?? false)));
    }

    public void ShowCard()
    {
        ShowedCard++;
        // Unset or true gives the card; false gives cash.
        StartSequence(HoldOut(!(PaysByCard ?? true)));
    }

    private IEnumerator HoldOut(bool cash) => HoldOut(cash ? CashHandy! : BankCard!, cash);

    private IEnumerator HoldOut(GameObject prop, bool cash)
    {
        yield return Wait.Seconds(0.5f);
        prop.SetActive(true);
        // With on-screen payment off, or no store globals, the prop in the hand is all that
        // appears.
        if (GlobalVariables.GlobalVariablesG is not { OnScreenPay: true }) yield break;
        if (cash) OnScreenHandler.ShowFor(prop);
        else OnScreenBankHandler.ShowFor(prop);
    }

    public void PlayBye() => Waved = true;

    public void LeaveAfterSale(bool vendingMachine)
    {
        // Both are hidden, since PaysByCard may have brought out the one that was not asked for.
        CashHandy?.SetActive(false);
        BankCard?.SetActive(false);
        occupiedTransforms.Clear();
        WentToVending = vendingMachine;
        Left = true;
        // Steps 3 units back along world -Z, away from the counter spot; the object itself is not
        // destroyed here.
        Transform.Position += new Vector3(0, 0, -3f);
    }
}
