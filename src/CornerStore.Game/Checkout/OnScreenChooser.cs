using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>The first-run question: pay with the 3D drawer and terminal, or with on-screen panels.</summary>
public class OnScreenChooser : Component
{
    public const string PayShownKey = "PayShown";

    public GameObject ScreenChooserUI = null!;
    public OnScreenPayer onScreenPayer = null!;
    public Button okButton = null!;

    /// <summary>The live chooser, asked when the player first takes the till.</summary>
    public static OnScreenChooser? Current;

    public static void ResetStatics() => Current = null;

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    protected override void Start()
    {
        // Asked at the till, where the choice matters, rather than over the first visit's how-to-play card.
        ScreenChooserUI.SetActive(false);
        ThreeDee();
    }

    /// <summary>The player is at the till: the question comes up until it has been answered once.</summary>
    public void AskAtTill()
    {
        if (SaveFiles.Store.KeyExists(PayShownKey)) return;
        ScreenChooserUI.SetActive(true);
    }

    public void ScreenButton()
    {
        okButton.OnClick.RemoveAllListeners();
        okButton.OnClick.AddListener(PayScreen);
    }

    public void ThreeDee()
    {
        okButton.OnClick.RemoveAllListeners();
        okButton.OnClick.AddListener(Pay3D);
    }

    public void PayScreen()
    {
        onScreenPayer.SetToggleState(true);
        SaveFiles.Store.Save(PayShownKey, true);
        ScreenChooserUI.SetActive(false);
    }

    public void Pay3D()
    {
        ScreenChooserUI.SetActive(false);
        SaveFiles.Store.Save(PayShownKey, true);
    }
}
