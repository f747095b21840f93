using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Persistence;

/// <summary>The end-of-day button: the store is unloaded and rebuilt from the record through the blank scene.</summary>
public class RestartScene : Component
{
    public const string BlankScene = "Blank";

    public Button? endDayButton;
    public bool isSceneLoading;

    /// <summary>Moves the calendar on a day; set by the day cycle.</summary>
    public static Action? AdvanceDay;

    internal static void ResetStatics() => AdvanceDay = null;

    public void Restart()
    {
        if (isSceneLoading) return;
        // A payment accepted a moment ago belongs to the day that ends.
        Checkout.SaleCompletion.BookPending();
        AdvanceDay?.Invoke();
        if (endDayButton is not null) endDayButton.Interactable = false;
        isSceneLoading = true;
        if (GlobalVariables.GlobalVariablesG is { } g) g.endDayActive = false;
        SaveGameData.SaveGameGlobal = null;
        Host.Scenes.LoadSceneAsync(BlankScene).Completed += _ =>
        {
            isSceneLoading = false;
            if (endDayButton is { IsDestroyed: false }) endDayButton.Interactable = true;
        };
    }
}
