using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Settings;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// "controls" and "controls-ar" (in Arabic): into the store, the controls page opened, jump put on E (use
// moves to Space), the d-pad's focus on a row, the eraser onto Page Down, then the how-to-play card and the HUD
// on the new keys.
public sealed partial class Playthrough
{
    public const string Controls = "controls";
    public const string ControlsArabic = "controls-ar";

    private string? _pendingKey;

    // A sequence runs after the frame's updates, so its key is pressed at the start of the next frame.
    private void PressPendingKey()
    {
        if (_pendingKey is null) return;
        Host.Input.PressKey(_pendingKey);
        _pendingKey = null;
    }

    private IEnumerator RunControls(uint language)
    {
        if (language != 0)
        {
            yield return Until(() => GameObject.Find("Language" + language) is { ActiveInHierarchy: true }, 600, "the language chooser");
            Click(GameObject.Find("Language" + language)!);
        }
        yield return EnterStore();
        yield return Wait.Seconds(0.5f);
        if (!ControlsPage.Open()) Fail("the store has no controls page");
        yield return Wait.Seconds(0.3f);
        Snapshot("controls");
        yield return null;

        Click(GameObject.Find("Bind" + KeyBindings.Jump)!);
        yield return Wait.Seconds(0.2f);
        Snapshot("controls-listening");
        yield return null;
        _pendingKey = "E";
        yield return Wait.Seconds(0.2f);
        // The d-pad's focus, as a pad would move it: onto the reset button, then down the rows.
        for (var i = 0; i < 4; i++) Host.Ui.Navigate(new Vector2(0, 1));
        Console.WriteLine($"script controls: focus on {Host.Ui.NavFocus?.Name}");
        yield return Wait.Seconds(0.2f);
        Snapshot("controls-swapped");
        yield return null;
        Console.WriteLine($"script controls: jump on '{KeyBindings.KeyOf(KeyBindings.Jump)}', use on '{KeyBindings.KeyOf(KeyBindings.Interact)}', message '{ControlsPage.Live?.MessageText}'");

        // The eraser onto Page Down: the HUD's eraser button shows the long key's badge.
        Click(GameObject.Find("Bind" + KeyBindings.Eraser)!);
        yield return null;
        _pendingKey = KeyNames.PageDown;
        yield return Wait.Seconds(0.2f);
        Click(GameObject.Find("ControlsClose")!);
        yield return Wait.Seconds(0.2f);
        Click(GameObject.Find("HelpToggle")!);
        yield return Wait.Seconds(0.4f);
        Snapshot("how-to-play-keys");
        yield return null;
        Click(GameObject.Find("HowToPlayClose")!);
        yield return Wait.Seconds(0.3f);
        Snapshot("hud-rebound");
        yield return null;
        Console.WriteLine($"script controls: done, language {GlobalDataReference.CurrentLanguage}");
        Finished = true;
    }
}
