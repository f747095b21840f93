/*
 * Times the engine without the game on top: a hand-built world is stepped until its dropped boxes
 * settle, then a frame step and a batch of ray casts are measured through Harness. The built
 * objects are found again by type, so the world must exist before the lists of movers and agents
 * are taken. Fixed seeds for the host and the rays keep the random inputs the same from run to
 * run.
 */
using System.Diagnostics;
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.UI;

namespace CornerStore.Bench;

/// <summary>The engine frame step on its own: sleeping and moving boxes, walkers and a large widget tree.</summary>
public static class PlatformBench
{
    public static void Run()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 7 });
        BuildWorld(host);

        // Let the dropped boxes settle so 300 of them sleep, then keep 50 moving.
        host.StepSeconds(6);
        // Taken once, so the same 50 bodies get every push and the search stays out of the timed
        // step.
        var movers = GameObject.FindObjectsOfType<Rigidbody>().Take(50).ToList();
        var sleeping = GameObject.FindObjectsOfType<Rigidbody>().Count(b => b.IsSleeping);
        Console.WriteLine($"bodies sleeping after settling: {sleeping}");

        var agents = GameObject.FindObjectsOfType<NavAgent>();
        var frame = 0;
        var draw = new UiDrawList();
        var canvas = GameObject.FindObjectOfType<Canvas>()!;
        Harness.Measure("frame step: 300 sleeping + 50 moving boxes, 100 walkers, 500 widgets", 120, 1200, () =>
        {
            // The counter also runs through the warm-up, so it goes from 1 to 1320: the movers are
            // pushed up 44 times and the walkers get new goals 11 times.
            frame++;
            if (frame % 30 == 0)
                foreach (var b in movers) b.AddImpulse(new Vector3(0, 2.5f, 0));
            if (frame % 120 == 0)
                foreach (var a in agents) a.SetDestination(new Vector3(host.Random.Range(-18f, 18f), 0, host.Random.Range(-18f, 18f)));
            host.Step(GameHost.FixedStep);
            draw.Clear();
            canvas.BuildDrawList(draw);
        }, "median < 1 ms");

        var rnd = new Random(3);
        var origins = new Vector3[10_000];
        var dirs = new Vector3[10_000];
        for (var i = 0; i < origins.Length; i++)
        {
            origins[i] = new Vector3(rnd.NextSingle() * 36 - 18, 1.6f, rnd.NextSingle() * 36 - 18);
            // With y at -0.3 before normalising, the rays point down; the shallowest still falls
            // about 3.9 over its length of 10, from a height of 1.6.
            dirs[i] = Vector3.Normalize(new Vector3(rnd.NextSingle() - 0.5f, -0.3f, rnd.NextSingle() - 0.5f));
        }
        var hits = 0;
        Harness.Measure("10,000 ray casts (length 10) against that world", 3, 30, () =>
        {
            // Reset per sample, so the count printed afterwards is that of one pass and not a sum
            // over all passes.
            hits = 0;
            for (var i = 0; i < origins.Length; i++)
                if (host.Physics.Raycast(origins[i], dirs[i], 10f, LayerMask.All, out _)) hits++;
        });
        Console.WriteLine($"ray hits: {hits} of {origins.Length}");
    }

    private static void BuildWorld(GameHost host)
    {
        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 0.2f, 40);
        floor.Transform.Position = new Vector3(0, -0.1f, 0);
        host.Navigation.Configure(new Vector3(-20, -1, -20), new Vector3(20, 3, 20));
        host.Navigation.AddWalkableArea(new Vector3(-20, -1, -20), new Vector3(20, 3, 20));

        for (var i = 0; i < 350; i++)
        {
            var box = new GameObject("Box" + i) { Layer = 6 };
            // Each z row holds up to 60 boxes, 20 across in three layers 0.7 apart. Box 349 gets
            // column 9, layer 17 % 3 = 2 and row 5, so x -1.5, y 1.7, z -7.5. Boxes are 0.4 high,
            // so the layers start with gaps and drop.
            box.Transform.Position = new Vector3(-15 + i % 20 * 1.5f, 0.3f + i / 20 % 3 * 0.7f, -15 + i / 60 * 1.5f);
            box.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.4f, 0.4f);
            box.AddComponent<Rigidbody>();
        }

        for (var i = 0; i < 20; i++)
        {
            var shelf = new GameObject("Shelf" + i) { Layer = 11 };
            shelf.Transform.Position = new Vector3(-12 + i % 5 * 6, 1, 8 + i / 5 * 2.5f);
            shelf.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 0.6f);
            shelf.AddComponent<NavObstacle>().Size = new Vector3(2, 2, 0.6f);
        }

        for (var i = 0; i < 100; i++)
        {
            var walker = new GameObject("Walker" + i);
            walker.Transform.Position = new Vector3(-18 + i % 10 * 3.6f, 0, -18 + i / 10 * 1.2f);
            var agent = walker.AddComponent<NavAgent>();
            agent.Speed = 1.2f;
            // The goal is the start mirrored through the origin: walker 0 goes from (-18, -18) to
            // (18, 18).
            agent.SetDestination(new Vector3(18 - i % 10 * 3.6f, 0, 18 - i / 10 * 1.2f));
        }

        var canvas = UiFactory.ScreenCanvas("Bench");
        var root = canvas.GetComponent<Widget>()!;
        var list = UiFactory.ScrollList(root, UiRect.Fill(40));
        var count = 0;
        // Three widgets are counted per card, so the loop ends after 167 cards, at 501.
        for (var i = 0; count < 500; i++)
        {
            var card = UiFactory.Panel(list.Content!, UiRect.Size(600, 90));
            UiFactory.Text(card, UiRect.Fill(8), "Card " + i + " <color=#14EE00>$</color>12.50");
            UiFactory.Button(card, UiRect.Size(120, 60), "Buy");
            count += 3;
        }
    }
}
