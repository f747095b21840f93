using System.Numerics;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Player;

/// <summary>
/// Poses hinged parts (box flaps, a bin lid) from the animator's open and close states: each hinge
/// turns about its axis from shut (0) to its open angle as the open state plays, and back as the
/// close state plays.
/// </summary>
public class FlapAnimator : Component
{
    public Animator animator = null!;
    public string openState = "Open";
    public string closeState = "Close";
    public Transform[] hinges = [];
    public Vector3[] axes = [];
    public float[] openAngles = [];

    /// <summary>Parts seen only while the flaps are open (a box's inside); not drawn while shut.</summary>
    public MeshRenderer[] coveredWhenShut = [];

    private Quaternion[] _shut = [];

    /// <summary>0 shut, 1 fully open.</summary>
    public float Openness { get; private set; }

    // The builder sets the hinges after adding the component, so the shut pose is read before the first frame.
    protected override void Start()
    {
        animator ??= GetComponent<Animator>()!;
        _shut = new Quaternion[hinges.Length];
        for (var i = 0; i < hinges.Length; i++) _shut[i] = hinges[i].LocalRotation;
        ShowCovered();
    }

    private void ShowCovered()
    {
        foreach (var r in coveredWhenShut) r.Visible = Openness > 0;
    }

    protected override void LateUpdate()
    {
        if (_shut.Length != hinges.Length) return;
        var state = animator.GetCurrentState(0);
        if (!state.IsValid) return;
        var t = Math.Clamp(state.NormalizedTime, 0f, 1f);
        float open;
        if (state.IsName(openState)) open = t;
        else if (state.IsName(closeState)) open = 1 - t;
        else return;
        // Ease in and out so the flaps swing rather than tick.
        open = open * open * (3 - 2 * open);
        if (MathF.Abs(open - Openness) < 1e-4f) return;
        Openness = open;
        ShowCovered();
        for (var i = 0; i < hinges.Length; i++)
        {
            var angle = openAngles[i] * open * MathF.PI / 180f;
            hinges[i].LocalRotation = _shut[i] * Quaternion.CreateFromAxisAngle(axes[i], angle);
        }
    }
}
