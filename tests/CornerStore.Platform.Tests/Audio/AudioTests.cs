/*
 * Checks how audio sources start, mix, move and stop sounds by looking at what reaches a recording
 * output instead of a real device. The constructor plugs that output into a fresh host, and the
 * tests then drive sources or the host's audio object directly. Sounds appear in the recorder's
 * Played list in the order they started, so an index such as Played[0] identifies a sound. Clip
 * ends and position updates only show up after the host has been stepped, while volume and mute
 * changes are asserted straight away.
 */
using System.Numerics;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Tests.Audio;

public class AudioTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });
    private readonly RecordingAudioOutput _out = new();
    /// <summary>
    /// Both clips are shared by the tests, and many step lengths below are picked around their 0.5
    /// and 3 second durations, so changing a length shifts those timings.
    /// </summary>
    private static readonly AudioClip Beep = Clip("beep", 0.5f);
    private static readonly AudioClip Song = Clip("song", 3f);

    public AudioTests() => _host.Audio.Output = _out;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A rate of 1000 samples per second makes duration easy to read: 0.5 seconds becomes 500
    /// samples. The samples stay zero because only the length matters here.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// Pass active: false when properties have to be set before the component wakes; otherwise it
    /// wakes inside AddComponent.
    /// </summary>
    private static AudioSource Source(string name = "speaker", bool active = true)
    {
        var go = new GameObject(name, null, active);
        return go.AddComponent<AudioSource>();
    }

    [Fact]
    public void One_shots_overlap_and_are_recorded()
    {
        var sfx = Source();
        sfx.Volume = 0.8f;
        sfx.PlayOneShot(Beep);
        // Only 0.1 of the clip's 0.5 seconds pass, so the first shot is still sounding when the
        // second begins.
        _host.StepSeconds(0.1f);
        sfx.PlayOneShot(Beep, 0.5f);

        Assert.Equal(2, _out.Active().Count);
        Assert.Equal(2, _out.CountOf("beep"));
        Assert.Equal(0.8f, _out.Played[0].Volume, 4);
        // The shot's own scale multiplies the source volume: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, _out.Played[1].Volume, 4);
        // The source is not spatial, so the output receives no position at all rather than the
        // origin.
        Assert.Null(_out.Played[0].Position);
        Assert.True(sfx.IsPlaying);
    }

    [Fact]
    public void A_one_shot_ends_when_its_clip_is_over_in_real_time()
    {
        // If clips ran on scaled time, the first 0.3 second step would count as 0.9 and already
        // end the 0.5 second clip. In real time it ends only at the second step, after 0.55
        // seconds.
        _host.Clock.TimeScale = 3;
        var sfx = Source();
        sfx.PlayOneShot(Beep);
        _host.StepSeconds(0.3f);
        Assert.True(sfx.IsPlaying);
        _host.StepSeconds(0.25f);
        Assert.False(sfx.IsPlaying);
        Assert.True(_out.Played[0].Stopped);
        Assert.Equal(0, _host.Audio.PlayingCount);
    }

    [Fact]
    public void Higher_pitch_finishes_sooner()
    {
        var sfx = Source();
        // Double pitch halves the duration to 0.25 seconds, which the 0.3 second step passes.
        sfx.Pitch = 2;
        sfx.PlayOneShot(Beep);
        _host.StepSeconds(0.3f);
        Assert.False(sfx.IsPlaying);
        Assert.Equal(2f, _out.Played[0].Pitch);
    }

    [Fact]
    public void Play_restarts_the_main_clip_and_Stop_silences_everything()
    {
        var src = Source();
        src.Clip = Song;
        src.Play();
        src.PlayOneShot(Beep);
        // One second outlasts the beep but not the song, so the second Play interrupts a main clip
        // that is still running.
        _host.StepSeconds(1f);
        src.Play();
        Assert.True(_out.Played[0].Stopped);
        Assert.Equal(0f, src.Time, 3);
        Assert.True(src.IsPlaying);

        src.Stop();
        Assert.False(src.IsPlaying);
        Assert.Empty(_out.Active());
    }

    [Fact]
    public void Pause_holds_the_clip_and_its_time()
    {
        var src = Source();
        src.Clip = Song;
        src.Play();
        _host.StepSeconds(1f);
        src.Pause();
        Assert.False(src.IsPlaying);
        Assert.True(_out.Played[0].Paused);
        // The pause is longer than the whole 3 second clip, so a clock that kept running would
        // have finished it. After UnPause about 2 seconds remain, and 2.1 more end it.
        _host.StepSeconds(5f);
        src.UnPause();
        Assert.True(src.IsPlaying);
        Assert.InRange(src.Time, 0.99f, 1.02f);
        _host.StepSeconds(2.1f);
        Assert.False(src.IsPlaying);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    public void A_source_that_goes_away_stops_its_loop(string how)
    {
        var music = Source("music");
        music.Clip = Song;
        music.Loop = true;
        music.Play();
        _host.StepSeconds(10f);
        Assert.True(music.IsPlaying, "a loop outlasts its clip");
        switch (how)
        {
            // Destroy takes effect during a step, so this case needs one; deactivating and
            // disabling must silence the loop immediately.
            case "destroy": GameObject.Destroy(music.GameObject); _host.Step(GameHost.FixedStep); break;
            case "deactivate": music.GameObject.SetActive(false); break;
            default: music.Enabled = false; break;
        }
        Assert.True(_out.Played[0].Stopped);
        Assert.Equal(0, _host.Audio.PlayingCount);
    }

    [Fact]
    public void Play_on_awake_starts_each_time_the_object_is_shown()
    {
        // Starting inactive leaves time to set the clip and PlayOnAwake before the source is first
        // enabled.
        var music = Source("music", active: false);
        music.Clip = Song;
        music.Loop = true;
        music.PlayOnAwake = true;
        Assert.Empty(_out.Played);
        music.GameObject.SetActive(true);
        Assert.True(music.IsPlaying);
        music.GameObject.SetActive(false);
        music.GameObject.SetActive(true);
        Assert.Equal(2, _out.CountOf("song"));
        // Two starts but one active sound proves that hiding the object stopped the first loop
        // instead of leaving it under the second.
        Assert.Single(_out.Active());
    }

    [Fact]
    public void Music_and_effects_follow_their_own_volumes_and_mutes()
    {
        var music = Source("music");
        music.Clip = Song;
        // The looping source is expected to report IsMusic and the non-looping one not to, which
        // decides whether MusicVolume and MusicMuted reach it.
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        var sfx = Source("sfx");
        sfx.Clip = Song;
        sfx.Play();
        Assert.True(music.IsMusic);
        Assert.False(sfx.IsMusic);
        RecordingAudioOutput.Sound musicSound = _out.Played[0], sfxSound = _out.Played[1];

        var audio = _host.Audio;
        audio.MusicVolume = 0.5f;
        // Source and music volume multiply: 0.5 * 0.5 = 0.25. Halving the master volume then gives
        // 0.125 for the music and 0.5 for the effect, whose own volume is 1.
        Assert.Equal(0.25f, musicSound.Volume, 4);
        Assert.Equal(1f, sfxSound.Volume, 4);
        audio.MasterVolume = 0.5f;
        Assert.Equal(0.125f, musicSound.Volume, 4);
        Assert.Equal(0.5f, sfxSound.Volume, 4);

        audio.MusicMuted = true;
        Assert.Equal(0f, musicSound.Volume);
        Assert.Equal(0.5f, sfxSound.Volume, 4);
        audio.Muted = true;
        Assert.Equal(0f, sfxSound.Volume);
        // Both mutes cover the music, so both must be lifted before it returns to 0.125.
        audio.Muted = false;
        audio.MusicMuted = false;
        Assert.Equal(0.125f, musicSound.Volume, 4);
        Assert.True(music.IsPlaying, "muting keeps the music running");

        music.Volume = 1f;
        Assert.Equal(0.25f, musicSound.Volume, 4);
        music.Mute = true;
        Assert.Equal(0f, musicSound.Volume);
    }

    [Fact]
    public void Sounds_started_while_muted_come_in_silent()
    {
        _host.Audio.SfxMuted = true;
        Source().PlayOneShot(Beep);
        // The sound is still started and recorded at volume zero; muting does not skip it.
        Assert.Equal(0f, _out.Played[0].Volume);
    }

    [Fact]
    public void Spatial_sources_sound_where_their_object_is_and_follow_it()
    {
        var src = Source("customer");
        src.Transform.Position = new Vector3(2, 1, 3);
        src.Spatial = true;
        src.PlayOneShot(Song);
        Assert.Equal(new Vector3(2, 1, 3), _out.Played[0].Position);
        src.Transform.Position = new Vector3(5, 1, 3);
        // A moved source reports its new place only once the host steps, unlike the starting
        // position, which is passed on by PlayOneShot itself.
        _host.Step(GameHost.FixedStep);
        Assert.Equal(new Vector3(5, 1, 3), _out.Played[0].Position);

        var camera = new GameObject("camera");
        camera.Transform.Position = new Vector3(0, 1.6f, 0);
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        camera.AddComponent<AudioListener>();
        _host.Step(GameHost.FixedStep);
        Assert.Equal(new Vector3(0, 1.6f, 0), _out.ListenerPosition);
        // Forward is -Z at rest, and a 90 degree yaw turns it to -X.
        Assert.Equal(-1f, _out.ListenerForward.X, 3);
        Assert.Same(camera.GetComponent<AudioListener>(), _host.Audio.Listener);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_on_a_disabled_source()
    {
        var src = Source();
        src.Play();
        src.PlayOneShot(null);
        // From here a valid clip is present, so only the disabled state can keep Play and
        // PlayOneShot quiet.
        src.Enabled = false;
        src.Clip = Song;
        src.Play();
        src.PlayOneShot(Beep);
        Assert.Empty(_out.Played);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void Replacing_the_output_carries_the_music_over()
    {
        var music = Source("music");
        music.Clip = Song;
        music.Loop = true;
        music.Play();
        var desktop = new RecordingAudioOutput();
        _host.Audio.Output = desktop;
        Assert.True(_out.Played[0].Stopped);
        // The loop must be stopped on the old output and started on the new one, and the later
        // Stop has to reach the new copy.
        Assert.True(desktop.Played[0] is { Loop: true, Stopped: false });
        music.Stop();
        Assert.True(desktop.Played[0].Stopped);
    }

    [Fact]
    public void Sounds_without_a_source_can_be_played_and_stopped_by_id()
    {
        var audio = _host.Audio;
        var id = audio.PlayAtPoint(Beep, new Vector3(1, 0, 1), 0.5f);
        Assert.True(audio.IsPlaying(id));
        Assert.Equal(new Vector3(1, 0, 1), _out.Played[0].Position);
        audio.Stop(id);
        Assert.False(audio.IsPlaying(id));
        // Zero is the id returned when there was nothing to play.
        Assert.Equal(0, audio.Play(null));
    }

    [Fact]
    public void A_source_can_be_set_up_before_it_joins_an_object()
    {
        var src = new AudioSource { Clip = Song, Volume = 0.3f, Pitch = 1.5f, Loop = true, PlayOnAwake = true };
        Assert.False(src.IsPlaying);
        // Joining an active object wakes the source, so PlayOnAwake fires here with the values set
        // beforehand.
        new GameObject("radio").AddComponent(src);
        Assert.True(src.IsPlaying);
        Assert.Equal(0.3f, _out.Played[0].Volume, 4);
        Assert.Equal(1.5f, _out.Played[0].Pitch);
    }
}
