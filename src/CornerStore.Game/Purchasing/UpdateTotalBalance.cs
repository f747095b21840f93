using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>
/// The order basket: its lines, total and line count, and the order itself, which pays and delivers the
/// lines one after another. Lives on an object that stays active while the computer's window is hidden.
/// </summary>
public class UpdateTotalBalance : Component
{
    public const int MaxLines = 10;
    /// <summary>Seconds between two delivered lines.</summary>
    public const float LineInterval = 0.4f;

    public static UpdateTotalBalance? TotalBalance;
    /// <summary>The basket's lines, in the order they were added.</summary>
    public static List<GameObject> currentBasketItems = new();

    public float totalBalance;
    public Text TotalText = null!;
    /// <summary>The ordering window, closed when an order ends.</summary>
    public GameObject MainScroll = null!;

    /// <summary>An order is running; the basket does not change meanwhile.</summary>
    public bool Ordering { get; private set; }

    public static void ResetStatics()
    {
        TotalBalance = null;
        currentBasketItems = new();
    }

    protected override void Awake()
    {
        if (TotalBalance is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        TotalBalance = this;
        // The scene is new: lines of the last one went with it.
        currentBasketItems.RemoveAll(l => l is null || l.IsDestroyed);
    }

    protected override void OnDestroy()
    {
        if (TotalBalance == this) TotalBalance = null;
    }

    public void UpdateTotal()
    {
        totalBalance = 0;
        foreach (var line in currentBasketItems)
        {
            var data = line.GetComponent<BasketOrderData>();
            if (data is not null) totalBalance += data.Price;
        }
        if (TotalText is not null) TotalText.Value = "<color=#14EE00>$</color>" + SaveGameData.FormatMoney(totalBalance);
        var count = GlobalVariables.GlobalVariablesG?.basketCountText;
        if (count is not null) count.Value = currentBasketItems.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Empties the basket.</summary>
    public void RemoveTotal()
    {
        totalBalance = 0;
        for (var i = currentBasketItems.Count - 1; i >= 0; i--) GameObject.Destroy(currentBasketItems[i]);
        currentBasketItems.Clear();
        UpdateTotal();
    }

    /// <summary>The order button.</summary>
    public void StartOrder()
    {
        if (Ordering) return;
        SetBlocker(true);
        StartSequence(SpawnItems());
    }

    private IEnumerator SpawnItems()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var l = GlobalDataReference.CurrentLanguage;
        UpdateTotal();
        if (totalBalance > SaveGameData.Balance)
        {
            Notify(OrderTexts.NotEnoughMoney(l));
            SetBlocker(false);
            MainScroll?.SetActive(false);
            yield break;
        }
        Ordering = true;
        Notify(OrderTexts.Ordered(l));
        // A copy: a line destroyed meanwhile must not shift the ones after it.
        var lines = currentBasketItems.ToArray();
        foreach (var go in lines)
        {
            yield return Wait.Seconds(LineInterval);
            var line = go is { IsDestroyed: false } ? go.GetComponent<BasketOrderData>() : null;
            if (line is null) continue;
            if (!PayAndDeliver(line))
                g?.notificationHandler?.ShowNotification(OrderTexts.CannotDeliver(l, line.PhantomID));
        }
        g?.sfxHandler?.playSFX(10);
        Ordering = false;
        RemoveTotal();
        SetBlocker(false);
        MainScroll?.SetActive(false);
    }

    /// <summary>
    /// Pays one line and sends its boxes. A furniture line whose box cannot be made is refused before it
    /// is paid. Each box is noted in the record together with the payment, so a quit before it lands
    /// delivers it at the next start instead of losing it.
    /// </summary>
    private static bool PayAndDeliver(BasketOrderData line)
    {
        var boxes = Math.Max(1, (int)line.Quanity);
        if (GlobalVariables.GlobalVariablesG?.spawnBox is not { IsDestroyed: false }) return false;
        if (line.MyItemType == ItemTypes.Furnitures)
        {
            if (DeliveryLedger.FurnitureBoxOf(line.ItemID) is null)
            {
                GameLog.Error("ModellItem for " + line.ItemID + " could not be found or loaded.");
                return false;
            }
        }
        var grocery = line.MyItemType == ItemTypes.Groceries;
        var perBox = line.MyItemType == ItemTypes.Furnitures ? 1 : ItemTypes.BoxSize(line.MyItemType);
        var ok = true;
        for (var i = 0; i < boxes; i++)
        {
            var id = grocery ? SpawnBox.NewGroceryBoxID() : SpawnBox.NewBoxID();
            // The whole line's price goes with its first box.
            ok &= DeliveryLedger.PayAndDeliver(new PendingDelivery(id, line.ItemID, line.MyItemType, perBox), i == 0 ? line.Price : 0);
        }
        return ok;
    }

    private static void Notify(string text) => GlobalVariables.GlobalVariablesG?.notificationHandler?.ShowNotification(text);

    private static void SetBlocker(bool on)
    {
        var blocker = GlobalVariables.GlobalVariablesG?.uiBlocker;
        if (blocker is not null && !blocker.IsDestroyed) blocker.SetActive(on);
    }
}
