using System.Collections;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Customers;

// What the customer says, in the bubble over its head for a few seconds.
public partial class NPC
{
    public const float RemarkSeconds = 5f;

    // Lines said this close together (the praise and the tip) share the bubble.
    private const float SameMoment = 0.5f;

    private float _saidAt = float.NegativeInfinity;
    private int _remarks;

    public void Say(string? remark)
    {
        if (complainText is null || string.IsNullOrWhiteSpace(remark)) return;
        var line = remark.Trim();
        var now = Host.Clock.Time;
        complainText.Value = complainText.Value.Length > 0 && now - _saidAt <= SameMoment ? complainText.Value + "\n" + line : line;
        _saidAt = now;
        // The sequences a customer runs replace one another; the bubble's own timer must not go with them.
        StartSequence(ClearRemark(++_remarks));
    }

    private IEnumerator ClearRemark(int remark)
    {
        yield return Wait.Seconds(RemarkSeconds);
        if (complainText is not null && remark == _remarks) complainText.Value = "";
    }
}
