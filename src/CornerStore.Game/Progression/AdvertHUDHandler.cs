using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>
/// The sign designer: arrows choose the poster, the field writes the slogan, both straight onto the sign being
/// designed; Save keeps the design with the sign and closes the designer.
/// </summary>
public class AdvertHUDHandler : Component
{
    public InputField? input;
    public Material[] AdvertMaterials = [];
    public Button? LeftButton, RightButton;
    public Text? countText;
    public int currentIndex;

    /// <summary>The chosen poster with the slogan over it, for signs seen without their own camera.</summary>
    public Image? preview;
    public Text? previewText;
    /// <summary>How many of the allowed characters the slogan uses.</summary>
    public Text? limitText;

    private static DecorationHandler? Sign => GlobalVariables.GlobalVariablesG?.CurrentGlobalDecorationHandler;

    protected override void Awake()
    {
        currentIndex = AdvertMaterials.Length == 0 ? 0 : Math.Clamp(currentIndex, 0, AdvertMaterials.Length - 1);
        Bind(LeftButton, OnLeftArrowClick);
        Bind(RightButton, OnRightArrowClick);
        if (input is not null)
        {
            input.CharacterLimit = SloganText.MaxLength;
            input.OnValueChanged.RemoveAllListeners();
            input.OnValueChanged.AddListener(_ => SetValue());
        }
        ShowCount();
    }

    private static void Bind(Button? b, Action action)
    {
        if (b is null) return;
        b.OnClick.RemoveAllListeners();
        b.OnClick.AddListener(action);
    }

    private GameObject? _restedHud;

    /// <summary>Opened for a sign: starts from its own poster and slogan; the walking HUD rests meanwhile.</summary>
    protected override void OnEnable()
    {
        if (GlobalVariables.GlobalVariablesG?.HUD is { ActiveSelf: true } hud)
        {
            hud.SetActive(false);
            _restedHud = hud;
        }
        if (Sign is { } sign)
        {
            var worn = sign.DecorMaterial01?.Material?.Name;
            for (var i = 0; i < AdvertMaterials.Length; i++)
                if (AdvertMaterials[i].Name == worn) currentIndex = i;
            input?.SetTextWithoutNotify(SloganText.Clean(sign.DecorText01?.Value));
        }
        ShowCount();
    }

    protected override void OnDisable()
    {
        if (_restedHud is { IsDestroyed: false } hud) hud.SetActive(true);
        _restedHud = null;
    }

    public void OnLeftArrowClick()
    {
        if (AdvertMaterials.Length == 0) return;
        currentIndex = (currentIndex + AdvertMaterials.Length - 1) % AdvertMaterials.Length;
        ShowPicture();
    }

    public void OnRightArrowClick()
    {
        if (AdvertMaterials.Length == 0) return;
        currentIndex = (currentIndex + 1) % AdvertMaterials.Length;
        ShowPicture();
    }

    private void ShowPicture()
    {
        ShowCount();
        if (Sign is not { } sign) return;
        var poster = AdvertMaterials[currentIndex];
        // A sign may carry its own cut of the poster for its shape; the name is what its record keeps.
        var look = sign.LookNamed(poster.Name) ?? poster;
        if (sign.DecorMaterial01 is { } a) a.Material = look;
        if (sign.DecorMaterial02 is { } b) b.Material = look;
    }

    private void ShowCount()
    {
        if (countText is not null) countText.Value = AdvertMaterials.Length == 0 ? "0" : $"{currentIndex + 1} / {AdvertMaterials.Length}";
        if (preview is not null && AdvertMaterials.Length > 0) preview.Picture = AdvertMaterials[currentIndex].Texture;
        var text = SloganText.Clean(input?.Text);
        if (previewText is not null) previewText.Value = text;
        if (limitText is not null) limitText.Value = $"{text.Length}/{SloganText.MaxLength}";
    }

    /// <summary>The field's slogan, made safe and cut to what fits, onto both faces of the sign.</summary>
    public void SetValue()
    {
        var text = SloganText.Clean(input?.Text);
        ShowCount();
        if (Sign is not { } sign) return;
        if (sign.DecorText01 is { } a) a.Value = text;
        if (sign.DecorText02 is { } b) b.Value = text;
    }

    public void Save() => Sign?.SaveDesign();
}
