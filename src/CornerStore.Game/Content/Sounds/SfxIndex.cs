/*
 * Numbers the sound effects from 0 upward without gaps as compile-time constants, so the clip list
 * must be built in exactly this order.
 */
namespace CornerStore.Game.Content.Sounds;

/// <summary>Positions in the sound-effect clip list; gameplay plays sounds by these numbers.</summary>
public static class SfxIndex
{
    public const int BoxOpenClose = 0;
    public const int BoxLanded = 1;
    public const int PlaceA = 2;
    public const int PlaceB = 3;
    /// <summary>
    /// Keeps position 4 taken; closing the gap would shift Toast and every later number down by
    /// one.
    /// </summary>
    public const int Unused4 = 4;
    public const int Toast = 5;
    public const int PickUp = 6;
    public const int ComputerClick = 7;
    public const int UnlockBought = 8;
    public const int BasketAdd = 9;
    public const int OrderDispatched = 10;
    public const int Scan = 11;
    public const int DoorOpen = 12;
    public const int DoorClose = 13;
    public const int ScannerEnter = 14;
    public const int Sale = 15;
    public const int LevelUp = 16;
    public const int Unused17 = 17;
    public const int Unused18 = 18;
    public const int CashDrawer = 19;
    public const int CoinA = 20;
    public const int CoinB = 21;
    public const int Bill = 22;
    public const int CashTaken = 23;
    public const int KeypadKey = 24;
    public const int MissionReward = 25;
    public const int SlidingDoor = 26;

    /// <summary>
    /// One past the highest index (26 + 1), written by hand: appending a sound at 27 means raising
    /// this to 28.
    /// </summary>
    public const int Count = 27;
}
