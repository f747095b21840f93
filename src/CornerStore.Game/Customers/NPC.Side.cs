using System.Collections;

namespace CornerStore.Game.Customers;

// Paying at a side checkout run by a hired cashier.
public partial class NPC
{
    private IEnumerator FindSide()
    {
        yield return WaitAtMain();
    }
}
