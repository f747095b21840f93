using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Player;
using CornerStore.Game.Settings;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// "languages": the shop opened in English with customers coming in, then the language chosen again
// in the running store, Arabic, Thai, Russian and back to English, with a picture of each.
public sealed partial class Playthrough
{
    public const string Languages = "languages";

    /// <summary>The languages the script goes through, in order, with the snapshot each one gets.</summary>
    public static readonly (uint Language, string Snapshot)[] LanguageTour = [(2, "hud-ar"), (6, "hud-th"), (4, "hud-ru"), (0, "hud-en")];

    private IEnumerator RunLanguages()
    {
        yield return EnterStore();
        yield return WalkTo(new Vector3(0.5f, 0, 3.8f));
        GameObject.Find(InteractObject.OpenSignName)?.GetComponent<InteractObject>()?.Interact();
        var spawner = GameObject.FindObjectOfType<NPC_Spawner>();
        for (var i = 0; i < 3; i++) spawner?.SpawnSingleNPC();
        _yaw = 180f;
        _pitch = 8f;
        yield return Wait.Seconds(4f);
        // The chooser the options menu shows: the same call a player's pick makes there.
        var setter = new GameObject("ScriptLanguageChooser").AddComponent<LanguageSetter>();
        foreach (var (language, snapshot) in LanguageTour)
        {
            setter.SetLanguage(language);
            // A toast in the new language beside the labels.
            if (GameObject.Find("SaveButton") is { } save) Click(save);
            yield return Wait.Seconds(0.5f);
            Snapshot(snapshot);
            yield return null;
            if (language == 2 && GameObject.Find("BillsToggle") is { } bills)
            {
                // A panel with a wrapped note, read right to left.
                Click(bills);
                yield return Wait.Seconds(0.3f);
                Snapshot("bills-ar");
                yield return null;
                Click(bills);
                yield return Wait.Seconds(0.2f);
            }
            if (language is 6 or 4 && Purchasing.ComputerScreen.Current is { } computer)
            {
                // The computer's cards, where long names and descriptions must fit.
                computer.Open();
                yield return Wait.Seconds(0.6f);
                Snapshot("computer-" + snapshot[4..]);
                yield return null;
                computer.Close();
                yield return Wait.Seconds(0.2f);
            }
            Console.WriteLine($"script languages: {snapshot}, language {GlobalDataReference.CurrentLanguage}, " +
                $"weekday {GlobalVariables.GlobalVariablesG?.dayManager.myText?.Value}");
        }
        Finished = true;
    }
}
