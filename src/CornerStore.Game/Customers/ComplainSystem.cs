using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Customers;

/// <summary>
/// The day's short list of products complainers ask for: a few rows of the shuffled catalog that the store's
/// level allows, drawn 5 s after the scene starts.
/// </summary>
public class ComplainSystem : Component
{
    public const string Furniture = "Furnitures";
    public const float StartDelay = 5f;

    public static ComplainSystem? Current;

    public int ComplainAmount;
    public static List<ItemClassData> complainItems = new();
    public int Count;

    internal static void ResetStatics()
    {
        Current = null;
        complainItems = new List<ItemClassData>();
    }

    protected override void Awake()
    {
        if (Current is null || Current.IsDestroyed) Current = this;
        CalculateComplain();
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    public void CalculateComplain() => StartSequence(Calcu());

    /// <summary>The list's size parameter at a store level; null leaves it as it is.</summary>
    public static int? AmountForLevel(int level) => level switch
    {
        >= 1 and <= 3 => 2,
        >= 4 and <= 6 => 3,
        >= 7 and <= 15 => 4,
        >= 16 and <= 99998 => 5,
        _ => null,
    };

    private IEnumerator Calcu()
    {
        ComplainAmount = AmountForLevel(SaveGameData.StoreLevel) ?? ComplainAmount;
        complainItems = new List<ItemClassData>();
        Count = 0;
        yield return Wait.Seconds(StartDelay);
        // The level is restored from the save after the scene's objects are made: take it again now.
        var level = SaveGameData.StoreLevel;
        ComplainAmount = AmountForLevel(level) ?? ComplainAmount;
        var rows = GlobalVariables.GlobalVariablesG?.itemData?.itemDataList;
        if (rows is not null)
        {
            Shuffle(rows);
            foreach (var row in rows)
            {
                if (Count > ComplainAmount) break;
                if (row.ItemType == Furniture || row.Tier > level) continue;
                complainItems.Add(row);
                Count++;
            }
        }
        yield return Wait.Seconds(0.1f);
    }

    // Its own stream from the game's seed: the day's list does not shift what customers draw.
    private GameRandom Draws => _draws ??= new GameRandom(Host.Options.Seed ^ 0x5C0FF);
    private GameRandom? _draws;

    /// <summary>Fisher-Yates in place, from the last row down.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Draws.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
