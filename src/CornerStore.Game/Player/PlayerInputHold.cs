using CornerStore.Platform;

namespace CornerStore.Game.Player;

/// <summary>
/// Panels that keep the player still while they are up (the how-to-play card) hold the input; while any
/// hold is on, walking, jumping and looking read nothing. Unlike switching the controllers off, holds from
/// different owners never undo each other.
/// </summary>
public static class PlayerInputHold
{
    private static readonly HashSet<object> Holders = new();

    internal static void ResetStatics() => Holders.Clear();

    public static bool Active => Holders.Count > 0;

    /// <summary>Held by an owner, or a modal panel of the interface is up (the price dialog, the developer panel, ...).</summary>
    public static bool IsHeld(GameHost host) => Holders.Count > 0 || host.Ui.ModalOpen;

    public static void Hold(object owner) => Holders.Add(owner);

    public static void Release(object owner) => Holders.Remove(owner);
}
