using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>The products customers have asked for and not found; complainers look for one of them.</summary>
public class ComplainSystem : Component
{
    public static ComplainSystem? Current;

    public List<ItemClassData> complainItems = new();

    internal static void ResetStatics() => Current = null;

    protected override void Awake()
    {
        if (Current is null || Current.IsDestroyed) Current = this;
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }
}
