/*
 * Plays a scripted visit that buys shop upgrades on the computer and then walks into the enlarged
 * rooms. RunUpgrades runs in three stretches: a look at the wall before any purchase, the
 * purchases with wall paint and floor at the computer, and a walk through storage and sales floor.
 * The first and last pictures form a before and after of the same side of the shop. Balance is
 * added first, since the purchases draw on it, and the computer's window must be closed again
 * before the walk.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scripts;

// "upgrades": the left wall looked at, the first shop and storage expansions bought on the computer, the
// walls painted and a floor previewed, then the grown room walked into.
public sealed partial class Playthrough
{
    private IEnumerator RunUpgrades()
    {
        yield return EnterStore();
        var g = GlobalVariables.GlobalVariablesG!;
        // Pocket money, as the developer panel gives.
        SaveGameData.AddBalance(20000);
        // Looked at from where EnterStore leaves the player; the later view from x = -3 aims at x
        // = -10.5, beyond this spot at x = -6.
        yield return LookAt(new Vector3(-6f, 1.3f, 1f), 30);
        yield return Wait.Seconds(0.4f);
        Snapshot("expansion-wall");
        yield return Wait.Seconds(0.3f);

        var desk = ComputerDesk.Position;
        yield return WalkTo(new Vector3(-4.3f, 0, 2f), new Vector3(-4.3f, 0, -2f), new Vector3(-4.3f, 0, -4.4f), desk + new Vector3(0, 0, 1.5f));
        yield return LookAt(desk + new Vector3(0, 1.12f, -0.1f), 30);
        // Until fails the script after 120 frames without the button, so the press below is not
        // tried on a hidden one.
        yield return Until(() => g.Interact.ActiveInHierarchy, 120, "the Use button on the computer");
        Click(g.InteractButton.GameObject);
        yield return Until(() => g.ComputerUI.ActiveInHierarchy, 60, "the computer's window");
        Click(GameObject.Find("Tab Upgrades")!);
        yield return Wait.Seconds(0.5f);
        Snapshot("upgrades-page");
        yield return Wait.Seconds(0.3f);
        // The wall colour has to be among these purchases, because its Unlocked button is pressed
        // further down to open the painting panel.
        foreach (var what in new[] { CheckMyStatus.Expand, CheckMyStatus.StorageExpanded01, CheckMyStatus.CanColorWall })
        {
            // The entry is looked up again by its checkWhat on every turn; First throws if the
            // page has no such entry.
            Click(GameObject.FindObjectsOfType<CheckMyStatus>().First(c => c.checkWhat == what).Buy);
            yield return Wait.Seconds(0.3f);
        }
        Snapshot("upgrades-bought");
        yield return Wait.Seconds(0.3f);

        // Paint the walls a soft green, watching the room.
        Click(GameObject.FindObjectsOfType<CheckMyStatus>().First(c => c.checkWhat == CheckMyStatus.CanColorWall).Unlocked);
        yield return Wait.Seconds(0.3f);
        var wall = GameObject.Find("ColorizeWall")!;
        // Red and blue are lowered and green is left as it stands, which tints the walls green.
        wall.Transform.FindDeep("Red")!.GameObject.GetComponent<Slider>()!.Value = 0.72f;
        wall.Transform.FindDeep("Blue")!.GameObject.GetComponent<Slider>()!.Value = 0.7f;
        yield return Wait.Seconds(0.4f);
        Snapshot("paint-walls");
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("DoneColorizeWall")!);
        yield return Wait.Seconds(0.3f);

        Click(GameObject.Find("ChooseFloor")!);
        yield return Wait.Seconds(0.3f);
        // The floor is picked and pictured before BuyFloor is pressed, so the snapshot shows the
        // choice as a preview.
        Click(GameObject.Find("Floor_Oak")!);
        yield return Wait.Seconds(0.4f);
        Snapshot("floor-chooser");
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("BuyFloor")!);
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("DoneFloor")!);
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("ComputerClose")!);
        // The walk waits for the window to be gone, with 60 frames allowed.
        yield return Until(() => !g.ComputerUI.ActiveInHierarchy, 60, "the window to close");

        // Through the storage room's new opening, then out into the grown sales floor.
        yield return WalkTo(desk + new Vector3(0, 0, 1.5f), new Vector3(-6f, 0, -6.5f));
        // The player stands near x = -6 and looks along -X at the same depth, into the added
        // storage space.
        yield return LookAt(new Vector3(-10f, 1.2f, -6.5f), 30);
        yield return Wait.Seconds(0.4f);
        Snapshot("storage-grown");
        yield return Wait.Seconds(0.3f);
        yield return WalkTo(new Vector3(-4.3f, 0, -4.4f), new Vector3(-4.3f, 0, -2f), new Vector3(-3f, 0, 2f));
        yield return LookAt(new Vector3(-10.5f, 1.2f, 1f), 30);
        yield return Wait.Seconds(0.4f);
        Snapshot("room-grown");
        yield return Wait.Seconds(0.3f);
        // WalkTo gives up on a point after 1500 frames without failing, so arrival is not proved
        // by getting past this step; the position printed next shows how far the player came.
        yield return WalkTo(new Vector3(-8.5f, 0, 2f));
        Console.WriteLine($"script {Upgrades}: at {GlobalVariables.GlobalVariablesG?.cameraController?.Transform.Position}, balance {SaveGameData.FormatMoney(SaveGameData.Balance)}$");
        Finished = true;
    }
}
