/*
 * Assembles the checkout on the counter and returns the pieces other code has to reach in a Parts
 * object. Build runs the steps in order: scanner, register screen, drawer, terminal, bag and
 * arrows, then the camera rig and the cashier's volume. The terminal has to come before its arrow,
 * which is stored on the InputBank. ShopVariable.ShopGlobal must be set before Build is called,
 * because the register screen hands its row list and row template to it. The bag and both arrows
 * start inactive.
 */
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Checkout;

/// <summary>
/// The working parts of the main checkout on top of the counter: the scanner's volume, the register
/// screen, the cash drawer with its money, the change display, the card terminal with its keypad, the
/// customer's bag, the pointers, and the volume behind the counter where the player takes the till.
/// All positions are in the counter's own space.
/// </summary>
public static partial class TillBuilder
{
    /// <summary>
    /// Height of the counter's top in its own space; parts that stand on the counter add their
    /// offset to it.
    /// </summary>
    private const float H = 0.9f;

    /// <summary>
    /// The open and closed positions differ in z alone, so the drawer slides straight out towards
    /// the player.
    /// </summary>
    public static readonly Vector3 DrawerClosed = new(0.75f, H + 0.022f, 0.2f);
    public static readonly Vector3 DrawerOpen = new(0.75f, H + 0.022f, 0.5f);
    /// <summary>
    /// The terminal's arrow is placed relative to this, but the two terminal camera poses repeat
    /// its x of -0.06 as a number and have to be moved by hand with it.
    /// </summary>
    public static readonly Vector3 TerminalPosition = new(-0.06f, H, 0.25f);

    /// <summary>The checkout camera's poses (position, Euler degrees), in the counter's space.</summary>
    public const float TillFieldOfView = 74f;
    // Tilted just enough to take in the counter and still the face of the customer across it.
    public static readonly CameraPose TillPose = new(new Vector3(0.1f, 1.75f, 0.95f), new Vector3(-31, 0, 0));
    /// <summary>
    /// Both panel poses keep the till pose's height and depth, and look further down and turn
    /// sideways, for the time an on-screen panel is in use.
    /// </summary>
    public static readonly CameraPose CashPanelPose = new(new Vector3(0.2f, 1.75f, 0.95f), new Vector3(-40, 16, 0));
    public static readonly CameraPose CardPanelPose = new(new Vector3(0.15f, 1.75f, 0.95f), new Vector3(-40, 14, 0));
    /// <summary>
    /// A close view, 0.22 above the counter top and looking down at 44 degrees.
    /// </summary>
    public static readonly CameraPose TerminalPose = new(new Vector3(-0.06f, 1.12f, 0.45f), new Vector3(-44, 0, 0));
    /// <summary>
    /// Same angle as TerminalPose, but 0.02 higher and 0.03 further back.
    /// </summary>
    public static readonly CameraPose TerminalInteractPose = new(new Vector3(-0.06f, 1.14f, 0.48f), new Vector3(-44, 0, 0));

    /// <summary>
    /// Build fills each of these fields before it returns; the null! initialisers merely quiet the
    /// compiler until then.
    /// </summary>
    public sealed class Parts
    {
        public CashRegisterHandler Handler = null!;
        public InputBank Terminal = null!;
        public GameObject TerminalUI = null!;
        public GameObject EndBag = null!;
        public GameObject Arrow = null!;
        public CashierTrigger Trigger = null!;
        public Text RegisterTotal = null!;
    }

    public static Parts Build(StoreObjects s)
    {
        var counter = s.CheckoutCounter.Transform;
        var p = new Parts();

        // The volume is 0.24 high and centred 0.12 above the counter, so it starts right at the
        // counter top. Its far side at z = -0.22 stays just in front of the scanner head.
        var scanner = StoreParts.Trigger(counter, "Scanner Volume", new Vector3(0.2f, H + 0.12f, -0.05f), new Vector3(0.3f, 0.24f, 0.34f));
        scanner.AddComponent<ScanEnter>();
        BuildScannerHead(counter);

        p.RegisterTotal = BuildRegisterScreen(counter);
        // The drawer is built with its money and change display, all under one handler.
        p.Handler = BuildDrawer(counter);
        (p.Terminal, p.TerminalUI) = BuildTerminal(counter);
        p.EndBag = BuildBag(counter);
        // Over the customer's hands, where the payment is held out.
        p.Arrow = Arrow(counter, "Checkout Arrow", new Vector3(-0.2f, 1.22f, -0.4f));
        // Needs p.Terminal from BuildTerminal above; placed 0.2 over the terminal's origin.
        p.Terminal.arrow = Arrow(counter, "Terminal Arrow", TerminalPosition + new Vector3(0, 0.2f, -0.02f));

        var rig = s.CheckoutCameraMount.GameObject.AddComponent<CheckoutCameraRig>();
        // The view returned to after the terminal is the same as the ordinary till view.
        rig.Till = rig.AfterTerminal = TillPose;
        rig.CashPanel = CashPanelPose;
        rig.CardPanel = CardPanelPose;
        rig.Terminal = TerminalPose;
        rig.TerminalInteract = TerminalInteractPose;
        // The mount starts in the till pose already, matching the pose given to the rig as Till.
        s.CheckoutCameraMount.LocalPosition = TillPose.Position;
        s.CheckoutCameraMount.LocalRotation = MathUtil.FromEulerDegrees(TillPose.EulerDegrees);

        // The player stands between the counter and the window.
        var volume = StoreParts.Trigger(counter, "Cashier Volume", new Vector3(0.1f, 1f, 0.95f), new Vector3(2.2f, 2f, 0.9f));
        p.Trigger = volume.AddComponent<CashierTrigger>();
        return p;
    }

    private static void BuildScannerHead(Transform counter)
    {
        var head = new GameObject("Scanner Head", counter);
        var g = new MeshGroup();
        var b = g.For(new Material(Color.White, "Scanner"));
        var lamp = g.For(new Material(Color.White, "Scanner Lamp") { Unlit = true });
        b.AddBox(new Vector3(0.2f, H + 0.1f, -0.26f), new Vector3(0.3f, 0.2f, 0.05f), StorePalette.SteelDark);
        // The head's front face is at z = -0.235, and the lamp is centred half its thickness
        // before it, so it lies on the face. It has its own unlit material, so scene lighting does
        // not dim it.
        lamp.AddBox(new Vector3(0.2f, H + 0.12f, -0.233f), new Vector3(0.22f, 0.1f, 0.004f), new Color(0.9f, 0.15f, 0.12f));
        g.Emit(head);
    }

    /// <summary>
    /// Builds the screen and also registers the row list and row template with the shop, so rows
    /// for scanned items can be added later. Returns the total's text for Parts.
    /// </summary>
    private static Text BuildRegisterScreen(Transform counter)
    {
        var mount = new GameObject("Register Screen", counter);
        mount.Transform.LocalPosition = new Vector3(0.75f, H + 0.5f, 0.2f);
        // About 20 degrees, leaning the screen back so that it faces up towards the standing
        // player.
        mount.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
        var canvas = UiFactory.WorldCanvas(mount.Transform, 720, 480, 0.0005f, "Register Canvas");
        canvas.Transform.LocalPosition = new Vector3(0, 0, 0.0225f);
        var screen = UiFactory.Panel(canvas, UiRect.Fill(), Color.FromBytes(0x0E, 0x1E, 0x2C), 12, "Register Back");
        var header = UiFactory.Panel(screen, UiRect.TopBand(96), Color.FromBytes(0x16, 0x3A, 0x55), 12, "Register Header");
        var title = UiFactory.Text(header, UiRect.Fill(24, 0, 360, 0), "TOTAL", 52, TextAlign.Left, UiTheme.TextColor, true, "Register Title");
        title.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.Total;
        var total = UiFactory.Text(header, UiRect.Fill(300, 0, 24, 0), "0.00$", 64, TextAlign.Right, UiTheme.Money, true, "BasketComputerPrice");
        total.GameObject.AddComponent<BasketTotalPrice>();
        // In Arabic the caption reads from the right, the sum at the left.
        Settings.RightToLeftPanel.Add(header);

        // Starts 12 units below the 96 high header. The remaining 360 units hold exactly seven
        // rows of 48 with gaps of 4; what does not fit is cut off by ClipChildren.
        var list = UiFactory.Group(screen, UiRect.Fill(16, 108, 16, 12), "ShopUIContent");
        list.ClipChildren = true;
        list.VerticalLayout(4, 0, UiAnchor.Bottom);
        // Throws if the shop has not been set up yet, since the null-forgiving mark does not check
        // anything.
        var shop = ShopVariable.ShopGlobal!;
        shop.ShopUIContent = list;
        shop.ShopUIContentPrefab = RowTemplate();
        return total;
    }

    /// <summary>One scanned item on the register: the name left, the price right.</summary>
    private static Template RowTemplate() => new("Register Row", parent =>
    {
        var row = new GameObject("Register Row", parent);
        var w = row.AddComponent<Widget>();
        w.RaycastTarget = false;
        // 688 is the screen's 720 less the list's margins of 16 on both sides; keep it in step
        // with the list.
        w.SetRect(UiRect.Size(688, 48));
        var data = row.AddComponent<BasketSellData>();
        // The name's box ends about where the price's begins, so a long name has to shrink instead
        // of running over the price.
        data.ItemUI = UiFactory.Text(w, UiRect.Fill(8, 0, 200, 0), "Item", 38, TextAlign.Left, UiTheme.TextColor, false, "ItemUI");
        data.ItemUI.AutoShrink = true;
        data.PriceUI = UiFactory.Text(w, UiRect.Fill(480, 0, 8, 0), "$0.00", 38, TextAlign.Right, UiTheme.Money, true, "PriceUI");
        return row;
    });

    /// <summary>
    /// Makes a downward arrow whose tip is at the given position: the cone has radius 0 at the
    /// origin and 0.03 at its top, and the shaft starts at 0.05, where the cone ends. It starts
    /// inactive, so whoever holds it decides when it shows.
    /// </summary>
    private static GameObject Arrow(Transform counter, string name, Vector3 at)
    {
        var go = new GameObject(name, counter, active: false);
        go.Transform.LocalPosition = at;
        var b = new MeshBuilder();
        b.AddFrustum(Vector3.Zero, 0, 0.03f, 0.05f, 8, UiTheme.Accent);
        b.AddCylinder(new Vector3(0, 0.05f, 0), 0.012f, 0.06f, 6, UiTheme.Accent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = b.Build(name);
        r.Material = new Material(Color.White, "Arrow") { Unlit = true };
        go.AddComponent<Bobbing>();
        return go;
    }

    /// <summary>
    /// Makes the paper bag with its base at the object's origin, standing to the right of the
    /// register, and leaves it hidden.
    /// </summary>
    private static GameObject BuildBag(Transform counter)
    {
        var go = new GameObject("EndBag", counter, active: false);
        go.Transform.LocalPosition = new Vector3(1.18f, H + 0.01f, 0.02f);
        var b = new MeshBuilder();
        var paper = new Color(0.78f, 0.62f, 0.42f);
        b.AddBox(new Vector3(0, 0.13f, 0), new Vector3(0.2f, 0.26f, 0.13f), paper);
        b.AddBox(new Vector3(0, 0.262f, 0), new Vector3(0.2f, 0.006f, 0.13f), new Color(0.66f, 0.5f, 0.32f));
        // The brand patch lies on the bag's front at z = 0.065, on the side facing the player.
        b.AddBox(new Vector3(0, 0.14f, 0.066f), new Vector3(0.08f, 0.08f, 0.002f), StorePalette.Brand);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = b.Build("Bag");
        r.Material = new Material(Color.White, "Bag");
        return go;
    }
}
