using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Player;

/// <summary>
/// A pop-up for interface elements: grows to its target scale when shown and, with
/// <see cref="ScaleBack"/>, shrinks away again after a pause. The scale applies to the widget's size
/// about its pivot.
/// </summary>
public class ScaleUp : Component
{
    public float targetScale_x = 1f;
    public float targetScale_y = 1f;
    public float duration = 1f;
    public float durationDown = 0.6f;
    public bool ScaleBack;
    public float invokeWait;
    public bool destroy;
    public bool ActivateSomething;
    public GameObject? toActivate;

    private Widget? _widget;
    private Vector2 _baseSize;
    private Vector2 _scale;
    private Tween? _tween;

    /// <summary>The scale now applied (x, y).</summary>
    public Vector2 CurrentScale => _scale;

    protected override void Awake()
    {
        _widget = GetComponent<Widget>();
        _baseSize = _widget?.Size ?? Vector2.One;
        _scale = Vector2.One;
    }

    protected override void OnEnable()
    {
        _tween?.Kill();
        var from = _scale;
        var to = new Vector2(targetScale_x, targetScale_y);
        _tween = Tween.Float(0, 1, duration, t => Apply(Vector2.Lerp(from, to, t)), Ease.Linear, Transform);
        if (ScaleBack) _tween.OnComplete(() => Invoke(ShrinkAway, invokeWait));
    }

    private void ShrinkAway()
    {
        var from = _scale;
        _tween = Tween.Float(0, 1, durationDown, t => Apply(Vector2.Lerp(from, Vector2.Zero, t)), Ease.Linear, Transform);
        _tween.OnComplete(() =>
        {
            if (ActivateSomething) toActivate?.SetActive(true);
            if (destroy) GameObject.Destroy(GameObject);
            GameObject.SetActive(false);
        });
    }

    private void Apply(Vector2 scale)
    {
        _scale = scale;
        if (_widget is not null) _widget.Size = _baseSize * scale;
    }
}
