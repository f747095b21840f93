/*
 * Keeps the run button's caption and colours in step with the player's run toggle. Awake finds the
 * widgets and remembers the button's resting colours, then Refresh runs there and on each Update.
 * Refresh compares the toggle and the language with what was last drawn and touches the widgets
 * only when one has changed.
 */
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Player;

/// <summary>Shows on the run button whether running is switched on (Shift or the button flips it).</summary>
public class RunToggleLabel : Component
{
    public PlayerController? player;
    public VirtualButton? button;
    public Text? label;

    private Color _offColor, _offBorder;
    /// <summary>
    /// Null until the first Refresh, so that call draws whatever the toggle says.
    /// </summary>
    private bool? _shownOn;
    private uint _shownLanguage;

    /// <summary>The fill of the button while running is on.</summary>
    public static readonly Color OnColor = UiTheme.Accent;

    protected override void Awake()
    {
        button ??= GetComponent<VirtualButton>();
        label ??= GetComponentInChildren<Text>(true);
        if (button is not null)
        {
            // Read before the first Refresh, which may already paint the running colours over
            // them.
            _offColor = button.Color;
            _offBorder = button.BorderColor;
        }
        Refresh();
    }

    protected override void Update() => Refresh();

    /// <summary>
    /// False while no player can be found.
    /// </summary>
    public bool RunningOn => (player ?? GlobalVariables.GlobalVariablesG?.playerController) is { b_RunToggle: true };

    private void Refresh()
    {
        var on = RunningOn;
        var language = GlobalDataReference.CurrentLanguage;
        if (_shownOn == on && _shownLanguage == language) return;
        _shownOn = on;
        _shownLanguage = language;
        if (label is not null) label.Value = on ? HudTexts.RunOn(language) : HudTexts.Run(language);
        if (button is not null)
        {
            button.Color = on ? OnColor : _offColor;
            button.BorderColor = on ? Color.White : _offBorder;
        }
    }
}
