/*
 * Pauses or resumes the stockers from one button by writing the shared StopStocker flag, which
 * StockerAI reads. After each change Show redraws the label and icon and binds the opposite action
 * for the next click. The component keeps no copy of the flag, so ShowState has to run again when
 * other code changes it.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Settings;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Staff;

/// <summary>The one button that pauses every stocker, and resumes them.</summary>
public class StockerPauser : Component
{
    public Text? TextPromp;
    public Image? Icon;
    public Button myButton = null!;

    /// <summary>0 pause, 1 resume.</summary>
    public Picture?[] icons = new Picture?[2];

    protected override void Awake()
    {
        myButton ??= GetComponentsInChildren<Button>(true).FirstOrDefault()!;
        // Searched inside the button, so the button has to be resolved first; inactive children
        // count too.
        TextPromp ??= myButton?.GameObject.GetComponentsInChildren<Text>(true).FirstOrDefault();
        ShowState();
    }

    /// <summary>Label, icon and binding as the stockers stand now.</summary>
    public void ShowState() => Show(GlobalVariables.GlobalVariablesG is { StopStocker: true });

    public void StopThem()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        var l = GlobalDataReference.CurrentLanguage;
        // A StockerAI raises stockerProgress while it holds the choosing lock; a pause asked for
        // then is refused and StopStocker stays as it was.
        if (g.stockerProgress)
        {
            Toast(StockerTexts.WaitTillFinish(l));
            return;
        }
        g.StopStocker = true;
        Show(paused: true);
        Toast(StockerTexts.AllPaused(l));
    }

    public void ResumeThem()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        g.StopStocker = false;
        Show(paused: false);
        Toast(StockerTexts.AllResumed(GlobalDataReference.CurrentLanguage));
    }

    private void Show(bool paused)
    {
        if (Icon is not null) Icon.Picture = icons.Length > 1 ? icons[paused ? 1 : 0] : null;
        LanguageTextSet.Follow(TextPromp, paused ? StockerTexts.ResumeLabel : StockerTexts.PauseLabel);
        if (myButton is null) return;
        // Cleared first, or a click after a toggle would run both StopThem and ResumeThem.
        myButton.OnClick.RemoveAllListeners();
        myButton.OnClick.AddListener(paused ? ResumeThem : StopThem);
    }

    private static void Toast(string? text)
    {
        if (text is not null) GlobalVariables.GlobalVariablesG?.notificationHandler?.ShowNotification(text);
    }
}
