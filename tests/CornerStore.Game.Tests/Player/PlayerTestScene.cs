/*
 * Builds the room in code and wraps the host, so that a test can place the player, aim, deliver
 * boxes and step time in a few calls. The constructor registers Build under a scene name, loads
 * that scene and steps two frames before a test gets control. Build fills the shared
 * GlobalVariables hub in stages, and the player, the spawner and a test's own objects are added on
 * top of it. Tests then alternate between changing input or the view and stepping frames.
 * Disposing the scene disposes the host it created.
 */
using System.Numerics;
using CornerStore.Game.Content;
using CornerStore.Game.Content.Models;
using CornerStore.Game.Content.Scenes;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Player;

/// <summary>
/// A small room for the player's tests: a floor (layer 7) with walls, two bare shelf bars (layer 8) with
/// their prompts 3 m to the left, a delivery point behind on the right, the hubs and the real player with its HUD.
/// The player stands at the origin looking along -Z.
/// </summary>
public sealed class PlayerTestScene : IDisposable
{
    public const string SceneName = "PlayerTest";
    public const string Product = "Still Water 500ml";
    public const string Grocery = "Long Grain Rice 1kg";

    public GameTestHost Game { get; }
    public GameHost Host => Game.Host;
    public GlobalVariables G { get; private set; } = null!;
    public ShopVariable Shop { get; private set; } = null!;
    public SaveMainGlobal Record { get; private set; } = null!;
    public PlayerRig Player { get; private set; } = null!;
    public SpawnBox Spawner { get; private set; } = null!;
    public ShelfData LeftBar { get; private set; } = null!;
    public ShelfData RightBar { get; private set; } = null!;
    public Transform Revert { get; private set; } = null!;
    public Widget Hud { get; private set; } = null!;

    /// <summary>Called while the scene is built, for a test's own objects.</summary>
    private readonly Action<PlayerTestScene>? _extra;

    /// <summary>
    /// The callback is stored and the product models registered before the scene loads, because
    /// Build invokes the one and hands out the catalogue that holds the other. The furniture flag
    /// is static, so it is set on each construction and no value is carried over from an earlier
    /// test.
    /// </summary>
    public PlayerTestScene(Action<PlayerTestScene>? extra = null, string? folder = null, bool furnitureReady = true)
    {
        _extra = extra;
        Game = new GameTestHost(folder, start: false);
        ProductModels.Register(Host.RequireService<DataCreator>());
        Host.Scenes.Register(SceneName, Build);
        Host.Scenes.LoadScene(SceneName);
        SaveGameData.allshelfReady = furnitureReady;
        Host.StepFrames(2);
    }

    /// <summary>
    /// Order matters here: the hub gets its catalogue, sounds, HUD and notifications before
    /// PlayerBuilder receives it. The test's callback runs last, when the player, bars and spawner
    /// can be reached through the properties.
    /// </summary>
    private void Build(CornerStore.Platform.Scenes.Scene scene)
    {
        var recordGo = new GameObject("SaveMainGlobal");
        Record = recordGo.AddComponent<SaveMainGlobal>();

        var hub = new GameObject("GameHub");
        G = hub.AddComponent<GlobalVariables>();
        Shop = hub.AddComponent<ShopVariable>();
        G.itemData = Host.RequireService<DataCreator>();
        var sound = new GameObject("SFX");
        sound.AddComponent<AudioSource>();
        G.sfxHandler = sound.AddComponent<SFXHandler>();
        G.sfxHandler.clips.AddRange(GameContent.SfxClips);

        Revert = new GameObject("RevertPoint").Transform;
        Revert.Position = new Vector3(0, 0.5f, 3);
        G.revertPoint = Revert;

        // Centre at -0.1 with a thickness of 0.2 puts the walking surface at y = 0, the height at
        // which the player is placed.
        Static("Floor", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40), 7);
        Static("WallAhead", new Vector3(0, 1.5f, -14), new Vector3(40, 3, 0.2f), 0);
        // The bars are 0.6 m wide with centres 0.7 m apart, which leaves a 0.1 m gap from x =
        // -3.05 to -2.95. An aim can therefore pass between them or move from one to the other.
        LeftBar = Bar("LeftBar", new Vector3(-3.35f, 1.2f, -2));
        RightBar = Bar("RightBar", new Vector3(-2.65f, 1.2f, -2));

        var canvas = UiFactory.ScreenCanvas("HUDCanvas", 10);
        Hud = UiFactory.Group(canvas, UiRect.Fill(), "HUD");
        G.HUD = Hud.GameObject;
        var list = UiFactory.Group(canvas, UiRect.At(UiAnchor.Top, 0, 120, ToastTemplate.Width, 600), "Notifications");
        list.VerticalLayout(10, 0, UiAnchor.Top);
        var notes = canvas.GameObject.AddComponent<NotificationHandler>();
        notes.notifyContent = list;
        notes.notifyPrefab = ToastTemplate.Register();
        G.notificationHandler = notes;

        Player = PlayerBuilder.BuildWithHud(G, Hud, Vector3.Zero, 0, TemplateLibrary.Get("Shelf-Single"));

        var spawnGo = new GameObject("SpawnBox");
        Spawner = spawnGo.AddComponent<SpawnBox>();
        var point = new GameObject("DeliveryPoint").Transform;
        point.Position = new Vector3(2.5f, 0.4f, 1.5f);
        // Both box sizes share the single delivery point, so a test must move a box away before it
        // delivers another if the two should not meet.
        Spawner.slots = [point];
        Spawner.bigBoxSlots = [point];
        Spawner.InteractiveBox = BoxTemplates.Get(BoxTemplates.ProductBox);
        Spawner.GroceryBox = BoxTemplates.Get(BoxTemplates.GroceryBox);
        G.spawnBox = Spawner;
        _extra?.Invoke(this);
    }

    public static GameObject Static(string name, Vector3 center, Vector3 size, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A bare bar on layer 8 with its fill and erase prompts (hidden).</summary>
    private static ShelfData Bar(string name, Vector3 at)
    {
        // The bar is created inactive and switched on at the end, so its collider and both prompts
        // are in place when it first becomes active.
        var go = new GameObject(name, null, active: false) { Layer = 8 };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.3f, 0.4f);
        var bar = go.AddComponent<ShelfData>();
        bar.promptChildren = Prompt(go, "FillPrompt", SetClick.FillWay);
        bar.promptErase = Prompt(go, "ErasePrompt", SetClick.EraseWay);
        go.SetActive(true);
        return bar;
    }

    private static GameObject Prompt(GameObject bar, string name, string way)
    {
        var go = new GameObject(name, bar.Transform, active: false);
        go.AddComponent<SetClick>().CLickWay = way;
        return go;
    }

    /// <summary>Turns the view so the aim ray points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target)
    {
        // Yaw 0 faces -Z and grows towards +X: a target straight to the right gives atan2(1, 0) =
        // 90. Pitch is negative upwards, so a target as high above the eye as it is far away gives
        // -45.
        var eye = Player.Camera.Transform.Position;
        var d = target - eye;
        var flat = new Vector2(d.X, d.Z);
        var yaw = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
        var pitch = -MathF.Atan2(d.Y, flat.Length()) * 180 / MathF.PI;
        var look = Player.Look;
        // Raw and smoothed input get the same value and the smoothing's running state is cleared,
        // otherwise the view would glide to the target over several frames. No frame is stepped
        // here; the caller must do that before reading the aim.
        look.v2_MouseInputs = look.v2_SmoothedInputs = new Vector2(yaw, pitch);
        look.v2_RefInputs = Vector2.Zero;
    }

    public void LookAt(Component c) => LookAt(c.Transform.Position);

    /// <summary>Delivers a box of <paramref name="amount"/> units at the delivery point and lets it fill itself.</summary>
    public BoxDataHolder Deliver(string product = Product, int amount = 8, bool grocery = false)
    {
        // The flag picks the spawner method and with it the kind of box. A null result is not
        // checked here and would surface in the test that uses the box.
        var box = grocery ? Spawner.SpawnCustomGrocery(product, amount)! : Spawner.SpawnCustomBox(product, amount)!;
        Host.StepFrames(40);
        return box;
    }

    public void Frames(int n) => Host.StepFrames(n);

    public void Seconds(float s) => Host.StepSeconds(s);

    public bool Until(Func<bool> condition, int maxFrames = 1200) => Host.StepUntil(condition, maxFrames);

    /// <summary>Messages of the toasts shown so far, oldest first.</summary>
    public List<string> Toasts()
    {
        var texts = new List<string>();
        foreach (var t in G.notificationHandler.notifyContent.GetComponentsInChildren<Text>(true)) texts.Add(t.Value);
        return texts;
    }

    /// <summary>Whether a container or widget is shown on screen.</summary>
    public static bool Shown(GameObject go) => go.ActiveInHierarchy;

    public void Dispose() => Game.Dispose();
}
