using CornerStore.Game.Core;
using CornerStore.Game.Shelves;

namespace CornerStore.Game.Staff;

/// <summary>A hired stocker. Placed, moved, dismissed and restored; it stands idle until stockers learn their work.</summary>
public class StockerAI : FurniturePiece
{
    protected override string DefaultKind => "Restocker";

    /// <summary>Told by a stocker fill that it has finished with its box.</summary>
    public void CheckOurBox() { }

    protected override void Join(bool joined)
    {
        var list = ShopVariable.ShopGlobal?.CurrentStockers;
        if (list is null) return;
        list.Remove(this);
        if (joined) list.Add(this);
    }
}
