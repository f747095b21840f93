using CornerStore.Game.Player;

namespace CornerStore.Game.Purchasing;

/// <summary>The computer's screen in the store: using it opens the ordering window.</summary>
public class OrderComputer : InteractObject
{
    public ComputerScreen? screen;

    public override void Interact() => (screen ?? ComputerScreen.Current)?.Open();
}
