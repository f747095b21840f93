namespace CornerStore.Game.Progression;

/// <summary>The floor chooser's panel: tells the chooser when it opens and closes.</summary>
public class FloorChooser : CustomizeScreen
{
    public ShopFloorListener? listener;

    protected override void OnEnable()
    {
        base.OnEnable();
        listener?.Opened();
    }

    protected override void OnDisable()
    {
        listener?.Closed();
        base.OnDisable();
    }
}
