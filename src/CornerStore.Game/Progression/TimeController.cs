/*
 * Sets the global clock's time scale from three buttons and outlines the button whose speed is in
 * force. Awake wires the buttons, and each click goes through Set, which changes scale and
 * outlines together.
 */
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>The time-scale buttons: everything on game time runs faster; the day's clock does not.</summary>
public class TimeController : Component
{
    public Button? speedUpButton;
    public Button? defaultButton;
    public Button? mediumButton;
    public float normalSpeed = 1f;
    public float fastSpeed = 3f;
    public const float MediumScale = 2f;

    protected override void Awake()
    {
        Bind(speedUpButton, HighSpeed);
        Bind(defaultButton, DefaultSpeed);
        Bind(mediumButton, MediumSpeed);
        // The second call decides the result: the scene starts at normalSpeed with the default
        // button outlined.
        HighSpeed();
        DefaultSpeed();
    }

    private static void Bind(Button? button, Action action)
    {
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>
    /// The time scale belongs to the host's clock, not this component, so without this a fast speed
    /// would outlast it.
    /// </summary>
    protected override void OnDisable() => Set(normalSpeed);

    public void HighSpeed() => Set(fastSpeed);

    public void MediumSpeed() => Set(MediumScale);

    public void DefaultSpeed() => Set(normalSpeed);

    private void Set(float scale)
    {
        Host.Clock.TimeScale = scale;
        // Exact float comparison works because callers pass these same values.
        Mark(speedUpButton, scale == fastSpeed);
        Mark(mediumButton, scale == MediumScale);
        Mark(defaultButton, scale == normalSpeed);
    }

    // The chosen speed's button is drawn as selected.
    private static void Mark(Button? b, bool on)
    {
        if (b is null) return;
        b.BorderWidth = on ? 3 : 0;
        b.BorderColor = CornerStore.Platform.UI.UiTheme.Accent;
    }
}
