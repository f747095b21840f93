/*
 * Builds the screen-space side of the till on one canvas and returns its parts. Build makes the
 * leave row first, then the OnScreenPayer that works with the row's toggle, then the cash panel,
 * the card panel and the first-run chooser, which needs that payer. Buttons and fields pass input
 * straight to the handler components, which hold the payment logic. The row, both panels and the
 * question start hidden, and the two panels are also published on GlobalVariables so that they can
 * be found from there.
 */
using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Checkout;

/// <summary>
/// The till's screen interface: the leave button with the payment-mode toggle, the on-screen cash and
/// card panels (mouse or keyboard: digits, Backspace, Enter), and the first-run payment-mode question.
/// </summary>
public static class TillHudBuilder
{
    /// <summary>
    /// The same key may serve several controls: Enter confirms in the cash panel, the card panel
    /// and the chooser. Those all start hidden, and showing two of them together would put two
    /// controls on one key.
    /// </summary>
    public const string LeaveKey = KeyNames.Escape;
    public const string ResetKey = KeyNames.Backspace;
    public const string ConfirmKey = KeyNames.Enter;

    /// <summary>The leave button and the payment toggle: under the HUD's top row of chips, clear of its corner groups.</summary>
    public const float RowTop = 116, RowHeight = 64, RowWidth = 700;

    /// <summary>
    /// Used to work out how far the row pushes things down; it has to match the place where toasts
    /// normally start.
    /// </summary>
    private const float ToastTop = 120;

    /// <summary>The cash panel's buttons in screen order with their keys: notes on the number row, coins after.</summary>
    public static readonly (string Label, string Key, Func<OnScreenHandler, Action> Press)[] CashButtons =
    [
        ("$1", "1", h => h.One), ("$2", "2", h => h.Two), ("$5", "3", h => h.Five), ("$10", "4", h => h.Ten),
        ("$50", "5", h => h.Fifty), ("$100", "6", h => h.Hundred),
        ("1¢", "7", h => h.OneCent), ("10¢", "8", h => h.TenCent), ("25¢", "9", h => h.TwentyFiveCent), ("50¢", "0", h => h.FiftyCent),
    ];

    public sealed class Parts
    {
        public GameObject Leave = null!;
        public Button LeaveButton = null!;
        public OnScreenPayer Payer = null!;
        public OnScreenHandler Cash = null!;
        public OnScreenBankHandler Card = null!;
        public OnScreenChooser Chooser = null!;
    }

    /// <summary>
    /// Takes the trigger because the leave button calls its LeaveCash; TillBuilder.Build creates
    /// such a trigger and returns it in its Parts.
    /// </summary>
    public static Parts Build(GlobalVariables gv, CashierTrigger trigger)
    {
        var canvas = UiFactory.ScreenCanvas("TillCanvas", 12);
        var p = new Parts();

        // In the HUD's second row, between the help toggles on the left and the speed buttons on the right,
        // so the balance, bills, clock and level chips above stay in sight.
        var leave = UiFactory.Group(canvas, UiRect.At(UiAnchor.Top, 0, RowTop, RowWidth, RowHeight), "Leave");
        p.LeaveButton = UiFactory.Button(leave, UiRect.At(UiAnchor.Left, 0, 0, 300, RowHeight), "Leave till", trigger.LeaveCash, LeaveKey,
            ButtonStyle.Primary, UiTheme.BodySize, "LeaveButton");
        p.LeaveButton.Label!.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.Leave;
        var plate = UiFactory.Panel(leave, UiRect.At(UiAnchor.Right, 0, 0, 380, RowHeight), UiTheme.PanelColor, UiTheme.Radius, "PayModePlate");
        // No callback is passed here; the toggle is handed to OnScreenPayer further down, which
        // works with it directly.
        var toggle = UiFactory.Toggle(plate, UiRect.Fill(16, 12, 12, 12), "On-screen payment", false, null, "OnScreenToggle");
        toggle.GetComponentInChildren<Text>()!.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.OnScreenToggle;
        Settings.RightToLeftPanel.Add(plate);
        // The shift is 116 + 64 + 16 - 120 = 76. A toast that would start at 120 then starts at
        // 196, which is 16 below the row's lower edge at 180.
        leave.GameObject.AddComponent<TillRowClearance>().shift = RowTop + RowHeight + 16 - ToastTop;
        leave.GameObject.SetActive(false);
        p.Leave = leave.GameObject;

        // The toggle's component lives on the canvas, which stays active, so the saved mode is read at once.
        var payerHost = new GameObject("OnScreenPayer", canvas.Transform, active: false);
        // Added while the host is inactive, so the toggle is already assigned when the component
        // becomes active.
        p.Payer = payerHost.AddComponent<OnScreenPayer>();
        p.Payer.toggle = toggle;
        payerHost.SetActive(true);

        p.Cash = BuildCashPanel(canvas, gv);
        p.Card = BuildCardPanel(canvas, gv);
        // The payer must exist by now, because the chooser keeps a reference to it.
        p.Chooser = BuildChooser(canvas, p.Payer);
        return p;
    }

    /// <summary>
    /// Common frame of the cash and card panels, at the right edge of the screen. Contents use a
    /// width of 580 inside the 640, leaving 30 on both sides.
    /// </summary>
    private static Panel SidePanel(Widget parent, float height, string name)
    {
        var panel = UiFactory.Panel(parent, UiRect.At(UiAnchor.Right, 40, 0, 640, height), UiTheme.PanelColor, UiTheme.RadiusLarge, name);
        panel.BorderWidth = 3;
        panel.BorderColor = UiTheme.Accent;
        // The panel itself takes the pointer, so its empty areas count as part of the interface as
        // well as its buttons.
        panel.WantsPointer = true;
        return panel;
    }

    private static OnScreenHandler BuildCashPanel(Widget canvas, GlobalVariables gv)
    {
        var panel = SidePanel(canvas, 960, "OnScreenPayHUD");
        // The handler sits on the panel, so it is active just while the panel is shown.
        var handler = panel.GameObject.AddComponent<OnScreenHandler>();
        var title = UiFactory.Text(panel, UiRect.TopBand(70, 16), "CASH PAYMENT", UiTheme.LargeSize, TextAlign.Center, UiTheme.Accent, true, "Title");
        title.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.CashPayment;
        var note = UiFactory.Text(panel, UiRect.TopLeft(30, 96, 580, 90), "", UiTheme.BodySize, TextAlign.Center, UiTheme.TextColor, false, "SetBillText");
        note.Wrap = true;
        // The text starts empty and is filled through OnScreenBillText, which gets the handler as
        // its source.
        note.GameObject.AddComponent<OnScreenBillText>().handler = handler;
        var changeCaption = UiFactory.Text(panel, UiRect.TopLeft(30, 196, 580, 40), "CHANGE DUE", UiTheme.BodySize, TextAlign.Center,
            UiTheme.TextMuted, true, "ChangeCaption");
        changeCaption.AutoShrink = true;
        handler.changeCaption = changeCaption;
        handler.changeText = UiFactory.Text(panel, UiRect.TopLeft(30, 236, 580, 90), "$0.00", UiTheme.HugeSize, TextAlign.Center,
            OnScreenHandler.Owed, true, "ChangeText");

        var grid = UiFactory.Group(panel, UiRect.TopLeft(30, 346, 580, 420), "Denominations");
        // Three columns of 180 with gaps of 20 fill the 580 exactly. The ten buttons take four
        // rows, 4 * 90 + 3 * 20 = 420, so an eleventh and twelfth still fit, but a fifth row would
        // not.
        grid.GridLayout(180, 90, 20, 0, 3, UiAnchor.Top);
        // Calling press with the handler gives a delegate bound to this panel's handler. The
        // label's first character picks the style, so a new dollar button has to begin with "$" to
        // look like the others.
        foreach (var (label, key, press) in CashButtons)
            UiFactory.Button(grid, UiRect.Size(180, 90), label, press(handler), key, label.StartsWith('$') ? ButtonStyle.Success : ButtonStyle.Secondary,
                UiTheme.LargeSize, "Give " + label);

        var reset = UiFactory.Button(panel, UiRect.At(UiAnchor.BottomLeft, 30, 30, 270, 100), "RESET", handler.Reset, ResetKey,
            ButtonStyle.Ghost, UiTheme.LargeSize, "ResetChange");
        reset.Label!.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.Reset;
        var confirm = UiFactory.Button(panel, UiRect.At(UiAnchor.BottomRight, 30, 30, 290, 100), "CONFIRM", handler.CheckChange, ConfirmKey,
            ButtonStyle.Primary, UiTheme.LargeSize, "ConfirmChange");
        confirm.Label!.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.Confirm;
        // The handler gets the two button objects as well, so it can reach them apart from the
        // clicks wired above.
        handler.ResetObj = reset.GameObject;
        handler.ConfirmObj = confirm.GameObject;
        // Hidden before being published, so the panel is not on screen until something shows it.
        panel.GameObject.SetActive(false);
        gv.OnScreenPayHUD = panel.GameObject;
        return handler;
    }

    /// <summary>
    /// The card counterpart of the cash panel: the amount is typed into a field and not pressed
    /// together from notes. The field's submit and the confirm button both lead to handler.Finish.
    /// </summary>
    private static OnScreenBankHandler BuildCardPanel(Widget canvas, GlobalVariables gv)
    {
        var panel = SidePanel(canvas, 560, "OnScreenPayHUDBank");
        var handler = panel.GameObject.AddComponent<OnScreenBankHandler>();
        var title = UiFactory.Text(panel, UiRect.TopBand(70, 16), "CARD PAYMENT", UiTheme.LargeSize, TextAlign.Center, UiTheme.Accent, true, "Title");
        title.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.CardPayment;
        handler.amountText = UiFactory.Text(panel, UiRect.TopLeft(30, 100, 580, 90), "$0.00", UiTheme.HugeSize, TextAlign.Center,
            UiTheme.Money, true, "AmountText");
        var hint = UiFactory.Text(panel, UiRect.TopLeft(30, 196, 580, 44), "Type the amount to charge", UiTheme.BodySize, TextAlign.Center,
            UiTheme.TextMuted, false, "Hint");
        hint.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.TypeAmount;
        var field = UiFactory.InputField(panel, UiRect.TopLeft(60, 256, 520, 100), "0.00", InputContentType.Standard, 16, "AmountField");
        field.FontSize = UiTheme.TitleSize;
        field.Align = TextAlign.Center;
        handler.Field = field;
        field.OnSubmit.AddListener(_ => handler.Finish());
        // Clears the text without raising the change event and puts the focus back in the field,
        // so typing can go on at once. It uses Delete because Backspace is needed for editing the
        // amount.
        UiFactory.Button(panel, UiRect.At(UiAnchor.BottomLeft, 30, 30, 200, 100), "C", () => { field.SetTextWithoutNotify(""); field.Focus(); },
            KeyNames.Delete, ButtonStyle.Ghost, UiTheme.LargeSize, "ClearAmount");
        var confirm = UiFactory.Button(panel, UiRect.At(UiAnchor.BottomRight, 30, 30, 360, 100), "CONFIRM", handler.Finish, ConfirmKey,
            ButtonStyle.Primary, UiTheme.LargeSize, "ConfirmCard");
        confirm.Label!.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.Confirm;
        panel.GameObject.SetActive(false);
        gv.OnScreenPayHUDBank = panel.GameObject;
        return handler;
    }

    /// <summary>
    /// Builds the question as two objects: a host that carries the chooser and stays active, and
    /// the shade with the card, which starts hidden. Keeping them apart lets the component run
    /// while its interface is off.
    /// </summary>
    private static OnScreenChooser BuildChooser(Widget canvas, OnScreenPayer payer)
    {
        var host = new GameObject("OnScreenChooser", canvas.Transform, active: false);
        var chooser = host.AddComponent<OnScreenChooser>();
        var shade = UiFactory.Panel(canvas, UiRect.Fill(), UiTheme.Backdrop, 0, "ScreenChooserUI");
        // The backdrop fills the canvas and takes the pointer, so the question has to be dealt
        // with before the controls behind it.
        shade.WantsPointer = true;
        var card = UiFactory.Panel(shade, UiRect.Center(900, 520), UiTheme.PanelColor, UiTheme.RadiusLarge, "Card");
        card.BorderWidth = 3;
        card.BorderColor = UiTheme.Accent;
        var title = UiFactory.Text(card, UiRect.TopBand(110, 24), "", UiTheme.TitleSize, TextAlign.Center, UiTheme.TextColor, true, "Title");
        title.Wrap = true;
        title.AutoShrink = true;
        title.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.ChooserTitle;
        var group = new ToggleGroup();
        // The callback acts when the toggle turns on and ignores it turning off. Picking the other
        // option in the group therefore calls ScreenButton alone and not ThreeDee too.
        var threeD = UiFactory.Toggle(card, UiRect.TopLeft(90, 170, 720, 80), "", true, on => { if (on) chooser.ThreeDee(); }, "Choose3D");
        threeD.GetComponentInChildren<Text>()!.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.Chooser3D;
        var screen = UiFactory.Toggle(card, UiRect.TopLeft(90, 270, 720, 80), "", false, on => { if (on) chooser.ScreenButton(); }, "ChooseScreen");
        screen.GetComponentInChildren<Text>()!.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.ChooserScreen;
        // Both toggles must exist before they are joined. They start as one on and one off, which
        // already fits a group with a single choice.
        threeD.Group = group;
        screen.Group = group;
        // Has no action of its own here; the chooser receives the button through okButton.
        var ok = UiFactory.Button(card, UiRect.At(UiAnchor.Bottom, 0, 36, 320, 96), "OK", null, KeyNames.Enter, ButtonStyle.Primary,
            UiTheme.LargeSize, "ChooserOk");
        ok.Label!.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.Ok;
        Settings.RightToLeftPanel.Add(card);
        shade.GameObject.SetActive(false);
        chooser.ScreenChooserUI = shade.GameObject;
        chooser.onScreenPayer = payer;
        chooser.okButton = ok;
        // Activated last, once the shade, the payer and the button are assigned, so the chooser
        // does not start with empty references.
        host.SetActive(true);
        return chooser;
    }
}
