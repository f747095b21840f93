/*
 * Checks trigger callbacks by building small scenes with the helpers of PhysicsTestBase, stepping
 * Host, and comparing what the Recorder components wrote down. Volume turns a static box into a
 * trigger and hangs a Recorder on it; tests that need the other side's view add a second Recorder
 * there. The scene is set up first and the frames follow, because the callbacks arrive while Host
 * steps. Where the exact number of stays matters the whole log is compared, otherwise Distinct
 * shortens it.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Platform.Tests.Physics;

public class TriggerTests : PhysicsTestBase
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Log = new();
        protected internal override void OnTriggerEnter(Collider other) => Log.Add("enter " + other.Name);
        protected internal override void OnTriggerStay(Collider other) => Log.Add("stay " + other.Name);
        protected internal override void OnTriggerExit(Collider other) => Log.Add("exit " + other.Name);

        /// <summary>
        /// Drops an entry only when it equals the one right before it, so enter, stay, stay, exit
        /// becomes enter, stay, exit, while a second enter after an exit would still show up and
        /// fail the test.
        /// </summary>
        public string[] Distinct() => Log.Where((e, i) => i == 0 || e != Log[i - 1]).ToArray();
        public int Count(string e) => Log.Count(x => x == e);
    }

    private class EnterOnly : Component
    {
        public readonly List<string> Log = new();
        protected internal override void OnTriggerEnter(Collider other) => Log.Add("enter " + other.Name);
    }

    // Overrides nothing itself: what it inherits is still called.
    private sealed class EnterOnlyToo : EnterOnly;

        private static (BoxCollider volume, Recorder recorder) Volume(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var volume = StaticBox(name, position, size, layer);
        volume.IsTrigger = true;
        return (volume, volume.GameObject.AddComponent<Recorder>());
    }

    [Fact]
    public void Falling_box_enters_stays_every_physics_frame_and_exits()
    {
        // The volume spans heights 2.5 to 3.5 and the box starts with its centre at 5, so it falls
        // in from above and out below within the two seconds.
        var (_, shredder) = Volume("shredder", new Vector3(0, 3, 0), new Vector3(2, 1, 2));
        var box = DynamicBox("box", new Vector3(0, 5, 0));
        var boxLog = box.GameObject.AddComponent<Recorder>();

        Host.StepSeconds(2);

        Assert.Equal(["enter box", "stay box", "exit box"], shredder.Distinct());
        Assert.Equal(["enter shredder", "stay shredder", "exit shredder"], boxLog.Distinct());
        Assert.Equal(1, shredder.Count("enter box"));
        Assert.InRange(shredder.Count("stay box"), 5, 30); // about 0.25 s inside at one stay per frame
        Assert.Equal(shredder.Count("stay box"), boxLog.Count("stay shredder"));
    }

    [Fact]
    public void A_component_gets_the_callbacks_its_type_or_a_base_of_it_overrides()
    {
        var (volume, recorder) = Volume("volume", new Vector3(0, 1, 0), Vector3.One);
        var enter = volume.GameObject.AddComponent<EnterOnly>();
        var inherited = volume.GameObject.AddComponent<EnterOnlyToo>();
        var box = StaticBox("box", new Vector3(0, 1, 0), new Vector3(0.5f));

        Host.StepFrames(3);
        // Writing the position is enough to leave: z 5 is far beyond the volume's edge at 0.5, and
        // the next steps must notice it.
        box.Transform.Position = new Vector3(0, 1, 5);
        Host.StepFrames(2);

        Assert.Equal(["enter box", "stay box", "exit box"], recorder.Distinct());
        Assert.Equal(["enter box"], enter.Log);
        Assert.Equal(["enter box"], inherited.Log);
    }

    [Fact]
    public void Static_collider_walking_through_a_volume_is_reported_to_every_component_on_both_objects()
    {
        var (_, door) = Volume("door", new Vector3(0, 1, 0), new Vector3(2, 2, 1));
        var second = door.GameObject.AddComponent<Recorder>();
        var customer = new GameObject("customer") { Tag = "NPC" };
        customer.Transform.Position = new Vector3(0, 1, 5);
        customer.AddComponent<CapsuleCollider>().Radius = 0.3f;
        var walker = customer.AddComponent<Recorder>();

        // Covers 10 units in steps of 0.1, from z 5 to about -5. The door reaches from z -0.5 to
        // 0.5 and the capsule's radius is 0.3, so they overlap between roughly 0.8 and -0.8, for
        // many frames.
        for (var i = 0; i < 100; i++)
        {
            customer.Transform.Position += new Vector3(0, 0, -0.1f);
            Host.StepFrames(1);
        }

        Assert.Equal(["enter customer", "stay customer", "exit customer"], door.Distinct());
        Assert.Equal(door.Log, second.Log);
        Assert.Equal(["enter door", "stay door", "exit door"], walker.Distinct());
    }

    [Fact]
    public void Destroying_an_object_inside_reports_its_exit_to_the_volume()
    {
        var (_, kill) = Volume("kill", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        var customer = StaticBox("customer", new Vector3(0, 1, 0), new Vector3(0.5f, 1.8f, 0.5f));
        Host.StepFrames(3);
        Assert.Equal(["enter customer", "stay customer", "stay customer"], kill.Log);

        GameObject.Destroy(customer.GameObject);
        // Destroying doesn't cut the pair at once: the log gains one more stay before the exit, so
        // a single frame would not be enough here.
        Host.StepFrames(3);

        Assert.Equal(["enter customer", "stay customer", "stay customer", "stay customer", "exit customer"], kill.Log);
        Assert.Equal(0, World.TriggerPairCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Turning_either_side_off_reports_exit_and_on_again_reports_enter(bool turnOffVolume)
    {
        var (volume, slot) = Volume("slot", new Vector3(0, 1, 0), Vector3.One);
        var box = StaticBox("box", new Vector3(0, 1, 0), new Vector3(0.5f));
        var boxLog = box.GameObject.AddComponent<Recorder>();
        // One frame yields the enter and no stay yet, which lets the full logs be compared below
        // without Distinct.
        Host.StepFrames(1);

        Collider off = turnOffVolume ? volume : box;
        off.Enabled = false;
        Host.StepFrames(2);
        off.Enabled = true;
        Host.StepFrames(1);

        Assert.Equal(["enter box", "exit box", "enter box"], slot.Log);
        Assert.Equal(["enter slot", "exit slot", "enter slot"], boxLog.Log);
    }

    [Fact]
    public void Volumes_see_other_volumes_and_the_layer_matrix_filters_pairs()
    {
        var (_, a) = Volume("a", new Vector3(0, 1, 0), Vector3.One, layer: 4);
        var (_, b) = Volume("b", new Vector3(0.5f, 1, 0), Vector3.One, layer: 5);
        var (_, c) = Volume("c", new Vector3(-0.3f, 1, 0), Vector3.One, layer: 6);
        // Along x, a covers -0.5 to 0.5, b 0 to 1 and c -0.8 to 0.2, so each pair overlaps. Only
        // this switch, for layers 4 and 6, keeps a and c from reporting each other.
        World.SetLayerCollision(4, 6, false);

        Host.StepFrames(1);

        Assert.Equal(["enter b"], a.Log);
        // Sorted, since the order of two enters in the same frame isn't part of what is checked.
        Assert.Equal(["enter a", "enter c"], b.Log.Order());
        Assert.Equal(["enter b"], c.Log);
    }

    [Fact]
    public void Callbacks_may_destroy_and_disable_things_without_breaking_the_pass()
    {
        var (volume, _) = Volume("shredder", new Vector3(0, 1, 0), new Vector3(3, 2, 3));
        var shredder = volume.GameObject.AddComponent<Shredder>();
        var boxes = Enumerable.Range(0, 3).Select(i => StaticBox($"box{i}", new Vector3(i - 1, 1, 0), new Vector3(0.4f), layer: 6)).ToList();
        // Overlaps the volume as the boxes do, but isn't put on layer 6, so Shredder must pass it
        // by.
        var wall = StaticBox("wall", new Vector3(0, 1, 1), new Vector3(3, 2, 0.2f));

        Host.StepFrames(2);

        Assert.All(boxes, b => Assert.True(b.GameObject.IsDestroyed));
        Assert.Equal(3, shredder.Taken);
        Assert.False(wall.GameObject.IsDestroyed);
    }

    private sealed class Shredder : Component
    {
        public int Taken;
        protected internal override void OnTriggerEnter(Collider other)
        {
            if (other.Layer != 6) return;
            Taken++;
            // Changes the collider and its object from inside the callback, while events are still
            // being handed out; Taken reaching exactly 3 shows that no box was skipped or entered
            // twice.
            other.Enabled = false;
            GameObject.Destroy(other.GameObject);
        }
    }
}
