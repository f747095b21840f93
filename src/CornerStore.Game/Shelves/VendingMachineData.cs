using System.Collections;
using System.Globalization;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Shelves;

/// <summary>
/// A placed vending machine: leaving customers buy from it, and every <see cref="RefillSeconds"/> of game time it
/// charges its running cost. Placed, moved, sold back and restored like the other furniture.
/// </summary>
public class VendingMachineData : FurniturePiece
{
    public const float StartDelay = 5f, RefillSeconds = 1200f;

    public float HourRate;
    public float ProfitRate;
    public Transform? VendingArrive;
    public bool currentlyOccupied;
    public Transform[] sideArrive = [];

    /// <summary>Game seconds into the current refill period.</summary>
    public float RefillElapsed { get; private set; }

    private int _recordedSecond = -1;

    protected override string DefaultKind => "VendingMachine04";

    /// <summary>Where the period's progress is kept, so a restart or the day's reload neither repeats nor skips a charge.</summary>
    public static string RefillKey(string id) => id + "refill";

    protected override void Awake()
    {
        base.Awake();
        RefillElapsed = StoredElapsed();
    }

    protected override void Start() => StartSequence(Initialize());

    protected override void Join(bool joined)
    {
        var list = ShopVariable.ShopGlobal?.CurrentVendingMachines;
        if (list is null) return;
        list.Remove(this);
        if (joined) list.Add(this);
    }

    protected override string? MoveRefusal(uint language)
    {
        if (ShelfContext.Shop is { Open: true }) return PlacementTexts.CloseToMoveMachine(language) ?? "";
        if (currentlyOccupied) return PlacementTexts.MachineInUse(language) ?? "";
        return null;
    }

    protected override string? DestroyedText(uint language) => VendingTexts.Destroyed(language);

    protected override void ForgetContents() => SaveMainGlobal.saveMainGlobal?.defaultsData.Remove(RefillKey(UniqueID));

    private IEnumerator Initialize()
    {
        yield return Wait.Seconds(StartDelay);
        StartSequence(Refill());
    }

    private IEnumerator Refill()
    {
        while (true)
        {
            while (RefillElapsed < RefillSeconds)
            {
                yield return null;
                RefillElapsed += Host.Clock.DeltaTime;
                RecordProgress(false);
            }
            Charge();
        }
    }

    /// <summary>The end of a period: the cost comes off (when affordable) and the period restarts in the same step.</summary>
    private void Charge()
    {
        RefillElapsed = 0;
        if (SaveGameData.Balance >= HourRate)
        {
            SaveGameData.DeductBalance(HourRate);
            var text = VendingTexts.Refilled(ShelfContext.Language, HourRate);
            if (text.Length > 0) ShelfContext.Toast(text);
        }
        // Written with the deduction so the record never holds the new balance with the old period.
        RecordProgress(true);
    }

    private void RecordProgress(bool force)
    {
        var second = (int)RefillElapsed;
        if (!force && second == _recordedSecond) return;
        _recordedSecond = second;
        if (SaveMainGlobal.saveMainGlobal is not { } record || string.IsNullOrEmpty(UniqueID)) return;
        if (!record.shelfData.Contains(UniqueID)) return;
        record.defaultsData[RefillKey(UniqueID)] = second.ToString(CultureInfo.InvariantCulture);
    }

    private float StoredElapsed()
    {
        if (Instiated || SaveMainGlobal.saveMainGlobal is not { } record) return 0;
        if (!record.defaultsData.TryGetValue(RefillKey(UniqueID), out var text)) return 0;
        // A damaged entry starts a fresh period rather than charging at once.
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) && s is >= 0 and < (int)RefillSeconds ? s : 0;
    }
}
