using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A placed shelf unit: its identity, bars and slots, accepted product types and save keys.</summary>
public partial class ShelfDataHolder : Component
{
    /// <summary>The unit's identity and the prefix of all its save keys.</summary>
    public string UniqueID = "";

    /// <summary>Every slot of the unit, across all bars, in restore order.</summary>
    public SlotData[] slotsData = [];

    public ShelfData[] shelfBars = [];

    /// <summary>True for a unit just bought; false for one recreated from the save.</summary>
    public bool instiatedItem;

    /// <summary>The product types the unit accepts.</summary>
    public string[] Capable = [];

    /// <summary>The placement-ghost template of the unit's kind; its name is the kind.</summary>
    public Template? myType;

    /// <summary>Where customers and stockers stand to reach the unit.</summary>
    public GameObject arriveWaypoint = null!;

    public bool SomeoneAtShelf;

    /// <summary>Removal is refused while set (a stocker picked one of the bars).</summary>
    public bool currentlyNoDestroy;

    public bool destroyProgress;

    /// <summary>Products placed so far for the bar being restored.</summary>
    public float processed;

    /// <summary>One of the unit's bars is being restored.</summary>
    public bool currentlyProcess;

    /// <summary>The unit's kind: its ghost template's name, else the template it was made from.</summary>
    public string KindName => myType?.Name ?? GameObject.TemplateName ?? "";

    /// <summary>The unit takes products of <paramref name="itemType"/> (exact match).</summary>
    public bool Accepts(string itemType) => Array.IndexOf(Capable, itemType) >= 0;

    protected override void Awake()
    {
        if (instiatedItem) Register();
        else PlaceRestored();
    }

    // The restore waits for the slots to have woken and noted their poses.
    protected override void Start() => StartSequence(Spawn());

    private string PosKey => UniqueID + "pos";
    private string RotKey => UniqueID + "rot";
    private string TypeKey => UniqueID + "myType";

    private void Register()
    {
        var record = ShelfContext.Record;
        if (record is null) return;
        if (!record.shelfData.Contains(UniqueID)) record.shelfData.Add(UniqueID);
        record.defaultsPosition[PosKey] = Transform.Position;
        record.defaultsRotation[RotKey] = Transform.Rotation;
        record.defaultsData[TypeKey] = KindName;
    }

    private void PlaceRestored()
    {
        var record = ShelfContext.Record;
        if (record is null) return;
        if (record.defaultsPosition.TryGetValue(PosKey, out var pos)) Transform.Position = pos;
        if (record.defaultsRotation.TryGetValue(RotKey, out var rot)) Transform.Rotation = rot;
    }

    /// <summary>Stores the unit's pose again after a move.</summary>
    public void SaveObjectData()
    {
        var record = ShelfContext.Record;
        if (record is null) return;
        record.defaultsPosition[PosKey] = Transform.Position;
        record.defaultsRotation[RotKey] = Transform.Rotation;
    }
}
