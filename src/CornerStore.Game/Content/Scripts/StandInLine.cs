using CornerStore.Game.Checkout;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Content.Scripts;

/// <summary>A queue for stand-in shoppers: the first one waiting is called when the till asks.</summary>
public class StandInLine : Component, ICheckoutQueue
{
    public List<StandInShopper> NPC_QUEUE = new();
    public StandInShopper? currentNPC;
    public ICheckoutCustomer? CurrentCustomer => currentNPC;
    public bool customerInProgress { get; set; }
    public int Waiting => NPC_QUEUE.Count;
    public int Called { get; private set; }

    protected override void Awake() => CheckoutLink.Queue = this;

    protected override void OnDestroy()
    {
        if (CheckoutLink.Queue == this) CheckoutLink.Queue = null;
    }

    /// <summary>A shopper with these products (catalog id, price) joins the line at the counter.</summary>
    public StandInShopper Join(params (string Id, float Price)[] shopping)
    {
        var shop = Core.ShopVariable.ShopGlobal!;
        var go = new GameObject("Stand-in shopper", null, active: false);
        if (shop.UnpackZone.Length > 0) go.Transform.Position = shop.UnpackZone[0].Position;
        // It faces the till across the counter, as a customer laying out its basket does.
        if (Core.GlobalVariables.GlobalVariablesG?.CashierLookZone is { } look)
        {
            var d = look.Position - go.Transform.Position;
            go.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.Atan2(-d.X, -d.Z));
        }
        var shopper = go.AddComponent<StandInShopper>();
        shopper.Shopping.AddRange(shopping);
        go.SetActive(true);
        NPC_QUEUE.Add(shopper);
        if (currentNPC is null && shop.currentlyCashierMode) CheckQueue();
        return shopper;
    }

    public void CheckQueue()
    {
        if (customerInProgress || NPC_QUEUE.Count == 0) return;
        customerInProgress = true;
        currentNPC = NPC_QUEUE[0];
        Called++;
        currentNPC.StartSequence(currentNPC.LayItems());
    }

    public void Served(ICheckoutCustomer customer)
    {
        if (customer is StandInShopper s) NPC_QUEUE.Remove(s);
        currentNPC = null;
        customerInProgress = false;
    }
}
