using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Player;

/// <summary>Turns a floating label about the vertical axis so it faces the camera.</summary>
public class LabelBillboard : Component
{
    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam is null) return;
        var to = cam.Transform.Position - Transform.Position;
        to.Y = 0;
        if (to.LengthSquared() < 1e-6f) return;
        // A world canvas is read from +Z, so +Z points at the camera.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
    }
}
