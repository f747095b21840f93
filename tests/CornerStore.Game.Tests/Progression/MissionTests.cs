/*
 * Drives the mission panel from shop events to paid rewards. InStore starts a game, enters the
 * store and draws a set at a chosen level, and Complete then reports sales, shelf fills or
 * checkouts until a goal is full. From there the tests click the reward buttons and compare
 * MissionManager with the panel's texts, the balance and the saved level. Goal positions matter
 * throughout, because claiming a goal removes it from the list and the remaining one takes the
 * first slot.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;
using static CornerStore.Game.Progression.MissionManager;

namespace CornerStore.Game.Tests.Progression;

/// <summary>The mission panel: two goals of different kinds, counted from the shop's events, paid by their buttons.</summary>
public class MissionTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it, which is why each test follows the call
    /// with a using.
    /// </summary>
    private static (GameTestHost Game, MissionManager Missions) InStore(int level)
    {
        var game = new GameTestHost();
        game.EnterStore();
        Assert.True(game.Until(() => SaveGameData.allshelfReady, 600));
        game.Frames(2);
        var m = GlobalVariables.GlobalVariablesG!.missionManager;
        // Both levels are set before the draw because a set is sized when it is created. The set
        // drawn here replaces one made on entering, so the tests start from the level they asked
        // for.
        SaveGameData.StoreLevel = level;
        m.currentLevel = level;
        m.CreateNewMission();
        return (game, m);
    }

    /// <summary>Completes a goal through the events the shop reports.</summary>
    private static void Complete(MissionManager m, Mission mission)
    {
        // One event is reported per pass, so a goal of six shelf fills takes six calls and ends
        // exactly full.
        for (var i = 0; i < mission.requiredQuantity; i++)
        {
            switch (mission.Type)
            {
                case MissionType.FillShelves: m.OnShelfFilled(); break;
                case MissionType.Checkout: m.OnCheckoutCompleted(); break;
                // Each sale gets a fresh object because the same object reported twice counts
                // once. With a shared one, a goal of three would stop at 1/3.
                default: m.OnItemSold(mission.itemData, new object()); break;
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_mission_set_holds_two_different_goals_sized_and_paid_by_the_level(int level)
    {
        var (game, m) = InStore(level);
        using var _ = game;
        // A set shows two of the three kinds, so this reaches three only when at least two of the
        // twelve draws hold different pairs.
        var seen = new HashSet<MissionType>();
        for (var draw = 0; draw < 12; draw++)
        {
            m.CreateNewMission();
            Assert.Equal(2, m.missions.Count);
            Assert.NotEqual(m.missions[0].Type, m.missions[1].Type);
            foreach (var mission in m.missions)
            {
                seen.Add(mission.Type);
                Assert.Equal(10f * level, mission.reward);
                Assert.Equal(0, mission.currentProgress);
                // A sale goal asks for half as much as the others: at level 3 it is 3 units sold,
                // against 6 shelves filled or 6 checkouts, and either pays 30.
                Assert.Equal(mission.Type == MissionType.Sell ? level : 2 * level, mission.requiredQuantity);
                if (mission.Type != MissionType.Sell) continue;
                var item = mission.itemData!;
                Assert.Contains(item.ItemType, SellTypes);
                Assert.True(item.Tier <= level);
                // The pattern also rules out products with an empty licence, so a goal names a
                // licensed product from the first six licences.
                Assert.Matches("^License0[1-6]$", item.LicenseNeed);
                Assert.Equal("- Sell " + item.ItemNameENG, mission.description);
            }
        }
        Assert.Equal(3, seen.Count);
        Assert.Equal("x" + level, game.Find("MissionCounter").GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Claiming_both_rewards_pays_them_and_draws_the_next_larger_set(int level)
    {
        var (game, m) = InStore(level);
        using var _ = game;
        // Both goals are held by reference, since after the first claim the list has a single
        // entry and an index of 1 would fail.
        var first = m.missions[0];
        var second = m.missions[1];
        var button1 = game.Find("MissionReward1").GetComponent<Button>()!;
        var button2 = game.Find("MissionReward2").GetComponent<Button>()!;
        Assert.False(button1.GameObject.ActiveSelf);

        // The second goal is finished first to show that each button follows its own goal and not
        // the order of completion.
        Complete(m, second);
        Assert.Equal($"{second.requiredQuantity}/{second.requiredQuantity}", game.Find("MissionProgress2").GetComponent<Text>()!.Value);
        Assert.True(button2.GameObject.ActiveSelf);
        Assert.False(button1.GameObject.ActiveSelf);
        Assert.Equal("$" + SaveGameData.FormatMoney(10 * level), button2.GetComponentInChildren<Text>(true)!.Value);
        // Read once, before either claim, so both payments are measured from here: at level 2 the
        // balance rises by 20 and then by 40 in total.
        var balance = SaveGameData.Balance;
        Assert.True(button2.Click());
        game.Frames(1);
        Assert.Equal(balance + 10 * level, SaveGameData.Balance, 3);
        // The claimed goal is dropped without a replacement. The unfinished one is shown in the
        // first row and the second row goes blank.
        Assert.Equal(new[] { first }, m.missions);
        Assert.Equal(first.description, game.Find("MissionText1").GetComponent<Text>()!.Value);
        Assert.Equal("", game.Find("MissionText2").GetComponent<Text>()!.Value);

        Complete(m, first);
        Assert.True(button1.GameObject.ActiveSelf);
        Assert.True(button1.Click());
        game.Frames(1);
        Assert.Equal(balance + 20 * level, SaveGameData.Balance, 3);
        // The level rises only when the second of the two rewards is claimed. From level 2 this
        // gives level 3, a new pair paying 30 each, and a saved level of 3.
        Assert.Equal(level + 1, m.currentLevel);
        Assert.Equal(2, m.missions.Count);
        Assert.All(m.missions, x => Assert.Equal(10f * (level + 1), x.reward));
        Assert.Equal(level + 1, game.Store.Load(LevelKey, 0));
        Assert.Equal("x" + (level + 1), game.Find("MissionCounter").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_sale_counts_once_and_only_for_the_named_product()
    {
        // Level 3 makes the sale goal three units long, so the two units counted below leave it
        // unfinished.
        var (game, m) = InStore(3);
        using var _ = game;
        while (m.missions.All(x => x.Type != MissionType.Sell)) m.CreateNewMission();
        var sell = m.missions.First(x => x.Type == MissionType.Sell);
        // Products are told apart by name here. The second row has no licence, which no sale goal
        // asks for, so neither sale may move the count.
        var other = GlobalVariables.GlobalVariablesG!.itemData.itemDataList.First(r => r.ItemNameENG != sell.itemData!.ItemNameENG);
        var unlicensed = GlobalVariables.GlobalVariablesG!.itemData.itemDataList.First(r => string.IsNullOrEmpty(r.LicenseNeed));

        m.OnItemSold(other, new object());
        m.OnItemSold(unlicensed, new object());
        Assert.Equal(0, sell.currentProgress);

        // The object stands for one scanned unit. Reporting it twice must leave the count at 1,
        // which guards against counting the same scan again.
        var scanned = new object();
        m.OnItemSold(sell.itemData, scanned);
        m.OnItemSold(sell.itemData, scanned);
        Assert.Equal(1, sell.currentProgress);
        // Another unit of the same product counts; a copy of the row is the same product.
        m.OnItemSold(sell.itemData, new object());
        Assert.Equal(2, sell.currentProgress);
    }

    [Fact]
    public void The_level_survives_a_restart_and_the_set_is_drawn_afresh()
    {
        var (game, m) = InStore(2);
        // Index 0 and the first button are used for both claims because the remaining goal moves
        // up. No frame runs in between, so this relies on the click removing the claimed goal at
        // once.
        Complete(m, m.missions[0]);
        game.Find("MissionReward1").GetComponent<Button>()!.Click();
        Complete(m, m.missions[0]);
        game.Find("MissionReward1").GetComponent<Button>()!.Click();
        Assert.Equal(3, m.currentLevel);
        // A goal of the new set is filled but not claimed, so the zero progress checked after the
        // restart shows that progress is not carried over.
        Complete(m, m.missions[0]);

        // The variable is reassigned before the using is declared, so the using covers the
        // restarted host.
        game = game.Restart();
        using var _ = game;
        game.EnterStore();
        // Ready shelves alone are not enough to wait for, as the checks below also need the set to
        // have been drawn.
        Assert.True(game.Until(() => SaveGameData.allshelfReady && GlobalVariables.GlobalVariablesG!.missionManager.missions.Count > 0, 600));
        var again = GlobalVariables.GlobalVariablesG!.missionManager;
        Assert.Equal(3, again.currentLevel);
        Assert.Equal(2, again.missions.Count);
        Assert.All(again.missions, x => Assert.Equal(0, x.currentProgress));
        Assert.False(game.Find("MissionReward1").ActiveSelf);
    }
}
