/*
 * Carries one box from the sidewalk to a shelf and prices the goods by typed text. The steps rely
 * on order: the box must be aimed at before the pickup click, and the bar before the fill click,
 * after which the price dialog opens. Waits on game state separate the stages, and the last one
 * holds until the fill has ended.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scripts;

// "fill-shelf": a starter box carried in from the sidewalk, the shelf facing the entrance filled and
// priced by typing, then a step back to look at it.
public sealed partial class Playthrough
{
    private const string Cookies = "Butter Cookies";

    private IEnumerator RunFillShelf()
    {
        yield return EnterStore();
        var g = GlobalVariables.GlobalVariablesG!;

        // A new shop's starter delivery waits on the sidewalk.
        BoxDataHolder? box = null;
        // Each poll looks the box up again, and the wait ends only when it exists and has 8
        // occupied slots, so a box still being filled is not picked up.
        yield return Until(() => (box = GameObject.FindObjectsOfType<BoxDataHolder>().FirstOrDefault(b => b.secretItemId == Cookies)) is { activeOccupiedSlot: 8 }, 300, "the starter delivery");

        var at = box!.Transform.Position;
        // Stops 1.2 short of the box along X, at floor height: a box at x = 5 puts the player at x
        // = 3.8 with the same z.
        yield return WalkTo(new Vector3(0, 0, 4.6f), new Vector3(0, 0, 7.3f), at with { X = at.X - 1.2f, Y = 0 });
        yield return LookAt(box.Transform.Position, 20);
        Click(g.pickupButton.GameObject);
        yield return Wait.Seconds(0.4f);

        // The shelf is identified by its layout position, within 0.01 to allow for float rounding;
        // First throws if no shelf stands there.
        var shelf = GameObject.FindObjectsOfType<ShelfDataHolder>()
            .First(h => Vector3.Distance(h.Transform.Position, StarterLayout.Pieces[3].Position) < 0.01f);
        var bar = shelf.shelfBars[2];
        yield return WalkTo(new Vector3(0, 0, 7.3f), new Vector3(0, 0, 4.6f), shelf.Transform.Position + new Vector3(0, 0, 1.3f));
        yield return LookAt(bar.Transform.Position + new Vector3(0, 0.15f, 0), 20);
        Click(g.FillButton.GameObject);
        yield return Until(() => g.priceChangeUI.ActiveSelf, 900, "the price dialog");
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("ManualActivate")!);
        GameObject.Find("PriceInput")!.GetComponent<InputField>()!.Text = "3.49";
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("AcceptPrice")!);

        // Step back and look at the full bar and its tag.
        yield return Until(() => !bar.playerUse && !g.itemLerp, 600, "the end of the fill");
        // _forward keeps its value between frames, so the player backs away for 0.6 seconds until
        // it is set to 0 again.
        _forward = -1;
        yield return Wait.Seconds(0.6f);
        _forward = 0;
        yield return LookAt(bar.Transform.Position, 30);
        yield return Wait.Seconds(1.5f);
        Console.WriteLine($"script {FillShelf}: done, {bar.ItemCurrentlyOccupy} x {bar.currentItemHeld} at {SaveGameData.FormatMoney(bar.UniversalPrice)}$ (frame {Host.Clock.FrameCount})");
        Finished = true;
    }
}
