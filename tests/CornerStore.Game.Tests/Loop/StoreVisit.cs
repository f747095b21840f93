using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Loop;

/// <summary>
/// The player in the real store scene, driven as a person would: walk with the stick, turn the view onto
/// things, press the on-screen buttons, type into fields. Every step runs the game at its fixed frame rate.
/// </summary>
public sealed class StoreVisit : IDisposable
{
    public StoreVisit(GameTestHost game)
    {
        Game = game;
        game.EnterStore();
        Assert.True(game.Until(() => SaveGameData.allshelfReady, 600), "The furniture never came back.");
        game.Frames(10);
    }

    public GameTestHost Game { get; private set; }
    public GlobalVariables G => GlobalVariables.GlobalVariablesG!;
    public Transform Body => G.playerController.Transform;
    public Vector3 Eye => G.myCamera.Transform.Position;

    public void Frames(int n) => Game.Frames(n);
    public void Seconds(float s) => Game.Seconds(s);
    public bool Until(Func<bool> condition, int maxFrames = 1200) => Game.Until(condition, maxFrames);

    /// <summary>Turns the view so the middle of the screen rests on <paramref name="target"/>, and lets the aim see it.</summary>
    public void LookAt(Vector3 target, int frames = 3)
    {
        var d = target - Eye;
        var yaw = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
        var pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180 / MathF.PI;
        var look = G.cameraController;
        look.v2_MouseInputs = look.v2_SmoothedInputs = new Vector2(yaw, pitch);
        look.v2_RefInputs = Vector2.Zero;
        Frames(frames);
    }

    /// <summary>Walks with the stick pushed forward, facing each waypoint in turn, until close to the last.</summary>
    public void WalkTo(params Vector3[] waypoints)
    {
        var input = Game.Host.Input;
        foreach (var w in waypoints)
        {
            var arrived = false;
            for (var i = 0; i < 1500 && !arrived; i++)
            {
                var d = w - Body.Position;
                var flat = new Vector2(d.X, d.Z);
                if (flat.Length() < 0.3f)
                {
                    arrived = true;
                    break;
                }
                var look = G.cameraController;
                look.v2_MouseInputs.X = look.v2_SmoothedInputs.X = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
                look.v2_RefInputs.X = 0;
                input.SetAxis("Vertical", 1);
                Frames(1);
            }
            input.SetAxis("Vertical", 0);
            Assert.True(arrived, $"The walk to {w} stopped at {Body.Position}.");
        }
        Frames(5);
    }

    public void Press(Button button)
    {
        Assert.True(button.GameObject.ActiveInHierarchy, $"{button.Name} is not on screen.");
        Assert.True(button.Click(), $"{button.Name} did not take the click.");
        Frames(1);
    }

    public Button Button(string name) =>
        Game.Find(name).GetComponent<Button>() ?? throw new InvalidOperationException($"{name} is not a button.");

    public static bool Shown(GameObject container) => container.ActiveInHierarchy;

    /// <summary>Texts of every toast shown so far, oldest first.</summary>
    public List<string> Toasts() => G.notificationHandler.notifyContent.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList();

    /// <summary>The box the aim ray rests on, if any.</summary>
    public BoxDataHolder? AimedBox => Raycasting.hit.HasHit ? Raycasting.hit.GameObject.GetComponentInParent<BoxDataHolder>() : null;

    public static Vector3 CenterOf(GameObject go) => go.GetComponent<BoxCollider>()?.Bounds.Center ?? go.Transform.Position;

    /// <summary>Closes the game as the window would and opens it again into the store.</summary>
    public void Restart()
    {
        Game = Game.Restart();
        Game.EnterStore();
        Assert.True(Game.Until(() => SaveGameData.allshelfReady, 600), "The furniture never came back.");
        Game.Frames(30);
    }

    public void Dispose() => Game.Dispose();
}
