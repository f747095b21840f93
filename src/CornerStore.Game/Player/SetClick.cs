/*
 * Connects the shared shelf buttons to one bar for as long as its prompt object is shown. Enabling
 * looks up the bar on the parent and binds the buttons for the prompt's kind; disabling empties
 * the same buttons. The handlers for filling and erasing first ask RefusedForStocker, which shows
 * a toast and stops them while a stocker uses the bar.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>
/// A prompt object on a shelf bar. While shown it drives the fill and take-back buttons ("Fill") or
/// the erase buttons ("Erase") for its bar.
/// </summary>
public class SetClick : Component
{
    public const string FillWay = "Fill";
    public const string EraseWay = "Erase";
    public const string EmployeeBusyText = "WAIT TILL EMPLOYEE FINISH!";

    public static string? EmployeeBusy(uint language) => Loc.Pick(language,
        EmployeeBusyText, "ESPERE O FUNCIONÁRIO TERMINAR!", "انتظر حتى ينتهي الموظف!", "TUNGGU SAMPAI KARYAWAN SELESAI!",
        "ПОДОЖДИТЕ, ПОКА СОТРУДНИК ЗАКОНЧИТ!", "¡ESPERA A QUE EL EMPLEADO TERMINE!", "รอจนกว่าพนักงานจะเสร็จ!",
        "ÇALIŞAN BİTİRENE KADAR BEKLEYİN!");

    /// <summary>
    /// Read both on enabling and on disabling, so change it only while the prompt is hidden, or the
    /// wrong buttons are cleared.
    /// </summary>
    public string CLickWay = FillWay;
    public ShelfData? shelfData;

    protected override void OnEnable()
    {
        shelfData = Transform.Parent?.GameObject.GetComponent<ShelfData>();
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        if (CLickWay == FillWay)
        {
            Raycasting.Bind(g.FillButton, CallFill);
            // Cleared even when no bar was found, so the button does not keep a previous bar's
            // action.
            g.RetrieveButton.OnClick.RemoveAllListeners();
            if (shelfData is not null) g.RetrieveButton.OnClick.AddListener(shelfData.StartPackOutCoroutine);
        }
        else if (CLickWay == EraseWay)
        {
            Raycasting.Bind(g.eraseShelfButton, CallDestroy);
            Raycasting.Bind(g.eraseAllShelfButton, CallDestroyAll);
        }
    }

    protected override void OnDisable()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        if (CLickWay == FillWay)
        {
            // This drops whatever listeners the shared buttons hold, so hide the old prompt before
            // showing the next one, or the new bindings are lost.
            g.FillButton.OnClick.RemoveAllListeners();
            g.RetrieveButton.OnClick.RemoveAllListeners();
        }
        else if (CLickWay == EraseWay)
        {
            g.eraseShelfButton.OnClick.RemoveAllListeners();
            g.eraseAllShelfButton.OnClick.RemoveAllListeners();
        }
    }

    public void CallFill()
    {
        if (shelfData is null || RefusedForStocker(shelfData)) return;
        shelfData.StartFillShelfCoroutine();
    }

    public void CallDestroy()
    {
        if (shelfData is null || RefusedForStocker(shelfData)) return;
        shelfData.RemoveShelfContent();
    }

    /// <summary>Erases every bar of the unit that no stocker is using.</summary>
    public void CallDestroyAll()
    {
        // A stocker on the aimed bar refuses the whole call, while busy bars elsewhere in the unit
        // are just skipped below.
        if (shelfData is null || RefusedForStocker(shelfData)) return;
        var bars = shelfData.holder?.shelfBars;
        // Without a unit or its list of bars, only the aimed bar is erased.
        if (bars is null || bars.Length == 0)
        {
            shelfData.RemoveShelfContent();
            return;
        }
        foreach (var bar in bars)
            if (bar is not null && !bar.stockerUse) bar.RemoveShelfContent();
    }

    private static bool RefusedForStocker(ShelfData bar)
    {
        if (!bar.stockerUse) return false;
        BoxDataHolder.Toast(EmployeeBusy(GlobalDataReference.CurrentLanguage));
        return true;
    }
}
