/*
 * Spawns up to twelve customers, switches off their behaviour and navigation, places each by its
 * loop index, then takes one snapshot and sets Finished.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Customers;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// A crowd lined up in the shop, held still, to see how differently the customers are dressed.
public sealed partial class Playthrough
{
    public const string Crowd = "crowd";

    private IEnumerator RunCrowd()
    {
        yield return EnterStore();
        yield return WalkTo(new Vector3(0.5f, 0, 3.8f));
        var spawner = GameObject.FindObjectOfType<NPC_Spawner>()!;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        for (var i = 0; i < 12; i++)
        {
            spawner.spawnCount = 0;
            var go = spawner.SpawnSingleNPC();
            if (go is null) continue;
            // With both components off, neither can move the customer from the spot set below
            // during the later waits.
            go.GetComponent<NPC>()!.Enabled = false;
            go.GetComponent<NavAgent>()!.Enabled = false;
            var row = i / 6;
            // Two rows of six, the second shifted 0.4 sideways and 1.1 back: i = 7 gives row 1,
            // column 1, so x = -1.9 + 0.8 + 0.4 = -0.7 and z = -0.9.
            go.Transform.Position = new Vector3(-1.9f + (i % 6) * 0.8f + row * 0.4f, 0, 0.2f - row * 1.1f);
            go.Transform.Rotation = turn;
        }
        yield return LookAt(new Vector3(0.2f, 1.0f, -0.4f), 30);
        yield return Wait.Seconds(1f);
        Snapshot("01-crowd");
        yield return null;
        Finished = true;
    }
}
