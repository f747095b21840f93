/*
 * Makes a placed figure from one body plan and keeps its look from being drawn at random.
 */
using CornerStore.Game.Content.Characters;

namespace CornerStore.Game.Customers;

/// <summary>A placed man in fixed clothes.</summary>
public class BmanInstantiate() : PlacedFigure<BmanCustomize>(new BodyPlan(BodyShape.Average, 1.76f, 1f, BodyPlan.SkinTones[1], default))
{
    /// <summary>
    /// Works only before the look's Awake, which reads the flag.
    /// </summary>
    protected override void KeepFixed(BmanCustomize look) => look.drawOnCreate = false;
}
