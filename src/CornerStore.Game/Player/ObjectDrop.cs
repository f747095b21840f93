/*
 * Watches a falling box frame by frame; once HasLanded reports true, it plays the sound, clears
 * the carrying state, saves the position and disables itself. Disabling lets the landing run once
 * per drop, so whatever starts a drop has to enable the component again.
 */
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Player;

/// <summary>Detects that a box the player dropped or threw has landed. Disabled until a drop starts.</summary>
public class ObjectDrop : Component
{
    /// <summary>The ground probe looks at the default world layers only.</summary>
    public static readonly int GroundMask = LayerMask.Of(0, 1, 2);

    public const float GroundProbe = 0.5f;
    public const float LandedSpeedSqr = 0.5f;

    public bool grounded;
    public BoxDataHolder boxHolder = null!;
    public Rigidbody rb = null!;

    protected override void Awake()
    {
        boxHolder ??= GetComponent<BoxDataHolder>()!;
        rb ??= GetComponent<Rigidbody>()!;
    }

    protected override void Update()
    {
        if (!HasLanded(this, rb)) return;
        var g = GlobalVariables.GlobalVariablesG;
        g?.sfxHandler?.playSFX(1);
        grounded = true;
        boxHolder.dropinProgress = false;
        if (g is not null)
        {
            g.holdingBox = false;
            g.ThrowObject.SetActive(false);
        }
        boxHolder.SaveLandingPosition();
        Enabled = false;
    }

    /// <summary>
    /// Either test is enough: a hit on GroundMask within 0.5 below the position, or a squared speed
    /// below 0.5, meaning a speed under about 0.71. ObjectDropNPC shares this test.
    /// </summary>
    internal static bool HasLanded(Component self, Rigidbody rb) =>
        self.Host.Physics.Raycast(self.Transform.Position, -Vector3.UnitY, GroundProbe, GroundMask, out _) ||
        rb.Velocity.LengthSquared() < LandedSpeedSqr;
}
