/*
 * Pins down how the Animator keeps time, fires events, takes transitions and handles parameters
 * and layers, by playing states on a headless host and reading them back after stepping. xUnit
 * builds a new instance of the class for each test, so each one starts with a fresh host and the
 * four states added in the constructor, and Dispose closes the host. Normalized time is elapsed
 * time divided by clip length, so most expected numbers follow from those lengths.
 */
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Tests.Animation;

public class AnimatorTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists before the first
    /// GameObject is made. Objects are not handed to it, yet its steps drive them.
    /// </summary>
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });
    private readonly Animator _anim;

    public AnimatorTests()
    {
        _anim = new GameObject("character").AddComponent<Animator>();
        _anim.AddState("Idle", 2f, loop: true);
        _anim.AddState("Movement", 1f, loop: true);
        _anim.AddState("Bye", 1.5f);
        // Using layer 2 leaves layer 1 in place without a state, which the layer test relies on.
        _anim.AddState("Carry", 1f, loop: true, layer: 2);
    }

    public void Dispose() => _host.Dispose();

    private void Seconds(float s) => _host.StepSeconds(s);

    [Fact]
    public void Play_switches_at_once_and_time_runs_in_scaled_game_time()
    {
        _anim.Play("Bye");
        Assert.Equal("Bye", _anim.GetCurrentState().Name);
        Assert.Equal(0f, _anim.GetCurrentState().NormalizedTime);
        Seconds(0.75f);
        Assert.Equal(0.5f, _anim.GetCurrentState().NormalizedTime, 2);
        // At double speed the next 0.25 s count as 0.5 s, so Bye stands at (0.75 + 0.5) / 1.5 =
        // 5/6.
        _host.Clock.TimeScale = 2;
        Seconds(0.25f);
        Assert.Equal(5f / 6f, _anim.GetCurrentState().NormalizedTime, 2);
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_at_its_end_and_reports_finishing_once()
    {
        var finished = new List<(string, int)>();
        _anim.StateFinished += (s, l) => finished.Add((s, l));
        _anim.Play("Bye");
        // Twice the length of Bye, so a clip that ran on or reported its end again would be
        // noticed.
        Seconds(3f);
        Assert.Equal(1f, _anim.GetCurrentState().NormalizedTime);
        Assert.Equal([("Bye", 0)], finished);

        _anim.Play("Movement");
        Seconds(2.5f);
        // A looping state counts on past 1 instead of wrapping: 2.5 s of a 1 s clip reads 2.5. It
        // reports no finish either, so the list still holds one entry.
        Assert.Equal(2.5f, _anim.GetCurrentState().NormalizedTime, 2);
        Assert.Single(finished);
    }

    [Fact]
    public void Playing_the_current_state_again_goes_on_unless_a_time_is_given()
    {
        _anim.Play("Bye");
        Seconds(0.75f);
        // Game code may ask for the same state every frame. Bye starts the loop at 0.75 / 1.5 =
        // 0.5, and a restart by either call would drop it back near 0, well short of the 0.6
        // checked below.
        for (var i = 0; i < 10; i++)
        {
            _anim.Play("Bye");
            _anim.CrossFade("Bye", 0.1f);
            _host.Step(GameHost.FixedStep);
        }
        Assert.True(_anim.GetCurrentState().NormalizedTime > 0.6f);
        // Giving a time, even 0, forces the jump although Bye is already the current state.
        _anim.Play("Bye", normalizedTime: 0);
        Assert.Equal(0f, _anim.GetCurrentState().NormalizedTime);
        _anim.Play("Bye", 0, 0.5f);
        Assert.Equal(0.5f, _anim.GetCurrentState().NormalizedTime);
    }

    [Fact]
    public void CrossFade_blends_from_the_old_state_over_its_duration()
    {
        _anim.Play("Idle");
        Seconds(0.5f);
        // The new state becomes current at once, and Blend is its share, rising from 0 to 1 over
        // the 0.2 s. After 0.1 s it is about 0.5. Idle had reached 0.5 / 2 = 0.25 here, so a
        // higher previous time shows that it still runs.
        _anim.CrossFade("Movement", 0.2f);

        var layer = _anim.Layers[0];
        Assert.True(_anim.IsInTransition(0));
        Assert.True(_anim.GetCurrentState().IsInTransition);
        Assert.Equal("Movement", _anim.GetCurrentState().Name);
        Assert.Equal("Idle", layer.PreviousState!.Name);
        Assert.Equal(0f, layer.Blend);
        Seconds(0.1f);
        Assert.Equal(0.5f, layer.Blend, 1);
        Assert.True(layer.PreviousNormalizedTime > 0.25f, "the old state keeps running while it fades out");
        // Brings the total to 0.25 s, past the 0.2 s fade, after which the old state is dropped.
        Seconds(0.15f);
        Assert.False(_anim.IsInTransition(0));
        Assert.Null(layer.PreviousState);
        Assert.Equal(1f, layer.Blend);
    }

    [Fact]
    public void Events_fire_when_the_play_passes_their_time()
    {
        var box = new GameObject("box").AddComponent<Animator>();
        box.AddState("Open", 0.5f);
        box.AddState("Close", 0.5f);
        var sounds = new List<string>();
        // Event times are normalized: 0.6 of a 0.5 s clip is 0.3 s, so nothing sounds at 0.2 s and
        // the event has fired by 0.4 s.
        box.AddEvent("Open", 0.6f, () => sounds.Add("open"));
        // An event at time 0 must not be skipped; it has fired once the first step after Play is
        // done.
        box.AddEvent("Close", 0f, () => sounds.Add("close"));

        box.Play("Open");
        Seconds(0.2f);
        Assert.Empty(sounds);
        Seconds(0.2f);
        Assert.Equal(["open"], sounds);
        Seconds(1f);
        Assert.Equal(["open"], sounds);

        box.Play("Close");
        _host.Step(GameHost.FixedStep);
        Assert.Equal(["open", "close"], sounds);
        box.Play("Open");
        Seconds(0.5f);
        Assert.Equal(["open", "close", "open"], sounds);
    }

    [Fact]
    public void Looping_states_fire_their_events_every_loop()
    {
        var steps = 0;
        _anim.AddEvent("Movement", 0.5f, () => steps++);
        _anim.Play("Movement");
        // The event falls due at 0.5, 1.5 and 2.5 s; the next would come at 3.5 s.
        Seconds(3.2f);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void An_event_that_switches_state_stops_the_rest_of_that_play()
    {
        var log = new List<string>();
        _anim.AddEvent("Bye", 0.2f, () => { log.Add("a"); _anim.Play("Idle"); });
        _anim.AddEvent("Bye", 0.3f, () => log.Add("b"));
        _anim.Play("Bye");
        // One call covers 1 / 1.5 = 0.67 of the clip and so passes both event times. The first
        // handler leaves Bye, which must cancel the second event.
        _anim.Advance(1f);
        Assert.Equal(["a"], log);
        Assert.Equal("Idle", _anim.GetCurrentState().Name);
    }

    [Fact]
    public void Triggers_bools_and_exit_times_drive_transitions()
    {
        _anim.AddTransition("Idle", "Bye", 0.1f).OnTrigger("Wave");
        _anim.AddTransition("Bye", "Idle", 0.2f).AtExitTime(1f);
        // Null ties the transition to no particular source state. Both conditions must hold
        // together, so Walking alone leaves Idle playing until Speed goes above 0.1.
        _anim.AddTransition(null, "Movement", 0.1f).WhenBool("Walking").WhenFloatAbove("Speed", 0.1f);
        _anim.Play("Idle");

        _anim.SetTrigger("Wave");
        Assert.True(_anim.IsTriggerSet("Wave"));
        _host.Step(GameHost.FixedStep);
        Assert.Equal("Bye", _anim.GetCurrentState().Name);
        // Taking the transition uses the trigger up, otherwise Wave would fire again on the return
        // to Idle.
        Assert.False(_anim.IsTriggerSet("Wave"));
        // Just over the 1.5 s of Bye, so the exit time of 1 is reached and the state goes back to
        // Idle.
        Seconds(1.6f);
        Assert.Equal("Idle", _anim.GetCurrentState().Name);

        _anim.SetBool("Walking", true);
        Seconds(0.5f);
        Assert.Equal("Idle", _anim.GetCurrentState().Name);
        _anim.SetFloat("Speed", 2.5f);
        _host.Step(GameHost.FixedStep);
        Assert.Equal("Movement", _anim.GetCurrentState().Name);
    }

    [Fact]
    public void Parameters_read_back_and_default_to_zero()
    {
        Assert.Equal(0f, _anim.GetFloat("Speed"));
        Assert.False(_anim.GetBool("Open"));
        _anim.SetFloat("Speed", 1.25f);
        _anim.SetBool("Open", true);
        _anim.SetInteger("Pose", 3);
        Assert.Equal(1.25f, _anim.GetFloat("Speed"));
        Assert.True(_anim.GetBool("Open"));
        Assert.Equal(3, _anim.GetInteger("Pose"));
        // Damping moves the value only part of the way to its target. With equal damp and delta
        // times, an exponential approach gives 1 - 1/e, about 0.63.
        _anim.SetFloat("Blend", 1f, dampTime: 0.1f, deltaTime: 0.1f);
        Assert.InRange(_anim.GetFloat("Blend"), 0.6f, 0.7f);
    }

    [Fact]
    public void Layers_carry_their_own_state_and_weight()
    {
        Assert.Equal(3, _anim.LayerCount);
        Assert.Equal(1f, _anim.GetLayerWeight(0));
        Assert.Equal(0f, _anim.GetLayerWeight(2));
        _anim.Play("Idle");
        // No layer is named, so the state plays on layer 2, where it was added, and leaves Idle
        // running on layer 0.
        _anim.Play("Carry");
        _anim.SetLayerWeight(2, 1);
        Assert.Equal("Idle", _anim.GetCurrentState(0).Name);
        Assert.Equal("Carry", _anim.GetCurrentState(2).Name);
        Assert.False(_anim.GetCurrentState(1).IsValid);
        Assert.Equal(1f, _anim.GetLayerWeight(2));
        // Weights are capped at 1.
        _anim.SetLayerWeight(1, 3f);
        Assert.Equal(1f, _anim.GetLayerWeight(1));
        // Setting a weight on a layer that does not exist yet creates the layers up to it, here 0
        // to 4.
        _anim.SetLayerWeight(4, 0.5f);
        Assert.Equal(5, _anim.LayerCount);
        Assert.Equal(0.5f, _anim.GetLayerWeight(4));
    }

    /// <summary>
    /// Each row plays Idle, 2 s long, for 0.5 s: 0.5 * 3 / 2 = 0.75, 0.5 * 2 / 2 = 0.5, and 0.5 / 2
    /// = 0.25 when the time scale is left out.
    /// </summary>
    [Theory]
    [InlineData(3f, false, 1f, 0.75f)]  // animator speed boost
    [InlineData(1f, false, 2f, 0.5f)]   // game fast-forward
    [InlineData(1f, true, 2f, 0.25f)]   // interface animation ignores the game speed
    public void Speed_time_scale_and_unscaled_time(float speed, bool unscaled, float timeScale, float expected)
    {
        _anim.Speed = speed;
        _anim.UseUnscaledTime = unscaled;
        _host.Clock.TimeScale = timeScale;
        _anim.Play("Idle");
        _host.StepSeconds(0.5f);
        Assert.Equal(expected, _anim.GetCurrentState().NormalizedTime, 2);
    }

    [Fact]
    public void An_inactive_object_does_not_animate()
    {
        _anim.Play("Idle");
        _anim.GameObject.SetActive(false);
        // An active animator would have reached 0.5 by now. The time spent inactive is not made up
        // afterwards.
        Seconds(1f);
        _anim.GameObject.SetActive(true);
        Assert.Equal(0f, _anim.GetCurrentState().NormalizedTime);
    }

    [Fact]
    public void A_state_no_content_registered_still_plays_as_a_one_second_clip()
    {
        Assert.False(_anim.TryGetClipLength("WaitAngry03", out _));
        _anim.CrossFade("WaitAngry03", 0.09f);
        Assert.Equal("WaitAngry03", _anim.GetCurrentState().Name);
        Seconds(0.5f);
        Assert.Equal(0.5f, _anim.GetCurrentState().NormalizedTime, 2);
        // Playing an unknown state does not register it, so its length stays unknown.
        Assert.False(_anim.TryGetClipLength("WaitAngry03", out _));
        Assert.True(_anim.TryGetClipLength("Bye", out var bye));
        Assert.Equal(1.5f, bye);
    }

    [Fact]
    public void Default_state_plays_when_the_animator_starts()
    {
        // Created inactive so that the states and the default are in place before the animator
        // starts. Activation then selects the default at once, with no step in between.
        var door = new GameObject("door", null, active: false).AddComponent<Animator>();
        door.AddState("SlideA", 1f);
        door.AddState("SlideA_Close", 1f);
        door.SetDefaultState("SlideA_Close");
        Assert.False(door.GetCurrentState().IsValid);
        door.GameObject.SetActive(true);
        Assert.Equal("SlideA_Close", door.GetCurrentState().Name);
    }
}
