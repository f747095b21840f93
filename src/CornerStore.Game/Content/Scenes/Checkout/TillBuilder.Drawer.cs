/*
 * Builds the cash drawer and wires it to its CashRegisterHandler. BuildDrawer makes the housing,
 * the sliding drawer with its collider and animation, and the tray, which FillTray stocks once for
 * each currency look. It then gives the handler the landing spots for change and lets
 * BuildChangeDisplay add the display. The root object keeps the counter's origin, so positions
 * under it are in the counter's space, while the tray and the money are placed in the drawer's
 * space and move with it.
 */
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Checkout;

// The cash drawer under the register: its tray of bills and coins, where change lands, and the change display.
public static partial class TillBuilder
{
    private static CashRegisterHandler BuildDrawer(Transform counter)
    {
        // No local position is set on this root, which is why the housing, the spots and the
        // display can use counter coordinates with H directly.
        var root = new GameObject("Cash Register", counter);
        var handler = root.AddComponent<CashRegisterHandler>();
        // The register's housing hides a shut drawer's money from taps.
        StoreParts.Solid(root.Transform, "Register Housing", new Vector3(0.75f, H + 0.12f, 0.22f), new Vector3(0.42f, 0.2f, 0.3f));

        var drawer = new GameObject("Drawer", root.Transform) { Layer = MoneyModels.TapLayer };
        drawer.Transform.LocalPosition = DrawerClosed;
        var g = new MeshGroup();
        var b = g.For(new Material(Color.White, "Drawer"));
        // The front is lower than the other walls, 0.035 against 0.065, which leaves a view into
        // the tray over it.
        const float w = 0.4f, d = 0.3f, wall = 0.01f, depth = 0.065f, front = 0.035f;
        // The floor and the side walls sit between the front and back walls, so no two faces share a plane.
        b.AddBox(new Vector3(0, 0.004f, 0), new Vector3(w - 2 * wall, 0.008f, d - 2 * wall), new Color(0.2f, 0.21f, 0.23f));
        b.AddBox(new Vector3(0, front / 2, d / 2 - wall / 2), new Vector3(w, front, wall), StorePalette.SteelDark);
        b.AddBox(new Vector3(0, depth / 2, -d / 2 + wall / 2), new Vector3(w, depth, wall), StorePalette.SteelDark);
        b.AddBox(new Vector3(-w / 2 + wall / 2, depth / 2, 0), new Vector3(wall, depth, d - 2 * wall), StorePalette.SteelDark);
        b.AddBox(new Vector3(w / 2 - wall / 2, depth / 2, 0), new Vector3(wall, depth, d - 2 * wall), StorePalette.SteelDark);
        // Bill compartments at the back, coin cups at the front.
        for (var i = 1; i < 5; i++) b.AddBox(new Vector3(-w / 2 + i * w / 5, 0.02f, -0.05f), new Vector3(0.004f, 0.04f, 0.19f), StorePalette.Aluminium);
        // Closes the bill compartments at the front: the dividers end at z = 0.045, exactly where
        // this strip begins. The coins lie beyond it at z = 0.09.
        b.AddBox(new Vector3(0, 0.015f, 0.047f), new Vector3(w, 0.03f, 0.004f), StorePalette.Aluminium);
        b.AddBox(new Vector3(0, 0.018f, d / 2 + 0.004f), new Vector3(0.12f, 0.012f, 0.008f), StorePalette.Aluminium);
        // Not static, because the drawer moves after it is built.
        g.Emit(drawer, isStatic: false);
        var face = drawer.AddComponent<BoxCollider>();
        // Only the drawer's low front takes taps, so the money inside stays reachable.
        face.Size = new Vector3(w, front, 0.02f);
        face.Center = new Vector3(0, front / 2, d / 2 + 0.002f);

        var animator = drawer.AddComponent<Animator>();
        // These state names are repeated in SetDefaultState and in the slide's openState; a name
        // changed in one place must be changed in the others.
        animator.AddState("CloseRegister", 0.5f);
        animator.AddState("OpenRegister", 0.5f);
        animator.SetDefaultState("CloseRegister");
        // Moves the drawer between the two positions according to the animator's state. The travel
        // is 0.3 along z, towards the player.
        var slide = drawer.AddComponent<SlidingLeaf>();
        slide.animator = animator;
        slide.openState = "OpenRegister";
        slide.closedPosition = DrawerClosed;
        slide.openPosition = DrawerOpen;
        slide.duration = 0.35f;
        var io = drawer.AddComponent<InteractObject>();
        io.CashRegister = true;
        io.NoDetect = true;
        io.registerAnimator = animator;
        drawer.AddComponent<TapToBlowUp>().forWhatUse = TapToBlowUp.CashRegisterKey;

        var tray = new GameObject("Money", drawer.Transform);
        var decider = tray.AddComponent<CashRegisterDecider>();
        // Both looks are laid in the same places in the tray, so their pieces would overlap if
        // both were shown. They are created inactive and kept in separate lists on the decider.
        FillTray(tray.Transform, "US", MoneyModels.UsBills, MoneyModels.UsCoins, decider.USDollar);
        FillTray(tray.Transform, "BR", MoneyModels.BrBills, MoneyModels.BrCoins, decider.BRDollar);

        // The handler and the drawer's InteractObject get the same animator, so both act on one
        // open or closed state.
        handler.registerCash = animator;
        handler.drawer = io;
        handler.decider = decider;
        handler.copiesParent = root.Transform;
        handler.slotOut = StoreParts.Point(root.Transform, "SlotOut", Vector3.Zero);
        // 0.2 above the open drawer's position, not the closed one's, since change is taken out
        // while the drawer stands open.
        handler.slotOut.LocalPosition = DrawerOpen + new Vector3(0, 0.2f, 0);
        // Change lands on the counter top between the scanner and the register.
        for (var i = 0; i < 3; i++)
        {
            // Notes go into BigCoinSlots and coins into SmallCoinSlots, whatever the list names
            // suggest. There are three places for notes and six for coins.
            handler.BigCoinSlots.Add(Spot(root.Transform, $"BillSpot{i + 1}", new Vector3(0.44f, H + 0.005f, 0.04f + i * 0.08f)));
            handler.SmallCoinSlots.Add(Spot(root.Transform, $"CoinSpot{i + 1}", new Vector3(0.30f + i * 0.07f, H + 0.005f, 0.29f)));
            // Added in the same pass as the nearer row, so the list order is CoinSpot1, 4, 2, 5,
            // 3, 6 and not the order of the numbers in the names.
            handler.SmallCoinSlots.Add(Spot(root.Transform, $"CoinSpot{i + 4}", new Vector3(0.30f + i * 0.07f, H + 0.005f, 0.33f)));
        }
        BuildChangeDisplay(root.Transform, handler);
        return handler;
    }

    private static Transform Spot(Transform parent, string name, Vector3 local)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = local;
        return t;
    }

    /// <summary>
    /// Appends one piece per table entry to the given list, notes first and coins after. With five
    /// of each, indices 0 to 4 are notes and 5 to 9 are coins.
    /// </summary>
    private static void FillTray(Transform tray, string look, MoneyModels.Denomination[] bills, MoneyModels.Denomination[] coins, List<GameObject> into)
    {
        for (var i = 0; i < bills.Length; i++)
        {
            // A short stack per compartment, the top note tappable.
            var x = -0.16f + i * 0.08f;
            into.Add(MoneyModels.DrawerMoney(tray, bills[i], look, new Vector3(x, 0.012f, -0.05f)));
        }
        for (var i = 0; i < coins.Length; i++)
            into.Add(MoneyModels.DrawerMoney(tray, coins[i], look, new Vector3(-0.16f + i * 0.08f, 0.01f, 0.09f)));
    }

    /// <summary>On the register's front above the drawer: the bill handed over and the change still owed.</summary>
    private static void BuildChangeDisplay(Transform root, CashRegisterHandler handler)
    {
        var canvas = UiFactory.WorldCanvas(root, 800, 220, 0.0005f, "MoneyCanvas");
        // The housing's front face is at z = 0.22 + 0.15 = 0.37, so the canvas hovers 0.0005
        // before it and does not share its plane. At 0.0005 per unit it measures 0.4 by 0.11, a
        // little narrower than the housing.
        canvas.Transform.LocalPosition = new Vector3(0.75f, H + 0.165f, 0.3705f);
        var back = UiFactory.Panel(canvas, UiRect.Fill(), Color.FromBytes(0x0B, 0x14, 0x10), 10, "Change Back");
        var note = UiFactory.Text(back, UiRect.Fill(16, 8, 330, 8), "", 44, TextAlign.Left, UiTheme.TextColor, false, "SetBillText");
        note.Wrap = true;
        note.AutoShrink = true;
        note.GameObject.AddComponent<SetBillText>().myText = note;
        var label = UiFactory.Text(back, UiRect.Fill(480, 8, 16, 110), "CHANGE DUE", 36, TextAlign.Right, UiTheme.TextMuted, true, "Change Title");
        label.AutoShrink = true;
        handler.changeCaption = label;
        handler.changeText = UiFactory.Text(back, UiRect.Fill(440, 100, 16, 8), "$0.00", 96, TextAlign.Right, UiTheme.Money, true, "ChangeText");
        handler.MoneyCanvas = canvas.GameObject;
        // Starts hidden; the handler holds the object through MoneyCanvas.
        canvas.GameObject.SetActive(false);
    }
}
