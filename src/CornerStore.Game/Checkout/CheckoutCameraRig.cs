using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Checkout;

/// <summary>A local position and rotation (Euler degrees) of the checkout camera.</summary>
public readonly record struct CameraPose(Vector3 Position, Vector3 EulerDegrees);

/// <summary>
/// The checkout camera's mount and the poses the till moves it between: the till itself, the two
/// on-screen panels, and the card terminal. The poses are scene data.
/// </summary>
public class CheckoutCameraRig : Component
{
    public CameraPose Till;
    public CameraPose CashPanel;
    public CameraPose CardPanel;
    public CameraPose Terminal;
    public CameraPose TerminalInteract;
    public CameraPose AfterTerminal;

    public static CheckoutCameraRig? Current => Core.ShopVariable.ShopGlobal?.shopCamera?.GetComponent<CheckoutCameraRig>();

    public void MoveTo(CameraPose pose, float seconds)
    {
        // A pose is seen straight: whatever the player dragged the view to is let go.
        if (Core.ShopVariable.ShopGlobal?.shopMouse is { } look)
        {
            look.rotationX = look.rotationY = 0;
            if (look.Camera_ is { } view) view.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        Tween.LocalMove(Transform, pose.Position, seconds);
        Tween.LocalRotate(Transform, MathUtil.FromEulerDegrees(pose.EulerDegrees.X, pose.EulerDegrees.Y, pose.EulerDegrees.Z), seconds);
    }

    /// <summary>Moves the live checkout camera, if the scene has one.</summary>
    public static void Move(Func<CheckoutCameraRig, CameraPose> pose, float seconds)
    {
        if (Current is { } rig) rig.MoveTo(pose(rig), seconds);
    }
}
