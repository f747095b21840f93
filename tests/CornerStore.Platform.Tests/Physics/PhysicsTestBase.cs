/*
 * Gives each physics test its own GameHost, which xUnit disposes after the test because it makes a
 * new instance of the class for each one. The builders are static and take no host: what they
 * create belongs to whichever host is current at that moment.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Platform.Tests.Physics;

/// <summary>A fresh game per test with builders for the usual shop geometry.</summary>
public abstract class PhysicsTestBase : IDisposable
{
    protected readonly GameHost Host = new(new GameHostOptions { Seed = 7 });

    protected PhysicsWorld World => Host.Physics;

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Without a Rigidbody the collider is static. Size is the full side length, not half of it.
    /// </summary>
    protected static BoxCollider StaticBox(string name, Vector3 position, Vector3 size, int layer = 0, Quaternion? rotation = null)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A 40 x 40 floor whose top is at y = 0.</summary>
    protected static BoxCollider Floor(int layer = 0) => StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), layer);

    /// <summary>
    /// The default box is 0.4 high, so it rests with its centre 0.2 above the floor.
    /// </summary>
    protected static Rigidbody DynamicBox(string name, Vector3 position, Vector3? size = null, int layer = 6, float mass = 2f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size ?? new Vector3(0.5f, 0.4f, 0.5f);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>
    /// Many expected positions rest on this radius and height; changing either shifts them.
    /// </summary>
    protected static CharacterMover Mover(Vector3 position, int layer = 3)
    {
        var go = new GameObject("Player") { Layer = layer, Tag = "Player" };
        go.Transform.Position = position;
        var m = go.AddComponent<CharacterMover>();
        m.Radius = 0.4f;
        m.Height = 1.8f;
        return m;
    }

    protected void Seconds(float s) => Host.StepSeconds(s);
}
