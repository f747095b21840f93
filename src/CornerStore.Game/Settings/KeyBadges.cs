/*
 * Maps HUD button names to actions and writes each action's current key onto its badge. Attach
 * walks the given roots once, stores the matching buttons and the two stance labels, and applies
 * the keys straight away. After that Update compares the binding version and the language with
 * those last shown and calls Apply only when one differs. The static queries Offered and HasButton
 * answer from the live instance, which Awake sets and OnDestroy clears, so both return false when
 * there is none.
 */
using CornerStore.Game.Content.Scenes.Hud;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>
/// Keeps the key badges of the HUD's buttons (and the stance buttons' labels) on the keys their actions are
/// bound to, from the start and after every rebind. The buttons are found by name under the given roots.
/// </summary>
public class KeyBadges : Component
{
    /// <summary>Which action each named button runs.</summary>
    public static readonly IReadOnlyDictionary<string, string> ActionOfButton = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["InteractButton"] = KeyBindings.Interact,
        ["UnpackButton"] = KeyBindings.Interact,
        ["PickUpButton"] = KeyBindings.Interact,
        ["DesignButton"] = KeyBindings.Interact,
        ["DropButton"] = KeyBindings.PutDown,
        ["ThrowButton"] = KeyBindings.Throw,
        ["FillButton"] = KeyBindings.FillShelf,
        ["RetrieveButton"] = KeyBindings.TakeBack,
        ["ChangePriceButton"] = KeyBindings.SetPrice,
        ["MoveButton"] = KeyBindings.MoveFurniture,
        ["DestroyButton"] = KeyBindings.SellBack,
        ["RestockerTagButton"] = KeyBindings.StockTag,
        ["StockerPauseButton"] = KeyBindings.PauseStaff,
        ["EraseShelfButton"] = KeyBindings.EraseBar,
        ["EraseAllShelfButton"] = KeyBindings.EraseUnit,
        ["EraserButton"] = KeyBindings.Eraser,
        ["EmptyHandButton"] = KeyBindings.EmptyHand,
        ["PlaceItemButton"] = KeyBindings.Place,
        ["TurnLeftButton"] = KeyBindings.TurnLeft,
        ["TurnRightButton"] = KeyBindings.TurnRight,
        ["SaveButton"] = KeyBindings.Save,
        ["SpeedNormal"] = KeyBindings.SpeedNormal,
        ["SpeedMedium"] = KeyBindings.SpeedDouble,
        ["SpeedFast"] = KeyBindings.SpeedTriple,
        ["Hurry"] = KeyBindings.Hurry,
        ["BillsToggle"] = KeyBindings.Bills,
        ["EndDayButton"] = KeyBindings.EndDay,
        ["HelpToggle"] = KeyBindings.Help,
        ["LookToggle"] = KeyBindings.LookSettings,
    };

    /// <summary>
    /// The instance the static queries read; a newer one replaces it in Awake.
    /// </summary>
    private static KeyBadges? _live;

    /// <summary>
    /// Filled only by Attach, so a button created later gets no badge. One action may appear
    /// several times: Interact has four button names.
    /// </summary>
    public readonly List<(Button Button, string Action)> buttons = new();
    public Text? crouchLabel;
    public Text? proneLabel;

    /// <summary>
    /// Neither start value matches a real state (the version counts up from 0), so the first
    /// comparison in Update calls Apply if nothing has yet.
    /// </summary>
    private int _shownVersion = -1;
    private uint _shownLanguage = uint.MaxValue;

    internal static void ResetStatics() => _live = null;

    /// <summary>Collects the named buttons under <paramref name="roots"/> onto a new follower on <paramref name="holder"/>.</summary>
    public static KeyBadges Attach(GameObject holder, params Widget[] roots)
    {
        var badges = holder.AddComponent<KeyBadges>();
        foreach (var root in roots)
        {
            // Buttons whose names are not in the map are left out and keep whatever badge they
            // have.
            foreach (var b in root.GetComponentsInChildren<Button>(true))
                if (ActionOfButton.TryGetValue(b.Name, out var action)) badges.buttons.Add((b, action));
            foreach (var t in root.GetComponentsInChildren<Text>(true))
            {
                // The stance labels are recognised by their parent's name; a text without a parent
                // gives null and matches neither.
                var parent = t.Transform.Parent?.GameObject.Name;
                if (parent == "CrouchButton") badges.crouchLabel = t;
                else if (parent == "ProneButton") badges.proneLabel = t;
            }
        }
        badges.Apply();
        return badges;
    }

    /// <summary>Whether a button of <paramref name="action"/> can be pressed now (the game pad presses the first such action).</summary>
    public static bool Offered(string action)
    {
        if (_live is not { IsDestroyed: false } live) return false;
        // An unusable button does not end the search, because another one for the same action may
        // be pressable.
        foreach (var (b, a) in live.buttons)
            if (a == action && !b.IsDestroyed && b.IsInteractableInHierarchy) return true;
        return false;
    }

    /// <summary>Whether any button runs <paramref name="action"/> (those that do not are pressed by their key alone).</summary>
    public static bool HasButton(string action)
    {
        if (_live is not { IsDestroyed: false } live) return false;
        foreach (var (_, a) in live.buttons)
            if (a == action) return true;
        return false;
    }

    protected override void Awake() => _live = this;

    protected override void OnDestroy()
    {
        // If a newer instance has already taken over, destroying this one must not clear it.
        if (_live == this) _live = null;
    }

    protected override void Update()
    {
        // The language counts too, since the stance labels are translated. Reading Version also
        // loads the saved bindings if that has not happened yet.
        if (_shownVersion != KeyBindings.Version || _shownLanguage != GlobalDataReference.CurrentLanguage) Apply();
    }

    public void Apply()
    {
        // Noted before the keys are read, so a change arriving during the pass still shows up as a
        // difference at the next Update.
        _shownVersion = KeyBindings.Version;
        _shownLanguage = GlobalDataReference.CurrentLanguage;
        foreach (var (b, action) in buttons)
        {
            // Destroyed buttons stay in the list and are passed over here.
            if (b.IsDestroyed) continue;
            var key = KeyBindings.KeyOf(action);
            // An action left without a key has "", which is handed on as null.
            UiFactory.SetHotKey(b, key.Length > 0 ? key : null);
        }
        var l = _shownLanguage;
        // Built from the bare label each time, so an earlier key is replaced and not added to.
        if (crouchLabel is not null) crouchLabel.Value = WithKey(TouchControlsBuilder.CrouchLabel(l), KeyBindings.Crouch);
        if (proneLabel is not null) proneLabel.Value = WithKey(TouchControlsBuilder.ProneLabel(l), KeyBindings.LieDown);
    }

    private static string WithKey(string label, string action)
    {
        var key = KeyBindings.KeyOf(action);
        return key.Length > 0 ? label + " " + Button.ShortKeyName(key) : label;
    }
}
