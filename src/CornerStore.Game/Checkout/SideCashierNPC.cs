using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>The cashier hired for a side checkout; stands behind its counter and scans what customers bring.</summary>
public class SideCashierNPC : Component
{
    public const string ScanState = "Scan";

    public SideCashier? sideCashierMain;

    /// <summary>Where a product being scanned is held.</summary>
    public Transform? handParent;

    public Animator? charAnimator;

    protected override void Awake()
    {
        charAnimator ??= GetComponent<Animator>();
        charAnimator?.Play("Idle");
        if (sideCashierMain is not null) sideCashierMain.currentEmployee = this;
    }

    /// <summary>One scan gesture, from its start even when the last one is still playing.</summary>
    public void Scan() => charAnimator?.Play(ScanState, -1, 0f);

    protected override void Update()
    {
        if (charAnimator is null) return;
        // A wave for each customer who comes up to the counter.
        var taken = sideCashierMain is { Occupied: true };
        if (taken && !_wasTaken) charAnimator.CrossFade("Welcome", 0.1f);
        _wasTaken = taken;
        // Back to standing once a gesture has played out.
        var s = charAnimator.GetCurrentState();
        if ((s.IsName(ScanState) || s.IsName("Welcome")) && s.NormalizedTime >= 1f) charAnimator.CrossFade("Idle", 0.15f);
    }

    private bool _wasTaken;
}
