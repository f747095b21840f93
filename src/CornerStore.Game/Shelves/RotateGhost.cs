using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Shelves;

/// <summary>The turn buttons of the placement controls: a quarter turn of the ghost at a time.</summary>
public class RotateGhost : Component
{
    public float rotateDuration = 0.5f;

    public void Rotate90() => Turn(90);
    public void RotateMinus90() => Turn(-90);

    private void Turn(float degrees)
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null || g.rotateHappen || g.globalGhost is not { IsDestroyed: false } ghost) return;
        g.rotateHappen = true;
        var to = ghost.TargetRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        // Whole quarter turns only, so repeated turns never drift off the grid.
        to = MathUtil.FromEulerDegrees(0, MathF.Round(MathUtil.ToEulerDegrees(to).Y / 90f) * 90f, 0);
        ghost.SetTargetRotation(to);
        Tween.Rotate(ghost.Transform, to, rotateDuration, Ease.OutQuad).OnComplete(Reset);
    }

    /// <summary>Ends a turn.</summary>
    public void Reset()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is not null) g.rotateHappen = false;
    }
}
