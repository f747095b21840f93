/*
 * Plays a scripted visit in which a hired stocker refills one emptied shelf bar from a box on the
 * floor. RunStockers prepares the scene first (stock, empty bar, box, then the stocker), and after
 * that it just watches, turning the view after the stocker and polling its Stage and Carrying.
 * FacesCamera picks the moment for the carrying picture. The visit ends in Finished, or in Fail
 * when the filling stage or the full bar does not come in time.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Staff;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// "stockers": a stocked shop with one bar emptied, a box of its product on the floor and a stocker hired;
// the view follows the stocker as it carries the box over and fills the bar.
public sealed partial class Playthrough
{
    private IEnumerator RunStockers()
    {
        yield return EnterStore();
        yield return Until(() => SaveGameData.allshelfReady, 900, "the furniture");
        var g = GlobalVariables.GlobalVariablesG!;
        StoreStocking.StockAll(g.itemData);
        // First throws when no bar holds anything, so the shelves must be stocked before this
        // search.
        var bar = GameObject.FindObjectsOfType<ShelfDataHolder>().SelectMany(u => u.shelfBars).First(b => b.ItemCurrentlyOccupy > 0);
        bar.RemoveShelfContent();
        // The product is read from the bar after it was emptied, so npcItemHeld has to outlive
        // RemoveShelfContent. The 8 units here are the count awaited on the bar at the end.
        var box = g.spawnBox.SpawnCustomBox(bar.npcItemHeld, 8)!;
        yield return Wait.Seconds(0.5f);
        // Physics is off while the box is moved by hand and comes back on at the new place.
        box.SetPhysics(false);
        box.Transform.Position = new Vector3(-0.4f, 0.3f, 2.4f);
        box.SetPhysics(true);
        yield return WalkTo(new Vector3(1.6f, 0, 2.6f));

        // Created inactive so that its flag and its unique ID are set before it is activated.
        var go = FurnitureTemplates.Get(FurnitureTemplates.Stocker).Instantiate(new Vector3(2.1f, 0, 0.6f), Quaternion.Identity, active: false);
        var stocker = go.GetComponent<StockerAI>()!;
        stocker.Instiated = true;
        stocker.UniqueID = Guid.NewGuid().ToString();
        go.SetActive(true);

        var carrying = false;
        // Up to 2400 passes, each aiming afresh because LookAt does not track a moving target.
        // Reaching "filling" ends the loop early just when the carrying picture has been taken.
        for (var i = 0; i < 60 * 40 && !(carrying && stocker.Stage == "filling"); i++)
        {
            yield return LookAt(stocker.Transform.Position + new Vector3(0, 0.9f, 0), 1);
            if (!carrying && stocker.Carrying && FacesCamera(stocker))
            {
                carrying = true;
                Snapshot("stocker-carrying");
            }
        }
        // A missed carrying picture alone is no failure; the stage decides.
        if (stocker.Stage != "filling")
        {
            Fail($"the stocker never filled the bar (stage {stocker.Stage})");
            yield break;
        }
        yield return LookAt(bar.Transform.Position + new Vector3(0, 0.2f, 0), 40);
        Snapshot("stocker-filling");
        yield return Until(() => bar.ItemCurrentlyOccupy == 8, 1200, "the stocker fill");
        Snapshot("stocker-filled");
        Console.WriteLine($"script stockers: done, bar holds {bar.ItemCurrentlyOccupy}");
        Finished = true;
    }

    /// <summary>The stocker turns its front (-Z) towards the camera, so what it carries is in view.</summary>
    private static bool FacesCamera(StockerAI stocker)
    {
        var eye = GlobalVariables.GlobalVariablesG!.myCamera.Transform.Position;
        var to = eye - stocker.Transform.Position;
        // Height is dropped, so the camera's eye level affects neither the distance nor the angle.
        to.Y = 0;
        var forward = Vector3.Transform(-Vector3.UnitZ, stocker.Transform.Rotation);
        // A dot product above 0.4 means within about 66 degrees of straight ahead. An unturned
        // stocker at the origin with the camera at z = -3 gives 1 and passes; at z = 3 it gives -1
        // and does not.
        return to.Length() < 5f && Vector3.Dot(Vector3.Normalize(to), forward) > 0.4f;
    }
}
