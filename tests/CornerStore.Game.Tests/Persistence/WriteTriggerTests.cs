/*
 * Checks which events write the global record and what happens when that write meets trouble. The
 * tests change the balance in memory, raise one event, and compare the balance in RecordOnDisk, so
 * a skipped write shows up as an old figure. Most first spend the starting money, which lets the
 * expected balance be the plain sum of the amounts added. The save button is also judged by the
 * toasts it leaves.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Persistence;

/// <summary>When the global record reaches the disk.</summary>
public class WriteTriggerTests
{
    [Fact]
    public void Losing_focus_and_closing_write_the_record_and_regaining_focus_does_not()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        // The starting money of the naming screen is spent, so the figures below start from nothing.
        SaveGameData.DeductBalance(SaveGameData.Balance);

        SaveGameData.AddBalance(10);
        game.Host.RaiseFocusChanged(false);
        Assert.Equal(10, game.RecordOnDisk()!.BalanceNew);

        // Memory now holds 15 while the disk keeps 10, so a write on regaining focus would be
        // noticed.
        SaveGameData.AddBalance(5);
        game.Host.RaiseFocusChanged(true);
        Assert.Equal(10, game.RecordOnDisk()!.BalanceNew);

        game.Host.RaiseClosing();
        Assert.Equal(15, game.RecordOnDisk()!.BalanceNew);

        // Quitting is tried with a fresh amount, since 15 is already on disk from the closing
        // event.
        SaveGameData.AddBalance(1);
        game.Host.Quit();
        Assert.Equal(16, game.RecordOnDisk()!.BalanceNew);
    }

    [Fact]
    public void A_full_screen_panel_rests_the_camera_and_saves_on_open_and_close()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        // The starting money of the naming screen is spent, so the figures below start from nothing.
        SaveGameData.DeductBalance(SaveGameData.Balance);
        var camera = GlobalVariables.GlobalVariablesG!.myCamera;
        // Created inactive, so CameraEnabler is first switched on by SetActive below, after the
        // balance has changed.
        var panel = new GameObject("ComputerPanel", null, active: false);
        panel.AddComponent<CameraEnabler>();

        SaveGameData.AddBalance(3);
        panel.SetActive(true);
        Assert.False(camera.Enabled);
        Assert.Equal(3, game.RecordOnDisk()!.BalanceNew);

        // A second amount separates the two saves: 3 was written on opening, and 3 + 4 = 7 can
        // only come from closing.
        SaveGameData.AddBalance(4);
        panel.SetActive(false);
        Assert.True(camera.Enabled);
        Assert.Equal(7, game.RecordOnDisk()!.BalanceNew);
    }

    /// <summary>
    /// Language 9 has no text: the record must still be written, but no toast appears.
    /// </summary>
    [Theory]
    [InlineData(0u, "GAME DATA SAVED!")]
    [InlineData(1u, "DADOS DO JOGO SALVOS!")]
    [InlineData(2u, "تم حفظ بيانات اللعبة!")]
    [InlineData(3u, "DATA PERMAINAN TERSIMPAN!")]
    [InlineData(4u, "ДАННЫЕ ИГРЫ СОХРАНЕНЫ!")]
    [InlineData(5u, "¡DATOS DEL JUEGO GUARDADOS!")]
    [InlineData(6u, "บันทึกข้อมูลเกมแล้ว!")]
    [InlineData(7u, "OYUN VERİLERİ KAYDEDİLDİ!")]
    [InlineData(9u, null)]
    public void The_save_button_says_so_in_the_players_language_and_writes_the_record(uint language, string? expected)
    {
        using var game = new GameTestHost();
        game.EnterStore();
        // The starting money of the naming screen is spent, so the figures below start from nothing.
        SaveGameData.DeductBalance(SaveGameData.Balance);
        // Set before the click, because the toast's text is chosen by this value.
        GlobalDataReference.GlobalDataRef!.Language = language;
        SaveGameData.AddBalance(8);

        game.Find("SaveButton").GetComponent<Button>()!.Click();

        Assert.Equal(8, game.RecordOnDisk()!.BalanceNew);
        var toasts = Tests.Core.NotificationTests.ToastTexts();
        if (expected is null) Assert.Empty(toasts);
        else Assert.Equal([expected], toasts);
    }

    [Fact]
    public void A_record_that_turned_unreadable_while_playing_is_kept_aside_not_overwritten()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        // The starting money of the naming screen is spent, so the figures below start from nothing.
        SaveGameData.DeductBalance(SaveGameData.Balance);
        var path = Path.Combine(game.Folder, SaveFiles.Global);
        File.WriteAllText(path, "spoilt by another program");
        // Makes the store go back to the file; with its cached copy it might never meet the spoilt
        // text.
        game.Store.ClearCache();

        SaveGameData.AddBalance(2);
        SaveGameData.NewQuitSave();

        // The name's ending is left open, but exactly one such file must exist, with the spoilt
        // text unchanged.
        var aside = Assert.Single(Directory.GetFiles(game.Folder, SaveFiles.Global + ".damaged-*"));
        Assert.Equal("spoilt by another program", File.ReadAllText(aside));
        // A good record with the current balance takes the usual name again.
        Assert.Equal(2, game.RecordOnDisk()!.BalanceNew);
    }

    [Fact]
    public void A_failed_save_shows_only_the_failure_and_the_next_good_one_says_saved()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        var button = game.Find("SaveButton").GetComponent<Button>()!;
        // A folder where the temporary file should go makes the write fail like a full disk would.
        var blocker = Path.Combine(game.Folder, SaveFiles.Global + ".tmp");
        Directory.CreateDirectory(blocker);
        // The starting money is not spent here, so the target is worked out from the balance, and
        // before the 8 is added.
        var expected = SaveGameData.Balance + 8;
        SaveGameData.AddBalance(8);

        button.Click();
        Assert.Equal([SaveTexts.SaveFailed(0)], Tests.Core.NotificationTests.ToastTexts());
        // The null-conditional lets this hold as well when there is no record on disk yet.
        Assert.NotEqual(expected, game.RecordOnDisk()?.BalanceNew);

        Directory.Delete(blocker);
        // Nothing is added again: the failed save left the 8 in memory, and this click writes it.
        button.Click();
        // The earlier toast is still listed, so the order shows one failure followed by one
        // success.
        Assert.Equal([SaveTexts.SaveFailed(0), SaveTexts.Saved(0)!], Tests.Core.NotificationTests.ToastTexts());
        Assert.Equal(expected, game.RecordOnDisk()!.BalanceNew);
    }
}
