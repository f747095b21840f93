using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Player;

/// <summary>Detects that a box a stocker set down has landed; a box in a rack slot stays in its slot.</summary>
public class ObjectDropNPC : Component
{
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
        if (boxHolder.snapToTrigger && boxHolder.myBoxTrigger is { } slot)
        {
            boxHolder.SetPhysics(false);
            Transform.Position = slot.Transform.Position;
        }
        else if (!ObjectDrop.HasLanded(this, rb))
        {
            return;
        }
        GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(1);
        grounded = true;
        boxHolder.dropinProgress = false;
        boxHolder.SaveLandingPosition();
        Enabled = false;
    }
}
