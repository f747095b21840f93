/*
 * Lights one object at a time: Begin hands the frame's lights to the rig, then Apply, called
 * before each lit draw, picks for that object's centre and copies the result into the effect. The
 * slot array is reused between calls.
 */
using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace CornerStore.Desktop.Rendering;

/// <summary>Fills the effect's three directional lights with the ones the light rig picks for an object.</summary>
internal sealed class LightPicker
{
    private readonly LightRig _rig = new();
    private readonly LightSlot[] _slots = new LightSlot[LightRig.Slots];

    public void Begin(IReadOnlyList<Light> lights) => _rig.Begin(lights);

    public void Apply(BasicEffect e, System.Numerics.Vector3 center)
    {
        var used = _rig.Pick(center, _slots);
        // Slots at or past the returned count are switched off, not read: with two used, the third
        // light is disabled so that the previous object's light does not linger.
        Set(e.DirectionalLight0, used > 0, _slots[0]);
        Set(e.DirectionalLight1, used > 1, _slots[1]);
        Set(e.DirectionalLight2, used > 2, _slots[2]);
    }

    private static void Set(DirectionalLight target, bool on, in LightSlot slot)
    {
        if (!on)
        {
            target.Enabled = false;
            return;
        }
        target.Enabled = true;
        target.Direction = Convert.ToXna(slot.Direction);
        target.DiffuseColor = Convert.ToXna(slot.Diffuse);
        target.SpecularColor = XVector3.Zero;
    }
}
