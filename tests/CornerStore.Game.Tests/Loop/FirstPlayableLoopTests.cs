using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Loop;

/// <summary>
/// A new player's first session, end to end in the real store: boxes from the developer panel, carried in
/// from the sidewalk, a shelf filled and priced both ways, the box dropped, thrown, racked and shredded,
/// and everything still there after a restart.
/// </summary>
public class FirstPlayableLoopTests
{
    private const string Cookies = "Butter Cookies";
    private const string Water = "Still Water 500ml";

    // The way in and out through the sliding door, and where the player stands in front of the middle shelf.
    private static readonly Vector3 Inside = new(0, 0, 4.6f);
    private static readonly Vector3 Outside = new(0, 0, 7.3f);
    private static readonly Vector3 AtMiddleShelf = new(-1.6f, 0, 2.3f);
    private static readonly Vector3 StorageDoor = new(-4.3f, 0, -2f);
    private static readonly Vector3 InStorage = new(-4.3f, 0, -4.4f);

    private static BoxDataHolder Deliver(StoreVisit v, string product, int amount)
    {
        if (!StoreVisit.Shown(v.Game.Find("DeveloperPanel"))) v.Press(v.Button("DeveloperToggle"));
        var before = GameObject.FindObjectsOfType<BoxDataHolder>();
        v.Game.Find("ItemInput").GetComponent<InputField>()!.Text = product;
        v.Game.Find("AmountInput").GetComponent<InputField>()!.Text = amount.ToString();
        v.Frames(1);
        v.Press(v.Button("SpawnButton"));
        var box = Assert.Single(GameObject.FindObjectsOfType<BoxDataHolder>().Except(before));
        Assert.True(v.Until(() => box.activeOccupiedSlot == amount, 120), "The delivered box never filled.");
        return box;
    }

    private static void PickUp(StoreVisit v, BoxDataHolder box)
    {
        v.LookAt(box.Transform.Position);
        Assert.Same(box, v.AimedBox);
        Assert.True(StoreVisit.Shown(v.G.pickUp), "Aiming at a box offers the pick-up.");
        Assert.True(StoreVisit.Shown(v.G.dataObject), "Aiming at a box shows its panel.");
        v.Press(v.G.pickupButton);
        Assert.True(v.G.holdingBox);
        Assert.Same(box, v.G.GlobalBoxData);
        v.Frames(10);
    }

    /// <summary>Puts the carried box down where the view rests.</summary>
    private static void DropAt(StoreVisit v, BoxDataHolder box, Vector3 target)
    {
        // The ghost glides after the aim; hold still until it has settled.
        v.LookAt(target, 40);
        Assert.True(v.G.dropButton.Interactable, "The ghost found no room for the box.");
        v.Press(v.G.dropButton);
        Assert.True(v.Until(() => !v.G.holdingBox && !box.dropinProgress, 600), "The dropped box never landed.");
        v.Seconds(3.2f);
    }

    [Fact]
    public void A_new_player_stocks_prices_racks_and_shreds_and_finds_it_all_again_after_a_restart()
    {
        using var v = new StoreVisit(new GameTestHost());
        // The starter delivery waits on the sidewalk; one more box comes from the developer panel.
        var cookies = StarterBox(Cookies);
        var water = Deliver(v, Water, 8);
        v.Press(v.Button("DeveloperToggle"));
        Assert.All([cookies, water], b => Assert.True(b.Transform.Position.Z > StoreLayout.FrontZ, "Deliveries land on the sidewalk."));
        Assert.Equal(8, cookies.activeOccupiedSlot);

        // Out through the sliding door to the boxes.
        v.WalkTo(Inside, Outside, cookies.Transform.Position with { X = cookies.Transform.Position.X - 1.2f });
        PickUp(v, cookies);

        // Back in, to the single shelf that faces the entrance: aim at its third bar and fill it.
        v.WalkTo(Outside, Inside, AtMiddleShelf);
        var shelf = MiddleShelf();
        var bar = shelf.shelfBars[2];
        v.LookAt(StoreVisit.CenterOf(bar.GameObject));
        Assert.True(bar.promptChildren!.ActiveSelf, "Carrying a box onto a bar shows its fill prompt.");
        Assert.True(StoreVisit.Shown(v.G.Fill));
        v.Press(v.G.FillButton);
        Assert.True(v.Until(() => !v.G.moveProgress && !v.G.itemLerp, 900), "The fill never finished.");
        v.Frames(2);
        Assert.Equal(8, bar.ItemCurrentlyOccupy);
        Assert.Equal(Cookies, bar.currentItemHeld);
        Assert.Equal(0, cookies.activeOccupiedSlot);

        // The first fill of an empty bar asks for its price: typed.
        Assert.True(v.G.priceChangeUI.ActiveSelf, "A new product on a bar opens the price dialog.");
        v.Press(v.Button("ManualActivate"));
        v.Game.Find("PriceInput").GetComponent<InputField>()!.Text = "3.50";
        v.Press(v.Button("AcceptPrice"));
        Assert.False(v.G.priceChangeUI.ActiveSelf);
        Assert.Equal(3.5f, bar.UniversalPrice);
        v.Frames(2);
        Assert.Equal(8, Saved(v, bar).ItemCount);
        v.Seconds(1.2f);
        Assert.Equal("3.50$", bar.itemPriceChange.priceSet.priceText.Value);

        // And again from the tag with the slider, up to the top of its range; the box is still in hand.
        v.LookAt(bar.itemPriceChange.Transform.Position);
        Assert.True(StoreVisit.Shown(v.G.ChangePrice), "A price tag offers the price change, box in hand or not.");
        v.Press(v.G.ChangePriceButton);
        v.Press(v.Button("SliderActivate"));
        var slider = v.Game.Find("PriceSlider").GetComponent<Slider>()!;
        slider.Value = slider.Max;
        v.Press(v.Button("AcceptPrice"));
        var top = slider.Max;
        Assert.Equal(top, bar.UniversalPrice);
        Assert.Equal(top, Saved(v, bar).ItemPrice);
        Assert.Equal(top, v.Game.RecordOnDisk()!.shelfSlotDataSaveable![bar.RecordKey].ItemPrice);

        // The empty box: down on the floor, up again, thrown.
        Assert.Equal("x0", cookies.infoCanvasCount!.Value);
        DropAt(v, cookies, v.Body.Position + new Vector3(1.2f, 0, 0.6f));
        Assert.True(cookies.Transform.Position.Y < 0.5f);
        PickUp(v, cookies);
        v.LookAt(v.Eye + new Vector3(1, -0.1f, 0.4f));
        v.Press(v.G.ThrowButton);
        Assert.True(cookies.progressReset, "A box in flight cannot be picked up.");
        Assert.True(v.Until(() => !cookies.progressReset && !cookies.heldbyPlayer, 900), "A thrown box must become pickable again.");
        Assert.False(v.G.holdingBox);

        // Into the storage room and onto the rack's middle board; then out of the rack again.
        var landed = cookies.Transform.Position;
        v.WalkTo((landed + Vector3.Normalize(v.Body.Position - landed) * 1.3f) with { Y = 0 });
        PickUp(v, cookies);
        v.WalkTo(StorageDoor, InStorage, RackFront());
        var rack = Rack();
        var spot = rack.boxTriggers[4];
        v.LookAt(rack.Transform.TransformPoint(WarehouseTemplate.SpotBottom(4)) + new Vector3(0, 0.05f, 0.2f), 40);
        Assert.True(v.G.dropButton.Interactable, "The rack board takes the box.");
        v.Press(v.G.dropButton);
        Assert.True(v.Until(() => spot.Occupied && cookies.snapToTrigger, 600), "The box never settled into the rack spot.");
        v.Seconds(3.5f);
        Assert.Same(cookies, spot.boxDataHolder);
        Assert.Equal(spot, cookies.myBoxTrigger);
        PickUp(v, cookies);

        // The shredder takes the empty box.
        v.WalkTo(StoreBuilder.ShredderPosition + new Vector3(0, 0, -1.4f));
        v.LookAt(StoreBuilder.ShredderPosition + new Vector3(0, 0.95f, 0), 40);
        v.Press(v.G.dropButton);
        Assert.True(v.Until(() => cookies.IsDestroyed, 900), "The shredder never took the box.");
        Assert.Contains("BOX DESTROYED!", v.Toasts());
        Assert.False(spot.Occupied, "Putting the box down elsewhere frees its rack spot.");
        Assert.DoesNotContain(cookies.UniqueID, v.Game.Record.prefabData);
        Assert.False(v.Game.Record.boxSlotDataSaveable.ContainsKey(cookies.UniqueID));
        var waterId = water.UniqueID;
        var waterAt = water.Transform.Position;

        // A restart brings back the stocked, priced bar and the box still on the sidewalk.
        v.Restart();
        var again = MiddleShelf().shelfBars[2];
        Assert.Equal(8, again.ItemCurrentlyOccupy);
        Assert.Equal(Cookies, again.currentItemHeld);
        Assert.Equal(top, again.UniversalPrice);
        var boxes = GameObject.FindObjectsOfType<BoxDataHolder>();
        Assert.Equal(StarterDelivery.Parcels.Length, boxes.Count);
        var waterAgain = Assert.Single(boxes, b => b.UniqueID == waterId);
        Assert.Equal(8, waterAgain.activeOccupiedSlot);
        Assert.True(Vector3.Distance(waterAt, waterAgain.Transform.Position) < 0.3f);
    }

    private static BoxDataHolder StarterBox(string product) =>
        GameObject.FindObjectsOfType<BoxDataHolder>().Single(b => b.secretItemId == product);

    private static Vector3 RackFront() => StarterLayout.Pieces[^1].Position + new Vector3(0, 0, 1.5f);

    private static WarehouseHolder Rack() => Assert.Single(GameObject.FindObjectsOfType<WarehouseHolder>());

    private static ShelfDataHolder MiddleShelf() =>
        GameObject.FindObjectsOfType<ShelfDataHolder>().Single(h => Vector3.Distance(h.Transform.Position, StarterLayout.Pieces[3].Position) < 0.01f);

    private static SaveableItemData Saved(StoreVisit v, ShelfData bar) => v.Game.Record.shelfSlotDataSaveable[bar.RecordKey];
}
