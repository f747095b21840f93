/*
 * Exercises the object runtime through a stepped host: component callbacks, timed sequences,
 * tweens, transform parenting, scene loading and template copies. The tests create objects,
 * advance a known number of frames and then compare logs, counters or poses. Some effects are
 * immediate, such as waking a component or disabling it, while starting, updating and destroying
 * wait for a step, so the position of the step calls matters. Timings assume 60 frames per second
 * of unscaled time.
 */
using System.Collections;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Platform.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Logs its callbacks by name, so a test can compare both their order and how often they ran.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Log = new();
        protected internal override void Awake() => Log.Add("Awake");
        protected internal override void OnEnable() => Log.Add("OnEnable");
        protected internal override void Start() => Log.Add("Start");
        protected internal override void Update() => Log.Add("Update");
        protected internal override void LateUpdate() => Log.Add("LateUpdate");
        protected internal override void OnDisable() => Log.Add("OnDisable");
        protected internal override void OnDestroy() => Log.Add("OnDestroy");
    }

    [Fact]
    public void Active_object_runs_the_full_lifecycle_in_order()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        // Waking and enabling happen inside AddComponent; Start waits for the first step, just
        // ahead of Update.
        Assert.Equal(["Awake", "OnEnable"], p.Log);
        _host.Step(GameHost.FixedStep);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], p.Log);
        GameObject.Destroy(go);
        // Destroy only marks the object here. It remains usable until the next step, which then
        // runs OnDisable before OnDestroy.
        Assert.False(go.IsDestroyed);
        _host.Step(GameHost.FixedStep);
        Assert.True(go.IsDestroyed);
        Assert.Equal(["OnDisable", "OnDestroy"], p.Log[^2..]);
    }

    [Fact]
    public void Inactive_object_awakes_only_when_first_activated()
    {
        var parent = new GameObject("parent");
        // The parent is active but the child is not, so the component must stay entirely silent,
        // even across a step.
        var go = new GameObject("child", parent.Transform, active: false);
        var p = go.AddComponent<Probe>();
        _host.Step(GameHost.FixedStep);
        Assert.Empty(p.Log);
        go.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], p.Log);
        // The child's own flag stays on; it is switched off through its parent, and still receives
        // OnDisable and OnEnable.
        parent.SetActive(false);
        Assert.False(go.ActiveInHierarchy);
        Assert.Equal("OnDisable", p.Log[^1]);
        parent.SetActive(true);
        Assert.Equal("OnEnable", p.Log[^1]);
        // Awake runs once in a lifetime, whereas OnEnable has run twice by now.
        Assert.Single(p.Log, "Awake");
    }

    /// <summary>
    /// Steps shows how far the nested sequence has come: 1 at the start, 2 after the wait, 12 once
    /// the inner part ends and 13 when the outer part finishes.
    /// </summary>
    private sealed class Runner : Component
    {
        public int Steps;
        public IEnumerator Run()
        {
            Steps++;
            yield return Wait.Seconds(1f);
            Steps++;
            yield return Inner();
            Steps++;
        }

        private IEnumerator Inner()
        {
            yield return Wait.Until(() => Flag);
            Steps += 10;
        }

        /// <summary>
        /// Releases the inner wait; while it is false the sequence cannot get past Steps == 2.
        /// </summary>
        public bool Flag;
    }

    [Fact]
    public void Sequences_wait_scaled_seconds_nest_and_stop_on_deactivation()
    {
        var go = new GameObject("r");
        var r = go.AddComponent<Runner>();
        var seq = r.StartSequence(r.Run());
        // StartSequence runs the body up to its first yield at once, without a step.
        Assert.Equal(1, r.Steps);
        // The one second wait takes 60 frames, so frame 59 must not release it and frame 60 must.
        _host.StepFrames(59);
        Assert.Equal(1, r.Steps);
        _host.StepFrames(1);
        Assert.Equal(2, r.Steps);
        r.Flag = true;
        _host.StepFrames(1);
        // One frame is enough to finish the inner sequence and resume the outer one: 2 + 10 + 1 =
        // 13.
        Assert.Equal(13, r.Steps);
        Assert.False(seq.IsRunning);

        var second = r.StartSequence(r.Run());
        // The second run is still in its one second wait, so only the deactivation can have ended
        // it.
        go.SetActive(false);
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void Time_scale_shortens_waits_but_not_realtime_ones()
    {
        var go = new GameObject("r");
        var r = go.AddComponent<Runner>();
        // At double speed a scaled second passes in 30 frames, while a real second still needs 60.
        // Adding 1 for the scaled callback and 100 for the real one lets a single counter show
        // which has fired.
        _host.Clock.TimeScale = 2f;
        var fired = 0;
        r.Invoke(() => fired++, 1f);
        r.StartSequence(RealtimeWait(() => fired += 100));
        _host.StepFrames(30);
        Assert.Equal(1, fired);
        _host.StepFrames(30);
        Assert.Equal(101, fired);

        static IEnumerator RealtimeWait(Action a)
        {
            yield return Wait.Realtime(1f);
            a();
        }
    }

    [Fact]
    public void Tween_moves_with_ease_and_calls_back_once()
    {
        var go = new GameObject("t");
        var done = 0;
        Tween.Move(go.Transform, new System.Numerics.Vector3(10, 0, 0), 1f, Ease.OutQuad).OnComplete(() => done++);
        _host.StepFrames(30);
        // Quadratic ease-out at half time is 1 - 0.5 * 0.5 = 0.75, so X is near 7.5; a linear
        // tween would give 5.
        Assert.InRange(go.Transform.Position.X, 7.4f, 7.6f);
        // One frame beyond the full second, so the tween has surely ended and a repeated callback
        // would be counted.
        _host.StepFrames(31);
        Assert.Equal(10f, go.Transform.Position.X, 4);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Transform_hierarchy_composes_world_pose()
    {
        var a = new GameObject("a");
        a.Transform.Position = new System.Numerics.Vector3(1, 2, 3);
        a.Transform.EulerAngles = new System.Numerics.Vector3(0, 90, 0);
        var b = new GameObject("b", a.Transform);
        b.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -1);
        // Local forward of a 90-degree yaw points along -X.
        var p = b.Transform.Position;
        // The yaw turns the offset (0, 0, -1) into (-1, 0, 0), and adding the parent's (1, 2, 3)
        // gives (0, 2, 3).
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(2f, p.Y, 3);
        Assert.Equal(3f, p.Z, 3);
        Assert.Same(b.Transform, a.Transform.Find("b"));
        // Detaching keeps the world pose, so the local values have to take over the parent's
        // position and yaw.
        b.Transform.SetParent(null);
        Assert.Equal(0f, b.Transform.Position.X, 3);
        Assert.Equal(90f, b.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Scene_load_destroys_old_objects_and_keeps_persistent_ones()
    {
        _host.Scenes.Register("A", _ => new GameObject("inA"));
        _host.Scenes.Register("B", _ => new GameObject("inB"));
        _host.Scenes.LoadScene("A");
        var keep = new GameObject("keep");
        GameObject.DontDestroyOnLoad(keep);
        var inA = GameObject.Find("inA");
        Assert.NotNull(inA);
        var op = _host.Scenes.LoadSceneAsync("B");
        // Holds the switch back: loading then waits at 0.9 however many frames pass, and the old
        // scene lives on until this is set to true and a frame runs.
        op.AllowSceneActivation = false;
        _host.StepFrames(10);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        op.AllowSceneActivation = true;
        _host.StepFrames(1);
        Assert.True(op.IsDone);
        Assert.True(inA!.IsDestroyed);
        Assert.NotNull(GameObject.Find("inB"));
        Assert.False(keep.IsDestroyed);
    }
}

/// <summary>
/// Covers copies made from a template, in particular the chance to fill in fields before the copy
/// wakes.
/// </summary>
public class TemplateTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Captures what is visible at the moment of waking, so a field or position set too late shows
    /// up as its old value.
    /// </summary>
    private sealed class IdHolder : Component
    {
        public string UniqueID = "";
        public string SeenOnAwake = "";
        public System.Numerics.Vector3 PositionOnAwake;
        protected internal override void Awake()
        {
            SeenOnAwake = UniqueID;
            PositionOnAwake = Transform.Position;
        }
    }

    [Fact]
    public void Inactive_copy_lets_a_field_be_set_before_Awake()
    {
        // The builder receives the parent to build under and has to pass it on to the root object
        // it creates.
        var template = new Template("Thing", parent =>
        {
            var go = new GameObject("Thing", parent);
            go.AddComponent<IdHolder>();
            new GameObject("Child", go.Transform);
            return go;
        });
        var shelf = new GameObject("shelfParent");
        shelf.Transform.Position = new System.Numerics.Vector3(5, 0, 0);

        var copy = template.Instantiate(new System.Numerics.Vector3(1, 0, 0), System.Numerics.Quaternion.Identity, shelf.Transform, active: false);
        var awake = template.Instantiate(new System.Numerics.Vector3(2, 0, 0), System.Numerics.Quaternion.Identity, shelf.Transform);
        // The position is given in world space and is in place before Awake runs: with the shelf
        // at X = 5, a local reading would have produced 7.
        Assert.Equal(2f, awake.GetComponent<IdHolder>()!.PositionOnAwake.X, 4);
        var holder = copy.GetComponent<IdHolder>()!;
        holder.UniqueID = "abc";
        Assert.Equal("", holder.SeenOnAwake);
        // Activation is what wakes this copy, so the id assigned above is seen.
        copy.SetActive(true);

        Assert.Equal("abc", holder.SeenOnAwake);
        Assert.Equal(1f, holder.PositionOnAwake.X, 4);
        Assert.Same(shelf.Transform, copy.Transform.Parent);
        Assert.Equal("Thing", copy.TemplateName);
        Assert.NotNull(copy.Transform.Find("Child"));
    }
}
