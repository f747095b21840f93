using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>The drag look used while the player stands at the checkout.</summary>
public class RotateMoveCamera : Component
{
    public Transform? Camera_;
    public float minX = -360f;
    public float maxX = 360f;
    public float minY = -45f;
    public float maxY = 45f;
    public float sensX = 100f;
    public float sensY = 100f;
    public float rotationY;
    public float rotationX;
    public float MouseX;
    public float MouseY;

    /// <summary>
    /// The till's view is close to the counter, so a drag turns it gently; the step is taken per frame at 60 a
    /// second, so the turn for a drag does not depend on the frame rate.
    /// </summary>
    public const float DragScale = 0.3f, FrameStep = 1f / 60f;

    protected override void Update()
    {
        var input = Host.Input;
        var held = PlayerInputHold.IsHeld(Host);
        var mx = held ? 0 : input.GetAxis("Mouse X");
        var my = held ? 0 : input.GetAxis("Mouse Y");
        if (mx == MouseX && my == MouseY) return;

        rotationX += mx * sensX * DragScale * FrameStep;
        rotationY += my * sensY * DragScale * FrameStep;
        rotationY = Math.Clamp(rotationY, minY, maxY);
        MouseX = mx;
        MouseY = my;

        // Pitch -rotationY (drag up looks up), yaw rotationX to the right; no roll. The mount looks down at the
        // counter, so the yaw turns about the world's up, not the mount's tilted one, or the view would roll.
        if (Camera_ is null) return;
        var pitch = CameraController.Pitch(-rotationY);
        if (Camera_.Parent is { } mount)
            Camera_.Rotation = CameraController.Yaw(rotationX) * mount.Rotation * pitch;
        else
            Camera_.LocalRotation = CameraController.Yaw(rotationX) * pitch;
    }
}
