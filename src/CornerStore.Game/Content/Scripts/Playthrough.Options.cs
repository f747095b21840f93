/*
 * Changes one setting at a time through the real menu controls and photographs the store with
 * each. OpenMenu and CloseMenus frame every change, and the loop and the slider steps expect the
 * options page to be open when they touch a control. Waits are in real time while a menu is up and
 * in game time once play resumes, because pausing can hold back game time.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Settings;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scripts;

// "options": the pause menu and the options menu; each look option switched on, the store seen with it and
// without it, the menu in Arabic and Thai, and every option put back as it was.
public sealed partial class Playthrough
{
    public const string Options = "options";

    private IEnumerator RunOptions()
    {
        yield return EnterStore();
        var body = GlobalVariables.GlobalVariablesG!.playerController.Transform;
        body.Position = new Vector3(0.4f, 0, 4.0f);
        yield return Wait.Seconds(0.3f);
        yield return LookAt(new Vector3(-3.5f, 0.6f, -2f), 40);
        yield return Wait.Seconds(0.3f);
        Snapshot("store");
        yield return Wait.Seconds(0.1f);

        yield return OpenMenu();
        Snapshot("pause");
        yield return Wait.Realtime(0.1f);
        Console.WriteLine($"script {Options}: paused {PauseMenu.Paused}, time scale {Host.Clock.TimeScale}");
        Click(GameObject.Find("PauseOptions")!);
        yield return Wait.Realtime(0.2f);
        Snapshot("options");
        yield return Wait.Realtime(0.1f);

        // Each pass begins and ends on the options page. The toggle is pressed twice, so it
        // returns to its starting state; the "-on" names hold only if it started off.
        foreach (var (toggle, shot) in new[] { ("AntiAlisingToggle", "aa"), ("ColorGradeToggle", "grade"), ("LightingToggle", "lighting"),
                     ("ReflectionToggle", "reflections"), ("UIToggle", "light-ui") })
        {
            Press(toggle);
            yield return CloseMenus();
            Snapshot(shot + "-on");
            yield return Wait.Seconds(0.1f);
            yield return OpenMenu();
            Click(GameObject.Find("PauseOptions")!);
            yield return Wait.Realtime(0.1f);
            // This toggle affects the menus too, so the options page gets its own picture before
            // the toggle is pressed back.
            if (shot == "light-ui")
            {
                Snapshot("options-light");
                yield return Wait.Realtime(0.1f);
            }
            Press(toggle);
        }

        // The slider is looked up while the options page is open, and the reference is kept to
        // restore the old value after the menu has been closed and reopened.
        var scale = GameObject.Find("RenderScaleSlider")!.GetComponent<Slider>()!;
        var scaleWas = scale.Value;
        scale.Value = RenderScaleAdjuster.Min;
        yield return CloseMenus();
        Snapshot("scale-half");
        yield return Wait.Seconds(0.1f);

        // The view down the street, at the full distance and then at a short one.
        body.Position = new Vector3(0.5f, 0, 7.5f);
        yield return LookAt(new Vector3(12f, 1.2f, 13f), 30);
        Snapshot("distance-long");
        yield return Wait.Seconds(0.1f);
        yield return OpenMenu();
        Click(GameObject.Find("PauseOptions")!);
        yield return Wait.Realtime(0.1f);
        // The render scale goes back before the distance is changed, so the two settings are not
        // left altered together.
        scale.Value = scaleWas;
        var distance = GameObject.Find("RenderDistanceSlider")!.GetComponent<Slider>()!;
        var distanceWas = distance.Value;
        distance.Value = 24f;
        yield return CloseMenus();
        Snapshot("distance-short");
        yield return Wait.Seconds(0.1f);
        Console.WriteLine($"script {Options}: far {GlobalVariables.GlobalVariablesG!.myCamera.Far}, render scale {Host.Rendering.Settings.RenderScale}");
        yield return OpenMenu();
        Click(GameObject.Find("PauseOptions")!);
        yield return Wait.Realtime(0.1f);
        distance.Value = distanceWas;

        // The order matters at the end: entry 0 comes last, so the run finishes in language 0.
        foreach (var (language, shot) in new[] { (2u, "options-ar"), (6u, "options-th"), (4u, "options-ru"), (0u, "options-en") })
        {
            Click(GameObject.Find("OptionLanguage" + language)!);
            yield return Wait.Realtime(0.2f);
            Snapshot(shot);
            yield return Wait.Realtime(0.1f);
        }
        yield return CloseMenus();
        Console.WriteLine($"script {Options}: done, paused {PauseMenu.Paused}, time scale {Host.Clock.TimeScale}, language {GlobalDataReference.CurrentLanguage}");
        Finished = true;
    }

    /// <summary>
    /// A missing object, a missing Toggle and a click that is refused all end in the same failure
    /// message.
    /// </summary>
    private void Press(string toggle)
    {
        if (GameObject.Find(toggle)?.GetComponent<Toggle>() is { } t && t.Click()) return;
        Fail($"could not press {toggle}");
    }

    /// <summary>
    /// Opens only the pause menu; callers click PauseOptions themselves when they need the options
    /// page.
    /// </summary>
    private IEnumerator OpenMenu()
    {
        Click(GameObject.Find("MenuButton")!);
        yield return Wait.Realtime(0.2f);
    }

    /// <summary>
    /// Closes from the top down: the options page first, if there is one, then the pause menu
    /// through its resume button. The final wait is in game time, so it runs only once the clock is
    /// moving again.
    /// </summary>
    private IEnumerator CloseMenus()
    {
        GameObject.FindObjectOfType<OptionsMenu>()?.Close();
        yield return Wait.Realtime(0.05f);
        Click(GameObject.Find("PauseResume")!);
        yield return Wait.Seconds(0.4f);
    }
}
