/*
 * Prepares everything customers need in the shop scene and builds the open sign at the entrance.
 * BuildCustomers creates the systems under one root object, publishes the shared ones through
 * ShopVariable and GlobalVariables, and attaches behaviour to spots and volumes that the store
 * objects already hold. The store must therefore be built first. BuildOpenSign and its helper Face
 * make the sign from a mesh, a collider and two world-space text canvases.
 */
using System.Numerics;
using CornerStore.Game.Content.Characters;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Content.Sounds;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes;

// Customers: the spawner, the queue, the item giver, the spots they hold, the entrance volumes and the sign.
public static partial class MainShopSceneBuilder
{
    private static void BuildCustomers(GlobalVariables gv, ShopVariable shop, StoreObjects s)
    {
        var root = new GameObject("Customers");
        shop.cashierQueue = new GameObject("CashierQueue", root.Transform).AddComponent<CashierQueue>();
        shop.shopItemGiver = new GameObject("ShopItemGiver", root.Transform).AddComponent<ShopItemGiver>();
        new GameObject("ComplainSystem", root.Transform).AddComponent<ComplainSystem>();
        var speech = new GameObject("SpeechList", root.Transform);
        gv.SpeechGlobal = speech.AddComponent<SpeechList>();
        SubtitleBar.Build();

        // Each waiting spot and checkout slot carries its own Occupy, so whether it is taken is
        // kept per spot.
        foreach (var spot in s.WaitCheckOut) spot.GameObject.AddComponent<Occupy>();
        foreach (var spot in s.CheckoutSlots) spot.GameObject.AddComponent<Occupy>();

        var enter = s.EntranceVolume.AddComponent<NPCEnter>();
        enter.myAudio = s.EntranceVolume.AddComponent<AudioSource>();
        // A missing bell sound leaves the clip null instead of stopping the scene build.
        enter.bellClip = SoundLibrary.BuildExtraClips().TryGetValue(SoundLibrary.DoorBellName, out var bell) ? bell : null;
        foreach (var kill in s.NpcKillVolumes) kill.AddComponent<NPCKill>();

        BuildOpenSign(s);

        var spawner = new GameObject("NPC_Spawner", root.Transform).AddComponent<NPC_Spawner>();
        spawner.NPC_ = CustomerTemplates.All;
        spawner.Spawns.AddRange(s.NpcSpawns);
    }

    /// <summary>A two-sided sign on a stand inside the entrance: the side facing the shop shows the state.</summary>
    private static void BuildOpenSign(StoreObjects s)
    {
        var stand = new GameObject("Open Sign Stand", s.Building.Transform);
        stand.Transform.Position = new Vector3(-EntranceHalfWidth - 0.55f, 0, FrontZ - 0.45f);
        var g = new MeshGroup();
        var plain = g.For(s.Materials.Plain);
        plain.AddCylinder(new Vector3(0, 0, 0), 0.16f, 0.03f, 10, StorePalette.SteelDark);
        plain.AddCylinder(new Vector3(0, 0.03f, 0), 0.02f, 1.1f, 6, StorePalette.Aluminium);
        g.Emit(stand);

        var sign = new GameObject(InteractObject.OpenSignName, stand.Transform) { Layer = StoreLayers.Interactables };
        // The height and the scale belong together: the board's half height is 0.15 * 1.5 = 0.225,
        // so its lower edge is at 1.125, just under the pole's top at 1.13. A smaller scale alone
        // would leave the sign floating.
        sign.Transform.LocalPosition = new Vector3(0, 1.35f, 0);
        // Large enough to read from the aisles: a new player has to find it to open the shop.
        sign.Transform.LocalScale = new Vector3(1.5f);
        var sg = new MeshGroup();
        var board = sg.For(s.Materials.Plain);
        board.AddBox(Vector3.Zero, new Vector3(0.56f, 0.3f, 0.02f), new Color(0.95f, 0.95f, 0.93f));
        // The coloured plates stand 0.0015 proud of the board, whose faces are at 0.01, so the
        // surfaces do not flicker against each other. Green is on the -Z side, towards the shop,
        // and red on the +Z side.
        board.AddBox(new Vector3(0, 0, -0.0105f), new Vector3(0.52f, 0.26f, 0.002f), new Color(0.2f, 0.65f, 0.3f));
        board.AddBox(new Vector3(0, 0, 0.0105f), new Vector3(0.52f, 0.26f, 0.002f), new Color(0.8f, 0.2f, 0.18f));
        sg.Emit(sign, isStatic: false);
        var box = sign.AddComponent<BoxCollider>();
        // Deeper than the 0.02 board, to give a thicker target from both sides. The sign's scale
        // applies to it too.
        box.Size = new Vector3(0.56f, 0.3f, 0.06f);
        sign.AddComponent<InteractObject>().OpenShop = true;
        // The words sit at 0.013, just in front of the plates' outer surface at 0.0115. An
        // unturned canvas faces +Z, so the OPEN side needs 180 degrees. The words are picked by
        // position, so their language order must match the other PickOrDefault calls.
        Face(sign.Transform, l => Loc.PickOrDefault(l, "OPEN", "ABERTO", "مفتوح", "BUKA", "ОТКРЫТО", "ABIERTO", "เปิด", "AÇIK"), new Vector3(0, 0, -0.013f), 180f);
        Face(sign.Transform, l => Loc.PickOrDefault(l, "CLOSED", "FECHADO", "مغلق", "TUTUP", "ЗАКРЫТО", "CERRADO", "ปิด", "KAPALI"), new Vector3(0, 0, 0.013f), 0f);
    }

    private static void Face(Transform sign, Func<uint, string> text, Vector3 position, float yaw)
    {
        // 500 by 240 at a scale of 0.001 gives 0.5 by 0.24, which fits inside the 0.52 by 0.26
        // plate. As a child of the sign, the canvas turns and scales with it.
        var canvas = UiFactory.WorldCanvas(sign, 500, 240, 0.001f, "Sign Face");
        canvas.Transform.LocalPosition = position;
        canvas.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var label = UiFactory.Text(canvas, UiRect.Fill(), text(Shelves.ShelfContext.Language), 120, TextAlign.Center, Color.White, true);
        label.VAlign = TextVAlign.Middle;
        Settings.LanguageTextSet.Follow(label, text);
    }
}
