/*
 * Runs one endless sequence that waits out the interval and then flushes the saver's queues, so a
 * queued entry can wait up to a full interval.
 */
using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Persistence;

/// <summary>Flushes the pending per-slot writes once every interval.</summary>
public class AutoSaveManager : Component
{
    public float saveIntervalSeconds = 60;
    public OutsideSaver? outsideSaver;

    protected override void Start() => StartSequence(Flush());

    private IEnumerator Flush()
    {
        while (true)
        {
            // Waiting first means nothing is flushed at start; the interval is read again each
            // round.
            yield return Wait.Seconds(saveIntervalSeconds);
            (outsideSaver ?? GlobalVariables.GlobalVariablesG?.outsideSaver)?.SaveAllData();
        }
    }
}
