/*
 * Follows one machine's charging period across a restart and across a change of day. Both tests
 * run past a first charge into the next period, note RefillElapsed, reload, and find the machine
 * again by its id. They then step to 20 game seconds before the next charge and on past it, so a
 * lost, repeated or restarted period shows up in the balance. Time runs at scale 50 while periods
 * are stepped through, hence the divisions by 50.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>Closing and reopening the game, or the next day's reload, neither repeats a period's charge nor restarts the period.</summary>
public class VendingRestartTests
{
    [Fact]
    public void A_charge_made_before_a_restart_is_not_taken_again_and_the_next_comes_on_time()
    {
        // The variable is reassigned by Restart, so a finally block disposes whichever host is
        // current at the end.
        var game = new GameTestHost();
        try
        {
            game.EnterStore();
            var go = FurnitureTemplates.Get(FurnitureTemplates.Vending).Instantiate(new Vector3(0, 0, 2), Quaternion.Identity, null, active: false);
            PieceIdentity.Assign(go, "vm-restart", newlyPlaced: true);
            go.SetActive(true);
            var machine = go.GetComponent<VendingMachineData>()!;
            SaveGameData.Balance = 500;
            game.Record.BalanceNew = 500;
            game.Host.Clock.TimeScale = 50;
            // One charge, then 300 s into the next period.
            game.Host.StepSeconds((5f + 1200f + 300f) / 50f, 0.02f);
            Assert.Equal(480f, SaveGameData.Balance, 3);
            var into = machine.RefillElapsed;
            Assert.InRange(into, 290f, 310f);

            game = game.Restart();
            game.EnterStore();
            // Furniture comes back some time after the store is entered, so the search for the
            // machine waits for the ready flag.
            Assert.True(game.Until(() => SaveGameData.allshelfReady, 3000), "The furniture was never restored.");
            var back = GameObject.FindObjectsOfType<VendingMachineData>().Single(m => m.UniqueID == "vm-restart");
            Assert.Equal(480f, SaveGameData.Balance, 3);
            // The restored time may trail the noted value by up to 1.5 seconds or lead it by 0.5,
            // which allows for the gap between the reading and the save or reload.
            Assert.InRange(back.RefillElapsed, into - 1.5f, into + 0.5f);

            game.Host.Clock.TimeScale = 50;
            // The start delay of 5 seconds counts again after a restart. With 300 seconds already
            // elapsed this steps 885 game seconds, 20 short of the charge, and the next 40 end 20
            // past it.
            game.Host.StepSeconds((5f + 1200f - into - 20f) / 50f, 0.02f);
            Assert.Equal(480f, SaveGameData.Balance, 3);
            game.Host.StepSeconds(40f / 50f, 0.02f);
            Assert.Equal(460f, SaveGameData.Balance, 3);
        }
        finally { game.Dispose(); }
    }

    [Fact]
    public void The_next_day_goes_on_with_the_period_and_charges_it_once()
    {
        using var d = new Progression.DayFixture();
        var game = d.Game;
        var go = FurnitureTemplates.Get(FurnitureTemplates.Vending).Instantiate(new Vector3(0, 0, 2), Quaternion.Identity, null, active: false);
        PieceIdentity.Assign(go, "vm-day", newlyPlaced: true);
        go.SetActive(true);
        var machine = go.GetComponent<VendingMachineData>()!;
        SaveGameData.Balance = 500;
        game.Record.BalanceNew = 500;
        game.Host.Clock.TimeScale = 50;
        game.Host.StepSeconds((5f + 1200f + 600f) / 50f, 0.02f);
        // Back to normal speed before the day is run out, so the period does not race on through
        // the closing steps.
        game.Host.Clock.TimeScale = 1;
        Assert.Equal(480f, SaveGameData.Balance, 3);

        d.RunToEnd();
        var into = machine.RefillElapsed;
        Assert.InRange(into, 590f, 640f);
        // Taken after the day has ended, so that money moved by the day's end is not mistaken for
        // a machine charge.
        var afterBills = SaveGameData.Balance;
        d.NextMorning();

        var back = GameObject.FindObjectsOfType<VendingMachineData>().Single(m => m.UniqueID == "vm-day");
        // The reload builds a new object, so its elapsed time cannot simply have survived in the
        // old one.
        Assert.NotSame(machine, back);
        Assert.InRange(back.RefillElapsed, into - 1.5f, into + 0.5f);
        Assert.Equal(afterBills, SaveGameData.Balance, 3);
        game.Host.Clock.TimeScale = 50;
        game.Host.StepSeconds((1200f - into - 20f) / 50f, 0.02f);
        Assert.Equal(afterBills, SaveGameData.Balance, 3);
        game.Host.StepSeconds(40f / 50f, 0.02f);
        Assert.Equal(afterBills - 20f, SaveGameData.Balance, 3);
    }
}
