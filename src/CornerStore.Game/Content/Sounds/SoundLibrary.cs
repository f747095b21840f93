using CornerStore.Platform.Audio;

namespace CornerStore.Game.Content.Sounds;

/// <summary>Builds every sound effect the game plays. Each sound has a fixed seed, so builds are identical.</summary>
public static partial class SoundLibrary
{
    public const string PriceTickName = "PriceTick";
    public const string DoorBellName = "DoorBell";
    public const string FootstepName = "Footstep";
    public const string UiClickName = "UiClick";

    /// <summary>The clip list in play-index order (see <see cref="SfxIndex"/>); unused positions hold silent clips.</summary>
    public static List<AudioClip> BuildSfxClips() =>
    [
        BoxOpenClose(),
        BoxLanded(),
        PlaceA(),
        PlaceB(),
        AudioClip.Silent("Unused4"),
        Toast(),
        PickUp(),
        ComputerClick(),
        UnlockBought(),
        BasketAdd(),
        OrderDispatched(),
        ScannerBeep(),
        DoorOpen(),
        DoorClose(),
        ScannerEnter(),
        Sale(),
        LevelUp(),
        AudioClip.Silent("Unused17"),
        AudioClip.Silent("Unused18"),
        CashDrawer(),
        CoinA(),
        CoinB(),
        Bill(),
        CashTaken(),
        KeypadKey(),
        MissionReward(),
        SlidingDoor(),
    ];

    /// <summary>Sounds played by name rather than by index.</summary>
    public static Dictionary<string, AudioClip> BuildExtraClips() => new()
    {
        [PriceTickName] = PriceTick(),
        [DoorBellName] = DoorBell(),
        [FootstepName] = Footstep(),
        [UiClickName] = UiClick(),
    };
}
