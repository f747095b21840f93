/*
 * Visits a table of viewpoints, each with a snapshot name, a place to stand and a point to look
 * at. For each entry the player's body is put straight at the spot, the camera turned and the
 * picture taken. A new view needs only a new entry, with its own name to tell its picture apart.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// "look-around": close looks at the door frames, a window, the shelf edges and their price tags, one
// snapshot each, to check the surfaces read cleanly.
public sealed partial class Playthrough
{
    private IEnumerator RunLookAround()
    {
        yield return EnterStore();
        var body = GlobalVariables.GlobalVariablesG!.playerController.Transform;
        (string Name, Vector3 Feet, Vector3 Target)[] looks =
        [
            ("entrance-inside", new Vector3(0.6f, 0, 3.8f), new Vector3(1.25f, 1.6f, StoreLayout.FrontZ)),
            ("entrance-top", new Vector3(-0.3f, 0, 4.4f), new Vector3(0.9f, 2.5f, StoreLayout.FrontZ)),
            ("storage-door", new Vector3(-3.6f, 0, -0.8f), new Vector3(StoreLayout.StorageDoorTo, 1.6f, StoreLayout.DividerZ)),
            ("storage-door-top", new Vector3(-4.6f, 0, -1.4f), new Vector3(-4.0f, 2.4f, StoreLayout.DividerZ)),
            ("window", new Vector3(3.6f, 0, 4.2f), new Vector3(2.6f, 1.4f, StoreLayout.FrontZ)),
            ("shelf-low", new Vector3(-1.6f, 0, 2.3f), new Vector3(-1.6f, 0.3f, 1.25f)),
            ("shelf-edges", new Vector3(-1.1f, 0, 2.0f), new Vector3(-1.9f, 0.8f, 1.25f)),
            ("wall-shelves", new Vector3(-4.2f, 0, 1.0f), new Vector3(-5.6f, 0.7f, 0.6f)),
            ("entrance-outside", new Vector3(0.8f, 0, 8.2f), new Vector3(1.25f, 1.8f, StoreLayout.FrontZ)),
        ];
        foreach (var (name, feet, target) in looks)
        {
            // Sets the position directly instead of walking, so entries need no clear path between
            // them, even from the shop to the street.
            body.Position = feet;
            // Lets the body and camera settle at the new spot before the turn starts.
            yield return Wait.Seconds(0.3f);
            yield return LookAt(target, 40);
            Snapshot(name);
            // Keeps the view in place a little after the snapshot, before the next entry moves the
            // body.
            yield return Wait.Seconds(0.2f);
        }
        Console.WriteLine($"script {LookAround}: done, {looks.Length} looks");
        Finished = true;
    }
}
