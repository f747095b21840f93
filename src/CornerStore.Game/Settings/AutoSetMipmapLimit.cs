using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>On a machine with 2100 MB of memory or less, textures are drawn one mip level down.</summary>
public class AutoSetMipmapLimit : Component
{
    public const long LowMemoryMb = 2100;

    /// <summary>The machine's memory in MB (tests put in their own).</summary>
    public static Func<long> DeviceMemoryMb { get; set; } = MachineMemoryMb;

    public static long MachineMemoryMb() => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    internal static void ResetStatics() => DeviceMemoryMb = MachineMemoryMb;

    protected override void Start() => Host.Rendering.Settings.TextureMipLimit = DeviceMemoryMb() <= LowMemoryMb ? 1 : 0;
}
