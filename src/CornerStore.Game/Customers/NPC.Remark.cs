using System.Collections;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Customers;

// The remark after paying, over the customer's head for a few seconds.
public partial class NPC
{
    public const float RemarkSeconds = 4f;

    public void Say(string? remark)
    {
        if (complainText is null || string.IsNullOrEmpty(remark)) return;
        complainText.Value = remark.Trim();
        Run(ClearRemark(complainText.Value));
    }

    private IEnumerator ClearRemark(string said)
    {
        yield return Wait.Seconds(RemarkSeconds);
        if (complainText is not null && complainText.Value == said) complainText.Value = "";
    }
}
