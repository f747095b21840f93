/*
 * Plays a scripted visit that buys a promotion on the shop's computer, designs the billboard, then
 * pictures the board from the entrance and from the street. Playthrough.Begin starts RunPromo as a
 * sequence, and the shared helpers EnterStore, WalkTo, LookAt, Until and Click do the moving,
 * waiting and pressing. The order matters: the desk is reached and faced before the Use button is
 * awaited, and the computer's window must be open before its tabs are pressed. Results leave as
 * queued snapshots, a console line and the Finished flag.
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

// "promo", "promo-ar" (in Arabic): a promotion bought on the computer and its countdown on the HUD, the billboard
// designed (a poster and a slogan), then the board seen through the doors and from the street.
public sealed partial class Playthrough
{
    public const string Promo = "promo";
    public const string PromoArabic = "promo-ar";

    private IEnumerator RunPromo(uint? language = null)
    {
        // With null the chooser is skipped and the game keeps its current language; a number has
        // to be picked before EnterStore presses the start button.
        if (language is { } lang)
        {
            yield return Until(() => GameObject.Find("Language" + lang) is { ActiveInHierarchy: true }, 600, "the language chooser");
            Click(GameObject.Find("Language" + lang)!);
        }
        yield return EnterStore();
        var g = GlobalVariables.GlobalVariablesG!;
        SaveGameData.AddBalance(3000);
        if (ShopVariable.ShopGlobal is { } shop) shop.Open = true;

        var desk = ComputerDesk.Position;
        // WalkTo heads straight for one point after another and finds no path of its own, so these
        // points are the route, ending 1.5 units from the desk on its +Z side.
        yield return WalkTo(new Vector3(-4.3f, 0, 2f), new Vector3(-4.3f, 0, -2f), new Vector3(-4.3f, 0, -4.4f), desk + new Vector3(0, 0, 1.5f));
        yield return LookAt(desk + new Vector3(0, 1.12f, -0.1f), 30);
        yield return Until(() => g.Interact.ActiveInHierarchy, 120, "the Use button on the computer");
        Click(g.InteractButton.GameObject);
        yield return Until(() => g.ComputerUI.ActiveInHierarchy, 60, "the computer's window");
        Click(GameObject.Find("Tab Promotions")!);
        yield return Wait.Seconds(0.5f);
        Snapshot("promo-page");
        // Snapshot just queues a name, so the page is left unchanged for a moment while the window
        // takes its picture; the pauses after the other snapshots serve the same end.
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("BuyPromo10")!);
        yield return Wait.Seconds(1.5f);
        Snapshot("promo-running");
        yield return Wait.Seconds(0.3f);

        Click(GameObject.Find("DesignBillboard")!);
        yield return Until(() => g.AdvertHUD.ActiveInHierarchy, 60, "the billboard designer");
        yield return Wait.Seconds(0.5f);
        Snapshot("billboard-designer-open");
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("AdvertRight")!);
        yield return Wait.Seconds(0.2f);
        Click(GameObject.Find("AdvertRight")!);
        yield return Wait.Seconds(0.2f);
        Click(GameObject.Find("AdvertLeft")!);
        var field = GameObject.Find("AdvertInput")!.GetComponent<InputField>()!;
        // A null language compares unequal to 2, so the plain "promo" run types the English
        // slogan.
        field.Text = language == 2 ? "مشروبات باردة كل يوم!" : "Ice cold drinks all day!";
        // Done typing, as Enter would: the field shows the slogan as it reads.
        field.Blur();
        yield return Wait.Seconds(0.5f);
        Snapshot("billboard-designer");
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("AdvertSave")!);
        yield return Wait.Seconds(0.5f);
        Snapshot("promo-hud");
        yield return Wait.Seconds(0.3f);

        // Back to the entrance: the board across the street through the glass, then from the sidewalk.
        yield return WalkTo(desk + new Vector3(0, 0, 1.5f), new Vector3(-4.3f, 0, -4.4f), new Vector3(-4.3f, 0, -2f), new Vector3(-1.5f, 0, 3f), new Vector3(0, 0, 4.6f));
        // The walk has levelled the view and turned it along the path, so the board must be aimed
        // at again from the new position.
        yield return LookAt(BillboardBuilder.FaceCentre, 40);
        yield return Wait.Seconds(0.5f);
        Snapshot("billboard-from-entrance");
        yield return Wait.Seconds(0.3f);
        yield return WalkTo(new Vector3(0, 0, 8.6f));
        yield return LookAt(BillboardBuilder.FaceCentre + new Vector3(0, 0.3f, 0), 40);
        yield return Wait.Seconds(0.5f);
        Snapshot("billboard-street");
        yield return Wait.Seconds(0.3f);
        // Without a manager or a running promotion the line reports "none" instead of failing.
        var p = PromotionManager.PromoGlobal;
        Console.WriteLine($"script {Promo}: promotion {(p?.CurrentlyHavePromotion == true ? $"x{p.PromoRate} {PromotionManager.Format(p.Remaining)} left" : "none")}, " +
                          $"balance {SaveGameData.FormatMoney(SaveGameData.Balance)}$");
        Finished = true;
    }
}
