using System.Numerics;
using CornerStore.Game.Content.Scripts;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Player;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Settings;
using CornerStore.Game.Tests.Loop;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Settings;

/// <summary>
/// A language chosen in the middle of a busy day: every text on screen reads as it would in a game
/// started in that language, panels, computer, till and HUD alike, with nothing left over from before.
/// </summary>
public class LanguageSwitchTests
{
    private static readonly string[] Panels =
        ["LookSettings", "DeveloperPanel", "BillsPanel", "PriceChangeUI", "EndOfDayPanel", "LevelWindow"];

    /// <summary>Full-screen windows, which put the HUD away while they show.</summary>
    private static readonly string[] Dialogs = ["RestockerChangeUI", "ControlsPage"];

    /// <summary>
    /// A store stocked and open with customers about, the computer up, then the till taken with customers
    /// at the counter and every panel shown. <paramref name="switches"/> are chosen in turn (null: none) at
    /// both moments, one frame apart, so that a game that never switches steps exactly the same frames.
    /// </summary>
    private static (List<string> Computer, List<string> Till, List<string> Dialogs) Play(uint startLanguage, uint?[] switches)
    {
        using var game = new GameTestHost();
        game.Frames(2);
        if (startLanguage != 0) Assert.True(game.Find("Language" + startLanguage).GetComponent<Button>()!.Click());
        var visit = new StoreVisit(game);
        StoreStocking.StockAll(visit.G.itemData);
        GameObject.Find(InteractObject.OpenSignName)!.GetComponent<InteractObject>()!.Interact();
        var spawner = GameObject.FindObjectOfType<NPC_Spawner>()!;
        for (var i = 0; i < 5; i++) spawner.SpawnSingleNPC();
        game.Seconds(30);

        var computer = ComputerScreen.Current!;
        computer.Open();
        game.Seconds(1);
        Choose(game, switches);
        var shownComputer = Texts(game);
        computer.Close();
        game.Frames(2);

        EnterTill(visit);
        // An item on the register's screen, as a scan puts it there.
        Game.Checkout.Register.AddRow(ItemClass.FromRow(visit.G.itemData.itemDataList[0], 1.5f));
        game.Seconds(6);
        foreach (var panel in Panels) game.Find(panel).SetActive(true);
        game.Frames(2);
        Choose(game, switches);
        var shownTill = Texts(game);

        foreach (var panel in Panels) game.Find(panel).SetActive(false);
        foreach (var dialog in Dialogs) game.Find(dialog).SetActive(true);
        GameObject.FindObjectOfType<HowToPlayCard>()!.Show();
        game.Frames(2);
        Choose(game, switches);
        return (shownComputer, shownTill, Texts(game));
    }

    private static void Choose(GameTestHost game, uint?[] switches)
    {
        var setter = new GameObject("Options Language").AddComponent<LanguageSetter>();
        foreach (var l in switches)
        {
            if (l is { } language) setter.SetLanguage(language);
            game.Frames(1);
        }
        game.Frames(2);
    }

    private static readonly Vector3 AtTill = new(3.6f, 0, 4.45f);

    private static void EnterTill(StoreVisit v)
    {
        v.WalkTo(new Vector3(1.4f, 0, 3.6f), new Vector3(1.4f, 0, 4.5f));
        var input = v.Game.Host.Input;
        for (var i = 0; i < 1500 && !ShopVariable.ShopGlobal!.currentlyCashierMode; i++)
        {
            var d = AtTill - v.Body.Position;
            var look = v.G.cameraController;
            look.v2_MouseInputs.X = look.v2_SmoothedInputs.X = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
            look.v2_RefInputs.X = 0;
            input.SetAxis("Vertical", new Vector2(d.X, d.Z).Length() > 0.2f ? 1 : 0);
            v.Frames(1);
        }
        input.SetAxis("Vertical", 0);
        Assert.True(ShopVariable.ShopGlobal!.currentlyCashierMode, "Walking behind the counter did not take the till.");
    }

    /// <summary>Every text on screen by its place in the tree, with its alignment (right to left flips it).</summary>
    private static List<string> Texts(GameTestHost game)
    {
        var lines = new List<string>();
        foreach (var scene in new[] { game.Host.Scenes.ActiveScene, game.Host.Scenes.PersistentScene })
            foreach (var root in scene.Roots)
                foreach (var w in root.GetComponentsInChildren<Widget>())
                {
                    var line = w switch
                    {
                        Text t => $"'{t.Value}' {t.Align}",
                        InputField f => $"field '{f.Placeholder}' {f.Align}",
                        _ => null,
                    };
                    if (line is not null && w.GameObject.Name != "Options Language") lines.Add(PathOf(w.Transform) + " = " + line);
                }
        return lines;
    }

    private static string PathOf(Transform t) => t.Parent is null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    private static void SameTexts(List<string> expected, List<string> actual)
    {
        var missing = expected.Except(actual).ToList();
        var extra = actual.Except(expected).ToList();
        Assert.True(missing.Count == 0 && extra.Count == 0,
            "Switched live, these differ from a game started in the language:\n" +
            string.Join("\n", extra.Take(30).Select(x => "  shown  " + x)) + "\n" + string.Join("\n", missing.Take(30).Select(x => "  wanted " + x)));
    }

    [Theory]
    [InlineData(2u)]
    [InlineData(6u)]
    [InlineData(4u)]
    public void Switched_mid_day_every_text_reads_as_in_a_game_started_in_the_language(uint language)
    {
        var wanted = Play(language, [null]);
        var switched = Play(0, [language]);

        Assert.Contains(wanted.Till, t => t.Contains("ClockChip/Weekday"));
        Assert.Contains(wanted.Till, t => t.Contains("Register Row/ItemUI"));
        Assert.Contains(wanted.Dialogs, t => t.Contains("HowToPlayCard/"));
        Assert.Contains(wanted.Dialogs, t => t.Contains("ControlsPage/"));
        SameTexts(wanted.Computer, switched.Computer);
        SameTexts(wanted.Till, switched.Till);
        SameTexts(wanted.Dialogs, switched.Dialogs);
        // Arabic is kept as written and shaped only as it is drawn, so no text is ever shaped twice.
        Assert.DoesNotContain(switched.Till.Concat(switched.Computer).Concat(switched.Dialogs), t => t.Any(IsPresentationForm));
    }

    [Fact]
    public void Through_Arabic_Thai_and_Russian_and_back_the_store_reads_as_it_did_in_English()
    {
        var english = Play(0, [null, null, null, null]);
        var travelled = Play(0, [2, 6, 4, 0]);

        SameTexts(english.Computer, travelled.Computer);
        SameTexts(english.Till, travelled.Till);
        SameTexts(english.Dialogs, travelled.Dialogs);
    }

    [Fact]
    public void A_toast_on_screen_takes_the_new_language_and_a_toast_or_remark_worded_only_once_goes()
    {
        using var game = new GameTestHost();
        var visit = new StoreVisit(game);
        visit.Press(visit.Button("SaveButton"));
        visit.G.notificationHandler.ShowNotification("$12.00");
        Assert.Equal(["GAME DATA SAVED!", "$12.00"], visit.Toasts());
        var customer = GameObject.FindObjectOfType<NPC_Spawner>()!.SpawnSingleNPC()!.GetComponent<NPC>()!;
        game.Frames(1);
        customer.Say("What a lovely shop!");
        Assert.Equal("What a lovely shop!", customer.complainText!.Value);

        new GameObject("Options Language").AddComponent<LanguageSetter>().SetLanguage(6);
        game.Frames(1);
        Assert.Equal([Game.Persistence.SaveTexts.Saved(6)!], visit.Toasts());
        Assert.Equal("", customer.complainText.Value);
    }

    private static bool IsPresentationForm(char c) => c is >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';
}
