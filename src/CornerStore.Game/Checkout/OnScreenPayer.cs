using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>The settings toggle between the 3D payment and the on-screen panels; the choice is saved.</summary>
public class OnScreenPayer : Component
{
    public const string OnScreenKey = "OnScreen";

    public bool PayStatus;
    public Toggle toggle = null!;

    private Action<bool>? _listener;

    protected override void Awake()
    {
        PayStatus = SaveFiles.Store.Load(OnScreenKey, false);
        _listener = _ => Switcher();
        toggle.OnValueChanged.AddListener(_listener);
        toggle.SetIsOnWithoutNotify(PayStatus);
        Switcher();
    }

    /// <summary>Every change of the toggle: the mode follows it and is saved.</summary>
    public void Switcher()
    {
        PayStatus = toggle.IsOn;
        if (GlobalVariables.GlobalVariablesG is { } g) g.OnScreenPay = PayStatus;
        SaveFiles.Store.Save(OnScreenKey, PayStatus);
    }

    public void SetToggleState(bool state)
    {
        if (_listener is not null) toggle.OnValueChanged.RemoveListener(_listener);
        toggle.IsOn = state;
        if (_listener is not null) toggle.OnValueChanged.AddListener(_listener);
        Switcher();
    }
}
