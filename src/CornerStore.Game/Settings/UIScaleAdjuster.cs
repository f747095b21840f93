using CornerStore.Platform;

namespace CornerStore.Game.Settings;

/// <summary>
/// The size of the interface while walking the store: every widget grows or shrinks with it. Menus and
/// full-screen panels are laid out for the normal size, so while one is up (the pause menu, the computer, the
/// till, a dialog) the interface keeps that size and the slider stays under the pointer; the chosen size takes
/// over the moment it closes.
/// </summary>
public class UIScaleAdjuster : OptionSlider
{
    public const string KeyName = "UIScale";
    public const float Min = 0.75f, Max = 1.5f, Default = 1f;

    /// <summary>The size the player chose.</summary>
    public float Chosen { get; private set; } = Default;

    public override string Key => KeyName;

    protected override float StartValue => Default;

    protected override void Apply(float value)
    {
        Chosen = Math.Clamp(float.IsFinite(value) ? value : Default, Min, Max);
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var ui = Host.Ui;
        var wanted = PauseMenu.Paused || ui.ModalOpen || ui.WantsPointer ? Default : Chosen;
        if (Host.Ui.ScaleFactor != wanted) Set(Host, wanted);
    }

    public static void Set(GameHost host, float value)
    {
        var v = Math.Clamp(float.IsFinite(value) ? value : Default, Min, Max);
        host.Ui.ScaleFactor = v;
        host.Rendering.UiScaleFactor = v;
    }

}
