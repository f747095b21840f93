using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Progression;

/// <summary>
/// Sits on an expansion wall. While the wall stands, the room behind it is shut: its floor takes no furniture
/// and walkers have no floor there. Taking the wall away (buying it, or the restore) opens the room.
/// </summary>
public class ExpansionRoom : Component
{
    /// <summary>The room's floor collider, the surface furniture is placed on.</summary>
    public GameObject? Floor;
    public Vector3 Min, Max;

    private int _blocked;

    /// <summary>True while the room behind the wall is shut.</summary>
    public bool Shut => _blocked != 0;

    /// <summary>Sets the room; a component added to a standing wall is enabled before it knows its room, so it shuts again.</summary>
    public void Set(GameObject? floor, Vector3 min, Vector3 max)
    {
        var shut = IsActiveAndEnabled;
        if (shut) OnDisable();
        Floor = floor;
        Min = min;
        Max = max;
        if (shut) OnEnable();
    }

    protected override void OnEnable()
    {
        if (Floor is { IsDestroyed: false }) Floor.SetActive(false);
        if (_blocked == 0) _blocked = Host.Navigation.AddBlockedArea(Min, Max);
    }

    protected override void OnDisable()
    {
        if (Floor is { IsDestroyed: false }) Floor.SetActive(true);
        if (_blocked != 0) Host.Navigation.RemoveArea(_blocked);
        _blocked = 0;
    }
}
