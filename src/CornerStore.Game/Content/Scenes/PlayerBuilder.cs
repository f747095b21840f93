using System.Numerics;
using CornerStore.Game.Content.Scenes.Hud;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

/// <summary>The parts of the player other code reaches.</summary>
public sealed record PlayerRig(
    GameObject Root,
    PlayerController Controller,
    CameraController Look,
    Camera Camera,
    Raycasting Aim,
    InventoryHandler Inventory,
    RotateMoveCamera CheckoutLook,
    Transform BoxSnap,
    Transform BoxDrop);

/// <summary>
/// The player: a capsule body that walks at shop pace, the first-person camera with the carried-box
/// anchors and the aim ray, and the eraser in hand. Wires the player's fields of the hub.
/// </summary>
public static class PlayerBuilder
{
    public const string PlayerTag = "Player";
    public const int PlayerLayer = 9;
    public const float BodyHeight = 1.8f;
    public const float BodyRadius = 0.3f;
    public const float EyeHeight = 1.62f;

    /// <summary>Builds the player standing at <paramref name="feet"/>, facing <paramref name="yawDegrees"/> (0 looks along -Z, positive turns right).</summary>
    public static PlayerRig Build(GlobalVariables gv, Vector3 feet, float yawDegrees = 0, Transform? parent = null)
    {
        var root = new GameObject("Player", parent, active: false) { Tag = PlayerTag, Layer = PlayerLayer };
        root.Transform.LocalPosition = feet;
        root.Transform.LocalRotation = CameraController.Yaw(yawDegrees);

        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = BodyRadius;
        mover.Height = BodyHeight;
        mover.Center = new Vector3(0, BodyHeight / 2, 0);
        mover.StepOffset = 0.25f;

        var head = new GameObject("Head", root.Transform) { Layer = PlayerLayer };
        head.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        var camGo = new GameObject("MainCamera", head.Transform) { Layer = PlayerLayer };
        var camera = camGo.AddComponent<Camera>();
        camera.Near = 0.05f;
        camGo.AddComponent<AudioListener>();
        var look = camGo.AddComponent<CameraController>();
        look.t_Player = root.Transform;

        // The hand pose of a box is authored for a forward +Z anchor of small scale: turn and shrink the anchor to match.
        var snap = new GameObject("BoxSnap", camGo.Transform) { Layer = PlayerLayer };
        snap.Transform.LocalPosition = new Vector3(0.16f, 0.1f, 0);
        snap.Transform.LocalRotation = CameraController.Yaw(180);
        snap.Transform.LocalScale = new Vector3(0.0429f);
        var drop = new GameObject("BoxDrop", camGo.Transform) { Layer = PlayerLayer };
        drop.Transform.LocalRotation = CameraController.Pitch(-12);

        var controller = root.AddComponent<PlayerController>();
        controller.t_Head = head.Transform;
        var inventory = root.AddComponent<InventoryHandler>();
        inventory.inventoryClasses.Add(BuildEraser(camGo.Transform));
        var aim = root.AddComponent<Raycasting>();
        aim.cameraRaycast = camGo.Transform;

        var checkout = new GameObject("CheckoutLook", root.Transform);
        var checkoutLook = checkout.AddComponent<RotateMoveCamera>();
        checkoutLook.Enabled = false;

        gv.playerController = controller;
        gv.cameraController = look;
        gv.myCamera = camera;
        gv.boxSnap = snap.Transform;
        gv.boxDrop = drop.Transform;
        gv.RealHeadControll = head.Transform;
        BoxTemplates.Register();
        gv.ghostBox = BoxTemplates.Get(BoxTemplates.BoxGhost);
        gv.dustFX = BoxTemplates.Get(BoxTemplates.DustFX);
        gv.dustFXBig = BoxTemplates.Get(BoxTemplates.DustFXBig);
        if (ShopVariable.ShopGlobal is { } shop && shop.shopMouse is null) shop.shopMouse = checkoutLook;

        root.SetActive(true);
        return new PlayerRig(root, controller, look, camera, aim, inventory, checkoutLook, snap.Transform, drop.Transform);
    }

    /// <summary>
    /// The player with everything it drives on screen: the touch controls, the action buttons and box
    /// panel, the hand-tool buttons, the look sensitivity window and the developer panel (whose three
    /// furniture buttons place <paramref name="developerFurniture"/>).
    /// </summary>
    public static PlayerRig BuildWithHud(GlobalVariables gv, Widget hud, Vector3 feet, float yawDegrees = 0,
        params Template?[] developerFurniture)
    {
        var rig = Build(gv, feet, yawDegrees);
        TouchControlsBuilder.Build(gv);
        var developer = DeveloperPanelBuilder.Build(hud, developerFurniture);
        ActionButtonsBuilder.Build(gv, hud, rig.Inventory, Purchasing.DeveloperMode.IsOn(gv.Host) ? developer.GameObject : null);
        LookSettingsBuilder.Build(hud, rig.Look, rig.CheckoutLook);
        return rig;
    }

    /// <summary>A spray bottle held low on the right; its nozzle mist is the first child.</summary>
    private static InventoryClass BuildEraser(Transform camera)
    {
        var tool = new GameObject("Eraser", camera, active: false);
        tool.Transform.LocalPosition = new Vector3(0.22f, -0.24f, -0.42f);
        tool.Transform.LocalRotation = CameraController.Yaw(-12);

        var mist = new GameObject("Spray", tool.Transform, active: false);
        mist.Transform.LocalPosition = new Vector3(0, 0.16f, -0.12f);
        var m = new MeshBuilder();
        m.AddSphere(Vector3.Zero, 0.05f, 6, 4, new Color(0.8f, 0.95f, 1f, 0.5f));
        m.AddSphere(new Vector3(0, 0, -0.07f), 0.035f, 6, 4, new Color(0.8f, 0.95f, 1f, 0.4f));
        mist.AddComponent<MeshRenderer>().Mesh = m.Build("Spray mist");
        mist.GetComponent<MeshRenderer>()!.Material = new Material(Color.White, "Mist") { Transparent = true, Unlit = true };

        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.035f, 0.14f, 10, new Color(0.9f, 0.25f, 0.3f));
        b.AddBox(new Vector3(0, 0.15f, -0.01f), new Vector3(0.03f, 0.03f, 0.06f), new Color(0.2f, 0.2f, 0.22f));
        b.AddBox(new Vector3(0, 0.125f, 0.02f), new Vector3(0.015f, 0.05f, 0.015f), new Color(0.2f, 0.2f, 0.22f));
        b.AddBox(new Vector3(0, 0.07f, -0.036f), new Vector3(0.045f, 0.06f, 0.002f), new Color(0.96f, 0.95f, 0.9f));
        tool.AddComponent<MeshRenderer>().Mesh = b.Build("Eraser");

        var animator = tool.AddComponent<Animator>();
        animator.AddState("Spray", 0.5f);
        var action = tool.AddComponent<EraserAction>();
        action.spray = mist;
        animator.AddEvent("Spray", 0.3f, action.ShootParticle);
        return new InventoryClass
        {
            InventoryName = InventoryClass.Eraser,
            InventoryItem = tool,
            ItemAnimator = animator,
            ActionClip = "Spray",
        };
    }
}
