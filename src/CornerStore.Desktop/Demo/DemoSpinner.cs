using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Desktop.Demo;

/// <summary>Turns and bobs an object, so the demo shows moving things among the static ones.</summary>
public sealed class DemoSpinner : Component
{
    public float DegreesPerSecond { get; set; } = 40f;
    public float BobHeight { get; set; } = 0.08f;
    public float Phase { get; set; }

    private Vector3 _base;

    protected override void Start() => _base = Transform.LocalPosition;

    protected override void Update()
    {
        var t = Host.Clock.Time + Phase;
        Transform.LocalPosition = _base + new Vector3(0, BobHeight * (1 + MathF.Sin(t * 2.1f)), 0);
        Transform.Rotate(new Vector3(0, DegreesPerSecond * Host.Clock.DeltaTime, 0));
    }
}
