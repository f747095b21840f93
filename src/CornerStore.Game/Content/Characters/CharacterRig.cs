using CornerStore.Platform.Objects;

namespace CornerStore.Game.Content.Characters;

/// <summary>The joints and attachment points of a built character, for the poser and the game.</summary>
public sealed class CharacterRig : Component
{
    public BodyPlan Plan;

    public Transform Hips = null!, Torso = null!, Neck = null!;
    public Transform ShoulderL = null!, ElbowL = null!, ShoulderR = null!, ElbowR = null!;
    public Transform HipL = null!, KneeL = null!, HipR = null!, KneeR = null!;

    /// <summary>Palm of the right hand: what the character lifts or holds out is attached here.</summary>
    public Transform HandR = null!;
    public Transform HandL = null!;

    /// <summary>At mid-height, for deciding how to reach a product.</summary>
    public Transform MiddlePoint = null!;

    public GameObject Basket = null!;
    public Transform[] BasketSlotsLow = [];
    public Transform[] BasketSlotsHigh = [];
    public GameObject Bag = null!, CashHandy = null!, BankCard = null!, CashGlow = null!, BankGlow = null!;

    /// <summary>Speech above the head.</summary>
    public Platform.UI.Text Speech = null!;

    /// <summary>Height of the hips at rest; the poser lowers them when the character crouches.</summary>
    public float HipHeight;
}
