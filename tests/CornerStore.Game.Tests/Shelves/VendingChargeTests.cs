/*
 * Runs vending machines against a sped-up game clock and checks the balance around the moment a
 * charge falls due. Machine builds and activates a piece under a given id, SetBalance fixes the
 * starting money, and the tests then step the host and read the balance back. The fixture has to
 * exist before either helper is called, since both work on the game state it sets up. The last
 * test skips the clock and checks how a stored period is read on activation.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>A machine's running cost comes off the balance once per 1200 game seconds, and only when affordable.</summary>
public class VendingChargeTests
{

    /// <summary>
    /// The piece is created inactive and given its id before SetActive, so whatever runs on
    /// activation already finds the id and the bought flag.
    /// </summary>
    private static VendingMachineData Machine(string kind, string id, bool bought = true)
    {
        var go = FurnitureTemplates.Get(kind).Instantiate(new Vector3(1, 0, 1), Quaternion.Identity, null, active: false);
        PieceIdentity.Assign(go, id, newlyPlaced: bought);
        go.SetActive(true);
        return go.GetComponent<VendingMachineData>()!;
    }

    /// <summary>
    /// Money is held both in the running game and in the save record, so both start equal; the
    /// charge test later reads both.
    /// </summary>
    private static void SetBalance(float amount)
    {
        SaveGameData.Balance = amount;
        SaveMainGlobal.saveMainGlobal!.BalanceNew = amount;
    }

    [Theory]
    [InlineData(100f, 80f, true)]
    [InlineData(20f, 0f, true)]
    [InlineData(19.99f, 19.99f, false)]
    public void The_cost_comes_off_at_1200_seconds_when_the_balance_covers_it(float start, float after, bool toast)
    {
        using var f = new ShelfFixture();
        f.Host.Clock.TimeScale = 100;
        var machine = Machine(FurnitureTemplates.Vending, "vm-1");
        Assert.Equal(20f, machine.HourRate);
        SetBalance(start);

        // At time scale 100, dividing by 100 turns game seconds into host seconds. This stops 15
        // game seconds before the charge is due, and the next 30 carry the clock 15 past it.
        f.Host.StepSeconds((VendingMachineData.StartDelay + VendingMachineData.RefillSeconds - 15f) / 100f, 0.01f);
        Assert.Equal(start, SaveGameData.Balance, 3);
        f.Host.StepSeconds(30f / 100f, 0.01f);
        Assert.Equal(after, SaveGameData.Balance, 3);
        Assert.Equal(after, f.Record.BalanceNew, 3);
        Assert.Equal(toast, f.ToastTexts.Contains("Vending machine refilled! Cost: $20.00"));
    }

    [Fact]
    public void Two_machines_charge_their_own_rates_and_a_sold_machine_stops_charging()
    {
        using var f = new ShelfFixture();
        f.Host.Clock.TimeScale = 100;
        var snack = Machine(FurnitureTemplates.Vending, "vm-1");
        var puppy = Machine(FurnitureTemplates.VendingPuppy, "vm-2");
        SetBalance(1000);
        f.Host.StepSeconds(1210f / 100f, 0.01f);
        Assert.Equal(1000 - snack.HourRate - puppy.HourRate, SaveGameData.Balance, 3);

        puppy.DestroyShelf();
        // Removal takes effect after a delay, so the clock moves 0.057 host seconds, 5.7 game
        // seconds, before the checks.
        f.Host.StepSeconds(0.7f / 100f + 0.05f, 0.01f);
        Assert.True(puppy.IsDestroyed);
        Assert.DoesNotContain(puppy, f.Shop.CurrentVendingMachines);
        Assert.False(f.Record.defaultsData.ContainsKey(VendingMachineData.RefillKey("vm-2")));
        var before = SaveGameData.Balance;
        f.Host.StepSeconds(1200f / 100f, 0.01f);
        Assert.Equal(before - snack.HourRate, SaveGameData.Balance, 3);
    }

    [Theory]
    [InlineData("600", 600f)]
    [InlineData("garbage", 0f)]
    [InlineData("99999", 0f)]
    public void A_restored_machine_goes_on_with_its_period_and_a_damaged_entry_starts_afresh(string stored, float elapsed)
    {
        using var f = new ShelfFixture();
        // The id is listed as already saved and its elapsed time stored before activation, because
        // the machine picks the value up then. 99999 is a number but lies beyond the 1200-second
        // period, so it gives 0 just as unparsable text does.
        f.Record.shelfData.Add("vm-1");
        f.Record.defaultsData[VendingMachineData.RefillKey("vm-1")] = stored;
        var machine = Machine(FurnitureTemplates.Vending, "vm-1", bought: false);
        Assert.Equal(elapsed, machine.RefillElapsed, 3);
    }
}
