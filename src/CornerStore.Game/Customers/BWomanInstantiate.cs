/*
 * Makes a placed figure from one body plan and keeps its look from being drawn at random.
 */
using CornerStore.Game.Content.Characters;

namespace CornerStore.Game.Customers;

/// <summary>A placed woman in fixed clothes.</summary>
public class BWomanInstantiate() : PlacedFigure<BWomanCustomise>(new BodyPlan(BodyShape.Slim, 1.68f, 0.9f, BodyPlan.SkinTones[1], default))
{
    /// <summary>
    /// Works only before the look's Awake, which reads the flag.
    /// </summary>
    protected override void KeepFixed(BWomanCustomise look) => look.drawOnCreate = false;
}
