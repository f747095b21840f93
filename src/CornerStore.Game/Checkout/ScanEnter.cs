using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Checkout;

/// <summary>The scanner glass: anything on the interactables' layer passing over it beeps.</summary>
public class ScanEnter : Component
{
    public const int ItemLayer = 15;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer == ItemLayer) GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(14);
    }
}
