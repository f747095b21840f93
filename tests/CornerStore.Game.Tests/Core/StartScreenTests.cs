/*
 * Follows the game from the title screen into the store, then through a day change and a restart.
 * The start sequence runs on time: the record is written first, the start button appears later,
 * and clicking it opens the loader, which leads to the store scene. Tests step the host by frames
 * or seconds and look objects up by name. The later ones check what survives a scene change or a
 * new run, above all the balance.
 */
using CornerStore.Game.Content.Scenes;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Core;

/// <summary>The title screen from the first frame to the store.</summary>
public class StartScreenTests
{
    [Fact]
    public void First_start_writes_the_record_after_one_second_and_shows_the_start_button_after_eight()
    {
        using var game = new GameTestHost();
        var chooser = game.Find("LanguageSelect");
        Assert.True(game.Until(() => chooser.ActiveInHierarchy, 10));
        Assert.False(game.Find("Loading").ActiveInHierarchy);
        Assert.True(game.Find("Load").ActiveInHierarchy);

        // Sixty frames make one second, counted from the frame in which the chooser appeared:
        // after 59 there is no file, after the 60th there is.
        game.Frames(59);
        Assert.False(game.Store.FileExists(SaveFiles.Global));
        game.Frames(1);
        Assert.True(game.Store.FileExists(SaveFiles.Global));
        Assert.Equal(Catalog.LicenseCatalogTests.AllLicenceNames, game.RecordOnDisk()!.licenseData!.Select(l => l.LicenseName));

        // Eight seconds are 480 frames. 60 have passed, so 419 more reach frame 479 with the
        // button still hidden, and the next frame shows it.
        game.Frames(480 - 60 - 1);
        Assert.False(game.StartButton.ActiveInHierarchy);
        game.Frames(1);
        Assert.True(game.StartButton.ActiveInHierarchy);
        Assert.False(game.Find("Load").ActiveInHierarchy);
        Assert.Equal(GlobalDataReference.LoadCompletedText, game.Find("Status").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Choosing_a_language_sets_it_announces_it_and_hides_the_chooser()
    {
        using var game = new GameTestHost();
        game.Frames(2);
        var announced = 0;
        GlobalDataReference.GlobalDataRef!.OnLanguageChange += () => announced++;

        // The number in the button's name is the language number that a click sets, here 4.
        var russian = game.Find("Language4").GetComponent<Button>()!;
        Assert.Equal("Русский", russian.Label!.Value);
        russian.Click();
        game.Frames(1);

        Assert.Equal(4u, GlobalDataReference.GlobalDataRef.Language);
        Assert.Equal(1, announced);
        Assert.False(game.Find("LanguageSelect").ActiveInHierarchy);
        Assert.Equal(StartScreenLabels.StartText(4), game.StartButton.GetComponentInChildren<Text>(true)!.Value);
    }

    [Fact]
    public void Every_language_is_offered_under_its_own_name()
    {
        using var game = new GameTestHost();
        game.Frames(2);
        for (var i = 0; i < 8; i++)
            Assert.Equal(StartSceneBuilder.LanguageNames[i], game.Find("Language" + i).GetComponent<Button>()!.Label!.Value);
    }

    /// <summary>
    /// Shows that the click swaps the button for the loader at once, while the store scene follows
    /// within 600 frames, which is ten seconds.
    /// </summary>
    [Fact]
    public void The_start_button_opens_the_loader_and_the_store_with_its_hubs()
    {
        using var game = new GameTestHost();
        game.WaitForStartButton();
        game.StartButton.GetComponent<Button>()!.Click();
        game.Frames(1);
        Assert.True(game.Find("Loader").ActiveInHierarchy);
        Assert.False(game.StartButton.ActiveInHierarchy);

        Assert.True(game.Until(() => game.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene, 600));
        game.Frames(2);
        var gv = GlobalVariables.GlobalVariablesG!;
        Assert.NotNull(ShopVariable.ShopGlobal);
        Assert.Same(gv.saveData, SaveGameData.SaveGameGlobal);
        Assert.NotEmpty(gv.itemData.itemDataList);
        Assert.True(gv.sfxHandler.clips.Count >= 27);
        Assert.Equal("350.00$", gv.balanceText.Value);
        // The start-up objects outlive the start scene.
        Assert.False(SaveMainGlobal.saveMainGlobal!.IsDestroyed);
        Assert.False(GlobalDataReference.GlobalDataRef!.IsDestroyed);
    }

    /// <summary>
    /// The two times fall on either side of the record being written at one second, and both come
    /// before the start button at eight.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void Loading_the_store_before_the_start_button_comes_leaves_the_start_sequence_harmless(float after)
    {
        using var game = new GameTestHost();
        game.Seconds(after);
        game.Host.Scenes.LoadScene(CornerStoreGame.GameScene);
        Assert.True(game.Until(() => game.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene, 600));
        // Waits past both delays of the start sequence, so any step still pending has had its turn
        // while the store is already open.
        game.Seconds(GlobalDataReference.CarryOverDelay + GlobalDataReference.StartButtonDelay + 1);
        Assert.NotNull(GlobalVariables.GlobalVariablesG);
        Assert.True(SaveGameData.SaveGameGlobal!.loadedStuff);
    }

    [Fact]
    public void The_day_change_loader_hides_the_loading_panel_and_brings_the_store_back()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        var first = GlobalVariables.GlobalVariablesG!;
        SaveGameData.AddBalance(55);
        ShopVariable.ShopGlobal!.Open = true;

        // The blank scene goes on to the store scene by itself; the test only waits for it.
        game.Host.Scenes.LoadScene(CornerStoreGame.BlankScene);
        Assert.True(game.Until(() => game.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene, 600));
        game.Frames(2);

        Assert.NotSame(first, GlobalVariables.GlobalVariablesG);
        // The open flag set above must not carry over into the new day, whereas the 55 added to
        // the balance must.
        Assert.False(ShopVariable.ShopGlobal!.Open);
        Assert.Equal(0, ShopVariable.ShopGlobal.CurrentPeopleInside);
        Assert.Equal(Game.Progression.ShopName.StartingMoney + 55, SaveGameData.Balance);
        Assert.False(GlobalDataReference.GlobalDataRef!.readd);
    }

    [Fact]
    public void A_save_made_in_one_run_is_read_by_the_next()
    {
        // Declared without using because Restart returns another host for the second run, which
        // takes over the variable and is disposed at the end.
        var game = new GameTestHost();
        game.EnterStore();
        SaveGameData.AddBalance(12.5f);
        game.Find("SaveButton").GetComponent<Button>()!.Click();

        game = game.Restart();
        game.EnterStore();
        Assert.Equal(Game.Progression.ShopName.StartingMoney + 12.5f, SaveGameData.Balance);
        // The starting 350 plus the saved 12.50.
        Assert.Equal("362.50$", GlobalVariables.GlobalVariablesG!.balanceText.Value);
        game.Dispose();
    }
}
