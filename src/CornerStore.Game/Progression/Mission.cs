using CornerStore.Game.Core;

namespace CornerStore.Game.Progression;

/// <summary>One goal of the mission set.</summary>
public sealed class Mission
{
    public MissionManager.MissionType Type;
    public string description = "";
    public int requiredQuantity;
    public int currentProgress;
    /// <summary>The product of a sell mission; none for the other kinds.</summary>
    public ItemClassData? itemData;
    public float reward;

    public bool Done => currentProgress >= requiredQuantity;
}
