/*
 * Runs a named script that plays the game through its own input and buttons, and holds the helpers
 * the scripts share. Begin checks the name, creates a lasting object and starts the matching Run
 * sequence. The sequences steer by writing _forward, _yaw and _pitch, and Update passes these on
 * to the input and the camera each frame. Pictures go through a queue that the window empties, and
 * the run ends with Finished, plus Failure when it stopped early. Walking and looking need the
 * store's global objects, so EnterStore comes before them.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scripts;

/// <summary>
/// Scripted visits for the window (see <see cref="Names"/>). A script pushes the stick and turns the view
/// as a player would, and presses the same buttons; it can ask the window for snapshots on the way.
/// </summary>
public sealed partial class Playthrough : Component
{
    public const string FillShelf = "fill-shelf";
    public const string FullLoop = "full-loop";
    public const string Customers = "customers";
    public const string HudToast = "hud-toast";
    public const string HudToastPortuguese = "hud-toast-pt";
    public const string OrderStock = "order";
    public const string Build = "build";
    public const string Checkout = "checkout";
    public const string LookAround = "look-around";
    public const string TillCustomers = "till-customers";
    public const string Day = "day";
    public const string DayArabic = "day-ar";
    public const string Stockers = "stockers";
    public const string Upgrades = "upgrades";
    public const string Cashier = "cashier";
    public const string Vending = "vending";
    /// <summary>
    /// Begin accepts just the names listed here. A new script needs an entry here and an arm in
    /// Begin's switch: without the entry it is refused, without the arm it runs the shelf script.
    /// </summary>
    public static readonly string[] Names = [FillShelf, FullLoop, Customers, HudToast, HudToastPortuguese, OrderStock, Build, Checkout, LookAround, TillCustomers, Day, DayArabic, Stockers, Upgrades, Cashier, Crowd, Vending, Promo, PromoArabic, Controls, ControlsArabic, Voices, VoicesThai, VoicesArabic, Options, Languages];

    /// <summary>
    /// Stick position, held until changed: WalkTo sets 1 on the way and 0 at the end.
    /// </summary>
    private float _forward;
    /// <summary>
    /// View angles in degrees. Null leaves the camera alone; once set, an angle is written again
    /// each frame, so the view stays fixed between steps.
    /// </summary>
    private float? _yaw, _pitch;

    public bool Finished { get; private set; }

    /// <summary>
    /// First in, first out, so pictures are handed over in the order the script asked for them.
    /// </summary>
    private readonly Queue<string> _snapshots = new();

    /// <summary>The name of a moment the script wants a picture of, once; the window saves it beside its screenshot.</summary>
    public string? TakeSnapshotRequest() => _snapshots.Count > 0 ? _snapshots.Dequeue() : null;

    /// <summary>A picture is wanted of this frame.</summary>
    public bool HasSnapshotRequest => _snapshots.Count > 0;

    /// <summary>
    /// Does not pause the script. The caller must yield before changing the scene, or the picture
    /// shows the later state.
    /// </summary>
    private void Snapshot(string name) => _snapshots.Enqueue(name);

    /// <summary>Why the script stopped early; null when it went through.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Returns null for an unknown name, before anything is created.
    /// </summary>
    public static Playthrough? Begin(GameHost host, string name)
    {
        if (Array.IndexOf(Names, name) < 0) return null;
        host.MakeCurrent();
        var go = new GameObject("Playthrough");
        // The script starts before the store is entered and must outlive the change of scene.
        GameObject.DontDestroyOnLoad(go);
        var script = go.AddComponent<Playthrough>();
        script.StartSequence(name switch
        {
            FullLoop => script.RunFullLoop(),
            Customers => script.RunCustomers(),
            HudToast => script.RunHudToast(0),
            HudToastPortuguese => script.RunHudToast(1),
            OrderStock => script.RunOrder(),
            Build => script.RunBuild(),
            Checkout => script.RunCheckout(),
            LookAround => script.RunLookAround(),
            TillCustomers => script.RunTillCustomers(),
            Day => script.RunDay(),
            DayArabic => script.RunDay(2),
            Stockers => script.RunStockers(),
            Upgrades => script.RunUpgrades(),
            Cashier => script.RunCashier(),
            Crowd => script.RunCrowd(),
            Vending => script.RunVending(),
            Promo => script.RunPromo(),
            PromoArabic => script.RunPromo(2),
            Controls => script.RunControls(0),
            ControlsArabic => script.RunControls(2),
            Voices => script.RunVoices(0),
            VoicesThai => script.RunVoices(6),
            VoicesArabic => script.RunVoices(2),
            Options => script.RunOptions(),
            Languages => script.RunLanguages(),
            _ => script.RunFillShelf(),
        });
        return script;
    }

    // Created before the store's player, so what it sets is what the player reads this frame.
    protected override void Update()
    {
        PressPendingKey();
        // Sent before the camera check and even when zero, so the stick is also released while no
        // store is loaded.
        Host.Input.SetAxis("Vertical", _forward);
        if (GlobalVariables.GlobalVariablesG?.cameraController is not { } look) return;
        if (_yaw is { } y) look.v2_MouseInputs.X = y;
        if (_pitch is { } p) look.v2_MouseInputs.Y = p;
    }

    /// <summary>From the start button into the store; a new shop is named, a first visit's how-to-play card is read, then closed with its button.</summary>
    private IEnumerator EnterStore()
    {
        yield return Until(() => GameObject.Find("StartButton") is not null, 1800, "the start button");
        Click(GameObject.Find("StartButton")!);
        // The global object alone is not enough: the furniture is placed too before the script
        // goes on.
        yield return Until(() => GlobalVariables.GlobalVariablesG is not null && SaveGameData.allshelfReady, 1800, "the store");
        yield return Wait.Seconds(0.5f);
        // Both this screen and the how-to-play card are optional; when one is not showing, its
        // step is skipped.
        if (GameObject.Find("ShopNameScreen") is { ActiveInHierarchy: true } naming)
        {
            naming.GetComponent<Progression.ShopName>()!.ShopNameField!.Text = "Corner Deli";
            yield return Wait.Seconds(0.5f);
            Snapshot("shop-name");
            yield return null;
            Click(GameObject.Find("ShopNameConfirm")!);
            yield return Wait.Seconds(0.5f);
        }
        if (GameObject.Find("HowToPlayClose") is { ActiveInHierarchy: true } close)
        {
            yield return Wait.Seconds(1f);
            Snapshot("how-to-play");
            yield return null;
            Click(close);
        }
    }

    private void Click(GameObject go)
    {
        // A missing button and a refused press both count as failure. Fail returns normally, so
        // the caller's code still runs up to its next yield.
        if (go.GetComponent<Button>() is { } b && b.Click()) return;
        Fail($"could not press {go.Name}");
    }

    private IEnumerator Until(Func<bool> condition, int frames, string what)
    {
        // The condition is tested before the first wait, so one that already holds costs no frame.
        // When the frames run out, Fail stops the sequences; later steps rely on this when they
        // use what was waited for without checking.
        for (var i = 0; i < frames; i++)
        {
            if (condition()) yield break;
            yield return null;
        }
        Fail("waited in vain for " + what);
    }

    private IEnumerator LookAt(Vector3 target, int frames)
    {
        // The angles are worked out once from the present eye position; the frames that follow
        // just give the view time to settle. A moving target or player needs another call.
        var eye = GlobalVariables.GlobalVariablesG!.myCamera.Transform.Position;
        var d = target - eye;
        _yaw = Heading(d);
        // Positive pitch looks down: a target one unit below and one unit ahead gives 45 degrees.
        _pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180 / MathF.PI;
        for (var i = 0; i < frames; i++) yield return null;
    }

    private IEnumerator WalkTo(params Vector3[] points)
    {
        var body = GlobalVariables.GlobalVariablesG!.playerController.Transform;
        _pitch = 0;
        foreach (var p in points)
        {
            // Each point gets at most 1500 frames; a blocked walk then goes on to the next point
            // without failing.
            for (var i = 0; i < 1500; i++)
            {
                var d = p - body.Position;
                // Height is ignored, and within 0.3 counts as reached.
                if (new Vector2(d.X, d.Z).Length() < 0.3f) break;
                _yaw = Heading(d);
                _forward = 1;
                yield return null;
            }
        }
        // Without this Update would keep pushing the stick and the player would walk on.
        _forward = 0;
    }

    /// <summary>The view angle that faces along <paramref name="d"/>, the turn from the current one kept under half a circle.</summary>
    private static float Heading(Vector3 d)
    {
        // Zero degrees faces -Z and 90 faces +X.
        var target = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
        var current = GlobalVariables.GlobalVariablesG?.cameraController?.v2_MouseInputs.X ?? 0;
        // The difference is brought into -180 up to, but not including, 180; adding 540 keeps the
        // remainder positive, as % keeps the sign. From 350 to 10: -340 + 540 = 200, 200 - 180 =
        // 20, so the result is 370 and the view turns 20 degrees instead of 340 back.
        return current + ((target - current) % 360 + 540) % 360 - 180;
    }

    private void Fail(string why)
    {
        // The first reason is kept; a later failure, or one after a completed script, changes
        // nothing.
        if (Finished) return;
        Failure = why;
        Console.WriteLine($"script stopped: {why}");
        Finished = true;
        StopAllSequences();
    }
}
