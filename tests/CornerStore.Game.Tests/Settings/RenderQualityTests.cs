/*
 * Writes a settings folder, builds a game on it and reads back the anti-aliasing and render scale
 * the renderer ended up with. StartWith owns the temporary folder and lets each test fill it
 * before the host exists.
 */
using CornerStore.Game.Settings;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Tests.Settings;

/// <summary>The saved look settings reach the renderer when the game starts.</summary>
public class RenderQualityTests
{
    /// <summary>
    /// A null leaves the key unwritten, which gives the defaults 0 and 0.7. The saved flag means
    /// off, so false yields 4 samples, and a scale of 7 is held to 1.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0, 0.7f)]
    [InlineData(true, 0.5f, 0, 0.5f)]
    [InlineData(false, 1f, 4, 1f)]
    [InlineData(false, 7f, 4, 1f)]
    public void Saved_keys_or_their_defaults_set_anti_aliasing_and_render_scale(bool? antiAliasingOff, float? scale, int samples, float expectedScale)
    {
        var settings = StartWith(folder =>
        {
            var store = new SaveStore(folder);
            if (antiAliasingOff is { } off) store.Save(RenderQuality.AntiAliasingKey, off);
            if (scale is { } s) store.Save(RenderQuality.RenderScaleKey, s);
        });
        Assert.Equal((samples, expectedScale), settings);
    }

    [Fact]
    public void A_damaged_settings_file_leaves_the_defaults()
    {
        var settings = StartWith(folder => File.WriteAllText(Path.Combine(folder, SaveStore.DefaultFile), "{ not json"));
        Assert.Equal((0, 0.7f), settings);
    }

    private static (int samples, float scale) StartWith(Action<string> prepare)
    {
        var folder = Directory.CreateTempSubdirectory("cornerstore-quality-").FullName;
        try
        {
            prepare(folder);
            // The settings must be in place with start set to false. The host is disposed on
            // leaving the try block, before the finally block deletes its folder.
            using var game = new GameTestHost(folder, start: false);
            var s = game.Host.Rendering.Settings;
            return (s.AntiAliasing, s.RenderScale);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
