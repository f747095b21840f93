/*
 * Checks the two player actions on a placed vending machine, moving it and selling it back. Both
 * tests build an active machine with the fixed id vm-1, call the action directly and let the host
 * run on before looking at toasts, records and balance. A refused move must leave placement mode
 * off, while a sale must clear the machine from the save record and from the shop's list.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>A machine moves only with the store closed and nobody at it; selling one back refunds its kind's price.</summary>
public class VendingMoveTests
{
    private static VendingMachineData Machine(string kind)
    {
        var go = FurnitureTemplates.Get(kind).Instantiate(new Vector3(1, 0, 1), Quaternion.Identity, null, active: false);
        PieceIdentity.Assign(go, "vm-1", newlyPlaced: true);
        go.SetActive(true);
        return go.GetComponent<VendingMachineData>()!;
    }

    [Theory]
    [InlineData(true, false, "CLOSE THE STORE TO MOVE THE VENDING MACHINE!")]
    [InlineData(false, true, "THIS MACHINE IS IN USE!")]
    public void A_move_is_refused_with_its_reason_and_no_ghost(bool open, bool occupied, string message)
    {
        // One blocking condition is set per case, so the expected message can be traced to that
        // condition alone.
        using var f = new ShelfFixture();
        var machine = Machine(FurnitureTemplates.Vending);
        f.Shop.Open = open;
        machine.currentlyOccupied = occupied;
        machine.MoveShelf();
        f.Frames(2);
        Assert.False(f.G.buildingPlaceMode);
        Assert.Null(f.G.instanceMove);
        Assert.Contains(f.ToastTexts, t => t.Contains(message));
    }

    [Theory]
    [InlineData(FurnitureTemplates.Vending, 175f)]
    [InlineData(FurnitureTemplates.VendingPuppy, 0f)]
    public void Selling_a_machine_back_drops_its_records_and_refunds_only_the_snack_machine(string kind, float refund)
    {
        using var f = new ShelfFixture();
        var machine = Machine(kind);
        // Confirms that the id was recorded to begin with; otherwise its absence after the sale
        // would prove nothing.
        Assert.Contains("vm-1", f.Record.shelfData);
        // The refund is measured against the balance just before the sale, so the fixture's
        // starting money does not matter.
        var balance = SaveGameData.Balance;
        machine.DestroyShelf();
        // The sale finishes after a delay, so the results are read 0.8 seconds later.
        f.Seconds(0.8f);
        Assert.True(machine.IsDestroyed);
        Assert.DoesNotContain("vm-1", f.Record.shelfData);
        Assert.Empty(f.Shop.CurrentVendingMachines);
        Assert.Equal(balance + refund, SaveGameData.Balance, 3);
        Assert.Contains(f.ToastTexts, t => t.Contains("VENDING MACHINE DESTROYED"));
    }
}
