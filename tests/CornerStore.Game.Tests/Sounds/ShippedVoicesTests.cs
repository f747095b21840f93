/*
 * Loads the voice assets from the source tree through the resource store and checks them folder by
 * folder. Paths come from the store's own listing, and each clip is matched to its subtitle by
 * that path. Load errors are gathered on the side and must be empty at the end, after every folder
 * has been visited.
 */
using System.Runtime.CompilerServices;
using CornerStore.Game.Customers;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Resources;

namespace CornerStore.Game.Tests.Sounds;

/// <summary>The voice lines the game ships: every folder the game looks in has short clips it can play and subtitle.</summary>
public class ShippedVoicesTests
{
    /// <summary>
    /// The compiler fills in this source file's path, so the assets are found whatever the working
    /// directory; callers must leave the argument out.
    /// </summary>
    private static string VoicesFolder([CallerFilePath] string sourceFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(sourceFile)!, "..", "..", "..", "assets", "voices"));

    [Fact]
    public void Every_language_and_gender_has_at_least_three_playable_subtitled_clips()
    {
        var store = new ResourceStore();
        var failures = new List<string>();
        store.LoadFailed = failures.Add;
        Assert.True(store.RegisterFolder(VoicesFolder()) > 16 * 3);
        // A line is a path, a tab and the subtitle, split at the first tab. Lines starting with #
        // are skipped, and a path listed twice makes ToDictionary throw.
        var lines = store.Load<string>(SpeechList.LinesPath)!.Split('\n')
            .Where(l => l.Contains('\t') && !l.StartsWith('#')).ToDictionary(l => l[..l.IndexOf('\t')], l => l[(l.IndexOf('\t') + 1)..]);

        foreach (var (_, folder) in SpeechList.Folders)
        {
            var paths = store.PathsIn(folder);
            Assert.True(paths.Count >= 3, $"{folder} has {paths.Count} clips.");
            foreach (var path in paths)
            {
                var clip = store.Load<AudioClip>(path);
                Assert.NotNull(clip);
                Assert.InRange(clip.Length, 0.3f, 4f);
                Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f, $"{path} is nearly silent.");
                // A path missing from the table yields null, so it fails here just like a blank
                // subtitle.
                Assert.False(string.IsNullOrWhiteSpace(lines.GetValueOrDefault(path)), $"{path} has no subtitle.");
            }
        }
        Assert.Empty(failures);
        var bytes = Directory.EnumerateFiles(VoicesFolder(), "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 4_000_000, $"The voices take {bytes / 1e6:0.0} MB.");
    }
}
