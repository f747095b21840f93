/*
 * Carries the look sensitivities between the save store, three sliders and the two camera
 * components. Start loads the saved values into the cameras, positions the sliders and only then
 * attaches the handlers. From then on a slider movement changes its camera first and is written
 * through Save afterwards.
 */
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Player;

/// <summary>
/// The look sensitivity options: slider 1 and 2 the first-person look's x and y, slider 3 the checkout
/// look (shown as a twentieth of its value). Each change is saved at once.
/// </summary>
public class SetMouseSens : Component
{
    public const string Slider01Key = "Slider01";
    public const string Slider02Key = "Slider02";
    /// <summary>
    /// One slider feeds both checkout keys, so a change always writes the same number to the two of
    /// them.
    /// </summary>
    public const string Slider03XKey = "Slider03_X";
    public const string Slider03YKey = "Slider03_Y";

    /// <summary>What slider 3 shows when no checkout sensitivity is saved.</summary>
    public const float DefaultCheckoutSlider = 0.3f;

    /// <summary>Slider 3 shows the checkout sensitivity divided by this.</summary>
    public const float CheckoutScale = 20f;

    public CameraController cameraController = null!;
    public RotateMoveCamera rotateMoveCamera = null!;
    public Slider slider01 = null!;
    public Slider slider02 = null!;
    public Slider slider03 = null!;

    protected override void Start()
    {
        var store = SaveFiles.Store;
        var sens = cameraController.v2_Sensitivity;
        // A missing key leaves this axis at the camera's present value, which the slider then
        // shows.
        if (store.KeyExists(Slider01Key)) sens.X = store.Load(Slider01Key, sens.X);
        if (store.KeyExists(Slider02Key)) sens.Y = store.Load(Slider02Key, sens.Y);
        cameraController.v2_Sensitivity = sens;

        if (store.KeyExists(Slider03XKey))
        {
            rotateMoveCamera.sensX = store.Load(Slider03XKey, rotateMoveCamera.sensX);
            // The inverse of SetCheckoutSensitivity: a slider at 0.5 is stored as 10, and 10 / 20
            // puts it back at 0.5.
            slider03.SetValueWithoutNotify(rotateMoveCamera.sensX / CheckoutScale);
        }
        else
        {
            slider03.SetValueWithoutNotify(DefaultCheckoutSlider);
        }
        if (store.KeyExists(Slider03YKey))
        {
            rotateMoveCamera.sensY = store.Load(Slider03YKey, rotateMoveCamera.sensY);
            slider03.SetValueWithoutNotify(rotateMoveCamera.sensY / CheckoutScale);
        }
        else
        {
            slider03.SetValueWithoutNotify(DefaultCheckoutSlider);
        }

        slider01.SetValueWithoutNotify(sens.X);
        slider02.SetValueWithoutNotify(sens.Y);
        // Added last, and the positions above are set without notifying, so opening the options
        // does not write the loaded values back to the store.
        slider01.OnValueChanged.AddListener(SetSensitivityX);
        slider02.OnValueChanged.AddListener(SetSensitivityY);
        slider03.OnValueChanged.AddListener(SetCheckoutSensitivity);
    }

    public void SetSensitivityX(float value)
    {
        cameraController.v2_Sensitivity.X = value;
        Save(Slider01Key, value);
    }

    public void SetSensitivityY(float value)
    {
        cameraController.v2_Sensitivity.Y = value;
        Save(Slider02Key, value);
    }

    public void SetCheckoutSensitivity(float value)
    {
        // The camera holds the scaled value and that is what gets saved, so changing CheckoutScale
        // moves the slider for existing saves without altering the turn speed.
        rotateMoveCamera.sensX = value * CheckoutScale;
        rotateMoveCamera.sensY = value * CheckoutScale;
        Save(Slider03XKey, rotateMoveCamera.sensX);
        Save(Slider03YKey, rotateMoveCamera.sensY);
    }

    /// <summary>
    /// A disk or permission error is logged and swallowed, so the slider keeps working and the new
    /// sensitivity holds until the game closes. Other exceptions still reach the caller.
    /// </summary>
    private static void Save(string key, float value)
    {
        try
        {
            SaveFiles.Store.Save(key, value);
        }
        catch (IOException e)
        {
            Core.GameLog.Error($"Could not save '{key}': {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Core.GameLog.Error($"Could not save '{key}': {e.Message}");
        }
    }
}
