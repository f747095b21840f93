/*
 * Builds the card terminal: a slanted body carrying the InputBank, and a canvas on its top face
 * with the amount field and keypad. Keypad clicks and their hot keys change the field's text
 * through AddNumber or Backspace, and the OK button or a submit of the field ends in
 * InputBank.FinishSet. The body is visible from the start, while the pay glow and the canvas begin
 * hidden. The canvas is returned next to the bank so that it can be switched on its own.
 */
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Checkout;

// The card terminal: a small slanted body whose top is the screen and the keypad.
public static partial class TillBuilder
{
    /// <summary>
    /// Read row by row into a grid of three columns, so the order here is the layout. The text is
    /// also what a key appends, except "&lt;", which deletes.
    /// </summary>
    public static readonly string[] KeypadKeys = ["1", "2", "3", "4", "5", "6", "7", "8", "9", ".", "0", "<"];

    private static (InputBank, GameObject) BuildTerminal(Transform counter)
    {
        var body = new GameObject("Card Terminal", counter);
        body.Transform.LocalPosition = TerminalPosition;
        // About 15 degrees, tipping the top face towards the player's side at positive z.
        body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.26f);
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.018f, 0), new Vector3(0.1f, 0.036f, 0.18f), new Color(0.13f, 0.13f, 0.15f));
        b.AddBox(new Vector3(0, 0.037f, -0.05f), new Vector3(0.084f, 0.002f, 0.06f), new Color(0.2f, 0.45f, 0.55f));
        // Modelled keys for the look of the terminal; presses are taken by the canvas buttons. The
        // remainder gives the column and the quotient the row, so i = 7 is the middle column of
        // the third row, at x = 0 and z = 0.036.
        for (var i = 0; i < 12; i++)
            b.AddBox(new Vector3(-0.026f + i % 3 * 0.026f, 0.037f, 0.0f + i / 3 * 0.018f), new Vector3(0.02f, 0.003f, 0.013f), new Color(0.8f, 0.8f, 0.82f));
        var r = body.AddComponent<MeshRenderer>();
        r.Mesh = b.Build("Card Terminal");
        r.Material = new Material(Color.White, "Terminal");
        var bank = body.AddComponent<InputBank>();

        var glow = new GameObject("PayGlow", body.Transform, active: false);
        var gb = new MeshBuilder();
        // Wider and longer than the body but ending just below its top, so it shows as a rim
        // around the terminal and leaves the screen uncovered.
        gb.AddBox(new Vector3(0, 0.02f, 0), new Vector3(0.115f, 0.03f, 0.195f), new Color(0.3f, 0.9f, 0.5f, 0.35f));
        var gr = glow.AddComponent<MeshRenderer>();
        gr.Mesh = gb.Build("Pay Glow");
        gr.Material = new Material(Color.White, "Glow") { Transparent = true, Unlit = true };
        bank.payGlow = glow;

        // The screen and keys as a canvas lying on the top face, its top edge towards the customer.
        var canvas = UiFactory.WorldCanvas(body.Transform, 400, 720, 0.00025f, "TerminalUI");
        // The modelled keys reach up to 0.0385, so the canvas clears them by 0.001. Its 400 by 720
        // units at 0.00025 cover the body's 0.1 by 0.18 exactly.
        canvas.Transform.LocalPosition = new Vector3(0, 0.0395f, 0);
        canvas.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        canvas.ReceivesPointer = true;
        var face = UiFactory.Panel(canvas, UiRect.Fill(), new Color(0.1f, 0.1f, 0.12f), 24, "Terminal Face");
        var screen = UiFactory.Panel(face, UiRect.TopBand(210, 14), new Color(0.16f, 0.36f, 0.44f), 14, "Terminal Screen");
        var caption = UiFactory.Text(screen, UiRect.TopLeft(14, 8, 150, 56), "AMOUNT", 30, TextAlign.Left, UiTheme.TextMuted, true, "Terminal Caption");
        caption.AutoShrink = true;
        caption.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.Terminal;
        // What to type, in sight while the view is on the terminal.
        var total = UiFactory.Text(screen, UiRect.TopLeft(166, 8, 192, 56), "", 34, TextAlign.Right, UiTheme.Money, true, "Terminal Total");
        total.AutoShrink = true;
        total.GameObject.AddComponent<TerminalTotal>().label = total;
        var field = UiFactory.InputField(screen, UiRect.Fill(12, 70, 12, 14), "0.00", InputContentType.Standard, 16, "TerminalInput");
        field.FontSize = 56;
        field.Align = TextAlign.Center;
        // The field does not take the pointer; its text is changed by the buttons below and their
        // hot keys.
        field.WantsPointer = false;
        bank.terminalInput = field;
        field.OnSubmit.AddListener(_ => bank.FinishSet());

        var pad = UiFactory.Group(face, UiRect.Fill(18, 240, 18, 120), "Keypad");
        // Three columns need 3 * 112 + 2 * 10 = 356 of the 364 units available, and four rows need
        // 358 of 360. A larger key or another row will not fit.
        pad.GridLayout(112, 82, 10, 0, 3, UiAnchor.Top);
        foreach (var key in KeypadKeys)
        {
            // Digits are their own hot keys and "<" answers to Backspace. The point gets no hot
            // key.
            var hot = key switch { "." => null, "<" => KeyNames.Backspace, _ => key };
            var button = UiFactory.Button(pad, UiRect.Size(112, 82), key, null, null, ButtonStyle.Secondary, 40, "Key " + key);
            // The key's own face says what it types; a badge would not fit on it.
            button.HotKey = hot;
            button.HotKeyText = "";
            // The component sits on the button, so the button has to exist first; its click
            // listener is therefore attached below and not passed to the factory.
            var add = button.GameObject.AddComponent<AddNumber>();
            add.bankInput = field;
            add.bankAdd = key;
            if (key == "<") button.OnClick.AddListener(() => Backspace(field));
            else button.OnClick.AddListener(() => add.AppendValue(add.bankAdd));
        }
        var clear = UiFactory.Button(face, UiRect.At(UiAnchor.BottomLeft, 18, 14, 170, 92), "C", () => field.SetTextWithoutNotify(""), null,
            ButtonStyle.Danger, 40, "Key Clear");
        var ok = UiFactory.Button(face, UiRect.At(UiAnchor.BottomRight, 18, 14, 186, 92), "OK", bank.FinishSet, null,
            ButtonStyle.Success, 40, "Key OK");
        (clear.HotKey, clear.HotKeyText) = (KeyNames.Delete, "");
        (ok.HotKey, ok.HotKeyText) = (KeyNames.Enter, "");
        ok.Label!.GameObject.AddComponent<Purchasing.LanguageLabel>().text = _ => CheckoutTexts.Ok;
        canvas.GameObject.SetActive(false);
        return (bank, canvas.GameObject);
    }

    /// <summary>
    /// Removes the last character, or empties the field when that character is neither a digit nor
    /// a point. "12.5" becomes "12." and then "12", a notice ending in a letter disappears whole,
    /// and an empty field stays empty. The sound plays in each case, provided the global sound
    /// handler exists.
    /// </summary>
    private static void Backspace(InputField field)
    {
        var t = field.Text;
        // The refusal notice goes in one press; digits one at a time.
        field.SetTextWithoutNotify(t.Length == 0 || !char.IsDigit(t[^1]) && t[^1] != '.' ? "" : t[..^1]);
        GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(24);
    }
}
