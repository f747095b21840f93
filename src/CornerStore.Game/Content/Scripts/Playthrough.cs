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
/// A scripted first visit for the window: from the start button into the store, a starter box carried in
/// from the sidewalk, the shelf facing the entrance filled and priced, then a step back
/// to look at it. It pushes the stick and turns the view as a player would, and presses the same buttons.
/// </summary>
public sealed class Playthrough : Component
{
    public const string FillShelf = "fill-shelf";
    public static readonly string[] Names = [FillShelf];

    private const string Product = "Butter Cookies";
    private float _forward;
    private float? _yaw, _pitch;

    public bool Finished { get; private set; }

    private readonly Queue<string> _snapshots = new();

    /// <summary>The name of a moment the script wants a picture of, once; the window saves it beside its screenshot.</summary>
    public string? TakeSnapshotRequest() => _snapshots.Count > 0 ? _snapshots.Dequeue() : null;

    private void Snapshot(string name) => _snapshots.Enqueue(name);

    /// <summary>Why the script stopped early; null when it went through.</summary>
    public string? Failure { get; private set; }

    public static Playthrough? Begin(GameHost host, string name)
    {
        if (Array.IndexOf(Names, name) < 0) return null;
        host.MakeCurrent();
        var go = new GameObject("Playthrough");
        GameObject.DontDestroyOnLoad(go);
        var script = go.AddComponent<Playthrough>();
        script.StartSequence(script.Run());
        return script;
    }

    // Created before the store's player, so what it sets is what the player reads this frame.
    protected override void Update()
    {
        Host.Input.SetAxis("Vertical", _forward);
        if (GlobalVariables.GlobalVariablesG?.cameraController is not { } look) return;
        if (_yaw is { } y) look.v2_MouseInputs.X = y;
        if (_pitch is { } p) look.v2_MouseInputs.Y = p;
    }

    private IEnumerator Run()
    {
        yield return Until(() => GameObject.Find("StartButton") is not null, 1800, "the start button");
        Click(GameObject.Find("StartButton")!);
        yield return Until(() => GlobalVariables.GlobalVariablesG is not null && SaveGameData.allshelfReady, 1800, "the store");
        yield return Wait.Seconds(0.5f);
        var g = GlobalVariables.GlobalVariablesG!;
        // A first visit opens with the how-to-play card; read, then closed with its button.
        if (GameObject.Find("HowToPlayClose") is { ActiveInHierarchy: true } close)
        {
            yield return Wait.Seconds(1f);
            Snapshot("how-to-play");
            yield return null;
            Click(close);
        }

        // A new shop's starter delivery waits on the sidewalk.
        BoxDataHolder? box = null;
        yield return Until(() => (box = GameObject.FindObjectsOfType<BoxDataHolder>().FirstOrDefault(b => b.secretItemId == Product)) is { activeOccupiedSlot: 8 }, 300, "the starter delivery");

        var at = box!.Transform.Position;
        yield return WalkTo(new Vector3(0, 0, 4.6f), new Vector3(0, 0, 7.3f), at with { X = at.X - 1.2f, Y = 0 });
        yield return LookAt(box.Transform.Position, 20);
        Click(g.pickupButton.GameObject);
        yield return Wait.Seconds(0.4f);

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
        _forward = -1;
        yield return Wait.Seconds(0.6f);
        _forward = 0;
        yield return LookAt(bar.Transform.Position, 30);
        yield return Wait.Seconds(1.5f);
        Console.WriteLine($"script {FillShelf}: done, {bar.ItemCurrentlyOccupy} x {bar.currentItemHeld} at {SaveGameData.FormatMoney(bar.UniversalPrice)}$");
        Finished = true;
    }

    private void Click(GameObject go)
    {
        if (go.GetComponent<Button>() is { } b && b.Click()) return;
        Fail($"could not press {go.Name}");
    }

    private IEnumerator Until(Func<bool> condition, int frames, string what)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition()) yield break;
            yield return null;
        }
        Fail("waited in vain for " + what);
    }

    private IEnumerator LookAt(Vector3 target, int frames)
    {
        var eye = GlobalVariables.GlobalVariablesG!.myCamera.Transform.Position;
        var d = target - eye;
        _yaw = Heading(d);
        _pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180 / MathF.PI;
        for (var i = 0; i < frames; i++) yield return null;
    }

    private IEnumerator WalkTo(params Vector3[] points)
    {
        var body = GlobalVariables.GlobalVariablesG!.playerController.Transform;
        _pitch = 0;
        foreach (var p in points)
        {
            for (var i = 0; i < 1500; i++)
            {
                var d = p - body.Position;
                if (new Vector2(d.X, d.Z).Length() < 0.3f) break;
                _yaw = Heading(d);
                _forward = 1;
                yield return null;
            }
        }
        _forward = 0;
    }

    /// <summary>The view angle that faces along <paramref name="d"/>, the turn from the current one kept under half a circle.</summary>
    private static float Heading(Vector3 d)
    {
        var target = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
        var current = GlobalVariables.GlobalVariablesG?.cameraController?.v2_MouseInputs.X ?? 0;
        return current + ((target - current) % 360 + 540) % 360 - 180;
    }

    private void Fail(string why)
    {
        if (Finished) return;
        Failure = why;
        Console.WriteLine($"script stopped: {why}");
        Finished = true;
        StopAllSequences();
    }
}
