/*
 * Switches the dialog between three states by toggling objects: the choice, the slider or the
 * input field. Enabling resets to the choice; SliderMethod and InputMode each hide it, show one
 * widget and tell acceptPrice through sliderDo which one is in use.
 */
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Shelves;

/// <summary>The dialog's choice between the slider and typing the price.</summary>
public class PriceMethodHandler : Component
{
    public AcceptPrice acceptPrice = null!;
    public Slider slider = null!;
    public InputField inputField = null!;
    public GameObject sliderActivate = null!;
    public GameObject manualActivate = null!;

    // Each opening starts at the choice of mode.
    protected override void OnEnable()
    {
        sliderActivate?.SetActive(true);
        manualActivate?.SetActive(true);
        slider?.GameObject.SetActive(false);
        inputField?.GameObject.SetActive(false);
        acceptPrice?.GameObject.SetActive(false);
    }

    public void SliderMethod()
    {
        HideChoice();
        slider.GameObject.SetActive(true);
        // Set before the accept object is activated, so code run by its enabling already sees the
        // mode.
        acceptPrice.sliderDo = true;
        acceptPrice.GameObject.SetActive(true);
    }

    public void InputMode()
    {
        HideChoice();
        // Clears the previous entry without running the field's change listeners.
        inputField.SetTextWithoutNotify("");
        inputField.GameObject.SetActive(true);
        acceptPrice.sliderDo = false;
        acceptPrice.GameObject.SetActive(true);
    }

    private void HideChoice()
    {
        sliderActivate.SetActive(false);
        manualActivate.SetActive(false);
    }
}
