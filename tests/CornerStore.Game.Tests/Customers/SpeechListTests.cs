/*
 * Checks how SpeechList chooses a voice clip and how the line is then played and subtitled. Clips
 * builds a small resource store and Speech puts it into the running game, so the tests know
 * exactly which clips exist. Turns alternate on npcCounter: an even count is silent and an odd one
 * speaks, which is why many tests set the counter before asking. The last two tests follow a line
 * through a real sale and the subtitle setting through restarts.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Settings;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Resources;

namespace CornerStore.Game.Tests.Customers;

/// <summary>Who gets a voice line at the till, which one, from where; and what is said when none is there.</summary>
public class SpeechListTests
{
    /// <summary>A resource store of short clips: folder → clip names.</summary>
    private static ResourceStore Clips(params (string Folder, string[] Names)[] folders)
    {
        // Each clip is registered as folder/name and also gets a row in the lines text, its path
        // and "Said name" parted by a tab. LineOf later reads its subtitles from that text.
        var store = new ResourceStore();
        var lines = new System.Text.StringBuilder("# test lines\n");
        foreach (var (folder, names) in folders)
            foreach (var name in names)
            {
                var path = folder + "/" + name;
                // 1600 samples at 16000 a second make a clip of 0.1 seconds.
                store.Register(path, new AudioClip(path, new float[1600], 16000));
                lines.Append(path).Append('\t').Append("Said " + name).Append('\n');
            }
        store.Register(SpeechList.LinesPath, lines.ToString());
        return store;
    }

    /// <summary>
    /// The resources have to be swapped before PopulateLists, which builds the path lists from
    /// them. The counter is reset so that the next request is a silent turn.
    /// </summary>
    private static SpeechList Speech(CustomerStore store, ResourceStore clips)
    {
        var speech = store.G.SpeechGlobal;
        speech.resources = clips;
        speech.PopulateLists();
        speech.npcCounter = 0;
        return speech;
    }

    [Fact]
    public void Every_second_customer_at_the_till_speaks_and_never_the_same_line_twice_running()
    {
        using var store = new CustomerStore();
        var speech = Speech(store, Clips(("English/Male", ["a", "b", "c"]), ("English/Female", ["x", "y"])));
        // Eight languages times two genders: a list exists even where the folder holds no clip.
        Assert.Equal(16, speech.voicePaths.Count);
        Assert.Equal(["English/Male/a", "English/Male/b", "English/Male/c"], speech.voicePaths["EnglishMale"]);
        var npc = store.Spawn();

        var got = new List<AudioClip?>();
        // Forty requests give twenty silent turns and twenty spoken ones, enough for all three
        // clips to turn up.
        for (var i = 0; i < 40; i++) got.Add(speech.GetAudioRandom(npc, "Male"));
        for (var i = 0; i < got.Count; i++)
        {
            if (i % 2 == 0) Assert.Null(got[i]);
            else Assert.StartsWith("English/Male/", got[i]!.Name);
        }
        var spoken = got.Where(c => c is not null).Select(c => c!.Name).ToList();
        // Silent turns are already filtered out, so this compares each spoken line with the one
        // spoken before it.
        for (var i = 1; i < spoken.Count; i++) Assert.NotEqual(spoken[i - 1], spoken[i]);
        Assert.Equal(3, spoken.Distinct().Count());
        Assert.Equal(40, speech.npcCounter);
        // The last clip is remembered under language number plus gender, unlike voicePaths, whose
        // keys begin with the language's name.
        Assert.True(speech.lastUsedIndex.ContainsKey("0Male"));
        // A silent turn clears what the customer had.
        speech.GetAudioRandom(npc, "Male");
        Assert.Null(npc.genderVoice);
    }

    /// <summary>
    /// Each row gives language, gender and expected folder. The last row shows that an empty gender
    /// falls back to the female voices.
    /// </summary>
    [Theory]
    [InlineData(1u, "Female", "Portugese/Female/")]
    [InlineData(1u, "Male", "Portugese/Male/")]
    [InlineData(6u, "Female", "Thai/Female/")]
    [InlineData(7u, "Male", "Turkish/Male/")]
    [InlineData(0u, "", "English/Female/")]
    public void The_clip_comes_from_the_folder_of_the_language_and_gender(uint language, string gender, string folder)
    {
        using var store = new CustomerStore();
        // Every folder gets clips, so a wrong choice shows up as a wrong path and not as silence.
        var all = SpeechList.Folders.Select(f => (f.Folder, new[] { "one", "two" })).ToArray();
        var speech = Speech(store, Clips(all));
        GlobalDataReference.GlobalDataRef!.Language = language;
        var npc = store.Spawn();
        // An odd count makes the very next request a spoken one.
        speech.npcCounter = 1;
        var clip = speech.GetAudioRandom(npc, gender);
        Assert.StartsWith(folder, clip!.Name);
        Assert.Same(clip, npc.genderVoice);
        // The part after the folder is the bare clip name: "English/Female/one" must give "Said
        // one".
        Assert.Equal("Said " + clip.Name[folder.Length..], speech.LineOf(clip));
    }

    [Fact]
    public void A_folder_with_one_clip_says_it_every_time()
    {
        using var store = new CustomerStore();
        var speech = Speech(store, Clips(("English/Male", ["only"])));
        var npc = store.Spawn();
        for (var i = 0; i < 6; i++)
        {
            // Set back each time so that all six requests are spoken turns; with one clip, the
            // rule against repeats has to give way.
            speech.npcCounter = 1;
            Assert.Equal("English/Male/only", speech.GetAudioRandom(npc, "Male")?.Name);
        }
    }

    [Fact]
    public void An_empty_or_missing_folder_is_silent_and_warned_about_once()
    {
        using var store = new CustomerStore();
        var speech = Speech(store, Clips(("English/Female", ["x"])));
        var npc = store.Spawn();
        // Counted as a difference, since the log may already hold the same warning.
        var before = GameLog.Entries.Count(e => e.Message == SpeechList.NoPathsWarning);
        // Five of these ten turns would speak, yet the missing list is reported once only.
        for (var i = 0; i < 10; i++) Assert.Null(speech.GetAudioRandom(npc, "Male"));
        Assert.Equal(before + 1, GameLog.Entries.Count(e => e.Message == SpeechList.NoPathsWarning));
        // An unknown language has no list at all.
        GlobalDataReference.GlobalDataRef!.Language = 9;
        Assert.Empty(speech.GetPathsByLanguageAndGender(9, "Female"));
        // Another language and gender counts as a new case and adds one more warning.
        for (var i = 0; i < 4; i++) Assert.Null(speech.GetAudioRandom(npc, "Female"));
        Assert.Equal(before + 2, GameLog.Entries.Count(e => e.Message == SpeechList.NoPathsWarning));
    }

    [Fact]
    public void A_customer_served_at_the_till_says_its_line_once_with_a_subtitle()
    {
        using var store = new CustomerStore();
        var speech = Speech(store, Clips(("English/Male", ["hi", "yo"]), ("English/Female", ["hey", "hello"])));
        // The first one called is silent, the second speaks.
        var first = store.Spawn();
        Assert.True(store.Until(() => first.iAmWaiting, 150));
        store.Shop.currentlyCashierMode = true;
        // Cashier mode was switched on by hand, so the queue is told to call the waiting customer
        // forward.
        store.Queue.CheckQueue();
        Assert.True(store.Until(() => first.itemsOnCounter, 30));
        Assert.Null(first.genderVoice);
        Assert.True(store.ServeAtCounter());

        var second = store.Spawn();
        Assert.True(store.Until(() => store.Queue.currentNPC == second && second.itemsOnCounter, 150));
        var clip = second.genderVoice;
        Assert.NotNull(clip);
        // Sounds made before the sale are dropped, so the count below covers only the spoken line.
        store.Game.Audio.Clear();
        Assert.True(store.ServeAtCounter());
        store.Game.Frames(1);
        Assert.Equal(1, store.Game.Audio.CountOf(clip.Name));
        var subtitle = SubtitleBar.Current!;
        Assert.Equal(speech.LineOf(clip), subtitle.Showing);
        Assert.StartsWith("Said ", subtitle.Showing);
        // The subtitle stays for the clip's length plus the linger time; the extra 0.1 seconds
        // carries the test past its end.
        store.Seconds(clip.Length + SubtitleBar.Linger + 0.1f);
        Assert.Equal("", subtitle.Showing);

        // Turned off, the line is heard but not written.
        SubtitleOption.Enabled = false;
        // Handed over again so that PlayVoice has a clip, whatever the sale left in the field.
        second.genderVoice = clip;
        second.PlayVoice();
        store.Game.Frames(1);
        Assert.Equal("", subtitle.Showing);
        // The sound log was not cleared since the sale, so this is the second playing and not two
        // at once.
        Assert.Equal(2, store.Game.Audio.CountOf(clip.Name));
    }

    [Fact]
    public void The_subtitle_setting_is_kept_in_the_save_file_and_shown_when_missing()
    {
        // Not a using declaration, because Restart returns a new host that replaces this one; the
        // finally block disposes whichever is current.
        var game = new Support.GameTestHost();
        try
        {
            Assert.True(SubtitleOption.Enabled);
            Assert.False(game.Store.KeyExists(SubtitleOption.Key));
            SubtitleOption.Enabled = false;
            // The fallback passed in is true, so false can only have come from the stored value.
            Assert.False(game.Store.Load(SubtitleOption.Key, true));
            game = game.Restart();
            Assert.False(SubtitleOption.Enabled);
            SubtitleOption.Enabled = true;
            game = game.Restart();
            Assert.True(SubtitleOption.Enabled);
        }
        finally
        {
            game.Dispose();
        }
    }
}
