/*
 * Tests agents that walk over a flat 20 by 20 floor, from planning a path to arriving, stopping or
 * planning again. The constructor sets up the floor, each test places agents and obstacles on it,
 * and the host is stepped so that the agents move. Assertions either follow a fixed time or wait
 * for a condition, with a limit on the number of frames. Arrival times and distances are derived
 * from speed at 60 frames per second.
 */
using System.Numerics;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Tests.Navigation;

public class NavAgentTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });

    public NavAgentTests()
    {
        // Sets the bounds first and then marks the whole of them as walkable; obstacles added
        // later cut into this area.
        _host.Navigation.Configure(new Vector3(-10, 0, -10), new Vector3(10, 2.5f, 10));
        _host.Navigation.AddWalkableArea(new Vector3(-10, 0, -10), new Vector3(10, 0, 10));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The default acceleration is so high that full speed comes almost at once (2 / 1000 seconds),
    /// which keeps travel times close to distance / speed. Tests about ramping pass a lower value.
    /// </summary>
    private static NavAgent Walker(Vector3 at, float speed = 2f, float acceleration = 1000f)
    {
        var go = new GameObject("walker");
        go.Transform.Position = at;
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Acceleration = acceleration;
        return agent;
    }

    /// <summary>
    /// Tests the condition before stepping, so the result is the number of frames stepped and is 0
    /// if it already holds. Throws after max frames so a stuck agent fails the test instead of
    /// hanging it. The condition may contain assertions, which then run for each frame.
    /// </summary>
    private int FramesUntil(Func<bool> condition, int max = 2000)
    {
        for (var i = 0; i < max; i++)
        {
            if (condition()) return i;
            _host.Step(GameHost.FixedStep);
        }
        throw new Xunit.Sdk.XunitException("condition never held");
    }

    /// <summary>
    /// Expected frames are 6 metres / speed * 60 / time scale: 6 / 2 * 60 = 180, and a third of
    /// that at triple time.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 180)]
    [InlineData(3f, 1f, 120)]
    [InlineData(2f, 3f, 60)] // fast-forward walks in a third of the frames
    public void Agent_reaches_its_destination_in_the_frames_its_speed_allows(float speed, float timeScale, int expected)
    {
        _host.Clock.TimeScale = timeScale;
        var agent = Walker(new Vector3(-3, 0, 0), speed);
        Assert.True(agent.SetDestination(new Vector3(3, 0, 0)));
        // The path is computed inside SetDestination, so its length can be read before any step.
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(6f, agent.RemainingDistance, 3);

        var frames = FramesUntil(() => agent.ReachedDestination);

        Assert.InRange(frames, expected - 2, expected + 4);
        Assert.Equal(3f, agent.Transform.Position.X, 3);
        Assert.False(agent.HasPath);
        Assert.Equal(0, agent.RemainingDistance);
        // Velocity is checked after one more step because the arriving frame itself still
        // contained movement.
        _host.Step(GameHost.FixedStep);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Velocity_follows_the_walk_and_ramps_with_acceleration()
    {
        var agent = Walker(new Vector3(-8, 0, 0), speed: 2.5f, acceleration: 5f);
        agent.SetDestination(new Vector3(8, 0, 0));
        _host.Step(GameHost.FixedStep);
        // One frame of acceleration yields 5 / 60, about 0.08, well short of full speed.
        Assert.InRange(agent.Velocity.Length(), 0.01f, 0.2f);
        _host.StepSeconds(1f);
        // Full speed takes 2.5 / 5 = 0.5 seconds, so it has been reached after one second.
        Assert.Equal(2.5f, agent.Velocity.Length(), 2);
        Assert.True(agent.Velocity.X > 0);
        // Braking: slower near the end, and it still stops at the point.
        FramesUntil(() => agent.RemainingDistance < 0.2f);
        Assert.True(agent.Velocity.Length() < 2.5f);
        FramesUntil(() => agent.ReachedDestination);
        Assert.Equal(8f, agent.Transform.Position.X, 3);
    }

    [Fact]
    public void Agent_turns_smoothly_to_face_its_motion()
    {
        var agent = Walker(new Vector3(-5, 0, 0));
        agent.AngularSpeed = 180;
        agent.SetDestination(new Vector3(5, 0, 0));
        _host.StepSeconds(0.25f);
        var partway = MathUtil.Angle(agent.Transform.Rotation, MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY));
        // The agent begins facing -Z, 90 degrees from its course. At 180 degrees per second a
        // quarter second covers 45, so about 45 are left.
        Assert.InRange(partway, 30, 60);
        _host.StepSeconds(1f);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void Agent_without_automatic_turning_keeps_its_rotation()
    {
        var agent = Walker(new Vector3(-5, 0, 0));
        agent.UpdateRotation = false;
        agent.SetDestination(new Vector3(5, 0, 0));
        _host.StepSeconds(1f);
        // The walk goes along +X, yet the agent must still face its initial -Z.
        Assert.True(Vector3.Dot(agent.Transform.Forward, -Vector3.UnitZ) > 0.999f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void Agent_stops_within_its_stopping_distance(float stopping)
    {
        var agent = Walker(new Vector3(-5, 0, 0));
        agent.StoppingDistance = stopping;
        agent.SetDestination(new Vector3(5, 0, 0));
        FramesUntil(() => agent.ReachedDestination);
        var left = 5 - agent.Transform.Position.X;
        // The agent may end up to 5 cm inside the stopping distance but practically never outside
        // it, since that would mean it stopped early.
        Assert.InRange(left, stopping - 0.05f, stopping + 0.001f);
        _host.StepSeconds(0.5f);
        // Having arrived, it must not creep on towards the exact point.
        Assert.Equal(left, 5 - agent.Transform.Position.X, 4);
    }

    [Fact]
    public void IsStopped_halts_the_agent_and_clearing_it_resumes_the_walk()
    {
        var agent = Walker(new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(5, 0, 0));
        _host.StepSeconds(1f);
        agent.IsStopped = true;
        var held = agent.Transform.Position;
        _host.StepSeconds(2f);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Stopping keeps the path, so the walk resumes without another SetDestination.
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        FramesUntil(() => agent.ReachedDestination);
        Assert.Equal(5f, agent.Transform.Position.X, 3);
    }

    [Fact]
    public void Zero_speed_holds_the_agent()
    {
        var agent = Walker(new Vector3(-5, 0, 0), speed: 0);
        agent.SetDestination(new Vector3(5, 0, 0));
        _host.StepSeconds(1f);
        Assert.Equal(-5f, agent.Transform.Position.X);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Agent_walks_around_furniture_and_keeps_its_floor_height()
    {
        var shelf = new GameObject("shelf");
        shelf.Transform.Position = new Vector3(0, 1, 0);
        // Blocks X from -0.5 to 0.5 and Z from -4 to 4, right across the direct line; the limits
        // asserted below are these half sizes.
        shelf.AddComponent<NavObstacle>().Size = new Vector3(1, 2, 8);
        var agent = Walker(new Vector3(-4, 0.02f, 0), speed: 3);
        agent.SetDestination(new Vector3(4, 0, 0));

        FramesUntil(() =>
        {
            var p = agent.Transform.Position;
            Assert.False(MathF.Abs(p.X) < 0.5f && MathF.Abs(p.Z) < 4f, $"walked through the shelf at {p}");
            // The height is compared exactly in each frame: walking changes only X and Z, and the
            // destination's Y of 0 is ignored on arrival too.
            Assert.Equal(0.02f, p.Y);
            return agent.ReachedDestination;
        });
        Assert.Equal(new Vector3(4, 0.02f, 0), agent.Transform.Position);
    }

    [Fact]
    public void Furniture_placed_in_the_way_makes_the_agent_re_plan()
    {
        var agent = Walker(new Vector3(-6, 0, 0), speed: 2);
        agent.SetDestination(new Vector3(6, 0, 0));
        // After about 2 metres the agent is near X = -4, still well before the wall that now
        // appears at the origin.
        _host.StepSeconds(1f);
        var wall = new GameObject("wall");
        wall.AddComponent<NavObstacle>().Size = new Vector3(0.5f, 2, 6);

        FramesUntil(() =>
        {
            var p = agent.Transform.Position;
            Assert.False(MathF.Abs(p.X) < 0.25f && MathF.Abs(p.Z) < 3f, $"walked through the wall at {p}");
            return agent.ReachedDestination;
        });
    }

    [Fact]
    public void Unreachable_destination_walks_to_the_nearest_point_and_waits()
    {
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(2, 1, 0);
        // Spans the full 20 metre depth of the floor, so no way round exists.
        wall.AddComponent<NavObstacle>().Size = new Vector3(0.4f, 2, 20);
        var agent = Walker(new Vector3(-3, 0, 0), speed: 3);
        // A partial path still counts as success here; PathStatus tells it apart from a complete
        // one.
        Assert.True(agent.SetDestination(new Vector3(6, 0, 0)));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        _host.StepSeconds(4f);
        // Standing at the end of a partial path is not arrival, which is why callers cannot wait
        // on ReachedDestination alone.
        Assert.False(agent.ReachedDestination);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The wall's near face is at X = 1.8, and the agent has to stop a little before it.
        Assert.InRange(agent.Transform.Position.X, 1f, 1.7f);

        // The wall is taken away: the agent goes on by itself.
        GameObject.Destroy(wall);
        FramesUntil(() => agent.ReachedDestination);
        Assert.Equal(6f, agent.Transform.Position.X, 3);
    }

    [Fact]
    public void Warp_and_ResetPath_drop_the_path()
    {
        var agent = Walker(new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(5, 0, 0));
        _host.StepSeconds(0.5f);
        // Warping moves the agent and discards the destination, so the following half second must
        // not carry it away.
        agent.Warp(new Vector3(0, 0, 5));
        Assert.False(agent.HasPath);
        _host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(0, 0, 5), agent.Transform.Position);

        agent.SetDestination(new Vector3(0, 0, -5));
        _host.StepSeconds(0.5f);
        agent.ResetPath();
        var p = agent.Transform.Position;
        _host.StepSeconds(0.5f);
        Assert.Equal(p, agent.Transform.Position);
    }

    [Fact]
    public void Agent_moved_by_the_game_walks_on_from_its_new_place()
    {
        var agent = Walker(new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(5, 0, 0));
        _host.StepSeconds(0.5f);
        // Unlike Warp, a plain position write keeps the destination, and the agent has to continue
        // from where it was put.
        agent.Transform.Position = new Vector3(0, 0, 4);
        FramesUntil(() => agent.ReachedDestination);
        Assert.Equal(new Vector3(5, 0, 0), agent.Transform.Position);
    }

    [Fact]
    public void Many_agents_repathing_every_few_frames_all_arrive()
    {
        // Seven shelves, 2.5 metres apart and 0.6 wide, leave aisles of 1.9 metres between the
        // agents' rows and the target.
        for (var i = -3; i <= 3; i++)
        {
            var shelf = new GameObject("shelf");
            shelf.Transform.Position = new Vector3(i * 2.5f, 1, 0);
            shelf.AddComponent<NavObstacle>().Size = new Vector3(0.6f, 2, 10);
        }
        var agents = new List<NavAgent>();
        // A fixed seed gives the same starting places in each run.
        var random = new Random(3);
        for (var i = 0; i < 100; i++)
            agents.Add(Walker(new Vector3(random.Next(-9, 9) + 0.3f, 0, -8 + random.Next(0, 2)), speed: 3));
        var target = new Vector3(0.9f, 0, 8);
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            // Planning again every 18 frames, or 0.3 seconds, must not hold up progress; the run
            // lasts 20 seconds.
            if (frame % 18 == 0) foreach (var a in agents) a.SetDestination(target);
            _host.Step(GameHost.FixedStep);
        }
        // All 100 agents share one target with 1 cm of tolerance, so they must be able to stand in
        // the same spot.
        Assert.All(agents, a => Assert.True(Vector3.Distance(a.Transform.Position, target) < 0.01f));
    }
}
