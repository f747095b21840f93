using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Checkout;

/// <summary>
/// The side checkout's cashier greets once a few seconds after the checkout appears, then draws a wage
/// every <see cref="WagePeriod"/> seconds of game time while the balance is above zero. A balance at or
/// below zero ends the wages of this checkout until the store is loaded again.
/// </summary>
public class SideCashierDeducter : Component
{
    public const float GreetDelay = 5f, WagePeriod = 600f, Wage = 50f;

    /// <summary>The greeting has been shown since this checkout was created.</summary>
    public bool starter;

    /// <summary>The balance could not cover a wage; no more are charged until the next load.</summary>
    public bool Stopped { get; private set; }

    protected override void Awake() => StartSequence(Work());

    public string? GetWelcomeMessage(uint language) =>
        SideCashierTexts.Greeting(language, Host.Random.Range(0, SideCashierTexts.Greetings));

    public string? GetDeductionMessage(uint language) => SideCashierTexts.Wage(language, Wage);

    private IEnumerator Work()
    {
        while (true)
        {
            yield return Wait.Seconds(GreetDelay);
            if (!starter)
            {
                starter = true;
                ShelfContext.Toast(GetWelcomeMessage(ShelfContext.Language));
            }
            yield return Wait.Seconds(WagePeriod);
            if (SaveGameData.Balance <= 0)
            {
                Stopped = true;
                yield break;
            }
            SaveGameData.DeductBalance(Wage);
            ShelfContext.Toast(GetDeductionMessage(ShelfContext.Language));
        }
    }
}
