/*
 * Covers the state that the game's objects share through statics: the events of GlobalVariables,
 * the hubs a store scene registers, the single SaveGameData, the sound table and the choice of
 * text by language. Several tests create the host with start: false and load the store scene
 * themselves, so the hubs come from that load and not from the start screen. After a load they
 * advance frames before reading the hubs.
 */
using CornerStore.Game.Content.Scenes;
using CornerStore.Game.Content.Sounds;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Core;

public class SharedStateTests
{
    [Fact]
    public void The_six_events_reach_their_subscribers_until_they_leave()
    {
        using var game = new GameTestHost(start: false);
        var calls = new List<string>();
        // The handlers are kept in variables because -= removes only an equal delegate; a second
        // lambda with the same body would not match.
        Action on = () => calls.Add("on"), off = () => calls.Add("off"), up = () => calls.Add("up"), down = () => calls.Add("down"),
            black = () => calls.Add("black"), light = () => calls.Add("default");
        GlobalVariables.OnActivateColliders += on;
        GlobalVariables.OnDeactivateColliders += off;
        GlobalVariables.SpeedUpEvent += up;
        GlobalVariables.SpeedDownEvent += down;
        GlobalVariables.MinimalUICall += black;
        GlobalVariables.DefaultUICall += light;
        // The speed events are raised through instance methods, unlike the other four, so a hub
        // object is needed.
        var hub = new GameObject("Hub").AddComponent<GlobalVariables>();

        GlobalVariables.ActivateColliders();
        GlobalVariables.DeactivateColliders();
        hub.SpeedUP();
        hub.SpeedDOWN();
        GlobalVariables.Black();
        GlobalVariables.Default();
        Assert.Equal(["on", "off", "up", "down", "black", "default"], calls);

        GlobalVariables.OnActivateColliders -= on;
        GlobalVariables.SpeedUpEvent -= up;
        GlobalVariables.ActivateColliders();
        hub.SpeedUP();
        // Only the two events whose handlers were removed are raised again, so the count must stay
        // at the six calls made before.
        Assert.Equal(6, calls.Count);
    }

    [Fact]
    public void Raising_an_event_nobody_listens_to_does_nothing()
    {
        using var game = new GameTestHost(start: false);
        GlobalVariables.ActivateColliders();
        GlobalVariables.Black();
    }

    [Fact]
    public void A_hub_of_an_unloaded_scene_is_not_live_and_the_next_scene_registers_its_own()
    {
        using var game = new GameTestHost(start: false);
        game.Host.Scenes.LoadScene(CornerStoreGame.GameScene);
        game.Frames(1);
        var first = GlobalVariables.GlobalVariablesG!;
        var shop = ShopVariable.ShopGlobal!;
        Assert.False(first.refillProgress);

        // Loading the same scene again must destroy the old hub and register new ones. The
        // references kept above allow old and new to be told apart.
        game.Host.Scenes.LoadScene(CornerStoreGame.GameScene);
        game.Frames(1);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, GlobalVariables.GlobalVariablesG);
        Assert.NotSame(shop, ShopVariable.ShopGlobal);
        Assert.False(GlobalVariables.GlobalVariablesG!.holdingBox);
    }

    [Fact]
    public void A_second_restore_driver_in_one_scene_removes_itself()
    {
        using var game = new GameTestHost(start: false);
        game.Host.Scenes.LoadScene(CornerStoreGame.GameScene);
        // The scene brings its own SaveGameData, so this one is surplus: within a frame it must
        // destroy its GameObject and leave the global pointing elsewhere.
        var second = new GameObject("Extra").AddComponent<SaveGameData>();
        game.Frames(1);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.NotSame(second, SaveGameData.SaveGameGlobal);
    }

    [Fact]
    public void Sound_effects_play_by_number_and_the_place_sound_is_either_of_two()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        var sfx = GlobalVariables.GlobalVariablesG!.sfxHandler;
        Assert.Equal(SfxIndex.Count, sfx.clips.Count);

        sfx.playSFX(SfxIndex.Scan);
        sfx.playSFX(SfxIndex.Scan);
        Assert.Equal(2, game.Audio.Played.Count(s => s.Clip == sfx.clips[SfxIndex.Scan]));

        // Forgets the sounds played so far, so that the two counts below cover only the 40 calls
        // and must add up to 40.
        game.Audio.Clear();
        for (var i = 0; i < 40; i++) sfx.PlayRandomPlace();
        var a = game.Audio.Played.Count(s => s.Clip == sfx.clips[SfxIndex.PlaceA]);
        var b = game.Audio.Played.Count(s => s.Clip == sfx.clips[SfxIndex.PlaceB]);
        Assert.Equal(40, a + b);
        // If both sounds are equally likely, the chance that one is missing from 40 draws is about
        // two in a trillion.
        Assert.True(a > 0 && b > 0);

        // Count is one past the last valid index.
        Assert.Throws<ArgumentOutOfRangeException>(() => sfx.playSFX(SfxIndex.Count));
    }

    /// <summary>
    /// Eight texts cover languages 0 to 7, so 7 picks the last one and 8 yields null, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(0u, "a")]
    [InlineData(2u, "c")]
    [InlineData(7u, "h")]
    [InlineData(8u, null)]
    public void Messages_are_picked_by_language_and_an_unknown_one_shows_nothing(uint language, string? expected) =>
        Assert.Equal(expected, Loc.Pick(language, "a", "b", "c", "d", "e", "f", "g", "h"));

    [Fact]
    public void The_store_scene_runs_on_its_own_without_the_start_screen()
    {
        using var game = new GameTestHost(start: false);
        game.Host.Scenes.LoadScene(CornerStoreGame.GameScene);
        game.Frames(3);
        Assert.NotNull(GlobalVariables.GlobalVariablesG!.myCamera);
        // A first start: the naming screen gave the starting money.
        Assert.Equal("350.00$", GlobalVariables.GlobalVariablesG.balanceText.Value);
        Assert.Contains(game.Host.Rendering.Lights, l => l.Type == Platform.Rendering.LightType.Point);
        Assert.NotNull(game.TryFind("Store"));
        // Nothing is asserted afterwards: the call only has to complete without throwing when the
        // start screen was never shown.
        SaveGameData.NewQuitSave();
    }
}
