/*
 * Builds the widgets of the day cycle and wires them to the components that drive them. Those that
 * run all day (day manager, lighting, clock, time controller) share one inactive DayCycle object,
 * which Build wakes at the very end. Read-outs and speed buttons go on the HUD, while the level-up
 * window, report and bills panel go straight on the canvas. The report is built before the bills
 * because BillGenerator takes the report's data component. Texts follow the language through
 * LanguageTextSet or through the component that owns them.
 */
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Progression;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>
/// The day's interface: the clock and weekday chip, the experience bar with the level, the time-scale and
/// hurry buttons, the bills panel, the level-up window and the end-of-day report. Laid out at 1920x1080.
/// </summary>
public static class DayHudBuilder
{
    /// <summary>
    /// Shortcut keys of the HUD buttons. The two pay buttons inside the bills panel use "1" and "2"
    /// instead, set in BuildBills.
    /// </summary>
    public const string NormalKey = "F2", MediumKey = "F3", FastKey = "F4", BillsKey = "F6", HurryKey = "F7";
    public const string EndDayKey = KeyNames.Enter;

    private static readonly Color Card = Color.FromBytes(0x2A, 0x1D, 0x14);

    public static void Build(GlobalVariables gv, StoreObjects store)
    {
        // gv.HUD must already carry a Widget and sit under a Canvas; both results are used without
        // a null check.
        var hud = gv.HUD.GetComponent<Widget>()!;
        var canvas = hud.GetComponentInParent<Canvas>()!;
        // Woken once wired.
        var days = new GameObject("DayCycle", null, active: false);

        // Clock and weekday, top centre.
        var chip = UiFactory.Panel(hud, UiRect.At(UiAnchor.Top, 0, 24, 440, 76), ShopPalette.Window, UiTheme.Radius, "ClockChip");
        chip.BorderWidth = 2;
        chip.BorderColor = ShopPalette.Gold;
        // Read-outs only: a tap there reaches the world behind, as at the till.
        chip.RaycastTarget = false;
        var weekday = UiFactory.Text(chip, UiRect.Fill(20, 6, 170, 6), "", UiTheme.BodySize, TextAlign.Left, ShopPalette.Cream, true, "Weekday");
        weekday.AutoShrink = true;
        var time = UiFactory.Text(chip, UiRect.At(UiAnchor.Right, 18, 0, 150, 64), "08:00", UiTheme.LargeSize, TextAlign.Right, ShopPalette.Gold, true, "ClockText");
        RightToLeftPanel.Add(chip);

        var manager = days.AddComponent<DayManager>();
        manager.myText = weekday;
        gv.dayManager = manager;

        var switcher = days.AddComponent<LightingSwitcher>();
        switcher.sun = store.Sun;
        // Looks for the second light by name among the sun's siblings. If the sun has no parent,
        // or no child of that name is there, fill stays null and the build goes on.
        switcher.fill = store.Sun.Transform.Parent?.Find("Fill Light")?.GameObject.GetComponent<Light>();
        switcher.shopLights.AddRange(store.CeilingLights);
        // Six lamps mirrored about x 0: 12 apart on either side, 14 across the middle. They are
        // children of the DayCycle object, so they wake together with it.
        foreach (var x in new[] { -31f, -19f, -7f, 7f, 19f, 31f })
        {
            var lamp = new GameObject("Street Lamp Light", days.Transform);
            lamp.Transform.Position = new System.Numerics.Vector3(x, 3.8f, StoreLayout.SidewalkFarZ - 1.4f);
            var l = lamp.AddComponent<Light>();
            l.Type = LightType.Point;
            l.Color = new Color(1f, 0.8f, 0.5f);
            l.Intensity = 1.1f;
            l.Range = 9f;
            // Lamps start dark; the switcher gets them in streetLights, and the clock gets the
            // switcher.
            l.Enabled = false;
            switcher.streetLights.Add(l);
        }

        var clock = days.AddComponent<GameClock>();
        clock.clockText = time;
        clock.switchLights = switcher;

        // These calls come before days is activated because BuildSpeed adds a TimeController to
        // it. BuildReport has to come before BuildBills, which needs its result.
        BuildExperience(hud, canvas);
        BuildSpeed(hud, gv, days);
        var report = BuildReport(canvas, gv);
        BuildBills(hud, canvas, report);
        // Wakes the day components together, when each one's fields and the widgets they point to
        // are in place.
        days.SetActive(true);
    }

    /// <summary>
    /// A strip across the top of its parent, inset on both sides, whose width follows the parent.
    /// AcrossTop(18, 4, 34) in a 400 wide chip runs from x 18 to 382 and from y 4 to 38, so the
    /// text is 364 wide; if the chip narrows, so does the text.
    /// </summary>
    private static UiRect AcrossTop(float inset, float y, float height) =>
        new(System.Numerics.Vector2.Zero, new(1, 0), new(inset, y), new(-inset, y + height), new(0.5f, 0));

    /// <summary>
    /// Builds the level chip with its experience bar and the window that announces a new level. The
    /// chip goes on the HUD and the window on the canvas, and XPFill joins the two.
    /// </summary>
    private static void BuildExperience(Widget hud, Canvas canvas)
    {
        var plate = UiFactory.Panel(hud, UiRect.At(UiAnchor.TopRight, 286, 24, 400, 76), ShopPalette.Window, UiTheme.Radius, "LevelChip");
        plate.BorderWidth = 2;
        plate.BorderColor = ShopPalette.Gold;
        plate.RaycastTarget = false;
        // Stretched across the chip, which narrows with a larger interface size.
        var level = UiFactory.Text(plate, AcrossTop(18, 4, 34), "", UiTheme.SmallSize, TextAlign.Left, ShopPalette.Cream, true, "LevelText");
        level.AutoShrink = true;
        var bar = UiFactory.Add<FillBar>(plate, AcrossTop(18, 42, 24), "XPBar");
        bar.Color = ShopPalette.WoodDark;
        // Half the bar's height of 24, for fully rounded ends.
        bar.CornerRadius = 12;
        RightToLeftPanel.Add(plate);

        var window = UiFactory.Group(canvas, UiRect.Fill(), "LevelWindow");
        var card = UiFactory.Panel(window, UiRect.At(UiAnchor.Top, 0, 220, 640, 250), Card, UiTheme.RadiusLarge, "LevelCard");
        card.BorderWidth = 3;
        card.BorderColor = ShopPalette.Gold;
        LanguageTextSet.Follow(UiFactory.Text(card, UiRect.TopBand(80, 18), "", UiTheme.TitleSize, TextAlign.Center, ShopPalette.Gold, true, "LevelUpTitle"),
            DayTexts.LevelUp);
        var number = UiFactory.Text(card, UiRect.TopLeft(20, 100, 600, 56), "", UiTheme.LargeSize, TextAlign.Center, ShopPalette.Cream, true, "LevelUpLevel");
        number.GameObject.AddComponent<LevelLabel>().label = number;
        var note = UiFactory.Paragraph(card, UiRect.TopLeft(30, 166, 580, 70), "", UiTheme.SmallSize, UiTheme.TextMuted, "LevelUpNote");
        note.Align = TextAlign.Center;
        LanguageTextSet.Follow(note, DayTexts.LevelUpNote);
        RightToLeftPanel.Add(card);

        // Sits on the bar, not in the level window, so hiding that window does not switch off the
        // component that holds the reference to it.
        var xp = bar.GameObject.AddComponent<XPFill>();
        xp.levelText = level;
        xp.levelWin = window.GameObject;
        xp.popUp = card;
        // Hidden at the end, after its labels are wired, unlike the report and the bills panel,
        // which are hidden before their components are added.
        window.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the three time-scale buttons and the hurry toggle. The first three get no click
    /// action here and are handed to the TimeController; hurry is handled in this method.
    /// </summary>
    private static void BuildSpeed(Widget hud, GlobalVariables gv, GameObject days)
    {
        // Right of the toasts, which come down the middle.
        var row = UiFactory.Group(hud, UiRect.At(UiAnchor.TopRight, 28, 116, 520, 64), "SpeedButtons");
        // Three buttons of 110, one of 160 and three gaps of 10 make exactly the row's 520.
        // Widening a button means widening the row.
        row.HorizontalLayout(10);
        var normal = SpeedButton(row, "1x", NormalKey, "SpeedNormal");
        var medium = SpeedButton(row, "2x", MediumKey, "SpeedMedium");
        var fast = SpeedButton(row, "3x", FastKey, "SpeedFast");
        var hurry = SpeedButton(row, "", HurryKey, "Hurry");
        // Wider than the 110 SpeedButton gives, since this label is a translated word and not
        // "1x".
        hurry.SetRect(UiRect.Size(160, 64));
        LanguageTextSet.Follow(hurry.Label, DayTexts.Boost);
        // Looks up the current GlobalVariables at each click instead of keeping gv, and does
        // nothing when there is none. The new state is worked out before either call, so a change
        // SpeedUP or SpeedDOWN makes to the flag cannot flip it twice.
        hurry.OnClick.AddListener(() =>
        {
            if (GlobalVariables.GlobalVariablesG is not { } g) return;
            var on = !g.TimeSpeedUp;
            if (on) g.SpeedUP();
            else g.SpeedDOWN();
            // Set here too: with nobody walking yet no listener sets it.
            g.TimeSpeedUp = on;
        });
        hurry.GameObject.AddComponent<HurryMark>().button = hurry;

        // Added while days is still inactive, so the three buttons are set before the controller
        // wakes.
        var time = days.AddComponent<TimeController>();
        time.defaultButton = normal;
        time.mediumButton = medium;
        time.speedUpButton = fast;
    }

    private static Button SpeedButton(Widget row, string label, string key, string name)
    {
        var b = UiFactory.Button(row, UiRect.Size(110, 64), label, null, key, ButtonStyle.Ghost, UiTheme.SmallSize, name);
        b.Color = ShopPalette.Window;
        return b;
    }

    /// <summary>
    /// Builds the full-screen report, hidden, stores its root in gv.nextDay and returns the data
    /// component that the bills panel needs. The left half holds six text lines, the right half two
    /// charts, and the End day button is below.
    /// </summary>
    private static DayFinalizerData BuildReport(Canvas canvas, GlobalVariables gv)
    {
        var root = UiFactory.Panel(canvas, UiRect.Fill(), new Color(0.02f, 0.03f, 0.08f, 0.55f), 0, "EndOfDayPanel");
        // Built hidden: the report makes itself when first shown, at the day's end.
        root.GameObject.SetActive(false);
        root.WantsPointer = true;
        root.Modal = true;
        var card = UiFactory.Panel(root, UiRect.Center(1560, 820), Card, UiTheme.RadiusLarge, "ReportCard");
        card.BorderWidth = 3;
        card.BorderColor = ShopPalette.Gold;
        LanguageTextSet.Follow(UiFactory.Text(card, UiRect.TopBand(80, 20), "", UiTheme.TitleSize, TextAlign.Center, ShopPalette.Gold, true, "ReportTitle"),
            DayTexts.ReportTitle);
        var weekday = UiFactory.Text(card, UiRect.TopLeft(40, 100, 1480, 44), "", UiTheme.BodySize, TextAlign.Center, UiTheme.TextMuted, name: "ReportDay");
        weekday.GameObject.AddComponent<WeekdayLabel>().label = weekday;

        // Six rows of 56 plus 10 spacing each. A seventh line needs this height raised.
        var lines = UiFactory.Group(card, UiRect.TopLeft(60, 170, 760, 6 * 66), "ReportLines");
        lines.VerticalLayout(10);
        // Adds one row to the report and returns its text for the data component to fill. Rows
        // appear in the order of the calls below, so reordering those assignments reorders the
        // report.
        Text Line(string name, Color color)
        {
            var plate = UiFactory.Panel(lines, UiRect.Size(760, 56), new Color(1, 1, 1, 0.06f), UiTheme.RadiusSmall, name + "Row");
            var t = UiFactory.Text(plate, UiRect.Fill(20, 4, 20, 4), "", UiTheme.LargeSize, TextAlign.Left, color, true, name);
            t.AutoShrink = true;
            return t;
        }

        var data = root.GameObject.AddComponent<DayFinalizerData>();
        data.CustomerServed = Line("ReportServed", ShopPalette.Cream);
        data.Profit = Line("ReportProfit", UiTheme.Money);
        data.SatisfiedCustomer = Line("ReportSatisfied", ShopPalette.Cream);
        data.UnsatisfiedCustomer = Line("ReportUnsatisfied", ShopPalette.Cream);
        data.Rent = Line("ReportRent", UiTheme.Danger);
        data.Utillity = Line("ReportUtilities", UiTheme.Danger);
        // Charts are 236 high, so the first ends at 406 and the second starts 14 lower. They span
        // x 860 to 1500, which leaves 60 to the card's edge, the same margin as the lines have on
        // the left.
        data.salesChart = Chart(card, 170, DayTexts.SalesChart, UiTheme.Money, "SalesChart");
        data.profitChart = Chart(card, 420, DayTexts.ProfitChart, ShopPalette.Gold, "ProfitChart");

        // May be null if the save object has no RestartScene; the button then does nothing and the
        // assignment below is skipped.
        var restart = gv.saveData.GetComponent<Persistence.RestartScene>();
        var endDay = UiFactory.Button(card, UiRect.At(UiAnchor.Bottom, 0, 40, 420, 96), "", () => restart?.Restart(), EndDayKey,
            ButtonStyle.Success, UiTheme.LargeSize, "EndDayButton");
        LanguageTextSet.Follow(LabelOf(endDay), DayTexts.EndDay);
        // Starts disabled. Nothing in this builder enables it; the data component and RestartScene
        // both receive the reference.
        endDay.Interactable = false;
        data.endDay = endDay;
        if (restart is not null) restart.endDayButton = endDay;

        RightToLeftPanel.Add(card);
        root.GameObject.SetActive(false);
        gv.nextDay = root.GameObject;
        return data;
    }

    /// <summary>
    /// Makes a titled frame with a BarChart for the report's right side. Bars get their own area of
    /// 612 by 186 below the title, so they stay clear of it: the title ends at y 40 and the area
    /// starts at 42.
    /// </summary>
    private static BarChart Chart(Widget card, float y, Func<uint, string> title, Color color, string name)
    {
        var frame = UiFactory.Panel(card, UiRect.TopLeft(860, y, 640, 236), new Color(1, 1, 1, 0.06f), UiTheme.Radius, name);
        frame.RaycastTarget = false;
        LanguageTextSet.Follow(UiFactory.Text(frame, UiRect.TopLeft(18, 6, 604, 34), "", UiTheme.SmallSize, TextAlign.Left, ShopPalette.Cream, true, name + "Title"),
            title);
        var area = UiFactory.Group(frame, UiRect.TopLeft(14, 42, 612, 186), name + "Area");
        var chart = frame.GameObject.AddComponent<BarChart>();
        chart.area = area;
        chart.barColor = color;
        return chart;
    }

    /// <summary>
    /// Builds the bills panel and the HUD button that opens it. The toggle flips the panel's
    /// present ActiveSelf and keeps no state of its own, so it stays correct when the panel is
    /// closed by other means.
    /// </summary>
    private static void BuildBills(Widget hud, Canvas canvas, DayFinalizerData report)
    {
        var dialog = UiFactory.Dialog(canvas, 820, 560, "", name: "BillsPanel");
        // Hidden before its parts are wired; it sets itself up when first opened.
        dialog.Root.GameObject.SetActive(false);
        dialog.Window.Color = Card;
        dialog.Window.BorderColor = ShopPalette.Gold;
        dialog.Title.Color = ShopPalette.Gold;
        LanguageTextSet.Follow(dialog.Title, DayTexts.BillsTitle);
        var bills = dialog.Root.GameObject.AddComponent<BillGenerator>();
        // Gives the bill component the report's data, the one link between paying bills and the
        // end-of-day figures made here.
        bills.dayFinal = report;
        (bills.rentButton, bills.rentPrice) = BillRow(dialog.Body, 0, DayTexts.PayRent, "Rent", "1");
        (bills.utillityButton, bills.utillityPrice) = BillRow(dialog.Body, 1, DayTexts.PayUtilities, "Utility", "2");
        // Starts at 260 because the second row ends at 120 + 104 = 224. A third row would run from
        // 240 to 344, into this note.
        var note = UiFactory.Paragraph(dialog.Body, UiRect.TopLeft(0, 260, 756, 120), "", UiTheme.SmallSize, UiTheme.TextMuted, "BillsNote");
        LanguageTextSet.Follow(note, DayTexts.BillsNote);
        RightToLeftPanel.Add(dialog.Window);
        dialog.Root.GameObject.SetActive(false);

        // Between the balance and the clock, clear of the toggle row and the toasts.
        var toggle = UiFactory.Button(hud, UiRect.TopLeft(412, 24, 280, 76), "", () => dialog.Root.GameObject.SetActive(!dialog.Root.GameObject.ActiveSelf),
            BillsKey, ButtonStyle.Ghost, UiTheme.BodySize, "BillsToggle");
        LanguageTextSet.Follow(toggle.Label, DayTexts.BillsButton);
        toggle.Color = ShopPalette.Window;
        toggle.BorderColor = ShopPalette.Gold;
        // Its key must still close the panel it opened.
        toggle.HotKeyOverModal = true;
    }

    // Built hidden, so the label is looked up among inactive children too.
    private static Text? LabelOf(Button b) => b.GameObject.GetComponentInChildren<Text>(true);

    /// <summary>
    /// Makes one bill's plate and returns its pay button and price text for BillGenerator. Rows are
    /// counted from 0 and are 120 apart, which leaves 16 between plates. The price text is left
    /// empty and the button gets no click action here.
    /// </summary>
    private static (Button, Text) BillRow(Widget body, int row, Func<uint, string> label, string name, string key)
    {
        var plate = UiFactory.Panel(body, UiRect.TopLeft(0, row * 120, 756, 104), new Color(1, 1, 1, 0.06f), UiTheme.Radius, name + "Row");
        var price = UiFactory.Text(plate, UiRect.At(UiAnchor.Left, 24, 0, 260, 80), "", UiTheme.LargeSize, TextAlign.Left, ShopPalette.Cream, true, name + "Price");
        var pay = UiFactory.Button(plate, UiRect.At(UiAnchor.Right, 16, 0, 400, 80), "", null, key, ButtonStyle.Primary, UiTheme.BodySize, "Pay" + name);
        LanguageTextSet.Follow(LabelOf(pay), label);
        return (pay, price);
    }
}
