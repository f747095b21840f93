using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// "hud-toast" and "hud-toast-pt": the language picked on the chooser, into the store, the save button
// pressed; the picture shows the HUD with the save toast.
public sealed partial class Playthrough
{
    private IEnumerator RunHudToast(uint language)
    {
        yield return Until(() => GameObject.Find("Language" + language) is { ActiveInHierarchy: true }, 600, "the language chooser");
        Click(GameObject.Find("Language" + language)!);
        yield return EnterStore();
        yield return Wait.Seconds(0.5f);
        Click(GameObject.Find("SaveButton")!);
        yield return Wait.Seconds(0.4f);
        Console.WriteLine($"script hud-toast: done, language {GlobalDataReference.CurrentLanguage}");
        Finished = true;
    }
}
