using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>
/// The main checkout's 3D cash drawer: the change still owed, the copies of bills and coins laid on the
/// counter, and the drawer itself.
/// </summary>
public class CashRegisterHandler : Component
{
    public GameObject? MoneyCanvas;
    public Text? changeText;
    /// <summary>Says whether the amount below it is still owed or was given over.</summary>
    public Text? changeCaption;
    public float change;
    public float changeFixed;
    public List<Transform> SmallCoinSlots = new();
    public List<Transform> BigCoinSlots = new();
    public List<Transform> FlyBack = new();
    public List<GameObject> currentBills = new();
    public Transform slotOut = null!;
    public GameObject? BillCanvas;
    public float billWeUse;
    public Animator? registerCash;

    /// <summary>The drawer's interactable (its open flag) and where copies lie while on the counter.</summary>
    public InteractObject? drawer;
    public Transform? copiesParent;
    public CashRegisterDecider? decider;

    /// <summary>Takes the bill for the running total and the change it calls for.</summary>
    public void CalculateBigBill()
    {
        var total = BasketTotalPrice.Value;
        if (ChangeMath.BillFor(total) is not { } bill) return;
        billWeUse = bill;
        change = changeFixed = bill - total;
    }

    public void ValueUpdate(float amount) => change -= amount;

    public void ValueDeupdate(float amount) => change += amount;

    public void SetFakeChange(float amount) => change = amount;

    /// <summary>Right change: the sale completes with the tip, the copies go and the drawer shuts.</summary>
    public bool FinishCashPayment()
    {
        if (!SaleCompletion.TryBegin()) return false;
        GlobalVariables.GlobalVariablesG?.EndBag?.SetActive(false);
        for (var i = currentBills.Count - 1; i >= 0; i--) GameObject.Destroy(currentBills[i]);
        currentBills.Clear();
        change = changeFixed = billWeUse = 0;
        StartSequence(SaleCompletion.Run(SaleFinisher.Cash3D,
            () => { if (ShopVariable.ShopGlobal?.shopMouse is { } look) look.Enabled = true; },
            CloseCashier));
        return true;
    }

    public void CloseCashier()
    {
        registerCash?.Play("CloseRegister");
        MoneyCanvas?.SetActive(false);
        if (ShopVariable.ShopGlobal is { } shop) shop.currentlyCashPayment = false;
        if (drawer is not null) drawer.registerStatus = false;
        var g = GlobalVariables.GlobalVariablesG;
        g?.sfxHandler?.playSFX(19);
        if (g is not null) g.InteractProgress = false;
    }

    /// <summary>Opens the drawer and shows its money.</summary>
    public void OpenDrawer()
    {
        registerCash?.Play("OpenRegister");
        if (drawer is not null) drawer.registerStatus = true;
        MoneyCanvas?.SetActive(true);
        decider?.Show();
    }

    protected override void Update()
    {
        var l = GlobalDataReference.CurrentLanguage;
        if (changeText is null || _shown == change && _shownLanguage == l && _shownOnce) return;
        _shown = change;
        _shownLanguage = l;
        _shownOnce = true;
        ChangeDisplay.Apply(changeCaption, changeText, change);
    }

    private float _shown;
    private bool _shownOnce;
    private uint _shownLanguage;
}
