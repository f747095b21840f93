using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>A toast's own life: fades in, stays, fades out and removes itself. Runs on real time so fast-forward does not cut it short.</summary>
public class ToastFader : Component
{
    public float fadeIn = 0.2f;
    public float hold = 3f;
    public float fadeOut = 0.6f;

    /// <summary>Toasts on screen at once; an older one starts fading when a newer one would push past this.</summary>
    public const int MaxShown = 3;

    private float _age;
    private Widget? _widget;

    public float Lifetime => fadeIn + hold + fadeOut;

    protected override void Awake() => _widget = GetComponent<Widget>();

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        _age += Host.Clock.UnscaledDeltaTime;
        // A burst of messages must not pile down over the whole view.
        if (Transform.Parent is { } list && list.ChildCount - Transform.GetSiblingIndex() > MaxShown)
            _age = Math.Max(_age, fadeIn + hold);
        if (_age >= Lifetime)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        if (_widget is null) return;
        var a = _age < fadeIn ? _age / fadeIn : _age > fadeIn + hold ? 1 - (_age - fadeIn - hold) / fadeOut : 1;
        _widget.Alpha = Math.Clamp(a, 0, 1);
    }
}
