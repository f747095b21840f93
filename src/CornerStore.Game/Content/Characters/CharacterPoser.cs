using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Content.Characters;

/// <summary>
/// Turns a character's joints from its animator: the walk swings arms and legs by the "Speed" parameter,
/// the other states are short procedural clips. Cross-fades blend the two poses; layer 1 keeps the left
/// arm down to carry the bag.
/// </summary>
public sealed class CharacterPoser : Component
{
    public CharacterRig rig = null!;
    public Animator animator = null!;

    /// <summary>Metres walked per full stride (two steps).</summary>
    public float strideLength = 1.3f;

    private float _phase;
    private bool _posed;
    private PoseInputs _lastInputs;

    private readonly record struct PoseInputs(string? State, float T, float Seconds, string? From, float FromT, float FromSeconds,
        float Blend, float Speed, float Phase, float Bag, float Carry, bool Blending);

    private static bool Walks(string? state) => state is null or "Movement";

    protected override void LateUpdate()
    {
        var speed = animator.GetFloat("Speed");
        _phase += Host.Clock.DeltaTime * speed / strideLength * MathF.Tau;
        if (_phase > MathF.Tau * 64) _phase -= MathF.Tau * 64;

        var layer = animator.Layers[0];
        var bag = animator.LayerCount > 1 ? animator.GetLayerWeight(1) : 0;
        var carry = animator.LayerCount > 2 ? animator.GetLayerWeight(2) : 0;
        var name = layer.State?.Name;
        var prev = layer.IsInTransition ? layer.PreviousState : null;
        // The pose is a function of these alone (the walk ignores the clip's time): the same inputs as last frame
        // give the same pose, which the joints already hold, so someone standing still costs no pose work.
        var inputs = new PoseInputs(name, Walks(name) ? 0 : layer.NormalizedTime, Walks(name) ? 0 : layer.Time,
            prev?.Name, prev is null || Walks(prev.Name) ? 0 : layer.PreviousNormalizedTime, prev is null || Walks(prev.Name) ? 0 : layer.PreviousTime,
            prev is null ? 0 : layer.Blend, speed, _phase, bag, carry, prev is not null);
        if (_posed && inputs == _lastInputs) return;
        _posed = true;
        _lastInputs = inputs;

        var pose = PoseOf(name, layer.NormalizedTime, layer.Time, speed);
        if (prev is not null)
        {
            var from = PoseOf(prev.Name, layer.PreviousNormalizedTime, layer.PreviousTime, speed);
            pose = Pose.Lerp(from, pose, layer.Blend);
        }
        if (bag > 0)
        {
            pose.ShoulderL = Vector2.Lerp(pose.ShoulderL, new Vector2(0.05f * MathF.Sin(_phase), -0.12f), bag);
            pose.ElbowL = MathUtil.Lerp(pose.ElbowL, 0.1f, bag);
        }
        // Layer 2: both arms forward round a carried box.
        if (carry > 0)
        {
            pose.ShoulderL = Vector2.Lerp(pose.ShoulderL, new Vector2(0.95f, 0.12f), carry);
            pose.ShoulderR = Vector2.Lerp(pose.ShoulderR, new Vector2(0.95f, -0.12f), carry);
            pose.ElbowL = MathUtil.Lerp(pose.ElbowL, 0.55f, carry);
            pose.ElbowR = MathUtil.Lerp(pose.ElbowR, 0.55f, carry);
        }
        Apply(pose);
    }

    private void Apply(in Pose p)
    {
        var hips = new Vector3(0, rig.HipHeight - p.Crouch, 0);
        if (Vector3.DistanceSquared(rig.Hips.LocalPosition, hips) > 1e-10f) rig.Hips.LocalPosition = hips;
        Set(rig.Torso, 0, p.Torso, 0);
        Set(rig.Neck, p.NeckYaw, p.Neck, 0);
        Set(rig.ShoulderL, 0, p.ShoulderL.X, p.ShoulderL.Y);
        Set(rig.ShoulderR, 0, p.ShoulderR.X, p.ShoulderR.Y);
        Set(rig.ElbowL, 0, p.ElbowL, p.ElbowRollL);
        Set(rig.ElbowR, 0, p.ElbowR, p.ElbowRollR);
        Set(rig.HipL, 0, p.HipL, 0);
        Set(rig.HipR, 0, p.HipR, 0);
        Set(rig.KneeL, 0, p.KneeL, 0);
        Set(rig.KneeR, 0, p.KneeR, 0);
    }

    /// <summary>Writes a joint only when it moved, so a person standing still rests with the still geometry.</summary>
    private static void Set(Transform joint, float yaw, float pitch, float roll)
    {
        var q = Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll);
        if (MathF.Abs(Quaternion.Dot(joint.LocalRotation, q)) > 0.9999999f) return;
        joint.LocalRotation = q;
    }

    /// <summary>
    /// The pose of a state at normalized time <paramref name="t"/>. Angles in radians: a positive pitch
    /// swings a hanging limb forward, a negative torso pitch bends forward; a positive roll lifts the right
    /// arm sideways (the left arm lifts with a negative one); knees bend with a negative pitch.
    /// </summary>
    private Pose PoseOf(string? state, float t, float seconds, float speed)
    {
        var p = Pose.Rest;
        var bump = MathF.Sin(MathF.PI * Math.Clamp(t, 0, 1)); // down and back up over the clip
        switch (state)
        {
            case "Movement":
            case null:
                Walk(ref p, speed);
                break;
            case "LowPick":
                p.Torso = -0.75f * bump;
                p.Crouch = 0.22f * bump;
                p.HipL = p.HipR = 0.9f * bump;
                p.KneeL = p.KneeR = -1.5f * bump;
                p.ShoulderR = new Vector2(1.1f * bump, 0.05f);
                p.Neck = 0.3f * bump;
                break;
            case "PickBox": // a deep bend with both hands down to the box
                p.Torso = -0.7f * bump;
                p.Crouch = 0.2f * bump;
                p.HipL = p.HipR = 0.8f * bump;
                p.KneeL = p.KneeR = -1.3f * bump;
                p.ShoulderL = new Vector2(1.2f * bump, 0.1f * bump);
                p.ShoulderR = new Vector2(1.2f * bump, -0.1f * bump);
                p.Neck = 0.3f * bump;
                break;
            case "MiddlePick":
                p.ShoulderR = new Vector2(1.35f * bump, 0.05f);
                p.ElbowR = 0.15f * bump;
                p.Torso = -0.1f * bump;
                break;
            case "HighPick":
                p.ShoulderR = new Vector2(2.6f * bump, 0.08f);
                p.Neck = -0.35f * bump;
                p.Torso = 0.05f * bump;
                break;
            case "HoldCard":
                p.ShoulderR = new Vector2(0.95f, 0.08f);
                p.ElbowR = 0.55f;
                break;
            case "Welcome":
            case "Bye":
                p.ShoulderR = new Vector2(0.25f, 2.3f * bump);
                p.ElbowRollR = bump * (0.6f + 0.45f * MathF.Sin(seconds * 14f));
                break;
            case "WaitAngry01": // arms folded
                p.ShoulderL = p.ShoulderR = new Vector2(0.5f * bump, 0);
                p.ElbowL = p.ElbowR = 1.5f * bump;
                p.ElbowRollL = -0.9f * bump;
                p.ElbowRollR = 0.9f * bump;
                break;
            case "WaitAngry02": // hands on hips
                p.ShoulderL = new Vector2(0, -0.6f * bump);
                p.ShoulderR = new Vector2(0, 0.6f * bump);
                p.ElbowRollL = 1.4f * bump;
                p.ElbowRollR = -1.4f * bump;
                break;
            case "WaitAngry03": // tapping a foot
                p.HipR = 0.15f * bump;
                p.KneeR = -0.35f * bump * (0.5f + 0.5f * MathF.Sin(seconds * 16f));
                break;
            case "WaitAngry04": // a look at the watch
                p.ShoulderL = new Vector2(0.9f * bump, 0);
                p.ElbowL = 1.3f * bump;
                p.ElbowRollL = -0.6f * bump;
                p.Neck = 0.4f * bump;
                break;
            case "WaitAngry05": // shaking the head
                p.NeckYaw = 0.45f * bump * MathF.Sin(seconds * 10f);
                break;
            case "WaitAngry06": // throwing up the hands
                p.ShoulderL = new Vector2(0.4f * bump, -0.9f * bump);
                p.ShoulderR = new Vector2(0.4f * bump, 0.9f * bump);
                p.ElbowL = p.ElbowR = 0.9f * bump;
                break;
            case "WaitAngry07": // a long sigh
                p.Torso = -0.18f * bump;
                p.Neck = 0.45f * bump;
                p.ShoulderL = new Vector2(0, -0.1f * bump);
                p.ShoulderR = new Vector2(0, 0.1f * bump);
                break;
            case "WaitAngry08": // craning to see the counter
                p.Torso = 0.1f * bump;
                p.Neck = -0.25f * bump;
                p.NeckYaw = 0.35f * bump;
                p.Crouch = -0.04f * bump;
                break;
            case "Scan": // a product swept over the scanner glass, right to left
                p.ShoulderR = new Vector2(0.9f + 0.3f * bump, 0.1f);
                p.ElbowR = 0.7f;
                p.ElbowRollR = -0.7f * bump;
                p.Torso = -0.12f;
                p.Neck = 0.35f;
                p.NeckYaw = -0.25f * bump;
                break;
            default:
                break;
        }
        return p;
    }

    private void Walk(ref Pose p, float speed)
    {
        var a = Math.Clamp(speed / 1.4f, 0, 1.2f);
        var s = MathF.Sin(_phase);
        p.HipL = 0.5f * a * s;
        p.HipR = -0.5f * a * s;
        p.KneeL = -0.7f * a * MathF.Max(0, -MathF.Cos(_phase));
        p.KneeR = -0.7f * a * MathF.Max(0, MathF.Cos(_phase));
        p.ShoulderL = new Vector2(-0.4f * a * s, -0.06f);
        p.ShoulderR = new Vector2(0.4f * a * s, 0.06f);
        p.ElbowL = p.ElbowR = 0.25f * a + 0.08f;
        p.Crouch = 0.025f * a * MathF.Abs(MathF.Cos(_phase));
        p.Torso = -0.04f * a;
    }

    private struct Pose
    {
        public float Crouch, Torso, Neck, NeckYaw;
        public Vector2 ShoulderL, ShoulderR; // pitch, roll
        public float ElbowL, ElbowR, ElbowRollL, ElbowRollR;
        public float HipL, HipR, KneeL, KneeR;

        public static Pose Rest => new() { ShoulderL = new Vector2(0, -0.06f), ShoulderR = new Vector2(0, 0.06f), ElbowL = 0.08f, ElbowR = 0.08f };

        public static Pose Lerp(in Pose a, in Pose b, float t) => new()
        {
            Crouch = L(a.Crouch, b.Crouch, t), Torso = L(a.Torso, b.Torso, t), Neck = L(a.Neck, b.Neck, t), NeckYaw = L(a.NeckYaw, b.NeckYaw, t),
            ShoulderL = Vector2.Lerp(a.ShoulderL, b.ShoulderL, t), ShoulderR = Vector2.Lerp(a.ShoulderR, b.ShoulderR, t),
            ElbowL = L(a.ElbowL, b.ElbowL, t), ElbowR = L(a.ElbowR, b.ElbowR, t),
            ElbowRollL = L(a.ElbowRollL, b.ElbowRollL, t), ElbowRollR = L(a.ElbowRollR, b.ElbowRollR, t),
            HipL = L(a.HipL, b.HipL, t), HipR = L(a.HipR, b.HipR, t), KneeL = L(a.KneeL, b.KneeL, t), KneeR = L(a.KneeR, b.KneeR, t),
        };

        private static float L(float a, float b, float t) => a + (b - a) * t;
    }
}
