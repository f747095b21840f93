/*
 * Holds the action table, the list of keys a player may choose, and the helpers that put key names
 * into text. The table drives the rest of the class: Find, the clash checks and the fixed-key
 * lookup all walk it, and its default applies wherever the player has made no choice. BindableKeys
 * is the gate for rebinding and for loading, because a key not in it is refused or skipped.
 * ShortKey and Format read the current binding at each call, so their results must be fetched
 * again after a rebind.
 */
using CornerStore.Platform.Input;

namespace CornerStore.Game.Settings;

// The actions and their default keys (the game's keyboard layout), and the keys a player may choose.
public static partial class KeyBindings
{
    /// <summary>
    /// These ids are also the keys of the saved JSON map and the names inside braces in Format's
    /// templates. Renaming a value makes a saved choice for it unknown, so loading skips it and the
    /// action returns to its default.
    /// </summary>
    public const string MoveForward = "MoveForward", MoveBack = "MoveBack", MoveLeft = "MoveLeft", MoveRight = "MoveRight";
    public const string Run = "Run", Jump = "Jump", Crouch = "Crouch", LieDown = "LieDown";
    public const string Interact = "Interact", PutDown = "PutDown", Throw = "Throw", FillShelf = "FillShelf", TakeBack = "TakeBack";
    public const string SetPrice = "SetPrice", MoveFurniture = "MoveFurniture", SellBack = "SellBack", StockTag = "StockTag";
    public const string PauseStaff = "PauseStaff", EraseBar = "EraseBar", EraseUnit = "EraseUnit", Eraser = "Eraser", EmptyHand = "EmptyHand";
    /// <summary>
    /// By default these sit on F, Q and R, the same keys as FillShelf, PutDown and TakeBack; the
    /// table gives the two groups different scopes, Placing and OnFoot.
    /// </summary>
    public const string Place = "Place", TurnLeft = "TurnLeft", TurnRight = "TurnRight";
    public const string Save = "Save", SpeedNormal = "SpeedNormal", SpeedDouble = "SpeedDouble", SpeedTriple = "SpeedTriple";
    public const string Hurry = "Hurry", Bills = "Bills", EndDay = "EndDay", Help = "Help", LookSettings = "LookSettings";

    /// <summary>Every action, in the order the controls page lists them.</summary>
    public static readonly BindableAction[] Actions =
    [
        new(MoveForward, "W", BindingScope.Always, ControlsTexts.MoveForward, KeyNames.Up),
        new(MoveBack, "S", BindingScope.Always, ControlsTexts.MoveBack, KeyNames.Down),
        new(MoveLeft, "A", BindingScope.Always, ControlsTexts.MoveLeft, KeyNames.Left),
        new(MoveRight, "D", BindingScope.Always, ControlsTexts.MoveRight, KeyNames.Right),
        new(Run, KeyNames.LeftShift, BindingScope.Always, ControlsTexts.RunToggle, KeyNames.RightShift),
        new(Jump, KeyNames.Space, BindingScope.Always, ControlsTexts.Jump),
        new(Crouch, "C", BindingScope.Always, ControlsTexts.Crouch, KeyNames.LeftCtrl, KeyNames.RightCtrl),
        new(LieDown, "V", BindingScope.Always, ControlsTexts.LieDown),
        new(Interact, "E", BindingScope.OnFoot, ControlsTexts.Interact),
        new(PutDown, "Q", BindingScope.OnFoot, ControlsTexts.PutDown),
        new(Throw, "T", BindingScope.OnFoot, ControlsTexts.Throw),
        new(FillShelf, "F", BindingScope.OnFoot, ControlsTexts.FillShelf),
        new(TakeBack, "R", BindingScope.OnFoot, ControlsTexts.TakeBack),
        new(SetPrice, "P", BindingScope.OnFoot, ControlsTexts.SetPrice),
        new(MoveFurniture, "M", BindingScope.OnFoot, ControlsTexts.MoveFurniture),
        new(SellBack, KeyNames.Delete, BindingScope.OnFoot, ControlsTexts.SellBack),
        new(StockTag, "K", BindingScope.OnFoot, ControlsTexts.StockTag),
        new(PauseStaff, "H", BindingScope.OnFoot, ControlsTexts.PauseStaff),
        new(Eraser, "1", BindingScope.OnFoot, ControlsTexts.Eraser),
        new(EmptyHand, "2", BindingScope.OnFoot, ControlsTexts.EmptyHand),
        new(EraseBar, "X", BindingScope.OnFoot, ControlsTexts.EraseBar),
        new(EraseUnit, "Z", BindingScope.OnFoot, ControlsTexts.EraseUnit),
        new(Place, "F", BindingScope.Placing, ControlsTexts.Place),
        new(TurnLeft, "Q", BindingScope.Placing, ControlsTexts.TurnLeft),
        new(TurnRight, "R", BindingScope.Placing, ControlsTexts.TurnRight),
        new(Save, "F5", BindingScope.Always, ControlsTexts.SaveGame),
        new(SpeedNormal, "F2", BindingScope.Always, ControlsTexts.SpeedNormal),
        new(SpeedDouble, "F3", BindingScope.Always, ControlsTexts.SpeedDouble),
        new(SpeedTriple, "F4", BindingScope.Always, ControlsTexts.SpeedTriple),
        new(Hurry, "F7", BindingScope.Always, ControlsTexts.Hurry),
        new(Bills, "F6", BindingScope.Always, ControlsTexts.Bills),
        new(EndDay, KeyNames.Enter, BindingScope.Always, ControlsTexts.EndDay),
        new(Help, "F1", BindingScope.Always, ControlsTexts.Help),
        new(LookSettings, "F8", BindingScope.Always, ControlsTexts.LookSettings),
    ];

    /// <summary>
    /// Keys an action may be put on: letters, digits, function keys and a few named keys. Not Esc (the pause
    /// menu), not F9 (the developer panel), not the fixed extra keys of <see cref="Actions"/>.
    /// </summary>
    public static readonly IReadOnlyList<string> BindableKeys = BuildBindableKeys();

    /// <summary>
    /// The spelling used here is the one that gets stored: rebinding and loading match without
    /// regard to case and then take this list's string, so "w" becomes "W". Set compares that
    /// string exactly with the default key, so a default must be spelled the same way here.
    /// </summary>
    private static string[] BuildBindableKeys()
    {
        var keys = new List<string>();
        for (var c = 'A'; c <= 'Z'; c++) keys.Add(c.ToString());
        for (var d = 0; d <= 9; d++) keys.Add(d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // F1 to F12 without F9 gives eleven keys.
        for (var f = 1; f <= 12; f++)
            if (f != 9) keys.Add("F" + f.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Right Shift and both Ctrl keys stay out because Run and Crouch hold them as fixed
        // extras. Rebind looks in this list before it looks for a fixed owner, so adding one would
        // let it be bound to a second action, and the clash check compares bound keys only.
        keys.AddRange([KeyNames.Space, KeyNames.Tab, KeyNames.Enter, KeyNames.Backspace, KeyNames.Delete, KeyNames.Insert, KeyNames.Home,
            KeyNames.End, KeyNames.PageUp, KeyNames.PageDown, KeyNames.LeftShift, KeyNames.LeftAlt]);
        return keys.ToArray();
    }
}

public static partial class KeyBindings
{
    /// <summary>The short name of an action's key as badges show it ("Shift", "E"); "—" for none.</summary>
    public static string ShortKey(string id)
    {
        // Empty both for an action the player left without a key and for an unknown id; either
        // shows as the dash.
        var key = KeyOf(id);
        return key.Length > 0 ? CornerStore.Platform.UI.Button.ShortKeyName(key) : "—";
    }

    /// <summary>Fills "{ActionId}" in a text with that action's key, so that texts naming keys follow the bindings.</summary>
    public static string Format(string template)
    {
        // Text without a brace comes back as the same string, with nothing built.
        if (template.IndexOf('{') < 0) return template;
        var sb = new System.Text.StringBuilder(template.Length);
        for (var i = 0; i < template.Length; i++)
        {
            var c = template[i];
            // Stays -1 for an ordinary character and for a brace that is never closed, so both
            // fall through to the plain copy below.
            var end = c == '{' ? template.IndexOf('}', i + 1) : -1;
            // Only a known action id is replaced. With Interact on E, "Press {Interact}" has its
            // braces at 6 and 15, the id between them is found, and the result is "Press E".
            if (end > i && Find(template[(i + 1)..end]) is { } action)
            {
                sb.Append(ShortKey(action.Id));
                // Moves to the closing brace; the loop's own step then goes past it.
                i = end;
                continue;
            }
            // An unknown name keeps its braces, as only the opening one is copied here and the
            // scan goes on from the next character. In "{{Jump}" the first brace therefore stays
            // and the second starts a match.
            sb.Append(c);
        }
        return sb.ToString();
    }
}
