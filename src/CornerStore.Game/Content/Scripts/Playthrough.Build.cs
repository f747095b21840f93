/*
 * Drives the building mode from start to end as one coroutine, pressing the same buttons a player
 * would. Pieces are aimed by turning the view with LookAt, and each Snapshot is followed by a
 * yield, so a frame can pass before the next action changes the scene. Only the fridge's return
 * after the restart is checked in code; the ghost's colours are left to the snapshots. The restart
 * replaces the scene, so what is needed from before it is kept as a plain position.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// "build": a fridge arrives in its carton, is unpacked, shown red over the shelf by the entrance and green on
// open floor, turned, placed, moved, and found again the next day. Snapshots at every step.
public sealed partial class Playthrough
{
    /// <summary>
    /// Also where RunCashier places its side checkout, so this spot has to stay free for both
    /// scripts.
    /// </summary>
    private static readonly Vector3 OpenFloor = new(2.1f, 0, 0.6f);
    private static readonly Vector3 OtherFloor = new(1.1f, 0, -0.9f);

    private IEnumerator RunBuild()
    {
        yield return EnterStore();
        var g = GlobalVariables.GlobalVariablesG!;
        var big = g.spawnBox.SpawnCustomBigBox(BoxTemplates.FurnitureBox("Fridge"))!;
        // Kinematic first, so physics does not move the box from the spot it is given next.
        big.rb.IsKinematic = true;
        big.Transform.Position = new Vector3(-0.9f, 0.38f, 2.6f);
        yield return LookAt(big.Transform.Position, 30);
        Snapshot("01-furniture-box");
        yield return Wait.Seconds(0.3f);
        Click(g.UnpackButton.GameObject);
        yield return Until(() => g.globalGhost is not null, 60, "the ghost");

        // Picks the shelf by its index in the starter layout, so reordering Pieces changes what
        // the ghost is held over.
        yield return LookAt(Scenes.Store.StarterLayout.Pieces[3].Position + new Vector3(0, 0, 0.4f), 30);
        Snapshot("02-ghost-blocked");
        yield return Wait.Seconds(0.3f);
        yield return LookAt(OpenFloor, 30);
        Snapshot("03-ghost-placeable");
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("TurnRightButton")!);
        yield return Wait.Seconds(0.7f);
        Snapshot("04-ghost-turned");
        yield return Wait.Seconds(0.3f);
        Click(g.PlaceItemButton.GameObject);
        yield return Wait.Seconds(1f);
        Snapshot("05-placed");
        yield return Wait.Seconds(0.3f);

        // The store holds other shelves too, so the placed fridge is taken to be the holder
        // nearest to where it was put.
        var fridge = GameObject.FindObjectsOfType<ShelfDataHolder>().OrderBy(u => Vector3.Distance(u.Transform.Position, OpenFloor)).First();
        yield return LookAt(fridge.Transform.Position + new Vector3(0, 1.5f, 0), 20);
        // The click names no piece, so the view must already rest on the fridge.
        Click(g.MoveButton.GameObject);
        yield return LookAt(OtherFloor, 30);
        Snapshot("06-moving");
        yield return Wait.Seconds(0.3f);
        Click(g.PlaceItemButton.GameObject);
        yield return Wait.Seconds(1f);
        Snapshot("07-moved");
        yield return Wait.Seconds(0.3f);

        // Copied before the restart, because the fridge object belongs to the scene that is about
        // to go.
        var at = fridge.Transform.Position;
        GameObject.FindObjectOfType<RestartScene>()!.Restart();
        // The game scene is active before the restart as well. Seeing the blank scene first keeps
        // the next wait from passing on the old one.
        yield return Until(() => Host.Scenes.ActiveScene.Name == CornerStoreGame.BlankScene, 120, "the blank scene");
        yield return Wait.Seconds(0.5f);
        Snapshot("08-blank-scene");
        yield return Until(() => Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene &&
                                 GlobalDataReference.GlobalDataRef?.shelfSpawnLoading is { ActiveInHierarchy: true }, 1800, "the furniture coming back");
        Snapshot("08-furniture-loading");
        yield return Until(() => SaveGameData.allshelfReady, 600, "the next day");
        yield return Wait.Seconds(1f);
        yield return LookAt(at + new Vector3(0, 1f, 0), 30);
        Snapshot("09-next-day");
        yield return Wait.Seconds(0.3f);
        // A holder within 1 cm of the old place counts as the fridge; its kind is not compared.
        var back = GameObject.FindObjectsOfType<ShelfDataHolder>().Any(u => Vector3.Distance(u.Transform.Position, at) < 0.01f);
        Console.WriteLine($"script {Build}: done, the fridge {(back ? "is back" : "is missing")} at {at}");
        if (!back) Fail("the fridge did not come back");

        // A sign for the sidewalk: out through the door with its ghost.
        g = GlobalVariables.GlobalVariablesG!;
        // The globals were read again just above, since the earlier ones came from the scene
        // before the restart.
        var sign = g.spawnBox.SpawnCustomBigBox(BoxTemplates.FurnitureBox(DecorationHandler.KindName))!;
        sign.rb.IsKinematic = true;
        sign.Transform.Position = new Vector3(0.9f, 0.38f, 2.6f);
        yield return LookAt(sign.Transform.Position, 20);
        Click(g.UnpackButton.GameObject);
        yield return Until(() => g.globalGhost is not null, 60, "the sign's ghost");
        // The first point lines the walk up with the doorway, and the second lies outside, past
        // the front wall at z = 5.
        yield return WalkTo(new Vector3(0, 0, 4.6f), new Vector3(0, 0, 7.3f));
        yield return LookAt(new Vector3(0, 0, 4.0f), 30);
        Snapshot("10-sign-indoors");
        yield return Wait.Seconds(0.3f);
        yield return LookAt(new Vector3(2.3f, 0, 8.3f), 30);
        Snapshot("11-sign-sidewalk");
        yield return Wait.Seconds(0.3f);
        Click(g.PlaceItemButton.GameObject);
        yield return Wait.Seconds(1f);
        Snapshot("12-sign-placed");
        yield return Wait.Seconds(0.3f);
        Finished = true;
    }
}
